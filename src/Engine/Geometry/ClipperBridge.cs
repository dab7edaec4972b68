using System.Numerics;
using Clipper2Lib;

namespace Engine.Geometry;

/// <summary>Conversions to and from Clipper's paths, and its poly tree read back as regions.</summary>
internal static class ClipperBridge
{
    /// <summary>Decimal places Clipper keeps: 1e-8 world units, far below anything visible or physical.</summary>
    public const int Precision = 8;

    public static PathD ToPath(ReadOnlySpan<Vector2> points)
    {
        var path = new PathD(points.Length);
        foreach (var p in points) path.Add(new PointD(p.X, p.Y));
        return path;
    }

    /// <summary>The paths as Clipper subjects; a path left with fewer than three points encloses nothing and is dropped.</summary>
    public static PathsD ToPaths(IEnumerable<IReadOnlyList<Vector2>> paths)
    {
        var result = new PathsD();
        foreach (var p in paths)
        {
            var path = new PathD(p.Count);
            // A NaN or infinite point (a bad position upstream) would poison the whole operation.
            foreach (var v in p)
                if (float.IsFinite(v.X) && float.IsFinite(v.Y)) path.Add(new PointD(v.X, v.Y));
            if (path.Count >= 3) result.Add(path);
        }
        return result;
    }

    public static Vector2[] ToPoints(PathD path, bool counterClockwise)
    {
        var points = new Vector2[path.Count];
        for (var i = 0; i < path.Count; i++) points[i] = new Vector2((float)path[i].x, (float)path[i].y);
        if (PolygonMath.IsCounterClockwise(points) != counterClockwise) Array.Reverse(points);
        return points;
    }

    /// <summary>Every outer path of the tree with its holes; islands inside holes become regions too.</summary>
    public static List<PolygonRegion> ToRegions(PolyPathD tree, double minArea)
    {
        var regions = new List<PolygonRegion>();
        Collect(tree, regions, minArea);
        return regions;
    }

    /// <summary>Signed area of the tree (outers minus holes), in double precision as Clipper computed it.</summary>
    public static double Area(PolyPathD tree)
    {
        double sum = 0;
        for (var i = 0; i < tree.Count; i++)
        {
            var child = (PolyPathD)tree[i];
            sum += Math.Abs(Clipper.Area(child.Polygon!));
            for (var h = 0; h < child.Count; h++)
            {
                var hole = (PolyPathD)child[h];
                sum -= Math.Abs(Clipper.Area(hole.Polygon!));
                sum += Area(hole);
            }
        }
        return sum;
    }

    private static void Collect(PolyPathD node, List<PolygonRegion> regions, double minArea)
    {
        for (var i = 0; i < node.Count; i++)
        {
            var outer = (PolyPathD)node[i];
            if (outer.Polygon == null || outer.Polygon.Count < 3) continue;
            var holes = new List<Vector2[]>();
            for (var h = 0; h < outer.Count; h++)
            {
                var hole = (PolyPathD)outer[h];
                if (hole.Polygon is { Count: >= 3 }) holes.Add(ToPoints(hole.Polygon, counterClockwise: false));
                Collect(hole, regions, minArea);
            }
            var region = new PolygonRegion(ToPoints(outer.Polygon, counterClockwise: true), holes);
            if (region.Area > minArea) regions.Add(region);
        }
    }
}
