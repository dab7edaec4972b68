/*
 * Turns a recipe's layers, in list order, into one texture. Rasterize allocates a float buffer
 * with four channels per pixel, and each layer is blended over what earlier ones left there,
 * through PaintShape and PaintRow for distance fields or PaintText for glyph masks. The buffer
 * stays premultiplied until ToStraightBytes divides alpha out at the end. Recipe space has Y up
 * while pixel rows run down, so the painters flip Y with the recipe's height.
 */
using System.Numerics;

namespace Engine.Drawing.Recipes;

/// <summary>
/// Paints a recipe into RGBA pixels in managed code. Every shape is a signed distance field, so an
/// edge's coverage is its distance to the pixel centre: clean anti-aliasing at any density, and soft
/// shadows for free by widening that ramp.
/// </summary>
public static class SpriteRasterizer
{
    public const int MaxTextureSize = 4096;

    /// <param name="density">Pixels per recipe unit.</param>
    public static Texture Rasterize(SpriteRecipe recipe, float density = 1f, ITextCoverageSource? text = null)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (density <= 0 || float.IsNaN(density)) throw new ArgumentOutOfRangeException(nameof(density), "Density must be positive");
        // Rounds up so a partly covered last pixel is kept: 10.2 units at density 2 give 20.4, so
        // 21 pixels.
        var w = Math.Max(1, (int)MathF.Ceiling(recipe.Width * density));
        var h = Math.Max(1, (int)MathF.Ceiling(recipe.Height * density));
        // The limit also keeps the buffer length within an int: 4096 x 4096 x 4 is 67,108,864.
        // SpritePrefetch.Take catches this exception type, so the caller's own attempt raises it
        // again.
        if (w > MaxTextureSize || h > MaxTextureSize)
            throw new ArgumentException($"A {recipe.Width}x{recipe.Height} recipe at density {density} would be {w}x{h} pixels, over {MaxTextureSize}", nameof(density));

