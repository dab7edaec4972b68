/*
 * Builds the drawing recipes for the chop-screw level and its lobby icon. Each method starts a new
 * SpriteRecipe and lays shapes on it in order, later ones over earlier ones, with Y growing
 * upwards from the bottom edge and the pivot given as a fraction of the size. Only IconRecipe
 * scales to a size passed in; the others draw at fixed pixel positions. HammerFace repeats numbers
 * from HammerRecipe, so the two must change together.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>The chop-screw pictures: the workshop, the bench with its rollers, plank pieces, a nail, the hammer and sparks.</summary>
public static class ChopScrewArt
{
    /// <summary>
    /// PlankPieceRecipe and NailRecipe multiply their lengths by a literal 100, which has to stay
    /// equal to this.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const float PlankPieceWidth = 6.5f;
    public const float PlankHeight = 1.6f;
    public const float NailLength = 2.95f;
    public const float HammerPixelsPerUnit = 60f;

    /// <summary>Where the hammer's face is, from its grip, when it lies level (world units).</summary>
    public static readonly Vector2 HammerFace = new(255f / HammerPixelsPerUnit, -70f / HammerPixelsPerUnit);

    private static readonly Color Pine = Color.FromHex("#E7B772");
    private static readonly Color PineDark = Color.FromHex("#B07A3E");
    private static readonly Color Steel = Color.FromHex("#C9D3E0");
    private static readonly Color SteelDark = Color.FromHex("#66758C");
    private static readonly Color Ink = Color.FromHex("#2A1F5E");

    /// <summary>One piece of the long plank; pieces side by side make the whole board.</summary>
    public static SpriteRecipe PlankPieceRecipe()
    {
        var w = PlankPieceWidth * 100;
        var h = PlankHeight * 100;
        // The pivot is the top left corner, so pieces placed 6.5 units apart meet edge to edge.
        var r = new SpriteRecipe(w, h) { Pivot = new Vector2(0f, 1f) };
        var body = new RoundedRectShape(new Rect(0, 0, w, h), 6);
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(Pine, 1.1f), RecipeLibrary.Shade(Pine, 0.92f), body.Rect));
        // Grain streaks whose heights are scattered by the remainders: for i = 4 the streak runs
        // from (380, 122) to (540, 32), as 116 % 110 wraps to 6. These are fixed pixels that fit a
        // 650 by 160 piece, so check them when the plank's size changes.
        for (var i = 0; i < 5; i++) r.Fill(new CapsuleShape(new(20 + (i * 90), 30 + (i * 23 % 100)), new(260 + (i * 70), 26 + (i * 29 % 110)), 2.5f), RecipeLibrary.Shade(PineDark, 1.15f));
        r.Fill(new EllipseShape(new(470, 90), new(24, 12)), PineDark);
        r.Fill(new RoundedRectShape(new Rect(0, h - 14, w, 14), 4), RecipeLibrary.Shade(Pine, 1.22f));
        r.Fill(new RoundedRectShape(new Rect(w - 6, 0, 6, h), 2), PineDark);
        return r;
    }

    /// <summary>A nail standing up: the pivot is the top of its flat head.</summary>
    public static SpriteRecipe NailRecipe()
    {
        // The parts overlap to leave no gap in the 295 pixels: the shaft starts at 26, below the
        // tip's end at 30, and stops at 271, inside the head that starts at 263.
        var h = NailLength * 100;
        var r = new SpriteRecipe(80, h) { Pivot = new Vector2(0.5f, 1f) };
        r.Fill(new PolygonShape([new(32, 30), new(40, 0), new(48, 30)], 1), SteelDark);
        r.Fill(new RoundedRectShape(new Rect(29, 26, 22, h - 50), 5), Paint.Linear(Color.White, SteelDark, new(29, 0), new(51, 0)));
        var head = new RoundedRectShape(new Rect(4, h - 32, 72, 30), 10);
        r.Fill(head, Paint.Vertical(Color.White, Steel, head.Rect));
        r.Stroke(head, 3, SteelDark);
        return r;
    }

    /// <summary>The hammer lying level: the grip on the left (the pivot), the steel head on the right with its face down.</summary>
    public static SpriteRecipe HammerRecipe()
    {
        // The pivot falls at pixel (30, 80), inside the dark grip and at the handle's mid-height,
        // so turning the sprite swings the head around the grip.
        var r = new SpriteRecipe(340, 160) { Pivot = new Vector2(30f / 340f, 0.5f) };
        r.Fill(new RoundedRectShape(new Rect(10, 66, 260, 28), 14), Paint.Vertical(Color.FromHex("#FF6B4A"), Color.FromHex("#C23B22"), new Rect(10, 66, 260, 28)));
        r.Fill(new RoundedRectShape(new Rect(10, 62, 90, 36), 16), Ink);
        var head = new RoundedRectShape(new Rect(245, 10, 80, 140), 14);
        // The shadow goes down before the head, which then covers all but its rim.
        r.Shadow(head, 6, new(0, -4), new Color(0.1f, 0.05f, 0.2f, 0.3f));
        r.Fill(head, Paint.Linear(Color.White, Steel, new(245, 80), new(325, 80)));
        r.Fill(new RoundedRectShape(new Rect(245, 10, 80, 20), 8), SteelDark);
        r.Stroke(head, 4, SteelDark);
        return r;
    }

    /// <summary>The workshop: a pegboard wall with tools hanging on it and a window of sky.</summary>
    public static SpriteRecipe WallRecipe()
    {
        var r = new SpriteRecipe(160, 290);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 290), 0), Paint.Vertical(Color.FromHex("#4FB3BF"), Color.FromHex("#2E7D8A"), new Rect(0, 0, 160, 290)));
        // Eleven columns by thirteen rows of holes, starting at 110 to stay clear of the brown
        // area that ends at 95. The window and tools are drawn later and cover the holes behind
        // them.
        for (var x = 8; x < 160; x += 14)
            for (var y = 110; y < 290; y += 14)
                r.Fill(new CircleShape(new(x, y), 1.6f), new Color(0f, 0.15f, 0.2f, 0.35f));
        r.Fill(new RoundedRectShape(new Rect(118, 150, 28, 34), 3), Color.FromHex("#BFE9FF"));
        r.Stroke(new RoundedRectShape(new Rect(118, 150, 28, 34), 3), 2, Color.White);
        r.Fill(new RoundedRectShape(new Rect(131, 150, 2, 34), 1), Color.White);
        r.Fill(new CapsuleShape(new(14, 140), new(14, 105), 3), Color.FromHex("#C23B22"));
        r.Fill(new RoundedRectShape(new Rect(6, 136, 16, 10), 3), Steel);
        r.Stroke(new CircleShape(new(150, 112), 7), 3, Color.FromHex("#FFC94D"));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 95), 0), Color.FromHex("#8C5A3C"));
        r.Fill(new RoundedRectShape(new Rect(0, 88, 160, 7), 0), Color.FromHex("#5A3A22"));
        return r;
    }

    /// <summary>The bench the plank rolls over, seen from the front, with its steel rollers.</summary>
    public static SpriteRecipe BenchRecipe()
    {
        var r = new SpriteRecipe(1700, 420) { Pivot = new Vector2(0.5f, 1f) };
        r.Fill(new RoundedRectShape(new Rect(0, 230, 1700, 130), 10), Color.FromHex("#5A3A22"));
        // Eleven rollers, from x = 60 to 1660. Each spans 355 to 415, so it dips 5 pixels into the
        // beam and stays just under the top edge, where the pivot is.
        for (var x = 60; x < 1700; x += 160)
        {
            r.Fill(new CircleShape(new(x, 385), 30), Paint.Radial(Color.White, SteelDark, new(x - 8, 393), 34));
            r.Stroke(new CircleShape(new(x, 385), 30), 4, Ink);
            r.Fill(new CircleShape(new(x, 385), 7), Ink);
        }
        // The legs reach 240, 10 pixels into the beam, and stand 120 pixels in from either end.
        r.Fill(new RoundedRectShape(new Rect(120, 0, 70, 240), 8), Color.FromHex("#6E4628"));
        r.Fill(new RoundedRectShape(new Rect(1510, 0, 70, 240), 8), Color.FromHex("#6E4628"));
        r.Fill(new RoundedRectShape(new Rect(120, 120, 1460, 40), 8), Color.FromHex("#7A4E2E"));
        return r;
    }

    /// <summary>
    /// Fill returns the recipe, so the calls chain; the white disc comes second to lie over the
    /// star.
    /// </summary>
    public static SpriteRecipe SparkRecipe() => new SpriteRecipe(140, 140)
        .Fill(new StarShape(new(70, 70), 10, 68, 18, 0, 2), new Color(1f, 0.8f, 0.25f, 0.95f))
        .Fill(new CircleShape(new(70, 70), 16), Color.White);

    /// <summary>
    /// Positions and sizes are mostly fractions of side, but outlines and small corner radii are
    /// fixed pixels and look heavier on a small icon.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var plank = new RoundedRectShape(new Rect(side * 0.05f, side * 0.18f, side * 0.9f, side * 0.2f), side * 0.03f);
        r.Fill(plank, Pine);
        r.Stroke(plank, 4, PineDark);
        for (var i = 0; i < 3; i++)
        {
            var x = side * (0.22f + (i * 0.28f));
            // The first nail is driven in and the other two stand: with side 200 the tops are at
            // 80 and 120, over a plank that ends at 76.
            var top = i == 0 ? side * 0.4f : side * 0.6f;
            r.Fill(new RoundedRectShape(new Rect(x - (side * 0.025f), side * 0.38f, side * 0.05f, top - (side * 0.38f)), 3), Steel);
            r.Fill(new RoundedRectShape(new Rect(x - (side * 0.08f), top - 4, side * 0.16f, side * 0.05f), 5), Steel);
        }
        r.Fill(new CapsuleShape(new(side * 0.1f, side * 0.9f), new(side * 0.5f, side * 0.78f), side * 0.04f), Color.FromHex("#FF6B4A"));
        // The head covers the handle's end, and its lower edge at 0.66 of side hangs just above
        // the middle nail.
        r.Fill(new RoundedRectShape(new Rect(side * 0.46f, side * 0.66f, side * 0.14f, side * 0.26f), 8), Steel);
        r.Stroke(new RoundedRectShape(new Rect(side * 0.46f, side * 0.66f, side * 0.14f, side * 0.26f), 8), 3, SteelDark);
        return r;
    }
}
