using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>Outlines the tap pictures share: a heart, a gem, a striped stick, and a recipe's picture placed on a lobby icon.</summary>
public static class TapShapes
{
    public static PolygonShape Heart(Vector2 centre, float size)
    {
        var points = new Vector2[40];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * MathF.Tau / points.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2 * t)) - (2f * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            points[i] = centre + (new Vector2(x, y) * (size / 32f));
        }
        return new PolygonShape(points);
    }

    /// <summary>A cut gem seen from the side: a flat table on top, the point at the bottom.</summary>
    public static void Gem(SpriteRecipe r, Vector2 tip, float w, float h, Color color)
    {
        var top = tip.Y + h;
        var girdle = tip.Y + (h * 0.62f);
        r.Fill(new PolygonShape([tip, new(tip.X + (w / 2), girdle), new(tip.X + (w * 0.3f), top), new(tip.X - (w * 0.3f), top), new(tip.X - (w / 2), girdle)]), color);
        r.Fill(new PolygonShape([tip, new(tip.X + (w * 0.18f), girdle), new(tip.X - (w * 0.18f), girdle)]), RecipeLibrary.Shade(color, 1.35f));
        r.Fill(new PolygonShape([new(tip.X - (w / 2), girdle), new(tip.X + (w / 2), girdle), new(tip.X + (w * 0.3f), top), new(tip.X - (w * 0.3f), top)]), new Color(1f, 1f, 1f, 0.35f));
        r.Fill(new PolygonShape([new(tip.X - (w * 0.12f), top), new(tip.X + (w * 0.05f), top), new(tip.X - (w * 0.2f), girdle)]), new Color(1f, 1f, 1f, 0.6f));
    }

    /// <summary>Diagonal stripes across a vertical band.</summary>
    public static void Stripes(SpriteRecipe r, float x, float width, float from, float to, float gap, Color color)
    {
        for (var y = from; y < to - gap; y += gap * 2)
            r.Fill(new PolygonShape([new(x, y), new(x + width, y + gap), new(x + width, y + (gap * 1.6f)), new(x, y + (gap * 0.6f))]), color);
    }

    /// <summary>A lobby icon's picture: the board below, the tool dropping onto it.</summary>
    public static SpriteRecipe Icon(float side, SpriteRecipe board, SpriteRecipe tool, float toolLift)
    {
        var r = new SpriteRecipe(side, side);
        r.Figure(board, new Vector2((side - board.Width) / 2, side * 0.04f));
        r.Figure(tool, new Vector2((side - tool.Width) / 2, Math.Min(side - tool.Height, (side * 0.04f) + board.Height - toolLift)));
        return r;
    }
}
