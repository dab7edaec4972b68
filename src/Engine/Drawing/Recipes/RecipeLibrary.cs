using System.Numerics;

namespace Engine.Drawing.Recipes;

/// <summary>
/// Ready-made recipes in the game's look (flat, bright, rounded, soft shadows). Sizes are in recipe
/// units; the shadow margin is included, and panels carry nine-slice borders so one texture serves
/// every size.
/// </summary>
public static class RecipeLibrary
{
    /// <summary>A rounded panel with a soft drop shadow and a sliceable border.</summary>
    public static SpriteRecipe Panel(float radius, Color fill, float shadowBlur = 10, float shadowAlpha = 0.28f, Color? rim = null)
    {
        var margin = MathF.Ceiling(shadowBlur * 1.6f) + 2;
        var side = (radius * 2) + (margin * 2) + 8;
        var r = new SpriteRecipe(side, side);
        var body = new RoundedRectShape(new Rect(margin, margin, side - (2 * margin), side - (2 * margin)), radius);
        if (shadowBlur > 0) r.Shadow(body, shadowBlur, new Vector2(0, -shadowBlur * 0.5f), new Color(0.08f, 0.04f, 0.2f, shadowAlpha));
        r.Fill(body, fill);
        if (rim is { } c) r.Stroke(body with { Rect = Inset(body.Rect, 2f), Radius = radius - 2 }, 3f, c);
        var b = margin + radius + 1;
        r.Border = new Vector4(b, b, b, b);
        return r;
    }

    /// <summary>A glossy pill button: darker base under a lighter face, with a soft shadow.</summary>
    public static SpriteRecipe Button(float width, float height, Color face, string? label = null, Color? labelColor = null)
    {
        var margin = 14f;
        var r = new SpriteRecipe(width + (2 * margin), height + (2 * margin) + 8);
        var radius = height / 2f;
        var baseRect = new Rect(margin, margin, width, height);
        var faceRect = new Rect(margin, margin + 8, width, height);
        r.Shadow(new RoundedRectShape(baseRect, radius), 9, new Vector2(0, -5), new Color(0.08f, 0.04f, 0.2f, 0.3f));
        r.Fill(new RoundedRectShape(baseRect, radius), Shade(face, 0.72f));
        r.Fill(new RoundedRectShape(faceRect, radius), Paint.Vertical(Shade(face, 1.12f), face, faceRect));
        r.Fill(new RoundedRectShape(new Rect(faceRect.X + radius * 0.6f, faceRect.Y + (height * 0.58f), width - (radius * 1.2f), height * 0.26f), height * 0.13f), new Color(1, 1, 1, 0.28f));
        if (label != null) r.Text(label, faceRect.Center, height * 0.5f, labelColor ?? Color.White);
        return r;
    }

    /// <summary>A disc with a radial highlight and a soft shadow.</summary>
    public static SpriteRecipe Ball(float radius, Color color)
    {
        var margin = 16f;
        var side = (radius * 2) + (2 * margin);
        var c = new Vector2(side / 2f, side / 2f);
        var r = new SpriteRecipe(side, side);
        r.Shadow(new CircleShape(c, radius), 10, new Vector2(0, -6), new Color(0.08f, 0.04f, 0.2f, 0.3f));
        r.Fill(new CircleShape(c, radius), Paint.Radial(Shade(color, 1.3f), color, c + new Vector2(-radius * 0.35f, radius * 0.35f), radius * 1.4f));
        return r;
    }

    /// <summary>A plain filled circle with no margin (masks, dots).</summary>
    public static SpriteRecipe Disc(float radius, Color color)
    {
        var side = radius * 2;
        return new SpriteRecipe(side, side).Fill(new CircleShape(new Vector2(radius, radius), radius), color);
    }

    /// <summary>Lighter above 1, darker below, keeping alpha.</summary>
    public static Color Shade(Color c, float factor) =>
        factor >= 1
            ? Color.LerpUnclamped(c, Color.White with { A = c.A }, Math.Clamp(factor - 1, 0, 1))
            : new Color(c.R * factor, c.G * factor, c.B * factor, c.A);

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - (2 * by), r.Height - (2 * by));
}
