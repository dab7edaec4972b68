using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// Turns a sprite into quads in its local space (world units, origin at the pivot): one quad for
/// simple, up to nine for sliced, a grid of whole and cropped tiles for tiled. Shared by the sprite
/// renderer and UI images.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>No axis is cut into more tiles than this; past it the area shows this many tiles, each stretched.</summary>
    public const int MaxTilesPerAxis = 256;

    // Per thread: runtimes side by side draw on their own threads.
    [ThreadStatic]
    private static List<Segment>? xSegments;
    [ThreadStatic]
    private static List<Segment>? ySegments;

    private static List<Segment> XSegments => xSegments ??= new(16);
    private static List<Segment> YSegments => ySegments ??= new(16);

    private readonly record struct Segment(float P0, float P1, float Uv0, float Uv1);

    /// <summary>
    /// Appends the quads for a sprite. <paramref name="size"/> is used by sliced and tiled modes
    /// (simple uses the sprite's own size); the pivot is at the local origin.
    /// </summary>
    public static void Build(Sprite sprite, SpriteDrawMode mode, Vector2 size, bool flipX, bool flipY, Color color, List<Quad> into)
    {
        var uv = sprite.UvRect;
        if (mode == SpriteDrawMode.Simple || (mode == SpriteDrawMode.Sliced && !sprite.HasBorder))
        {
            into.Add(Flip(Quad.FromRect(LocalRect(sprite, mode, size), uv, color), flipX, flipY));
            return;
        }
        var ppu = sprite.PixelsPerUnit;
        var b = sprite.Border / ppu;
        var native = sprite.Size;
        var uvPerUnitX = uv.Width / native.X;
        var uvPerUnitY = uv.Height / native.Y;
        var tiled = mode == SpriteDrawMode.Tiled;
        BuildAxis(XSegments, -sprite.Pivot.X * size.X, size.X, b.X, b.Z, native.X, uv.XMin, uvPerUnitX, tiled);
        BuildAxis(YSegments, -sprite.Pivot.Y * size.Y, size.Y, b.Y, b.W, native.Y, uv.YMin, uvPerUnitY, tiled);
        foreach (var ys in YSegments)
        {
            foreach (var xs in XSegments)
            {
                var q = Quad.FromRect(new Rect(xs.P0, ys.P0, xs.P1 - xs.P0, ys.P1 - ys.P0), new Rect(xs.Uv0, ys.Uv0, xs.Uv1 - xs.Uv0, ys.Uv1 - ys.Uv0), color);
                into.Add(Flip(q, flipX, flipY));
            }
        }
    }

    /// <summary>The local rectangle a sprite covers around its pivot: its own size when simple, else <paramref name="size"/>.</summary>
    internal static Rect LocalRect(Sprite sprite, SpriteDrawMode mode, Vector2 size)
    {
        var s = mode == SpriteDrawMode.Simple ? sprite.Size : size;
        return new Rect(-sprite.Pivot.X * s.X, -sprite.Pivot.Y * s.Y, s.X, s.Y);
    }

    private static void BuildAxis(List<Segment> into, float start, float length, float borderLo, float borderHi, float native, float uvStart, float uvPerUnit, bool tiled)
    {
        into.Clear();
        length = MathF.Abs(length);
        // Borders wider than the area shrink together so the corners meet instead of overlapping.
        var borders = borderLo + borderHi;
        var k = borders > length && borders > 0 ? length / borders : 1f;
        var lo = borderLo * k;
        var hi = borderHi * k;
        var uvEnd = uvStart + (native * uvPerUnit);
        var uvLoEnd = uvStart + (borderLo * uvPerUnit);
        var uvHiStart = uvEnd - (borderHi * uvPerUnit);
        if (lo > 0) into.Add(new Segment(start, start + lo, uvStart, uvLoEnd));
        var mid0 = start + lo;
        var mid1 = start + length - hi;
        var centreNative = native - borderLo - borderHi;
        if (mid1 > mid0)
        {
            if (!tiled || centreNative <= 0)
                into.Add(new Segment(mid0, mid1, uvLoEnd, uvHiStart));
            else
            {
                var count = (int)MathF.Ceiling((mid1 - mid0) / centreNative - 1e-4f);
                var step = count > MaxTilesPerAxis ? (mid1 - mid0) / MaxTilesPerAxis : centreNative;
                var p = mid0;
                while (p < mid1 - 1e-5f)
                {
                    var e = MathF.Min(p + step, mid1);
                    var frac = step == centreNative ? (e - p) / centreNative : 1f;
                    into.Add(new Segment(p, e, uvLoEnd, uvLoEnd + ((uvHiStart - uvLoEnd) * frac)));
                    p = e;
                }
            }
        }
        if (hi > 0) into.Add(new Segment(start + length - hi, start + length, uvHiStart, uvEnd));
    }

    private static Quad Flip(Quad q, bool flipX, bool flipY)
    {
        if (!flipX && !flipY) return q;
        var sx = flipX ? -1f : 1f;
        var sy = flipY ? -1f : 1f;
        q.P0 = new Vector2(q.P0.X * sx, q.P0.Y * sy);
        q.P1 = new Vector2(q.P1.X * sx, q.P1.Y * sy);
        q.P2 = new Vector2(q.P2.X * sx, q.P2.Y * sy);
        q.P3 = new Vector2(q.P3.X * sx, q.P3.Y * sy);
        return q;
    }
}
