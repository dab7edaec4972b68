/*
 * Builds the pictures of the push game as recipes, from the lower left with y upwards and with
 * later shapes covering earlier ones. The spring, ball and fish take their size from the
 * constants, a ground block from the size it is given, and the icon reuses the spring, ball and
 * fish recipes, so a change to one of those shows there too.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>The push pictures: a seaside sky, the coiled spring with its plate, the round cat ball, the fish, and grass-topped ground blocks.</summary>
public static class PushArt
{
    public const float SpringLength = 1.6f;
    public const float SpringHeight = 1.1f;
    public const float BallRadius = 0.45f;
    public const float FishRadius = 0.4f;

    private static readonly Color Ink = Color.FromHex("#2A1F3D");

    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(120, 210);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 210), 0), Paint.Vertical(Color.FromHex("#7ED0FF"), Color.FromHex("#FFF1C9"), new Rect(0, 0, 120, 210)));
        r.Fill(new CircleShape(new(92, 170), 14), Color.FromHex("#FFE27A"));
        // Paints over the lower third of the sky, whose gradient runs the full height; the wave
        // crests then sit at y 68, just under the horizon at 70.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 70), 0), Paint.Vertical(Color.FromHex("#4AB3E8"), Color.FromHex("#2E86C1"), new Rect(0, 0, 120, 70)));
        for (var i = 0; i < 6; i++) r.Fill(new EllipseShape(new(10 + (i * 20), 68), new(9, 3)), new Color(1f, 1f, 1f, 0.6f));
        return r;
    }

    /// <summary>The spring lying on its side, fixed at its left end (the pivot), a red plate at its right end.</summary>
    public static SpriteRecipe SpringRecipe()
    {
        var w = SpringLength * 100;
        var h = SpringHeight * 100;
        // The pivot is the middle of the left edge, so scaling the sprite along x stretches it to
        // the right while the fixed end stays put.
        var r = new SpriteRecipe(w, h) { Pivot = new Vector2(0f, 0.5f) };
        r.Fill(new RoundedRectShape(new Rect(0, 0, 16, h), 6), Ink);
        var coils = 6;
        // The 40 is the wall (16) plus the plate (24). At a width of 160 each coil gets 20, so six
        // run from x 16 to 136, exactly where the plate begins.
        var step = (w - 40) / coils;
        for (var i = 0; i < coils; i++)
        {
            var x = 16 + (i * step);
            r.Fill(new CapsuleShape(new(x, 14), new(x + (step / 2), h - 14), 5), Color.FromHex("#B8C4D6"));
            r.Fill(new CapsuleShape(new(x + (step / 2), h - 14), new(x + step, 14), 5), Color.FromHex("#8D97A6"));
        }
        var plate = new RoundedRectShape(new Rect(w - 24, 0, 24, h), 8);
        r.Fill(plate, Paint.Vertical(Color.FromHex("#FF7A7A"), Color.FromHex("#D93B3B"), plate.Rect));
        r.Stroke(plate, 3, Ink);
        return r;
    }

    /// <summary>The ball: a round cat that eats the fish it rolls over.</summary>
    public static SpriteRecipe BallRecipe()
    {
        // The diameter at 100 units per world unit: 0.45 gives 90. The body circle uses 0.44 of
        // it, which leaves room inside the square for the outline.
        var d = BallRadius * 200;
        var r = new SpriteRecipe(d, d);
        var c = new Vector2(d / 2, d / 2);
        var fur = Color.FromHex("#FFA94D");
        // The ears go first so that the body circle hides their bases and only the tips show.
        r.Fill(new PolygonShape([new(d * 0.12f, d * 0.66f), new(d * 0.2f, d), new(d * 0.42f, d * 0.86f)], 2), RecipeLibrary.Shade(fur, 0.8f));
        r.Fill(new PolygonShape([new(d * 0.88f, d * 0.66f), new(d * 0.8f, d), new(d * 0.58f, d * 0.86f)], 2), RecipeLibrary.Shade(fur, 0.8f));
        r.Fill(new CircleShape(c, d * 0.44f), Paint.Radial(RecipeLibrary.Shade(fur, 1.15f), fur, c + new Vector2(-8, 8), d * 0.5f));
        r.Fill(new CapsuleShape(new(d * 0.3f, d * 0.3f), new(d * 0.7f, d * 0.3f), 3), RecipeLibrary.Shade(fur, 0.75f));
        r.Fill(new CircleShape(new(d * 0.36f, d * 0.56f), d * 0.06f), Ink);
        r.Fill(new CircleShape(new(d * 0.64f, d * 0.56f), d * 0.06f), Ink);
        r.Fill(new EllipseShape(new(d * 0.5f, d * 0.4f), new(d * 0.08f, d * 0.05f)), Color.FromHex("#F07A8A"));
        r.Stroke(new CircleShape(c, d * 0.44f), 3, RecipeLibrary.Shade(fur, 0.6f));
        return r;
    }

    public static SpriteRecipe FishRecipe()
    {
        var w = FishRadius * 230;
        var h = FishRadius * 160;
        var r = new SpriteRecipe(w, h);
        var body = Color.FromHex("#4FC3F7");
        // The fish faces left: its tail fans out to the right edge, and the tail's point at 0.7w
        // is covered by the body, which reaches 0.78w.
        r.Fill(new PolygonShape([new(w * 0.7f, h * 0.5f), new(w, h * 0.9f), new(w, h * 0.1f)], 3), RecipeLibrary.Shade(body, 0.8f));
        r.Fill(new EllipseShape(new(w * 0.4f, h * 0.5f), new(w * 0.38f, h * 0.4f)), Paint.Vertical(RecipeLibrary.Shade(body, 1.2f), body, new Rect(0, 0, w, h)));
        r.Fill(new CircleShape(new(w * 0.22f, h * 0.58f), h * 0.08f), Ink);
        r.Fill(new CapsuleShape(new(w * 0.45f, h * 0.3f), new(w * 0.45f, h * 0.7f), 2), new Color(1f, 1f, 1f, 0.5f));
        return r;
    }

    /// <summary>A ground block of its own size: sandy earth under a strip of grass.</summary>
    public static SpriteRecipe BlockRecipe(Vector2 size)
    {
        // Uses 50 units per world unit. The size is drawn in rather than stretched afterwards, so
        // corners and grass keep their thickness on long blocks.
        var w = size.X * 50;
        var h = size.Y * 50;
        var r = new SpriteRecipe(w, h);
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 6), Paint.Vertical(Color.FromHex("#E9C27A"), Color.FromHex("#B98A4A"), new Rect(0, 0, w, h)));
        // Grass is 10 thick, but at most 0.4 of the height, so thin blocks still show earth: a
        // block 0.4 high is 20 units and gets 8 of grass.
        r.Fill(new RoundedRectShape(new Rect(0, h - Math.Min(10, h * 0.4f), w, Math.Min(10, h * 0.4f)), 5), Color.FromHex("#6CC24A"));
        return r;
    }

    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(0, side * 0.06f, side, side * 0.14f), 8), Color.FromHex("#B98A4A"));
        r.Fill(new RoundedRectShape(new Rect(0, side * 0.18f, side, side * 0.04f), 4), Color.FromHex("#6CC24A"));
        // Spring and ball are placed at 0.22 of the side, the top of the grass (0.18 + 0.04), so
        // they rest on it. Only their positions follow side; their recipes have fixed sizes.
        r.Figure(SpringRecipe(), new Vector2(side * 0.02f, side * 0.22f));
        r.Figure(BallRecipe(), new Vector2(side * 0.44f, side * 0.22f));
        r.Figure(FishRecipe(), new Vector2(side * 0.68f, side * 0.55f));
        return r;
    }
}
