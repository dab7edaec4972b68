/*
 * Describes the cat-vs-zombie pictures as vector recipes, built from shapes in pixel coordinates
 * with y growing upwards. Shapes are painted in call order, so a later fill covers an earlier one;
 * many parts rely on this to hide their joins, and moving a line can change the picture. Each
 * method returns a new recipe and draws nothing random, so the same arguments give the same
 * picture. IconRecipe combines the cat, zombie and candy recipes into one image.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.CatvsZombie;

/// <summary>The cat-vs-zombie pictures: a moonlit graveyard street, the orange cat (mouth shut or open), the candy, its splash and the zombie's face.</summary>
public static class CatvsZombieArt
{
    public static readonly Color Fur = Color.FromHex("#FF9F43");
    public static readonly Color FurDark = Color.FromHex("#E07A1F");
    public static readonly Color Ink = Color.FromHex("#2B2340");
    public static readonly Color Skin = Color.FromHex("#9CCC65");
    public static readonly Color SkinDark = Color.FromHex("#689F38");
    public static readonly Color CandyPink = Color.FromHex("#FF5DA2");

    /// <summary>Night sky, a big moon, tombstones on a hill and the street the zombie walks along.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#2A1F5E"), Color.FromHex("#6C4AB6"), new Rect(0, 0, 180, 320)));
        r.Fill(new CircleShape(new(130, 262), 30), Color.FromHex("#FFF3C4"));
        r.Fill(new CircleShape(new(120, 270), 6), Color.FromHex("#F0DFA0"));
        r.Fill(new CircleShape(new(140, 252), 4), Color.FromHex("#F0DFA0"));
        // Fixed multipliers scatter the stars without a random source, so the sky is the same each
        // time. The remainders keep x in 0 to 179 and y in 200 to 309: star 4 lands at x 212 % 180
        // = 32 and y 200 + 148 % 110 = 238.
        for (var i = 0; i < 14; i++) r.Fill(new CircleShape(new((i * 53) % 180, 200 + ((i * 37) % 110)), 1.3f), Color.White);
        // Wider than the canvas, so no side edge of the hill shows; the ground painted later
        // covers its lower part.
        r.Fill(new EllipseShape(new(60, 120), new(140, 50)), Color.FromHex("#3B2D78"));
        // Stones start at x 18, 62, 106 and 150 with heights 22, 29, 24 and 31; odd ones stand 6
        // higher. The cross shifts by the same 6 and is centred at x + 11, half the stone's width.
        // Its top at 148 stays inside even the shortest stone, which ends at 150.
        for (var i = 0; i < 4; i++)
        {
            var x = 18 + (i * 44);
            var h = 22 + ((i * 7) % 12);
            var stone = new CornerRectShape(new Rect(x, 128 + (i % 2 * 6), 22, h), new Vector4(2, 2, 11, 11));
            r.Fill(stone, Color.FromHex("#8E87B5"));
            r.Fill(new RoundedRectShape(new Rect(x + 9, 136 + (i % 2 * 6), 4, 12), 1), Color.FromHex("#5E578A"));
            r.Fill(new RoundedRectShape(new Rect(x + 5, 142 + (i % 2 * 6), 12, 3), 1), Color.FromHex("#5E578A"));
        }
        // Painted after hill and stones, with its top at 128 where the even stones begin, so they
        // seem to stand on the grass.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 128), 0), Paint.Vertical(Color.FromHex("#4E7A3A"), Color.FromHex("#2F4F2A"), new Rect(0, 0, 180, 128)));
        r.Fill(new RoundedRectShape(new Rect(0, 104, 180, 8), 0), Color.FromHex("#6FA24F"));
        r.Fill(new RoundedRectShape(new Rect(0, 60, 180, 30), 0), Color.FromHex("#5A5470"));
        // Six dashes, from x 6 to 156, each 16 wide with gaps of 14. Their middle, y 75, is the
        // middle of the road, which runs from 60 to 90.
        for (var x = 6; x < 180; x += 30) r.Fill(new RoundedRectShape(new Rect(x, 73, 16, 4), 2), Color.FromHex("#C9C2E6"));
        return r;
    }

    /// <summary>The cat sitting, facing right towards the zombie; the pivot is under its paws.</summary>
    public static SpriteRecipe CatRecipe(bool mouthOpen)
    {
        // Both mouth variants share this canvas and pivot, so swapping one for the other does not
        // shift the cat. The pivot lies 4.6 pixels above the bottom edge (0.02 of 230).
        var r = new SpriteRecipe(220, 230) { Pivot = new Vector2(0.5f, 0.02f) };
        r.Shadow(new EllipseShape(new(105, 12), new(80, 10)), 6, Vector2.Zero, new Color(0.05f, 0.02f, 0.1f, 0.35f));
        // The tail goes in before the body, which then hides its root.
        r.Fill(new CapsuleShape(new(30, 30), new(10, 120), 13), FurDark);
        r.Fill(new EllipseShape(new(100, 70), new(70, 62)), Paint.Radial(RecipeLibrary.Shade(Fur, 1.15f), Fur, new(90, 90), 80));
        r.Fill(new EllipseShape(new(112, 56), new(36, 40)), Color.FromHex("#FFE3C2"));
        r.Fill(new EllipseShape(new(80, 12), new(22, 12)), Fur);
        r.Fill(new EllipseShape(new(130, 12), new(22, 12)), Fur);
        // Centre of the head; ears, eyes, nose, mouth and whiskers are offsets from it, so moving
        // this point moves the whole face. The head's lower edge at 106 overlaps the body's top at
        // 132, leaving no gap at the neck.
        var head = new Vector2(124, 160);
        // Ears and their pink insides come before the head, because its ellipse has to cover their
        // lower corners.
        r.Fill(new PolygonShape([head + new Vector2(-58, 20), head + new Vector2(-46, 72), head + new Vector2(-14, 38)], 4), FurDark);
        r.Fill(new PolygonShape([head + new Vector2(58, 20), head + new Vector2(46, 72), head + new Vector2(14, 38)], 4), FurDark);
        r.Fill(new PolygonShape([head + new Vector2(-48, 28), head + new Vector2(-42, 58), head + new Vector2(-22, 36)], 2), Color.FromHex("#FFB5C8"));
        r.Fill(new PolygonShape([head + new Vector2(48, 28), head + new Vector2(42, 58), head + new Vector2(22, 36)], 2), Color.FromHex("#FFB5C8"));
        r.Fill(new EllipseShape(head, new(64, 54)), Paint.Radial(RecipeLibrary.Shade(Fur, 1.2f), Fur, head + new Vector2(-10, 16), 70));
        for (var i = 0; i < 3; i++) r.Fill(new CapsuleShape(head + new Vector2(-12 + (i * 12), 50), head + new Vector2(-12 + (i * 12), 34), 3), FurDark);
        r.Fill(new EllipseShape(head + new Vector2(-20, 6), new(13, 16)), Color.White);
        r.Fill(new EllipseShape(head + new Vector2(24, 6), new(13, 16)), Color.White);
        // Each pupil sits 4 right of its eye's centre (-20 to -16, 24 to 28), which turns the gaze
        // towards the zombie.
        r.Fill(new CircleShape(head + new Vector2(-16, 4), 8), Ink);
        r.Fill(new CircleShape(head + new Vector2(28, 4), 8), Ink);
        r.Fill(new CircleShape(head + new Vector2(-13, 8), 3), Color.White);
        r.Fill(new CircleShape(head + new Vector2(31, 8), 3), Color.White);
        r.Fill(new PolygonShape([head + new Vector2(36, -10), head + new Vector2(50, -10), head + new Vector2(43, -18)], 2), Color.FromHex("#FF6F91"));
        // Only the mouth differs between the variants. The tongue is painted over the open mouth
        // and stays within its outline; the closed mouth is two arcs centred 14 apart below the
        // nose.
        if (mouthOpen)
        {
            r.Fill(new EllipseShape(head + new Vector2(44, -32), new(15, 14)), Color.FromHex("#7A1F3D"));
            r.Fill(new EllipseShape(head + new Vector2(44, -38), new(9, 6)), Color.FromHex("#FF6F91"));
        }
        else
        {
            r.Fill(new ArcShape(head + new Vector2(38, -20), 8, 3, 200, 140), Ink);
            r.Fill(new ArcShape(head + new Vector2(52, -20), 8, 3, 200, 140), Ink);
        }
        // Whiskers start 8 apart but end 12 apart, so they fan out: the lowest is level at -24,
        // the middle one rises 4 and the top one 8. The second line mirrors them on the left.
        for (var i = -1; i <= 1; i++)
        {
            r.Fill(new CapsuleShape(head + new Vector2(60, -16 + (i * 8)), head + new Vector2(88, -12 + (i * 12)), 1.5f), Ink);
            r.Fill(new CapsuleShape(head + new Vector2(-44, -16 + (i * 8)), head + new Vector2(-72, -12 + (i * 12)), 1.5f), Ink);
        }
        return r;
    }

    /// <summary>A round striped candy in a twisted wrapper.</summary>
    public static SpriteRecipe CandyRecipe()
    {
        var r = new SpriteRecipe(120, 64);
        // The wrapper triangles point inwards to x 36 and 84, just under the ball's edges at 33
        // and 87, so the ball painted next hides the tips.
        r.Fill(new PolygonShape([new(6, 8), new(6, 56), new(36, 32)], 4), Color.FromHex("#FFD166"));
        r.Fill(new PolygonShape([new(114, 8), new(114, 56), new(84, 32)], 4), Color.FromHex("#FFD166"));
        r.Fill(new CircleShape(new(60, 32), 27), Color.White);
        // Rings of radius 8, 15 and 22, each turned 60 degrees further than the last. A fourth
        // would have radius 29, outside the ball's 27.
        for (var i = 0; i < 3; i++) r.Fill(new ArcShape(new(60, 32), 8 + (i * 7), 4, i * 60, 200), CandyPink);
        r.Stroke(new CircleShape(new(60, 32), 27), 3, Color.FromHex("#D63B7F"));
        r.Fill(new CircleShape(new(50, 44), 5), new Color(1f, 1f, 1f, 0.8f));
        return r;
    }

    /// <summary>The candy's splash on the zombie.</summary>
    public static SpriteRecipe SplashRecipe() => new SpriteRecipe(120, 120)
        .Fill(new StarShape(new(60, 60), 7, 56, 24, 10, 6), CandyPink)
        .Fill(new StarShape(new(60, 60), 7, 34, 16, 30, 4), Color.FromHex("#FFD166"))
        .Fill(new CircleShape(new(60, 60), 10), Color.White);

    /// <summary>A sparkle of the candy's trail.</summary>
    public static SpriteRecipe SparkleRecipe() => new SpriteRecipe(40, 40)
        .Fill(new StarShape(new(20, 20), 4, 19, 5, 0, 1), Color.White);

    /// <summary>The zombie's green face, shown by its health bar.</summary>
    public static SpriteRecipe ZombieFaceRecipe(float side = 120)
    {
        // The face is laid out on a 120-pixel square and its positions and sizes are multiplied by
        // s; a side of 84 gives 0.7. New shapes need the same factor to stay in place at other
        // sizes.
        var s = side / 120f;
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(10 * s, 8 * s, 100 * s, 104 * s), 40 * s), Skin);
        // The hair ends at 112, level with the top of the head, and starts at 78, just above the
        // larger eye's top at 76.
        r.Fill(new RoundedRectShape(new Rect(10 * s, 78 * s, 100 * s, 34 * s), 16 * s), Color.FromHex("#4A3B2A"));
        r.Fill(new CircleShape(new(40 * s, 60 * s), 16 * s), Color.FromHex("#FFF3C4"));
        r.Fill(new CircleShape(new(80 * s, 56 * s), 11 * s), Color.FromHex("#FFF3C4"));
        r.Fill(new CircleShape(new(42 * s, 58 * s), 6 * s), Color.FromHex("#D7263D"));
        r.Fill(new CircleShape(new(79 * s, 55 * s), 4 * s), Color.FromHex("#D7263D"));
        r.Fill(new RoundedRectShape(new Rect(34 * s, 22 * s, 52 * s, 14 * s), 5 * s), Color.FromHex("#3A2A2A"));
        // The teeth share the mouth's upper edge at 36 and are 8 tall, so they hang from it and
        // leave 6 of the mouth open below.
        r.Fill(new RoundedRectShape(new Rect(42 * s, 28 * s, 8 * s, 8 * s), 1), Color.White);
        r.Fill(new RoundedRectShape(new Rect(66 * s, 28 * s, 8 * s, 8 * s), 1), Color.White);
        r.Fill(new CapsuleShape(new(20 * s, 40 * s), new(30 * s, 30 * s), 3 * s), SkinDark);
        return r;
    }

    /// <summary>The lobby icon: the cat spitting a candy at a zombie face.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        // Offsets are fractions of side, and the zombie is built at 0.42 of it, but the cat and
        // candy recipes have fixed sizes (220 by 230 and 120 by 64). The candy comes last so that
        // it lies over both figures.
        var r = new SpriteRecipe(side, side);
        var cat = CatRecipe(mouthOpen: true);
        var zombie = ZombieFaceRecipe(side * 0.42f);
        r.Figure(cat, new Vector2(-side * 0.07f, 0f));
        r.Figure(zombie, new Vector2(side * 0.57f, side * 0.55f));
        r.Figure(CandyRecipe(), new Vector2(side * 0.46f, side * 0.31f));
        return r;
    }
}
