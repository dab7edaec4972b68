/*
 * Draws the shell's icons in code, as recipes of flat shapes that become sprites. The coin, gear,
 * heart and star recipes size a square canvas from a radius or size, paint from back to front and
 * return the recipe; the short methods beside them fix the numbers and hand the result to
 * UISprites.FromRecipe. Y grows upward, so a positive offset lifts a shape. The palette at the top
 * is shared with the popup builder, so changing a colour there recolours the popups too.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>The shell's own pictures: coin, gear, heart, star and the empty-list mascot, all flat and rounded.</summary>
public static class ShellArt
{
    public static readonly Color Ink = Color.FromHex("#3D2C8D");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Sky = Color.FromHex("#4DA6FF");
    public static readonly Color Pink = Color.FromHex("#FF5A7A");
    public static readonly Color Mint = Color.FromHex("#2ECC8F");

    public static Sprite Coin() => UISprites.FromRecipe(CoinRecipe(48));

    public static SpriteRecipe CoinRecipe(float radius)
    {
        // Twice the radius plus 8 leaves a margin of 4 on each side: radius 48 gives a canvas of
        // 104 with its centre at 52.
        var side = radius * 2 + 8;
        var c = new Vector2(side / 2);
        var r = new SpriteRecipe(side, side);
        r.Fill(new CircleShape(c, radius), RecipeLibrary.Shade(Gold, 0.8f));
        // The face is 5 smaller than the dark disc and sits 3 higher, so with radius 48 the rim
        // shows 2 at the top and 8 at the bottom, which gives the coin its thickness.
        r.Fill(new CircleShape(c + new Vector2(0, 3), radius - 5), Gold);
        r.Fill(new StarShape(c + new Vector2(0, 3), 5, radius * 0.5f, radius * 0.24f, 0, 2), RecipeLibrary.Shade(Gold, 1.3f));
        return r;
    }

    public static Sprite Gear() => UISprites.FromRecipe(GearRecipe(46, Color.White));

    public static SpriteRecipe GearRecipe(float radius, Color color)
    {
        var side = radius * 2 + 8;
        var c = new Vector2(side / 2);
        var r = new SpriteRecipe(side, side);
        r.Fill(new StarShape(c, 8, radius, radius * 0.74f, 0, 4), color);
        r.Fill(new CircleShape(c, radius * 0.62f), color);
        // The hub is painted over the gear, not cut out of it, so it stays sky blue whatever
        // colour is passed in.
        r.Fill(new CircleShape(c, radius * 0.3f), Sky);
        return r;
    }

    public static Sprite Heart() => UISprites.FromRecipe(HeartRecipe(40, Pink));

    public static SpriteRecipe HeartRecipe(float size, Color color)
    {
        var side = size * 2 + 8;
        var r = new SpriteRecipe(side, side);
        var lobe = size * 0.5f;
        var cy = side * 0.6f;
        r.Fill(new CircleShape(new Vector2(side / 2 - lobe * 0.9f, cy), lobe), color);
        r.Fill(new CircleShape(new Vector2(side / 2 + lobe * 0.9f, cy), lobe), color);
        // The triangle joins the two lobes and forms the tip. For size 40 the canvas is 88 and the
        // lobes centre on x 26 and 62, while the triangle spans x 8 to 80 and narrows down to y 6.
        r.Fill(new PolygonShape([new Vector2(side / 2 - lobe * 1.8f, cy - lobe * 0.3f), new Vector2(side / 2 + lobe * 1.8f, cy - lobe * 0.3f), new Vector2(side / 2, 6)], 3), color);
        return r;
    }

    /// <summary>
    /// Full and empty stars differ in colour alone, so swapping one for the other never shifts the
    /// picture.
    /// </summary>
    public static Sprite Star(bool full) => UISprites.FromRecipe(StarRecipe(60, full ? Gold : Color.FromHex("#D9D4F2")));

    public static SpriteRecipe StarRecipe(float radius, Color color)
    {
        var side = radius * 2 + 8;
        return new SpriteRecipe(side, side).Fill(new StarShape(new Vector2(side / 2), 5, radius, radius * 0.48f, 0, 6), color);
    }

    /// <summary>A smiling game pad with sparkles: the list's picture while it has no games.</summary>
    public static SpriteRecipe EmptyMascot()
    {
        var r = new SpriteRecipe(420, 320);
        var pad = new RoundedRectShape(new Rect(40, 50, 340, 200), 100);
        r.Shadow(pad, 12, new Vector2(0, -8), new Color(0.08f, 0.04f, 0.2f, 0.25f));
        r.Fill(pad, Paint.Vertical(Color.FromHex("#9C8CFF"), Color.FromHex("#6F5BE8"), pad.Rect));
        r.Fill(new RoundedRectShape(new Rect(95, 135, 80, 26), 10), Color.White);
        r.Fill(new RoundedRectShape(new Rect(122, 108, 26, 80), 10), Color.White);
        r.Fill(new CircleShape(new Vector2(300, 170), 18), Gold);
        r.Fill(new CircleShape(new Vector2(264, 134), 18), Mint);
        // The arc starts at 200 degrees and sweeps 140, so it is centred on 270, the bottom of the
        // circle, and reads as a smile.
        r.Fill(new ArcShape(new Vector2(210, 120), 34, 8, 200, 140), Color.White);
        r.Fill(new StarShape(new Vector2(380, 285), 4, 26, 8, 0, 2), Gold);
        r.Fill(new StarShape(new Vector2(40, 280), 4, 18, 6, 0, 2), Sky);
        r.Fill(new StarShape(new Vector2(350, 30), 4, 14, 5, 0, 2), Pink);
        return r;
    }
}
