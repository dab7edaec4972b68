/*
 * Checks the egg-balancing level in its two modes: a timed challenge that is won by keeping the
 * egg up, and free play that scores the seconds survived. Open seeds the random draws, loads the
 * level in the given mode and waits out the overlay. Tests then either let an automatic player run
 * the whole game, or tap Field to start and force the ending with DropTheEgg or by setting a
 * clock. Results are read from the panels and from two stored values, TutKey for a won challenge
 * and HighscoreKey for the best score.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Orvalen;
using Orvalen.Egg;

namespace Game.Tests.minigames.arcade.egg_balance;

public sealed class EggPlayTests
{
    private static readonly MiniGame Game = MiniGames.Shipped().Find(LEVEL_NAME.LVL_EGG)!;
    private static readonly Vector2 Field = new(Screen.Width / 2f, Screen.Height * 0.5f);

    private static LevelController Open(MiniGameRun run, TypeLevelPlay mode, int seed = 1)
    {
        // Seeding comes before loading so that draws made while the level opens, such as the
        // challenge length, repeat for the same seed.
        ArcadeDraws.Seed(seed);
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_EGG);
        // Both conditions are needed: loading must be over, and the current level must be the
        // egg's own LevelController.
        run.Host.RunUntil(() => !manager.IsLevelLoading && LevelManager.Instance is LevelController, 240);
        // Past the loading overlay, which takes the taps while it fades.
        run.Host.Advance(1.5);
        return GameObject.FindObjectsOfType<LevelController>().Single();
    }

    /// <summary>
    /// Moves the egg one unit past the fall limit under the spoon, so the fall is noticed in the
    /// next frames without waiting for physics.
    /// </summary>
    private static void DropTheEgg(LevelController game) =>
        game.rigEgg!.Position = new Vector2(4f, game.objSpoon!.Transform.Position.Y - LevelController.FallBelowSpoon - 1f);

    [Theory]
    [InlineData(0, 8, 9)]
    [InlineData(1, 10, 14)]
    public void AChallengeLastsEightOrNineSecondsUntilTheFirstWinAndTenToFourteenAfter(int won, int low, int high)
    {
        // Several seeds are tried because one draw could land in the range by luck.
        for (var seed = 1; seed <= 3; seed++)
        {
            using var run = new MiniGameRun(Game);
            run.Runtime.Prefs.SetInt(LevelController.TutKey, won);
            var game = Open(run, TypeLevelPlay.CHALLENGE, seed);
            var seconds = (int)game.missionTime!.numTime;
            Assert.InRange(seconds, low, high);
            // Equality with the truncated value shows that the length is a whole number of
            // seconds, so the description states it exactly.
            Assert.Equal(seconds, game.missionTime.numTime);
            Assert.Equal($"BALANCE THE EGG IN {seconds}S", game.txtDescription!.Value);
            Assert.False(game.textTime!.GameObject.ActiveInHierarchy);
            // The clock waits for play.
            run.Host.Advance(1);
            Assert.Equal(seconds, game.missionTime.numTimeNow);
        }
    }

    [Fact]
    public void AChallengeWonOnceMarksTheTutorialDone()
    {
        using var run = new MiniGameRun(Game);
        var report = run.Play(TypeLevelPlay.CHALLENGE, Game.AutoPlayer(), 45);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        Assert.Equal(1, run.Runtime.Prefs.GetInt(LevelController.TutKey, 0));
    }

    [Fact]
    public void AStillSpoonLosesEvenTheShortestChallenge()
    {
        using var run = new MiniGameRun(Game);
        ArcadeDraws.Seed(2);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new StartThenIdlePlayer(), 30);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
        var game = GameObject.FindObjectsOfType<LevelController>().Single();
        // More than the total minus 6 seconds must be left, so the egg fell in under 6. In an 8
        // second challenge that means over 2 seconds remaining, which puts even the shortest one
        // out of reach for a still spoon.
        Assert.True(game.missionTime!.numTimeNow > game.missionTime.numTime - 6f, $"the egg fell only after {game.missionTime.numTime - game.missionTime.numTimeNow} s of {game.missionTime.numTime}");
        Assert.True(game.uiLose!.GameObject.ActiveSelf);
        Assert.Equal(0, run.Runtime.Prefs.GetInt(LevelController.TutKey, 0));
    }

    [Fact]
    public void FreePlayKeepsTheEggUpThenEndsOnTheScorePanelWithTheBestStored()
    {
        using var run = new MiniGameRun(Game);
        var report = run.Play(TypeLevelPlay.NORMAL, Game.AutoPlayer(), 60);
        // Free play has no target to win, so its end is reported as Turn and not as Win or Loss.
        Assert.True(report.Outcome == PlayOutcome.Turn, report.ResultLine + " " + report.Detail);
        var panel = GameObject.FindObjectsOfType<UILoseHighscore>().Single();
        Assert.True(panel.GameObject.ActiveSelf);
        var best = run.Runtime.Prefs.GetInt(LevelController.HighscoreKey, 0);
        // The upper limit leaves 6 seconds beyond EggPlayer.FreePlaySeconds for the egg to come
        // down.
        Assert.InRange(best, EggPlayer.FreePlaySeconds, EggPlayer.FreePlaySeconds + 6);
        Assert.Equal(best.ToString(), panel.txtYourScore!.Value);
        Assert.True(panel.objectNewBest!.ActiveSelf);
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 37.9 scores 37 and leaves the best at 40, while 41.2
    /// scores 41 and replaces it.
    /// </summary>
    [Theory]
    [InlineData(37.9f, 40, "37", "40", false)]
    [InlineData(41.2f, 40, "41", "41", true)]
    public void AFallScoresTheWholeSecondsSurvivedAgainstTheBest(float survived, int best, string score, string shownBest, bool isNewBest)
    {
        using var run = new MiniGameRun(Game);
        run.Runtime.Prefs.SetInt(LevelController.HighscoreKey, best);
        var game = Open(run, TypeLevelPlay.NORMAL);
        Assert.Equal($"HIGHSCORE: {best}S", game.txtDescription!.Value);
        run.Host.Tap(Field);
        // The clock is overwritten only after the tap has started play, and the egg is dropped at
        // once so that hardly any time is added.
        game.numTime = survived;
        DropTheEgg(game);
        run.Host.Step(2);
        Assert.True(game.isDoneGame);
        // The game is over at once, but the panel follows after a delay: still hidden here, shown
        // 0.6 seconds later.
        Assert.False(game.uILoseHighscore!.GameObject.ActiveSelf);
        run.Host.Advance(0.6);
        Assert.True(game.uILoseHighscore.GameObject.ActiveSelf);
        Assert.Equal(score, game.uILoseHighscore.txtYourScore!.Value);
        Assert.Equal(shownBest, game.uILoseHighscore.txtBestScore!.Value);
        Assert.Equal(isNewBest, game.uILoseHighscore.objectNewBest!.ActiveSelf);
        Assert.Equal(int.Parse(shownBest), run.Runtime.Prefs.GetInt(LevelController.HighscoreKey, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InTheLastFrameOfAChallengeWhicheverComesFirstDecides(bool fallFirst)
    {
        using var run = new MiniGameRun(Game);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        run.Host.Tap(Field);
        // Less than one frame left: this frame takes the clock below zero, the next one ends it.
        game.missionTime!.numTimeNow = (float)run.Host.FrameStep / 2f;
        // Dropped before the two steps, the egg falls while the challenge is still open, so it is
        // lost and TutKey stays 0. Dropped after them, the clock has already decided, so the win
        // stands and TutKey becomes 1.
        if (fallFirst) DropTheEgg(game);
        run.Host.Step(2);
        if (!fallFirst) DropTheEgg(game);
        run.Host.Advance(2);
        Assert.Equal(fallFirst, game.uiLose!.GameObject.ActiveSelf);
        Assert.Equal(!fallFirst, game.uiWin!.GameObject.ActiveSelf);
        Assert.Equal(fallFirst ? 0 : 1, run.Runtime.Prefs.GetInt(LevelController.TutKey, 0));
    }

    [Fact]
    public void ATouchOnTheStripBeforePlayDoesNotStartIt()
    {
        using var run = new MiniGameRun(Game);
        var game = Open(run, TypeLevelPlay.NORMAL);
        // Picking the third spoon may change the sprite only. Play must stay off, with the egg
        // kinematic so that gravity does not move it and the clock at 00:00, until the field
        // itself is tapped.
        run.Host.Tap(game.uIChooseSpoon!.itemChoose[2].GameObject);
        run.Host.Advance(1);
        Assert.False(game.isStartGame);
        Assert.Equal(Engine.Physics2D.RigidbodyType2D.Kinematic, game.rigEgg!.BodyType);
        Assert.Same(game.listSprSpoons[2], game.renderSpoon!.Sprite);
        Assert.Equal("00:00", game.textTime!.Value);
        run.Host.Tap(Field);
        Assert.True(game.isStartGame);
        Assert.Equal(Engine.Physics2D.RigidbodyType2D.Dynamic, game.rigEgg.BodyType);
    }
}
