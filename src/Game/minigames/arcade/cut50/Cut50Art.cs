/*
 * Turns outlines into the cut-in-half game's pictures, along with the knife and the scenery.
 * Outlines are convex, counter-clockwise point lists in world units, mostly built from Egg and
 * Circle and passed through Hull. Dressed scales one to pixels, sets the pivot so that a piece
 * lines up with the whole it came from, and paints the cut face with the help of BandAlong and
 * ClipSide. The remaining pictures are layered recipes with y counting up, where later shapes
 * cover earlier ones.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Geometry;

namespace Orvalen;

/// <summary>
/// The cut-in-half game's pictures: the things to cut (drawn from their outlines, so a piece is
/// drawn exactly as the part of the whole it is, with the fresh cut face showing), the knife, the
/// chopping board, the butcher's counter with its scale.
/// </summary>
public static class Cut50Art
{
    public const float PixelsPerUnit = 100f;
    /// <summary>
    /// World units to each side of the cut line: 28 pixels for a piece whose edge is the line, 56
    /// across when the line runs through the middle of an outline.
    /// </summary>
    public const float CutFaceWidth = 0.28f;
    private static readonly Color Shadow = new(0.12f, 0.06f, 0.02f, 0.25f);

    /// <summary>
    /// Outlines are in world units around the item's own origin. The first three go through Hull,
    /// which makes them convex; the cheese is written out by hand, already convex and
    /// counter-clockwise, sloping from 1.5 at the left to 0.2 at the right. A new item has to keep
    /// both properties, since BandAlong expects a convex outline.
    /// </summary>
    public static readonly Cut50Item[] Items =
    [
        new("Radish", Hull(Egg(3.6f, 1.15f, 0.35f), []), Color.FromHex("#FFF6F0"), Color.FromHex("#F3B7C6"), Color.FromHex("#FFFFFF"), Color.FromHex("#4CAF50")),
        new("Carrot", Hull(Circle(new(2.6f, 0f), 1.05f), [new(-3.9f, 0.1f)]), Color.FromHex("#FF9A3C"), Color.FromHex("#E8641B"), Color.FromHex("#FFC56B"), Color.FromHex("#3FA34D")),
        new("Baguette", Hull(Circle(new(-2.9f, -0.05f), 0.75f), Circle(new(3.0f, 0.1f), 1.0f)), Color.FromHex("#E3A857"), Color.FromHex("#B8742E"), Color.FromHex("#FFF0C9"), Color.FromHex("#C98B3C")),
        new("Cheese", [new(-3.1f, -1.3f), new(3.1f, -1.3f), new(3.1f, 0.2f), new(-3.1f, 1.5f)], Color.FromHex("#FFD54F"), Color.FromHex("#F2B705"), Color.FromHex("#FFE98A"), Color.FromHex("#F2B705")),
    ];

    /// <summary>A slab of beef with its fat rim: a horizontal cut gives an upper and a lower piece.</summary>
    public static readonly Vector2[] MeatOutline = Hull(Egg(3.7f, 3.6f, 0.12f, rotate: MathF.PI / 2), []);

    /// <summary>
    /// The picture of an outline (a whole or a piece), in its own object's frame. <paramref name="cut"/>,
    /// when given, is the cut line through the outline: the band along it shows the flesh.
    /// </summary>
    public static Sprite Dressed(IReadOnlyList<Vector2> outline, Color skin, Color skinDark, Color flesh, bool meat, Segment2D? cut)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        const float pad = 12f;
        var size = (max - min) * PixelsPerUnit;
        var pts = new Vector2[outline.Count];
        for (var i = 0; i < pts.Length; i++) pts[i] = ((outline[i] - min) * PixelsPerUnit) + new Vector2(pad);
        // The pivot is the origin of the outline's frame as a share of the canvas, so pieces
        // placed at the position of the whole fit together. For the cheese it is (310 + 12) / 644
        // = 0.5 across and (130 + 12) / 304 = 0.47 up. A piece that does not contain the origin
        // gets a pivot outside 0 to 1: one that starts at x = 1 has -100 + 12 = -88 over its
        // canvas width.
        var r = new SpriteRecipe(size.X + (2 * pad), size.Y + (2 * pad))
        {
            Pivot = new Vector2(((-min.X * PixelsPerUnit) + pad) / (size.X + (2 * pad)), ((-min.Y * PixelsPerUnit) + pad) / (size.Y + (2 * pad))),
        };
        var body = new PolygonShape(pts);
        r.Shadow(body, 8, new(0, -6), Shadow);
        r.Fill(body, Paint.Vertical(skinDark, skin, new Rect(0, 0, size.X + (2 * pad), size.Y + (2 * pad))));
        if (meat)
        {
            r.Fill(new PolygonShape(Shrunk(pts, 0.8f)), Paint.Radial(flesh, RecipeLibrary.Shade(flesh, 0.8f), Centre(pts), MathF.Max(size.X, size.Y)));
            // Marbling, kept well inside so a piece never shows it crossing its edge.
            var inner = Shrunk(pts, 0.55f);
            // One streak starts at every seventh point. The test on i + 3 keeps the index in
            // range, so a shape with fewer than four points gets none; 40 points give six streaks,
            // the last from point 35.
            for (var i = 0; i + 3 < inner.Length; i += 7)
                r.Fill(new CapsuleShape(Vector2.Lerp(inner[i], inner[i + 3], 0.2f), Vector2.Lerp(Centre(pts), inner[i + 3], 0.6f), 5), new Color(1f, 0.85f, 0.82f, 0.55f));
        }
        if (cut is { } line)
        {
            var a = ((line.Start - min) * PixelsPerUnit) + new Vector2(pad);
            var b = ((line.End - min) * PixelsPerUnit) + new Vector2(pad);
            var band = BandAlong(pts, a, b, CutFaceWidth * PixelsPerUnit);
            // Clipping can leave fewer than three corners, which enclose no area to fill.
            if (band.Length >= 3) r.Fill(new PolygonShape(band), meat ? RecipeLibrary.Shade(flesh, 1.12f) : flesh);
        }
        // Drawn last so that the outline lies over both the flesh and the cut face.
        r.Stroke(body, 5, RecipeLibrary.Shade(skinDark, 0.8f));
        return Sprites.FromRecipe(r, PixelsPerUnit);
    }

    public static Sprite ItemWhole(Cut50Item item) => Dressed(item.Outline, item.Skin, item.SkinDark, item.Flesh, false, null);

    public static Sprite MeatWhole() => Dressed(MeatOutline, MeatFat, MeatFatDark, MeatRed, true, null);

    public static readonly Color MeatFat = Color.FromHex("#FFE6DA");
    public static readonly Color MeatFatDark = Color.FromHex("#F0B8A8");
    public static readonly Color MeatRed = Color.FromHex("#D63A48");

    /// <summary>The leafy top of a radish or a carrot, its stalks' feet at the pivot.</summary>
    public static SpriteRecipe TuftRecipe(Color leaf)
    {
        // The pivot, 0.12 of 260, is x 31, next to the stalks' common foot at (30, 130). The
        // leaves fan out to the right, the side where the radish and the carrot have their thick
        // ends.
        var r = new SpriteRecipe(260, 260) { Pivot = new Vector2(0.12f, 0.5f) };
        var foot = new Vector2(30, 130);
        float[] angles = [-0.55f, -0.2f, 0.15f, 0.5f];
        foreach (var a in angles)
        {
            var tip = foot + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 210f);
            r.Fill(new CapsuleShape(foot, tip, 9), RecipeLibrary.Shade(leaf, 0.8f));
            r.Fill(new EllipseShape(Vector2.Lerp(foot, tip, 0.72f), new(46, 26)), leaf);
        }
        return r;
    }

    /// <summary>A chef's knife, blade down (items) or pointing left (meat); the edge is at the recipe's bottom or left.</summary>
    public static SpriteRecipe KnifeRecipe(bool pointingLeft)
    {
        var r = new SpriteRecipe(620, 150);
        var blade = new PolygonShape([new(10, 60), new(60, 20), new(400, 20), new(400, 130), new(120, 130)], 10);
        r.Shadow(blade, 8, new(0, -6), Shadow);
        r.Fill(blade, Paint.Vertical(Color.FromHex("#9AA5B1"), Color.FromHex("#EEF2F6"), new Rect(0, 20, 400, 110)));
        r.Fill(new RoundedRectShape(new Rect(30, 20, 370, 16), 6), Color.FromHex("#FFFFFF"));
        r.Fill(new RoundedRectShape(new Rect(392, 40, 24, 80), 8), Color.FromHex("#6B7785"));
        r.Fill(new RoundedRectShape(new Rect(414, 44, 200, 74), 34), Paint.Vertical(Color.FromHex("#5A3A22"), Color.FromHex("#8A5A36"), new Rect(414, 44, 200, 74)));
        for (var x = 460; x < 600; x += 50) r.Fill(new CircleShape(new(x, 81), 8), Color.FromHex("#D9D9D9"));
        if (!pointingLeft) r.Pivot = new Vector2(0.5f, 0.5f);
        return r;
    }

    public static SpriteRecipe BoardRecipe()
    {
        var r = new SpriteRecipe(980, 420);
        var board = new RoundedRectShape(new Rect(10, 30, 960, 360), 60);
        r.Shadow(board, 14, new(0, -10), Shadow);
        r.Fill(board, Paint.Vertical(Color.FromHex("#C98B5B"), Color.FromHex("#E6B17E"), new Rect(10, 30, 960, 360)));
        for (var y = 80; y < 380; y += 46) r.Fill(new RoundedRectShape(new Rect(60, y, 860, 6), 3), new Color(0.6f, 0.36f, 0.18f, 0.35f));
        r.Fill(new CircleShape(new(900, 210), 26), Color.FromHex("#8A5A36"));
        return r;
    }

    /// <summary>A kitchen wall of tiles over a wooden worktop.</summary>
    public static SpriteRecipe KitchenRecipe(Color tile)
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(RecipeLibrary.Shade(tile, 0.92f), tile, new Rect(0, 0, 180, 320)));
        // Tiles of 28 in cells of 30 leave a joint of 2 pixels. The rows start at y 110 and the
        // worktop, drawn later, reaches 112, so it covers the lower rim of the first row.
        for (var x = 0; x < 180; x += 30)
            for (var y = 110; y < 320; y += 30)
                r.Stroke(new RoundedRectShape(new Rect(x + 1, y + 1, 28, 28), 4), 1.5f, RecipeLibrary.Shade(tile, 0.85f));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 112), 0), Paint.Vertical(Color.FromHex("#8A5A36"), Color.FromHex("#B97E4B"), new Rect(0, 0, 180, 112)));
        r.Fill(new RoundedRectShape(new Rect(0, 104, 180, 8), 0), Color.FromHex("#D9A06A"));
        return r;
    }

    /// <summary>A butcher's scale: a steel plate on a column over a dial panel.</summary>
    public static SpriteRecipe ScaleRecipe()
    {
        // 0.92 of 500 is 460, the middle of the plate (440 to 480), so the object's position is
        // that of the plate and not the middle of the picture. The box is drawn after the column
        // and hides its foot.
        var r = new SpriteRecipe(900, 500) { Pivot = new Vector2(0.5f, 0.92f) };
        r.Shadow(new RoundedRectShape(new Rect(40, 440, 820, 40), 20), 10, new(0, -6), Shadow);
        r.Fill(new RoundedRectShape(new Rect(40, 440, 820, 40), 20), Paint.Vertical(Color.FromHex("#AEB8C2"), Color.FromHex("#E8EDF2"), new Rect(40, 440, 820, 40)));
        r.Fill(new RoundedRectShape(new Rect(420, 330, 60, 112), 10), Color.FromHex("#7D8894"));
        var box = new RoundedRectShape(new Rect(150, 20, 600, 320), 50);
        r.Shadow(box, 12, new(0, -8), Shadow);
        r.Fill(box, Paint.Vertical(Color.FromHex("#C0392B"), Color.FromHex("#E74C3C"), box.Rect));
        r.Fill(new RoundedRectShape(new Rect(230, 90, 440, 190), 30), Color.FromHex("#1E2A22"));
        r.Stroke(new RoundedRectShape(new Rect(230, 90, 440, 190), 30), 8, Color.FromHex("#F5F5F5"));
        return r;
    }

    /// <summary>The butcher: white hat, round face with a moustache, striped apron; he cheers a fair cut.</summary>
    public static SpriteRecipe ButcherRecipe()
    {
        var r = new SpriteRecipe(360, 460) { Pivot = new Vector2(0.5f, 0f) };
        var skin = Color.FromHex("#F6C29A");
        r.Fill(new RoundedRectShape(new Rect(40, 0, 280, 200), 90), Color.FromHex("#F5F5F5"));
        for (var x = 70; x < 300; x += 44) r.Fill(new RoundedRectShape(new Rect(x, 0, 18, 180), 9), Color.FromHex("#3A7BD5"));
        r.Fill(new CircleShape(new(180, 270), 100), skin);
        r.Fill(new CircleShape(new(145, 290), 12), Color.FromHex("#3B2A20"));
        r.Fill(new CircleShape(new(215, 290), 12), Color.FromHex("#3B2A20"));
        r.Fill(new EllipseShape(new(150, 240), new(38, 16)), Color.FromHex("#6B3F22"));
        r.Fill(new EllipseShape(new(210, 240), new(38, 16)), Color.FromHex("#6B3F22"));
        r.Fill(new CircleShape(new(120, 250), 14), Color.FromHex("#FF9E9E"));
        r.Fill(new CircleShape(new(240, 250), 14), Color.FromHex("#FF9E9E"));
        r.Fill(new RoundedRectShape(new Rect(90, 350, 180, 40), 16), Color.White);
        r.Fill(new CircleShape(new(120, 400), 50), Color.White);
        r.Fill(new CircleShape(new(180, 420), 56), Color.White);
        r.Fill(new CircleShape(new(240, 400), 50), Color.White);
        return r;
    }

    /// <summary>The dashed guide line the knife will follow.</summary>
    public static SpriteRecipe DashRecipe(bool vertical)
    {
        var r = vertical ? new SpriteRecipe(20, 700) : new SpriteRecipe(900, 20);
        var along = vertical ? 700 : 900;
        // A dash is drawn only when its full 30 pixels fit. Steps of 55 give 13 dashes on a length
        // of 700, the last at 660, and 16 on 900, the last at 825.
        for (var s = 0; s + 30 <= along; s += 55)
            r.Fill(vertical ? new RoundedRectShape(new Rect(4, s, 12, 30), 6) : new RoundedRectShape(new Rect(s, 4, 30, 12), 6), new Color(1f, 1f, 1f, 0.9f));
        return r;
    }

    public static SpriteRecipe IconRecipe(bool meat, float side)
    {
        var r = new SpriteRecipe(side, side);
        var scale = side / 300f;
        var outline = meat ? MeatOutline : Items[0].Outline;
        // Pixels per outline unit on an icon of 300: the radish reaches 3.6 * 36 = 130 to each
        // side, and the meat 3.7 * 32 = 118 up and down.
        var fit = meat ? 32f : 36f;
        var pts = new Vector2[outline.Length];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(150, 140) + (outline[i] * fit * scale);
        if (meat)
        {
            r.Fill(new PolygonShape(pts), MeatFat);
            r.Fill(new PolygonShape(Shrunk(pts, 0.8f)), MeatRed);
        }
        else
        {
            r.Fill(new PolygonShape(pts), Paint.Vertical(Items[0].SkinDark, Items[0].Skin, new Rect(0, 0, side, side)));
            r.Stroke(new PolygonShape(pts), 4 * scale, RecipeLibrary.Shade(Items[0].SkinDark, 0.8f));
        }
        for (var y = 20f; y < 280f; y += 34f) r.Fill(new RoundedRectShape(new Rect((146 * scale), y * scale, 8 * scale, 20 * scale), 4 * scale), Color.White);
        r.Text(meat ? "KG" : "50%", new Vector2(150, 262) * scale, 56 * scale, Color.White);
        return r;
    }

    /// <summary>An item as the strip shows it: its outline fitted into a square.</summary>
    public static SpriteRecipe ItemIconRecipe(Cut50Item item)
    {
        const float side = 200f;
        var r = new SpriteRecipe(side, side);
        var pts = new Vector2[item.Outline.Length];
        // At 24 pixels per unit the longest reach from the centre, the baguette's right end at 3 +
        // 1 = 4 units, lands at 100 + 96 = 196. That leaves room in the square of 200 for the
        // outer half of the outline, 2 pixels; a longer item needs a smaller factor.
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(side / 2, side / 2) + (item.Outline[i] * 24f);
        r.Fill(new PolygonShape(pts), Paint.Vertical(item.SkinDark, item.Skin, new Rect(0, 40, side, 120)));
        r.Stroke(new PolygonShape(pts), 4, RecipeLibrary.Shade(item.SkinDark, 0.8f));
        return r;
    }

    /// <summary>The butcher's order board the target weight is written on.</summary>
    public static SpriteRecipe SignRecipe()
    {
        var r = new SpriteRecipe(420, 300);
        var board = new RoundedRectShape(new Rect(10, 10, 400, 250), 36);
        r.Shadow(board, 10, new(0, -6), Shadow);
        r.Fill(board, Color.FromHex("#FFF8E7"));
        r.Stroke(board, 10, Color.FromHex("#8A5A36"));
        r.Fill(new CapsuleShape(new(110, 260), new(210, 295), 6), Color.FromHex("#8A5A36"));
        r.Fill(new CapsuleShape(new(310, 260), new(210, 295), 6), Color.FromHex("#8A5A36"));
        r.Text("TARGET", new Vector2(210, 205), 54, Color.FromHex("#3B2A20"));
        return r;
    }

    /// <summary>The outline's points moved towards its centre by a factor (stays inside a convex outline).</summary>
    public static Vector2[] Shrunk(Vector2[] pts, float factor)
    {
        var c = Centre(pts);
        var result = new Vector2[pts.Length];
        for (var i = 0; i < pts.Length; i++) result[i] = c + ((pts[i] - c) * factor);
        return result;
    }

    private static Vector2 Centre(Vector2[] pts)
    {
        // This is the mean of the corners, not the centre of the area, so it leans towards the
        // side where corners are crowded. In a convex outline it still lies inside. At least one
        // point is needed.
        var sum = Vector2.Zero;
        foreach (var p in pts) sum += p;
        return sum / pts.Length;
    }

    /// <summary>The part of a convex outline within <paramref name="width"/> of the line through a and b.</summary>
    private static Vector2[] BandAlong(Vector2[] pts, Vector2 a, Vector2 b, float width)
    {
        // The points a and b must differ, since a zero vector has no direction. One ClipSide call
        // limits the distance on one side only, so the second call, with the normal reversed,
        // limits the other; what remains is at most width away from the line.
        var dir = Vector2.Normalize(b - a);
        var normal = new Vector2(-dir.Y, dir.X);
        var near = ClipSide(pts, a, normal, width);
        return ClipSide(near, a, -normal, width);
    }

    /// <summary>Keeps what lies within <paramref name="width"/> on the normal's side of the line through <paramref name="origin"/>.</summary>
    private static Vector2[] ClipSide(Vector2[] pts, Vector2 origin, Vector2 normal, float width)
    {
        var kept = new List<Vector2>(pts.Length + 2);
        for (var i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            var dp = Vector2.Dot(p - origin, normal) - width;
            var dq = Vector2.Dot(q - origin, normal) - width;
            if (dp <= 0) kept.Add(p);
            // An edge that crosses the limit adds its crossing point: with dp -6 and dq 2 it lies
            // at -6 / -8 = 0.75 of the way from p to q. One value is above zero and the other is
            // not, so the divisor is never zero. A corner exactly on the limit can be added twice.
            if ((dp <= 0) != (dq <= 0)) kept.Add(Vector2.Lerp(p, q, dp / (dp - dq)));
        }
        return [.. kept];
    }

    private static Vector2[] Egg(float a, float b, float k, float rotate = 0f)
    {
        var pts = new Vector2[40];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i * MathF.Tau / pts.Length;
            // The factor 1 + k * cos t widens the right half and narrows the left: with b 1.15 and
            // k 0.35 the half height is 1.01 at 45 degrees and 0.61 at 135. The turn by rotate, in
            // radians, comes afterwards, so the quarter turn used for the meat puts the wide end
            // on top.
            var p = new Vector2(a * MathF.Cos(t), b * MathF.Sin(t) * (1f + (k * MathF.Cos(t))));
            pts[i] = new Vector2((p.X * MathF.Cos(rotate)) - (p.Y * MathF.Sin(rotate)), (p.X * MathF.Sin(rotate)) + (p.Y * MathF.Cos(rotate)));
        }
        return pts;
    }

    private static Vector2[] Circle(Vector2 c, float radius)
    {
        var pts = new Vector2[24];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i * MathF.Tau / pts.Length;
            pts[i] = c + new Vector2(MathF.Cos(t) * radius, MathF.Sin(t) * radius);
        }
        return pts;
    }

    /// <summary>The convex hull, counter-clockwise: what makes every straight cut give exactly two pieces.</summary>
    public static Vector2[] Hull(Vector2[] a, Vector2[] b)
    {
        var all = a.Concat(b).OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        var hull = new List<Vector2>();
        // The first pass builds the lower chain from left to right, the second the upper chain on
        // the way back. Corners that turn right or lie on a straight line are dropped, and
        // counting from start keeps the second pass from eating into the first chain.
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            foreach (var p in pass == 0 ? all : all.Reverse())
            {
                while (hull.Count >= start + 2 && PolygonMath.Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // A pass ends on the point the other pass begins with, so its last point goes, or the
            // corner would appear twice. With no points at all the index would be -1 and RemoveAt
            // would throw.
            hull.RemoveAt(hull.Count - 1);
        }
        return [.. hull];
    }
}
