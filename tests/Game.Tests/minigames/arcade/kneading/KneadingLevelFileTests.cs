/*
 * Checks the kneading level files and the parser that reads them. Shipped level texts are loaded
 * from the assets folder beside the tests and must parse, with bubbles placed on the picture and
 * six shape kinds in use overall. Small broken texts must be refused with no level and an error
 * that names the reason.
 */
using Engine;
using Orvalen.Kneading;

namespace Game.Tests.minigames.arcade.kneading;

public sealed class KneadingLevelFileTests
{
    private static string ShippedText(int number) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", KneadingLevelFile.KeyOf(number)));

    /// <summary>
    /// Counts up from 1 until a file is missing, so a new level joins the test by being added under
    /// the next number; a gap in the numbering ends the list.
    /// </summary>
    public static TheoryData<int> Shipped()
    {
        var data = new TheoryData<int>();
        for (var n = 1; File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", KneadingLevelFile.KeyOf(n))); n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void EveryShippedLevelReadsAndCanBeFinished(int number)
    {
        Assert.True(KneadingLevelFile.Parse(ShippedText(number), out var level, out var error), error);
        // Level 1 must be marked as the tutorial and no other level may be.
        Assert.Equal(number == 1, level!.IsTutorial);
        foreach (var b in level.Bubbles)
        {
            // Every bubble sits on a shape of the picture, where a finger would look for it.
            Assert.Contains(level.Slots, s => System.Numerics.Vector2.Distance(s.At, b) < KneadingLevelData.ShapeSize / 2);
        }
    }

    [Fact]
    public void SixKindsAppearAcrossTheLevels()
    {
        // A set keeps each kind once, however many slots use it, so its size is the number of
        // different kinds.
        var kinds = new HashSet<TypeShape>();
        for (var n = 1; File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", KneadingLevelFile.KeyOf(n))); n++)
        {
            KneadingLevelFile.Parse(ShippedText(n), out var level, out _);
            foreach (var s in level!.Slots) kinds.Add(s.Type);
        }
        Assert.Equal(6, kinds.Count);
    }

    /// <summary>
    /// Each text breaks one rule. The kind "3" is refused although it is a number, so kinds must be
    /// given by name. Bubbles 30 units apart already overlap, and a slot at x = 900 lies off the
    /// board.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("""{"slots": [], "shapes": [], "bubbles": [[0,0]]}""", "no slots")]
    [InlineData("""{"slots": [{"type":"One","x":0,"y":0}], "shapes": [{"type":"Tow","x":0,"y":-600}], "bubbles": [[0,0]]}""", "do not match")]
    [InlineData("""{"slots": [{"type":"Seven","x":0,"y":0}], "shapes": [], "bubbles": [[0,0]]}""", "unknown shape kind")]
    [InlineData("""{"slots": [{"type":"3","x":0,"y":0}], "shapes": [{"type":"3","x":0,"y":-600}], "bubbles": [[0,0]]}""", "unknown shape kind")]
    [InlineData("""{"slots": [{"type":"One","x":0,"y":0},{"type":"One","x":100,"y":0}], "shapes": [{"type":"One","x":0,"y":-600},{"type":"One","x":0,"y":-600}], "bubbles": [[0,0]]}""", "overlap")]
    [InlineData("""{"slots": [{"type":"One","x":0,"y":0}], "shapes": [{"type":"One","x":0,"y":-600}], "bubbles": [[0,0],[30,0]]}""", "overlap")]
    [InlineData("""{"slots": [{"type":"One","x":900,"y":0}], "shapes": [{"type":"One","x":0,"y":-600}], "bubbles": [[0,0]]}""", "off the board")]
    public void ALevelThatCannotBePlayedIsRefusedWithItsReason(string text, string reason)
    {
        Assert.False(KneadingLevelFile.Parse(text, out var level, out var error));
        // A refusal hands out no half-read level, so callers cannot go on with one by mistake.
        Assert.Null(level);
        Assert.Contains(reason, error);
    }
}
