/*
 * Plays the bomb level with seeded draws and checks how passes, the fuse and the saved tutorial
 * key behave together. Two tests start through Open and then drive taps and the countdown by hand;
 * the other two let run.Play carry a whole round with an idle or automatic player. BombDraws.Seed
 * is static, so it is set before the level is opened or played.
 */
using Engine;
using LevelBomb;
using Orvalen;

namespace Game.Tests.minigames.arcade.bomb;

public sealed class BombPlayTests
{
    private static readonly MiniGame Bomb = MiniGames.Shipped().Find(LEVEL_NAME.LVL_BOMB)!;
    private static readonly System.Numerics.Vector2 RugPoint = new(Screen.Width / 2f, Screen.Height * 0.45f);

    /// <summary>
    /// The seed goes in before OpenLevel so that any draw made while opening already follows it.
    /// Single then throws unless exactly one controller is in the scene.
    /// </summary>
    private static LevelBombController Open(MiniGameRun run, int seed)
    {
        BombDraws.Seed = seed;
        run.Harness.OpenLevel(LEVEL_NAME.LVL_BOMB);
        run.Host.Advance(1.5);
        return GameObject.FindObjectsOfType<LevelBombController>().Single();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ATimeOutEarlyInThePlayersPassExplodesThePlayerAndTheTakerNeverShowsTheBomb(int seed)
    {
        using var run = new MiniGameRun(Bomb);
        var game = Open(run, seed);
        var you = game.player!;
        var taker = game.listPlayer[1];
        run.Host.RunUntil(() => you.canGiveBomb, 60 * 20);
        run.Host.Tap(RugPoint);
        Assert.False(you.canGiveBomb);
        // Six frames into the pass (0.1 s): the bomb is still in the player's hands when the fuse runs out.
        run.Host.Step(5);
        Assert.True(you.IsHaveBomb);
        // A time just below zero makes the next frame see a burnt-out fuse, which places the
        // time-out in the middle of the pass.
        game.missionTime!.numTimeNow = -0.001f;
        run.Host.Step(1);
        Assert.Equal(LevelBomb.GameState.END_GAME, game.currentState);
        Assert.True(you.isDie);
        Assert.True(game.fxBomb!.ActiveSelf);
        // Forty frames, about 0.67 s, outlast the 0.4 s take, so a pass that went on after the
        // explosion would show up here.
        for (var i = 0; i < 40; i++)
        {
            run.Host.Step(1);
            Assert.False(taker.IsHaveBomb);
        }
        Assert.False(taker.isDie);
        run.Host.RunUntil(() => ResultWatch.Shown() != LevelResult.NotDecided, 120);
        Assert.Equal(LevelResult.Lose, ResultWatch.Shown());
        Assert.Equal(0, run.Harness.Prefs.GetInt(LevelBombController.TutKey));
    }

    [Fact]
    public void ThePlayerPassesOnlyOnceTheTakeIsOverAndComputerSeatsHurryInTheLastEightSeconds()
    {
        using var run = new MiniGameRun(Bomb);
        var game = Open(run, 5);
        var you = game.player!;
        // A bomb the player already holds is passed on first, so the wait below catches a take
        // that comes round from another seat.
        if (you.canGiveBomb) run.Host.Tap(RugPoint);
        run.Host.RunUntil(() => you.animator!.GetBool(BasePlayer.ScaredParameter) && !you.canGiveBomb, 60 * 20);
        // The take has begun: taps during its 0.4 s pass nothing on.
        var began = run.Runtime.Clock.Time;
        while (!you.canGiveBomb) run.Host.Tap(RugPoint);
        // The loop stops at the first tap that leaves canGiveBomb true, so the elapsed time is the
        // length of the take, with 0.05 s of slack either way.
        Assert.InRange(run.Runtime.Clock.Time - began, 0.35, 0.45);
        Assert.True(you.IsHaveBomb);

        game.missionTime!.numTimeNow = 7.9f;
        run.Host.Step(1);
        Assert.True(game.isWarning);
        Assert.All(game.listPlayer, seat => Assert.True(seat.IsWarning));
        // The next seat takes for 0.4 s, then holds only 0.3 to 0.5 s before passing on.
        run.Host.Tap(RugPoint);
        var passed = run.Runtime.Clock.Time;
        run.Host.RunUntil(() => game.listPlayer[2].animator!.GetBool(BasePlayer.ScaredParameter), 120);
        // The 0.4 s take plus a hold of 0.3 to 0.5 s makes 0.7 to 0.9 s; the bounds add a little
        // for frame steps.
        Assert.InRange(run.Runtime.Clock.Time - passed, 0.68, 0.93);
    }

    [Fact]
    public void OnlyAWonGameSavesTheTutorialAndHidesTheNormalBarWithoutTheEmoji()
    {
        using var run = new MiniGameRun(Bomb);
        BombDraws.Seed = 11;
        var lost = run.Play(TypeLevelPlay.NORMAL, new IdlePlayer(), 60);
        Assert.Equal(PlayOutcome.Loss, lost.Outcome);
        // The loss comes first in the same run: the key still at 0 here proves that the later 1
        // was written by the win.
        Assert.Equal(0, run.Harness.Prefs.GetInt(LevelBombController.TutKey));

        BombDraws.Seed = BombPlayer.LuckySeed;
        var won = run.Play(TypeLevelPlay.NORMAL, Bomb.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Win, won.Outcome);
        Assert.Equal(1, run.Harness.Prefs.GetInt(LevelBombController.TutKey));
        var ui = run.Harness.Manager.uiController!;
        Assert.False(ui.UIEmoji!.IsShown);
        Assert.False(ui.UIInGameNormal_!.IsShow);
    }

    [Fact]
    public void AChallengeNobodyPlaysIsLostWhenTheFuseBurnsDownInThePlayersHands()
    {
        using var run = new MiniGameRun(Bomb);
        BombDraws.Seed = 3;
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 60);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        // The loss alone would not tell whose hands the bomb was in; isDie on the player does.
        Assert.True(GameObject.FindObjectsOfType<LevelBombController>().Single().player!.isDie);
    }
}
