using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Walks a path of way points at even speed: progress is spread over the segments by their
/// lengths (chord lengths for the curve), not one equal share per segment.
/// </summary>
internal static class PathMath
{
    /// <summary>Fills <paramref name="lengths"/> with the running length up to each point; returns the total.</summary>
    public static float Measure(ReadOnlySpan<Vector3> points, Span<float> lengths)
    {
        var total = 0f;
        lengths[0] = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
            lengths[i] = total;
        }
        return total;
    }

    public static Vector3 Evaluate(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> lengths, PathType type, float p)
    {
        if (points.Length == 1) return points[0];
        var last = points.Length - 1;
        var total = lengths[last];
        int seg;
        float u;
        if (total <= 0f)
        {
            seg = Math.Clamp((int)(p * last), 0, last - 1);
            u = (p * last) - seg;
        }
        else
        {
            var d = p * total;
            seg = 0;
            while (seg < last - 1 && lengths[seg + 1] < d) seg++;
            var len = lengths[seg + 1] - lengths[seg];
            u = len <= 0f ? 1f : (d - lengths[seg]) / len;
        }
        var a = points[seg];
        var b = points[seg + 1];
        if (type == PathType.Linear) return Vector3.Lerp(a, b, u);
        var before = seg > 0 ? points[seg - 1] : a + (a - b);
        var after = seg + 2 <= last ? points[seg + 2] : b + (b - a);
        return CatmullRom(before, a, b, after, u);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
