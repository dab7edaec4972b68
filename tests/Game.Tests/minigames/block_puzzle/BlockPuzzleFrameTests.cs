/*
 * Measures allocated bytes over frames in which play is already under way: a held shape, the board
 * at rest after a drop, and gems flying to the target bar. Each test first brings the game into
 * that state with unmeasured frames, so set-up costs stay out of the count, and then steps the
 * host while counting.
 */
using System.Numerics;
using BlockPuzzle;
using Engine;
using Engine.Drawing;
using Game.Tests.Harness;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>Steady frames of play allocate nothing: a shape held over the board, and the board at rest after a deal.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class BlockPuzzleFrameTests
{
    [Fact]
    public void DraggingOverTheBoardAndWaitingAllocateNothingPerFrame()
    {
        using var game = new BlockPuzzleSession(services: GameHarness.WithoutNativeAds);
        var host = game.Host;
        game.Reader.Read();
        var board = game.Reader.Board();
        var shape = game.Reader.Tray()[0];
        var (row, column) = FirstFit(board, shape.Grid);
        // FingerFor gives the world point at which the finger must be for the shape to lie over
        // that cell; the pointer needs it in screen coordinates.
        var to = Camera.Main!.WorldToScreenPoint(BlockPuzzlePlayer.FingerFor(game.Reader, shape, row, column));
        host.PointerDown(ScreenPoints.Of(shape.Slot_));
        host.Step();
        // Moves in 20 small steps with a frame after each, so the game sees a drag and not a jump.
        for (var i = 1; i <= 20; i++)
        {
            host.PointerMove(Vector2.Lerp(ScreenPoints.Of(shape.Slot_), to, i / 20f));
            host.Step();
        }
        // Without a preview on the board, the measured frames would not exercise the held shape at
        // all.
        Assert.NotEmpty(game.Play.highlightingBlocks);

        // The counter covers this thread alone, so allocations on other threads are not seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // The finger trembles inside one cell: the shape follows, the preview stays.
            host.PointerMove(to + new Vector2(i % 2 == 0 ? 3 : -3, 0));
            host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        host.PointerUp();
        host.Advance(2);
        // Proves that the release really dropped the shape, so the frames measured next follow a
        // completed move.
        Assert.Equal(1, game.Play.MoveCount);
        Assert.Equal(0, FrameAllocations.Quietest(() => host.Step(300)));
    }

    [Fact]
    public void FramesOfAGemFlightToTheTargetBarAllocateNothing()
    {
        using var game = new BlockPuzzleSession(isPlaying: 2);
        // The goal is 20 gems of kind 11. The whole bottom row is turned into that gem and broken:
        // 20 - 8 leaves 12.
        var target = new GamePlay.TargetLevel([20], [11], GamePlay.TargetLevel.BlockGoal);
        game.Play.targetLevel = target;
        game.Play.gamePlayUI!.ShowUIAdvanture(target);
        var row = game.Play.blockGrid.Where(b => b.rowID == 7).ToList();
        foreach (var cell in row) cell.ConvertToFilledBlock(11);
        game.Host.Step(2);
        foreach (var cell in row) cell.ClearBlock(Color.White);
        game.Host.Step(3);
        // The goal's number has already fallen while the gems are on their way; the label is
        // checked only after the flight.
        Assert.Equal(12, target.numberTargetBlocks[0]);

        Assert.Equal(0, FrameAllocations.Quietest(() => game.Host.Step(60)));
        game.Host.Advance(1);
        Assert.Equal("12", GameObject.FindObjectOfType<TargetLevel>()!.txtNumberTarget[0].Value);
    }

    private static (int Row, int Column) FirstFit(BoardModel board, ShapeTemplate shape)
    {
        for (var r = 0; r < board.Rows; r++)
            for (var c = 0; c < board.Columns; c++)
                if (Placement.Fits(board, shape, r, c)) return (r, c);
        // Throws rather than returning a cell, so a board without room is not taken for a fit at
        // (0, 0).
        throw new InvalidOperationException("the shape fits nowhere");
    }
}
