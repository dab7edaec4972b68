/*
 * Runs the start-up sequence on a headless host: consent, service polling, loading bar, master and
 * play scenes, fade, and start-up ad. Most tests build the harness with boot: false, so that they
 * can script services, preferences or event handlers first, and then start the boot themselves.
 * They advance frames until a condition holds and compare times on the unscaled clock. What the
 * game asked of the services is read back from the journal, and the scene order from the log.
 */
using Engine;
using Engine.Diagnostics;
using Game.Tests.Harness;
using Minigame.Zirto;
using Orvalen;
using Platform.Services;
using Platform.Services.Ads;

namespace Game.Tests.framework.core;

public sealed class SplashStartTests
{
    private static string[] ScenesLoadedInLog(GameHarness game) =>
        [.. game.Host.LogSink.Lines.Where(l => l.Message.StartsWith("Scene loaded: ", StringComparison.Ordinal)).Select(l => l.Message)];

    /// <summary>
    /// With services up, one poll leaves 5 - 0.2 = 4.8 and the master scene follows about 0.2 s
    /// after the splash's init. With services that never come up, 26 polls take 5.2 s and leave
    /// about -0.2, which is why the lower bounds are negative there.
    /// </summary>
    [Theory]
    [InlineData(false, 4.8f, 4.8f, 0.15, 0.35)]
    [InlineData(true, -0.21f, -0.19f, 5.15, 5.45)]
    public void TheSplashPollsTheServicesUntilTheyAreUpOrItsTimeIsUsed(bool servicesNeverUp, float leftLow, float leftHigh, double masterAfterLow, double masterAfterHigh)
    {
        using var game = new GameHarness(services: s => s.RemoteConfig.FailDependencyCheck = servicesNeverUp, boot: false);
        double? initAt = null, masterAt = null;
        float leftAtMaster = float.NaN, barAtMaster = float.NaN;
        // Subscribed before the boot starts, so the values are sampled at the moment the master
        // scene loads. Read after the run, the bar would show its final fill instead.
        game.Runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Key != MasterScene.Key) return;
            masterAt = game.Runtime.Clock.UnscaledTime;
            leftAtMaster = LoadingStartManager.Instance!.timeLoading;
            barAtMaster = LoadingStartManager.Instance.imgLoading!.FillAmount;
        };
        var boot = GameBoot.Start(game.Runtime);
        game.Host.RunUntil(() => game.Host.LogSink.Contains("Init Splash"), 300);
        // This is the zero point of the measured interval; the frames spent reaching the splash do
        // not count towards the polling time.
        initAt = game.Runtime.Clock.UnscaledTime;
        game.Host.RunUntil(() => boot.IsDone, 900);

        // Each poll takes 0.2 from the time left, in single precision: one poll, or 26 for 5 s.
        Assert.InRange(leftAtMaster, leftLow, leftHigh);
        Assert.InRange(masterAt!.Value - initAt.Value, masterAfterLow, masterAfterHigh);
        // The ads started before the master scene, whose player data then counts this launch.
        Assert.True(OrvalenAdManager.IsInit);
        // A count of exactly one also shows that the master scene's player data was set up once in
        // this boot.
        Assert.Equal(1, game.Prefs.GetInt("NumberLoginTimes"));
        Assert.True(GoogleMobileAdsController.IsInit);
        if (!servicesNeverUp) Assert.InRange(barAtMaster, 0.05f, 0.5f);
        // The lobby was opened even when the play scene came after the bar.
        Assert.Equal(0, game.Prefs.GetInt("STICK_BRIDGES_IN_ENDLESS_MODE", -1));
        Assert.Equal(["Scene loaded: Boot", "Scene loaded: Splash", "Scene loaded: Master", "Scene loaded: Play"], ScenesLoadedInLog(game));
    }

    [Fact]
    public void TheSplashFadesAtLeastASecondAfterTheBarAndThenStartsTheCappingClocks()
    {
        // A native start-up ad would hold the fade for as long as it is up.
        using var game = new GameHarness(services: s => s.NativeAds.Mode = NativePluginMode.Absent, boot: false);
        var boot = GameBoot.Start(game.Runtime, 2f);
        game.Host.RunUntil(() => LoadingStartManager.Instance != null, 60);
        var splash = LoadingStartManager.Instance!;
        var bar = splash.imgLoading!;
        var group = splash.group!;
        // The bar reaches 0.9 once loading has finished, and the wait before the fade is measured
        // from that frame. The two checks that follow confirm that loading is over and the game
        // manager exists by then.
        game.Host.RunUntil(() => bar.FillAmount >= 0.9f, 400);
        var barAt = game.Runtime.Clock.UnscaledTime;
        Assert.True(splash.finishLoading);
        Assert.NotNull(GameManager.Instance);

        game.Host.RunUntil(() => group.Alpha < 1f, 200);
        Assert.InRange(game.Runtime.Clock.UnscaledTime - barAt, 1.0, 1.1);
        // Checked while the fade is still running, and again after the boot is done: the capping
        // clocks must start after the fade and only once.
        Assert.DoesNotContain(game.Services.Journal.Of(OrvalenAdManager.Service), e => e.Name == "InitCappingTime");
        game.Host.RunUntil(() => boot.IsDone, 60);
        Assert.Equal(1f, bar.FillAmount);
        Assert.True(group.GameObject.IsDestroyed);
        Assert.Single(game.Services.Journal.Of(OrvalenAdManager.Service), e => e.Name == "InitCappingTime");
        // The splash scene stays loaded under the permanent scenes; the loader and the manager live on.
        Assert.NotNull(game.Runtime.Scenes.GetSceneByKey(SplashScene.Key));
        Assert.Null(game.Runtime.Scenes.GetSceneByKey(BootScene.Key));
        // The handles run from newest to oldest, the reverse of the load order Splash, Master,
        // Play. The boot scene has no handle left, in line with the null check above.
        Assert.Equal([PlayScene.Key, MasterScene.Key, SplashScene.Key], SceneLoader.Instance!.handles.Select(h => h.Key));
        Assert.Same(splash, LoadingStartManager.Instance);
    }

    [Fact]
    public void ASceneThatNeverLoadsKeepsTheSplashUpAndIsNamedOnceAfterThirtySeconds()
    {
        using var game = new GameHarness(boot: false);
        var boot = GameBoot.Start(game.Runtime, 0.2f);
        game.Host.RunUntil(() => LoadingStartManager.Instance != null, 60);
        var splash = LoadingStartManager.Instance!;
        // The name has to be swapped as soon as the loader exists, before it asks for the play
        // scene; a later swap could come after the real scene was requested.
        splash.playScene = "NoSuchScene";

        game.Host.Advance(29);
        // The message must both start with "The splash" and name the scene, so an error about the
        // same scene from elsewhere is not mistaken for the splash's own report.
        Assert.DoesNotContain(game.Host.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("NoSuchScene'", StringComparison.Ordinal) && l.Message.StartsWith("The splash", StringComparison.Ordinal));
        // The thirty seconds begin some time after the boot does, so the advance goes well past
        // them, to 39 s. The surplus also gives a repeated message time to appear and fail the
        // Assert.Single.
        game.Host.Advance(10);
        Assert.Single(game.Host.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("The splash waited 30 s for scene 'NoSuchScene'", StringComparison.Ordinal));
        Assert.False(boot.IsDone);
        Assert.False(splash.group!.GameObject.IsDestroyed);
        Assert.Equal(1f, splash.group.Alpha);
        // The bar stops near 0.9 and does not fill, because the last stretch is left for a play
        // scene that did load.
        Assert.InRange(splash.imgLoading!.FillAmount, 0.9f, 0.91f);
        Assert.DoesNotContain(game.Services.Journal.Of(OrvalenAdManager.Service), e => e.Name == "InitCappingTime");
    }

    [Fact]
    public void NothingStartsBeforeTheConsentFormIsAnswered()
    {
        using var game = new GameHarness(services: s => s.Consent.Mode = ConsentMode.Required, boot: false);
        var boot = GameBoot.Start(game.Runtime, 0.2f);
        // Without a pending form the master scene follows the splash's init within a fraction of a
        // second, so three seconds are ample to expose an early start.
        game.Host.Advance(3);
        Assert.False(game.Host.LogSink.Contains("Init Splash"));
        Assert.Null(game.Runtime.Scenes.GetSceneByKey(MasterScene.Key));
        Assert.Equal(0f, LoadingStartManager.Instance!.imgLoading!.FillAmount);
        // Nor do configuration, analytics or the ads: until the answer only the consent service hears from the game.
        Assert.All(game.Services.Journal.Entries, e => Assert.Equal(ConsentStandIn.Service, e.Service));

        game.Services.Consent.AnswerForm(true);
        game.Host.RunUntil(() => boot.IsDone, 400);
        Assert.NotNull(GameManager.Instance);
        var journal = game.Services.Journal.Entries.ToList();
        var answered = journal.FindIndex(e => e.Service == ConsentStandIn.Service && e.Name == "ConsentFormDismissed");
        // FindIndex gives -1 when nothing matches. Without this check a missing dismissal would
        // make the two comparisons below pass for entries at any position; a missing later entry
        // gives -1 and fails them.
        Assert.True(answered >= 0);
        Assert.True(journal.FindIndex(e => e.Service == RemoteConfigStandIn.Service && e.Name == "CheckDependencies") > answered);
        Assert.True(journal.FindIndex(e => e.Service == AnalyticsStandIn.Service) > answered);
    }

    /// <summary>
    /// Without the plugin, a first launch (0) shows nothing and a later one (1) shows the
    /// mediation's app-open ad. With the plugin present the native slot is used on both, and the
    /// mediation is not asked to show.
    /// </summary>
    [Theory]
    [InlineData(0, NativePluginMode.Absent, 0, 0)]
    [InlineData(1, NativePluginMode.Absent, 1, 0)]
    [InlineData(0, NativePluginMode.Present, 0, 1)]
    [InlineData(1, NativePluginMode.Present, 0, 1)]
    public void TheStartUpAdIsTheNativeSlotAndOnlyLaterLaunchesFallBackToTheMediationsAppOpenAd(int shownBefore, NativePluginMode plugin, int appOpenShows, int nativeShows)
    {
        using var game = new GameHarness(services: s => s.NativeAds.Mode = plugin, boot: false);
        // Stored before Boot, since the start-up sequence reads it to tell a first launch from a
        // later one.
        game.Prefs.SetInt("showAOA", shownBefore);
        game.Boot(LoadingStartManager.DefaultTimeLoading);
        Assert.Equal(appOpenShows, game.Services.Journal.Of(MediationStandIn.Service).Count(e => e.Kind == "call" && e.Name == "ShowAppOpen"));
        var native = game.Services.Journal.Of(Platform.Services.Ads.Native.NativeAdPluginStandIn.Service, "call").Where(e => e.Name == "showNativeAd").ToList();
        Assert.Equal(nativeShows, native.Count);
        Assert.All(native, e => Assert.Equal(LoadingStartManager.StartAOAPlacement, e["arg0"]));
        // The flag ends at 1 in all four cases, even when no ad was shown, so the next launch
        // counts as a later one.
        Assert.Equal(1, game.Prefs.GetInt("showAOA"));
    }
}
