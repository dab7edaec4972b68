/*
 * Checks the spinner's touch handling, turn counting, speed cap and saved progress in a headless
 * run. Tests of single rules open the level through Open, set spinSpeed or totalRotation directly
 * and step frames; the others let a player object play a whole round and read the outcome, the
 * controller and the preferences afterwards.
 */
using Engine;
using Orvalen;

namespace Game.Tests.minigames.arcade.spinner;

public sealed class SpinnerPlayTests
{
    private static readonly MiniGame Spinner = MiniGames.Shipped().Find(LEVEL_NAME.LVL_SPINNER)!;
    /// <summary>
    /// Both points share one height below the middle, so a drag between them is level and its
    /// direction alone decides the sign of the spin.
    /// </summary>
    private static readonly System.Numerics.Vector2 LowerLeft = new(Screen.Width * 0.3f, Screen.Height * 0.3f);
    private static readonly System.Numerics.Vector2 LowerRight = new(Screen.Width * 0.85f, Screen.Height * 0.3f);

    /// <summary>
    /// Loads the level in the given mode, waits until exactly one controller exists, then lets 1.5
    /// seconds pass so that a test starts on a settled level.
    /// </summary>
    private static SpinnerController Open(MiniGameRun run, TypeLevelPlay mode)
    {
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_SPINNER);
        run.Host.RunUntil(() => !manager.IsLevelLoading && GameObject.FindObjectsOfType<SpinnerController>().Length == 1, 240);
        run.Host.Advance(1.5);
        return GameObject.FindObjectsOfType<SpinnerController>().Single();
    }

    [Fact]
    public void AStillTouchAddsNothingForHalfASecondThenBrakesByATenthEachFrame()
    {
        using var run = new MiniGameRun(Spinner);
        var game = Open(run, TypeLevelPlay.NORMAL);
        game.spinSpeed = 20f;
        run.Host.PointerDown(LowerLeft);
        Assert.True(game.isDragging);
        // Nearly 0.5 s of frames: no push, no slowing (the drag holds it), and no braking yet.
        for (var i = 1; i < 29; i++)
        {
            run.Host.PointerMove(LowerLeft);
            Assert.Equal(20f, game.spinSpeed);
        }
        // Two moves without a check carry the touch over the half-second mark, so the test does
        // not depend on the exact frame where braking starts.
        run.Host.PointerMove(LowerLeft);
        run.Host.PointerMove(LowerLeft);
        var before = game.spinSpeed;
        run.Host.PointerMove(LowerLeft);
        // Each braking frame keeps nine tenths of the speed: 20 becomes 18, then 16.2.
        Assert.Equal(before * 0.9f, game.spinSpeed, 4);
        Assert.True(game.spinSpeed < 20f);
        run.Host.PointerUp();
        Assert.False(game.isDragging);
    }

    [Fact]
    public void AFrameTurningMoreThanAFullTurnCountsOneAndCarriesTheRest()
    {
        using var run = new MiniGameRun(Spinner);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        // Degrees turned in one frame per unit of speed; dividing 500 by it gives the speed that
        // turns 500 degrees in a single step.
        var perFrame = (float)run.Host.FrameStep * SpinnerController.DegreesPerSpeed;
        game.totalRotation = 0f;
        game.spinSpeed = 500f / perFrame;
        run.Host.Step(1);
        Assert.Equal(1, game.missionCount!.numNow);
        // 500 degrees hold one full turn, and 500 - 360 leaves 140 for the next frame.
        Assert.Equal(140f, game.totalRotation, 1);
        // Backwards the same way: one count, the rest carried below zero.
        game.totalRotation = 0f;
        game.spinSpeed = -500f / perFrame;
        run.Host.Step(1);
        Assert.Equal(2, game.missionCount.numNow);
        // -500 + 360 leaves -140, and the count still goes up, from 1 to 2.
        Assert.Equal(-140f, game.totalRotation, 1);
    }

    [Theory]
    [InlineData(35f, true)]
    [InlineData(-35f, false)]
    public void TheSpeedCapHoldsOnlyUpwards(float speed, bool counterClockwiseFlick)
    {
        using var run = new MiniGameRun(Spinner);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        game.spinSpeed = speed;
        // Left to right along the lower half spins counter-clockwise (up); right to left, clockwise (down).
        if (counterClockwiseFlick) run.Host.Drag(LowerLeft, LowerRight, 10);
        else run.Host.Drag(LowerRight, LowerLeft, 10);
        // Upwards the speed may fall but not rise above 35; downwards the flick must add more than
        // 2 beyond -35, so no such limit holds there.
        if (speed > 0) Assert.True(game.spinSpeed <= speed, $"{game.spinSpeed} grew past the cap");
        else Assert.True(game.spinSpeed < speed - 2f, $"{game.spinSpeed} did not grow clockwise");
    }

    [Fact]
    public void FreePlaySpinsTurnsOnTheCounterAndSavesTheTutorialAndTheFirstPlay()
    {
        using var run = new MiniGameRun(Spinner);
        var report = run.Play(TypeLevelPlay.NORMAL, Spinner.AutoPlayer(), 40);
        // Free play reports a Turn, not a Win, and the game stays open: isGameDone is still false
        // at the end.
        Assert.Equal(PlayOutcome.Turn, report.Outcome);
        var game = GameObject.FindObjectsOfType<SpinnerController>().Single();
        Assert.True(game.missionCount!.numNow >= SpinnerPlayer.FreePlayTurns);
        Assert.Equal(1, run.Harness.Prefs.GetInt(SpinnerController.TutKey));
        Assert.True(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_SPINNER));
        Assert.True(game.UILeftMove!.isLeft);
        Assert.False(game.isGameDone);
    }

    /// <summary>
    /// Saved numbers count from 1 and art indexes from 0, so a saved 4 plays Kinds[3], and its win
    /// wraps round to 1. A missing number or 99 plays index 0 and saves 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(99, 0, 2)]
    [InlineData(4, 3, 1)]
    public void AChallengeWinMovesTheSavedSpinnerOnAndABadSavedSpinnerPlaysTheFirst(int saved, int played, int savedAfterWin)
    {
        using var run = new MiniGameRun(Spinner);
        // The 0 row writes nothing, so it covers a player with no saved spinner.
        if (saved != 0) run.Harness.Prefs.SetInt(SpinnerController.LevelKey, saved);
        var report = run.Play(TypeLevelPlay.CHALLENGE, Spinner.AutoPlayer(), 40);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
        var game = GameObject.FindObjectsOfType<SpinnerController>().Single();
        Assert.Equal("Spinner" + SpinnerArt.Kinds[played].Name, game.spinePart!.GameObject.Name);
        Assert.Equal(savedAfterWin, run.Harness.Prefs.GetInt(SpinnerController.LevelKey));
    }

    /// <summary>
    /// The idle player never touches the spinner, so no turns are earned and the clock decides the
    /// round.
    /// </summary>
    [Fact]
    public void AChallengeNobodyPlaysIsLostAtTheTimeOut()
    {
        using var run = new MiniGameRun(Spinner);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 40);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
    }
}
