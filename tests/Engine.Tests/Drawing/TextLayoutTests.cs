/*
 * Lays short strings out in a one-font world where every width can be worked out by hand, then
 * compares lines, glyph positions and sizes with those sums. Tests of wrapping, alignment and
 * fitting go through the Layout helper, which builds a new TextLayout for each case, so no state
 * carries over. The rebuild and measuring tests hold one layout across calls, because there the
 * reaction to a second call is the point. Heights grow upwards: a lower line has a smaller
 * baseline.
 */
using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Drawing;

public sealed class TextLayoutTests
{
    // Every glyph is half the size wide, ascent 0.8 and descent 0.2: at size 10 a letter is 5 wide.
    internal static readonly Font Mono = new("mono", 0.8f, 0.2f, Enumerable.Range(32, 95).Select(c => new KeyValuePair<int, float>(c, 0.5f)));

    private static TextLayout Layout(string text, TextSettings settings, Vector2 box)
    {
        var layout = new TextLayout(Mono);
        layout.Build(text, settings, box);
        return layout;
    }

    private static TextSettings Size10 => new() { FontSize = 10, RichText = true };

    /// <summary>
    /// At size 10 "one two" is 7 x 5 = 35 wide, so a box of 35 still takes it and one of 34 does
    /// not. The space at a break belongs to neither line, and trailing spaces are dropped. A
    /// leading space is kept and counts: " abcd" fills 25, which pushes "j" onto a line of its own.
    /// </summary>
    [Theory]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one two three", 35f, new[] { "one two", "three" })]
    [InlineData("one two three", 34f, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("hi\nthere you", 100f, new[] { "hi", "there you" })]
    [InlineData("word  ", 20f, new[] { "word" })]
    [InlineData("a b", 15f, new[] { "a b" })]
    [InlineData("a bc", 15f, new[] { "a", "bc" })]
    [InlineData("", 10f, new[] { "" })]
    [InlineData(" abcdefghij", 25f, new[] { " abcd", "efghi", "j" })]
    [InlineData("x\n abcdefghij", 25f, new[] { "x", " abcd", "efghi", "j" })]
    public void WrapsAtSpacesAndBreaksWordsTooLongForALine(string text, float width, string[] lines)
    {
        var layout = Layout(text, Size10, new Vector2(width, 0));
        Assert.Equal(lines, layout.LineStrings());
        // A line of one glyph may be wider than the box, since a letter cannot be broken further.
        foreach (var line in layout.Lines) Assert.True(line.Width <= width + 1e-3f || line.GlyphCount == 1, $"line of width {line.Width} in a box of {width}");
    }

    [Fact]
    public void NoWrapKeepsOneLineAndReportsItsWidth()
    {
        var layout = Layout("one two three", Size10 with { Wrap = false }, new Vector2(20, 0));
        Assert.Single(layout.Lines.ToArray());
        Assert.Equal(new Vector2(65, 10), layout.Size);
        Assert.False(layout.Fits);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 92f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 45f, 52f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 90f, 12f)]
    public void AlignsLinesInTheBox(HorizontalAlignment h, VerticalAlignment v, float firstX, float firstBaseline)
    {
        // Two lines "ab" (10 wide) and "abcd" (20 wide) in a 100 x 100 box; lines are 10 tall.
        var layout = Layout("ab\nabcd", Size10 with { Horizontal = h, Vertical = v }, new Vector2(100, 100));
        // Top puts the first baseline at 100 - 8 = 92. Middle centres the 20 tall block, whose top
        // is then at 60, giving 52; Bottom has its top at 20, giving 12.
        var first = layout.Glyphs[0];
        Assert.Equal(firstX, first.Position.X, 3);
        Assert.Equal(firstBaseline, first.Position.Y, 3);
        // The line break yields no glyph, so index 2 is the "a" that opens "abcd".
        var second = layout.Glyphs[2];
        Assert.Equal(firstBaseline - 10f, second.Position.Y, 3);
        var expectedSecondX = h switch { HorizontalAlignment.Left => 0f, HorizontalAlignment.Center => 40f, _ => 80f };
        Assert.Equal(expectedSecondX, second.Position.X, 3);
    }

