using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A graphic's geometry in its local space: quads (corners bottom-left, bottom-right, top-right,
/// top-left, each with a texture coordinate) and one colour per quad. A triangle is a quad whose last
/// corner repeats its third. Kept between frames and rebuilt only when the graphic changes.
/// </summary>
public sealed class UIMesh
{
    private Vector2[] positions = new Vector2[16];
    private Vector2[] uvs = new Vector2[16];
    private Color[] colors = new Color[4];

    public int QuadCount { get; private set; }

    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, QuadCount * 4);
    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, QuadCount * 4);
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, QuadCount);

    public void Clear() => QuadCount = 0;

    public void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        if ((QuadCount + 1) * 4 > positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
            Array.Resize(ref uvs, uvs.Length * 2);
            Array.Resize(ref colors, colors.Length * 2);
        }
        var i = QuadCount * 4;
        positions[i] = p0; positions[i + 1] = p1; positions[i + 2] = p2; positions[i + 3] = p3;
        uvs[i] = uv0; uvs[i + 1] = uv1; uvs[i + 2] = uv2; uvs[i + 3] = uv3;
        colors[QuadCount++] = color;
    }

    public void AddRect(Rect r, Rect uv, Color color) => AddQuad(
        new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMin), new Vector2(r.XMax, r.YMax), new Vector2(r.XMin, r.YMax),
        new Vector2(uv.XMin, uv.YMin), new Vector2(uv.XMax, uv.YMin), new Vector2(uv.XMax, uv.YMax), new Vector2(uv.XMin, uv.YMax),
        color);

    public void AddTriangle(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2, Color color) =>
        AddQuad(p0, p1, p2, p2, uv0, uv1, uv2, uv2, color);

    /// <summary>Covered area of the geometry (each quad as the two triangles 0-1-2 and 0-2-3), for tests and culling.</summary>
    public float Area()
    {
        var a = 0f;
        for (var q = 0; q < QuadCount; q++)
        {
            var i = q * 4;
            a += MathF.Abs(Cross(positions[i + 1] - positions[i], positions[i + 2] - positions[i])) / 2f;
            a += MathF.Abs(Cross(positions[i + 2] - positions[i], positions[i + 3] - positions[i])) / 2f;
        }
        return a;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
