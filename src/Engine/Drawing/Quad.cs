using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// One textured quad ready for the backend: corners in target points (y up) in the order
/// bottom-left, bottom-right, top-right, top-left, with texture coordinates (v up) and a tint per
/// corner (the same for sprites; line gradients vary it).
/// </summary>
public struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color C0, C1, C2, C3;

    /// <summary>One tint for the whole quad (reads the first corner's).</summary>
    public Color Color
    {
        readonly get => C0;
        set { C0 = value; C1 = value; C2 = value; C3 = value; }
    }

    public readonly bool HasOneColor => C0 == C1 && C0 == C2 && C0 == C3;

    public static Quad FromRect(Rect r, Rect uv, Color color) => new()
    {
        P0 = new Vector2(r.XMin, r.YMin),
        P1 = new Vector2(r.XMax, r.YMin),
        P2 = new Vector2(r.XMax, r.YMax),
        P3 = new Vector2(r.XMin, r.YMax),
        Uv0 = new Vector2(uv.XMin, uv.YMin),
        Uv1 = new Vector2(uv.XMax, uv.YMin),
        Uv2 = new Vector2(uv.XMax, uv.YMax),
        Uv3 = new Vector2(uv.XMin, uv.YMax),
        Color = color,
    };

    /// <summary>The quad with every corner moved by the matrix.</summary>
    public readonly Quad Transformed(in Matrix3x2 m)
    {
        var q = this;
        q.P0 = Vector2.Transform(P0, m);
        q.P1 = Vector2.Transform(P1, m);
        q.P2 = Vector2.Transform(P2, m);
        q.P3 = Vector2.Transform(P3, m);
        return q;
    }

    public readonly Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3));
            var max = Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3));
            return Rect.FromMinMax(min, max);
        }
    }
}
