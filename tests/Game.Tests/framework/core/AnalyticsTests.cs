using Game.Tests.Harness;
using Orvalen;
using Platform.Services.Ads;
using Platform.Services;

namespace Game.Tests.framework.core;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The rows pass the mode as a bare number and as this enum, and both forms must give the same
    /// suffix: 1 and TAP give "tap", 0 and VOICE give "voice".
    /// </summary>
    public enum ControlMode
    {
        VOICE = 0,
        TAP = 1,
    }

    public enum Instrument
    {
        PIANO = 0,
        GUITAR = 1,
        HARP = 4,
    }

    /// <summary>
    /// Each row holds a lambda, so the call runs inside the test after the harness is up and not
    /// while the rows are built. The third value is the expected level text, with null meaning an
    /// event without parameters. In the LogEndGameDoRe rows the second argument picks the name: 2
    /// gives "kara" and 1 gives "dore". LogTouchBtnHeart turns its number into a game name, so 18
    /// must give LVL_TAP_DRILl with exactly that spelling.
    /// </summary>
    public static TheoryData<Action, string, string?> Events => new()
    {
        { () => Analytics.LogEndGameWin(7), "level_win_200028", "7" },
        { () => Analytics.LogEndGameLose(3), "level_lose_200028", "3" },
        { () => Analytics.LogEndGameCake(3, false), "level_lose_cake_200028", "3" },
        { () => Analytics.LogEndGameRedLight(4, true), "level_win_red_200028", "4" },
        { () => Analytics.LogEndGameConnectDot(5, true), "level_win_con_200028", "5" },
        { () => Analytics.LogEndGameGeneral(9, false, "bblast"), "level_lose_bblast_200028", "9" },
        { () => Analytics.LogEndGameDoRe(2, 2), "level_voice_kara_200028", "2" },
        { () => Analytics.LogEndGameDoRe(2, 1), "level_win_dore_200028", "2" },
        { () => Analytics.LogEndGameScreamChicken(1, 6, false), "level_lose_screamChicken_tap_200028", "6" },
        { () => Analytics.LogEndGameScreamChicken(ControlMode.TAP, 6, true), "level_win_screamChicken_tap_200028", "6" },
        { () => Analytics.LogEndGameStickBridges(0, 8, true), "level_win_stickBridges_voice_200028", "8" },
        { () => Analytics.LogEndGameStickBridges(ControlMode.TAP, 2, false), "level_lose_stickBridges_tap_200028", "2" },
        { () => Analytics.LogEndGameScreamChicken(ControlMode.VOICE, 3, false), "level_lose_screamChicken_voice_200028", "3" },
        { () => Analytics.LogEndlessScoreStickBridges(15), "level_endless_stickBridges_score_", "15" },
        { () => Analytics.LogEndGameOneLine("Expert", 12), "lvl_win_1line_Expert_200028", "12" },
        { () => Analytics.LogTouchBtnHeart(50, true), "love_yes_LVL_MUSIC_BOX", null },
        { () => Analytics.LogTouchBtnHeart(18, false), "love_no_LVL_TAP_DRILl", null },
        { () => Analytics.LogEventByName("play_mode_challenge"), "play_mode_challenge", null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EventsAreNamedAndCarryTheLevel(Action log, string name, string? level)
    {
        using var game = new GameHarness();
        // Whatever booting has already sent is counted first, so Skip leaves just the events of
        // the call under test.
        var before = game.Services.Analytics.Events.Count;
        log();
        var sent = Assert.Single(game.Services.Analytics.Events.Skip(before));
        Assert.Equal(name, sent.Name);
        Assert.Equal(level, sent["level"]);
        // The count makes level the sole parameter, and for rows with a null level it shows that
        // nothing at all was attached.
        Assert.Equal(level == null ? 0 : 1, sent.Parameters.Count);
    }

    /// <summary>
    /// Rows give the event name, the parameter key and its value. The value is the enum member's
    /// name, so HARP is sent as "HARP" and not as its number 4, and the two events use differently
    /// styled keys.
    /// </summary>
    public static TheoryData<Action, string, string, string> Choices => new()
    {
        { () => Analytics.LogStickBridgeChooseInstrument(Instrument.HARP), "stickBridge_choose_instrument_200028", "choose_instrument", "HARP" },
        { () => Analytics.LogScreamChickenChooseSkin(Pexund.Minigame.HoriEndless.TypeSkin.CAPYBARA), "screamChicken_choose_skin_200028", "chooseSkin", "CAPYBARA" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void ChoiceEventsCarryTheFixedNumberAndNameTheChoiceInTheirParameter(Action log, string name, string key, string value)
    {
        using var game = new GameHarness();
        var before = game.Services.Analytics.Events.Count;
        // Taken after boot, so the comparison at the end shows that a choice event writes no log
        // line, unlike LogEndGameWin.
        var lines = game.Host.LogSink.Lines.Count;
        log();
        var sent = Assert.Single(game.Services.Analytics.Events.Skip(before));
        Assert.Equal(name, sent.Name);
        Assert.Equal(value, Assert.Single(sent.Parameters, p => p.Key == key).Value);
        Assert.Single(sent.Parameters);
        Assert.Equal(lines, game.Host.LogSink.Lines.Count);
    }

    [Fact]
    public void NothingIsSentBeforeTheServiceIsUpOrForAnUnknownMode()
    {
        using var game = new GameHarness(boot: false);
        Analytics.LogEventByName("x");
        Analytics.LogEndGameWin(7);
        Assert.Empty(game.Services.Analytics.Events);
        // Before boot the event is dropped, but the call still writes its log line, so the method
        // did run and did not throw.
        Assert.True(game.Host.LogSink.Contains("Level win ----- 7"));

        game.Boot();
        // From here the service takes events, so an unchanged count comes from the arguments
        // alone: LogEndGameDoRe knows 1 and 2 but not 3, and LogEndGameScreamChicken knows 0 and 1
        // but not 2.
        var before = game.Services.Analytics.Events.Count;
        Analytics.LogEndGameDoRe(1, 3);
        Analytics.LogEndGameScreamChicken(2, 1, true);
        Assert.Equal(before, game.Services.Analytics.Events.Count);
    }

    [Fact]
    public void EventsAreAlsoWrittenAsJsonLinesInTheDataFolder()
    {
        using var game = new GameHarness();
        Analytics.LogEndGameWin(7);
        // The file is read while the game is still running, so a line has to reach the disk when
        // its event is logged, not at shutdown.
        var lines = File.ReadAllLines(Path.Combine(game.Runtime.DataFolder, AnalyticsStandIn.FileName));
        Assert.Contains(lines, l => l.Contains("\"name\":\"level_win_200028\"") && l.Contains("\"level\":\"7\""));
        // User properties share the file with the events and are told apart by their "kind" field.
        Assert.Contains(lines, l => l.Contains("\"kind\":\"user_property\"") && l.Contains("app_version"));
    }

    [Fact]
    public void SmallRevenuesAreHeldBackUntilTheirSumReachesTheThreshold()
    {
        using var game = new GameHarness();
        ImpressionData Paid(double revenue) => new() { NetworkName = "net", Revenue = revenue, AdFormat = "INTER" };
        AnalyticsRevenueAds.SendEventThreshold(Paid(0.4), AdFormat.interstitial);
        AnalyticsRevenueAds.SendEventThreshold(Paid(0.5), AdFormat.interstitial);
        // 0.4 + 0.5 stays cached as 0.9 with nothing sent, so the threshold must lie above 0.9.
        // The tolerance of five decimals absorbs rounding in the stored sum.
        Assert.Equal(0.9, AnalyticsRevenueAds.GetRevenueCache(AdFormat.interstitial), 5);
        Assert.Empty(game.Services.Analytics.Named("ad_impression_threshold"));

        // Another format keeps its own sum.
        AnalyticsRevenueAds.SendEventThreshold(Paid(0.3), AdFormat.banner);
        AnalyticsRevenueAds.SendEventThreshold(Paid(0.2), AdFormat.interstitial);
        var sent = Assert.Single(game.Services.Analytics.Named("ad_impression_threshold"));
        // The event carries the whole sum, 0.4 + 0.5 + 0.2 = 1.1, and not the last payment of 0.2.
        // Sending sets this format's cache back to 0, while the banner's 0.3 neither counts
        // towards the sum nor gets cleared.
        Assert.Equal("1.1", sent["value"]);
        Assert.Equal("mediation", sent["ad_platform"]);
        Assert.Equal(0, AnalyticsRevenueAds.GetRevenueCache(AdFormat.interstitial));
        Assert.Equal(0.3, AnalyticsRevenueAds.GetRevenueCache(AdFormat.banner), 5);
    }

    [Fact]
    public void AnOldReportTimeSendsEvenASmallRevenue()
    {
        using var game = new GameHarness();
        // The saved report time is set one day back, so 0.01 goes out on age alone, far below the
        // sum that the threshold needs. The "o" format with the invariant culture keeps the text
        // independent of the machine's locale.
        AnalyticsRevenueAds.SetTimeLogin(AdFormat.video_rewarded, DateTime.Now.AddDays(-1).ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        AnalyticsRevenueAds.SendEventThreshold(new ImpressionData { Revenue = 0.01 }, AdFormat.video_rewarded);
        Assert.Equal("0.01", Assert.Single(game.Services.Analytics.Named("ad_impression_threshold"))["value"]);
        // Sending also renews the saved time, so the one-day condition no longer holds and the
        // next small revenue would wait again.
        Assert.False(AnalyticsRevenueAds.CheckConditionDay(AnalyticsRevenueAds.GetTimeLogin(AdFormat.video_rewarded), 1));
    }

    [Fact]
    public void AParameterGivenTwiceStillWritesTheEventLine()
    {
        using var game = new GameHarness();
        // A repeated key must not break the building of the JSON object; the later value, "2", has
        // to appear in the line.
        game.Services.Analytics.LogEvent("twice", new("level", "1"), new("level", "2"));
        var lines = File.ReadAllLines(Path.Combine(game.Runtime.DataFolder, AnalyticsStandIn.FileName));
        Assert.Contains(lines, l => l.Contains("\"name\":\"twice\"") && l.Contains("\"level\":\"2\""));
    }

    [Fact]
    public void APaidImpressionIsReportedTwiceEvenBeforeTheServiceIsUp()
    {
        // Without a boot the Analytics calls drop their events, but these revenue reports must
        // still go out.
        using var game = new GameHarness(boot: false);
        AnalyticsRevenueAds.SendEvent(new ImpressionData
        {
            CountryCode = "VN", NetworkName = "net", AdUnitIdentifier = "unit-1", Placement = "inter_level_normal", Revenue = 0.0123, AdFormat = "INTER",
        });
        AnalyticsRevenueAds.SendEvent(new AdPaidEvent { NetworkName = "admob", Revenue = 0.5, AdFormat = "NATIVE" });

        var events = game.Services.Analytics.Events;
        // Every impression gives two events, always in this order, so two impressions give four.
        // The two events of a pair carry equal parameters.
        Assert.Equal(["ad_impression_talpex", "ad_impression", "ad_impression_talpex", "ad_impression"], events.Select(e => e.Name));
        Assert.Equal(events[0].Parameters, events[1].Parameters);
        // The parameters are compared as a sequence, so their order matters too. The currency
        // comes from the sender, as the impression above does not set one.
        Assert.Equal(
            ["ad_platform=mediation", "ad_source=net", "ad_unit_name=unit-1", "currency=USD", "value=0.0123",
             "placement=inter_level_normal", "country_code=VN", "ad_format=INTER"],
            events[0].Parameters.Select(p => p.Key + "=" + p.Value));
        // The type of the argument decides the platform: ImpressionData gives "mediation" and
        // AdPaidEvent gives "GoogleAdMob".
        Assert.Equal("GoogleAdMob", events[2]["ad_platform"]);
        var lines = File.ReadAllLines(Path.Combine(game.Runtime.DataFolder, AnalyticsStandIn.FileName));
        // In the file the value is a bare JSON number, while the other parameters, such as
        // ad_source, are quoted strings.
        Assert.Contains(lines, l => l.Contains("\"name\":\"ad_impression\"") && l.Contains("\"value\":0.0123") && l.Contains("\"ad_source\":\"net\""));

        var revenue = game.Services.Journal.Of(AttributionStandIn.Service, "ad_revenue").ToList();
        // Attribution gets one entry per impression, not two, so doubling the analytics events
        // must not double the revenue.
        Assert.Equal(2, revenue.Count);
        Assert.Equal("0.0123", revenue[0]["revenue"]);
        Assert.Equal("unit-1", revenue[0]["ad_unit"]);
        Assert.Equal("inter_level_normal", revenue[0]["placement"]);
        Assert.Equal("INTER", revenue[0]["ad_type"]);
        Assert.Equal("mediation", revenue[0]["mediation_network"]);
        // Both mediation_network codes checked here are the ones used when no config file names
        // others.
        Assert.Equal("mobile_ads", revenue[1]["mediation_network"]);
    }

    [Fact]
    public void TheMediationNetworkCodesComeFromTheConfigFile()
    {
        // No native banner paying on its own while the three reports are read.
        using var game = new GameHarness(services: s => s.NativeAds.Mode = NativePluginMode.Absent, boot: false);
        // The file must exist before Boot, which reads the codes from it; written later, it would
        // leave the reports with the default codes.
        File.WriteAllText(Path.Combine(game.Runtime.DataFolder, RemoteConfigStandIn.FileName),
            """{ "attribution_mediation_network": "med_code", "attribution_mobile_ads_network": "ads_code" }""");
        game.Boot();
        AnalyticsRevenueAds.SendEvent(new ImpressionData { NetworkName = "net", Revenue = 0.1 });
        AnalyticsRevenueAds.SendEvent(new AdPaidEvent { NetworkName = "admob", Revenue = 0.2 });
        // SendRevAdmob takes a plain amount and shares the mobile ads code with AdPaidEvent, hence
        // "ads_code" twice in the expected list.
        AnalyticsRevenueAds.SendRevAdmob(0.3, "open");

        var codes = game.Services.Journal.Of(AttributionStandIn.Service, "ad_revenue").Select(e => e["mediation_network"]);
        Assert.Equal(["med_code", "ads_code", "ads_code"], codes);
    }
}
