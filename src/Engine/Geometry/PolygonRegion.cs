using System.Numerics;

namespace Engine.Geometry;

/// <summary>One connected area: a counter-clockwise outline with clockwise holes in it.</summary>
public sealed class PolygonRegion
{
    public PolygonRegion(Vector2[] outline, IReadOnlyList<Vector2[]>? holes = null)
    {
        Outline = outline;
        Holes = holes ?? [];
        double area = PolygonMath.Area(outline);
        var weighted = PolygonMath.Centroid(outline) * (float)area;
        foreach (var h in Holes)
        {
            var ha = PolygonMath.Area(h);
            area -= ha;
            weighted -= PolygonMath.Centroid(h) * (float)ha;
        }
        Area = area;
        Centroid = area > 1e-12 ? weighted / (float)area : PolygonMath.Centroid(outline);
    }

    public Vector2[] Outline { get; }
    public IReadOnlyList<Vector2[]> Holes { get; }

    /// <summary>The outline's area less the holes'.</summary>
    public double Area { get; }

    public Vector2 Centroid { get; }

    /// <summary>The outline followed by the holes, as a polygon collider takes its paths.</summary>
    public IReadOnlyList<Vector2[]> Paths
    {
        get
        {
            var all = new List<Vector2[]>(1 + Holes.Count) { Outline };
            all.AddRange(Holes);
            return all;
        }
    }

    public bool Contains(Vector2 p)
    {
        if (!PolygonMath.Contains(Outline, p)) return false;
        foreach (var h in Holes)
            if (PolygonMath.Contains(h, p)) return false;
        return true;
    }
}
