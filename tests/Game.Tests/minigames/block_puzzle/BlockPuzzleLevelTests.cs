/*
 * Checks level mode, rescues and bombs on a live BlockPuzzleSession; isPlaying: 2 opens level
 * mode, and the tests without it use the default game. Boards and goals are usually overwritten
 * after the session has started, then a drop or a direct call triggers the rule under test.
 * Progress lives in the preference store, so tests that span sessions pass the same store to each.
 * Waits are part of the checks, since windows open some time after the event that causes them.
 */
using BlockPuzzle;
using Engine;
using Engine.Drawing;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Game.Tests.minigames.block_puzzle.Levels;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>Level mode through the pointer: wins that raise the stored level, collected targets, the rescue and giving up.</summary>
public sealed class BlockPuzzleLevelTests
{
    [Fact]
    public void TheAutoPlayerWinsLevelsOneToThreeAndEachWinOpensTheNextLevel()
    {
        // The store outlives the sessions: the level raised by one win is what the next session
        // opens.
        var store = new MemoryPreferenceStore();
        for (var level = 1; level <= 3; level++)
        {
            using var game = new BlockPuzzleSession(store, isPlaying: 2);
            Assert.Equal(GameMode.ADVANCE, GameController.Instance!.gameMode);
            Assert.Equal(level, GameController.Instance.currentLevel);
            var bar = GameObject.FindObjectOfType<TargetLevel>()!;
            Assert.Equal("LEVEL " + level, bar.txtLevel!.Value);
            var runner = new GestureRunner(new BlockPuzzlePlayer(moves: 300).Play());
            // The condition itself steps the host with the auto player's gestures, then looks for
            // the win window. Without a win the limit of 54,000 ends the run.
            game.Host.RunUntil(() =>
            {
                game.Host.Step(runner);
                return GameObject.Find("UIGameWin") != null;
            }, 60 * 900);
            Assert.True(game.Play.hasWon);
            Assert.Equal(level + 1, store.GetInt(GameController.MaxLevelKey, 0));
            // Progress left over here would make the next session resume the finished board
            // instead of opening the new level.
            Assert.False(store.HasKey("GameProgressADVANCE"));
        }
    }

    [Fact]
    public void ASavedLevelGameResumesItsBoardWithTheTargetsOfTheLevelFile()
    {
        var store = new MemoryPreferenceStore();
        string[] rows;
        // The first session must be disposed before the second opens on the same store. The back
        // button is what writes the progress.
        using (var game = new BlockPuzzleSession(store, isPlaying: 2))
        {
            game.PlayMoves(2);
            rows = game.Rows();
            game.Host.Tap(GameObject.Find("BtnBack")!);
            game.Host.Step(2);
            Assert.True(store.HasKey("GameProgressADVANCE"));
        }
        using var again = new BlockPuzzleSession(store, isPlaying: 2);
        Assert.Equal(rows, again.Rows());
        // Entry 0 holds level 1. The expected goal is read from the level file, while rows and
        // move count must come from the save.
        var file = LevelFile.ReadTargets(BoardDocument.Parse(GameObject.FindObjectOfType<GameProgressManager>()!.dataLevels.dataLevels[0], out _)!, out _)!;
        Assert.Equal(file.targetScore, again.Play.targetLevel!.targetScore);
        Assert.Equal(2, again.Play.MoveCount);
    }

    [Fact]
    public void ALevelOpensWithItsTargetPopupWhichGoesAwayByItself()
    {
        // The short settle of 0.5 s stops while the popup is still up; two seconds later it must
        // be gone.
        using var game = new BlockPuzzleSession(isPlaying: 2, settle: 0.5);
        var popup = GameObject.Find(GameBoardGenerator.TargetPopupName);
        Assert.NotNull(popup);
        Assert.Equal("LEVEL 1", popup!.GetComponent<TargetPopup>()!.txtLevel!.Value);
        game.Host.Advance(2);
        Assert.Null(GameObject.Find(GameBoardGenerator.TargetPopupName));
        Assert.Equal(1, game.Store.GetInt(GameBoardGenerator.FirstAdvantureModeKey, 0));
    }

