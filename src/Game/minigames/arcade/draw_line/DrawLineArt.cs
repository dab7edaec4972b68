using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.DrawLine;

/// <summary>
/// The draw-line pictures: a page of squared paper, the dashed pencil outlines to fill, the ink
/// ring that fills them, the ink bar with its pot, and the pen-nib finger marker.
/// </summary>
public static class DrawLineArt
{
    public const float LineThickness = 22f;
    public static readonly Color Paper = Color.FromHex("#FFF8E8");
    public static readonly Color Grid = Color.FromHex("#CFE3F5");
    public static readonly Color Margin = Color.FromHex("#F4A3A3");
    public static readonly Color Pencil = Color.FromHex("#9AA3B5");
    public static readonly Color Ink = Color.FromHex("#6C4CF1");
    public static readonly Color InkLight = Color.FromHex("#9F86FF");
    public static readonly Color Gold = Color.FromHex("#FFC93C");

    /// <summary>A tile of squared paper with a red margin line, stretched over the screen.</summary>
    public static SpriteRecipe PaperRecipe()
    {
        var r = new SpriteRecipe(270, 480);
        r.Fill(new RoundedRectShape(new Rect(-2, -2, 274, 484), 0), Paint.Vertical(Color.FromHex("#FFFDF5"), Paper, new Rect(0, 0, 270, 480)));
        for (var y = 12f; y < 480; y += 24) r.Fill(new RoundedRectShape(new Rect(0, y, 270, 1.4f), 0), Grid);
        for (var x = 12f; x < 270; x += 24) r.Fill(new RoundedRectShape(new Rect(x, 0, 1.0f, 480), 0), new Color(Grid.R, Grid.G, Grid.B, 0.55f));
        r.Fill(new RoundedRectShape(new Rect(34, 0, 2.2f, 480), 0), Margin);
        return r;
    }

    /// <summary>The pencilled outline to fill: a dashed circle, or its top half.</summary>
    public static SpriteRecipe GuideRecipe(float diameter, bool half)
    {
        var size = diameter + LineThickness + 8;
        var r = new SpriteRecipe(size, size);
        var c = new Vector2(size / 2f);
        var radius = (diameter - LineThickness) / 2f;
        var dashes = Math.Max(12, (int)(diameter * MathF.PI / 38f));
        var step = 360f / dashes;
        for (var i = 0; i < dashes; i++)
        {
            var start = i * step;
            if (half && (start < 0f || start + (step * 0.55f) > 180.5f)) continue;
            r.Fill(new ArcShape(c, radius, 7f, start, step * 0.55f), Pencil);
        }
        return r;
    }

    /// <summary>The ink ring that fills an outline as the line is poured (drawn filled from the top).</summary>
    public static SpriteRecipe RingRecipe(float diameter)
    {
        var size = diameter;
        var r = new SpriteRecipe(size, size);
        var c = new Vector2(size / 2f);
        var radius = (diameter - LineThickness) / 2f;
        r.Fill(new ArcShape(c, radius, LineThickness, 0, 360), Paint.Radial(InkLight, Ink, c, diameter / 2f));
        r.Fill(new ArcShape(c + new Vector2(0, 2), radius + (LineThickness * 0.18f), LineThickness * 0.22f, 0, 360), new Color(1f, 1f, 1f, 0.35f));
        return r;
    }

    /// <summary>The ink bar: a column of ink with a bright edge, stretched to the pulled length.</summary>
    public static SpriteRecipe BarRecipe()
    {
        var r = new SpriteRecipe(48, 64);
        r.Fill(new RoundedRectShape(new Rect(0, -1, 48, 66), 0), Paint.Linear(InkLight, Ink, new(4, 32), new(44, 32)));
        r.Fill(new RoundedRectShape(new Rect(9, -1, 7, 66), 0), new Color(1f, 1f, 1f, 0.4f));
        return r;
    }

    /// <summary>The ink pot the bar rises from.</summary>
    public static SpriteRecipe PotRecipe()
    {
        var r = new SpriteRecipe(150, 110);
        var body = new RoundedRectShape(new Rect(10, 8, 130, 78), 26);
        r.Shadow(body, 8, new(0, -5), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        r.Fill(body, Paint.Vertical(Color.FromHex("#4B3A8F"), Color.FromHex("#2E2463"), body.Rect));
        r.Fill(new RoundedRectShape(new Rect(40, 78, 70, 26), 10), Color.FromHex("#2E2463"));
        r.Fill(new RoundedRectShape(new Rect(48, 90, 54, 10), 5), Ink);
        r.Fill(new RoundedRectShape(new Rect(26, 26, 22, 44), 11), new Color(1f, 1f, 1f, 0.25f));
        return r;
    }

    /// <summary>The finger marker: a round gold knob with an up arrow, like the cap of a pen.</summary>
    public static SpriteRecipe FingerRecipe()
    {
        var r = new SpriteRecipe(130, 130);
        var c = new Vector2(65, 65);
        r.Shadow(new CircleShape(c, 52), 10, new(0, -6), new Color(0.2f, 0.1f, 0.3f, 0.35f));
        r.Fill(new CircleShape(c, 52), Paint.Radial(Color.FromHex("#FFE38A"), Gold, c + new Vector2(-14, 14), 60));
        r.Stroke(new CircleShape(c, 52), 6, Color.White);
        r.Fill(new PolygonShape([new(65, 100), new(95, 66), new(76, 66), new(76, 34), new(54, 34), new(54, 66), new(35, 66)], 4), Color.FromHex("#5A3E00"));
        return r;
    }

    /// <summary>The lobby tile: two ink circles and the bar.</summary>
    public static SpriteRecipe IconRecipe(float size)
    {
        var r = new SpriteRecipe(size, size);
        var s = size / 200f;
        r.Fill(new RoundedRectShape(new Rect(0, 0, size, size), 30 * s), Paper);
        r.Fill(new ArcShape(new(70 * s, 125 * s), 40 * s, 16 * s, 90, 270), Ink);
        r.Fill(new ArcShape(new(70 * s, 125 * s), 40 * s, 5 * s, 0, 90), Pencil);
        r.Fill(new ArcShape(new(130 * s, 80 * s), 28 * s, 14 * s, 0, 360), InkLight);
        r.Fill(new RoundedRectShape(new Rect(160 * s, 22 * s, 18 * s, 140 * s), 4 * s), Ink);
        r.Fill(new CircleShape(new(169 * s, 165 * s), 16 * s), Gold);
        return r;
    }
}
