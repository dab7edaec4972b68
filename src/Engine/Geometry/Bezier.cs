using System.Numerics;

namespace Engine.Geometry;

/// <summary>Quadratic and cubic Bezier curves: points, tangents, arc lengths and evenly spaced points.</summary>
public static class Bezier
{
    /// <summary>Segments used to measure a curve; plenty for curves drawn on a phone screen.</summary>
    public const int DefaultLengthSegments = 64;

    public static Vector2 Quadratic(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        var u = 1 - t;
        return (u * u * p0) + (2 * u * t * p1) + (t * t * p2);
    }

    public static Vector2 Cubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>The derivative with respect to t (its direction is the tangent).</summary>
    public static Vector2 QuadraticDerivative(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        (2 * (1 - t) * (p1 - p0)) + (2 * t * (p2 - p1));

    public static Vector2 CubicDerivative(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var u = 1 - t;
        return (3 * u * u * (p1 - p0)) + (6 * u * t * (p2 - p1)) + (3 * t * t * (p3 - p2));
    }

    public static float QuadraticLength(Vector2 p0, Vector2 p1, Vector2 p2, int segments = DefaultLengthSegments) =>
        Length(t => Quadratic(p0, p1, p2, t), segments);

    public static float CubicLength(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int segments = DefaultLengthSegments) =>
        Length(t => Cubic(p0, p1, p2, p3, t), segments);

    /// <summary>Points at t = 0, 1/(count-1), ..., 1 (even in t, not in distance).</summary>
    public static List<Vector2> SampleCubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        var list = new List<Vector2>(count);
        for (var i = 0; i < count; i++) list.Add(Cubic(p0, p1, p2, p3, i / (float)(count - 1)));
        return list;
    }

    /// <summary>count points spaced evenly along the curve's length, ends included.</summary>
    public static List<Vector2> EvenlySpacedQuadratic(Vector2 p0, Vector2 p1, Vector2 p2, int count, int segments = DefaultLengthSegments) =>
        EvenlySpaced(t => Quadratic(p0, p1, p2, t), count, segments);

    /// <summary>count points spaced evenly along the curve's length, ends included.</summary>
    public static List<Vector2> EvenlySpacedCubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int count, int segments = DefaultLengthSegments) =>
        EvenlySpaced(t => Cubic(p0, p1, p2, p3, t), count, segments);

    private static float Length(Func<float, Vector2> curve, int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);
        var length = 0f;
        var prev = curve(0);
        for (var i = 1; i <= segments; i++)
        {
            var p = curve(i / (float)segments);
            length += Vector2.Distance(prev, p);
            prev = p;
        }
        return length;
    }

    /// <summary>Walks a fine polyline of the curve and drops points at equal distances along it.</summary>
    private static List<Vector2> EvenlySpaced(Func<float, Vector2> curve, int count, int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        // A finer table than the output, so the spacing error stays well below one output step.
        var fine = Math.Max(segments, count * 8);
        var table = new float[fine + 1];
        var points = new Vector2[fine + 1];
        points[0] = curve(0);
        for (var i = 1; i <= fine; i++)
        {
            points[i] = curve(i / (float)fine);
            table[i] = table[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
        var total = table[fine];
        var result = new List<Vector2>(count) { points[0] };
        var j = 1;
        for (var k = 1; k < count - 1; k++)
        {
            var target = total * k / (count - 1);
            while (j < fine && table[j] < target) j++;
            var span = table[j] - table[j - 1];
            var f = span > 0 ? (target - table[j - 1]) / span : 0;
            result.Add(Vector2.Lerp(points[j - 1], points[j], f));
        }
        result.Add(points[fine]);
        return result;
    }
}
