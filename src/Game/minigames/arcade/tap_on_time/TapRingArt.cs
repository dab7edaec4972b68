/*
 * Draws the ring game's box, its loose diamond, the diamond once set and the lobby icon. Sizes are
 * in units of u, 100 pixels at scale 1, with y growing upward. RingBox depends on its paint order,
 * as later shapes cover earlier ones. Gem and GemSet draw the same 1.2 by 1.05 stone through
 * TapShapes.Gem, so it keeps its size when one picture replaces the other.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The ring tap: a gold ring in its velvet box with an empty setting, and the diamond that drops into it.</summary>
public static class TapRingArt
{
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Velvet = Color.FromHex("#C2185B");
    private static readonly Color Diamond = Color.FromHex("#7FE3FF");

    /// <summary>
    /// From the box's centre at 1.8 this reaches 2.8 units, just under the setting's rim at 2.85,
    /// so the stone's point ends inside the setting.
    /// </summary>
    public const float LandY = 1.0f;

    public static SpriteRecipe RingBox(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(3.6f * u, 3.6f * u);
        var lid = new RoundedRectShape(new Rect(0.3f * u, 2.2f * u, 3f * u, 1.3f * u), 0.4f * u);
        r.Fill(lid, Paint.Vertical(RecipeLibrary.Shade(Velvet, 1.2f), RecipeLibrary.Shade(Velvet, 0.75f), lid.Rect));
        r.Fill(new RoundedRectShape(new Rect(0.5f * u, 2.35f * u, 2.6f * u, 1f * u), 0.3f * u), Color.FromHex("#FFF1F5"));
        var box = new RoundedRectShape(new Rect(0.2f * u, 0.1f * u, 3.2f * u, 1.5f * u), 0.35f * u);
        r.Shadow(box, 0.12f * u, new(0, -0.06f * u), new Color(0.2f, 0f, 0.1f, 0.4f));
        r.Fill(box, Paint.Vertical(RecipeLibrary.Shade(Velvet, 1.1f), RecipeLibrary.Shade(Velvet, 0.7f), box.Rect));
        r.Fill(new RoundedRectShape(new Rect(0.45f * u, 1.2f * u, 2.7f * u, 0.45f * u), 0.2f * u), RecipeLibrary.Shade(Velvet, 0.55f));
        var band = new EllipseShape(new(1.8f * u, 1.75f * u), new(0.75f * u, 0.8f * u));
        // The gradient runs from x 1.0 to 2.6, close to the band's outer edges, so the gold
        // darkens from left to right over the whole ring.
        r.Stroke(band, 0.2f * u, Paint.Linear(RecipeLibrary.Shade(Gold, 1.25f), RecipeLibrary.Shade(Gold, 0.8f), new(1.0f * u, 1.75f * u), new(2.6f * u, 1.75f * u)));
        // Painted after the band in the slot's own colour, so it hides the parts of the ring that
        // cross it and the ring seems to sink into the velvet.
        r.Fill(new RoundedRectShape(new Rect(1.2f * u, 1.2f * u, 1.2f * u, 0.45f * u), 0.2f * u), RecipeLibrary.Shade(Velvet, 0.55f));
        // The setting starts at 2.5, overlapping the band's top, which reaches 2.55 with its
        // stroke, so no gap shows between them.
        r.Fill(new PolygonShape([new(1.5f * u, 2.5f * u), new(2.1f * u, 2.5f * u), new(2.3f * u, 2.85f * u), new(1.3f * u, 2.85f * u)], 0.04f * u), RecipeLibrary.Shade(Gold, 0.9f));
        r.Fill(new CapsuleShape(new(1.35f * u, 2.85f * u), new(1.3f * u, 3.05f * u), 0.05f * u), Gold);
        r.Fill(new CapsuleShape(new(2.25f * u, 2.85f * u), new(2.3f * u, 3.05f * u), 0.05f * u), Gold);
        r.Stroke(box, 0.05f * u, RecipeLibrary.Shade(Velvet, 0.5f));
        return r;
    }

    /// <summary>The diamond, its point down (the pivot).</summary>
    public static SpriteRecipe Gem(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(1.3f * u, 1.1f * u) { Pivot = new Vector2(0.5f, 0f) };
        TapShapes.Gem(r, new(0.65f * u, 0), 1.2f * u, 1.05f * u, Diamond);
        return r;
    }

    /// <summary>The diamond set in the ring, with a twinkle.</summary>
    public static SpriteRecipe GemSet(float s = 1f)
    {
        var u = 100f * s;
        // The canvas is larger than Gem's to hold the twinkle, which reaches 1.55 across and 1.4
        // up. The pivot is 0.168 units up, slightly above the stone's point at 0.15, so the point
        // sits a hair below the landing spot.
        var r = new SpriteRecipe(1.6f * u, 1.4f * u) { Pivot = new Vector2(0.5f, 0.12f) };
        TapShapes.Gem(r, new(0.8f * u, 0.15f * u), 1.2f * u, 1.05f * u, Diamond);
        r.Fill(new StarShape(new(1.3f * u, 1.15f * u), 4, 0.25f * u, 0.06f * u), Color.White);
        return r;
    }

    /// <summary>
    /// The gem overlaps the box by 13 pixels at most sides, but on a side of 300 the top limit
    /// lowers it from 233 to 223.
    /// </summary>
    public static SpriteRecipe Icon(float side) => TapShapes.Icon(side, RingBox(0.65f), Gem(0.7f), 0.2f * 65f);
}
