/*
 * Checks the colour helpers of OrvalenColors: lookup by palette index, random picks and the
 * Colorize blend modes. Expected colours are given as bytes and divided by 255, or written
 * directly as channel fractions, and blends are compared channel by channel with a small
 * tolerance.
 */
using Engine;
using Orvalen.Utilities;
using static Orvalen.Utilities.OrvalenColors;

namespace Game.Tests.framework.core;

public sealed class ColorPaletteTests
{
    [Theory]
    [InlineData(0, 240, 248, 255)]
    [InlineData(7, 0, 0, 0)]
    [InlineData(66, 250, 250, 210)]
    [InlineData(139, 154, 205, 50)]
    [InlineData(140, 255, 196, 0)]
    [InlineData(141, 255, 24, 0)]
    [InlineData(142, 255, 255, 255)]
    [InlineData(-1, 255, 255, 255)]
    public void ColoursAreFoundByIndexAndWhiteOutsideThePalette(int index, int r, int g, int b) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), GetColorAt(index));

    [Fact]
    public void RandomPicksStayAmongTheKeywordsAndWithinTheirBounds()
    {
        // With 142 entries the valid indices run from 0 to 141, which is why 142 and -1 give white
        // in the rows above.
        Assert.Equal(142, ColorDictionary.Count);
        for (var i = 0; i < 500; i++)
        {
            Assert.NotEqual(VezedYellow, RandomColor());
            Assert.NotEqual(BestRed, RandomColor());
            // Each channel is drawn between its own two bounds, alpha included; equal bounds, as
            // for green, pin it to 0.4.
            var c = RandomColor(new Color(0.2f, 0.4f, 0f, 0.5f), new Color(0.3f, 0.4f, 1f, 1f));
            Assert.InRange(c.R, 0.2f, 0.3f);
            Assert.Equal(0.4f, c.G, 0.0001f);
            Assert.InRange(c.A, 0.5f, 1f);
        }
    }

    /// <summary>
    /// Channels are not capped: Add sums both alphas to 2. The amount is limited to the range 0 to
    /// 1, so Multiply with 2 gives the full product, 0.5 × 0.5 = 0.25 for red, and Replace with -1
    /// leaves the start colour. An unknown mode gives white even from two black colours.
    /// </summary>
    public static TheoryData<ColoringMode, Color, Color, float, Color> Blends => new()
    {
        { ColoringMode.Add, Color.Red, Color.Green, 1f, new Color(1, 1, 0, 2) },
        { ColoringMode.Add, Color.Red, Color.Green, 0f, Color.Red },
        { ColoringMode.ReplaceKeepAlpha, new Color(1, 1, 1, 0.5f), Color.Black, 0.5f, new Color(0.5f, 0.5f, 0.5f, 0.5f) },
        { ColoringMode.Multiply, new Color(0.5f, 1, 1, 1), new Color(0.5f, 0.5f, 0, 0.5f), 2f, new Color(0.25f, 0.5f, 0, 0.5f) },
        { ColoringMode.Replace, Color.White, Color.Blue, -1f, Color.White },
        { ColoringMode.Tint, new Color(0.5f, 0.5f, 0.5f, 1), new Color(1, 0, 0, 0.5f), 1f, new Color(0.5f, 0, 0, 0.5f) },
        { (ColoringMode)9, Color.Black, Color.Black, 1f, Color.White },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void ColorizeMovesTowardsTheModesGoal(ColoringMode mode, Color from, Color to, float amount, Color expected)
    {
        var c = Colorize(mode, from, to, amount);
        Assert.Equal(expected.R, c.R, 0.0001f);
        Assert.Equal(expected.G, c.G, 0.0001f);
        Assert.Equal(expected.B, c.B, 0.0001f);
        Assert.Equal(expected.A, c.A, 0.0001f);
    }
}
