/*
 * Cuts polygons along a line and checks that no area is lost and that each piece ends up on the
 * right side. Slice treats its two points as an endless line, while SegmentCrosses asks whether a
 * stroke of limited length really passes through the shape. Left and right are taken looking from
 * the first point to the second. The Circle helper also serves ConvexDecomposerTests.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.Tests.Geometry;

public sealed class PolygonSlicerTests
{
    private static readonly Vector2[] UnitSquare = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>
    /// The last number is the count of pieces. Lines that only touch an edge or a corner leave the
    /// square whole, and the last row cuts it although both points lie inside, since the line runs
    /// on past them.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, int> Lines => new()
    {
        { "vertical through the middle", new(0.5f, -1), new(0.5f, 2), 2 },
        { "horizontal, off centre", new(-1, 0.3f), new(2, 0.3f), 2 },
        { "the diagonal, corner to corner", new(0, 0), new(1, 1), 2 },
        { "through one corner only", new(0, 1), new(1, 0.3f), 2 },
        { "steep, nearly vertical", new(0.41f, -3), new(0.4101f, 4), 2 },
        { "clipping off a sliver", new(0.999f, -1), new(0.999f, 2), 2 },
        { "along the bottom edge", new(-1, 0), new(2, 0), 1 },
        { "along the right edge", new(1, 5), new(1, -5), 1 },
        { "touching only a corner", new(1, 0), new(2, 1), 1 },
        { "missing the square", new(-1, 3), new(2, 3.5f), 1 },
        { "given by points inside the square", new(0.25f, 0.5f), new(0.75f, 0.6f), 2 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void SlicingAUnitSquareKeepsItsWholeArea(string line, Vector2 a, Vector2 b, int pieces)
    {
        var result = PolygonSlicer.Slice(UnitSquare, a, b);

        Assert.True(result.Pieces.Count == pieces, $"{line}: {result.Pieces.Count} pieces");
        Assert.Equal(pieces == 2, result.IsCut);
        Assert.Equal(1.0, result.Pieces.Sum(p => p.Area), 6);
        Assert.Equal(1.0, result.Pieces.Sum(result.MassFraction), 6);
        // Every piece lies on its side of the line.
        foreach (var p in result.Left) Assert.True(SideOf(p.Centroid, a, b) > 0, $"{line}: left piece on the right");
        foreach (var p in result.Right) Assert.True(SideOf(p.Centroid, a, b) < 0, $"{line}: right piece on the left");
    }

    [Fact]
    public void AnyOfManyRandomLinesKeepsTheWholeArea()
    {
        // The fixed seed repeats the same 500 lines on each run, so a failure can be reproduced.
        var random = new Random(1234);
        // Gives values from -1 up to 2, the square with a margin of one unit around it, so some
        // lines cut and others miss.
        float Next() => (float)((random.NextDouble() * 3) - 1);
        for (var i = 0; i < 500; i++)
        {
            var a = new Vector2(Next(), Next());
            var b = new Vector2(Next(), Next());
            // Points that nearly coincide give no usable direction, and equal ones make Slice
            // throw.
            if (Vector2.Distance(a, b) < 1e-3f) continue;
            var result = PolygonSlicer.Slice(UnitSquare, a, b);
            var sum = result.Pieces.Sum(p => p.Area);
            Assert.True(Math.Abs(sum - 1) < 1e-6, $"line {a} -> {b}: areas add up to {sum}");
        }
    }

    [Theory]
    [InlineData(0.475f)]
    [InlineData(0.485f)]
    [InlineData(0.5f)]
    [InlineData(0.525f)]
    public void AVerticalCutSharesTheAreaAsTheCutPositionSays(float x)
    {
        var result = PolygonSlicer.Slice(UnitSquare, new Vector2(x, -5), new Vector2(x, 5));
        // Found by its centroid, so the test does not depend on which list holds the piece. The
        // square is 1 tall, so the area left of the cut equals x.
        var left = result.Pieces.Single(p => p.Centroid.X < x);
        Assert.Equal(x, left.Area, 6);
    }

    [Fact]
    public void ACutAcrossAConcaveShapeCanLeaveSeveralPiecesOnOneSide()
    {
        // A U: a horizontal cut through both arms leaves two arm tips above and the base below.
        Vector2[] u = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        var result = PolygonSlicer.Slice(u, new Vector2(-1, 2), new Vector2(4, 2));
        // The line runs towards positive x, so left means above: two tips of 1 x 1, with the
        // remaining 5 of the 7 below.
        Assert.Equal(2, result.Left.Count);
        Assert.Single(result.Right);
        Assert.Equal(7.0, result.SourceArea, 6);
        Assert.Equal(7.0, result.Pieces.Sum(p => p.Area), 6);
        Assert.All(result.Left, p => Assert.Equal(1.0, p.Area, 6));
    }

    [Fact]
    public void ARingCutAcrossItsHoleGivesTwoArches()
    {
        var outer = Circle(Vector2.Zero, 2, 48);
        // Circle runs counterclockwise; reversing it makes the hole wind against the outer loop.
        var hole = Circle(Vector2.Zero, 1, 48).Reverse().ToArray();
        var ring = new PolygonRegion(outer, [hole]);
        var result = PolygonSlicer.Slice(ring, new Vector2(-3, 0.1f), new Vector2(3, 0.1f));
        Assert.Equal(2, result.Pieces.Count);
        // The cut opens the hole into the edge of both halves, so neither has a hole any more.
        Assert.All(result.Pieces, p => Assert.Empty(p.Holes));
        Assert.Equal(ring.Area, result.Pieces.Sum(p => p.Area), 5);

        // A cut that misses the hole keeps it in one piece.
        var offCut = PolygonSlicer.Slice(ring, new Vector2(-3, 1.5f), new Vector2(3, 1.5f));
        Assert.Single(offCut.Pieces, p => p.Holes.Count == 1);
    }

    [Fact]
    public void AKnifeStrokeMustRunThroughTheOutline()
    {
        Assert.True(PolygonSlicer.SegmentCrosses(UnitSquare, new Vector2(0.5f, -1), new Vector2(0.5f, 2)));
        // This stroke ends in the middle of the square: it goes in but never comes out, so it does
        // not count as a cut.
        Assert.False(PolygonSlicer.SegmentCrosses(UnitSquare, new Vector2(0.5f, -1), new Vector2(0.5f, 0.5f)));
        Assert.False(PolygonSlicer.SegmentCrosses(UnitSquare, new Vector2(2, -1), new Vector2(2, 2)));
        // Two equal points define no line. Assert.Throws accepts this exact exception type only,
        // not a derived one.
        Assert.Throws<ArgumentException>(() => PolygonSlicer.Slice(UnitSquare, Vector2.One, Vector2.One));
    }

    /// <summary>
    /// The n corners lie on the circle, starting at angle 0 and going counterclockwise. The area is
    /// thus a little below that of the true circle, so tests compare with the polygon's own area.
    /// </summary>
    internal static Vector2[] Circle(Vector2 c, float r, int n) =>
        Enumerable.Range(0, n).Select(i => c + (r * new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n)))).ToArray();

    /// <summary>
    /// Positive to the left of the direction from a to b, negative to the right, zero on the line.
    /// </summary>
    private static double SideOf(Vector2 p, Vector2 a, Vector2 b) => PolygonMath.Cross(a, b, p);
}
