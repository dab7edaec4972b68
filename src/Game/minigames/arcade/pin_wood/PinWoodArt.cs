/*
 * Builds the pin-wood pictures in code as recipes of filled and stroked shapes; it keeps no
 * changing state, so the methods can be called in any order. Coordinates start at the lower left
 * with y upwards, and later shapes cover earlier ones, so the order of the Fill and Stroke calls
 * is part of each picture. The size constants are in world units and also feed the colliders, the
 * stacking of the column and the auto player's reckoning, so changing one alters play as well as
 * looks.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace PinWoodGame;

/// <summary>
/// The pin-wood pictures: a sky over green hills, the wooden column's log segments, the pins, the
/// finish flag, and the cats (four sets of three coats, each alive or struck).
/// </summary>
public static class PinWoodArt
{
    public const float SegmentWidth = 1.8f;
    /// <summary>
    /// Wood.SegmentsFor divides by this height and the segments are stacked exactly this far apart,
    /// so a picture of another height would leave gaps or overlaps.
    /// </summary>
    public const float SegmentHeight = 1.96f;
    /// <summary>
    /// Driven to Pin.DriveToX (-1.9), a pin spans x -4.2 to 0.4: it passes under all three cat
    /// lanes and ends behind the column, whose left edge is at -0.9.
    /// </summary>
    public const float PinLength = 4.6f;
    public const float PinThickness = 0.24f;
    public const float CatWidth = 1.0f;
    public const float CatHeight = 1.4f;
    public const int Skins = 4;

    private static readonly Color Bark = Color.FromHex("#8A5A34");
    private static readonly Color BarkDark = Color.FromHex("#5E3B20");
    private static readonly Color Ink = Color.FromHex("#2A1F3D");

    /// <summary>Coats of the twelve cats, three per skin set: ginger, grey, black-and-white, then the bright sets.</summary>
    private static readonly string[] Coats =
    [
        "#F4A340", "#A7B1C2", "#F5F0E6",
        "#F7C6D9", "#B9E4F7", "#D7F2B3",
        "#6B4B3A", "#E9D3A6", "#3C3C48",
        "#C7A0F0", "#FFE27A", "#FF9F7A",
    ];

    public static int CatCount => Coats.Length;

    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(170, 300);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 170, 300), 0), Paint.Vertical(Color.FromHex("#8FD3FF"), Color.FromHex("#DDF3FF"), new Rect(0, 0, 170, 300)));
        r.Fill(new EllipseShape(new(30, 40), new(90, 45)), Color.FromHex("#8CCB6A"));
        r.Fill(new EllipseShape(new(150, 30), new(80, 40)), Color.FromHex("#74B85A"));
        // Comes after the hills so that it covers their lower parts and leaves level ground.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 170, 28), 0), Color.FromHex("#5FA34A"));
        Cloud(r, new(40, 250), 1f);
        Cloud(r, new(128, 205), 0.8f);
        Cloud(r, new(60, 150), 0.6f);
        return r;
    }

    /// <summary>
    /// Every offset and radius is multiplied by s, so a cloud keeps its shape at any scale: at 0.8
    /// the larger puff has radius 8.8 and sits 6.4 above the given point.
    /// </summary>
    private static void Cloud(SpriteRecipe r, Vector2 at, float s)
    {
        var white = new Color(1f, 1f, 1f, 0.9f);
        r.Fill(new EllipseShape(at, new(22 * s, 10 * s)), white);
        r.Fill(new CircleShape(at + new Vector2(-8 * s, 6 * s), 9 * s), white);
        r.Fill(new CircleShape(at + new Vector2(7 * s, 8 * s), 11 * s), white);
    }

    /// <summary>One log segment of the column: bark with grain and a knot, darker joints top and bottom.</summary>
    public static SpriteRecipe SegmentRecipe()
    {
        var w = SegmentWidth * 100;
        var h = SegmentHeight * 100;
        var r = new SpriteRecipe(w, h);
        var body = new Rect(6, 0, w - 12, h);
        r.Fill(new RoundedRectShape(body, 10), Paint.Linear(RecipeLibrary.Shade(Bark, 1.25f), RecipeLibrary.Shade(Bark, 0.85f), new(6, h / 2), new(w - 6, h / 2)));
        for (var i = 0; i < 4; i++)
        {
            var x = 30 + (i * 38);
            // The lower end stays at x while the upper end shifts by -4 for even i and +4 for odd
            // i, so neighbouring grain lines lean opposite ways.
            r.Fill(new CapsuleShape(new(x, 18), new(x + ((i % 2) * 8) - 4, h - 18), 3.5f), RecipeLibrary.Shade(BarkDark, 1.15f));
        }
        r.Fill(new EllipseShape(new(w * 0.62f, h * 0.45f), new(14, 20)), BarkDark);
        r.Fill(new EllipseShape(new(w * 0.62f, h * 0.45f), new(6, 10)), RecipeLibrary.Shade(Bark, 1.3f));
        // The body is inset by 6 on each side while both joints use the full 180, so they stand
        // out as rims where two segments meet.
        r.Fill(new RoundedRectShape(new Rect(0, h - 12, w, 12), 6), BarkDark);
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, 8), 4), BarkDark);
        return r;
    }

    /// <summary>A pin lying level: a pointed tip on the left, a round head on the right; the pivot is its middle.</summary>
    public static SpriteRecipe PinRecipe(int kind)
    {
        var colours = new[] { "#C9D3E0", "#E0A84A", "#E4574B", "#5BB7E8" };
        // The modulo wraps large kinds (4 gives the first colour again), but kind must not be
        // negative: % keeps the sign and the index would throw.
        var c = Color.FromHex(colours[kind % colours.Length]);
        var w = PinLength * 100;
        var h = 40f;
        var r = new SpriteRecipe(w, h);
        // The tip is the point (0, 20). The shaft is 22 thick from x 34 and runs to 430, 4 past
        // the head's left edge at 426, so no gap shows between them.
        r.Fill(new PolygonShape([new(0, h / 2), new(34, h / 2 - 11), new(w - 30, h / 2 - 11), new(w - 30, h / 2 + 11), new(34, h / 2 + 11)], 2), Paint.Vertical(RecipeLibrary.Shade(c, 1.3f), RecipeLibrary.Shade(c, 0.75f), new Rect(0, 8, w, 24)));
        r.Fill(new RoundedRectShape(new Rect(w - 34, 0, 30, h), 10), Paint.Vertical(RecipeLibrary.Shade(c, 1.2f), RecipeLibrary.Shade(c, 0.7f), new Rect(w - 34, 0, 30, h)));
        r.Stroke(new RoundedRectShape(new Rect(w - 34, 0, 30, h), 10), 3, Ink);
        r.Fill(new RoundedRectShape(new Rect(40, h / 2 + 3, w - 90, 4), 2), new Color(1f, 1f, 1f, 0.55f));
        return r;
    }

    /// <summary>
    /// Has to equal the number of colours in PinRecipe: the scene makes one sprite per kind, and a
    /// larger count would only repeat colours.
    /// </summary>
    public static int PinKinds => 4;

    /// <summary>The finish mark: a checkered flag on a short post, its foot at the pivot.</summary>
    public static SpriteRecipe FlagRecipe()
    {
        // The pivot falls at x 130, the middle of the post (124 to 136), so placing the sprite
        // puts the post's foot on the mark.
        var r = new SpriteRecipe(260, 200) { Pivot = new Vector2(0.5f, 0f) };
        r.Fill(new RoundedRectShape(new Rect(124, 0, 12, 196), 6), Ink);
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
                r.Fill(new RoundedRectShape(new Rect(136 + (col * 24), 100 + (row * 24), 24, 24), 0), (row + col) % 2 == 0 ? Color.White : Ink);
        r.Stroke(new RoundedRectShape(new Rect(136, 100, 120, 96), 2), 3, Ink);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 260, 8), 4), new Color(1f, 0.85f, 0.2f, 0.9f));
        return r;
    }

    /// <summary>A cat sitting up, seen from the front: ears, face, tail; struck cats have crossed eyes.</summary>
    public static SpriteRecipe CatRecipe(int coat, bool struck)
    {
        var c = Color.FromHex(Coats[coat % Coats.Length]);
        var dark = RecipeLibrary.Shade(c, 0.7f);
        var w = CatWidth * 110;
        var h = CatHeight * 110;
        var r = new SpriteRecipe(w, h);
        // Parts go from back to front: the body covers the tail's root, then the head covers the
        // bases of the ears and the top of the body.
        r.Fill(new CapsuleShape(new(w * 0.78f, h * 0.12f), new(w * 0.96f, h * 0.48f), 7), dark);
        var body = new RoundedRectShape(new Rect(w * 0.14f, 0, w * 0.72f, h * 0.56f), 30);
        r.Fill(body, Paint.Vertical(c, dark, body.Rect));
        r.Fill(new EllipseShape(new(w * 0.5f, h * 0.2f), new(w * 0.2f, h * 0.14f)), RecipeLibrary.Shade(c, 1.25f));
        r.Fill(new PolygonShape([new(w * 0.12f, h * 0.72f), new(w * 0.2f, h * 0.99f), new(w * 0.42f, h * 0.84f)], 3), dark);
        r.Fill(new PolygonShape([new(w * 0.88f, h * 0.72f), new(w * 0.8f, h * 0.99f), new(w * 0.58f, h * 0.84f)], 3), dark);
        var head = new EllipseShape(new(w * 0.5f, h * 0.7f), new(w * 0.4f, h * 0.22f));
        r.Fill(head, c);
        r.Stroke(head, 3, RecipeLibrary.Shade(c, 0.55f));
        if (struck)
        {
            foreach (var x in new[] { w * 0.34f, w * 0.66f })
            {
                r.Fill(new CapsuleShape(new(x - 7, h * 0.68f), new(x + 7, h * 0.78f), 2.5f), Ink);
                r.Fill(new CapsuleShape(new(x - 7, h * 0.78f), new(x + 7, h * 0.68f), 2.5f), Ink);
            }
            r.Fill(new EllipseShape(new(w * 0.5f, h * 0.58f), new(7, 6)), Ink);
        }
        else
        {
            foreach (var x in new[] { w * 0.34f, w * 0.66f })
            {
                r.Fill(new EllipseShape(new(x, h * 0.73f), new(8, 10)), Ink);
                r.Fill(new CircleShape(new(x + 3, h * 0.76f), 3), Color.White);
            }
            r.Fill(new PolygonShape([new(w * 0.45f, h * 0.64f), new(w * 0.55f, h * 0.64f), new(w * 0.5f, h * 0.6f)], 1), Color.FromHex("#F07A8A"));
        }
        // i takes just the values -1 and 1, which mirrors the whiskers about the middle: from
        // 0.34w out to 0.06w, and from 0.66w out to 0.94w.
        for (var i = -1; i <= 1; i += 2)
        {
            r.Fill(new CapsuleShape(new(w * (0.5f + (i * 0.16f)), h * 0.62f), new(w * (0.5f + (i * 0.44f)), h * 0.66f), 1.2f), Ink);
            r.Fill(new CapsuleShape(new(w * (0.5f + (i * 0.16f)), h * 0.6f), new(w * (0.5f + (i * 0.44f)), h * 0.57f), 1.2f), Ink);
        }
        return r;
    }

    /// <summary>
    /// The 110 matches the factor in CatRecipe, so the sprite comes out CatWidth by CatHeight in
    /// the world.
    /// </summary>
    public static Sprite Cat(int coat, bool struck) => Sprites.FromRecipe(CatRecipe(coat, struck), 110f);

    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var s = side / 400f;
        var log = new RoundedRectShape(new Rect(side * 0.52f, side * 0.04f, side * 0.2f, side * 0.9f), 10 * s);
        r.Fill(log, Paint.Linear(RecipeLibrary.Shade(Bark, 1.25f), RecipeLibrary.Shade(Bark, 0.85f), new(side * 0.52f, side / 2), new(side * 0.72f, side / 2)));
        for (var i = 0; i < 3; i++)
        {
            var y = side * (0.22f + (i * 0.22f));
            r.Fill(new RoundedRectShape(new Rect(side * 0.08f, y, side * 0.56f, 12 * s), 5 * s), Color.FromHex("#C9D3E0"));
            r.Fill(new RoundedRectShape(new Rect(side * 0.6f, y - (4 * s), 14 * s, 20 * s), 5 * s), Color.FromHex("#8D97A6"));
        }
        var cat = CatRecipe(0, false);
        // The height is the top edge of the lowest pin, so the cat stands on it: at side 400 that
        // is 88 + 12 = 100. CatRecipe takes no side, so its drawing has a fixed size.
        r.Figure(cat, new Vector2(side * 0.14f, side * 0.22f + (12 * s)));
        return r;
    }
}
