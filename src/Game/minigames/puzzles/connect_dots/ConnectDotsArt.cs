/*
 * Describes the game's pictures as recipes of filled shapes, where a later shape covers an earlier
 * one. Coordinates are recipe pixels, with y growing upward. Dot finishes its own sprite at a
 * scale tied to DotRadius; the other methods hand back a bare recipe for the caller to turn into a
 * sprite at a scale of its own. Colors ties the pictures together: a dot's kind is its index
 * there, in the dots, the hint and the icon alike.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>The connect-the-dots pictures: round candy dots, stone blocks, a squared-paper board, the mark, the hand and the hint picture.</summary>
public static class ConnectDotsArt
{
    public const float PixelsPerUnit = 100f;
    /// <summary>
    /// In world units. Both the dot sprite's scale and the dots in the hint picture are worked out
    /// from it, so they change together.
    /// </summary>
    public const float DotRadius = 0.45f;

    /// <summary>
    /// Indexed by dot kind, so it needs an entry for each kind below LinkDotLevelFile.KindCount; a
    /// kind past the end throws. The drawn lines take their colour from here too.
    /// </summary>
    public static readonly Color[] Colors =
    [
        Color.FromHex("#FF4D6D"), Color.FromHex("#3A86FF"), Color.FromHex("#FFBE0B"),
        Color.FromHex("#2EC4B6"), Color.FromHex("#9B5DE5"), Color.FromHex("#FB8500"),
    ];

    public static SpriteRecipe DotRecipe(int kind, bool done)
    {
        var r = new SpriteRecipe(100, 100);
        var c = new Vector2(50, 50);
        var color = Colors[kind];
        r.Shadow(new CircleShape(c, 42), 5, new(0, -3), new Color(0.1f, 0.1f, 0.2f, 0.3f));
        r.Fill(new CircleShape(c, 44), Color.White);
        // The gradient starts from a lighter shade up and left of the centre, which makes the flat
        // disc look round.
        r.Fill(new CircleShape(c, 38), Paint.Radial(RecipeLibrary.Shade(color, 1.3f), color, c + new Vector2(-12, 12), 50));
        if (done)
        {
            // The two strokes meet at (44, 36), their lowest point, and so form a tick.
            r.Fill(new CapsuleShape(new(30, 52), new(44, 36), 6), Color.White);
            r.Fill(new CapsuleShape(new(44, 36), new(72, 66), 6), Color.White);
        }
        else
        {
            r.Fill(new CircleShape(new(38, 62), 9), new Color(1f, 1f, 1f, 0.55f));
            r.Fill(new CircleShape(c, 12), RecipeLibrary.Shade(color, 0.7f));
        }
        return r;
    }

    /// <summary>
    /// The 100-pixel picture has to span twice DotRadius: 100 * 50 / 45 is about 111 pixels per
    /// unit, which makes it 0.9 units wide. The white rim, of radius 44, ends just inside that, at
    /// about 0.4 units from the centre.
    /// </summary>
    public static Sprite Dot(int kind, bool done) => Sprites.FromRecipe(DotRecipe(kind, done), PixelsPerUnit * 50f / (DotRadius * 100f));

    /// <summary>A stone block 100 by 100, stretched to each obstacle's size.</summary>
    public static SpriteRecipe BlockRecipe()
    {
        var r = new SpriteRecipe(100, 100);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 100, 100), 14), Color.FromHex("#5C677D"));
        // The lighter inset leaves a dark rim 6 pixels wide, which stretches along with the block.
        r.Fill(new RoundedRectShape(new Rect(6, 6, 88, 88), 10), Paint.Vertical(Color.FromHex("#7D8597"), Color.FromHex("#979DAC"), new Rect(6, 6, 88, 88)));
        r.Fill(new RoundedRectShape(new Rect(14, 60, 30, 10), 5), new Color(1f, 1f, 1f, 0.3f));
        return r;
    }

    /// <summary>Squared paper on a soft blue desk.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#CDE7FF"), Color.FromHex("#EAF4FF"), new Rect(0, 0, 180, 320)));
        r.Fill(new RoundedRectShape(new Rect(8, 40, 164, 236), 8), Color.FromHex("#FFFDF7"));
        // The sheet spans x from 8 to 172, so the vertical rules run from 14 to 164 in steps of 10
        // and stay on the paper.
        for (var x = 14f; x < 172; x += 10) r.Fill(new RoundedRectShape(new Rect(x, 42, 0.8f, 232), 0), new Color(0.55f, 0.75f, 0.95f, 0.45f));
        for (var y = 46f; y < 274; y += 10) r.Fill(new RoundedRectShape(new Rect(10, y, 160, 0.8f), 0), new Color(0.55f, 0.75f, 0.95f, 0.45f));
        return r;
    }

    public static SpriteRecipe MarkRecipe()
    {
        var r = new SpriteRecipe(100, 100);
        r.Fill(new CircleShape(new(50, 50), 40), new Color(1f, 1f, 1f, 0.85f));
        r.Fill(new CapsuleShape(new(30, 30), new(70, 70), 9), Color.FromHex("#E63946"));
        r.Fill(new CapsuleShape(new(30, 70), new(70, 30), 9), Color.FromHex("#E63946"));
        return r;
    }

    public static SpriteRecipe HandRecipe()
    {
        // The pivot lies at (30, 123.5), on the finger's axis near its tip, so placing the hand on
        // a dot puts the fingertip there and not the palm.
        var r = new SpriteRecipe(100, 130) { Pivot = new Vector2(0.3f, 0.95f) };
        r.Shadow(new CapsuleShape(new(30, 120), new(30, 60), 14), 4, new(0, -3), new Color(0, 0, 0, 0.25f));
        r.Fill(new CapsuleShape(new(30, 120), new(30, 60), 14), Color.FromHex("#FFD6B0"));
        r.Fill(new RoundedRectShape(new Rect(14, 8, 72, 64), 26), Color.FromHex("#FFD6B0"));
        r.Stroke(new RoundedRectShape(new Rect(14, 8, 72, 64), 26), 4, Color.FromHex("#C98B5B"));
        return r;
    }

    public static SpriteRecipe SparkRecipe() => new SpriteRecipe(40, 40).Fill(new CircleShape(new(20, 20), 18), Color.White);

    /// <summary>The solution picture of a level: its dots joined by their reference paths, and its blocks.</summary>
    public static SpriteRecipe HintRecipe(LinkDotLevel level)
    {
        const float side = 640f;
        const float scale = 62f;
        var r = new SpriteRecipe(side, side * 1.35f);
        var origin = new Vector2(side / 2, side * 1.35f / 2);
        // Maps world space to the picture, with the world origin at its centre (320, 432): the
        // point (1, 2) lands at (382, 556). At 62 pixels per unit about 10.3 by 13.9 units fit,
        // and a level reaching further would run off the picture.
        Vector2 P(Vector2 w) => origin + (w * scale);
        r.Fill(new RoundedRectShape(new Rect(0, 0, side, side * 1.35f), 30), Color.FromHex("#FFFDF7"));
        foreach (var o in level.Obstacles)
        {
            // At is the block's centre, while Rect starts from the lower left corner, hence the
            // half size taken off.
            var min = P(o.At - (o.Size / 2));
            r.Fill(new RoundedRectShape(new Rect(min.X, min.Y, o.Size.X * scale, o.Size.Y * scale), 6), Color.FromHex("#7D8597"));
        }
        // Drawn before the dots, so that they cover the line ends. Each two neighbouring points
        // make one capsule, whose round ends close the corners; a path of fewer than two points
        // draws nothing.
        foreach (var path in level.Paths)
            for (var i = 1; i < path.Points.Length; i++)
                r.Fill(new CapsuleShape(P(path.Points[i - 1]), P(path.Points[i]), 7), Colors[(int)path.Kind]);
        foreach (var dot in level.Dots)
        {
            r.Fill(new CircleShape(P(dot.At), DotRadius * scale), Color.White);
            r.Fill(new CircleShape(P(dot.At), DotRadius * scale * 0.8f), Colors[(int)dot.Kind]);
        }
        return r;
    }

    /// <summary>The lobby icon: three pairs of dots, two of them joined.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(0, 0, side, side), side * 0.12f), Color.FromHex("#FFFDF7"));
        // The layout below is made for a 300 by 300 square: a side of 150 gives 0.5 and halves
        // each position and radius.
        var s = side / 300f;
        r.Fill(new CapsuleShape(new Vector2(60, 230) * s, new Vector2(240, 230) * s, 12 * s), Colors[0]);
        r.Fill(new CapsuleShape(new Vector2(60, 150) * s, new Vector2(150, 150) * s, 12 * s), Colors[1]);
        r.Fill(new CapsuleShape(new Vector2(150, 150) * s, new Vector2(150, 70) * s, 12 * s), Colors[1]);
        r.Fill(new CapsuleShape(new Vector2(150, 70) * s, new Vector2(240, 70) * s, 12 * s), Colors[1]);
        Vector2[] dots = [new(60, 230), new(240, 230), new(60, 150), new(240, 70), new(240, 150), new(60, 70)];
        // Runs parallel to dots; the last two entries, kind 2, are the pair left without a line.
        int[] kinds = [0, 0, 1, 1, 2, 2];
        for (var i = 0; i < dots.Length; i++)
        {
            r.Fill(new CircleShape(dots[i] * s, 30 * s), Color.White);
            r.Fill(new CircleShape(dots[i] * s, 24 * s), Colors[kinds[i]]);
        }
        return r;
    }
}