    [Fact]
    public void LineSpacingSpreadsBaselines()
    {
        var layout = Layout("a\nb\nc", Size10 with { LineSpacing = 1.5f }, new Vector2(100, 100));
        Assert.Equal(new[] { 92f, 77f, 62f }, layout.Lines.ToArray().Select(l => MathF.Round(l.Baseline, 3)));
        // Spacing stretches the step between baselines to 15 but adds nothing after the last line:
        // 15 + 15 + 10 = 40.
        Assert.Equal(40f, layout.Size.Y, 3);
    }

    [Fact]
    public void BestFitShrinksToTheLargestSizeThatFits()
    {
        // At 10 it needs 3 lines of 10 = 30 > 25. Once "one two" (7 letters) fits in 34, two lines
        // do: that happens at 34 / 3.5 = 9.71.
        var settings = Size10 with { BestFit = true, MinFontSize = 2 };
        var layout = Layout("one two three", settings, new Vector2(34, 25));
        Assert.True(layout.Fits);
        Assert.InRange(layout.FontSize, 9.6f, 34f / 3.5f);
        Assert.Equal(new[] { "one two", "three" }, layout.LineStrings());
        Assert.True(layout.Size.Y <= 25 + 1e-3f && layout.Size.X <= 34 + 1e-3f);
        // Even from the lowest accepted size, 9.6, three percent more gives 9.89, where "one two"
        // is 34.6 wide. It breaks again, and three lines are taller than 25.
        var larger = Layout("one two three", Size10 with { FontSize = layout.FontSize * 1.03f }, new Vector2(34, 25));
        Assert.False(larger.Fits);
    }

    [Fact]
    public void BestFitThatCannotFitStopsAtTheMinimum()
    {
        var layout = Layout("supercalifragilistic", Size10 with { BestFit = true, MinFontSize = 6 }, new Vector2(10, 5));
        Assert.False(layout.Fits);
        // At size 6 even a single line is taller than the box of 5, so the search ends at the
        // minimum and Fits stays false.
        Assert.Equal(6f, layout.FontSize, 3);
    }

    [Fact]
    public void BestFitLeavesTextThatFitsAtItsSize()
    {
        var layout = Layout("ok", Size10 with { BestFit = true }, new Vector2(100, 100));
        // Compared without a tolerance: text that already fits must keep its exact size, not one a
        // search came close to.
        Assert.Equal(10f, layout.FontSize);
        Assert.True(layout.Fits);
    }

    [Fact]
    public void UnchangedInputsDoNotRebuild()
    {
        var layout = new TextLayout(Mono);
        var s = Size10;
        // Build returns whether it laid the text out anew. A changed font size or box each forces
        // that, so three of the four calls count.
        Assert.True(layout.Build("hello", s, new Vector2(100, 0)));
        Assert.False(layout.Build("hel" + "lo", s, new Vector2(100, 0)));
        Assert.True(layout.Build("hello", s with { FontSize = 12 }, new Vector2(100, 0)));
        Assert.True(layout.Build("hello", s with { FontSize = 12 }, new Vector2(50, 0)));
        Assert.Equal(3, layout.BuildCount);
    }

    [Fact]
    public void MeasureGivesThePreferredSizeAtAWidth()
    {
        var layout = new TextLayout(Mono);
        // A width of 0 sets no limit, so the text stays on one line. At 40 it wraps, and the
        // widest line, "one two", gives the 35.
        Assert.Equal(new Vector2(65, 10), layout.Measure("one two three", Size10, 0));
        Assert.Equal(new Vector2(35, 20), layout.Measure("one two three", Size10, 40));
    }
}
