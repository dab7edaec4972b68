/*
 * Turns one CandyShape into polygons in the candy's own coordinates, with the centre at the
 * origin. The constructor does all the work: it grows and shrinks the outline by BandHalfWidth,
 * subtracts to get the band, then cuts what is left of the disc into wedges. ToPaths and ToArrays
 * convert between vectors and Clipper paths. The origin must lie inside the outline, because the
 * wedges fan out from it.
 */
using System.Numerics;
using Clipper2Lib;

namespace Dravune.Game2;

/// <summary>
/// Cuts one candy from its shape: the round disc, the sugar band along the pressed outline, the
/// inner piece inside it and one outer wedge between each pair of neighbouring checkpoints.
/// </summary>
public sealed class CandyCutter
{
    public const float DiscRadius = 6f;
    public const float BandHalfWidth = 0.5f;

    public CandyCutter(CandyShape shape)
    {
        var outline = ToPaths(shape.Outline);
        // Round joins keep the band's corners soft; the final 3 is the number of decimal places
        // Clipper keeps.
        var outer = Clipper.InflatePaths(outline, BandHalfWidth, JoinType.Round, EndType.Polygon, 2.0, 3);
        var inner = Clipper.InflatePaths(outline, -BandHalfWidth, JoinType.Round, EndType.Polygon, 2.0, 3);
        Band = Clipper.Difference(outer, inner, FillRule.NonZero, 3);
        BandOuter = outer;
        Inner = inner;
        CheckPoints = shape.EvenlyAlong(shape.CheckPoints);
        var rim = Clipper.Difference(ToPaths(Disc(DiscRadius, 96)), outer, FillRule.NonZero, 3);
        Outer = new PathsD[CheckPoints.Length];
        // Outer[i] lies between checkpoints i and i + 1, and the modulo closes the ring: with 8
        // checkpoints, Outer[7] runs from 7 back to 0.
        for (var i = 0; i < CheckPoints.Length; i++)
            Outer[i] = Clipper.Intersect(rim, ToPaths(Wedge(CheckPoints[i], CheckPoints[(i + 1) % CheckPoints.Length])), FillRule.NonZero, 3);
    }

    public PathsD Band { get; }
    public PathsD BandOuter { get; }
    public PathsD Inner { get; }
    public Vector2[] CheckPoints { get; }
    public PathsD[] Outer { get; }

    /// <summary>
    /// Holes come out as arrays of their own, so a ring-shaped band gives two: its edge and its
    /// hole.
    /// </summary>
    public static Vector2[][] ToArrays(PathsD paths)
    {
        var result = new Vector2[paths.Count][];
        for (var i = 0; i < paths.Count; i++)
        {
            var p = paths[i];
            var pts = new Vector2[p.Count];
            for (var k = 0; k < p.Count; k++) pts[k] = new Vector2((float)p[k].x, (float)p[k].y);
            result[i] = pts;
        }
        return result;
    }

    private static PathsD ToPaths(Vector2[] points)
    {
        var path = new PathD(points.Length);
        foreach (var p in points) path.Add(new PointD(p.X, p.Y));
        return [path];
    }

    private static Vector2[] Disc(float r, int n)
    {
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.PI * 2 / n;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>The fan from the centre between the rays through two checkpoints, reaching past the disc.</summary>
    private static Vector2[] Wedge(Vector2 from, Vector2 to)
    {
        var a0 = MathF.Atan2(from.Y, from.X);
        var a1 = MathF.Atan2(to.Y, to.X);
        while (a1 <= a0) a1 += MathF.PI * 2;
        const int steps = 12;
        var points = new Vector2[steps + 2];
        points[0] = Vector2.Zero;
        for (var i = 0; i <= steps; i++)
        {
            var a = a0 + ((a1 - a0) * i / steps);
            // The arc's chords cut inside its radius, so it reaches 9.6 and clears the disc's 6 at
            // every step.
            points[i + 1] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * DiscRadius * 1.6f;
        }
        return points;
    }
}
