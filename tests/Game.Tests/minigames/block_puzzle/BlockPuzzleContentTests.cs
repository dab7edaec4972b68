/*
 * Reads the shipped block puzzle texts from the asset store and checks them without starting a
 * game. Shape lists are parsed by name, board texts go through BoardDocument and are laid on an 8
 * x 8 BoardModel, and Placement then tries drops on them. The loaded assets are static and shared
 * by the tests, which only read them.
 */
using BlockPuzzle;
using Engine.Content;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The shipped shape lists and boards give the game what its random picks and its tutorial need.</summary>
public sealed class BlockPuzzleContentTests
{
    private static readonly AssetStore Assets = new(AssetStore.DefaultRoot);
    private static readonly DataLevels Levels = DataLevels.Load(Assets);
    private static readonly string ShapesText = Assets.ReadText(ShapeBlockList.AssetKey)!;

    public static TheoryData<string> ListNames() => new() { "shapeBlockList", "shapeBlockList_Plus" };

    [Theory]
    [MemberData(nameof(ListNames))]
    public void EachListHoldsAboutTwentyFiveDistinctShapesThatFitInThreeRowsOrColumns(string name)
    {
        var list = ShapeBlockList.Parse(ShapesText, name).GetAllShapeObjects();
        Assert.InRange(list.Count, 22, 30);
        // A repeated id would make a lookup by id, as the tutorial test does it, ambiguous.
        Assert.Equal(list.Count, list.Select(s => s.Id).Distinct().Count());
        foreach (var shape in list)
        {
            Assert.True(shape.Rows <= 3 || shape.Columns <= 3, $"shape {shape.Id} is {shape.Rows} x {shape.Columns}");
            Assert.True(shape.Weight >= 1, $"shape {shape.Id} has weight {shape.Weight}");
            // A cell listed twice would inflate the cell count, which decides whether a shape may
            // carry gems.
            Assert.Equal(shape.Cells.Count, shape.Cells.Distinct().Count());
        }
    }

    [Fact]
    public void TheLevelListHasShapesLargeEnoughToCarryGems()
    {
        var plus = ShapeBlockList.Parse(ShapesText, "shapeBlockList_Plus").GetAllShapeObjects();
        Assert.True(plus.Count(s => s.Cells.Count >= 4) >= 8, "gems ride only on shapes of four or more cells");
    }

    [Fact]
    public void EveryTutorialBoardClearsWithOneDropOfItsShape()
    {
        Assert.InRange(Levels.dataTutorial.Count, 3, 4);
        var lists = new[] { "shapeBlockList", "shapeBlockList_Plus" }.Select(n => ShapeBlockList.Parse(ShapesText, n).GetAllShapeObjects()).ToList();
        foreach (var text in Levels.dataTutorial)
        {
            var record = BoardDocument.Parse(text, out var problem)!;
            Assert.Null(problem);
            var board = Lay(record);
            // Only empty (-1) and the values 1 to 9 may stand on a tutorial board, so a gem such
            // as 11 fails here.
            Assert.All(Cells(record), v => Assert.True(v == -1 || v is >= 1 and <= 9, $"cell value {v}"));
            // Negative entries stand for empty tray slots: "7,-1,-1" leaves the single id 7. A
            // tutorial offers exactly one shape.
            var ids = record.shapeInfo.Split(',').Select(BoardDocument.ReadInt).Where(id => id >= 0).ToList();
            Assert.Single(ids);
            // The id must exist in both lists; the drop below is tried with the first list's
            // shape.
            foreach (var list in lists) Assert.Contains(list, s => s.Id == ids[0]);
            var shape = lists[0].First(s => s.Id == ids[0]);
            Assert.True(ClearsEverything(board, shape), $"no drop of shape {ids[0]} clears the board:\n{text}");
        }
    }

    [Fact]
    public void TemplateAndTutorialBoardsStartFreshWithNoFullLine()
    {
        Assert.True(Levels.dataLevelsClassic.Count >= 6);
        foreach (var text in Levels.dataLevelsClassic.Concat(Levels.dataTutorial))
        {
            var record = BoardDocument.Parse(text, out var problem)!;
            Assert.Null(problem);
            Assert.Equal((0, 0), (record.score, record.movesCount));
            var board = Lay(record);
            // A line that is full from the start would not have been completed by a drop.
            for (var i = 0; i < 8; i++) Assert.False(board.RowFull(i) || board.ColumnFull(i), "a full line in\n" + text);
        }
        // The random pick never takes entry 0: two or more must lie beyond it.
        Assert.True(Levels.dataLevelsClassic.Skip(1).Count(t => Lay(BoardDocument.Parse(t, out _)!).FilledCount() > 0) >= 2);
    }

    [Fact]
    public void TheEmptySavedGameHoldsTheSevenElementsOfASave()
    {
        // Writes a save and parses it back: no problem may be reported and the row text must
        // return unchanged. The row "1,-1" is only two cells wide, so parsing does not insist on
        // eight.
        var text = BoardDocument.Write(Levels.boardTemplate, GameMode.CLASSIC, ["1,-1"], "-1,-1,-1", 5, 0, 0, 1);
        var record = BoardDocument.Parse(text, out var problem);
        Assert.Null(problem);
        Assert.Equal(["1,-1"], record!.blockGridInfo);
        Assert.True(BlockPuzzleSounds.PraiseCount >= 2);
    }

    /// <summary>
    /// An iterator, so its size checks run only while the caller enumerates it. int.Parse throws on
    /// text that is not a number, which also fails the test.
    /// </summary>
    private static IEnumerable<int> Cells(PreviousSessionData record)
    {
        Assert.Equal(8, record.blockGridInfo.Count);
        foreach (var row in record.blockGridInfo)
        {
            var values = row.Split(',');
            Assert.Equal(8, values.Length);
            foreach (var v in values) yield return int.Parse(v, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Rows of text become board rows from index 0, and the comma-separated values become columns.
    /// </summary>
    private static BoardModel Lay(PreviousSessionData record)
    {
        var board = new BoardModel(8, 8);
        for (var r = 0; r < record.blockGridInfo.Count; r++)
        {
            var values = record.blockGridInfo[r].Split(',');
            for (var c = 0; c < values.Length; c++) board.Set(r, c, BoardDocument.ReadInt(values[c]));
        }
        return board;
    }

    /// <summary>
    /// Tries the shape at all 64 anchors until one drop leaves the board empty. With only columns 0
    /// to 4 of row 7 filled, a flat shape of three dropped at columns 5 to 7 fills the row;
    /// clearing it leaves 0 cells, so the answer is true.
    /// </summary>
    private static bool ClearsEverything(BoardModel board, ShapeTemplate shape)
    {
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
            {
                if (!Placement.Fits(board, shape, r, c)) continue;
                // Each attempt works on a copy, because placing and clearing change the board and
                // the next anchor needs the untouched one.
                var after = board.Copy();
                Placement.Place(after, shape, r, c, 1);
                var rows = new List<int>();
                var columns = new List<int>();
                // Full rows and columns are both collected before anything is cleared; clearing a
                // row first would open gaps in the columns crossing it.
                Placement.FullLines(after, shape, r, c, rows, columns);
                Placement.ClearLines(after, rows, columns);
                if (rows.Count + columns.Count > 0 && after.FilledCount() == 0) return true;
            }
        return false;
    }
}
