/*
 * Checks how the game's services start: the dependency check, remote configuration, analytics and
 * attribution. Configuration runs as a chain of calls answered on later frames, and the journal
 * keeps both, so tests can compare their order. The `services` callback prepares the services
 * before the start, and a harness made with `boot: false` lets a test act before or during it.
 * Whatever fails on the way, configuration must still end, so that the game goes on with the
 * callers' defaults.
 */
using System.Globalization;
using Game.Tests.Harness;
using Platform.Services.Ads;
using Platform.Services;

namespace Game.Tests.framework.core;

public sealed class ServiceStartTests
{
    /// <summary>
    /// Turns each journal entry into text such as "call Fetch" or "callback Fetch", in the order
    /// written, so a test can compare the whole sequence.
    /// </summary>
    private static IEnumerable<string> Steps(GameHarness game) =>
        game.Services.Journal.Of(RemoteConfigStandIn.Service).Select(e => e.Kind + " " + e.Name);

    [Fact]
    public void ConfigurationIsDoneOnlyAfterTheFetchedValuesAreActive()
    {
        using var game = new GameHarness(services: s =>
        {
            s.RemoteConfig.SetServerValue("config_show_max", "true");
            s.RemoteConfig.SetServerValue("config_level_show_inter_ad", "7");
        });
        // Setting the defaults and fetching are both asked for before either has answered, but
        // Activate waits for the answer to Fetch.
        Assert.Equal(
            ["call CheckDependencies", "callback CheckDependencies", "call SetDefaults", "call Fetch",
             "callback SetDefaults", "callback Fetch", "call Activate", "callback Activate"],
            Steps(game));
        // Every answer came in a frame after the call that asked for it.
        var journal = game.Services.Journal.Of(RemoteConfigStandIn.Service).ToList();
        foreach (var answer in journal.Where(e => e.Kind == "callback"))
            Assert.True(answer.Frame > journal.First(e => e.Kind == "call" && e.Name == answer.Name).Frame, answer.Name);

        Assert.Equal(7, TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4));
        // The server's text "true" ends up as the number 1 in the preferences, where it outlasts
        // this run.
        Assert.Equal(1, game.Prefs.GetInt("checkShowMAX"));
        Assert.True(GameService.Instance!.IsGetConfigDone);
    }

    [Fact]
    public void AFailedDependencyCheckStillEndsConfigurationWithTheDefaults()
    {
        using var game = new GameHarness(services: s =>
        {
            s.RemoteConfig.FailDependencyCheck = true;
            // Revenue reports go out whether analytics is up or not; no native banner sends one here.
            s.NativeAds.Mode = NativePluginMode.Absent;
            s.RemoteConfig.SetServerValue("config_show_max", "true");
        });
        var service = GameService.Instance!;
        Assert.True(service.IsGetConfigDone);
        // Done and initialised are separate states: waiting code may go on although the services
        // did not come up.
        Assert.False(service.ServiceInitialized);
        Assert.Equal(VerifyService.Error, service.serviceReady);
        // The server offers "true", yet 0 is stored. The fallback of -1 proves that the 0 was
        // written and that the key is not just missing.
        Assert.Equal(0, game.Prefs.GetInt("checkShowMAX", -1));
        Assert.Equal(4, TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4));
        // After the failed check an analytics event is dropped, so the event list stays empty.
        Analytics.LogEventByName("play_mode_challenge");
        Assert.Empty(game.Services.Analytics.Events);
    }

    [Fact]
    public void TheOnceAnInstallEventIsNotSentAgainOnTheNextStart()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        // The first game is closed before the second starts, so the store is what carries the mark
        // that the event was sent.
        using (var first = new GameHarness(prefs: store))
            Assert.Single(first.Services.Analytics.Named("screamChicken_halloween_skin_unlocked"));
        using var second = new GameHarness(prefs: store);
        Assert.Empty(second.Services.Analytics.Named("screamChicken_halloween_skin_unlocked"));
    }

    [Fact]
    public void TheMessagingTokenReachesTheAttributionServiceOnALaterFrame()
    {
        using var game = new GameHarness();
        game.Services.Analytics.IssueToken("token-1");
        // The token is passed on by a later frame and not inside IssueToken, so the attribution
        // service has nothing yet.
        Assert.Null(game.Services.Attribution.UninstallToken);
        game.Host.Step();
        Assert.Equal("token-1", game.Services.Attribution.UninstallToken);
    }

    [Fact]
    public void AThrowingCheckStillEndsConfigurationWithTheDefaultsAndTheGameRunning()
    {
        var signals = 0;
        using var game = new GameHarness(
            services: s =>
            {
                s.RemoteConfig.ThrowOnDependencyCheck = true;
                s.RemoteConfig.SetServerValue("config_show_max", "true");
            },
            beforeBoot: r => r.Scenes.SceneLoaded += scene =>
            {
                // GameService.Instance is there once the splash scene has loaded, and
                // configuration has not ended yet, so a handler added here does not miss the
                // signal.
                if (scene.Key == Orvalen.SplashScene.Key) GameService.Instance!.ActRemoteConfigLoadSucces += () => signals++;
            },
            boot: false);
        var boot = Orvalen.GameBoot.Start(game.Runtime);
        game.Host.RunUntil(() => boot.IsDone);
        // The extra second gives a repeated signal time to arrive, so the count of 1 means exactly
        // once.
        game.Host.Advance(1);
        var service = GameService.Instance!;
        Assert.Equal(1, signals);
        Assert.True(service.IsGetConfigDone);
        Assert.False(service.ServiceInitialized);
        Assert.Equal(VerifyService.Error, service.serviceReady);
        Assert.Equal(0, game.Prefs.GetInt("checkShowMAX", -1));
        Assert.Equal(0, game.Runtime.UnhandledCount);
    }

    /// <summary>
    /// The server holds 9 in each row, so reading the caller's 4 shows that nothing from the failed
    /// fetch got through. Pending counts as a failure too and must not leave the start waiting.
    /// </summary>
    [Theory]
    [InlineData(FetchOutcome.Throttled)]
    [InlineData(FetchOutcome.Error)]
    [InlineData(FetchOutcome.Pending)]
    [InlineData(FetchOutcome.Canceled)]
    public void EveryKindOfFetchFailureRaisesTheSignalOnceWithDefaults(FetchOutcome outcome)
    {
        var signals = 0;
        using var game = new GameHarness(
            services: s =>
            {
                s.RemoteConfig.NextFetchOutcome = outcome;
                s.RemoteConfig.SetServerValue("config_level_show_inter_ad", "9");
            },
            beforeBoot: r => r.Scenes.SceneLoaded += scene =>
            {
                if (scene.Key == Orvalen.SplashScene.Key) GameService.Instance!.ActRemoteConfigLoadSucces += () => signals++;
            });
        // Ten more frames would let a second signal show up in the count.
        game.Host.Step(10);
        Assert.Equal(1, signals);
        Assert.True(GameService.Instance!.IsGetConfigDone);
        Assert.Equal(4, TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4));
        Assert.DoesNotContain("call Activate", Steps(game));
    }

    [Fact]
    public void ValuesComeFromTheConfigFileInTheDataFolderAndAreCachedForAnHour()
    {
        using var game = new GameHarness(boot: false);
        // The harness is made without booting so that its data folder exists and the file can be
        // written before the start reads it.
        File.WriteAllText(Path.Combine(game.Runtime.DataFolder, RemoteConfigStandIn.FileName),
            """{ "music_box_config_time_show_ads_ingame": 1.5, "hide_locked": true, "config_ad_units_inter_price_floor": "a,b" }""");
        game.Boot();
        Assert.Equal(1.5f, TalpexRemoteConfig.GetFloatConfig("music_box_config_time_show_ads_ingame", 90));
        Assert.True(TalpexRemoteConfig.GetBoolConfig("hide_locked", false));
        Assert.Equal("a,b", TalpexRemoteConfig.GetStringConfig("config_ad_units_inter_price_floor", ""));

        // A second fetch within the hour serves the cached values and asks nothing new.
        game.Services.RemoteConfig.SetServerValue("hide_locked", "false");
        TalpexRemoteConfig.FetchData();
        game.Host.Step(5);
        // The server now says false, so true here can come only from the values already active.
        Assert.True(TalpexRemoteConfig.GetBoolConfig("hide_locked", false));
    }

    /// <summary>
    /// Besides words and empty text there is "1,5", which must be read neither as 15 nor as 1.5, so
    /// a comma is not taken as a group or decimal sign.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1,5")]
    public void AValueThatDoesNotParseGivesTheCallersDefault(string text)
    {
        using var game = new GameHarness(services: s =>
        {
            s.RemoteConfig.SetServerValue("k", text);
        });
        Assert.Equal(42, TalpexRemoteConfig.GetIntConfig("k", 42));
        Assert.Equal(2.5f, TalpexRemoteConfig.GetFloatConfig("k", 2.5f));
        // Asking with both defaults shows that the caller's value comes back, and not a fixed
        // false for unreadable text.
        Assert.True(TalpexRemoteConfig.GetBoolConfig("k", true));
        Assert.False(TalpexRemoteConfig.GetBoolConfig("k", false));
        Assert.Equal(7, TalpexRemoteConfig.GetIntConfig("missing", 7));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("FALSE", false)]
    [InlineData("False", false)]
    [InlineData("0", false)]
    public void BooleanTextsReadTheSameInAnyLetterCase(string text, bool expected)
    {
        using var game = new GameHarness(services: s => s.RemoteConfig.SetServerValue("k", text));
        // The default is the opposite of the expected value, so a text that was not understood
        // would fail the test instead of passing by luck.
        Assert.Equal(expected, TalpexRemoteConfig.GetBoolConfig("k", !expected));
    }

    [Fact]
    public void NumbersAreReadTheSameInEveryCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma for decimals and the point for groups, so parsing by the current
        // culture could turn "1.5" into 15. The culture is set before the start, so storing and
        // reading both run under it.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var game = new GameHarness(services: s => s.RemoteConfig.SetServerValue("f", "1.5"));
            Assert.Equal(1.5f, TalpexRemoteConfig.GetFloatConfig("f", 0f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void BeforeTheServiceAcceptsItsDefaultsEveryReadGivesTheDefault()
    {
        // No native start-up ad holding the splash past the wait below.
        using var game = new GameHarness(services: s =>
        {
            s.RemoteConfig.SetServerValue("config_level_show_inter_ad", "9");
            s.NativeAds.Mode = NativePluginMode.Absent;
        }, boot: false);
        var boot = Orvalen.GameBoot.Start(game.Runtime);
        // This stops in the short time when the services are up but the defaults are not yet
        // accepted. A read must give the caller's 4 there, and the server's 9 once configuration
        // is done.
        game.Host.RunUntil(() => GameService.Instance is { ServiceInitialized: true });
        Assert.False(TalpexRemoteConfig.InitSuccess);
        Assert.Equal(4, TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4));
        game.Host.RunUntil(() => GameService.Instance!.IsGetConfigDone && boot.IsDone);
        Assert.Equal(9, TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4));
    }

    [Fact]
    public void FetchedValuesBecomeReadableWhenTheActivationCompletes()
    {
        using var game = new GameHarness(boot: false);
        var config = game.Services.RemoteConfig;
        config.SetServerValue("hide_locked", "true");
        // The game is not booted, so the test makes the calls itself. A zero cache time asks for
        // fresh values, and the two steps after it give the fetch time to answer.
        config.FetchAsync(TimeSpan.Zero, _ => { });
        game.Host.Step(2);
        var done = false;
        config.ActivateAsync(_ => done = true);
        // Calling ActivateAsync changes nothing yet; the key appears when its callback has run on
        // a later frame.
        Assert.False(config.ContainsKey("hide_locked"));
        game.Host.RunUntil(() => done);
        Assert.Equal("true", config.GetValue("hide_locked").StringValue);
    }

    [Fact]
    public void TheRevenueReportIdsAreFilledWhenTheServicesAnswer()
    {
        using var game = new GameHarness();
        Assert.Equal(game.Services.Attribution.GetDeviceId(), AnalyticsRevenueAds.AttributionID);
        Assert.Equal(game.Services.Analytics.InstanceId, AnalyticsRevenueAds.AnalyticsID);
    }

    [Fact]
    public void TheDeviceKeepsOneAttributionIdAcrossRuns()
    {
        // A random folder name keeps parallel or repeated test runs apart, so an id left by
        // another run cannot be picked up.
        var folder = Path.Combine(Path.GetTempPath(), "orvalen-attr-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each run opens and closes its own host, so an id that stays the same must have been
            // read back from the shared folder.
            string Run()
            {
                using var host = new Engine.Testing.HeadlessHost(new Engine.Testing.HeadlessOptions { DataFolder = folder });
                return PlatformServices.For(host.Runtime).Attribution.GetDeviceId();
            }
            var first = Run();
            Assert.Equal(first, Run());
            Assert.True(Guid.TryParse(first, out _));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
