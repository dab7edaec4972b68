/*
 * Plays the test-tube game with scripted players or a finger placed frame by frame, and checks the
 * loss, the target, the catching box and a win after the last drop. Open seeds the draws, loads
 * the level and waits until touches reach it. FingerUnder and Falling then let a test steer the
 * hand beneath the tube in the air.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Orvalen;
using Orvalen.TestTube;

namespace Game.Tests.minigames.arcade.test_tube;

public sealed class TestTubePlayTests
{
    private static readonly MiniGame Game = MiniGames.Shipped().Find(LEVEL_NAME.LVL_TEST_TUBE)!;

    private static LevelController Open(MiniGameRun run, int seed)
    {
        ArcadeDraws.Seed(seed);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_TEST_TUBE);
        // Past the loading overlay, which takes the taps while it fades.
        run.Host.Advance(1.5);
        return GameObject.FindObjectsOfType<LevelController>().Single();
    }

    /// <summary>
    /// The hand rides HandAboveFinger above the finger, so that much is taken off to bring the hand
    /// to its start height.
    /// </summary>
    private static Vector2 FingerUnder(float worldX) =>
        Camera.Main!.WorldToScreenPoint(new Vector2(worldX, TestTubeScene.HandStartY - LevelController.HandAboveFinger));

    /// <summary>
    /// A tube in the air is told from the others by its dynamic body; the result is null while none
    /// is falling.
    /// </summary>
    private static Tube? Falling() =>
        GameObject.FindObjectsOfType<Tube>().FirstOrDefault(t => t.rigi!.BodyType == RigidbodyType2D.Dynamic);

    [Theory]
    [InlineData(TypeLevelPlay.NORMAL)]
    [InlineData(TypeLevelPlay.CHALLENGE)]
    public void APlayerWhoStartsAndThenCatchesNothingLosesTwoSecondsAfterTheLastDrop(TypeLevelPlay mode)
    {
        using var run = new MiniGameRun(Game);
        var report = run.Play(mode, new StartThenIdlePlayer(), 40);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
        var game = GameObject.FindObjectsOfType<LevelController>().Single();
        Assert.Equal(Orvalen.TestTube.GameState.END_GAME, game.gameState);
        Assert.Equal(0, game.numberCollect);
        // The loss comes only after the rack has run empty.
        Assert.Empty(game.listTubes);
        // The mode decides which of the two lose screens opens, and the other must stay shut.
        Assert.Equal(mode == TypeLevelPlay.CHALLENGE, game.uiLose!.GameObject.ActiveSelf);
        Assert.Equal(mode == TypeLevelPlay.NORMAL, game.uiLoseNormal!.GameObject.ActiveSelf);
        Assert.Equal(0, run.Runtime.Prefs.GetInt(LevelController.WinKey, 0));
    }

    [Theory]
    [InlineData(0, 1, 3, 3)]
    [InlineData(1, 1, 3, 6)]
    [InlineData(1, 2, 3, 6)]
    [InlineData(1, 3, 3, 6)]
    public void TheTargetIsThreeUntilTheFirstWinAndThreeToSixAfter(int won, int seed, int low, int high)
    {
        // Before the first win both ends of the range are 3, so the target is fixed. After it,
        // three seeds try different draws from 3 to 6.
        using var run = new MiniGameRun(Game);
        run.Runtime.Prefs.SetInt(LevelController.WinKey, won);
        var game = Open(run, seed);
        Assert.InRange(game.numberTarget, low, high);
        Assert.Equal($"<color=#FFC000>0</color>/{game.numberTarget}", game.textTarget!.Value);
        Assert.True(game.listTubes.Count >= 6);
    }

    [Fact]
    public void ATubeFallingWhileTheBoxIsOffPassesThroughTheHand()
    {
        using var run = new MiniGameRun(Game);
        var game = Open(run, 4);
        // The finger goes down and stays down: the box is on only for the moment after the press.
        run.Host.SetPointer(FingerUnder(0f), true);
        run.Host.RunUntil(() => Falling() != null, 400);
        var tube = Falling()!;
        Assert.False(game.hand!.IsCatching);
        // The finger follows the tube's X on each frame, so the tube can't miss the hand by
        // falling beside it. The loop ends 4 units below the hand, or after 120 frames.
        for (var i = 0; i < 120 && tube.Transform.Position.Y > game.hand.Transform.Position.Y - 4f; i++)
        {
            run.Host.SetPointer(FingerUnder(tube.Transform.Position.X), true);
            run.Host.Step();
        }
        // The loop may also have stopped at its frame limit, which would prove nothing.
        Assert.True(tube.Transform.Position.Y < game.hand.Transform.Position.Y - 4f, "the tube never got past the hand");
        Assert.Equal(tube.Transform.Position.X, game.hand.Transform.Position.X, 0.01f);
        Assert.Equal(0, game.numberCollect);
        // A caught tube would hang under the hand as its child.
        Assert.NotEqual(game.hand.Transform, tube.Transform.Parent);
    }

    [Fact]
    public void TheLastTubeCaughtDuringTheWaitCountsAndWins()
    {
        using var run = new MiniGameRun(Game);
        var game = Open(run, 6);
        // The first tap starts the round, before the rack is cut down.
        run.Host.Tap(FingerUnder(0f));
        // One tube left in the rack and one to catch: its drop ends the round, its catch comes in the wait.
        game.listTubes.RemoveRange(1, game.listTubes.Count - 1);
        // With a target of 1, a single catch is enough to win.
        game.numberTarget = 1;
        var player = new GestureRunner(new TestTubePlayer().Play());
        var caughtAfterTheEnd = false;
        // The limit is 480 steps, eight seconds at 60 frames a second, and the win screen ends the
        // loop sooner.
        for (var i = 0; i < 60 * 8 && !game.uiWin!.GameObject.ActiveSelf; i++)
        {
            var ended = game.gameState == Orvalen.TestTube.GameState.END_GAME;
            run.Host.Step(player);
            if (ended && game.numberCollect == 1 && !caughtAfterTheEnd) caughtAfterTheEnd = true;
        }
        Assert.True(caughtAfterTheEnd, "the tube was caught before the round ended");
        Assert.True(game.uiWin!.GameObject.ActiveSelf);
        Assert.Equal(1, run.Runtime.Prefs.GetInt(LevelController.WinKey, 0));
        Assert.False(game.objMission!.ActiveSelf);
    }
}
