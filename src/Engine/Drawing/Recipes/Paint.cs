using System.Numerics;

namespace Engine.Drawing.Recipes;

public enum PaintKind
{
    Solid,
    LinearGradient,
    RadialGradient,
}

/// <summary>
/// How a shape is coloured: one colour, a linear gradient between two points, or a radial gradient
/// from a centre outwards. Positions are in recipe units (bottom-left origin, y up).
/// </summary>
public readonly record struct Paint(PaintKind Kind, Color A, Color B, Vector2 From, Vector2 To, float Radius)
{
    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, 0);

    public static Paint Linear(Color from, Color to, Vector2 fromPoint, Vector2 toPoint) =>
        new(PaintKind.LinearGradient, from, to, fromPoint, toPoint, 0);

    /// <summary>Top-to-bottom gradient over a rectangle, the usual look of a glossy button.</summary>
    public static Paint Vertical(Color top, Color bottom, Rect over) =>
        Linear(bottom, top, new Vector2(over.Center.X, over.YMin), new Vector2(over.Center.X, over.YMax));

    public static Paint Radial(Color inner, Color outer, Vector2 centre, float radius) =>
        new(PaintKind.RadialGradient, inner, outer, centre, default, radius);

    public static implicit operator Paint(Color c) => Solid(c);

    /// <summary>Straight-alpha colour at a point.</summary>
    public Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.LinearGradient:
            {
                var d = To - From;
                var len2 = d.LengthSquared();
                var t = len2 <= 0 ? 0 : Vector2.Dot(p - From, d) / len2;
                return Color.Lerp(A, B, t);
            }
            case PaintKind.RadialGradient:
                return Color.Lerp(A, B, Radius <= 0 ? 1 : Vector2.Distance(p, From) / Radius);
            default:
                return A;
        }
    }
}
