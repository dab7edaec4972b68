/*
 * Draws the pencil game's sharpener, its swinging pencil, the pencil stuck in the hole and the
 * lobby icon. Sizes are in units of u, 100 pixels at scale 1, with y growing upward. The two
 * pencil pictures share Body for the barrel, metal band and eraser, so they match when one
 * replaces the other. Both pivot at the bottom centre, the end that meets the hole.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The pencil tap: a desk sharpener with its hole on top, and the yellow pencil that drops into it.</summary>
public static class TapPencilArt
{
    private static readonly Color Yellow = Color.FromHex("#FFC93C");
    private static readonly Color Box = Color.FromHex("#4DA3FF");

    /// <summary>
    /// Measured from the sharpener's centre: the canvas is 3 high, so this is 2.55 units up, just
    /// above the hole's centre at 2.5.
    /// </summary>
    public const float LandY = 1.05f;

    public static SpriteRecipe Sharpener(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(3.8f * u, 3f * u);
        var body = new RoundedRectShape(new Rect(0.3f * u, 0.1f * u, 3.2f * u, 2.4f * u), 0.45f * u);
        r.Shadow(body, 0.12f * u, new(0, -0.06f * u), new Color(0.1f, 0.1f, 0.3f, 0.35f));
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(Box, 1.2f), RecipeLibrary.Shade(Box, 0.8f), body.Rect));
        r.Fill(new RoundedRectShape(new Rect(0.7f * u, 0.35f * u, 2.4f * u, 0.9f * u), 0.2f * u), new Color(1f, 1f, 1f, 0.85f));
        // The five shavings alternate between heights 0.65 and 0.9, as i % 2 is taken before the
        // multiplication.
        for (var i = 0; i < 5; i++) r.Fill(new CircleShape(new((1.1f + (i * 0.42f)) * u, (0.65f + (i % 2 * 0.25f)) * u), 0.14f * u), Color.FromHex("#D9A066"));
        // The hole is 0.6 right of the canvas centre, so the look's target x has to agree with it.
        // Its centre lies on the body's top edge, which leaves half of it above the box.
        r.Fill(new EllipseShape(new(1.9f * u + (0.6f * u), 2.5f * u), new(0.42f * u, 0.22f * u)), Color.FromHex("#1E2A44"));
        r.Stroke(new EllipseShape(new(2.5f * u, 2.5f * u), new(0.42f * u, 0.22f * u)), 0.06f * u, Color.FromHex("#B8C4D6"));
        r.Fill(new CapsuleShape(new(3.5f * u, 1.6f * u), new(3.7f * u, 2.3f * u), 0.08f * u), Color.FromHex("#B8C4D6"));
        r.Fill(new CircleShape(new(3.7f * u, 2.35f * u), 0.12f * u), Color.FromHex("#FF6F61"));
        r.Stroke(body, 0.06f * u, RecipeLibrary.Shade(Box, 0.55f));
        return r;
    }

    /// <summary>A pencil standing, point down (the pivot), eraser up.</summary>
    public static SpriteRecipe PencilTool(float s = 1f) => Pencil(s, 5f);

    /// <summary>The pencil stuck in the hole: only its upper part shows.</summary>
    public static SpriteRecipe PencilIn(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(0.6f * u, 3.4f * u) { Pivot = new Vector2(0.5f, 0f) };
        // Starts the barrel at 0 with no tip, as the tip is down in the hole.
        Body(r, u, 0f, 3.4f * u);
        return r;
    }

    private static SpriteRecipe Pencil(float s, float length)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(0.6f * u, length * u) { Pivot = new Vector2(0.5f, 0f) };
        r.Fill(new PolygonShape([new(0.3f * u, 0), new(0.57f * u, 0.75f * u), new(0.03f * u, 0.75f * u)]), Color.FromHex("#F0C48A"));
        // The lead's upper corners, 0.21 and 0.39, lie on the edges of the wooden cone at height
        // 0.25, so the two slopes run on as one.
        r.Fill(new PolygonShape([new(0.3f * u, 0), new(0.39f * u, 0.25f * u), new(0.21f * u, 0.25f * u)]), Color.FromHex("#333344"));
        Body(r, u, 0.75f * u, length * u);
        return r;
    }

    /// <summary>
    /// Fills from one height to another, both already in pixels. The top 0.75 units go to the band
    /// (0.3) and the eraser, so the span must be longer than that. For the 5 unit pencil the barrel
    /// runs from 0.75 to 4.25.
    /// </summary>
    private static void Body(SpriteRecipe r, float u, float from, float to)
    {
        r.Fill(new RoundedRectShape(new Rect(0.03f * u, from, 0.54f * u, to - from - (0.75f * u)), 0.02f * u), Yellow);
        r.Fill(new RoundedRectShape(new Rect(0.21f * u, from, 0.18f * u, to - from - (0.75f * u)), 0), RecipeLibrary.Shade(Yellow, 1.15f));
        r.Fill(new RoundedRectShape(new Rect(0.03f * u, to - (0.75f * u), 0.54f * u, 0.3f * u), 0.02f * u), Color.FromHex("#C0C8D4"));
        r.Fill(new RoundedRectShape(new Rect(0.03f * u, to - (0.45f * u), 0.54f * u, 0.43f * u), 0.18f * u), Color.FromHex("#FF8FB1"));
    }

    /// <summary>
    /// The pencil overlaps the sharpener by 31 pixels unless the icon's top forces it lower. On a
    /// side of 300 the limit wins: 300 - 200 = 100, against 12 + 186 - 31 = 167.
    /// </summary>
    public static SpriteRecipe Icon(float side) => TapShapes.Icon(side, Sharpener(0.62f), PencilTool(0.4f), 0.5f * 62f);
}
