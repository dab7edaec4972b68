using OnelineGame;
using GameManager = OnelineGame.GameManager;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>Drawing on the first board (3 x 2, "3,2,0,1,2,5,4"; cell 3 a wall) and on bigger ones through the pointer.</summary>
public sealed class OneLineDrawingTests
{
    [Fact]
    public void ADragGrowsOnlyThroughNeighboursOfTheHeadAndUndoesButNeverCuts()
    {
        using var run = new OneLineRun().Open().OpenPack(0);
        Assert.Equal([0], OneLineRun.Drawn());
        Assert.True(OneLineRun.Cell(3).isWall);
        // Start to the far corner in one move: nothing between is filled in, and the corner is no neighbour.
        run.Drag(0, 5, 1);
        Assert.Equal([0], OneLineRun.Drawn());
        // Along the bottom: the wall (3) and the diagonal cell 4 are refused until the pointer reaches 1.
        run.DragThrough(0, 3, 4, 1);
        Assert.Equal([0, 1], OneLineRun.Drawn());
        run.Tap(0);

        run.DragThrough(0, 1, 2, 5);
        Assert.Equal([0, 1, 2, 5], OneLineRun.Drawn());
        // Back over the previous cells undoes one step per cell passed.
        run.DragThrough(5, 2, 1);
        Assert.Equal([0, 1], OneLineRun.Drawn());
        // Onto an earlier cell of the path a drag does nothing (it never cuts); a tap there cuts.
        run.DragThrough(1, 2, 5);
        run.Drag(5, 0, 1);
        Assert.Equal([0, 1, 2, 5], OneLineRun.Drawn());
        run.Tap(0);
        Assert.Equal([0], OneLineRun.Drawn());
        Assert.All(new[] { 1, 2, 5 }, id => Assert.False(OneLineRun.Cell(id).isFiled));
        Assert.Null(OneLineRun.Cell(0).nextBlock);
    }

    [Fact]
    public void ATapOnTheCellBeforeTheHeadUndoesAndATapOnTheHeadOrAWallDoesNothing()
    {
        using var run = new OneLineRun().Open().OpenPack(0);
        run.DragThrough(0, 1, 2);
        run.Tap(2);
        run.Tap(3);
        Assert.Equal([0, 1, 2], OneLineRun.Drawn());
        run.Tap(1);
        Assert.Equal([0, 1], OneLineRun.Drawn());
        Assert.False(OneLineRun.Cell(2).isFiled);
        Assert.Same(OneLineRun.Cell(1), OneLineRun.Board.currentBlock);
    }

    [Fact]
    public void FillingEveryOpenCellWinsOnceWithTheEndMarkerAndTheExitButtonsLocked()
    {
        using var run = new OneLineRun().Open().OpenPack(0);
        run.DragThrough(0, 1, 2, 5, 4);
        Assert.Equal(OnelineGame.GameState.WIN, GameManager.gameState);
        Assert.True(OneLineRun.Cell(4).objBlockEnd!.ActiveSelf);
        Assert.False(GW_GAME_PLAY.instance!.bBack!.Interactable);
        // Further input on a won board changes nothing.
        run.Tap(5);
        Assert.Equal([0, 1, 2, 5, 4], OneLineRun.Drawn());
    }

    [Fact]
    public void HintsRevealThreeMoreCellsEachReplacingTheDrawingAndTheLastOneWinsWithoutAnEndMarker()
    {
        using var run = new OneLineRun().Open();
        // Beginner 9 is a 3 x 4 board of twelve cells.
        run.Run.Harness.Prefs.SetInt(GameDefine.LevelKey + PackType.Beginner, 9);
        run.OpenPack(0);
        var solution = OneLineRun.Board.hintList.Select(c => c.id).ToArray();
        var hints = OneLineRun.HintsLeft();
        run.DragThrough(solution[0], solution[1]);

        run.Host.Tap(GW_GAME_PLAY.instance!.bHint!.GameObject);
        Assert.Equal(solution.Take(4), OneLineRun.Drawn());
        run.Host.Tap(GW_GAME_PLAY.instance!.bHint!.GameObject);
        Assert.Equal(solution.Take(7), OneLineRun.Drawn());
        Assert.Equal(hints - 2, OneLineRun.HintsLeft());
        // A cut after a hint works on exactly the hinted path.
        run.Tap(solution[2]);
        Assert.Equal(solution.Take(3), OneLineRun.Drawn());

        while (GameManager.gameState == OnelineGame.GameState.PLAYING) run.Host.Tap(GW_GAME_PLAY.instance!.bHint!.GameObject);
        Assert.Equal(OnelineGame.GameState.WIN, GameManager.gameState);
        Assert.Equal(solution, OneLineRun.Drawn());
        Assert.All(OneLineRun.Board.listBlocks, c => Assert.False(c.objBlockEnd!.ActiveSelf));
        // A hint while the win plays out does nothing: no second win, no hint spent.
        var left = OneLineRun.HintsLeft();
        run.Host.Tap(GW_GAME_PLAY.instance!.bHint!.GameObject);
        Assert.Equal(OnelineGame.GameState.WIN, GameManager.gameState);
        Assert.Equal(left, OneLineRun.HintsLeft());
    }
}
