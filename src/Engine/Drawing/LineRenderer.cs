using System.Numerics;

namespace Engine.Drawing;

/// <summary>How a line's texture runs along it: once over the whole length, or repeated once per width.</summary>
public enum LineTextureMode
{
    Stretch,
    Tile,
}

/// <summary>
/// A strip through points, with a width curve and colour gradient along its length, mitred joins,
/// an optional closing segment and an optional texture. Points are world or local positions.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private const float MinMiterDot = 0.35f;
    private readonly List<Vector3> points = new();
    private Vector2[] world = new Vector2[8];
    private float[] along = new float[8];

    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }
    public float WidthMultiplier { get; set; } = 0.1f;
    public LineWidthCurve WidthCurve { get; set; } = new(1f);
    public ColorGradient ColorGradient { get; set; } = new(Color.White);
    public Texture? Texture { get; set; }
    public LineTextureMode TextureMode { get; set; }

    public float StartWidth
    {
        set => WidthCurve = LineWidthCurve.Taper(value / WidthMultiplierOrOne, WidthCurve.Evaluate(1));
    }

    public float EndWidth
    {
        set => WidthCurve = LineWidthCurve.Taper(WidthCurve.Evaluate(0), value / WidthMultiplierOrOne);
    }

    public Color StartColor
    {
        set => ColorGradient = ColorGradient.Between(value, ColorGradient.Evaluate(1));
    }

    public Color EndColor
    {
        set => ColorGradient = ColorGradient.Between(ColorGradient.Evaluate(0), value);
    }

    private float WidthMultiplierOrOne => WidthMultiplier == 0 ? 1 : WidthMultiplier;

    [NotCloned]
    public int PositionCount
    {
        get => points.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            while (points.Count > value) points.RemoveAt(points.Count - 1);
            while (points.Count < value) points.Add(points.Count > 0 ? points[^1] : Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => points[index] = position;
    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        foreach (var p in positions) points.Add(p);
    }

    public override Rect WorldBounds
    {
        get
        {
            if (points.Count == 0) return default;
            var m = UseWorldSpace ? Matrix3x2.Identity : Transform.LocalToWorld;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in points)
            {
                var w = Vector2.Transform(new Vector2(p.X, p.Y), m);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            var pad = new Vector2(MathF.Abs(WidthMultiplier) * 2f);
            return Rect.FromMinMax(min - pad, max + pad);
        }
    }

    protected internal override void Submit(DrawContext context, in DrawState state)
    {
        var count = Prepare(UseWorldSpace ? Matrix3x2.Identity : Transform.LocalToWorld, out var total);
        if (count < 2 || total <= 0) return;

        var st = state with { Texture = Texture, Material = Material };
        var prevL = Vector2.Zero;
        var prevR = Vector2.Zero;
        var prevColor = default(Color);
        var prevU = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = along[i] / total;
            var half = WidthCurve.Evaluate(t) * WidthMultiplier * 0.5f;
            var normal = JoinNormal(i, count, out var miter);
            var left = world[i] + (normal * half * miter);
            var right = world[i] - (normal * half * miter);
            var color = ColorGradient.Evaluate(t);
            var u = TextureMode == LineTextureMode.Tile ? along[i] / MathF.Max(MathF.Abs(WidthMultiplier), 1e-4f) : t;
            if (i > 0)
            {
                var q = new Quad
                {
                    P0 = prevR, P1 = right, P2 = left, P3 = prevL,
                    Uv0 = new Vector2(prevU, 0), Uv1 = new Vector2(u, 0), Uv2 = new Vector2(u, 1), Uv3 = new Vector2(prevU, 1),
                    C0 = prevColor, C1 = color, C2 = color, C3 = prevColor,
                };
                context.AddQuad(st, q.Transformed(context.WorldToTarget));
            }
            prevL = left;
            prevR = right;
            prevColor = color;
            prevU = u;
        }
    }

    /// <summary>
    /// The strip's vertices as the line would be drawn: for each point its left edge then its right
    /// edge, so even vertices run along one side and odd ones along the other. Without
    /// <paramref name="useTransform"/> a local line's points are taken as they are, not moved by its
    /// object. The list is cleared first; fewer than two points or no length give no vertices.
    /// </summary>
    public void BakeMesh(List<Vector2> vertices, bool useTransform = true)
    {
        vertices.Clear();
        var m = UseWorldSpace || !useTransform ? Matrix3x2.Identity : Transform.LocalToWorld;
        var count = Prepare(m, out var total);
        if (count < 2 || total <= 0) return;
        for (var i = 0; i < count; i++)
        {
            var half = WidthCurve.Evaluate(along[i] / total) * WidthMultiplier * 0.5f;
            var normal = JoinNormal(i, count, out var miter);
            vertices.Add(world[i] + (normal * half * miter));
            vertices.Add(world[i] - (normal * half * miter));
        }
    }

    /// <summary>Fills the point buffers through a matrix; returns how many points the strip has.</summary>
    private int Prepare(in Matrix3x2 m, out float total)
    {
        total = 0f;
        var n = points.Count;
        if (n < 2) return n;
        var count = Loop ? n + 1 : n;
        if (world.Length < count)
        {
            world = new Vector2[count * 2];
            along = new float[count * 2];
        }
        for (var i = 0; i < count; i++)
        {
            var p = points[i % n];
            world[i] = Vector2.Transform(new Vector2(p.X, p.Y), m);
            if (i > 0) total += Vector2.Distance(world[i - 1], world[i]);
            along[i] = total;
        }
        return count;
    }

    /// <summary>The unit normal at a point, and how much to lengthen it so both segments keep their width.</summary>
    private Vector2 JoinNormal(int i, int count, out float miter)
    {
        var closed = Loop;
        Vector2 dirIn = default, dirOut = default;
        var hasIn = i > 0 || closed;
        var hasOut = i < count - 1 || closed;
        if (hasIn)
        {
            var prev = i > 0 ? world[i - 1] : world[count - 2];
            dirIn = SafeNormal(world[i] - prev);
        }
        if (hasOut)
        {
            var next = i < count - 1 ? world[i + 1] : world[1];
            dirOut = SafeNormal(next - world[i]);
        }
        if (!hasIn) dirIn = dirOut;
        if (!hasOut) dirOut = dirIn;
        var tangent = SafeNormal(dirIn + dirOut);
        if (tangent == Vector2.Zero) tangent = dirOut;
        var normal = new Vector2(-tangent.Y, tangent.X);
        var segNormal = new Vector2(-dirOut.Y, dirOut.X);
        miter = 1f / MathF.Max(Vector2.Dot(normal, segNormal), MinMiterDot);
        return normal;
    }

    private static Vector2 SafeNormal(Vector2 v)
    {
        var len = v.Length();
        return len < 1e-6f ? Vector2.Zero : v / len;
    }

    internal override void CloneStateFrom(Component template, CloneMap map)
    {
        points.Clear();
        points.AddRange(((LineRenderer)template).points);
    }
}
