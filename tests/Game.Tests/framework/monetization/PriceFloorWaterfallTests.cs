/*
 * Drives the price-floor mediation controller against scripted ad services and checks which
 * interstitial unit is asked for, when, and after which event. Tests build a game through the
 * shared helper, which selects the controller and may set the remote unit list, then run the host
 * until the journal holds the calls they need. They compare the order and times of the journalled
 * calls and callbacks with the controller's own index and retry counters. The last two tests skip
 * the game and check the parsing of the unit list alone.
 */
using Orvalen;
using Platform.Services;
using Platform.Services.Ads;

namespace Game.Tests.framework.monetization;

public sealed class PriceFloorWaterfallTests
{
    /// <summary>
    /// The order matters: it is the order in which the waterfall is expected to ask for the units.
    /// </summary>
    private static readonly string[] Units = ["floor-a", "floor-b", "floor-c", "floor-d"];

    /// <summary>The game on the price-floor controller, its waterfall given by remote configuration (none: the default list).</summary>
    private static AdsGame Game(string? list, Action<PlatformServices>? script = null) => new(s =>
    {
        // The script runs after these two settings, so a test can still override them or add
        // outcomes per unit.
        s.Mediation.Settings.FirstController = FirstMediationController.PriceFloor;
        if (list != null) s.RemoteConfig.SetServerValue(MaxMediationPriceFloor.UnitsConfigKey, list);
        script?.Invoke(s);
    });

    private static MaxMediationPriceFloor Controller(AdsGame ads) => Assert.IsType<MaxMediationPriceFloor>(ads.Ads.Mediation);

    [Fact]
    public void EveryUnitFailingStepsThroughTheListOneSecondApartThenTwoThenFour()
    {
        // The spaces and the empty piece are deliberate: the list must still come out as the four
        // names in Units.
        using var ads = Game(" floor-a, floor-b ,,floor-c,floor-d ", s =>
        {
            // A default outcome holds for each load of the unit, unlike ThenLoad, which the other
            // tests use for one failure.
            foreach (var u in Units) s.Mediation.Script(u).DefaultLoad = AdLoadOutcome.NoFill;
        });
        // The set-up loads the first unit at once; ten loads cover two passes and the start of the third.
        ads.Game.Host.RunUntil(() => ads.Calls("LoadInterstitial").Count() >= 10, 60 * 120);

        var loads = ads.Calls("LoadInterstitial").Take(10).ToList();
        var failures = ads.Callbacks("AdLoadFailed").Where(e => Units.Contains(e["unit"])).ToList();
        Assert.Equal(["floor-a", "floor-b", "floor-c", "floor-d", "floor-a", "floor-b", "floor-c", "floor-d", "floor-a", "floor-b"], loads.Select(e => e["unit"]));
        // Skipping the first load shifts the index by one, so load i+1 is paired with failure i.
        // Each gap is therefore the wait from a failure to the next request, without the time the
        // failing load itself took.
        var gaps = loads.Skip(1).Select((load, i) => Math.Round(load.Time - failures[i].Time, 1)).ToArray();
        // The wait doubles per pass, not per unit. The fourth gap, from floor-d back to floor-a,
        // still lasts 1 second because it belongs to the first pass; the eighth is 2 for the same
        // reason, and only floor-a's third failure waits 4.
        Assert.Equal([1.0, 1, 1, 1, 2, 2, 2, 2, 4], gaps);
        // Two whole passes have failed by the tenth load, and the third has not finished, so both
        // counters stand at 2.
        Assert.Equal(2, Controller(ads).retryCount);
        Assert.Equal(2, Controller(ads).interstitialRetryAttempt);
    }

    [Fact]
    public void TheAdComesFromTheFirstUnitThatFillsAndAfterItsCloseTheWaterfallStartsAgainAtTheTop()
    {
        // Only floor-a is scripted to fail, and only once, so floor-b is the first unit that can
        // fill.
        using var ads = Game("floor-a,floor-b,floor-c,floor-d", s => s.Mediation.Script("floor-a").ThenLoad(AdLoadOutcome.NoFill));
        ads.Game.Host.RunUntil(() => ads.Mediation.IsInterstitialReady("floor-b"), 600);
        Assert.True(ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL));
        // The index stays on the unit that filled, here 1 for floor-b, so the show that follows
        // can use that unit.
        Assert.Equal(1, Controller(ads).currentIndexAds);

        Assert.True(ads.Ads.ShowAd("inter_end_game_win_next", AdEnums.ShowType.INTERSTITIAL));
        Assert.Equal("floor-b", ads.Calls("ShowInterstitial").Single()["unit"]);
        ads.WaitForClose();

