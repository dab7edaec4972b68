/*
 * Builds the tray, cutter, cookie and icon of the cookie tap as layered drawing recipes. Each
 * drawing is laid out in units with u = 100 * s, so the scale s resizes canvas and shapes
 * together. The calls go from the back layer to the front, so moving one changes what covers what.
 * Nothing is kept between calls; Icon calls Tray and Cutter at a smaller scale and combines them.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The cookie tap: rolled dough on a baking tray, and the heart cutter that stamps a cookie out of it.</summary>
public static class TapCookieArt
{
    private static readonly Color Dough = Color.FromHex("#F6D7A7");
    private static readonly Color Baked = Color.FromHex("#D98C3F");

    public const float LandY = -0.35f;

    /// <summary>The tray and cutter are drawn a size up in their own scene.</summary>
    public const float SceneScale = 1.3f;

    public static SpriteRecipe Tray(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(4.4f * u, 2.2f * u);
        // The tray ends at y = 1.7 of 2.2 units, which leaves the strip above it free for the
        // rolling pin at y = 1.95.
        var tray = new RoundedRectShape(new Rect(0.1f * u, 0.1f * u, 4.2f * u, 1.6f * u), 0.3f * u);
        r.Shadow(tray, 0.1f * u, new(0, -0.05f * u), new Color(0.2f, 0.1f, 0.05f, 0.35f));
        r.Fill(tray, Paint.Vertical(Color.FromHex("#D0D6E0"), Color.FromHex("#8D96A8"), tray.Rect));
        var dough = new EllipseShape(new(2.2f * u, 1.05f * u), new(1.9f * u, 0.78f * u));
        r.Fill(dough, Paint.Vertical(RecipeLibrary.Shade(Dough, 1.08f), RecipeLibrary.Shade(Dough, 0.92f), new Rect(0.3f * u, 0.3f * u, 3.8f * u, 1.6f * u)));
        // The remainder scatters the specks without random numbers, so each call draws the same
        // dough: i = 1 gives y = 1.07, i = 2 wraps (0.74 % 0.7) to 0.74.
        for (var i = 0; i < 9; i++) r.Fill(new CircleShape(new((0.9f + (i * 0.33f)) * u, (0.7f + ((i * 0.37f) % 0.7f)) * u), 0.05f * u), RecipeLibrary.Shade(Dough, 0.8f));
        r.Fill(new CapsuleShape(new(0.2f * u, 1.95f * u), new(4.2f * u, 1.95f * u), 0.14f * u), Color.FromHex("#C98B5B"));
        r.Fill(new CircleShape(new(0.15f * u, 1.95f * u), 0.16f * u), Color.FromHex("#A86E45"));
        r.Fill(new CircleShape(new(4.25f * u, 1.95f * u), 0.16f * u), Color.FromHex("#A86E45"));
        return r;
    }

    /// <summary>The cutter: a steel heart rim under a red grip; the rim's bottom is the pivot.</summary>
    public static SpriteRecipe Cutter(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(2f * u, 2.4f * u) { Pivot = new Vector2(0.5f, 0f) };
        r.Fill(TapShapes.Heart(new(1f * u, 0.9f * u), 1.7f * u), Paint.Vertical(Color.White, Color.FromHex("#9AA6B8"), new Rect(0, 0, 2f * u, 1.8f * u)));
        // The smaller pale heart, 1.4 units inside 1.7, leaves the steel showing as a rim.
        r.Fill(TapShapes.Heart(new(1f * u, 0.95f * u), 1.4f * u), new Color(0.95f, 0.9f, 0.85f, 0.55f));
        r.Fill(new RoundedRectShape(new Rect(0.55f * u, 1.55f * u, 0.9f * u, 0.8f * u), 0.35f * u), Color.FromHex("#FF5A5F"));
        r.Fill(new RoundedRectShape(new Rect(0.7f * u, 2.05f * u, 0.3f * u, 0.2f * u), 0.1f * u), new Color(1f, 1f, 1f, 0.5f));
        return r;
    }

    /// <summary>The heart cookie the cutter leaves, with sprinkles.</summary>
    public static SpriteRecipe Cookie(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(1.8f * u, 1.6f * u) { Pivot = new Vector2(0.5f, 0.35f) };
        r.Fill(TapShapes.Heart(new(0.9f * u, 0.8f * u), 1.6f * u), Baked);
        // Icing of 1.3 units over a cookie of 1.6 leaves a baked edge around it.
        r.Fill(TapShapes.Heart(new(0.9f * u, 0.85f * u), 1.3f * u), Color.FromHex("#FF9EC4"));
        Color[] sprinkles = [Color.FromHex("#FFF36B"), Color.FromHex("#6BE0FF"), Color.White, Color.FromHex("#9D7BFF")];
        for (var i = 0; i < 8; i++)
        {
            // Repeatable scatter: i = 4 gives x = 0.5 + (0.92 % 0.8) = 0.62, and x stays below
            // 1.3, y below 1.2.
            var at = new Vector2((0.5f + ((i * 0.23f) % 0.8f)) * u, (0.6f + ((i * 0.31f) % 0.6f)) * u);
            r.Fill(new CapsuleShape(at, at + new Vector2(0.08f * u, 0.05f * u), 0.03f * u), sprinkles[i % sprinkles.Length]);
        }
        return r;
    }

    /// <summary>
    /// The 60 is u at scale 0.6, so the last argument is 0.8 units, or 48; change it together with
    /// the two scales.
    /// </summary>
    public static SpriteRecipe Icon(float side) => TapShapes.Icon(side, Tray(0.6f), Cutter(0.6f), 0.8f * 60f);
}
