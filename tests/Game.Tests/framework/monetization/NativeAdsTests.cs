using Engine;
using Orvalen;
using Orvalen.Utilities;
using Platform.Services.Ads;
using Platform.Services.Ads.Native;

namespace Game.Tests.framework.monetization;

public sealed class NativeAdsTests
{
    /// <summary>
    /// The instance exists only once a game has been built, so a test that reads it too early stops
    /// with a clear message instead of a null reference.
    /// </summary>
    private static NativeAdsMananger Manager => NativeAdsMananger.Instance ?? throw new InvalidOperationException("No native ads");

    /// <summary>
    /// The enum value doubles as the index into the list, so reordering either one would hand the
    /// tests the wrong slot.
    /// </summary>
    private static NativeAdObject Slot(PlacementAdsNative type) => Manager.listNativeAdObjects[(int)type];

    private static void WaitForSlot(AdsGame ads, PlacementAdsNative type) =>
        ads.Game.Host.RunUntil(() => Slot(type).IsAdLoaded, 600);

    /// <summary>
    /// Skipping the first entries leaves out what start-up and loading wrote. State entries are
    /// dropped as well, leaving calls and callbacks in journal order.
    /// </summary>
    private static IEnumerable<JournalLine> Native(AdsGame ads, int from) => ads.Services.Journal.Entries.Skip(from)
        .Where(e => e.Service == NativeAdPluginStandIn.Service && e.Kind != "state")
        .Select(e => new JournalLine(e.Kind, e.Name, e["object"]));

    private sealed record JournalLine(string Kind, string Name, string? Object);

    [Fact]
    public void ANativeFullScreenAdOpensPaysOnceAndOnItsCloseRestartsEveryClock()
    {
        using var ads = new AdsGame(nativeAds: true);
        WaitForSlot(ads, PlacementAdsNative.MB_INTER_BACK_HOME);
        ads.Game.Host.Advance(6);
        var interCount = ads.Game.Data.GetNumberShowInterAds();
        // The journal length at this point marks where the show begins; Native later skips
        // everything before it.
        var asked = ads.Services.Journal.Entries.Count;
        var pauses = new List<bool>();
        ads.Game.Runtime.PauseChanged += pauses.Add;

        OrvalenAdManager.ShowInterAdsHome("MB_inter_back_home");
        Assert.True(Manager.isShowingAds);
        ads.Game.Host.RunUntil(() => !ads.Services.NativeAds.IsShowingFullScreen, 600);
        // The closing callbacks arrive after the full-screen ad has gone, so a few more steps run
        // before the journal is read.
        ads.Game.Host.Step(3);

        var slotObject = Slot(PlacementAdsNative.MB_INTER_BACK_HOME).GameObject.Name;
        var lines = Native(ads, asked).ToList();
        Assert.Equal("showNativeAd", lines.First(l => l.Kind == "call").Name);
        // Filtering by the slot's object name keeps callbacks of other slots, which load on their
        // own schedule, out of the expected sequence.
        Assert.Equal(
            ["OnNativeAdOpened", "OnNativeAdPaid", "OnNativeAdClosed"],
            lines.Where(l => l.Kind == "callback" && l.Object == slotObject).Select(l => l.Name));
        // The full-screen ad pauses the game once and resumes it once. A second pair would mean
        // that another full-screen ad had followed.
        Assert.Equal([true, false], pauses);
        Assert.DoesNotContain(ads.Services.Journal.Entries, e => e.Kind == "undelivered");
        // Shown natively: no mediation interstitial, no app-open ad on the way back.
        Assert.Empty(ads.Calls("ShowInterstitial"));
        Assert.Empty(ads.Calls("ShowAppOpen"));
        Assert.False(Helper.IsPausePermission);
        Assert.False(Manager.isShowingAds);
        Assert.True(OrvalenAdManager.IsCappingAOA);
        Assert.True(OrvalenAdManager.IsCappingCollab);
        var paid = ads.Services.Analytics.Named("ad_impression").Where(e => e["ad_unit_name"] == ads.Units.NativeUnits[2]).ToList();
        Assert.Single(paid);
        Assert.Equal("GoogleAdMob", paid[0]["ad_platform"]);
        Assert.Equal("MB_inter_back_home", paid[0]["placement"]);
        Assert.True(ads.Game.Data.GetNumberShowInterAds() > interCount);
    }

    /// <summary>
    /// The plugin can send the paid message in two layouts. Both must lead to the same report, with
    /// 0.0012 as the value.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaidMessageWrittenAsALogLineIsReadByItsPairs(bool logLine)
    {
        using var ads = new AdsGame(s => s.NativeAds.PaidAsLogLine = logLine, nativeAds: true);
        WaitForSlot(ads, PlacementAdsNative.AOA);
        Assert.True(NativeAdsMananger.ShowAds("AOA_Resume", PlacementAdsNative.AOA));
        ads.Game.Host.RunUntil(() => !ads.Services.NativeAds.IsShowingFullScreen, 600);
        ads.Game.Host.Step(3);
        var report = ads.Services.Analytics.Named("ad_impression").Single(e => e["ad_unit_name"] == ads.Units.NativeUnits[0]);
        Assert.Equal("AOA_Resume", report["placement"]);
        Assert.Equal("NATIVE", report["ad_format"]);
        Assert.Equal("0.0012", report["value"]);
    }