        // floor-b has just filled, yet the next request goes to floor-a: a close resets the index
        // instead of keeping the last good unit.
        Assert.Equal("floor-a", ads.Calls("LoadInterstitial").Last()["unit"]);
        Assert.Equal((0, 0), (Controller(ads).currentIndexAds, Controller(ads).retryCount));
        Assert.True(OrvalenAdManager.IsCapping, "a close restarts the interstitial clock");
    }

    [Fact]
    public void AFailedDisplaySendsTheWaterfallBackToTheTopAtOnce()
    {
        using var ads = Game("floor-a,floor-b,floor-c,floor-d", s =>
        {
            // The two outcomes work in sequence: floor-a's failed load moves the waterfall on to
            // floor-b, whose show then fails.
            s.Mediation.Script("floor-a").ThenLoad(AdLoadOutcome.NoFill);
            s.Mediation.Script("floor-b").ThenShow(AdShowOutcome.DisplayFailure);
        });
        ads.Game.Host.RunUntil(() => ads.Mediation.IsInterstitialReady("floor-b"), 600);
        ads.Ads.ShowAd("inter_end_game_win_next", AdEnums.ShowType.INTERSTITIAL);
        ads.Game.Host.RunUntil(() => ads.Callbacks("AdDisplayFailed").Any(), 600);
        var failed = ads.Callbacks("AdDisplayFailed").Single();

        var next = ads.Calls("LoadInterstitial").Last();
        Assert.Equal(("floor-b", "floor-a"), (failed["unit"], next["unit"]));
        // The bound is far below the one-second wait after a failed load, so it tells an immediate
        // restart from an ordinary retry.
        Assert.True(next.Time - failed.Time < 0.05, "the top unit is asked again at once");
        Assert.Equal((0, 0), (Controller(ads).currentIndexAds, Controller(ads).retryCount));
    }

    [Fact]
    public void TheServiceIsToldTheWaterfallUnitsAndNotToRetryThemAndTheOtherKindsAreSetUpAtOnce()
    {
        // With no remote value, the list comes from the default units, which the assertions below
        // split and compare.
        using var ads = Game(null);
        ads.Game.Host.Advance(0.5);
        var units = ads.Units.PriceFloorInterstitialUnits.Split(',');
        Assert.Equal(4, units.Length);
        Assert.Equal(ads.Units.InterstitialUnit, units[^1]);
        Assert.Equal(units, Controller(ads).adUnitIds);
        Assert.Equal(string.Join(",", units), ads.Mediation.ExtraParameter("disable_b2b_ad_unit_ids"));
        Assert.All(units, u => Assert.Equal("true", ads.Mediation.InterstitialExtraParameter(u, "disable_auto_retries")));
        // The waterfall units come first and the plain interstitial unit appears only once, as the
        // last of them.
        Assert.Equal(string.Join(",", [.. units, ads.Units.BannerUnit, ads.Units.RewardedUnit, ads.Units.AppOpenUnit, ads.Units.MrecUnit]),
            ads.Calls("InitializeSdk").Single()["units"]);
        Assert.Equal(units[0], ads.Calls("LoadInterstitial").Single()["unit"]);
        Assert.Single(ads.Calls("LoadRewarded"));
        Assert.Single(ads.Calls("CreateBanner"));
        Assert.Equal(0f, ads.Mediation.BannerBackground.A);
        Assert.Throws<NotImplementedException>(() => Controller(ads).LoadBanner());
    }

    [Fact]
    public void BackFromATripOutOfTheAppItShowsItsOwnAppOpenAdWithoutTryingTheNativeSlot()
    {
        using var ads = new AdsGame(s => s.Mediation.Settings.FirstController = FirstMediationController.PriceFloor, nativeAds: true);
        // Both ads must be ready before the trip. Otherwise the missing native show could simply
        // mean that no native ad was loaded.
        ads.Game.Host.RunUntil(() => NativeAdsMananger.IsLoadedAds(PlacementAdsNative.AOA) && ads.Mediation.IsAppOpenAdReady(ads.Units.AppOpenUnit), 600);
        // A raised flag would suppress the app-open ad on return, so it is lowered to make this an
        // ordinary trip.
        Orvalen.Utilities.Helper.IsPausePermission = false;
        ads.Game.Runtime.SetPaused(true);
        ads.Game.Host.Step();
        ads.Game.Runtime.SetPaused(false);
        Assert.Single(ads.Calls("ShowAppOpen"));
        Assert.DoesNotContain(ads.Services.Journal.Of(Platform.Services.Ads.Native.NativeAdPluginStandIn.Service, "call"), e => e.Name == "showNativeAd");
    }

    /// <summary>
    /// The default list goes through the same trimming, so "d1, d2" gives d1 and d2. A list of only
    /// commas and spaces counts as empty, just like null.
    /// </summary>
    [Theory]
    [InlineData(" a , b,,c ", "a|b|c")]
    [InlineData("solo", "solo")]
    [InlineData("", "d1|d2")]
    [InlineData(" , ,, ", "d1|d2")]
    [InlineData(null, "d1|d2")]
    public void TheUnitListIsTrimmedKeepsNoEmptyPiecesAndFallsBackToTheDefaultList(string? list, string expected) =>
        Assert.Equal(expected.Split('|'), MaxMediationPriceFloor.ParseUnits(list, "d1, d2", "plain"));

    /// <summary>
    /// Both lists yield no pieces here, so the third argument becomes the single unit and the
    /// result is not empty.
    /// </summary>
    [Fact]
    public void ADefaultListThatNamesNothingStillLeavesThePlainInterstitialUnit() =>
        Assert.Equal(["plain"], MaxMediationPriceFloor.ParseUnits(",", " ", "plain"));
}
