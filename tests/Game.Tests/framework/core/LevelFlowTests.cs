/*
 * Drives level loading from boot through the lobby to level scenes and back, using the game's
 * manager inside a harness. A request goes to the manager, host steps advance the overlay and the
 * scene change, and the registration of a level manager ends the load and enters the lobby state.
 * Many tests read the result from SceneEvents, which keeps growing within a test, so later
 * expected lists repeat the earlier entries. While a load is running, further requests are refused
 * with a warning, and several tests probe that rule at different moments.
 */
using Engine;
using Engine.Diagnostics;
using Game.Tests.Harness;
using Orvalen;
using Platform.Services.Ads;

namespace Game.Tests.framework.core;

/// <summary>
/// Classes that share an xunit collection do not run in parallel with each other, which matters for
/// the allocation count taken by the last test.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class LevelFlowTests : IDisposable
{
    // Without the native banner: each of its refreshes is a paid message to read and report, an ad event rather than frame work.
    private readonly GameHarness game = new(services: s => s.NativeAds.Mode = NativePluginMode.Absent, beforeBoot: r => r.Prefs.SetInt("STICK_BRIDGES_IN_ENDLESS_MODE", 1));

    public void Dispose() => game.Dispose();

    [Fact]
    public void BootingThePermanentScenesWakesTheFramework()
    {
        var m = game.Manager;
        Assert.Equal(1, game.Prefs.GetInt("NumberLoginShowAds"));
        Assert.Equal(1, game.Prefs.GetInt("DATA_SKIN_UNLOCK_ORIGINAL"));
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, game.Prefs.GetInt("DATA_CURRENT_SKIN_EQUIPPED_", -1));
        Assert.True(GameService.Instance!.ServiceInitialized);
        Assert.False(m.IsLevelLoading);
        Assert.Null(game.LoadedLevel);
        Assert.Equal("200045", game.Services.Analytics.UserProperties["app_version"]);
        Assert.Equal(DateTime.Now.DayOfYear.ToString(), game.Services.Analytics.UserProperties["last_login"]);
        Assert.Equal(0, game.Prefs.GetInt("checkShowMAX", -1));
        Assert.Single(game.Services.Analytics.Named("screamChicken_halloween_skin_unlocked"));
        Assert.Equal(1, game.Prefs.GetInt("_OWL_ANALYTIC_SENT"));
        // Mini-games without a camera of their own draw through the framework's, the main camera.
        Assert.Same(m.MainCamera!.Camera, Engine.Drawing.Camera.Main);
        // The lobby opening at start leaves the stick bridge's endless mode.
        Assert.Equal(0, game.Prefs.GetInt("STICK_BRIDGES_IN_ENDLESS_MODE"));
    }

    [Fact]
    public void FirstLoadUnloadsNothingAndTheOverlayStaysAtLeastOneSecond()
    {
        var loading = game.Manager.UiController!.Loading!;
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_TOOTH);
        Assert.True(game.Manager.IsLevelLoading);
        Assert.True(loading.IsShown);
        // Both time checks below are measured from this stamp, so it is read before the host
        // advances.
        var opened = loading.OpenedAt;

        // Nothing is loaded until the overlay has covered the screen.
        game.Host.Advance(0.6);
        Assert.Empty(game.SceneEvents);

        var level = game.WaitForLevel(LEVEL_NAME.LVL_TOOTH);
        Assert.Equal(["load LVL_TOOTH"], game.SceneEvents);
        Assert.Equal((int)LEVEL_NAME.LVL_TOOTH, game.Manager.levelNow);
        Assert.Same(level, game.Manager.LevelManager);
        Assert.Equal(GameState.LOBBY, game.Manager.GameStateController.CurrentGameState);
        Assert.Equal(LevelResult.NotDecided, level.Result);
        // Registering in under a second shows that the level was ready early, so the wait checked
        // below comes from the overlay's minimum time and not from a slow load.
        Assert.True(game.Runtime.Clock.Time - opened < 1.0, "the level registered before the minimum overlay time");

        game.Host.RunUntil(() => !loading.IsShown, 180);
        // The small tolerance only absorbs floating-point rounding in the clock.
        Assert.True(loading.CloseStartedAt - opened >= 1.0 - 1e-6, $"the close began {loading.CloseStartedAt - opened:0.000} s after the open");
        // This line is logged at error level during a load that succeeds, so an error in the log
        // does not by itself mean that the load failed.
        Assert.Contains("indexlevel 2", game.Host.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    [Fact]
    public void ASecondLoadUnloadsTheFirstAndHomeThenLoadUnloadsNothing()
    {
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.OpenFromLobby(LEVEL_NAME.LVL_EGG);
        // The old scene is unloaded before the new one is loaded, so two level scenes are not
        // present together.
        Assert.Equal(["load LVL_TOOTH", "unload LVL_TOOTH", "load LVL_EGG"], game.SceneEvents);

        game.Manager.LoadHome();
        game.Host.Step(2);
        Assert.Null(game.LoadedLevel);
        // The manager's handle has to be cleared along with the scene, or the next load would try
        // to unload a scene that is already gone.
        Assert.Null(game.Manager.LoadedLevelScene);
        Assert.False(game.Manager.UiController!.UIInGameNormal_!.IsShown);

        game.OpenFromLobby(LEVEL_NAME.LVL_KNEANING);
        // Going home added "unload LVL_EGG", and the load after it adds only its own entry.
        Assert.Equal(["load LVL_TOOTH", "unload LVL_TOOTH", "load LVL_EGG", "unload LVL_EGG", "load LVL_KNEANING"], game.SceneEvents);
        Assert.Equal("LVL_KNEANING", game.LoadedLevel!.Key);
    }

    [Fact]
    public void RequestsDuringALoadAreIgnoredSoLevelScenesNeverStack()
    {
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        // Only this request is accepted. The next two calls and the one for LVL_MUSIC_BOX arrive
        // while it is running, which makes the three warnings counted below.
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_EGG);
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_KNEANING);
        game.Manager.LoadHome();
        game.Host.Step(20);
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_MUSIC_BOX);
        game.WaitForLevel(LEVEL_NAME.LVL_EGG);
        // The extra two seconds would let a request that had been queued instead of dropped show
        // up in the scene events.
        game.Host.Advance(2);

        Assert.Equal(["load LVL_TOOTH", "unload LVL_TOOTH", "load LVL_EGG"], game.SceneEvents);
        Assert.Equal((int)LEVEL_NAME.LVL_EGG, game.Manager.levelNow);
        Assert.Equal(3, game.Host.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("ignored")));
        Assert.Equal(0, game.Runtime.UnhandledCount);
    }

    /// <summary>
    /// Each row pairs a label with a request to make in the middle of a load. The theory expects
    /// the same outcome for all of them: one warning and an undisturbed load.
    /// </summary>
    public static TheoryData<string, Action<GameManager>> RequestsDuringALoad => new()
    {
        { "another load", m => m.LoadAddressbleLevel((int)LEVEL_NAME.LVL_KNEANING) },
        { "home", m => m.LoadHome() },
        { "back to the lobby", m => m.BackLobbyLevel() },
        { "build index load", m => m.LoadLevel() },
    };

    [Theory]
    [MemberData(nameof(RequestsDuringALoad))]
    public void ARequestWhileTheSceneIsLoadingLeavesTheLoadToFinish(string what, Action<GameManager> request)
    {
        // The label only serves to tell the cases apart in the test's display name.
        _ = what;
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_EGG);
        // Past the overlay's cover: the old scene is going and the new one is on its way.
        game.Host.Advance(0.7);
        request(game.Manager);
        game.WaitForLevel(LEVEL_NAME.LVL_EGG);
        game.Host.Advance(2);

        Assert.Equal(["load LVL_TOOTH", "unload LVL_TOOTH", "load LVL_EGG"], game.SceneEvents);
        // The manager must still hold the scene that was loaded, since that handle is what a later
        // load unloads.
        Assert.Same(game.LoadedLevel, game.Manager.LoadedLevelScene!.Scene);
        Assert.Equal(GameState.LOBBY, game.Manager.GameStateController.CurrentGameState);
        // The build index request has to be refused before it looks for a scene, otherwise it
        // would log this message instead of the warning.
        Assert.DoesNotContain(game.Host.LogSink.Lines, l => l.Message.StartsWith("No valid scene", StringComparison.Ordinal));
        Assert.Single(game.Host.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("ignored"));

        // The kept handle is what the next load replaces.
        game.OpenFromLobby(LEVEL_NAME.LVL_KNEANING);
        Assert.Equal("unload LVL_EGG", game.SceneEvents[^2]);
    }

    /// <summary>
    /// A scene that loads but contains no level manager, so nothing registers and the manager's
    /// loading flag stays set.
    /// </summary>
    private sealed class SceneWithoutController : Engine.Scenes.SceneBuilder
    {
        public override void Build(Engine.Scenes.Scene scene) => _ = new Engine.GameObject("Board");
    }

    [Fact]
    public void ALoadDuringThePendingCloseMovesTheCloseToItsOwnStamp()
    {
        // LVL_BOMB has no scene in the harness by default, so the test has to register one before
        // asking for it.
        GameBoot.RegisterLevel(game.Runtime, LEVEL_NAME.LVL_BOMB, () => new SceneWithoutController());
        var loading = game.Manager.UiController!.Loading!;
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        // The first overlay is still up for its minimum second when the next load begins.
        Assert.True(loading.IsShown);
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_BOMB);
        var reopened = game.Runtime.Clock.Time;
        game.Host.Advance(0.9);
        // NaN means that no close has begun since the overlay was last opened. By now more than a
        // second has passed since the first opening, so a close still tied to that stamp would
        // already have started.
        Assert.True(double.IsNaN(loading.CloseStartedAt), "the close waits for the second opening's stamp");
        game.Host.RunUntil(() => !double.IsNaN(loading.CloseStartedAt), 30);
        // The close may start up to two frames late at 60 frames a second, while the lower bound
        // leaves room only for rounding.
        Assert.InRange(loading.CloseStartedAt - reopened, 1.0 - 1e-4, 1.0 + (2.0 / 60));
        Assert.Equal("load LVL_BOMB", game.SceneEvents[^1]);
        Assert.True(game.Manager.IsLevelLoading);
    }

    [Fact]
    public void AScreenHolderWithoutAnOverlayStillLoads()
    {
        // Without an overlay there is no cover to wait for, so the load has to go on by itself.
        game.Manager.UiController!.Loading = null;
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        Assert.Equal(["load LVL_TOOTH"], game.SceneEvents);
        Assert.False(game.Manager.IsLevelLoading);
    }

    [Fact]
    public void AGameWithoutAScenePutsUpNoOverlayAndLoadsNothing()
    {
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_BOMB);
        // This is longer than the overlay's minimum second, so a load that had started after all
        // would have left a trace.
        game.Host.Advance(1.5);
        Assert.False(game.Manager.IsLevelLoading);
        Assert.False(game.Manager.UiController!.Loading!.IsShown);
        Assert.Empty(game.SceneEvents);
        Assert.Equal(0, game.Manager.levelNow);
    }

    [Fact]
    public void GoingHomeFromAChallengeClosesItsBarAndClearsTheEndlessFlag()
    {
        // Booting has already cleared the flag, so it is set again to show that going home clears
        // it too.
        game.Prefs.SetInt("STICK_BRIDGES_IN_ENDLESS_MODE", 1);
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        game.Manager.UiController!.UIInGameChallenge_!.Show(true, true);
        game.Manager.LoadLevelBeginChallenge();
        game.WaitForLevel(LEVEL_NAME.LVL_CUT_NGANG_1);

        game.Manager.LoadHome();
        game.Host.Step(2);
        Assert.False(game.Manager.UiController.UIInGameChallenge_.IsShown);
        Assert.Equal(0, game.Prefs.GetInt("STICK_BRIDGES_IN_ENDLESS_MODE"));
        Assert.Null(game.LoadedLevel);
        // A lobby tune fades in over a second.
        var music = SoundManager.Instance!.BgMusic;
        Assert.Contains(music.Clip!, SoundManager.Instance.SoundData.AudiosLobby);
        Assert.True(music.IsPlaying);
        // Two frames into the one-second fade the volume must be strictly between silent and full;
        // zero would mean that the fade had not begun, and one that it was skipped.
        Assert.InRange(music.Volume, 0.01f, 0.99f);
    }

    [Fact]
    public void AManagerMadeLateInTheSceneOnItsWayOutDoesNotEndTheNextLoad()
    {
        var tooth = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_EGG);
        // The late manager is parented to the outgoing scene and carries that scene's level, so
        // its registration must not be taken for the one the running load is waiting for.
        new GameObject("Late", tooth.Transform).AddComponent<TestLevelManager>().Level = LEVEL_NAME.LVL_TOOTH;
        game.Host.Step(2);
        Assert.True(game.Manager.IsLevelLoading);
        // So going home still waits for the load instead of leaving the egg to land behind the lobby.
        game.Manager.LoadHome();
        game.WaitForLevel(LEVEL_NAME.LVL_EGG);
        game.Host.Advance(2);
        Assert.Equal(["load LVL_TOOTH", "unload LVL_TOOTH", "load LVL_EGG"], game.SceneEvents);
        Assert.Same(game.LoadedLevel, game.Manager.LoadedLevelScene!.Scene);
    }

    [Fact]
    public void EveryRegistrationReentersTheLobbyState()
    {
        var lobby = game.Manager.GameStateController.LobbyGameAction;
        var seen = new List<string>();
        // The handlers are attached before the first level opens, so the list covers both
        // registrations.
        lobby.Entered += () => seen.Add("entered");
        lobby.Exited += () => seen.Add("exited");
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Manager.LoadLevelReplay();
        game.WaitForLevel(LEVEL_NAME.LVL_TOOTH);
        // The first registration only enters. The replay registers a second time and therefore
        // exits the state before entering it again, even though the state is the same.
        Assert.Equal(["entered", "exited", "entered"], seen);
        Assert.Equal(2, game.Host.LogSink.Lines.Count(l => l.Message == "OnEnter Lobby"));
        Assert.Equal(["load LVL_TOOTH", "unload LVL_TOOTH", "load LVL_TOOTH"], game.SceneEvents);
    }

    [Fact]
    public void ARunningLevelAllocatesNothingPerFrame()
    {
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        // Two seconds let the overlay finish and the work of opening the level die down, so that
        // only steady frames are measured.
        game.Host.Advance(2);
        Assert.Equal(0, FrameAllocations.Quietest(() => game.Host.Step(300)));
    }
}
