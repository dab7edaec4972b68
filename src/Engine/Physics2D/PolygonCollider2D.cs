using System.Numerics;
using Engine.Geometry;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>
/// A shape made of one or more closed paths (a path inside another cuts a hole in it). Concave and
/// even self-crossing outlines are fine: they are split into convex parts once per change of the
/// paths, in local space, and only the parts are scaled when the object's scale changes.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> paths = [DefaultPath()];
    private List<Vector2[]>? parts;

    [NotCloned]
    public int PathCount
    {
        get => paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add([]);
            Changed();
        }
    }

    /// <summary>The points of path 0 (the usual single outline).</summary>
    [NotCloned]
    public Vector2[] Points
    {
        get => GetPath(0);
        set => SetPath(0, value);
    }

    /// <summary>Every path's points, one after the other.</summary>
    public int TotalPointCount
    {
        get
        {
            var n = 0;
            foreach (var p in paths) n += p.Length;
            return n;
        }
    }

    /// <summary>A copy of the path's points.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (paths.Count <= index) paths.Add([]);
        paths[index] = points.ToArray();
        Changed();
    }

    /// <summary>Replaces every path at once.</summary>
    public void SetPaths(IEnumerable<IReadOnlyList<Vector2>> newPaths)
    {
        paths.Clear();
        foreach (var p in newPaths) paths.Add(p.ToArray());
        Changed();
    }

    /// <summary>
    /// Thins a path with Ramer-Douglas-Peucker: points within the tolerance (local units) of the
    /// outline through their neighbours go. A tolerance of zero or less leaves the path as it is.
    /// </summary>
    public void Simplify(float tolerance, int pathIndex = 0)
    {
        if (tolerance <= 0 || (uint)pathIndex >= (uint)paths.Count) return;
        var simpler = RamerDouglasPeucker.SimplifyClosed(paths[pathIndex], tolerance);
        if (simpler.Count == paths[pathIndex].Length) return;
        paths[pathIndex] = simpler.ToArray();
        Changed();
    }

    /// <summary>A regular polygon of the given number of sides and circumradius, as path 0 only.</summary>
    public void CreatePrimitive(int sides, Vector2 scale, Vector2 offset = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var pts = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.PI * 2 * i / sides;
            pts[i] = offset + new Vector2(MathF.Cos(a) * scale.X, MathF.Sin(a) * scale.Y);
        }
        paths.Clear();
        paths.Add(pts);
        Changed();
    }

    /// <summary>The convex parts the physics uses, in local units (computed on demand).</summary>
    public IReadOnlyList<Vector2[]> ConvexParts => parts ??= Decompose();

    /// <summary>The enclosed area in local units (holes taken out), before the object's scale.</summary>
    public double LocalArea
    {
        get
        {
            double a = 0;
            foreach (var p in ConvexParts) a += PolygonMath.Area(p);
            return a;
        }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var offset = Matrix3x2.CreateTranslation(Offset) * toBody;
        foreach (var part in ConvexParts) ShapeFactory.AddConvex(shapes, offset, part);
    }

    private List<Vector2[]> Decompose()
    {
        var usable = new List<IReadOnlyList<Vector2>>(paths.Count);
        foreach (var p in paths)
            if (p.Length >= 3) usable.Add(p);
        return usable.Count == 0 ? [] : ConvexDecomposer.Decompose(usable, nkast.Aether.Physics2D.Settings.MaxPolygonVertices);
    }

    private void Changed()
    {
        parts = null;
        MarkShapeDirty();
    }

    private static Vector2[] DefaultPath() => [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    internal override void CloneStateFrom(Component template, CloneMap map)
    {
        base.CloneStateFrom(template, map);
        SetPaths(((PolygonCollider2D)template).paths);
    }
}
