/*
 * Checks both directions of BoardDocument: Write fills a template with a game's state, and Parse
 * turns text into session data. Parse returns null for text it refuses and gives the reason
 * through its out parameter, so the tests look at the record and the reason together. The round
 * trip covers the board rows, tray, score, rescue counts and moves, and the other tests cover odd
 * numbers, refused texts and empty text.
 */
using System.Text;
using BlockPuzzle;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>Reading and writing board documents, and refusing texts the game's writer could not have made.</summary>
public sealed class BoardDocumentTests
{
    /// <summary>
    /// Holds the elements that the round trip needs filled, with empty ones for the mode, rows and
    /// tray.
    /// </summary>
    private const string Template = "<Board><ModeName/><BlockData/><ShapeInfo/><Score>0</Score><TotalRescueDone>0</TotalRescueDone><TotalFreeRescueDone>0</TotalFreeRescueDone><MovesCount>0</MovesCount></Board>";

    [Fact]
    public void AWrittenGameReadsBackWithItsBoardTrayScoreAndMoves()
    {
        var text = BoardDocument.Write(Template, GameMode.CLASSIC, ["-1,-1,3,3,-1,-1,-1,-1", "1,2,3,4,5,6,7,8"], "12,-1,5", 340, 0, 1, 27);
        Assert.DoesNotContain("<?xml", text);
        var data = BoardDocument.Parse(text, out var problem)!;
        Assert.Null(problem);
        Assert.Equal(GameMode.CLASSIC, data.currentMode);
        Assert.Equal(["-1,-1,3,3,-1,-1,-1,-1", "1,2,3,4,5,6,7,8"], data.blockGridInfo);
        // The numbers all differ, so two fields swapped in writing or reading would show up here.
        Assert.Equal(("12,-1,5", 340, 0, 1, 27), (data.shapeInfo, data.score, data.totalRescueDone, data.totalFreeRescueDone, data.movesCount));
    }

    /// <summary>
    /// A bad number does not spoil the record: "lots" and an empty element give 0, while " 9 " is
    /// read as 9 despite its spaces. Leaving out BlockData gives an empty row list, not a refusal.
    /// </summary>
    [Fact]
    public void NumbersThatAreNotNumbersReadAsZero()
    {
        var data = BoardDocument.Parse("<B><ModeName>ADVANCE</ModeName><ShapeInfo>-1,-1,-1</ShapeInfo><Score>lots</Score><TotalRescueDone/><TotalFreeRescueDone>2</TotalFreeRescueDone><MovesCount> 9 </MovesCount></B>", out _)!;
        Assert.Equal((GameMode.ADVANCE, 0, 0, 2, 9), (data.currentMode, data.score, data.totalRescueDone, data.totalFreeRescueDone, data.movesCount));
        Assert.Empty(data.blockGridInfo);
    }

    /// <summary>
    /// Pairs a text with a fragment of the expected reason. The cases are an unclosed root, a DTD,
    /// a missing MovesCount, a mode in lower case, and a text made too long by MaxLength spaces
    /// plus the tags around them.
    /// </summary>
    public static TheoryData<string, string> Unreadable() => new()
    {
        { "<Board><ModeName>CLASSIC</ModeName>", "is not a board document" },
        { "<!DOCTYPE b [<!ENTITY x 'y'>]><Board/>", "is not a board document" },
        { "<Board><ModeName>CLASSIC</ModeName><ShapeInfo/><Score>0</Score><TotalRescueDone>0</TotalRescueDone><TotalFreeRescueDone>0</TotalFreeRescueDone></Board>", "has no \"MovesCount\"" },
        { "<Board><ModeName>classic</ModeName><ShapeInfo/><Score>0</Score><TotalRescueDone>0</TotalRescueDone><TotalFreeRescueDone>0</TotalFreeRescueDone><MovesCount>0</MovesCount></Board>", "names no mode" },
        { "<Board>" + new string(' ', BoardDocument.MaxLength) + "</Board>", "characters long" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableTextIsNoRecordWithTheReasonGiven(string text, string reason)
    {
        Assert.Null(BoardDocument.Parse(text, out var problem));
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Here both results are null, so a null problem alone does not prove that a record was read;
    /// callers must test the record.
    /// </summary>
    [Fact]
    public void EmptyTextIsNoRecordAndNoProblem()
    {
        Assert.Null(BoardDocument.Parse("", out var problem));
        Assert.Null(problem);
    }
}