        var acc = new float[w * h * 4];
        foreach (var layer in recipe.Layers)
        {
            if (layer.Shape is TextShape t) PaintText(acc, w, h, density, recipe.Height, layer, t, text);
            else PaintShape(acc, w, h, density, recipe.Height, layer);
        }
        return new Texture(w, h, ToStraightBytes(acc)) { Name = "recipe" };
    }

    private static void PaintShape(float[] acc, int w, int h, float density, float height, RecipeLayer layer)
    {
        var shape = layer.Shape;
        var stroke = MathF.Max(layer.StrokeWidth, 0);
        var blur = MathF.Max(layer.Blur, 0);
        // How far paint can reach past the bounds, in recipe units: the blur, the stroke's outer
        // half and two pixels for the edge ramp. Stroke 4 at density 2 without blur gives 0 + 2 +
        // 1 = 3.
        var grow = blur + (stroke / 2f) + (2f / density);
        var b = shape.Bounds;
        var x0 = Math.Clamp((int)MathF.Floor((b.XMin + layer.Offset.X - grow) * density), 0, w);
        var x1 = Math.Clamp((int)MathF.Ceiling((b.XMax + layer.Offset.X + grow) * density), 0, w);
        // The flip makes the shape's top (YMax) the first row. A shape wholly off the canvas
        // clamps to an empty range and is skipped below.
        var y0 = Math.Clamp((int)MathF.Floor((height - (b.YMax + layer.Offset.Y + grow)) * density), 0, h);
        var y1 = Math.Clamp((int)MathF.Ceiling((height - (b.YMin + layer.Offset.Y - grow)) * density), 0, h);
        if (x1 <= x0 || y1 <= y0) return;
        // Rows are independent, so big layers (full-screen backgrounds, large icons) use every core.
        if ((long)(x1 - x0) * (y1 - y0) >= ParallelPixels)
            Parallel.For(y0, y1, py => PaintRow(acc, w, density, height, layer, stroke, blur, x0, x1, py));
        else
            for (var py = y0; py < y1; py++) PaintRow(acc, w, density, height, layer, stroke, blur, x0, x1, py);
    }

    private const int ParallelPixels = 128 * 128;

    /// <summary>
    /// May run on several threads for one layer, so it writes only row py of acc, and the shape's
    /// Distance must tolerate concurrent calls.
    /// </summary>
    private static void PaintRow(float[] acc, int w, float density, float height, RecipeLayer layer, float stroke, float blur, int x0, int x1, int py)
    {
        var shape = layer.Shape;
        var solid = layer.Fill.Kind == PaintKind.Solid;
        var solidColor = layer.Fill.A;
        // Samples at the pixel's centre and subtracts the offset from the point, so both shape and
        // paint move with the layer.
        var y = height - ((py + 0.5f) / density) - layer.Offset.Y;
        for (var px = x0; px < x1; px++)
        {
            var p = new Vector2(((px + 0.5f) / density) - layer.Offset.X, y);
            var d = shape.Distance(p);
            // Turns the filled shape into a band around its edge: with stroke 4, distance 0
            // becomes -2 and distance 3 becomes 1.
            if (stroke > 0) d = MathF.Abs(d) - (stroke / 2f);
            // Without blur the ramp is one pixel wide: half a pixel inside gives 1, the edge 0.5,
            // half a pixel outside 0.
            var cov = blur > 0 ? 1f - SmoothStep(-blur, blur, d) : Math.Clamp(0.5f - (d * density), 0f, 1f);
            if (cov <= 0) continue;
            Blend(acc, ((py * w) + px) * 4, solid ? solidColor : layer.Fill.At(p), cov);
        }
    }

    private static void PaintText(float[] acc, int w, int h, float density, float height, RecipeLayer layer, TextShape t, ITextCoverageSource? source)
    {
        if (source == null || string.IsNullOrEmpty(t.Text)) return;
        if (!source.TryRenderText(t.Text, t.Size * density, out var tw, out var th, out var mask)) return;
        var cx = (t.Center.X + layer.Offset.X) * density;
        var cy = (height - t.Center.Y - layer.Offset.Y) * density;
        // Whole-pixel placement maps each mask byte to exactly one pixel, without resampling.
        var left = (int)MathF.Round(cx - (tw / 2f));
        var top = (int)MathF.Round(cy - (th / 2f));
        for (var my = 0; my < th; my++)
        {
            var py = top + my;
            if (py < 0 || py >= h) continue;
            for (var mx = 0; mx < tw; mx++)
            {
                var px = left + mx;
                if (px < 0 || px >= w) continue;
                var cov = mask[(my * tw) + mx] / 255f;
                if (cov <= 0) continue;
                var p = new Vector2(((px + 0.5f) / density) - layer.Offset.X, height - ((py + 0.5f) / density) - layer.Offset.Y);
                Blend(acc, ((py * w) + px) * 4, layer.Fill.At(p), cov);
            }
        }
    }

    /// <summary>Source-over in premultiplied alpha.</summary>
    private static void Blend(float[] acc, int i, Color c, float coverage)
    {
        // Half-covered opaque red over an empty pixel stores (0.5, 0, 0, 0.5); ToStraightBytes
        // later restores red to 255 with alpha 128.
        var a = c.A * coverage;
        var keep = 1f - a;
        acc[i] = (c.R * a) + (acc[i] * keep);
        acc[i + 1] = (c.G * a) + (acc[i + 1] * keep);
        acc[i + 2] = (c.B * a) + (acc[i + 2] * keep);
        acc[i + 3] = a + (acc[i + 3] * keep);
    }

    private static float SmoothStep(float e0, float e1, float x)
    {
        var t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static byte[] ToStraightBytes(float[] acc)
    {
        var bytes = new byte[acc.Length];
        for (var i = 0; i < acc.Length; i += 4)
        {
            var a = acc[i + 3];
            if (a <= 0) continue;
            // Fully transparent pixels keep black; half-covered ones keep their true colour, so
            // bilinear filtering at the edge does not darken the outline.
            bytes[i] = ToByte(acc[i] / a);
            bytes[i + 1] = ToByte(acc[i + 1] / a);
            bytes[i + 2] = ToByte(acc[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    /// <summary>
    /// Clamps before the cast, since 256 would otherwise wrap to 0.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
