/*
 * Checks how rich text markup becomes a list of styled characters, and how the resulting sizes
 * reach the layout. Parse runs a fresh parser with base size 10 and white, and Text joins the
 * visible characters so a test can compare them with a plain string. Tags the parser does not
 * accept must survive as ordinary text.
 */
using Engine.Text;

namespace Engine.Tests.Drawing;

public sealed class RichTextParserTests
{
    private static readonly Color Base = Color.White;

    private static List<StyledChar> Parse(string text, bool rich = true)
    {
        var list = new List<StyledChar>();
        new RichTextParser().Parse(text, 10, Base, rich, list);
        return list;
    }

    private static string Text(List<StyledChar> chars) => new(chars.Select(c => c.Char).ToArray());

    /// <summary>
    /// An opening tag needs a valid value to be removed, but not a closing tag; a closing tag with
    /// nothing open stays visible.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#FF0000>b</color>c", "abc")]
    [InlineData("<size=20>big</size> small", "big small")]
    [InlineData("<color=\"#00FF00\">q</color>", "q")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("</color>x", "</color>x")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>")]
    [InlineData("<color=#FF0000>open", "open")]
    [InlineData("<", "<")]
    public void StripsWellFormedTagsAndKeepsEverythingElse(string input, string visible) =>
        Assert.Equal(visible, Text(Parse(input)));

    [Fact]
    public void TagsNestAndRestoreTheOuterStyle()
    {
        var chars = Parse("a<color=#FF0000>b<size=30><color=#0000FFCC>c</color>d</size>e</color>f");
        Assert.Equal("abcdef", Text(chars));
        // Colour and size are restored separately: after the inner colour closes, d is red again
        // but still 30 high.
        Assert.Equal(new[] { Base, Color.Red, Color.FromHex("#0000FFCC"), Color.Red, Color.Red, Base }, chars.Select(c => c.Color));
        Assert.Equal(new[] { 10f, 10, 30, 30, 10, 10 }, chars.Select(c => c.Size));
    }

    [Fact]
    public void SourceIndicesPointIntoTheOriginalString()
    {
        var input = "x<size=12>y</size>";
        var chars = Parse(input);
        // y is visible character 1 but sits at index 10 of the input, behind the tag.
        Assert.Equal('y', input[chars[1].SourceIndex]);
    }

    [Fact]
    public void PlainModeKeepsTagsAsText() =>
        Assert.Equal("<color=#FF0000>b</color>", Text(Parse("<color=#FF0000>b</color>", rich: false)));

    [Fact]
    public void RichSizesChangeLineHeightInLayout()
    {
        var layout = new TextLayout(TextLayoutTests.Mono);
        layout.Build("a<size=30>B</size>\nc", new TextSettings { FontSize = 10 }, new System.Numerics.Vector2(100, 100));
        var lines = layout.Lines.ToArray();
        // The tallest character sets the line's height. The width of 20 is 5 + 15, half of each
        // size, and the newline yields no glyph.
        Assert.Equal(30f, lines[0].Height);
        Assert.Equal(10f, lines[1].Height);
        Assert.Equal(20f, lines[0].Width);
        Assert.Equal(new[] { 10f, 30f, 10f }, layout.Glyphs.ToArray().Select(g => g.Size));
    }
}
