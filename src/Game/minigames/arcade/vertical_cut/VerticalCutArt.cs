/*
 * Draws the vertical-cut pictures as sprite recipes: shapes painted in call order, later ones over
 * earlier ones, with y growing upwards. A vegetable's kind indexes SliceCounts, SliceWidths and
 * Skins alike, so its slices, leafy end and strip icon share their colours. Knives are told apart
 * by branches on their own kind number. The strip icon of a knife reuses the full knife recipe,
 * while the vegetable and game icons are drawn separately and do not follow changes to the slices.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>The vertical-cut pictures: the kitchen, the board, three vegetables in slices with their leafy ends, three knives and the strip icons.</summary>
public static class VerticalCutArt
{
    /// <summary>
    /// SliceRecipe and EndRecipe multiply by a literal 100 instead of reading this, so a change
    /// here does not reach them.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const float VegetableHeight = 1f;
    /// <summary>
    /// Runs parallel to SliceWidths and Skins: a new vegetable needs an entry in all three, as
    /// VegetableCount looks at this one alone. Count times width keeps the lengths close: 5 * 0.55
    /// = 2.75, 6 * 0.46 = 2.76 and 4 * 0.65 = 2.6.
    /// </summary>
    public static readonly int[] SliceCounts = [5, 6, 4];
    public static readonly float[] SliceWidths = [0.55f, 0.46f, 0.65f];

    /// <summary>
    /// Each row holds the two ends of the body's vertical gradient, then the colour of the cut
    /// face, which also paints the dots on kind 1.
    /// </summary>
    private static readonly Color[][] Skins =
    [
        [Color.FromHex("#FFA040"), Color.FromHex("#E8650C"), Color.FromHex("#FFD08A")],
        [Color.FromHex("#6DBE4B"), Color.FromHex("#2F7A28"), Color.FromHex("#DDF3C4")],
        [Color.FromHex("#FF5C8A"), Color.FromHex("#C2185B"), Color.FromHex("#FFF4F8")],
    ];

    private static readonly Color Leaf = Color.FromHex("#4CAF50");
    private static readonly Color LeafDark = Color.FromHex("#2E7D32");
    private static readonly Color Steel = Color.FromHex("#E3E9F2");
    private static readonly Color SteelDark = Color.FromHex("#7D8AA0");

    public static int VegetableCount => SliceCounts.Length;

    /// <summary>One slice of vegetable <paramref name="kind"/>; the tip slice is rounded off. The pivot is the slice's middle.</summary>
    public static SpriteRecipe SliceRecipe(int kind, bool tip)
    {
        var w = SliceWidths[kind] * 100;
        var h = VegetableHeight * 100;
        var skin = Skins[kind];
        // The picture is 4 pixels wider than the slice, 59 for a 55-pixel slice of kind 0, so
        // slices set one slice width apart overlap slightly and show no gap.
        var r = new SpriteRecipe(w + 4, h);
        var box = tip ? new RoundedRectShape(new Rect(0, 4, w + 4, h - 8), (h - 8) / 2f) : new RoundedRectShape(new Rect(0, 4, w + 4, h - 8), 4);
        r.Fill(box, Paint.Vertical(skin[0], skin[1], new Rect(0, 4, w, h - 8)));
        // The tip shape is rounded at both ends, so this patch squares off the right half where
        // the next slice joins. It uses the same gradient rectangle as the body, which keeps the
        // seam invisible.
        if (tip) r.Fill(new RoundedRectShape(new Rect(w * 0.5f, 4, (w * 0.5f) + 4, h - 8), 4), Paint.Vertical(skin[0], skin[1], new Rect(0, 4, w, h - 8)));
        r.Fill(new RoundedRectShape(new Rect(4, h * 0.62f, w - 4, h * 0.1f), 4), new Color(1f, 1f, 1f, 0.3f));
        // The fresh cut face on the slice's right edge.
        r.Fill(new EllipseShape(new(w - 2, h / 2f), new(6, (h / 2f) - 8)), skin[2]);
        // Kind 1 alone gets dots, three of them with a height of 100: y is 22, 48 and 74.
        if (kind == 1) for (var y = 22; y < h - 20; y += 26) r.Fill(new CircleShape(new(w * 0.45f, y), 3.5f), skin[2]);
        return r;
    }

    /// <summary>The leafy (or stalk) end that stays until every slice is cut.</summary>
    public static SpriteRecipe EndRecipe(int kind)
    {
        var h = VegetableHeight * 100;
        var skin = Skins[kind];
        // The pivot is pixel (30, 50) of the 120 by 200 canvas, the middle of the 60-wide body
        // rather than of the picture, so the leaves do not shift where the end sits.
        var r = new SpriteRecipe(120, 200) { Pivot = new Vector2(0.25f, 0.25f) };
        var body = new RoundedRectShape(new Rect(0, 4, 60, h - 8), (h - 8) / 2f);
        r.Fill(body, Paint.Vertical(skin[0], skin[1], new Rect(0, 4, 60, h - 8)));
        // Squares off the left half, the side that meets the slices, and leaves the right end
        // round; the tip slice does the reverse.
        r.Fill(new RoundedRectShape(new Rect(0, 4, 30, h - 8), 4), Paint.Vertical(skin[0], skin[1], new Rect(0, 4, 60, h - 8)));
        // Kind 1 ends in a short stalk centred at y 50 and returns before the leaves are drawn.
        if (kind == 1)
        {
            r.Fill(new RoundedRectShape(new Rect(52, 38, 22, 24), 8), Color.FromHex("#A5D67D"));
            return r;
        }
        for (var i = 0; i < 3; i++)
            r.Fill(new EllipseShape(new(70 + (i * 12), 90 + (i * 30)), new(40, 13)), i == 1 ? LeafDark : Leaf);
        return r;
    }

    /// <summary>Knife <paramref name="kind"/> standing on its edge: 0 a chef's knife, 1 a cleaver, 2 a golden santoku. The pivot is the edge.</summary>
    public static SpriteRecipe KnifeRecipe(int kind)
    {
        // Kind 1 is the wide blade; any number other than 1 or 2 falls through to the chef's knife
        // in shape and colours alike.
        var bladeW = kind == 1 ? 100f : 70f;
        var r = new SpriteRecipe(140, 240) { Pivot = new Vector2(0.5f, 0f) };
        // Centres the blade on x 70, the middle of the canvas and of the pivot: a 70-wide blade
        // starts at 35, the cleaver at 20.
        var left = 70 - (bladeW / 2f);
        // The cleaver is a plain rectangle. The other blades cut away the lower left corner, from
        // 14 pixels along the edge up to y 40, to form the point.
        PolygonShape blade = kind == 1
            ? new PolygonShape([new(left, 0), new(left + bladeW, 0), new(left + bladeW, 140), new(left, 140)], 6)
            : new PolygonShape([new(left + 14, 0), new(left + bladeW, 0), new(left + bladeW, 140), new(left, 140), new(left, 40)], 8);
        var face = kind == 2 ? Color.FromHex("#FFD54F") : Steel;
        r.Shadow(blade, 5, new(4, -4), new Color(0.1f, 0.1f, 0.2f, 0.3f));
        r.Fill(blade, Paint.Linear(Color.White, face, new(left, 70), new(left + bladeW, 70)));
        r.Stroke(blade, 3, SteelDark);
        r.Fill(new RoundedRectShape(new Rect(left + 4, 2, bladeW - 6, 8), 3), SteelDark);
        if (kind == 1) r.Fill(new CircleShape(new(70, 115), 9), new Color(0.2f, 0.2f, 0.3f, 0.6f));
        // Starts at y 136 and is painted after the blade, whose top is at 140, so the 4-pixel
        // overlap hides the joint.
        var handle = new RoundedRectShape(new Rect(48, 136, 44, 100), 16);
        var grip = kind switch { 1 => Color.FromHex("#6D4C41"), 2 => Color.FromHex("#C2185B"), _ => Color.FromHex("#2A1F5E") };
        r.Fill(handle, Paint.Linear(RecipeLibrary.Shade(grip, 1.3f), grip, new(48, 180), new(92, 180)));
        // Three rivets, at y 160, 190 and 220.
        for (var y = 160; y < 230; y += 30) r.Fill(new CircleShape(new(70, y), 5), Steel);
        return r;
    }

    /// <summary>A kitchen wall of mint tiles above the wooden counter.</summary>
    public static SpriteRecipe KitchenRecipe()
    {
        var r = new SpriteRecipe(60, 110);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 60, 110), 0), Color.FromHex("#BFE6DA"));
        // Each tile is 9 wide in a cell of 10, so the base colour shows between tiles as grout.
        // Column plus row decides the shade: (0, 40) gives 4, even and light, while (10, 40) gives
        // 5 and the darker one.
        for (var x = 0; x < 60; x += 10)
            for (var y = 40; y < 110; y += 10)
                r.Fill(new RoundedRectShape(new Rect(x + 0.5f, y + 0.5f, 9, 9), 1.2f), ((x + y) / 10) % 2 == 0 ? Color.FromHex("#E8F7F1") : Color.FromHex("#D6F0E7"));
        // Painted after the tiles because it reaches y 42 and covers the foot of the tile row that
        // starts at 40.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 60, 42), 0), Paint.Vertical(Color.FromHex("#C98B5B"), Color.FromHex("#8C5A3C"), new Rect(0, 0, 60, 42)));
        r.Fill(new RoundedRectShape(new Rect(0, 39, 60, 3), 0), Color.FromHex("#F0C48A"));
        return r;
    }

    /// <summary>The cutting board the vegetable lies on.</summary>
    public static SpriteRecipe BoardRecipe()
    {
        var r = new SpriteRecipe(540, 180);
        var body = new RoundedRectShape(new Rect(0, 14, 540, 160), 30);
        r.Shadow(body, 10, new(0, -8), new Color(0.25f, 0.12f, 0.04f, 0.4f));
        // The darker slab sits 14 pixels lower than the top face and is painted before it, so only
        // its lower rim shows, as the board's thickness.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 540, 160), 30), Color.FromHex("#A86E45"));
        r.Fill(body, Paint.Vertical(Color.FromHex("#F3CF97"), Color.FromHex("#DDA868"), body.Rect));
        // The right ends step by 38 against 40 on the left, so the grain lines rise by 6, 4 and 2
        // pixels and are not quite parallel.
        for (var i = 0; i < 3; i++) r.Fill(new CapsuleShape(new(40, 50 + (i * 40)), new(480, 56 + (i * 38)), 2), new Color(0.6f, 0.38f, 0.2f, 0.25f));
        r.Fill(new CapsuleShape(new(490, 94), new(515, 94), 12), Color.FromHex("#A86E45"));
        return r;
    }

    /// <summary>A whole vegetable, for its strip button.</summary>
    public static SpriteRecipe VegetableIconRecipe(int kind)
    {
        var r = new SpriteRecipe(160, 160);
        var skin = Skins[kind];
        var body = new RoundedRectShape(new Rect(10, 55, 110, 50), 25);
        r.Fill(body, Paint.Vertical(skin[0], skin[1], body.Rect));
        // Always four cut marks, at x 35, 57, 79 and 101, whatever SliceCounts says for the kind.
        for (var x = 35; x < 115; x += 22) r.Fill(new RoundedRectShape(new Rect(x, 58, 3, 44), 1.5f), new Color(0f, 0f, 0f, 0.25f));
        if (kind != 1)
            for (var i = 0; i < 3; i++) r.Fill(new EllipseShape(new(130 + (i * 6), 60 + (i * 20)), new(24, 9)), i == 1 ? LeafDark : Leaf);
        return r;
    }

    /// <summary>
    /// The canvas is 20 pixels larger each way than the 140 by 240 knife, so the offset of 10
    /// leaves an even margin.
    /// </summary>
    public static SpriteRecipe KnifeIconRecipe(int kind) => new SpriteRecipe(160, 260).Figure(KnifeRecipe(kind), new(10, 10));

    /// <summary>
    /// Draws the game's icon for any side length. Positions and sizes are mostly fractions of side,
    /// but the first slice's shift, some corner radii and the outline are fixed pixels, so they
    /// weigh more in a small icon.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(side * 0.05f, side * 0.1f, side * 0.9f, side * 0.22f), side * 0.05f), Color.FromHex("#F3CF97"));
        var skin = Skins[0];
        for (var i = 0; i < 4; i++)
        {
            // The first slice is moved 8 left and 10 down, as if just cut off. At side 200 it
            // starts at x 12, and the others at 50, 80 and 110, each 26 wide with 4 between them.
            var x = side * (0.1f + (i * 0.15f)) + (i == 0 ? -8 : 0);
            var y = side * 0.25f - (i == 0 ? 10 : 0);
            r.Fill(new RoundedRectShape(new Rect(x, y, side * 0.13f, side * 0.2f), i == 0 ? side * 0.09f : 6), Paint.Vertical(skin[0], skin[1], new Rect(0, y, side, side * 0.2f)));
        }
        r.Fill(new EllipseShape(new(side * 0.82f, side * 0.4f), new(side * 0.12f, side * 0.05f)), Leaf);
        r.Fill(new PolygonShape([new(side * 0.66f, side * 0.46f), new(side * 0.78f, side * 0.46f), new(side * 0.78f, side * 0.74f), new(side * 0.62f, side * 0.74f), new(side * 0.62f, side * 0.56f)], 5), Steel);
        // Repeats the points of the filled blade above; the two lists must change together or the
        // outline leaves the blade.
        r.Stroke(new PolygonShape([new(side * 0.66f, side * 0.46f), new(side * 0.78f, side * 0.46f), new(side * 0.78f, side * 0.74f), new(side * 0.62f, side * 0.74f), new(side * 0.62f, side * 0.56f)], 5), 3, SteelDark);
        r.Fill(new RoundedRectShape(new Rect(side * 0.65f, side * 0.73f, side * 0.1f, side * 0.2f), 8), Color.FromHex("#2A1F5E"));
        return r;
    }
}
