/*
 * Plays the block puzzle through simulated pointer input and checks the board, score, move count
 * and stored keys that result. BlockPuzzleSession opens the game on a preference store and turns
 * board positions into drags, while the first test uses MiniGameRun instead. Saving is checked by
 * keeping one MemoryPreferenceStore beyond the life of a session and reading it, or opening a
 * second session on it. A drop settles some time after its release, so the host has to be advanced
 * before board and score are read.
 */
using BlockPuzzle;
using Engine;
using Engine.Storage;
using Orvalen;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>Whole games through the pointer: the tutorial, classic play after it, boosters and what is saved.</summary>
public sealed class BlockPuzzlePlayTests
{
    [Fact]
    public void TheAutoPlayerFinishesTheTutorialAndScoresInClassic()
    {
        using var run = new MiniGameRun(BlockPuzzleGame.Entry());
        var report = run.Play(TypeLevelPlay.NORMAL, new BlockPuzzlePlayer(moves: 20), 120);
        var play = GameObject.FindObjectOfType<GamePlay>()!;
        Assert.True(report.Outcome == PlayOutcome.Turn, $"{report.ResultLine} {report.Detail}");
        // This is the key BlockPuzzleSession sets to 1 beforehand when a test wants to skip the
        // tutorial.
        Assert.Equal(1, Prefs.GetInt(GameController.BasicHelpKey, 0));
        Assert.True(play.MoveCount >= 10, $"moves {play.MoveCount}");
        Assert.True(play.scoreManager!.Score > 40, $"score {play.scoreManager.Score}");
        Assert.Null(GameObject.Find(InGameHelp.WindowName));
    }

    [Fact]
    public void AFirstOpenPlaysTheTutorialInClassicWhateverTheModeMemory()
    {
        using var game = new BlockPuzzleSession(tutorialDone: false, isPlaying: 2);
        Assert.Equal(GameMode.CLASSIC, GameController.Instance!.gameMode);
        Assert.NotNull(GameObject.Find(InGameHelp.WindowName));
        Assert.Null(GameObject.Find("BBlastChoseMode"));
        Assert.False(GameObject.Find("BtnRotate")?.ActiveInHierarchy ?? false);
        // The first tutorial board: row 3 open in its middle, one 1 x 2 bar in the tray.
        Assert.Equal("1,1,1,-1,-1,1,1,1", game.Rows()[3]);

        // A drop that fits but leaves blocks on the board is sent back.
        game.Drop(0, 0, 0);
        // A refused drop must not count as a move, and row 0 must stay empty.
        Assert.Equal(0, game.Play.MoveCount);
        Assert.Equal("-1,-1,-1,-1,-1,-1,-1,-1", game.Rows()[0]);

        // The drop that clears the board is taken: two points for its cells, ten for the line, then the next board.
        game.Drop(0, 3, 3, settle: 1.5);
        // The settle time of 1.5, against Drop's usual 0.6, leaves room for the next tutorial
        // board to be laid before its rows are read.
        Assert.Equal(12, game.Play.scoreManager!.Score);
        Assert.Equal("-1,-1,-1,-1,3,-1,-1,-1", game.Rows()[0]);
        Assert.Equal("-1,-1,-1,-1,-1,-1,-1,-1", game.Rows()[3]);
    }

    [Fact]
    public void BackDuringTheTutorialGoesHomeWithoutSaving()
    {
        using var game = new BlockPuzzleSession(tutorialDone: false);
        game.Host.Tap(GameObject.Find("BtnBack")!);
        game.Host.RunUntil(() => game.Harness.LoadedLevel == null, 300);
        Assert.Equal(0, game.Harness.Manager.isPlaying);
        Assert.False(game.Store.HasKey("GameProgressCLASSIC"));
    }

    [Fact]
    public void AKilledRunResumesItsBoardScoreAndMoves()
    {
        var store = new MemoryPreferenceStore();
        string[] rows;
        int score, moves;
        // The first session is disposed at the end of this block, so the store is the only thing
        // handed from one run to the next. Rows, score and moves are copied out beforehand to
        // compare with the second run.
        using (var first = new BlockPuzzleSession(store))
        {
            first.PlayMoves(6);
            rows = first.Rows();
            score = first.Play.scoreManager!.Score;
            moves = first.Play.MoveCount;
            Assert.True(moves >= 6 && score > 0, $"moves {moves} score {score}");
        }
        Assert.True(store.HasKey("GameProgressCLASSIC"));
        using var second = new BlockPuzzleSession(store);
        Assert.Equal(rows, second.Rows());
        Assert.Equal(score, second.Play.scoreManager!.Score);
        Assert.Equal(moves, second.Play.MoveCount);
    }

    [Fact]
    public void ADamagedSaveIsDroppedAndTheGameStartsWithoutIt()
    {
        var store = new MemoryPreferenceStore();
        // The Board element is never closed, so the save cannot be parsed as XML. The key must be
        // gone afterwards and the failure must not surface as an unhandled exception.
        store.SetString("GameProgressCLASSIC", "<Board><ModeName>CLASSIC</ModeName>");
        using var game = new BlockPuzzleSession(store);
        Assert.False(store.HasKey("GameProgressCLASSIC"));
        Assert.Equal(0, game.Play.MoveCount);
        Assert.Equal(0, game.Harness.Runtime.UnhandledCount);
    }

