/*
 * Draws the egg-balance pictures as vector recipes, with y running upwards and later fills
 * covering earlier ones. EggScene turns the eggs, spoons and background into sprites, and EggGame
 * uses IconRecipe for the lobby. The pivots of egg and spoon are tied to the collision circles in
 * EggScene, so moving a shape or pivot here shifts the picture against its physics.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.Egg;

/// <summary>
/// The egg-balance pictures: five eggs, four spoons (the bowl at the top, the handle reaching
/// down), and the sports-day field behind.
/// </summary>
public static class EggArt
{
    public const int EggCount = 5;
    public const int SpoonCount = 4;
    public const float EggWidth = 170f;
    public const float EggHeight = 214f;

    /// <summary>Where the egg's round body sits in its picture: the physics circle's centre.</summary>
    public const float EggPivotY = 0.4f;

    public const float SpoonWidth = 300f;
    public const float SpoonHeight = 1400f;

    private static readonly Color Ink = Color.FromHex("#3A2A1F");

    /// <summary>Egg n: white, brown, golden, painted or spotted.</summary>
    public static SpriteRecipe EggRecipe(int n)
    {
        // The number wraps, so 7 gives 7 % 5 = 2, the golden egg.
        var r = new SpriteRecipe(EggWidth, EggHeight) { Pivot = new Vector2(0.5f, EggPivotY) };
        var shell = new PolygonShape(EggOutline(), 0);
        var (light, dark) = (n % EggCount) switch
        {
            0 => (Color.FromHex("#FFFFFF"), Color.FromHex("#E4DCCF")),
            1 => (Color.FromHex("#E9B98A"), Color.FromHex("#B97A48")),
            2 => (Color.FromHex("#FFF0A0"), Color.FromHex("#F0B020")),
            3 => (Color.FromHex("#B8E8FF"), Color.FromHex("#6FBCEB")),
            _ => (Color.FromHex("#D8F5C0"), Color.FromHex("#95CF73")),
        };
        r.Fill(shell, Paint.Radial(light, dark, new(62, 130), 130));
        // Eggs 0 and 1 have no case and stay plain. Patterns go on after the shell and before the
        // highlight and outline, so both of those lie on top.
        switch (n % EggCount)
        {
            case 2:
                r.Fill(new StarShape(new(100, 70), 4, 16, 5), new Color(1f, 1f, 1f, 0.9f));
                break;
            case 3:
                r.Fill(new PolygonShape([new(6, 96), new(30, 112), new(54, 96), new(78, 112), new(102, 96), new(126, 112), new(150, 96), new(164, 106), new(164, 120), new(150, 110), new(126, 126), new(102, 110), new(78, 126), new(54, 110), new(30, 126), new(6, 110)]), Color.FromHex("#FF6FA8"));
                // At y = 58 the outline runs from about x = 10 to 160, which is the span of this
                // band.
                r.Fill(new RoundedRectShape(new Rect(10, 58, 150, 12), 6), Color.FromHex("#FFD23F"));
                r.Fill(new CircleShape(new(85, 160), 10), Color.FromHex("#7CFFB2"));
                break;
            case 4:
                r.Fill(new CircleShape(new(55, 70), 14), Color.FromHex("#5E9E3A"));
                r.Fill(new CircleShape(new(112, 120), 11), Color.FromHex("#5E9E3A"));
                r.Fill(new CircleShape(new(70, 150), 8), Color.FromHex("#5E9E3A"));
                r.Fill(new CircleShape(new(120, 60), 7), Color.FromHex("#5E9E3A"));
                break;
        }
        r.Fill(new EllipseShape(new(58, 140), new(14, 26)), new Color(1f, 1f, 1f, 0.6f));
        r.Stroke(shell, 5, Ink);
        return r;
    }

    // Rounder at the bottom, narrower at the top.
    private static Vector2[] EggOutline()
    {
        // The points go round the centre (85, 86) in steps of 7.5 degrees. The top reaches 86 +
        // 124 = 210 and the bottom 86 - 82 = 4, which leaves 4 units above and below in the
        // 214-high picture for the outline stroke.
        var points = new Vector2[48];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            var s = MathF.Sin(a);
            var ry = s > 0 ? 124f : 82f;
            // Only the upper half narrows, by up to 12% towards the tip; below the centre the
            // half-width factor stays 80.
            var rx = 80f * (1f - (0.12f * MathF.Max(0f, s)));
            points[i] = new Vector2(85 + (rx * MathF.Cos(a)), 86 + (ry * s));
        }
        return points;
    }

    /// <summary>Spoon n: silver, wooden, golden or pink; its pivot is the top of the bowl.</summary>
    public static SpriteRecipe SpoonRecipe(int n)
    {
        // The pivot lies 50 units below the picture's top, at y = 1350: the middle of the dark
        // inner ellipse, 30 below the rim's top at 1380. EggScene puts the top of the bowl's
        // collision circle at this point, so the egg appears to sit inside the bowl.
        var r = new SpriteRecipe(SpoonWidth, SpoonHeight) { Pivot = new Vector2(0.5f, 1f - (50f / SpoonHeight)) };
        var (light, dark) = (n % SpoonCount) switch
        {
            0 => (Color.FromHex("#F2F6FA"), Color.FromHex("#9AA6B4")),
            1 => (Color.FromHex("#E7B477"), Color.FromHex("#A86B34")),
            2 => (Color.FromHex("#FFE58A"), Color.FromHex("#D39B1E")),
            _ => (Color.FromHex("#FFB3D1"), Color.FromHex("#E8609A")),
        };
        var w = SpoonWidth;
        var h = SpoonHeight;
        var handle = new CapsuleShape(new(w / 2, 20), new(w / 2, h - 110), 22);
        r.Fill(handle, Paint.Linear(light, dark, new((w / 2) - 22, 0), new((w / 2) + 22, 0)));
        r.Stroke(handle, 5, Ink);
        // The neck's lower edge is 44 wide, the same as the handle. Drawn over the handle's end
        // and under the bowl, it hides both joins.
        var neck = new PolygonShape([new((w / 2) - 22, h - 150), new((w / 2) + 22, h - 150), new((w / 2) + 60, h - 70), new((w / 2) - 60, h - 70)], 6);
        r.Fill(neck, dark);
        var bowl = new EllipseShape(new(w / 2, h - 62), new(140, 42));
        r.Fill(bowl, Paint.Vertical(light, dark, new Rect(0, h - 104, w, 84)));
        r.Fill(new EllipseShape(new(w / 2, h - 50), new(112, 20)), RecipeLibrary.Shade(dark, 0.85f));
        r.Fill(new EllipseShape(new((w / 2) - 50, h - 70), new(30, 8)), new Color(1f, 1f, 1f, 0.55f));
        r.Stroke(bowl, 5, Ink);
        // Grain for the wooden spoon only: ten strokes starting at y = 80, 200 and so on to 1160,
        // the last ending below the neck at 1250.
        if (n % SpoonCount == 1)
            for (var y = 80f; y < h - 200; y += 120) r.Fill(new CapsuleShape(new((w / 2) - 8, y), new((w / 2) - 4, y + 60), 2), new Color(0.4f, 0.2f, 0.05f, 0.4f));
        return r;
    }

    /// <summary>Sports day: sky and clouds, bunting, and a running track across a green field.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        const float w = 190, h = 340;
        var r = new SpriteRecipe(w, h);
        // The gradient covers only y = 150 to 340, because the field hides everything below.
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 0), Paint.Vertical(Color.FromHex("#7FD3FF"), Color.FromHex("#D9F4FF"), new Rect(0, 150, w, 190)));
        Cloud(r, new(40, 290), 1f);
        Cloud(r, new(150, 250), 0.8f);
        Cloud(r, new(95, 200), 0.6f);
        r.Fill(new CircleShape(new(160, 312), 14), Color.FromHex("#FFE066"));
        var field = new RoundedRectShape(new Rect(0, 0, w, 150), 0);
        r.Fill(field, Paint.Vertical(Color.FromHex("#7ED957"), Color.FromHex("#3FA34D"), field.Rect));
        var track = new RoundedRectShape(new Rect(0, 40, w, 70), 0);
        r.Fill(track, Color.FromHex("#E86A4A"));
        for (var i = 0; i < 4; i++) r.Fill(new RoundedRectShape(new Rect(0, 44 + (i * 20), w, 1.6f), 0), new Color(1f, 1f, 1f, 0.85f));
        r.Fill(new RoundedRectShape(new Rect(60, 40, 3, 70), 0), Color.White);
        Color[] flags = [Color.FromHex("#FF5C8A"), Color.FromHex("#FFD23F"), Color.FromHex("#3FA9F5"), Color.FromHex("#7ED957")];
        for (var i = 0; i < 10; i++)
        {
            // Ten flags 19 apart fill the 190 width, the last ending at 175 + 15 = 190.
            var x = 4 + (i * 19f);
            // The half step makes the sag symmetric: flags 4 and 5 hang lowest, at about 162, with
            // their tips just above the field's edge at 150.
            var y = 176 - (MathF.Sin((i + 0.5f) / 10f * MathF.PI) * 14);
            r.Fill(new PolygonShape([new(x, y + 4), new(x + 15, y + 4), new(x + 7.5f, y - 12)]), flags[i % flags.Length]);
        }
        return r;
    }

    private static void Cloud(SpriteRecipe r, Vector2 at, float s)
    {
        var white = new Color(1f, 1f, 1f, 0.95f);
        // The point given is the centre of the middle puff, and every offset and radius is
        // multiplied by s, so the cloud keeps its shape at any size.
        r.Fill(new CircleShape(at, 12 * s), white);
        r.Fill(new CircleShape(at + new Vector2(-14 * s, -4 * s), 9 * s), white);
        r.Fill(new CircleShape(at + new Vector2(14 * s, -4 * s), 10 * s), white);
        r.Fill(new RoundedRectShape(new Rect(at.X - (22 * s), at.Y - (12 * s), 44 * s, 10 * s), 5 * s), white);
    }

    /// <summary>The lobby icon: a painted egg on a silver spoon.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var bowl = new EllipseShape(new(side / 2, side * 0.3f), new(side * 0.4f, side * 0.12f));
        r.Fill(new CapsuleShape(new(side / 2, 0), new(side / 2, side * 0.25f), 16), Color.FromHex("#9AA6B4"));
        r.Fill(bowl, Paint.Vertical(Color.FromHex("#F2F6FA"), Color.FromHex("#9AA6B4"), new Rect(0, side * 0.18f, side, side * 0.24f)));
        r.Stroke(bowl, 5, Ink);
        // No scale is given for the egg, so only its position follows side while the bowl grows
        // with it. Its base starts below the bowl's centre and it is drawn last, in front of the
        // spoon.
        r.Figure(EggRecipe(3), new((side / 2) - (EggWidth / 2), side * 0.28f));
        return r;
    }
}
