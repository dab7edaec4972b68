using System.Numerics;

namespace Orvalen;

/// <summary>
/// Where a straight cut must go for a piece to get a given share of a convex outline's area: the
/// auto-player aims with it, as a player judges by eye.
/// </summary>
public static class Cut50Aim
{
    /// <summary>The share of the area left of x (vertical) or below y (horizontal), by clipping the outline.</summary>
    public static float ShareBelowOrLeft(IReadOnlyList<Vector2> outline, float at, bool vertical)
    {
        double whole = 0, part = 0;
        var n = outline.Count;
        Span<Vector2> clipped = stackalloc Vector2[(2 * n) + 2];
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            whole += Cross(a, b);
            var ka = Along(a, vertical) <= at;
            var kb = Along(b, vertical) <= at;
            if (ka) clipped[m++] = a;
            if (ka != kb)
            {
                var t = (at - Along(a, vertical)) / (Along(b, vertical) - Along(a, vertical));
                clipped[m++] = Vector2.Lerp(a, b, t);
            }
        }
        for (var i = 0; i < m; i++) part += Cross(clipped[i], clipped[(i + 1) % m]);
        return whole == 0 ? 0f : (float)(part / whole);
    }

    /// <summary>The x (vertical cut) or y (horizontal cut) in the outline's frame that leaves <paramref name="share"/> on the left or below.</summary>
    public static float CutFor(IReadOnlyList<Vector2> outline, float share, bool vertical)
    {
        var lo = float.MaxValue;
        var hi = float.MinValue;
        foreach (var p in outline)
        {
            lo = MathF.Min(lo, Along(p, vertical));
            hi = MathF.Max(hi, Along(p, vertical));
        }
        for (var i = 0; i < 60; i++)
        {
            var mid = (lo + hi) / 2;
            if (ShareBelowOrLeft(outline, mid, vertical) < share) lo = mid;
            else hi = mid;
        }
        return (lo + hi) / 2;
    }

    private static float Along(Vector2 p, bool vertical) => vertical ? p.X : p.Y;

    private static double Cross(Vector2 a, Vector2 b) => ((double)a.X * b.Y) - ((double)a.Y * b.X);
}