    [Fact]
    public void TheNewShapesBoosterDealsInTheFrameItClearsTheTrayAndSpendsItsUse()
    {
        using var game = new BlockPuzzleSession();
        var spawner = GameObject.FindObjectOfType<BlockShapeSpawner>()!;
        var before = Enumerable.Range(0, 3).Select(spawner.ShapeIn).ToList();
        Assert.All(before, Assert.NotNull);
        game.Host.Tap(GameObject.Find("BtnGenerateShape")!);
        // The host is not advanced between the tap and this read, so three new shapes must already
        // be in the tray when Tap returns.
        var after = Enumerable.Range(0, 3).Select(spawner.ShapeIn).ToList();
        Assert.All(after, s => Assert.True(s != null && !before.Contains(s)));
        // The default of -1 tells a use spent down to 0 from a key that was never written.
        Assert.Equal(0, game.Store.GetInt(GameController.GenBoosterKey, -1));
    }

    [Fact]
    public void AGameOverRecordsTheBestAndLeavesNoSaveBehind()
    {
        var store = new MemoryPreferenceStore();
        using (var game = new BlockPuzzleSession(store))
        {
            var runner = new GestureRunner(new BlockPuzzlePlayer(400, careless: true).Play());
            // The condition itself steps the host with the gesture runner, so each check also
            // moves the player on. PlayMoves would not do here, because it waits for the runner to
            // finish and not for the game to end.
            game.Host.RunUntil(() =>
            {
                game.Host.Step(runner);
                return game.Play.IsGameOver;
            }, 60 * 600);
            game.Host.Advance(1);
            Assert.True(GameObject.Find("UILoseNormal")?.ActiveInHierarchy);
            // The store began empty, so the score of this one game must be the best score.
            Assert.Equal(game.Play.scoreManager!.Score, store.GetInt("BestScore_CLASSIC", -1));
        }
        // Closing the window on the lose screen writes nothing back.
        Assert.False(store.HasKey("GameProgressCLASSIC"));
    }

    [Fact]
    public void APressWithinTheSettleDelayLeavesTheDropsLineToBreak()
    {
        using var game = new BlockPuzzleSession();
        game.Reader.Read();
        var shape = game.Reader.Tray().Single(s => s.Slot == 0);
        var grid = shape.Grid;
        // Fill row 7 around the shape's bottom cells so its drop at the bottom left completes that row.
        var anchorRow = 7 - grid.Cells.Max(c => c.Row - grid.StartOffsetX);
        // The anchor is shifted so that the shape's leftmost cell lands in column 0 and its lowest
        // in row 7. If the offsets from the start cell run from -1 to 1 both ways, the anchor is
        // row 6, column 1.
        var anchorColumn = -grid.Cells.Min(c => c.Column - grid.StartOffsetY);
        var covered = grid.Cells.Select(c => Placement.Covered(grid, c, anchorRow, anchorColumn)).ToHashSet();
        foreach (var cell in game.Play.blockGrid)
        {
            // Row 7 is filled except where the shape will land and the other rows are emptied, so
            // the drop completes exactly one line.
            if (cell.rowID == 7 && !covered.Contains((7, cell.columnID))) cell.ConvertToFilledBlock(4);
            else cell.SetEmpty();
        }
        var scoreBefore = game.Play.scoreManager!.Score;
        var finger = Engine.Drawing.Camera.Main!.WorldToScreenPoint(BlockPuzzlePlayer.FingerFor(game.Reader, shape, anchorRow, anchorColumn));
        // Drag returns with the shape just released. Advancing the host here would let the drop
        // settle and miss the case under test.
        game.Host.Drag(ScreenPoints.Of(shape.Slot_), finger, 20);

        // Within the tenth of a second before the drop settles, the next shape is picked up and dragged over the board.
        var next = game.Reader.Tray().First(s => s.Slot != 0);
        var from = ScreenPoints.Of(next.Slot_);
        game.Host.PointerDown(from);
        game.Host.Step();
        // Only three move frames follow the press, at 1/3, 2/3 and the whole of the way, to keep
        // the pick-up inside the settle delay.
        for (var i = 1; i <= 3; i++)
        {
            game.Host.PointerMove(System.Numerics.Vector2.Lerp(from, finger, i / 3f));
            game.Host.Step();
        }
        // The pointer is still down while the first drop settles, so its line has to break during
        // a live drag.
        game.Host.Advance(0.8);
        Assert.Equal("-1,-1,-1,-1,-1,-1,-1,-1", game.Rows()[7]);
        // Each cell placed gives one point and the single line ten, so a four-cell shape adds 14.
        Assert.Equal(scoreBefore + grid.Cells.Count + 10, game.Play.scoreManager.Score);
        // Releasing after the checks keeps the second shape's own drop out of the board and score
        // compared above.
        game.Host.PointerUp();
    }
}
