/*
 * Checks the scoring, combo, placement and dealing rules directly on plain objects, without a
 * harness or scene. Boards are built by hand, often from Full with a few cells cleared, so that it
 * is known in advance which shapes have room. The dealer tests give BlockRandom a fixed seed and
 * read the dealer's state, its Bag and its seasion count, after DealHand has run.
 */
using BlockPuzzle;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The plain rules: clear points, the combo window, turns, fits and the dealer's two ways of choosing.</summary>
public sealed class BlockPuzzleRulesTests
{
    /// <summary>
    /// The first argument is the Id that the dealer tests look for in hands and in the bag; cells
    /// are row, then column.
    /// </summary>
    private static readonly ShapeTemplate Single = new(1, [new(0, 0)]);
    private static readonly ShapeTemplate Bar3 = new(4, [new(0, 0), new(0, 1), new(0, 2)]);
    private static readonly ShapeTemplate Square = new(10, [new(0, 0), new(0, 1), new(1, 0), new(1, 1)]);

    /// <summary>
    /// At combo 1 the points outgrow the line count, 10, 30, 60, 100, with 150 for six lines. From
    /// combo 2 the rows equal lines x combo x 10, so four lines at combo 2 give 80, less than the
    /// 100 of a first clear. Combo 0 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(2, 1, 30)]
    [InlineData(3, 1, 60)]
    [InlineData(4, 1, 100)]
    [InlineData(6, 1, 150)]
    [InlineData(4, 2, 80)]
    [InlineData(2, 3, 60)]
    [InlineData(6, 2, 120)]
    [InlineData(6, 0, 0)]
    public void ClearsScoreByLinesAndCombo(int lines, int combo, int points) =>
        Assert.Equal(points, ScoreRules.ClearPoints(lines, combo));

    [Fact]
    public void ClearsWithinThreeMovesChainTheCombo()
    {
        var counter = new ComboCounter();
        var combos = new List<int>();
        for (var move = 1; move <= 10; move++)
        {
            counter.MoveCount = move;
            // MoveCount has to be set before Settle, which judges the combo window by it.
            counter.Settle(move is 5 or 7 or 10);
            if (move is 5 or 7 or 10) combos.Add(counter.combo);
        }
        // The gaps between clears are two and three moves, and both still chain.
        Assert.Equal([1, 2, 3], combos);

        var broken = new ComboCounter();
        for (var move = 1; move <= 9; move++)
        {
            broken.MoveCount = move;
            broken.Settle(move is 5 or 9);
            // Three moves after the clear on move 5 have settled without another, so the combo is
            // gone and the clear on move 9 starts again at 1.
            if (move == 8) Assert.Equal(0, broken.combo);
        }
        Assert.Equal(1, broken.combo);
    }

    [Fact]
    public void ABarTurnsToHangDownFromItsFirstCell()
    {
        var turned = Bar3.Rotated();
        Assert.Equal([new ShapeCell(0, 0), new ShapeCell(1, 0), new ShapeCell(2, 0)], turned.Cells);
        // Four quarter turns make a full circle, and the cells must return in their first order
        // too.
        Assert.Equal(Bar3.Cells, turned.Rotated().Rotated().Rotated().Cells);
    }

    [Fact]
    public void AShapeFitsOnlyOnEmptyCellsInsideTheBoard()
    {
        var board = new BoardModel(8, 8);
        board.Set(0, 2, 3);
        Assert.False(Placement.Fits(board, Bar3, 0, 0));
        // The bar would cover columns 6, 7 and 8, and the last column is 7.
        Assert.False(Placement.Fits(board, Bar3, 7, 6));
        Assert.True(Placement.Fits(board, Bar3, 1, 0));
        // A missing shape counts as fitting, even on the filled cell (0, 2).
        Assert.True(Placement.Fits(board, null, 0, 2));
    }

    [Fact]
    public void TheHoleSearchFindsAnEnclosedCellButNotAHoleWithAFreeNeighbour()
    {
        var enclosed = Full(8, 8);
        enclosed.Clear(3, 3);
        var found = new ShapeDealer([Single], new BlockRandom(1)).FindHoles(enclosed);
        Assert.Equal([(Single, 0)], found);

        var open = Full(8, 8);
        open.Clear(3, 3);
        open.Clear(3, 4);
        // Each of the two cleared cells has the other as a free neighbour, so neither is a hole
        // for the single cell.
        Assert.Empty(new ShapeDealer([Single], new BlockRandom(1)).FindHoles(open));
        Assert.Empty(new ShapeDealer([Single, Bar3, Square], new BlockRandom(1)).FindHoles(new BoardModel(8, 8)));
    }

    [Fact]
    public void HandsZeroAndOneAreSearchedTwoToFourDrawn()
    {
        // One enclosed hole for the single cell: a searched hand puts it first, a drawn hand draws from the bag.
        var board = Full(8, 8);
        for (var c = 0; c < 8; c++) board.Clear(7, c);
        // Row 7 keeps seven free cells, enough for the bar, while (0, 0) is the enclosed hole.
        board.Set(7, 0, 1);
        board.Clear(0, 0);
        var dealer = new ShapeDealer([Bar3, Single], new BlockRandom(5));
        for (var hand = 0; hand < 7; hand++)
        {
            var dealt = dealer.DealHand(board, 3);
            // The choice repeats every five hands, so 5 and 6 are searched like 0 and 1. Drawn
            // hands are not checked, since the bag may put either shape first.
            if (hand is 0 or 1 or 5 or 6) Assert.Equal(1, dealt[0]?.Id);
        }
        // Both shapes always fit, so no count is skipped.
        Assert.Equal(7, dealer.seasion);
    }

    [Fact]
    public void ABagOfWhichOneIdFitsDealsOneShapeAndLeavesTwoSlotsEmpty()
    {
        // Only the single cell fits: the three-cell bar and the square find no room.
        var board = Full(8, 8);
        board.Clear(0, 0);
        board.Clear(7, 7);
        // Starting seasion at 2 skips the two searched hands and goes straight to a drawn one.
        var dealer = new ShapeDealer([Single, Bar3, Square], new BlockRandom(3)) { seasion = 2 };
        var hand = dealer.DealHand(board, 3);
        Assert.Single(hand, s => s != null);
        Assert.Equal(1, hand.Single(s => s != null)!.Id);
        // There are two separate holes, yet the single cell is dealt once: the bag held each Id
        // once, and the bar and square stay in it.
        Assert.Equal(2, dealer.Bag!.Count);
    }

    [Fact]
    public void ABagLeftWithShapesThatFitNowhereIsMadeAnewBeforeTheTrayIsGivenUp()
    {
        var board = Full(8, 8);
        board.Clear(0, 0);
        var dealer = new ShapeDealer([Single, Bar3], new BlockRandom(9)) { seasion = 2 };
        Assert.Equal(1, dealer.DealHand(board, 3)[0]?.Id);
        // The bag now holds only the bar, which fits nowhere on this board.
        Assert.Equal([4], dealer.Bag!);
        // The bar alone could not be dealt, so a single cell in this hand shows that the bag was
        // filled again.
        var again = dealer.DealHand(board, 3);
        Assert.Contains(again, s => s?.Id == 1);
    }

    /// <summary>
    /// Leaves no empty cell, so a shape has room only where a test clears some afterwards.
    /// </summary>
    private static BoardModel Full(int rows, int columns)
    {
        var board = new BoardModel(rows, columns);
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++) board.Set(r, c, 2);
        return board;
    }
}
