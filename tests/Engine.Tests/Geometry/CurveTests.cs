using System.Numerics;
using Engine.Geometry;

namespace Engine.Tests.Geometry;

public sealed class CurveTests
{
    [Fact]
    public void SimplificationKeepsCornersAndDropsWhatLiesWithinTheTolerance()
    {
        // A noisy straight run then a right-angled turn.
        var path = new List<Vector2>();
        for (var i = 0; i <= 20; i++) path.Add(new Vector2(i * 0.1f, i % 2 == 0 ? 0.004f : -0.004f));
        for (var i = 1; i <= 10; i++) path.Add(new Vector2(2f, i * 0.1f));

        var simple = RamerDouglasPeucker.Simplify(path, 0.01f);
        Assert.Equal(3, simple.Count);
        Assert.Equal(path[0], simple[0]);
        Assert.Equal(path[20], simple[1]);
        Assert.Equal(path[^1], simple[2]);
        Assert.All(path, p => Assert.True(DistanceToPolyline(p, simple) <= 0.01f));

        // A tolerance of zero or less leaves the path untouched; a finer one keeps the noise.
        Assert.Equal(path, RamerDouglasPeucker.Simplify(path, 0f));
        Assert.Equal(path, RamerDouglasPeucker.Simplify(path, -1f));
        Assert.True(RamerDouglasPeucker.Simplify(path, 0.001f).Count > 20);
    }

    [Fact]
    public void ClosedOutlinesSimplifyToTheirCorners()
    {
        var square = new List<Vector2>();
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (var c = 0; c < 4; c++)
            for (var k = 0; k < 5; k++) square.Add(Vector2.Lerp(corners[c], corners[(c + 1) % 4], k / 5f));
        var simple = RamerDouglasPeucker.SimplifyClosed(square, 0.01f);
        Assert.Equal(corners.OrderBy(p => p.X).ThenBy(p => p.Y), simple.OrderBy(p => p.X).ThenBy(p => p.Y));
    }

    public static TheoryData<Vector2[], float> CoarseOutlines => new()
    {
        // outline, tolerance wider than the shape
        { [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 5f },
        { [new(0, 0), new(4, 0), new(4, 0.2f), new(2, 0.3f), new(0, 0.2f)], 1f },
    };

    [Theory]
    [MemberData(nameof(CoarseOutlines))]
    public void AClosedOutlineWithAreaKeepsATriangleHoweverCoarseTheTolerance(Vector2[] outline, float tolerance)
    {
        var simple = RamerDouglasPeucker.SimplifyClosed(outline, tolerance);
        Assert.Equal(3, simple.Count);
        Assert.True(PolygonMath.Area(simple.ToArray()) > 0);
        Assert.All(simple, p => Assert.Contains(p, outline));
    }

    [Fact]
    public void BezierCurvesPassThroughTheirEndsAndMeasureTheirLength()
    {
        Vector2 a = new(0, 0), b = new(1, 2), c = new(3, 2), d = new(4, 0);
        Assert.Equal(a, Bezier.Cubic(a, b, c, d, 0));
        Assert.Equal(d, Bezier.Cubic(a, b, c, d, 1));
        Assert.Equal(new Vector2(2, 1.5f), Bezier.Cubic(a, b, c, d, 0.5f));
        Assert.Equal(new Vector2(1, 1), Bezier.Quadratic(a, new Vector2(1, 2), new Vector2(2, 0), 0.5f));

        // Control points on the chord: the curve is the straight segment.
        Assert.Equal(4f, Bezier.CubicLength(a, new Vector2(1, 0), new Vector2(3, 0), d), 4);
        Assert.Equal(2f, Bezier.QuadraticLength(Vector2.Zero, new Vector2(1, 0), new Vector2(2, 0)), 4);
        // A quarter circle approximated by a cubic is within 0.03 % of pi / 2.
        const float k = 0.5522847f;
        Assert.Equal(MathF.PI / 2, Bezier.CubicLength(new(1, 0), new(1, k), new(k, 1), new(0, 1), 256), 3);

        // The derivative at the ends points at the neighbouring control points.
        Assert.Equal(3 * (b - a), Bezier.CubicDerivative(a, b, c, d, 0));
        Assert.Equal(2 * (c - b), Bezier.QuadraticDerivative(a, b, c, 1));
    }

    [Fact]
    public void EvenlySpacedPointsHaveEqualGapsAlongTheCurve()
    {
        Vector2 a = new(0, 0), b = new(0, 3), c = new(4, 3), d = new(4, 0);
        var points = Bezier.EvenlySpacedCubic(a, b, c, d, 11);
        Assert.Equal(11, points.Count);
        Assert.Equal(a, points[0]);
        Assert.Equal(d, points[^1]);
        var gaps = points.Zip(points.Skip(1), Vector2.Distance).ToArray();
        Assert.True(gaps.Max() - gaps.Min() < gaps.Average() * 0.02f, $"gaps {string.Join(", ", gaps)}");
        // Even in t is not even in length for this curve: it moves slower near the ends.
        var inT = Bezier.SampleCubic(a, b, c, d, 11);
        var tGaps = inT.Zip(inT.Skip(1), Vector2.Distance).ToArray();
        Assert.True(tGaps.Max() - tGaps.Min() > gaps.Average() * 0.1f);
        // Chords are a little shorter than the arcs they span.
        var length = Bezier.CubicLength(a, b, c, d, 1000);
        Assert.InRange(gaps.Sum(), length * 0.99f, length);
    }

    private static float DistanceToPolyline(Vector2 p, List<Vector2> line)
    {
        var best = double.MaxValue;
        for (var i = 1; i < line.Count; i++) best = Math.Min(best, RamerDouglasPeucker.DistanceToSegmentSquared(p, line[i - 1], line[i]));
        return (float)Math.Sqrt(best);
    }
}
