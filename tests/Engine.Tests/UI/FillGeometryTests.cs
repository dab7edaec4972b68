/*
 * Checks the meshes that FillGeometry builds for partly filled images, by area, corner positions,
 * texture coordinates and winding. The Fill helper covers the common case of a 200 by 100 box with
 * the whole texture, and tests that need another rect or texture area call FillGeometry.Add
 * themselves. Y grows upward, so the top edge of the box is at Y 100.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class FillGeometryTests
{
    private static readonly Rect Box = new(0, 0, 200, 100);
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    /// <summary>
    /// A new mesh for each call keeps the measured area free of earlier fills.
    /// </summary>
    private static UIMesh Fill(FillMethod method, int origin, bool clockwise, float amount)
    {
        var mesh = new UIMesh();
        FillGeometry.Add(mesh, Box, FullUv, Color.White, method, origin, clockwise, amount);
        return mesh;
    }

    [Theory]
    // A full clock sweep from the top: each quarter turn covers exactly one quadrant of the rect.
    [InlineData(FillMethod.Radial360, 2, true, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, true, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, false, 0.75f, 0.75f)]
    // Half turns about the middle of an edge, quarter turns about a corner: half the angle, half the rect, by symmetry.
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, false, 1f, 1f)]
    [InlineData(FillMethod.Radial90, 0, true, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.8f, 0.8f)]
    public void TheFilledAreaMatchesTheAmountWhereSymmetryFixesIt(FillMethod method, int origin, bool clockwise, float amount, float areaShare)
    {
        var mesh = Fill(method, origin, clockwise, amount);
        // The box covers 20000 square units, so a share of 0.3 must give 6000.
        Assert.Equal(areaShare * Box.Width * Box.Height, mesh.Area(), 1);
        // An empty fill must add no quads at all; quads of zero area would pass the area check but
        // fail here.
        if (amount == 0) Assert.Equal(0, mesh.QuadCount);
    }

    [Fact]
    public void AQuarterClockwiseSweepFromTheTopIsTheTopRightQuadrantWithMatchingUvs()
    {
        var mesh = Fill(FillMethod.Radial360, 2, true, 0.25f);
        var pts = mesh.Positions.ToArray();
        var uvs = mesh.Uvs.ToArray();
        // The sweep turns about the centre (100, 50), so the top-right quadrant is X from 100 and
        // Y from 50.
        Assert.All(pts, p => Assert.True(p.X >= 100 - 0.01f && p.Y >= 50 - 0.01f, $"{p} is outside the top-right quadrant"));
        Assert.Contains(pts, p => Vector2.Distance(p, new Vector2(100, 100)) < 0.01f);
        Assert.Contains(pts, p => Vector2.Distance(p, new Vector2(200, 100)) < 0.01f);
        Assert.Contains(pts, p => Vector2.Distance(p, new Vector2(200, 50)) < 0.01f);
        // Box and texture rect both start at zero, so a vertex's texture coordinate is its
        // position divided by the box size.
        for (var i = 0; i < pts.Length; i++) Assert.Equal(new Vector2(pts[i].X / 200, pts[i].Y / 100), uvs[i]);

        // Counter-clockwise from the top mirrors it into the top-left quadrant.
        var ccw = Fill(FillMethod.Radial360, 2, false, 0.25f).Positions.ToArray();
        Assert.All(ccw, p => Assert.True(p.X <= 100.01f && p.Y >= 49.99f, $"{p} is outside the top-left quadrant"));
    }

    [Fact]
    public void ASweepEndsOnTheRayAtItsAngleAndTrianglesAreWoundCounterClockwise()
    {
        // An eighth of a turn clockwise from the top on a square ends at the top-right corner's diagonal.
        var mesh = new UIMesh();
        var square = new Rect(0, 0, 100, 100);
        FillGeometry.Add(mesh, square, FullUv, Color.White, FillMethod.Radial360, 2, true, 0.125f);
        // The slice is the triangle (50, 50), (50, 100), (100, 100), whose area is 50 × 50 / 2 =
        // 1250.
        Assert.Equal(1250, mesh.Area(), 1);
        var p = mesh.Positions;
        // A quad takes four vertices in a row. The cross product of the edges from its first
        // corner is above zero for a counter-clockwise turn; a flat triangle gives zero and fails
        // too.
        for (var q = 0; q < mesh.QuadCount; q++)
        {
            var a = p[q * 4];
            var b = p[(q * 4) + 1];
            var c = p[(q * 4) + 2];
            Assert.True(((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) > 0, "triangle is wound clockwise");
        }
    }

    [Fact]
    public void BarsCutTheTextureRectWithTheRect()
    {
        var mesh = new UIMesh();
        // Origin 1 fills from the right, so a quarter of 200 covers X from 150 to 200. The texture
        // rect spans U from 0.5 to 1, and the cut at three quarters of it gives 0.5 + 0.5 × 0.75 =
        // 0.875.
        FillGeometry.Add(mesh, Box, new Rect(0.5f, 0, 0.5f, 1), Color.White, FillMethod.Horizontal, 1, true, 0.25f);
        var pts = mesh.Positions;
        var uv = mesh.Uvs;
        Assert.Equal(new Vector2(150, 0), pts[0]);
        Assert.Equal(new Vector2(200, 100), pts[2]);
        Assert.Equal(0.875f, uv[0].X, 5);
        Assert.Equal(1f, uv[2].X, 5);
    }
}
