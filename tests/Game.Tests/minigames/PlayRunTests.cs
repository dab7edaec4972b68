/*
 * Drives play runs and the way home through MiniGameRun and checks how they end. The theory turns
 * a Setup into settings for TapToWinGame.Entry, plays for up to ten seconds and compares the
 * outcome, the exit code and the start of the result line. The other tests look at the player's
 * tapping, at the home request, at the moment the lobby counts as reached, and at a scene whose
 * load never completes.
 */
using Engine;
using Game.Tests.Harness;
using Game.Tests.minigames.TapToWin;
using Orvalen;

namespace Game.Tests.minigames;

/// <summary>The play run's endings, each made to happen with the small tap game, and what the program reports for them.</summary>
public sealed class PlayRunTests
{
    public enum Setup
    {
        Wins,
        ThrowsOnTheSecondTap,
        ClockBeatsThePlayer,
        NeverEnds,
        EndlessToyTurnEnds,
        ChallengeWins,
    }

    /// <summary>
    /// Win and Turn both exit with 0, so the result line is what tells them apart; fault, loss and
    /// timeout have codes of their own.
    /// </summary>
    [Theory]
    [InlineData(Setup.Wins, PlayOutcome.Win, 0, "result: win LVL_TOOTH normal")]
    [InlineData(Setup.ThrowsOnTheSecondTap, PlayOutcome.Fault, 1, "result: fault LVL_TOOTH normal")]
    [InlineData(Setup.ClockBeatsThePlayer, PlayOutcome.Loss, 3, "result: loss LVL_TOOTH normal")]
    [InlineData(Setup.NeverEnds, PlayOutcome.TimedOut, 4, "result: timeout LVL_TOOTH normal 10.0 s")]
    [InlineData(Setup.EndlessToyTurnEnds, PlayOutcome.Turn, 0, "result: turn LVL_TOOTH normal")]
    [InlineData(Setup.ChallengeWins, PlayOutcome.Win, 0, "result: win LVL_TOOTH challenge")]
    public void EachEndingHasItsOutcomeExitCodeAndLastLine(Setup setup, PlayOutcome outcome, int exitCode, string lineStart)
    {
        // The player waits 0.1 s after each tap, so 50 taps need about 5 s and lose to a 1 s
        // clock, and 1000 taps need about 100 s and outlast the 10 s limit. With playerTaps 3 the
        // gestures run out after the third tap, which ends a turn because normalPlayEnds is false.
        var game = setup switch
        {
            Setup.ThrowsOnTheSecondTap => TapToWinGame.Entry(throwOnTap: 2),
            Setup.ClockBeatsThePlayer => TapToWinGame.Entry(taps: 50, loseAfter: 1f),
            Setup.NeverEnds => TapToWinGame.Entry(taps: 1000, loseAfter: float.PositiveInfinity),
            Setup.EndlessToyTurnEnds => TapToWinGame.Entry(taps: 1000, loseAfter: float.PositiveInfinity, normalPlayEnds: false, playerTaps: 3),
            _ => TapToWinGame.Entry(),
        };
        using var run = new MiniGameRun(game);
        var mode = setup == Setup.ChallengeWins ? TypeLevelPlay.CHALLENGE : TypeLevelPlay.NORMAL;
        var report = run.Play(mode, game.AutoPlayer(), 10);

        Assert.True(report.Outcome == outcome, $"{report.ResultLine} {report.Detail}");
        Assert.Equal(exitCode, report.ExitCode);
        Assert.StartsWith(lineStart, report.ResultLine);
        Assert.Equal(mode, run.Harness.Manager.typeLevelPlay);
        // The point is the centre TapToWinScene gives the button, and the number is the manager's
        // own tap count, raised before it throws.
        if (outcome == PlayOutcome.Fault) Assert.Contains("threw after tap (540,700): InvalidOperationException: tap 2 broke the game", report.Detail);
    }

    [Fact]
    public void TheAutoPlayerWinsByTappingTheButtonItSees()
    {
        using var run = new MiniGameRun(TapToWinGame.Entry(taps: 4));
        var report = run.Play(TypeLevelPlay.NORMAL, new TapToWinPlayer(int.MaxValue), 10);

        Assert.Equal(PlayOutcome.Win, report.Outcome);
        // The label hangs under the button, which Finish deactivates on the win, so the search has
        // to include inactive objects. It reads 0 because the fourth tap writes 4 - 4.
        Assert.Equal("0", GameObject.Find("TapToWinCanvas")!.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.Value);
        // Four taps with a short pause after each: the win comes after them, not at once.
        Assert.InRange(report.Seconds, 0.4, 5);
    }

    [Fact]
    public void WhereTheBackKeyDoesNothingTheHomeRequestBringsTheLobbyBack()
    {
        using var run = new MiniGameRun(TapToWinGame.Entry());
        run.Harness.OpenLevel(TapToWinGame.Level);
        Assert.False(WayHome.IsHome(run.Runtime));

        var home = run.GoHome();
        Assert.True(home.Succeeded, home.Detail);
        Assert.Equal("the lobby after 1 home request(s)", home.Detail);
        Assert.Null(run.Harness.LoadedLevel);
        Assert.True(WayHome.IsHome(run.Runtime));
    }

    [Fact]
    public void HomeIsWhenTheLevelSceneHasGoneNotWhenItsUnloadIsAsked()
    {
        using var run = new MiniGameRun(TapToWinGame.Entry());
        run.Harness.OpenLevel(TapToWinGame.Level);
        // A home button tapped in the game's last frame: the unload is asked for, the scene still stands.
        run.Harness.Manager.LoadHome();
        // The manager drops its reference as soon as home is requested, so a null here doesn't
        // prove that the scene is gone; the loaded scene list checked at the end does.
        Assert.Null(run.Harness.Manager.LoadedLevelScene);
        Assert.False(WayHome.IsHome(run.Runtime));

        var home = run.GoHome();
        Assert.True(home.Succeeded, home.Detail);
        Assert.DoesNotContain(run.Runtime.Scenes.Loaded, s => s.Kind == Engine.Scenes.SceneKind.Level);
    }

    [Fact]
    public void AGameThatNeverFinishesLoadingHasNoWayHomeAndSaysWhy()
    {
        // The scene builds one bare object and no level manager, which keeps the load from
        // completing, so both the play run and the way home have to give up by themselves.
        var stuck = new MiniGame
        {
            Level = LEVEL_NAME.LVL_EGG,
            DisplayName = "Stuck",
            Scene = () => new SceneWithoutLevelManager(),
            AutoPlayer = () => new IdlePlayer(),
        };
        using var run = new MiniGameRun(stuck);
        var report = run.Play(TypeLevelPlay.NORMAL, new IdlePlayer(), 3);
        Assert.Equal(PlayOutcome.TimedOut, report.Outcome);
        Assert.Equal("the game never finished loading", report.Detail);

        var home = run.GoHome();
        Assert.False(home.Succeeded);
        Assert.Contains("a level load never finished", home.Detail);
    }

    private sealed class SceneWithoutLevelManager : Engine.Scenes.SceneBuilder
    {
        public override void Build(Engine.Scenes.Scene scene) => _ = new GameObject("Board");
    }
}
