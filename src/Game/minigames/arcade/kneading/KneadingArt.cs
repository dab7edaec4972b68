/*
 * Describes every picture of the kneading game as a vector recipe, with y pointing up and later
 * shapes painted over earlier ones. Outline is the shared core: the loose shape, its slot, the
 * finished picture and the icon all take their contours from it, so a change there keeps them
 * matching. ColorOf pairs each kind with its colour in the same way. The mat and the finished
 * picture share their size and border, and bubbles are separate recipes that PictureRecipe does
 * not draw.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>
/// The kneading game's pictures: soft dough shapes in six kinds and colours, their ghost slots on
/// the floury mat, the finished pop-it picture with its bubbles whole and popped, the tray, the
/// hint hand and the wooden table behind.
/// </summary>
public static class KneadingArt
{
    /// <summary>
    /// Outlines of size 240 are centred in this square, which leaves 10 on each side for the stroke
    /// and the shadow.
    /// </summary>
    public const float Side = 260f;

    /// <summary>
    /// Indexed by the numeric value of TypeShape, so the order is tied to that enum. A value
    /// outside 0 to 5 throws in ColorOf, although Outline would draw it as a hexagon.
    /// </summary>
    public static readonly Color[] Colors =
    [
        Color.FromHex("#FF6B9A"), Color.FromHex("#4DA3FF"), Color.FromHex("#FFC83D"),
        Color.FromHex("#FF8A3D"), Color.FromHex("#FF4D5E"), Color.FromHex("#3DD68C"),
    ];

    private static readonly Color Shadow = new(0.2f, 0.1f, 0.05f, 0.3f);

    public static Color ColorOf(TypeShape kind) => Colors[(int)kind];

    /// <summary>The outline of a kind, fitted in a square of <paramref name="size"/> round <paramref name="c"/>.</summary>
    public static RecipeShape Outline(TypeShape kind, Vector2 c, float size)
    {
        // The factors below are fractions of this half size, so a kind keeps its proportions at
        // every size. For size 240, h is 120: the circle's radius is 115.2, the square's side is
        // 216, and the triangle runs from 96 below the centre to 114 above it.
        var h = size / 2;
        return kind switch
        {
            TypeShape.One => new CircleShape(c, h * 0.96f),
            TypeShape.Tow => new RoundedRectShape(new Rect(c.X - (h * 0.9f), c.Y - (h * 0.9f), h * 1.8f, h * 1.8f), h * 0.25f),
            TypeShape.Three => new PolygonShape([c + new Vector2(0, h * 0.95f), c + new Vector2(-h * 0.95f, -h * 0.8f), c + new Vector2(h * 0.95f, -h * 0.8f)], h * 0.12f),
            TypeShape.Four => new StarShape(c, 5, h, h * 0.48f, 0, h * 0.08f),
            TypeShape.Five => new PolygonShape(Heart(c, h), h * 0.02f),
            _ => new PolygonShape(Hexagon(c, h), h * 0.06f),
        };
    }

    public static SpriteRecipe ShapeRecipe(TypeShape kind)
    {
        var r = new SpriteRecipe(Side, Side);
        var c = new Vector2(Side / 2);
        var color = ColorOf(kind);
        // The shadow goes first and the gloss and dimples last, since each call paints over what
        // is already there. All three outline calls use the same size, or the rim would part from
        // the body.
        r.Shadow(Outline(kind, c, 240), 10, new(0, -8), Shadow);
        r.Fill(Outline(kind, c, 240), Paint.Radial(RecipeLibrary.Shade(color, 1.25f), color, c + new Vector2(-40, 50), 170));
        r.Stroke(Outline(kind, c, 240), 6, RecipeLibrary.Shade(color, 0.8f));
        r.Fill(new EllipseShape(c + new Vector2(-34, 44), new(30, 16)), new Color(1f, 1f, 1f, 0.5f));
        r.Fill(new CircleShape(c + new Vector2(22, -18), 7), RecipeLibrary.Shade(color, 0.88f));
        r.Fill(new CircleShape(c + new Vector2(-14, -30), 5), RecipeLibrary.Shade(color, 0.88f));
        return r;
    }

    /// <summary>The ghost of a slot: a pressed-in outline in the mat.</summary>
    public static SpriteRecipe NodeRecipe(TypeShape kind)
    {
        var r = new SpriteRecipe(Side, Side);
        var c = new Vector2(Side / 2);
        // Uses the same 240 as ShapeRecipe, so a shape covers its slot exactly. The thinner line
        // at 214 lies inside the white rim and carries the kind's colour at 55% opacity, as a hint
        // of which shape belongs there.
        r.Fill(Outline(kind, c, 240), new Color(0.45f, 0.3f, 0.2f, 0.16f));
        r.Stroke(Outline(kind, c, 240), 7, new Color(1f, 1f, 1f, 0.95f));
        r.Stroke(Outline(kind, c, 214), 4, RecipeLibrary.Shade(ColorOf(kind), 1f) with { A = 0.55f });
        return r;
    }

    public static SpriteRecipe BubbleRecipe(Color color, bool popped)
    {
        var r = new SpriteRecipe(100, 100);
        var c = new Vector2(50);
        // A popped bubble has to read as a dent. Its gradient pairs a darker and a lighter shade
        // the other way round from the whole bubble's, its centre moves to the lower right, and
        // the drop shadow and gloss are left out.
        if (popped)
        {
            r.Fill(new CircleShape(c, 44), Paint.Radial(RecipeLibrary.Shade(color, 0.7f), RecipeLibrary.Shade(color, 1.05f), c + new Vector2(6, -6), 50));
            r.Stroke(new CircleShape(c, 40), 4, RecipeLibrary.Shade(color, 0.6f));
        }
        else
        {
            r.Shadow(new CircleShape(c, 42), 5, new(0, -4), Shadow);
            r.Fill(new CircleShape(c, 44), Paint.Radial(RecipeLibrary.Shade(color, 1.35f), color, c + new Vector2(-14, 14), 56));
            r.Stroke(new CircleShape(c, 44), 3, RecipeLibrary.Shade(color, 0.8f));
            r.Fill(new EllipseShape(c + new Vector2(-14, 16), new(12, 8)), new Color(1f, 1f, 1f, 0.7f));
        }
        return r;
    }

    /// <summary>The finished picture: the level's shapes as one silicone pop-it toy on its tray.</summary>
    public static SpriteRecipe PictureRecipe(KneadingLevelData level)
    {
        // BoardHalf reaches from the centre to an edge, so the canvas is twice that. Slot
        // positions are offsets from the board's centre, and adding o turns them into canvas
        // coordinates: a slot at (0, 0) lands in the middle.
        var size = 2 * KneadingLevelData.BoardHalf;
        var r = new SpriteRecipe(size, size);
        var o = new Vector2(size / 2);
        var tray = new RoundedRectShape(new Rect(10, 10, size - 20, size - 20), 90);
        r.Fill(tray, Paint.Vertical(RecipeLibrary.Shade(level.Board, 1.05f), RecipeLibrary.Shade(level.Board, 0.92f), tray.Rect));
        r.Stroke(tray, 10, RecipeLibrary.Shade(level.Board, 0.8f));
        foreach (var (kind, at) in level.Slots)
        {
            var color = ColorOf(kind);
            // At 248 the shapes are slightly larger than the loose ones at 240. Slots are painted
            // in list order, so where two overlap the later one lies on top.
            r.Shadow(Outline(kind, o + at, 248), 10, new(0, -8), Shadow);
            r.Fill(Outline(kind, o + at, 248), Paint.Radial(RecipeLibrary.Shade(color, 1.2f), color, o + at + new Vector2(-40, 50), 180));
            r.Stroke(Outline(kind, o + at, 248), 8, RecipeLibrary.Shade(color, 0.75f));
        }
        r.Text(level.Title.ToUpperInvariant(), new Vector2(size / 2, size - 56), 56, RecipeLibrary.Shade(level.Board, 0.45f));
        return r;
    }

    /// <summary>The floury dough mat the slots are pressed into.</summary>
    public static SpriteRecipe MatRecipe()
    {
        var size = 2 * KneadingLevelData.BoardHalf;
        var r = new SpriteRecipe(size, size);
        var mat = new RoundedRectShape(new Rect(10, 10, size - 20, size - 20), 90);
        r.Shadow(mat, 16, new(0, -10), Shadow);
        r.Fill(mat, Paint.Radial(Color.FromHex("#FFFDF6"), Color.FromHex("#F3E6CF"), new Vector2(size / 2), size * 0.7f));
        r.Stroke(mat, 8, Color.FromHex("#E2CDAA"));
        // The fixed seed gives the same specks each time the recipe is built. Each speck draws x,
        // y and then radius from the one sequence, so reordering those calls changes the pattern.
        var dust = new System.Random(7);
        for (var i = 0; i < 40; i++)
            r.Fill(new CircleShape(new Vector2(60 + (dust.NextSingle() * (size - 120)), 60 + (dust.NextSingle() * (size - 120))), 3 + (dust.NextSingle() * 4)), new Color(1f, 1f, 1f, 0.8f));
        return r;
    }

    public static SpriteRecipe TrayRecipe() => new SpriteRecipe(980, 200)
        .Shadow(new RoundedRectShape(new Rect(10, 10, 960, 180), 70), 12, new(0, -8), Shadow)
        .Fill(new RoundedRectShape(new Rect(10, 10, 960, 180), 70), Paint.Vertical(Color.FromHex("#FFFFFF"), Color.FromHex("#DCE8F5"), new Rect(10, 10, 960, 180)))
        .Stroke(new RoundedRectShape(new Rect(10, 10, 960, 180), 70), 6, Color.FromHex("#B9CBE0"));

    /// <summary>A pointing hand, the fingertip at the pivot.</summary>
    public static SpriteRecipe HandRecipe()
    {
        // The pivot is a fraction of the canvas: 0.32 * 200 = 64 is the finger's x, and 0.95 * 240
        // = 228 lies near its tip. Moving the finger means moving the pivot too, or the hand will
        // point beside its target.
        var r = new SpriteRecipe(200, 240) { Pivot = new Vector2(0.32f, 0.95f) };
        var skin = Color.FromHex("#FFE0C2");
        var line = Color.FromHex("#8A5A36");
        r.Shadow(new RoundedRectShape(new Rect(30, 10, 150, 140), 50), 8, new(0, -6), Shadow);
        r.Fill(new RoundedRectShape(new Rect(30, 10, 150, 140), 50), skin);
        r.Fill(new CapsuleShape(new(64, 120), new(64, 222), 24), skin);
        r.Stroke(new RoundedRectShape(new Rect(30, 10, 150, 140), 50), 5, line);
        r.Stroke(new CapsuleShape(new(64, 120), new(64, 222), 24), 5, line);
        return r;
    }

    /// <summary>A wooden kitchen table under a warm wall.</summary>
    public static SpriteRecipe TableRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#FFE9C9"), Color.FromHex("#FFD8A8"), new Rect(0, 0, 180, 320)));
        // Covers the lower 250 of the 320, so the wall stays visible only in the top 70.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 250), 0), Paint.Vertical(Color.FromHex("#D49A63"), Color.FromHex("#B9804B"), new Rect(0, 0, 180, 250)));
        // Draws seven plank lines, at y = 20, 58 and so on up to 248; the last one ends exactly at
        // the table's edge of 250.
        for (var y = 20; y < 250; y += 38) r.Fill(new RoundedRectShape(new Rect(0, y, 180, 2), 1), new Color(0.45f, 0.26f, 0.12f, 0.35f));
        return r;
    }

    public static SpriteRecipe PopRecipe() => new SpriteRecipe(120, 120)
        .Stroke(new CircleShape(new(60, 60), 48), 8, new Color(1f, 1f, 1f, 0.9f))
        .Fill(new StarShape(new(60, 60), 6, 30, 12, 0, 2), new Color(1f, 0.95f, 0.6f, 0.9f));

    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        // The numbers below are laid out on a square of 300 and scaled by s. With side = 150, s is
        // 0.5 and the heart's centre moves from (110, 190) to (55, 95).
        var s = side / 300f;
        r.Fill(new RoundedRectShape(new Rect(30 * s, 30 * s, 240 * s, 240 * s), 50 * s), Color.FromHex("#FFF3D6"));
        r.Fill(Outline(TypeShape.Five, new Vector2(110, 190) * s, 120 * s), ColorOf(TypeShape.Five));
        r.Fill(Outline(TypeShape.One, new Vector2(200, 190) * s, 110 * s), ColorOf(TypeShape.One));
        r.Fill(Outline(TypeShape.Three, new Vector2(110, 95) * s, 110 * s), ColorOf(TypeShape.Three));
        r.Fill(Outline(TypeShape.Six, new Vector2(200, 95) * s, 110 * s), ColorOf(TypeShape.Six));
        // Three bubbles at x = 90, 150 and 210, in the band where the upper and lower shapes meet.
        for (var i = 0; i < 3; i++) r.Fill(new CircleShape(new Vector2(90 + (i * 60), 150) * s, 14 * s), new Color(1f, 1f, 1f, 0.75f));
        return r;
    }

    public static Sprite Ui(SpriteRecipe recipe) => UISprites.FromRecipe(recipe);

    /// <summary>
    /// Samples the well-known heart curve at 36 points, starting at the notch on top and going
    /// clockwise. The raw y runs from -17 at the tip to about 11.9, so adding 2.5 centres it.
    /// Dividing by 17 keeps the result inside h: the widest x of 16 becomes about 0.94 h.
    /// </summary>
    private static Vector2[] Heart(Vector2 c, float h)
    {
        var pts = new Vector2[36];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i * MathF.Tau / pts.Length;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = (13 * MathF.Cos(t)) - (5 * MathF.Cos(2 * t)) - (2 * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            pts[i] = c + (new Vector2(x, y + 2.5f) * (h / 17f));
        }
        return pts;
    }

    private static Vector2[] Hexagon(Vector2 c, float h)
    {
        var pts = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // The first corner points right, so the hexagon has flat edges at the top and bottom.
            // For h = 120 the corners lie 117.6 from the centre, while the flat edges are only
            // about 102 away.
            var a = i * MathF.Tau / 6;
            pts[i] = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.98f);
        }
        return pts;
    }
}
