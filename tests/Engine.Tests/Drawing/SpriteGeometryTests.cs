/*
 * Checks the quads that SpriteGeometry.Build emits for the simple, sliced and tiled draw modes,
 * both corner positions in world units and texture coordinates. Every test goes through the Build
 * helper, which collects the quads in a fresh list. Quad order matters to the sliced tests: they
 * run left to right, then bottom to top, with corners P0 to P3 anticlockwise from the bottom left.
 */
using System.Numerics;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public sealed class SpriteGeometryTests
{
    // 100 x 60 pixels at 100 pixels per unit: 1 x 0.6 units; borders 20 left, 10 bottom, 30 right, 15 top.
    private static readonly Sprite Framed = new(new Texture(100, 60), new Rect(0, 0, 100, 60), new Vector2(0.5f, 0.5f), 100, new Vector4(20, 10, 30, 15));

    private static List<Quad> Build(Sprite s, SpriteDrawMode mode, Vector2 size, bool flipX = false)
    {
        var quads = new List<Quad>();
        SpriteGeometry.Build(s, mode, size, flipX, false, Color.White, quads);
        return quads;
    }

    /// <summary>
    /// The tolerance absorbs float rounding in sums such as -2 + 0.2.
    /// </summary>
    private static void AssertNear(float expected, float actual) => Assert.InRange(actual, expected - 1e-4f, expected + 1e-4f);

    [Fact]
    public void SlicedKeepsBorderSizesAndStretchesOnlyTheMiddle()
    {
        var quads = Build(Framed, SpriteDrawMode.Sliced, new Vector2(4, 2));
        Assert.Equal(9, quads.Count);
        var b = quads[0]; // bottom-left corner
        AssertNear(-2f, b.P0.X);
        AssertNear(-1f, b.P0.Y);
        // A 20 pixel border at 100 pixels per unit is 0.2 units, whatever size is drawn.
        AssertNear(-2f + 0.2f, b.P1.X);
        AssertNear(-1f + 0.1f, b.P3.Y);
        Assert.Equal(new Vector2(0, 0), b.Uv0);
        AssertNear(0.2f, b.Uv2.X);
        AssertNear(10f / 60f, b.Uv2.Y);

        var centre = quads[4];
        AssertNear(4f - 0.2f - 0.3f, centre.P1.X - centre.P0.X);
        AssertNear(2f - 0.1f - 0.15f, centre.P3.Y - centre.P0.Y);
        AssertNear(0.2f, centre.Uv0.X);
        // The right border takes 30 of 100 pixels, so the middle ends at 1 - 0.3 = 0.7.
        AssertNear(0.7f, centre.Uv1.X);

        var topRight = quads[8];
        AssertNear(2f, topRight.P2.X);
        AssertNear(1f, topRight.P2.Y);
        Assert.Equal(new Vector2(1, 1), topRight.Uv2);
    }

    [Fact]
    public void SlicedSmallerThanItsBordersShrinksThemInProportion()
    {
        var quads = Build(Framed, SpriteDrawMode.Sliced, new Vector2(0.25f, 0.6f));
        // Left and right borders (0.2 + 0.3) squeeze into 0.25: 0.1 and 0.15, no centre column.
        Assert.Equal(6, quads.Count);
        // The scale is 0.25 / 0.5 = 0.5. Height 0.6 still fits the 0.25 of vertical borders, so
        // three rows of two columns remain.
        AssertNear(0.1f, quads[0].P1.X - quads[0].P0.X);
        AssertNear(0.15f, quads[1].P1.X - quads[1].P0.X);
    }

    [Fact]
    public void TiledRepeatsTheMiddleAndCropsTheLastTile()
    {
        var plain = new Sprite(new Texture(50, 50), new Rect(0, 0, 50, 50), Vector2.Zero, 100);
        var quads = Build(plain, SpriteDrawMode.Tiled, new Vector2(1.2f, 0.5f));
        // 0.5-unit tiles across 1.2: two whole and a fifth of one.
        Assert.Equal(3, quads.Count);
        AssertNear(0.5f, quads[1].P0.X);
        AssertNear(1.2f, quads[2].P1.X);
        // The last tile has 1.2 - 1.0 = 0.2 units left of its 0.5, so it shows 0.4 of the texture
        // instead of squeezing all of it in.
        AssertNear(0.4f, quads[2].Uv1.X);
        Assert.All(quads, q => AssertNear(1f, q.Uv2.Y));
    }

    [Fact]
    public void SimpleUsesTheSpriteSizeAroundItsPivotAndFlipMirrorsIt()
    {
        var pivoted = new Sprite(new Texture(100, 60), new Rect(0, 0, 100, 60), new Vector2(0.25f, 0f), 100);
        // The size of 9 x 9 must have no effect, as simple mode draws at the sprite's own 1 x 0.6
        // units.
        var q = Build(pivoted, SpriteDrawMode.Simple, new Vector2(9, 9)).Single();
        Assert.Equal(new Rect(-0.25f, 0, 1f, 0.6f), q.Bounds);
        var flipped = Build(pivoted, SpriteDrawMode.Simple, Vector2.Zero, flipX: true).Single();
        // Mirroring about the pivot turns the span -0.25 to 0.75 into -0.75 to 0.25.
        Assert.Equal(new Rect(-0.75f, 0, 1f, 0.6f), flipped.Bounds);
        // The texture's left edge now sits on the right.
        Assert.Equal(0f, flipped.Uv0.X);
        AssertNear(0.25f, flipped.P0.X);
    }

    [Fact]
    public void SubRectanglesOfATextureMapToTheirOwnUvs()
    {
        var atlas = new Texture(200, 100);
        var s = new Sprite(atlas, new Rect(100, 50, 50, 50), new Vector2(0.5f, 0.5f), 100);
        var q = Build(s, SpriteDrawMode.Simple, Vector2.Zero).Single();
        // The rectangle starts at pixel (100, 50) of 200 x 100, giving (0.5, 0.5), and ends at
        // (150, 100), giving (0.75, 1).
        Assert.Equal(new Vector2(0.5f, 0.5f), q.Uv0);
        Assert.Equal(new Vector2(0.75f, 1f), q.Uv2);
    }
}
