using System.Numerics;

namespace Engine.Geometry;

/// <summary>
/// Ramer-Douglas-Peucker simplification: keeps the points that lie further than the tolerance from
/// the chord of the run they belong to. A tolerance of zero or less keeps the path as it is.
/// </summary>
public static class RamerDouglasPeucker
{
    /// <summary>Simplifies an open path; its two ends are always kept.</summary>
    public static List<Vector2> Simplify(IReadOnlyList<Vector2> points, float tolerance)
    {
        var result = new List<Vector2>(points.Count);
        Simplify(points, tolerance, result);
        return result;
    }

    /// <summary>Simplifies an open path into a list the caller keeps (cleared first).</summary>
    public static void Simplify(IReadOnlyList<Vector2> points, float tolerance, List<Vector2> result)
    {
        result.Clear();
        if (tolerance <= 0 || points.Count < 3)
        {
            for (var i = 0; i < points.Count; i++) result.Add(points[i]);
            return;
        }
        var keep = new bool[points.Count];
        Mark(points, 0, points.Count - 1, tolerance, keep);
        for (var i = 0; i < points.Count; i++)
            if (keep[i]) result.Add(points[i]);
    }

    /// <summary>
    /// Simplifies a closed outline. It is split at the point furthest from the first one, so the
    /// outline's own start is not privileged; at least three points remain when the shape has area.
    /// </summary>
    public static List<Vector2> SimplifyClosed(IReadOnlyList<Vector2> points, float tolerance)
    {
        var result = new List<Vector2>(points.Count);
        if (tolerance <= 0 || points.Count < 4)
        {
            for (var i = 0; i < points.Count; i++) result.Add(points[i]);
            return result;
        }
        var far = 0;
        var best = -1f;
        for (var i = 1; i < points.Count; i++)
        {
            var d = Vector2.DistanceSquared(points[0], points[i]);
            if (d > best) { best = d; far = i; }
        }
        var keep = new bool[points.Count + 1];
        var ring = new Vector2[points.Count + 1];
        for (var i = 0; i < points.Count; i++) ring[i] = points[i];
        ring[points.Count] = points[0];
        Mark(ring, 0, far, tolerance, keep);
        Mark(ring, far, points.Count, tolerance, keep);
        // A tolerance wider than the shape keeps only the two split points, a line with no area
        // (a collider built from it has no shape at all); the point furthest off that line stays too.
        if (CountKept(keep, points.Count) < 3 && PolygonMath.Area(ring.AsSpan(0, points.Count)) > 0)
            keep[FurthestFrom(ring, 0, far, points.Count)] = true;
        for (var i = 0; i < points.Count; i++)
            if (keep[i]) result.Add(points[i]);
        return result;
    }

    private static int CountKept(bool[] keep, int count)
    {
        var n = 0;
        for (var i = 0; i < count; i++) if (keep[i]) n++;
        return n;
    }

    private static int FurthestFrom(Vector2[] ring, int a, int b, int count)
    {
        var index = a;
        var max = -1.0;
        for (var i = 0; i < count; i++)
        {
            var d = DistanceToSegmentSquared(ring[i], ring[a], ring[b]);
            if (d > max) { max = d; index = i; }
        }
        return index;
    }

    /// <summary>Marks the kept points between first and last (both kept), without recursion.</summary>
    private static void Mark(IReadOnlyList<Vector2> points, int first, int last, float tolerance, bool[] keep)
    {
        keep[first] = true;
        keep[last] = true;
        var stack = new Stack<(int, int)>();
        stack.Push((first, last));
        var tol2 = (double)tolerance * tolerance;
        while (stack.Count > 0)
        {
            var (a, b) = stack.Pop();
            var index = -1;
            var max = tol2;
            for (var i = a + 1; i < b; i++)
            {
                var d = DistanceToSegmentSquared(points[i], points[a], points[b]);
                if (d > max) { max = d; index = i; }
            }
            if (index < 0) continue;
            keep[index] = true;
            stack.Push((a, index));
            stack.Push((index, b));
        }
    }

    /// <summary>Squared distance from p to the segment a-b (to a itself when the segment is a point).</summary>
    public static double DistanceToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        double abx = b.X - a.X, aby = b.Y - a.Y;
        double apx = p.X - a.X, apy = p.Y - a.Y;
        var len2 = (abx * abx) + (aby * aby);
        var t = len2 > 0 ? Math.Clamp(((apx * abx) + (apy * aby)) / len2, 0, 1) : 0;
        var dx = apx - (t * abx);
        var dy = apy - (t * aby);
        return (dx * dx) + (dy * dy);
    }
}
