using System.Numerics;
using Clipper2Lib;

namespace Engine.Geometry;

/// <summary>
/// Cuts a polygon along an infinite line into the regions on each side. Both sides come from the
/// same clip quad (an intersection and a difference), so together they tile the polygon exactly.
/// </summary>
public static class PolygonSlicer
{
    /// <summary>Cuts along the line through two distinct points.</summary>
    public static SliceResult Slice(IReadOnlyList<Vector2> outline, Vector2 lineStart, Vector2 lineEnd) =>
        Slice([outline], lineStart, lineEnd);

    /// <summary>Cuts a region with holes.</summary>
    public static SliceResult Slice(PolygonRegion region, Vector2 lineStart, Vector2 lineEnd) =>
        Slice(region.Paths, lineStart, lineEnd);

    /// <summary>Cuts several paths taken together with the even-odd rule (inner paths are holes).</summary>
    public static SliceResult Slice(IEnumerable<IReadOnlyList<Vector2>> paths, Vector2 lineStart, Vector2 lineEnd)
    {
        var dir = lineEnd - lineStart;
        if (dir.LengthSquared() < 1e-12f) throw new ArgumentException("A cut line needs two distinct points");

        var subject = ClipperBridge.ToPaths(paths);
        if (subject.Count == 0) return new SliceResult([], [], 0);

        var clip = new PathsD { LeftHalfPlane(subject, lineStart, Vector2.Normalize(dir)) };
        var left = Run(ClipType.Intersection, subject, clip, out var leftArea);
        var right = Run(ClipType.Difference, subject, clip, out var rightArea);
        return new SliceResult(left, right, leftArea + rightArea);
    }

    /// <summary>True when the segment runs through the polygon from outside to outside, as a knife stroke must.</summary>
    public static bool SegmentCrosses(IReadOnlyList<Vector2> outline, Vector2 a, Vector2 b)
    {
        var points = outline as Vector2[] ?? outline.ToArray();
        if (PolygonMath.Contains(points, a) || PolygonMath.Contains(points, b)) return false;
        var hits = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            if (SegmentsIntersect(a, b, points[j], points[i])) hits++;
        return hits >= 2;
    }

    private static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = PolygonMath.Cross(q1, q2, p1);
        var d2 = PolygonMath.Cross(q1, q2, p2);
        var d3 = PolygonMath.Cross(p1, p2, q1);
        var d4 = PolygonMath.Cross(p1, p2, q2);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    private static List<PolygonRegion> Run(ClipType type, PathsD subject, PathsD clip, out double area)
    {
        var clipper = new ClipperD(ClipperBridge.Precision);
        clipper.AddSubject(subject);
        clipper.AddClip(clip);
        var tree = new PolyTreeD();
        clipper.Execute(type, FillRule.EvenOdd, tree);
        area = ClipperBridge.Area(tree);
        return ClipperBridge.ToRegions(tree, PolygonCleaner.MinRegionArea);
    }

    /// <summary>A quad covering the half-plane left of the line as far as the polygon reaches.</summary>
    private static PathD LeftHalfPlane(PathsD subject, Vector2 origin, Vector2 dir)
    {
        var bounds = Clipper.GetBounds(subject);
        var centre = new Vector2((float)((bounds.left + bounds.right) / 2), (float)((bounds.top + bounds.bottom) / 2));
        var reach = (float)Math.Sqrt(Math.Pow(bounds.right - bounds.left, 2) + Math.Pow(bounds.bottom - bounds.top, 2));
        var normal = new Vector2(-dir.Y, dir.X);
        // The foot of the centre on the line, so the quad is centred on the polygon whatever the points given.
        var foot = origin + (dir * Vector2.Dot(centre - origin, dir));
        var extent = reach + Vector2.Distance(centre, foot) + 1f;
        var a = foot - (dir * extent);
        var b = foot + (dir * extent);
        var c = b + (normal * extent * 2);
        var d = a + (normal * extent * 2);
        return new PathD { new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y), new(d.X, d.Y) };
    }
}