    [Fact]
    public void ATripOutOfTheAppShowsTheNativeStartUpSlotBeforeAnyMediationAppOpenAd()
    {
        using var ads = new AdsGame(nativeAds: true);
        WaitForSlot(ads, PlacementAdsNative.AOA);
        // The start-up's native request on a slot still loading raised the flag; a first trip out clears it.
        Helper.IsPausePermission = false;
        ads.Game.Runtime.SetPaused(true);
        ads.Game.Host.Step();
        ads.Game.Runtime.SetPaused(false);
        Assert.Equal("AOA_Resume", ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call").Single(e => e.Name == "showNativeAd")["arg0"]);
        Assert.Empty(ads.Calls("ShowAppOpen"));
    }

    /// <summary>
    /// Either flag makes ShowAds return false although the slot is loaded. A refusal must also
    /// leave IsPausePermission down, since no ad follows that would need it.
    /// </summary>
    [Theory]
    [InlineData("NoAds")]
    [InlineData("checkShowMAX")]
    public void NoNativeFullScreenAdShowsUnderTheNoAdsRightOrTheMediationOnlyFlag(string flag)
    {
        using var ads = new AdsGame(nativeAds: true);
        WaitForSlot(ads, PlacementAdsNative.MB_IN_GAME);
        Helper.IsPausePermission = false;
        if (flag == "NoAds") ads.Game.Data.SetNoAds();
        else ads.Game.Prefs.SetInt("checkShowMAX", 1);
        Assert.False(NativeAdsMananger.ShowAds("inter_in_game", PlacementAdsNative.MB_IN_GAME));
        Assert.False(Helper.IsPausePermission);
        Assert.DoesNotContain(ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call"), e => e.Name == "showNativeAd");
    }

    [Fact]
    public void ASlotWhoseShowNeverOpensIsFreedAfterTenRealSecondsEvenWithTheGameStopped()
    {
        using var ads = new AdsGame(nativeAds: true);
        WaitForSlot(ads, PlacementAdsNative.MB_IN_GAME);
        // In this mode the plugin accepts the show but sends no opened callback, so only the
        // slot's own timeout can free it.
        ads.Services.NativeAds.Mode = NativePluginMode.Hang;
        Time.TimeScale = 0f;
        Assert.True(NativeAdsMananger.ShowAds("inter_in_game", PlacementAdsNative.MB_IN_GAME));
        ads.Game.Host.Advance(9.5);
        // At 9.5 s the slot still counts as showing: the request is answered with true, yet no
        // second call reaches the plugin. One more second passes the 10 s limit. The time scale is
        // zero throughout, so the limit cannot be counted in game time.
        Assert.True(NativeAdsMananger.ShowAds("inter_in_game", PlacementAdsNative.MB_IN_GAME));
        Assert.Single(ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call"), e => e.Name == "showNativeAd");
        ads.Game.Host.Advance(1);
        Assert.False(Manager.isShowingAds);
        // A later request asks the plugin again instead of answering for an ad that is not there.
        Assert.True(NativeAdsMananger.ShowAds("inter_in_game", PlacementAdsNative.MB_IN_GAME));
        Assert.Equal(2, ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call").Count(e => e.Name == "showNativeAd"));
    }

    [Fact]
    public void FailedLoadsRetryAfterOneToSixtyFourSecondsOfGameTimeAndAFrozenGameHoldsThem()
    {
        var unit = "";
        using var ads = new AdsGame(s =>
        {
            unit = s.Mediation.Settings.NativeUnits[1];
            // With no fill as the default outcome, each load of this unit fails and the back-off
            // never resets.
            s.Mediation.Script(unit).DefaultLoad = AdLoadOutcome.NoFill;
        }, nativeAds: true);
        double Loads() => ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call").Count(e => e.Name == "loadNativeAd" && e["arg0"] == unit);
        // Attempts 1..8 after the first: waits 1, 2, 4, 8, 16, 32, 64, 64 s (plus each load's own second).
        ads.Game.Host.RunUntil(() => Loads() >= 9, 60 * 260);
        var times = ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call").Where(e => e.Name == "loadNativeAd" && e["arg0"] == unit).Select(e => e.Time).ToList();
        // The time between two loads is the load's own duration plus the retry wait, so the
        // duration is subtracted. With a 1 s load, a gap of 5 s means a wait of 4 s.
        var gaps = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a - ads.Units.LoadSeconds)).ToList();
        Assert.Equal([1, 2, 4, 8, 16, 32, 64, 64], gaps);

        // The ninth load fails during the freeze and its 64 s wait cannot advance, so the count
        // stays at nine for 200 s. Once the game runs again, 66 s cover the wait and bring load
        // ten.
        Time.TimeScale = 0f;
        ads.Game.Host.Advance(200);
        Assert.Equal(9, Loads());
        Time.TimeScale = 1f;
        ads.Game.Host.Advance(66);
        Assert.Equal(10, Loads());
    }

    [Fact]
    public void AfterACleanCloseTheSlotReloadsOneSecondLater()
    {
        using var ads = new AdsGame(nativeAds: true);
        WaitForSlot(ads, PlacementAdsNative.MB_IN_GAME);
        NativeAdsMananger.ShowAds("inter_in_game", PlacementAdsNative.MB_IN_GAME);
        ads.Game.Host.RunUntil(() => !ads.Services.NativeAds.IsShowingFullScreen, 600);
        ads.Game.Host.RunUntil(() => ads.Services.Journal.Entries.Any(e => e.Name == "OnNativeAdClosed"), 60);
        var closedAt = ads.Services.Journal.Entries.Last(e => e.Name == "OnNativeAdClosed").Time;
        // NativeUnits follows the order of the slots, so index 1 is the unit behind MB_IN_GAME.
        var unit = ads.Units.NativeUnits[1];
        // Only a load later than the close counts as the reload, because the slot's first load is
        // in the journal too.
        ads.Game.Host.RunUntil(() => ads.Services.Journal.Entries.Any(e => e.Name == "loadNativeAd" && e["arg0"] == unit && e.Time > closedAt), 200);
        var reloadAt = ads.Services.Journal.Entries.Last(e => e.Name == "loadNativeAd" && e["arg0"] == unit).Time;
        Assert.InRange(reloadAt - closedAt, 0.95, 1.1);
    }

    /// <summary>
    /// Null leaves the configured default, under which the native banner shows and the mediation
    /// banner is hidden once. The value "false" keeps the native banner from showing and leaves the
    /// mediation banner alone.
    /// </summary>
    [Theory]
    [InlineData(null, true, 1)]
    [InlineData("false", false, 0)]
    public void TheFirstNativeBannerLoadShowsItInPlaceOfTheMediationBannerWhenConfigured(string? nativeBanner, bool shown, int mediationHides)
    {
        using var ads = new AdsGame(s => { if (nativeBanner != null) s.RemoteConfig.SetServerValue("config_show_banner_native", nativeBanner); }, nativeAds: true);
        WaitForSlot(ads, PlacementAdsNative.BANNER);
        ads.Game.Host.Step(3);
        var banner = ads.Services.NativeAds.Managers.Single(m => m.AdUnitId == ads.Units.NativeUnits[3]);
        Assert.Equal(shown, banner.IsBannerShowing);
        if (shown) Assert.Equal(5, banner.BannerRefreshSeconds);
        Assert.Equal(mediationHides, ads.Calls("HideBanner").Count());
        Assert.True(Manager.isHideBannerBackup);
    }

    [Fact]
    public void WithoutThePluginEveryNativeRequestFallsBackAndNothingIsCalled()
    {
        using var ads = new AdsGame();
        ads.Game.Host.Advance(3);
        Assert.False(NativeAdsMananger.ShowAds("AOA_Resume", PlacementAdsNative.AOA));
        Assert.False(NativeAdsMananger.IsLoadedAds(PlacementAdsNative.BANNER));
        Assert.Equal(0, Slot(PlacementAdsNative.BANNER).GetBannerHeight());
        // Without the plugin, one manager object is still constructed for each of the four slots,
        // but no method is called on them.
        Assert.All(ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call"), e => Assert.Equal("new", e.Name));
        Assert.Equal(4, ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call").Count());
    }

    [Fact]
    public void ThePluginTakesOnlyItsOwnMethodNamesAndArgumentLists()
    {
        using var ads = new AdsGame(nativeAds: true);
        var manager = ads.Services.NativeAds.Managers[0];
        Assert.Throws<InvalidOperationException>(() => manager.Call("showNativeAds", "x", 3, true));
        Assert.Throws<InvalidOperationException>(() => manager.Call("showNativeAd", "x", 3L, true));
        string[] events = ["loaded", "opened", "loadFail", "closed", "paid", "click"];
        Assert.Equal(["OnNativeAdLoaded", "OnNativeAdOpened", "OnNativeAdLoadFail", "OnNativeAdClosed", "OnNativeAdPaid", "OnNativeAdClick"],
            events.Select(manager.Listener));
        // Callbacks are addressed by object name, so the manager has to hold the name of its own
        // slot's object.
        Assert.Equal(Slot(PlacementAdsNative.AOA).GameObject.Name, manager.ListenerObject);
    }
}