    [Theory]
    [InlineData(14, 2)]
    [InlineData(44, 4)]
    public void TheGoalsOfPopupAndBarSitSideBySideInTheMiddleOfTheirPanel(int level, int goals)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.MaxLevelKey, level);
        using var game = new BlockPuzzleSession(store, isPlaying: 2, settle: 0.5);
        var popup = GameObject.Find(GameBoardGenerator.TargetPopupName)!.GetComponent<TargetPopup>()!;
        // The popup and the bar have the same icon and count lists, so one set of layout checks
        // serves both.
        foreach (var view in new[] { popup, GameObject.FindObjectOfType<TargetLevel>()! })
        {
            var panel = ((RectTransform)view.iconTargets[0].Transform.Parent!).WorldRect;
            // Unused goal slots exist but are inactive. The count's index leads back to its icon,
            // whose active flag decides whether the slot is kept.
            var slots = view.iconTargets.Select((icon, i) => (Icon: ((RectTransform)icon.Transform).WorldRect, Count: view.txtNumberTarget[i]))
                .Where(s => view.iconTargets[view.txtNumberTarget.IndexOf(s.Count)].GameObject.ActiveSelf).ToList();
            Assert.Equal(goals, slots.Count);
            // World width over local width gives the drawing scale, needed because PreferredWidth
            // is in local units. An icon 100 wide drawn at 50 gives 0.5, so a text 40 wide covers
            // 20, that is 10 to each side of its centre.
            var scale = slots[0].Icon.Width / ((RectTransform)view.iconTargets[0].Transform).Rect.Width;
            // A goal spans from its icon's left edge to the end of the drawn digits, not of the
            // text's box, which may be wider.
            var spans = slots.Select(s =>
            {
                var count = ((RectTransform)s.Count.Transform).WorldRect;
                return (Left: s.Icon.X, Right: count.Center.X + (s.Count.PreferredWidth * scale / 2));
            }).ToList();
            Assert.True(spans[0].Left >= panel.X && spans[^1].Right <= panel.X + panel.Width, $"{view.GameObject.Name}: goals leave their panel");
            for (var i = 1; i < spans.Count; i++) Assert.True(spans[i - 1].Right < spans[i].Left, $"{view.GameObject.Name}: a count runs into the next goal");
            // The group's middle may lie up to 8 percent of the panel's width off the panel's own
            // middle.
            Assert.InRange((spans[0].Left + spans[^1].Right) / 2 - panel.Center.X, -0.08f * panel.Width, 0.08f * panel.Width);
        }
    }

    [Fact]
    public void ALineOfGemsAndPlainBlocksCountsEachCellOnceInTheDroppedShapesColourAndWinsWithShapesLeft()
    {
        using var game = new BlockPuzzleSession(isPlaying: 2);
        game.Reader.Read();
        var shape = game.Reader.Tray().Single(s => s.Slot == 0);
        var grid = shape.Grid;
        var colour = shape.Shape.GetComponent<ShapeInfo>()!.shapeBlockID;
        // Places the shape's lowest cell on row 7: if that cell lies 1 below the anchor, the
        // anchor row is 6. The start offsets are taken off because cell coordinates are not
        // relative to the anchor.
        var anchorRow = 7 - grid.Cells.Max(c => c.Row - grid.StartOffsetX);
        // Places the leftmost cell in column 0: if it lies 1 left of the anchor, the anchor column
        // is 1.
        var anchorColumn = -grid.Cells.Min(c => c.Column - grid.StartOffsetY);
        var covered = grid.Cells.Select(c => Placement.Covered(grid, c, anchorRow, anchorColumn)).ToHashSet();
        // Bottom-row columns the shape leaves open; filling them all means the drop completes the
        // row.
        var free = Enumerable.Range(0, 8).Where(c => !covered.Contains((7, c))).ToList();
        Assert.True(free.Count >= 3, "the shape leaves room for two gems and a plain block");
        // Clears the dealt board so that nothing but the prepared row can break.
        foreach (var cell in game.Play.blockGrid) cell.SetEmpty();
        // Indexing this list by column works because blockGrid holds a row's cells in column
        // order.
        var row = game.Play.blockGrid.Where(b => b.rowID == 7).ToList();
        row[free[0]].ConvertToFilledBlock(11);
        row[free[1]].ConvertToFilledBlock(12);
        // The plain blocks get a colour other than the shape's, yet must count as the shape's. Its
        // goal is one more than the shape's own cells in the row, so they cannot reach it alone.
        // With 3 such cells the goal is 4 and the row offers 3 + 3 = 6; the count stops at 0.
        foreach (var c in free.Skip(2)) row[c].ConvertToFilledBlock(colour == 9 ? 8 : 9);
        // Gem 12 is already collected: a second one counts for nothing and does not fly.
        var target = new GamePlay.TargetLevel([1, 0, 1 + grid.Cells.Count(c => Placement.Covered(grid, c, anchorRow, anchorColumn).Row == 7)], [11, 12, colour], -1);
        game.Play.targetLevel = target;
        game.Play.gamePlayUI!.ShowUIAdvanture(target);

        // The settle time is cut to 0.05 s so that the moment of winning is caught before the win
        // window opens.
        game.Drop(0, anchorRow, anchorColumn, settle: 0.05);
        game.Host.RunUntil(() => game.Play.hasWon, 120);
        Assert.Equal([0, 0, 0], target.numberTargetBlocks);
        // The other slots still hold shapes, so the win did not wait for the tray to be used up.
        Assert.Contains(game.Reader.Tray(), s => s.Slot != 0);
        // The window is still missing 1.0 s after the win and present at 1.6 s.
        game.Host.Advance(1.0);
        Assert.Null(GameObject.Find("UIGameWin"));
        game.Host.Advance(0.6);
        Assert.NotNull(GameObject.Find("UIGameWin"));
        Assert.Equal(2, game.Store.GetInt(GameController.MaxLevelKey, 0));
        Assert.True(GameObject.FindObjectOfType<TargetLevel>()!.completedIcons[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACellOnABrokenRowAndColumnBreaksAndCountsOnce()
    {
        using var game = new BlockPuzzleSession(isPlaying: 2);
        var target = new GamePlay.TargetLevel([5], [11], GamePlay.TargetLevel.BlockGoal);
        game.Play.targetLevel = target;
        var cell = game.Play.blockGrid[0];
        cell.ConvertToFilledBlock(11);
        // The row's break reaches the corner first, the column's a step later while its picture still shrinks.
        cell.ClearBlock(Color.White);
        // Three frames bring the glow part of the way, so a restarted animation would show as a
        // changed scale.
        game.Host.Step(3);
        var glow = cell.glowSprite!.Transform.LocalScale.X;
        Assert.True(glow > 0f);
        cell.ClearBlock(Color.White);
        Assert.Equal(glow, cell.glowSprite.Transform.LocalScale.X);
        // Two breaks take only one from the goal of 5.
        Assert.Equal(4, target.numberTargetBlocks[0]);
        Assert.False(cell.isFilled);
    }

    [Fact]
    public void AScoreGoalStopsTheScoreAtTheGoalWhileTheBestGoesOn()
    {
        using var game = new BlockPuzzleSession(isPlaying: 2);
        var score = game.Play.scoreManager!;
        game.Play.targetLevel = new GamePlay.TargetLevel([], [], 500);
        // 480 + 60 makes 540: the score is held at the goal of 500, while the best keeps the full
        // sum.
        score.AddScore(480, 0, false);
        score.AddScore(60, 1, true);
        game.Host.Advance(0.5);
        Assert.Equal(500, score.Score);
        Assert.Equal(540, score.bestScore);
        Assert.Equal("500", GameObject.FindObjectOfType<TargetLevel>()!.txtCurrentScore!.Value);
    }

    [Fact]
    public void ADropWithoutALineThatReachesTheScoreGoalWinsAndTheWaitTakesNoFurtherDrop()
    {
        using var game = new BlockPuzzleSession(isPlaying: 2);
        // On an empty board a single shape completes no line, so the points for the drop alone
        // must win.
        foreach (var cell in game.Play.blockGrid) cell.SetEmpty();
        game.Play.targetLevel = new GamePlay.TargetLevel([], [], game.Play.scoreManager!.Score + 1);
        game.Reader.Read();
        var grid = game.Reader.Tray().Single(s => s.Slot == 0).Grid;
        // The first shape goes to the bottom left corner and the second, below, is aimed at the
        // top left.
        game.Drop(0, 7 - grid.Cells.Max(c => c.Row - grid.StartOffsetX), -grid.Cells.Min(c => c.Column - grid.StartOffsetY), settle: 0.05);
        game.Host.RunUntil(() => game.Play.hasWon, 120);
        var moves = game.Play.MoveCount;
        var next = game.Reader.Tray().Single(s => s.Slot == 1).Grid;
        game.Drop(1, -next.Cells.Min(c => c.Row - next.StartOffsetX), -next.Cells.Min(c => c.Column - next.StartOffsetY), settle: 0.3);
        // The move count shows that the second drop was refused during the wait between winning
        // and the win window.
        Assert.Equal(moves, game.Play.MoveCount);
        Assert.Null(GameObject.Find("UIGameWin"));
        game.Host.Advance(1.5);
        Assert.NotNull(GameObject.Find("UIGameWin"));
        Assert.Null(GameObject.Find("UILoseNormal"));
        Assert.Equal(2, game.Store.GetInt(GameController.MaxLevelKey, 0));
    }

    [Fact]
    public void StuckTwiceIsRescuedByVideoEachTimeAndGivingUpThenLoses()
    {
        using var game = new BlockPuzzleSession();
        Assert.True(game.Reader.Read());
        // A single-cell shape would fit the gaps that Jam leaves, and the game would not be stuck.
        Assert.All(game.Reader.Tray(), s => Assert.True(s.Grid.Cells.Count > 1));
        // A video must be ready to pay for the rescue.
        var ads = Orvalen.AdManager.Instance!;
        // The returned value is not used; the wait that follows is on IsReady.
        ads.IsInterstitialLoaded(Orvalen.AdEnums.ShowType.VIDEO_REWARD);
        game.Host.RunUntil(ads.IsReady, 600);
        for (var round = 1; round <= 2; round++)
        {
            Jam(game.Play);
            // No drop has happened since the board was filled, so the check for a stuck tray is
            // called by hand.
            game.Play.spawner!.CheckOnBoardShapeStatus();
            game.Host.Advance(0.4);
            var rescue = GameObject.Find("Rescue");
            Assert.NotNull(rescue);
            game.Host.Tap(rescue!.Transform.Find("Card/AcceptBtn")!.GameObject);
            // The stand-in's video plays for a few seconds and pays when it ends.
            game.Host.RunUntil(() => GameObject.Find("Rescue") == null, 60 * 20);
            game.Host.Advance(1.5);
            Assert.False(game.Play.IsGameOver);
            // Rescues paid by video have their own counter; the other one must stay at 0 through
            // both rounds.
            Assert.Equal(round, game.Play.TotalFreeRescueDone);
            Assert.Equal(0, game.Play.TotalRescueDone);
            // The band of three middle rows and columns is empty now.
            Assert.All(game.Play.blockGrid.Where(b => b.rowID is >= 2 and <= 4 || b.columnID is >= 2 and <= 4), b => Assert.False(b.isFilled));
        }
        Jam(game.Play);
        game.Play.spawner!.CheckOnBoardShapeStatus();
        game.Host.Advance(0.4);
        // After two accepted rescues the offer still appears a third time, and it is the refusal
        // that ends the game.
        game.Host.Tap(GameObject.Find("Rescue")!.Transform.Find("Card/CancelBtn")!.GameObject);
        game.Host.Step(2);
        Assert.True(game.Play.IsGameOver);
        Assert.NotNull(GameObject.Find("UILoseNormal"));
    }

    /// <summary>
    /// Pairs of combo and expected points. The points do not rise with the combo: 0 pays nothing, 1
    /// pays 150 and 2 pays 120.
    /// </summary>
    public static TheoryData<int, int> RescueScores() => new() { { 0, 0 }, { 1, 150 }, { 2, 120 } };

    [Theory]
    [MemberData(nameof(RescueScores))]
    public void ARescueScoresSixLinesAtTheRunningCombo(int combo, int points)
    {
        using var game = new BlockPuzzleSession();
        // The six lines are the three middle rows and three middle columns that a rescue empties.
        Jam(game.Play);
        game.Play.combo = combo;
        var before = game.Play.scoreManager!.Score;
        // The reason is set by hand because OnRescueDone is called here without an offer having
        // been shown.
        game.Play.gamePlayUI!.currentGameOverReson = GameOverReason.OUT_OF_MOVES;
        game.Play.OnRescueDone(true);
        game.Host.Advance(1.5);
        Assert.Equal(before + points, game.Play.scoreManager.Score);
        // A rescue uses the combo for its points but neither raises nor resets it.
        Assert.Equal(combo, game.Play.combo);
    }

    [Fact]
    public void ABrokenLevelFileOpensAnEmptyBoardWithAScoreGoal()
    {
        using var game = new BlockPuzzleSession(isPlaying: 2);
        var progress = GameObject.FindObjectOfType<GameProgressManager>()!;
        // A row that is already full makes the level unusable. The text is swapped in the loaded
        // list, so LoadLevel has to run again to read it.
        progress.dataLevels.dataLevels[0] = LevelFileTests.Level(row0: "1,2,3,4,5,6,7,8");
        GameController.Instance!.LoadLevel();
        game.Host.Advance(0.5);
        Assert.Equal(LevelFile.FallbackScore, game.Play.targetLevel!.targetScore);
        Assert.Equal(0, game.Play.board!.FilledCount());
    }

    [Fact]
    public void BombsCountDownAfterEachDropAndOneAtZeroOffersARescue()
    {
        using var game = new BlockPuzzleSession();
        var play = game.Play;
        play.bombsOn = true;
        // Thirteen moves bring no bomb and fourteen bring one; UpdateBlockCount is called directly
        // in place of a drop.
        play.MoveCount = 13;
        play.UpdateBlockCount();
        Assert.DoesNotContain(play.blockGrid, b => b.isBomb);
        play.MoveCount = 14;
        play.UpdateBlockCount();
        var bomb = Assert.Single(play.blockGrid, b => b.isBomb);
        Assert.True(bomb.isFilled);
        // A bomb's cell is filled although its blockID is Empty, so the two must not be taken for
        // the same test.
        Assert.Equal(BoardModel.Empty, bomb.blockID);
        Assert.Equal("9", bomb.txtCounter!.Text);
        // The counter starts at 9. Set to 1, it reaches zero on the next update, and the rescue is
        // offered for that reason instead of for a stuck tray.
        bomb.SetCounter(1);
        play.MoveCount = 15;
        play.UpdateBlockCount();
        game.Host.Advance(0.4);
        Assert.Equal(GameOverReason.BOMB_COUNTER_ZERO, play.gamePlayUI!.currentGameOverReson);
        Assert.NotNull(GameObject.Find("Rescue"));
    }

    [Fact]
    public void WithTheSwitchOnADropThatMakesMoveFourteenPlacesABombAfterItSettles()
    {
        using var game = new BlockPuzzleSession();
        foreach (var cell in game.Play.blockGrid) cell.SetEmpty();
        game.Play.bombsOn = true;
        // One drop takes the count from 13 to 14, the move at which a bomb is due.
        game.Play.MoveCount = 13;
        game.Reader.Read();
        var grid = game.Reader.Tray().Single(s => s.Slot == 0).Grid;
        game.Drop(0, 7 - grid.Cells.Max(c => c.Row - grid.StartOffsetX), -grid.Cells.Min(c => c.Column - grid.StartOffsetY));
        Assert.Equal(14, game.Play.MoveCount);
        Assert.Single(game.Play.blockGrid, b => b.isBomb);
    }

    /// <summary>
    /// With 0 empty cells per row the board is full and no bomb is placed. With 1, column 0 is open
    /// in each row and the single bomb must land there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void ABombWithNoRowToChooseGoesToAnyRowAndAFullRowTakesNone(int emptyPerRow, int bombs)
    {
        using var game = new BlockPuzzleSession();
        // Every row is full or lacks a single cell: none is a candidate.
        foreach (var cell in game.Play.blockGrid)
        {
            if (cell.columnID < emptyPerRow) cell.SetEmpty();
            else cell.ConvertToFilledBlock(1 + (cell.rowID % 7));
        }
        game.Play.PlaceAtRandomPlace();
        var placed = game.Play.blockGrid.Where(b => b.isBomb).ToList();
        Assert.Equal(bombs, placed.Count);
        Assert.All(placed, b => Assert.True(b.columnID < emptyPerRow));
    }

    /// <summary>
    /// The due moves do not form one unbroken range: 48 and 50 bring a bomb while 49 does not, and
    /// 33 does while 34 does not.
    /// </summary>
    public static TheoryData<int, bool> BombMoves() => new()
    {
        { 4, false }, { 5, true }, { 10, true }, { 14, true }, { 16, false }, { 30, true }, { 33, true }, { 34, false }, { 48, true }, { 49, false }, { 50, true },
    };

    [Theory]
    [MemberData(nameof(BombMoves))]
    public void BombsComeAfterTheListedMoves(int move, bool due) => Assert.Equal(due, GamePlay.BombDue(move));

    /// <summary>Fills the board but for the diagonal: no line is full and no shape of two cells or more fits.</summary>
    internal static void Jam(GamePlay play)
    {
        foreach (var cell in play.blockGrid)
        {
            // The diagonal gives each row and each column exactly one gap. The other cells get
            // values from 1 to 7, for example 1 + 8 % 7 = 2 at row 3, column 5, so none of them is
            // a gem.
            if (cell.rowID == cell.columnID) cell.SetEmpty();
            else cell.ConvertToFilledBlock(1 + ((cell.rowID + cell.columnID) % 7));
        }
    }
}
