/*
 * Compares rasterized recipes with exact geometry: covered area, edge softness, corner radii,
 * shadows, gradients, layering and rejected input. Most tests paint a recipe with
 * SpriteRasterizer.Rasterize and then read single pixels or sum the alpha through CoveredArea.
 * Recipe coordinates have y pointing up from the bottom, while GetPixel counts rows from the top,
 * so many checks convert between the two.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Engine.Tests.Drawing;

public sealed class SpriteRasterizerTests
{
    /// <summary>
    /// Adds up the alpha byte of each four-byte pixel, a partly covered pixel counting as its
    /// fraction. Dividing by density squared turns pixels back into recipe units: at density 2 one
    /// square unit is four pixels.
    /// </summary>
    private static double CoveredArea(Texture t, float density)
    {
        var px = t.Pixels!;
        double sum = 0;
        for (var i = 3; i < px.Length; i += 4) sum += px[i] / 255.0;
        return sum / (density * density);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(37.5f, 1f)]
    [InlineData(20f, 2.5f)]
    [InlineData(3f, 4f)]
    public void FilledCircleCoversItsAreaWithin1Percent(float radius, float density)
    {
        // The extra 6 units leave a margin of 3 on each side, so no part of the circle is cut off.
        var side = (radius * 2) + 6;
        var recipe = new SpriteRecipe(side, side).Fill(new CircleShape(new Vector2(side / 2), radius), Color.White);
        var area = CoveredArea(SpriteRasterizer.Rasterize(recipe, density), density);
        var expected = Math.PI * radius * radius;
        Assert.InRange(area, expected * 0.99, expected * 1.01);
    }

    [Fact]
    public void CircleEdgeIsAntiAliasedAndItsInsideAndOutsideAreSolid()
    {
        var recipe = new SpriteRecipe(64, 64).Fill(new CircleShape(new Vector2(32, 32), 23.7f), Color.White);
        var t = SpriteRasterizer.Rasterize(recipe);
        Assert.Equal(1f, t.GetPixel(32, 32).A);
        Assert.Equal(0f, t.GetPixel(2, 2).A);
        // Along the row through the centre, the edge steps through partial coverage, never jumps 0 -> 1.
        var partial = 0;
        for (var x = 0; x < 64; x++)
        {
            var a = t.GetPixel(x, 32).A;
            if (a > 0.02f && a < 0.98f) partial++;
        }
        // The row crosses the edge twice, near x = 8.3 and x = 55.7, and each crossing may soften
        // one or two pixels.
        Assert.InRange(partial, 2, 4);
        // A diagonal edge pixel is partly covered too.
        var edge = 32 + (23.7f / MathF.Sqrt(2));
        // The edge lies 23.7 / 1.414 = 16.76 from the centre on each axis, so column 48. Row 63 -
        // 48 = 15 is the same height counted from the top.
        Assert.InRange(t.GetPixel((int)edge, 63 - (int)edge).A, 0.05f, 0.95f);
    }

    [Fact]
    public void RoundedRectangleAndRingMatchTheirGeometry()
    {
        var rr = new SpriteRecipe(120, 80).Fill(new RoundedRectShape(new Rect(10, 10, 100, 60), 20), Color.White);
        // Each rounded corner loses a quarter of (4 - pi) * 20 * 20, about 343 in all, which
        // leaves about 5657.
        var expectedRect = (100 * 60) - ((4 - Math.PI) * 20 * 20);
        Assert.InRange(CoveredArea(SpriteRasterizer.Rasterize(rr), 1), expectedRect * 0.99, expectedRect * 1.01);

        var ring = new SpriteRecipe(100, 100).Stroke(new CircleShape(new Vector2(50, 50), 40), 6, Color.White);
        // A stroke of 6 is centred on the outline at radius 40, so it spans 37 to 43.
        var expectedRing = Math.PI * ((43 * 43) - (37 * 37));
        Assert.InRange(CoveredArea(SpriteRasterizer.Rasterize(ring), 1), expectedRing * 0.99, expectedRing * 1.01);
    }

    [Fact]
    public void EachCornerTakesItsOwnRadius()
    {
        // Only the top corners are rounded (a tab): the bottom corners stay square.
        var tab = new CornerRectShape(new Rect(0, 0, 100, 60), new Vector4(0, 0, 30, 30));
        var t = SpriteRasterizer.Rasterize(new SpriteRecipe(100, 60).Fill(tab, Color.White));
        // Row 59 is the bottom of the picture and row 0 the top.
        Assert.Equal(1f, t.GetPixel(0, 59).A);
        Assert.Equal(1f, t.GetPixel(99, 59).A);
        Assert.Equal(0f, t.GetPixel(1, 1).A);
        Assert.Equal(0f, t.GetPixel(98, 1).A);
        // Only two corners are cut, each losing about 193 square units, so about 5614 remain.
        var expected = (100 * 60) - (2 * (1 - (Math.PI / 4)) * 30 * 30);
        Assert.InRange(CoveredArea(t, 1), expected * 0.99, expected * 1.01);
    }

    [Fact]
    public void ConcavePolygonLeavesItsNotchEmpty()
    {
        // A "U": the notch between the arms is outside the shape.
        var u = new PolygonShape([new Vector2(10, 10), new Vector2(90, 10), new Vector2(90, 90), new Vector2(65, 90), new Vector2(65, 40), new Vector2(35, 40), new Vector2(35, 90), new Vector2(10, 90)]);
        var t = SpriteRasterizer.Rasterize(new SpriteRecipe(100, 100).Fill(u, Color.White));
        // Row 100 - 70 is height 70, above the notch floor at 40. The next two checks hit the left
        // arm and the base.
        Assert.Equal(0f, t.GetPixel(50, 100 - 70).A);
        Assert.Equal(1f, t.GetPixel(20, 100 - 70).A);
        Assert.Equal(1f, t.GetPixel(50, 100 - 20).A);
    }

    [Fact]
    public void AStarCopiedWithNewSizesUsesThemEvenAfterTheOriginalWasDrawn()
    {
        var small = new StarShape(Vector2.Zero, 5, 10, 4);
        var tip = new Vector2(0, 15);
        // Asking for a distance before copying matters: anything the star works out on first use
        // then exists and could be wrongly carried into the copy.
        Assert.True(small.Distance(tip) > 0);
        var big = small with { OuterRadius = 20, InnerRadius = 8 };
        // The point is 15 above the centre, outside a tip of 10 but inside one of 20, and a
        // negative distance means inside.
        Assert.True(big.Distance(tip) < 0, "the copy kept the small star's corners");
        Assert.True(small.Distance(tip) > 0);
    }

    [Fact]
    public void SoftShadowFadesGraduallyAndSitsUnderTheShapeItWasOffsetTo()
    {
        var shape = new CircleShape(new Vector2(50, 60), 25);
        var t = SpriteRasterizer.Rasterize(new SpriteRecipe(100, 120).Shadow(shape, 8, new Vector2(0, -10), new Color(0, 0, 0, 0.5f)));
        // Shadow centre is 10 units lower than the shape: y=50 from the bottom, row 70 from the top.
        Assert.InRange(t.GetPixel(50, 70).A, 0.49f, 0.51f);
        var row = Enumerable.Range(50, 40).Select(x => t.GetPixel(x, 70).A).ToArray();
        // The tolerance is below one 8-bit alpha step (about 0.004), so brightening by even a
        // single level fails.
        for (var i = 1; i < row.Length; i++) Assert.True(row[i] <= row[i - 1] + 1e-3f, $"shadow brightens outwards at x={50 + i}");
        Assert.True(row.Count(a => a > 0.02f && a < 0.48f) >= 10, "the shadow edge should be soft over many pixels");
    }

    [Fact]
    public void GradientsRunBetweenTheirColours()
    {
        var lin = new SpriteRecipe(100, 10).Fill(new RoundedRectShape(new Rect(0, 0, 100, 10), 0), Paint.Linear(Color.Red, Color.Blue, new Vector2(0, 5), new Vector2(100, 5)));
        var t = SpriteRasterizer.Rasterize(lin);
        // The pixel's centre lies half a unit along the 100 unit gradient, so its colour is only
        // nearly pure red.
        Assert.True(t.GetPixel(0, 5).R > 0.98f && t.GetPixel(0, 5).B < 0.02f);
        Assert.True(t.GetPixel(99, 5).B > 0.98f && t.GetPixel(99, 5).R < 0.02f);
        Assert.InRange(t.GetPixel(50, 5).R, 0.45f, 0.55f);

        var rad = new SpriteRecipe(100, 100).Fill(new CircleShape(new Vector2(50, 50), 50), Paint.Radial(Color.White, Color.Black, new Vector2(50, 50), 50));
        var r = SpriteRasterizer.Rasterize(rad);
        Assert.True(r.GetPixel(50, 50).R > 0.97f);
        // Column 75 is about 25 units from the centre, half of the radius of 50, hence about half
        // white.
        Assert.InRange(r.GetPixel(75, 50).R, 0.45f, 0.55f);
    }

    [Fact]
    public void LaterLayersPaintOverEarlierOnesAndHalfCoverageKeepsItsColour()
    {
        var recipe = new SpriteRecipe(40, 40)
            .Fill(new RoundedRectShape(new Rect(0, 0, 40, 40), 0), Color.Red)
            .Fill(new CircleShape(new Vector2(20, 20), 10), Color.Blue);
        var t = SpriteRasterizer.Rasterize(recipe);
        Assert.Equal(Color.Blue, t.GetPixel(20, 20));
        Assert.Equal(Color.Red, t.GetPixel(2, 2));

        // An anti-aliased edge over nothing stays the shape's colour (straight alpha), not darkened.
        var lone = SpriteRasterizer.Rasterize(new SpriteRecipe(40, 40).Fill(new CircleShape(new Vector2(20, 20), 10.5f), Color.Yellow));
        // The edge is at x = 20 + 10.5 = 30.5, so column 30 is about half covered.
        var edge = lone.GetPixel(30, 20);
        Assert.InRange(edge.A, 0.2f, 0.8f);
        Assert.True(edge.R > 0.97f && edge.G > 0.9f, $"edge colour {edge}");
    }

    /// <summary>
    /// NaN has its own case because it compares false with everything, so a plain "not above zero"
    /// test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void RejectsDensitiesThatMakeNoPicture(float density) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteRasterizer.Rasterize(new SpriteRecipe(10, 10), density));

    /// <summary>
    /// The request comes to 6000 pixels across. Assert.Throws wants the exact type, so the
    /// ArgumentOutOfRangeException used for bad densities would not pass here.
    /// </summary>
    [Fact]
    public void RejectsTexturesLargerThanTheBackendTakes() =>
        Assert.Throws<ArgumentException>(() => SpriteRasterizer.Rasterize(new SpriteRecipe(3000, 10), 2f));
}
