/*
 * Draws the rhythm box's pictures as vector recipes, which the scene turns into sprites and the
 * lobby uses for its icon. Coordinates are in recipe pixels with y growing upwards, and each later
 * shape covers the earlier ones, so shadows come first and faces last. Light pads, jelly pads and
 * the icon take their tints from two shared palettes, and the note figure is reused as a pad
 * glyph, in the icon and above the jelly drums.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Dravune.Game1;

/// <summary>The rhythm box's pictures: a night stage, the box, glowing light pads and jelly drum pads with faces.</summary>
public static class RhythmBoxArt
{
    /// <summary>
    /// At 100 pixels per unit a 600 by 400 pad picture covers 6 by 4 world units. The scene sizes
    /// the pads' colliders from these same three numbers, so changing one alters the press area
    /// too.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const float PadWidth = 600f;
    public const float PadHeight = 400f;

    /// <summary>
    /// The pad recipes wrap their index round the palettes, but the icon reads LightColors[0] to
    /// [3] and the scene reads JellyColors[0] to [3] directly, so each palette needs at least four
    /// entries.
    /// </summary>
    public static readonly Color[] LightColors = [Color.FromHex("#FF5FA2"), Color.FromHex("#FFA63D"), Color.FromHex("#35D0F5"), Color.FromHex("#8BE04E")];
    public static readonly Color[] JellyColors = [Color.FromHex("#A97BFF"), Color.FromHex("#FFD23F"), Color.FromHex("#4F8BFF"), Color.FromHex("#3FD6A0")];

    private static readonly Color Ink = Color.FromHex("#2B1B4A");

    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#3A1D7A"), Color.FromHex("#12082E"), new Rect(0, 0, 180, 320)));
        r.Fill(new EllipseShape(new(90, 210), new(120, 70)), new Color(1f, 0.4f, 0.85f, 0.10f));
        // The numbers are x, y pairs, so the loop steps by two. Since i is even, i % 3 runs 0, 2,
        // 1 and the radii cycle through 1.2, 2.0 and 1.6.
        ReadOnlySpan<float> stars = [14, 300, 40, 282, 75, 306, 118, 290, 160, 304, 24, 262, 150, 270, 95, 272, 60, 250, 170, 246];
        for (var i = 0; i < stars.Length; i += 2) r.Fill(new CircleShape(new(stars[i], stars[i + 1]), 1.2f + (i % 3) * 0.4f), new Color(1f, 1f, 1f, 0.7f));
        return r;
    }

    /// <summary>The box the pads sit in: a rounded console with speaker dots along its top.</summary>
    public static SpriteRecipe BoxRecipe()
    {
        var r = new SpriteRecipe(740, 920);
        var body = new RoundedRectShape(new Rect(20, 20, 700, 880), 70);
        r.Shadow(body, 24, new(0, -14), new Color(0, 0, 0, 0.45f));
        r.Fill(body, Paint.Vertical(Color.FromHex("#5B3FA8"), Color.FromHex("#36226F"), body.Rect));
        r.Stroke(body, 8, Color.FromHex("#7F63D6"));
        r.Fill(new RoundedRectShape(new Rect(50, 40, 640, 775), 44), new Color(0.06f, 0.03f, 0.16f, 0.55f));
        // The dots run from x = 170 to 572, close to centred on the 740 wide canvas, at y = 850,
        // clear of the dark panel that ends at 815.
        for (var i = 0; i < 7; i++) r.Fill(new CircleShape(new(170 + (i * 67), 850), 14), Color.FromHex("#2A1858"));
        r.Fill(new CircleShape(new(90, 850), 22), Color.FromHex("#FF5FA2"));
        r.Fill(new CircleShape(new(650, 850), 22), Color.FromHex("#35D0F5"));
        return r;
    }

    /// <summary>A square light pad; lit, it glows and its note shines white.</summary>
    public static SpriteRecipe LightPadRecipe(int index, bool lit)
    {
        var color = LightColors[index % LightColors.Length];
        var r = new SpriteRecipe(PadWidth, PadHeight);
        // The face is inset by 30 pixels on each side, which leaves room inside the canvas for the
        // glow or shadow around it.
        var face = new RoundedRectShape(new Rect(30, 30, PadWidth - 60, PadHeight - 60), 48);
        // A shadow in the pad's own colour with no offset reads as a halo on all sides; the unlit
        // pad gets a black one dropped 10 pixels instead.
        if (lit) r.Shadow(face, 30, Vector2.Zero, new Color(color.R, color.G, color.B, 0.9f));
        else r.Shadow(face, 10, new(0, -10), new Color(0, 0, 0, 0.5f));
        var top = lit ? RecipeLibrary.Shade(color, 1.35f) : RecipeLibrary.Shade(color, 0.62f);
        var bottom = lit ? color : RecipeLibrary.Shade(color, 0.42f);
        r.Fill(face, Paint.Vertical(top, bottom, face.Rect));
        r.Stroke(face, 7, lit ? Color.White : RecipeLibrary.Shade(color, 0.8f));
        r.Fill(new RoundedRectShape(new Rect(60, PadHeight - 105, PadWidth - 120, 40), 20), new Color(1f, 1f, 1f, lit ? 0.5f : 0.16f));
        Glyph(r, new Vector2(PadWidth / 2, PadHeight / 2 - 10), index, lit ? Color.White : new Color(1f, 1f, 1f, 0.45f));
        return r;
    }

    /// <summary>A jelly drum with a face; the pad's tweens squash and bounce it.</summary>
    public static SpriteRecipe JellyPadRecipe(int index)
    {
        var color = JellyColors[index % JellyColors.Length];
        // The pivot lies 40 pixels above the canvas bottom, near the drum's base at y = 30, so
        // scaling squashes the drum down onto its base rather than about its middle. The scene's
        // offset for the body depends on this value.
        var r = new SpriteRecipe(PadWidth, PadHeight) { Pivot = new Vector2(0.5f, 0.1f) };
        var body = new RoundedRectShape(new Rect(40, 30, PadWidth - 80, PadHeight - 70), 150);
        r.Shadow(body, 14, new(0, -12), new Color(0, 0, 0, 0.45f));
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(color, 1.25f), RecipeLibrary.Shade(color, 0.8f), body.Rect));
        r.Stroke(body, 7, RecipeLibrary.Shade(color, 0.6f));
        r.Fill(new EllipseShape(new(185, PadHeight - 100), new(70, 26)), new Color(1f, 1f, 1f, 0.45f));
        var eyeY = 215f;
        foreach (var x in (ReadOnlySpan<float>)[235f, 365f])
        {
            r.Fill(new EllipseShape(new(x, eyeY), new(26, 32)), Ink);
            // Both glints are shifted the same way, up and to the right, so the two eyes look in
            // one direction.
            r.Fill(new CircleShape(new(x + 8, eyeY + 12), 9), Color.White);
        }
        r.Fill(new ArcShape(new(300, 165), 42, 12, 200, 140), Ink);
        r.Fill(new EllipseShape(new(190, 160), new(30, 16)), new Color(1f, 0.45f, 0.6f, 0.55f));
        r.Fill(new EllipseShape(new(410, 160), new(30, 16)), new Color(1f, 0.45f, 0.6f, 0.55f));
        return r;
    }

    /// <summary>The little note that pops above a jelly pad when it is struck.</summary>
    public static SpriteRecipe NoteRecipe(Color color)
    {
        var r = new SpriteRecipe(120, 160);
        r.Fill(new EllipseShape(new(45, 40), new(34, 26)), color);
        // The stem starts at x = 68, inside the head that reaches to 79, and its right edge at 80
        // is where the flag begins, so the three shapes join without gaps.
        r.Fill(new RoundedRectShape(new Rect(68, 40, 12, 110), 6), color);
        r.Fill(new PolygonShape([new(80, 150), new(110, 120), new(110, 96), new(80, 120)]), color);
        return r;
    }

    /// <summary>The lobby picture: four pads of the box, two lit.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var box = new RoundedRectShape(new Rect(side * 0.06f, side * 0.06f, side * 0.88f, side * 0.88f), side * 0.12f);
        r.Fill(box, Paint.Vertical(Color.FromHex("#5B3FA8"), Color.FromHex("#36226F"), box.Rect));
        // Two cells and the gap take 0.36 + 0.04 + 0.36 = 0.76 of the side, which leaves an equal
        // margin of 0.12 at both ends.
        var cell = side * 0.36f;
        for (var i = 0; i < 4; i++)
        {
            var x = side * 0.12f + (i % 2) * (cell + side * 0.04f);
            var y = side * 0.12f + (i / 2) * (cell + side * 0.04f);
            var pad = new RoundedRectShape(new Rect(x, y, cell, cell), side * 0.06f);
            var c = LightColors[i];
            // Cells 1 and 2 are bottom right and top left, so the lit pads lie on a diagonal.
            var lit = i is 1 or 2;
            if (lit) r.Shadow(pad, side * 0.05f, Vector2.Zero, c);
            r.Fill(pad, lit ? RecipeLibrary.Shade(c, 1.3f) : RecipeLibrary.Shade(c, 0.6f));
        }
        // Half of the note's 120 by 160 canvas is subtracted to centre it. The note keeps that
        // pixel size whatever the side is.
        r.Figure(NoteRecipe(Color.White), new Vector2(side * 0.5f - 60, side * 0.5f - 80));
        return r;
    }

    private static void Glyph(SpriteRecipe r, Vector2 c, int index, Color color)
    {
        switch (index % 4)
        {
            case 0:
                r.Figure(NoteRecipe(color), c - new Vector2(60, 80));
                break;
            case 1:
                r.Fill(new StarShape(c, 5, 70, 30, 0, 4), color);
                break;
            case 2:
                r.Fill(new CircleShape(c, 60), color);
                // The inner disc uses the tint of light pad 2, the one that gets this glyph, to
                // make the circle look like a ring. Its shade of 0.5 falls between the unlit
                // face's 0.62 and 0.42.
                r.Fill(new CircleShape(c, 30), RecipeLibrary.Shade(LightColors[2], 0.5f));
                break;
            default:
                r.Fill(new PolygonShape([c + new Vector2(0, 70), c + new Vector2(70, 0), c + new Vector2(0, -70), c + new Vector2(-70, 0)], 8), color);
                break;
        }
    }
}
