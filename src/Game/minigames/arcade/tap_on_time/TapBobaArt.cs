/*
 * Draws the cup, the loose straw and the planted straw as vector recipes, and joins the first two
 * into an icon. Each picture is laid out in a unit u of 100 pixels times the scale, so one set of
 * proportions serves every size.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The boba tap: a sealed cup of milk tea with pearls, and the striped straw that pierces its lid.</summary>
public static class TapBobaArt
{
    private static readonly Color Tea = Color.FromHex("#E8B98A");
    private static readonly Color Straw = Color.FromHex("#FF6FA5");

    /// <summary>
    /// Matches the lid's centre measured from the middle of the cup's picture at scale 1: 3.95 -
    /// 4.4 / 2 = 1.75. Moving the lid in Cup means changing this too.
    /// </summary>
    public const float LandY = 1.75f;

    public static SpriteRecipe Cup(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(3.6f * u, 4.4f * u);
        // Tapers from 3.2u wide at the top to 2.5u at the bottom.
        var body = new PolygonShape([new(0.55f * u, 0.1f * u), new(3.05f * u, 0.1f * u), new(3.4f * u, 3.9f * u), new(0.2f * u, 3.9f * u)], 0.15f * u);
        r.Shadow(body, 0.12f * u, new(0, -0.06f * u), new Color(0.2f, 0.1f, 0.05f, 0.35f));
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(Tea, 1.15f), RecipeLibrary.Shade(Tea, 0.85f), new Rect(0, 0, 3.6f * u, 4f * u)));
        // Two rows of seven pearls, with odd ones raised by 0.08u to look loosely piled. For i = 9
        // the column is 2 and the row 1, giving x = 1.54u and y = 0.42 + 0.34 + 0.08 = 0.84u.
        for (var i = 0; i < 14; i++)
            r.Fill(new CircleShape(new((0.9f + (i % 7 * 0.32f)) * u, (0.42f + (i / 7 * 0.34f) + (i % 2 * 0.08f)) * u), 0.16f * u), Color.FromHex("#3A2418"));
        r.Fill(new RoundedRectShape(new Rect(0.35f * u, 2.1f * u, 2.9f * u, 0.08f * u), 0.04f * u), new Color(1f, 1f, 1f, 0.35f));
        r.Fill(new CapsuleShape(new(0.75f * u, 0.8f * u), new(0.5f * u, 3.4f * u), 0.08f * u), new Color(1f, 1f, 1f, 0.3f));
        var lid = new EllipseShape(new(1.8f * u, 3.95f * u), new(1.62f * u, 0.32f * u));
        r.Fill(lid, Paint.Vertical(Color.White, Color.FromHex("#F2E6FF"), new Rect(0.2f * u, 3.6f * u, 3.2f * u, 0.7f * u)));
        r.Stroke(lid, 0.07f * u, Color.FromHex("#B58CE8"));
        for (var i = 0; i < 3; i++) r.Fill(new CircleShape(new((1.1f + (i * 0.7f)) * u, 3.95f * u), 0.07f * u), Color.FromHex("#B58CE8"));
        // Stroked after the lid, so the cup's outline stays visible where the two overlap.
        r.Stroke(body, 0.06f * u, RecipeLibrary.Shade(Tea, 0.6f));
        return r;
    }

    /// <summary>The straw, its cut point at the bottom (the pivot).</summary>
    public static SpriteRecipe StrawTool(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(0.5f * u, 5f * u) { Pivot = new Vector2(0.5f, 0f) };
        // The lowest corner is at x = 0.25u, half the picture's width, so the pivot falls exactly
        // on the tip.
        var body = new PolygonShape([new(0.25f * u, 0), new(0.45f * u, 0.4f * u), new(0.45f * u, 4.95f * u), new(0.05f * u, 4.95f * u), new(0.05f * u, 0.25f * u)]);
        r.Fill(body, Straw);
        TapShapes.Stripes(r, 0.05f * u, 0.4f * u, 0.5f * u, 4.9f * u, 0.2f * u, Color.White);
        r.Fill(new RoundedRectShape(new Rect(0.08f * u, 0.4f * u, 0.08f * u, 4.4f * u), 0.04f * u), new Color(1f, 1f, 1f, 0.4f));
        return r;
    }

    /// <summary>The straw standing in the lid.</summary>
    public static SpriteRecipe StrawIn(float s = 1f)
    {
        var u = 100f * s;
        // The pivot is 0.06 * 3.2u = 0.19u above the foot, so that much of the straw reaches below
        // the spot it is placed on.
        var r = new SpriteRecipe(0.5f * u, 3.2f * u) { Pivot = new Vector2(0.5f, 0.06f) };
        r.Fill(new RoundedRectShape(new Rect(0.05f * u, 0, 0.4f * u, 3.15f * u), 0.06f * u), Straw);
        TapShapes.Stripes(r, 0.05f * u, 0.4f * u, 0.1f * u, 3.1f * u, 0.2f * u, Color.White);
        r.Fill(new EllipseShape(new(0.25f * u, 0.1f * u), new(0.3f * u, 0.08f * u)), new Color(0.5f, 0.3f, 0.7f, 0.5f));
        return r;
    }

    /// <summary>
    /// The last argument is 0.2 of the cup's own unit, 55 pixels at scale 0.55, so it has to change
    /// along with the cup's scale.
    /// </summary>
    public static SpriteRecipe Icon(float side) => TapShapes.Icon(side, Cup(0.55f), StrawTool(0.4f), 0.2f * 55f);
}
