/*
 * Checks that outlines split into convex parts and that faulty loops are cleaned into simple
 * regions. Correctness is judged by properties, not by exact parts: shape, winding, vertex count
 * and total area, so another valid split still passes. The star is built here and the circle comes
 * from PolygonSlicerTests.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.Tests.Geometry;

public sealed class ConvexDecomposerTests
{
    /// <summary>
    /// Each row holds a name, its loops and the area the parts must add up to. Both loops of the
    /// frame run counterclockwise, so the inner one has to count as a hole by its nesting: 16 - 4 =
    /// 12. The bow tie's signed area cancels to 0, hence the 2 is written out.
    /// </summary>
    public static TheoryData<string, Vector2[][], double> Outlines => new()
    {
        { "convex square", [[new(0, 0), new(1, 0), new(1, 1), new(0, 1)]], 1 },
        { "L shape", [[new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]], 3 },
        { "clockwise L", [[new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0), new(0, 0)]], 3 },
        { "star", [Star(10)], PolygonMath.Area(Star(10)) },
        { "many-sided circle", [PolygonSlicerTests.Circle(Vector2.Zero, 1, 40)], PolygonMath.Area(PolygonSlicerTests.Circle(Vector2.Zero, 1, 40)) },
        { "frame with a hole", [[new(0, 0), new(4, 0), new(4, 4), new(0, 4)], [new(1, 1), new(3, 1), new(3, 3), new(1, 3)]], 12 },
        // A bow tie drawn as one crossing loop: two triangles meeting at the centre.
        { "self-crossing bow tie", [[new(0, 0), new(2, 2), new(2, 0), new(0, 2)]], 2 },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void PartsAreConvexWithinTheVertexLimitAndTileTheArea(string name, Vector2[][] paths, double area)
    {
        var parts = ConvexDecomposer.Decompose(paths, 8);
        Assert.NotEmpty(parts);
        foreach (var p in parts)
        {
            Assert.True(PolygonMath.IsConvex(p), $"{name}: a part is not convex");
            Assert.InRange(p.Length, 3, 8);
            Assert.True(PolygonMath.IsCounterClockwise(p), $"{name}: a part winds clockwise");
        }
        // A gap between parts would lower this sum and an overlap would raise it.
        Assert.Equal(area, parts.Sum(p => PolygonMath.Area(p)), 5);
    }

    [Fact]
    public void MergingKeepsThePartCountLow()
    {
        // A 40-gon is 38 triangles; an octagon covers six of them, so seven parts suffice.
        Assert.Equal(7, ConvexDecomposer.Decompose(PolygonSlicerTests.Circle(Vector2.Zero, 1, 40)).Count);
        // A comb's teeth each need a part of their own, and little more.
        var comb = new List<Vector2> { new(0, 0), new(10, 0) };
        // Runs from right to left over ten teeth, each half a unit wide and standing from y = 1 to
        // y = 2 on a common base.
        for (var i = 9; i >= 0; i--) comb.AddRange([new(i + 1, 2), new(i + 0.5f, 2), new(i + 0.5f, 1), new(i, 1)]);
        // Drops the last point, (0, 1), so the outline closes with a slanted edge from (0.5, 1) to
        // (0, 0).
        comb.RemoveAt(comb.Count - 1);
        Assert.InRange(ConvexDecomposer.Decompose(comb).Count, 10, 14);
    }

    [Fact]
    public void CleaningResolvesACrossingLoopAndDropsAZeroAreaSpike()
    {
        Vector2[] bowTie = [new(0, 0), new(2, 2), new(2, 0), new(0, 2)];
        var regions = PolygonCleaner.Clean(bowTie);
        Assert.Equal(2.0, regions.Sum(r => r.Area), 6);
        Assert.Contains(regions, r => r.Contains(new Vector2(0.5f, 1)));
        Assert.Contains(regions, r => r.Contains(new Vector2(1.5f, 1)));
        // This point lies below the crossing at (1, 1), between the two triangles.
        Assert.DoesNotContain(regions, r => r.Contains(new Vector2(1, 0.5f)));

        // The edge runs from (1, 1) up to (1, 3) and straight back, so it encloses nothing.
        Vector2[] spiked = [new(0, 0), new(1, 0), new(1, 1), new(1, 3), new(1, 1), new(0, 1)];
        var clean = Assert.Single(PolygonCleaner.Clean(spiked));
        Assert.Equal(1.0, clean.Area, 6);
        Assert.True(clean.Contains(new Vector2(0.5f, 0.5f)));
        Assert.False(clean.Contains(new Vector2(1f, 2f)));
    }

    /// <summary>
    /// Alternates radius 2 and 0.8 counterclockwise, which makes every second vertex reflex;
    /// Star(10) has 20 vertices.
    /// </summary>
    private static Vector2[] Star(int points) =>
        Enumerable.Range(0, points * 2)
            .Select(i => (i % 2 == 0 ? 2f : 0.8f) * new Vector2(MathF.Cos(i * MathF.PI / points), MathF.Sin(i * MathF.PI / points)))
            .ToArray();
}
