using System.Numerics;

namespace Engine.Geometry;

/// <summary>Area, centroid, winding and containment of simple outlines given as point lists.</summary>
public static class PolygonMath
{
    /// <summary>Positive for a counter-clockwise outline, negative for a clockwise one.</summary>
    public static double SignedArea(ReadOnlySpan<Vector2> points)
    {
        double sum = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            sum += ((double)points[j].X * points[i].Y) - ((double)points[i].X * points[j].Y);
        return sum / 2;
    }

    public static double Area(ReadOnlySpan<Vector2> points) => Math.Abs(SignedArea(points));

    /// <summary>The centre of mass of the enclosed area (the mean of the points for a degenerate outline).</summary>
    public static Vector2 Centroid(ReadOnlySpan<Vector2> points)
    {
        double a = 0, cx = 0, cy = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            double cross = ((double)points[j].X * points[i].Y) - ((double)points[i].X * points[j].Y);
            a += cross;
            cx += (points[j].X + points[i].X) * cross;
            cy += (points[j].Y + points[i].Y) * cross;
        }
        if (Math.Abs(a) < 1e-12)
        {
            var mean = Vector2.Zero;
            foreach (var p in points) mean += p;
            return points.Length == 0 ? mean : mean / points.Length;
        }
        return new Vector2((float)(cx / (3 * a)), (float)(cy / (3 * a)));
    }

    public static bool IsCounterClockwise(ReadOnlySpan<Vector2> points) => SignedArea(points) > 0;

    /// <summary>True when no turn goes the wrong way (collinear points allowed).</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points, double tolerance = 1e-9)
    {
        if (points.Length < 3) return false;
        var sign = SignedArea(points) >= 0 ? 1 : -1;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            if (Cross(a, b, c) * sign < -tolerance) return false;
        }
        return true;
    }

    /// <summary>Even-odd containment; points on the outline may go either way.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Twice the signed area of the triangle: positive when a, b, c turn left.</summary>
    public static double Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (((double)b.X - a.X) * ((double)c.Y - a.Y)) - (((double)b.Y - a.Y) * ((double)c.X - a.X));
}
