/*
 * Plays shipped games through MiniGameRun, either with an IdlePlayer or with the game's own auto
 * player, and checks the outcome and what is left on screen afterwards. Play returns once a result
 * shows or its seconds run out, and the game stays open, so a test can go on stepping, tapping or
 * going home. Checks then read static state such as GameManager.Instance, FlowerManager.Ins and
 * ResultWatch, which has to happen before the run is disposed.
 */
using Engine;
using Orvalen;

namespace Game.Tests.minigames.contract;

/// <summary>What every countdown game of the contract does alike, played through the real games.</summary>
public sealed class ContractPlayTests
{
    /// <summary>
    /// The cases are names, which Game turns into a fresh MiniGame for each lookup.
    /// </summary>
    public static TheoryData<string> CountdownGames => new(nameof(LEVEL_NAME.LVL_FLOWER), nameof(LEVEL_NAME.LVL_X_RAY), nameof(LEVEL_NAME.LVL_CHOP_WOOD));

    private static MiniGame Game(string name) => MiniGames.Shipped().FindByName(name)!;

    [Theory]
    [MemberData(nameof(CountdownGames))]
    public void NobodyPlayingAChallengeLosesOnTheTimerAndTheCameraComesBackHome(string name)
    {
        using var run = new MiniGameRun(Game(name));
        // The 60 seconds must outlast the countdown, or the outcome would be TimedOut instead of
        // Loss.
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 60);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
        // SingleOrDefault throws on a second match, so this asks for exactly one lose screen.
        Assert.NotNull(GameObject.FindObjectsOfType<UIGameLose>().SingleOrDefault(p => p.GameObject.ActiveInHierarchy));
        Assert.True(run.GoHome().Succeeded);
        run.Host.Step(2);
        Assert.Equal(MiniGameCamera.LobbySize, Camera().OrthographicSize);
    }

    [Theory]
    [MemberData(nameof(CountdownGames))]
    public void AWinStopsTheCountdownSoNoLoseScreenFollows(string name)
    {
        using var run = new MiniGameRun(Game(name));
        var report = run.Play(TypeLevelPlay.CHALLENGE, Game(name).AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
        // Well past where any of the countdowns would have ended: nothing but the win is on screen.
        run.Host.Advance(25);
        Assert.Equal(LevelResult.Win, ResultWatch.Shown());
        Assert.DoesNotContain(GameObject.FindObjectsOfType<LosePanel>(), p => p.GameObject.ActiveInHierarchy);
        Assert.True(GameManager.Instance!.uiController!.UIEmoji!.LastEmoji >= 0);
        Assert.False(GameManager.Instance.uiController.UIInGameChallenge_!.IsShown);
    }

    [Fact]
    public void AWinAskedForRightAfterTheTimeOutIsIgnored()
    {
        using var run = new MiniGameRun(Game(nameof(LEVEL_NAME.LVL_FLOWER)));
        // Opened as a challenge; nobody plays for the first seconds.
        Assert.Equal(PlayOutcome.TimedOut, run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 3).Outcome);
        var flower = FlowerManager.Ins!;
        Assert.True(flower.isChallenge);
        // Almost no time is left, so the next frames end the countdown and WinGame arrives after
        // the loss.
        flower.missionTime!.numTimeNow = 0.001f;
        run.Host.Step(2);
        flower.WinGame();
        run.Host.Advance(2);
        Assert.Equal(LevelResult.Lose, ResultWatch.Shown());
        Assert.False(flower.uIGameWin!.IsShow);
        // A win that counted would have moved the saved level on to 2.
        Assert.Equal(1, run.Harness.Prefs.GetInt(FlowerManager.LevelKey, 1));
    }

    [Theory]
    [InlineData(TypeLevelPlay.NORMAL)]
    [InlineData(TypeLevelPlay.CHALLENGE)]
    public void TheBarsCameraButtonOpensTheSelfieOverlayAndTheWayHomeClosesIt(TypeLevelPlay mode)
    {
        using var run = new MiniGameRun(Game(nameof(LEVEL_NAME.LVL_FLOWER)));
        run.Play(mode, new IdlePlayer(), 2);
        var ui = GameManager.Instance!.uiController!;
        UIInGameBar bar = mode == TypeLevelPlay.CHALLENGE ? ui.UIInGameChallenge_! : ui.UIInGameNormal_!;
        var overlay = GameManager.Instance.deviceCamera!;
        Assert.True(bar.btnCamera!.GameObject.ActiveInHierarchy);

        run.Host.Tap(bar.btnCamera.GameObject);
        run.Host.Step(3);
        Assert.True(overlay.isOpenCamera);
        Assert.True(overlay.objOverlay!.ActiveInHierarchy);
        Assert.Equal(1, GameManager.Instance.TurnOnCam);

        // The same button closes the overlay again.
        run.Host.Tap(bar.btnCamera.GameObject);
        run.Host.Step(1);
        Assert.False(overlay.isOpenCamera);

        // Opened a second time, so that going home has an open overlay to close and TurnOnCam to
        // bring back to 0.
        run.Host.Tap(bar.btnCamera.GameObject);
        run.Host.Step(3);
        Assert.True(run.GoHome().Succeeded);
        run.Host.Step(2);
        Assert.False(overlay.isOpenCamera);
        Assert.Equal(0, GameManager.Instance.TurnOnCam);
    }

    private static Engine.Drawing.Camera Camera() => GameManager.Instance!.MainCamera!.Camera!;
}
