/*
 * Calls the puzzle's pure functions directly, with no host and no scene. LevelText and
 * ProgressText are checked on good and bad input, where a refused text comes back as null. The
 * remaining tests pin down the arithmetic of the camera size, the dark colour, the level draw past
 * the end of a pack and the pack figures.
 */
using Engine;
using OnelineGame;
using GameManager = OnelineGame.GameManager;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>The puzzle's data rules that need no board: level texts, saved progress, colours, camera and the beyond-count draw.</summary>
public sealed class OneLineRulesTests
{
    /// <summary>
    /// A text is columns, rows, then the path's cell ids, counted row by row from 0. On a board 3
    /// wide, cell 4 lies in row 1, column 1, so 0 to 4 is a diagonal. Cells 2 and 3 differ by one
    /// but lie at opposite ends of two rows. The first value only labels the case in a failure.
    /// </summary>
    public static TheoryData<string, string> BadTexts() => new()
    {
        { "empty", "" },
        { "no cells", "3,2" },
        { "one cell", "3,2,0" },
        { "a word", "3,2,0,one,2" },
        { "a fraction", "3,2,0,1.5,2" },
        { "a board 0 wide", "0,2,0,1" },
        { "a board 21 high", "3,21,0,1" },
        { "a negative id", "3,2,-1,0" },
        { "an id past the board", "3,2,5,6" },
        { "a cell twice", "3,2,0,1,0" },
        { "a diagonal step", "3,2,0,4" },
        { "a jump", "3,2,0,2" },
        { "a wrap from one row's end to the next row", "3,2,2,3" },
        { "another separator", "3;2;0;1" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void ABadLevelTextIsNoLevel(string what, string text)
    {
        Assert.True(LevelText.Read(text, out var problem) == null, what);
        Assert.NotNull(problem);
    }

    [Fact]
    public void ALevelTextReadsWithWhiteSpaceAndATrailingLineBreak()
    {
        var level = LevelText.Read(" 3, 2,0,1 ,2,5,4\r\n", out _)!;
        Assert.Equal((3, 2), (level.Columns, level.Rows));
        Assert.Equal([0, 1, 2, 5, 4], level.Path);
    }

    [Fact]
    public void ProgressIsWrittenAsCompactJsonAndReadBack()
    {
        var data = new DataSaveModule { beginner = [1, 2, 3] };
        var text = ProgressText.Write(data);
        Assert.Equal("{\"beginner\":[1,2,3],\"medium\":[],\"expert\":[],\"master\":[]}", text);
        Assert.Equal([1, 2, 3], ProgressText.Read(text, out _)!.beginner);
        // Packs missing from the JSON do not spoil the record.
        Assert.Equal([4], ProgressText.Read("{\"master\":[4]}", out _)!.master);
    }

    /// <summary>
    /// One bad element refuses the whole record; the valid numbers beside it are not kept.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"beginner\":\"1,2\"}")]
    [InlineData("{\"beginner\":[1,\"2\"]}")]
    [InlineData("{\"beginner\":[1.5]}")]
    public void UnreadableProgressIsNoRecord(string text) => Assert.Null(ProgressText.Read(text, out _));

    /// <summary>
    /// In these cases the half height equals the larger of columns and rows. For 6 x 6 the view is
    /// then 2 x 6 x 1080 / 1920 = 6.75 wide, enough for six columns.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 6)]
    [InlineData(6, 6, 6)]
    [InlineData(3, 2, 3)]
    [InlineData(7, 10, 10)]
    public void TheCameraFitsTheBoardOnAPhoneScreen(int columns, int rows, int halfHeight) =>
        Assert.Equal(halfHeight, OneLineGameplayControl.CalcCamera(columns, rows, 1080, 1920));

    /// <summary>
    /// The limit is strict and the result is not clamped: 25 becomes -5, while 20 itself goes to 0,
    /// as does 10. Alpha is left alone.
    /// </summary>
    [Theory]
    [InlineData(25f, -5f)]
    [InlineData(20f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(255f, 225f)]
    public void TheDarkToneTakesThirtyOffEachChannelAboveTwenty(float channel, float dark)
    {
        var color = GameManager.GetDarkColor(new Color(channel / 255f, channel / 255f, channel / 255f, 0.5f));
        Assert.Equal(dark / 255f, color.R, 5);
        Assert.Equal(dark / 255f, color.B, 5);
        Assert.Equal(0.5f, color.A);
    }

    [Fact]
    public void LevelsPastThePackCountLoadOneFromTwentyToCountLessOne()
    {
        // The fixed seed makes the draws repeatable, and 2000 of them over the 80 values from 20
        // to 99 are plenty to meet both ends.
        var random = new Random(3);
        var drawn = Enumerable.Range(0, 2000).Select(_ => GameManager.LevelToLoad(101, 100, random)).ToList();
        Assert.All(drawn, n => Assert.InRange(n, 20, 99));
        Assert.Contains(20, drawn);
        Assert.Contains(99, drawn);
        // A level equal to the count is still a real one and loads as itself.
        Assert.Equal(100, GameManager.LevelToLoad(100, 100, random));
    }

    [Fact]
    public void PackFiguresCountOnlyNumberedLevelsOnceAndTheCatalogueNeedsCountsAboveTwenty()
    {
        // The second 3 is a repeat, and 101, 150 and 0 lie outside 1 to 100, which leaves 3 / 100
        // = 0.03.
        Assert.Equal(0.03, LevelPackItem.Ratio([1, 2, 3, 3, 101, 150, 0], 100), 6);
        Assert.Null(GameTypeConfig.Shipped().Problem());
        var small = GameTypeConfig.Shipped();
        // Index 2 is Expert. With a count of 20, the draw from 20 to count less one would have no
        // level to choose from.
        small.listGames[0].levelPacks[2].LevelsCount = 20;
        Assert.Contains("Expert", small.Problem());
    }
}
