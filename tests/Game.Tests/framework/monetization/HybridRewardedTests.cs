/*
 * Covers the hybrid controller, which holds a rewarded video from the mediation service and one
 * from Pangle and shows the one worth more. Game scripts what both sources answer; tests wait for
 * the controller's loaded marks and then ask for a show through OrvalenAdManager.ShowAdsReward, or
 * force a new request with LoadRewardedAd. A close, and a failed mediation load after its wait,
 * request both sources again. Pangle's revenue arrives as text, so the two tests at the end check
 * ParsePangleRevenue by itself.
 */
using Orvalen;
using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Ads.Pangle;

namespace Game.Tests.framework.monetization;

public sealed class HybridRewardedTests
{
    private const string Placement = "video_reward_gift_box";

    /// <summary>The game on the hybrid controller, with the two sources' first rewarded loads scripted.</summary>
    private static AdsGame Game(AdLoadOutcome mediation, string? pangleRevenue, Action<PlatformServices>? more = null) => new(s =>
    {
        var settings = s.Mediation.Settings;
        settings.FirstController = FirstMediationController.Hybrid;
        s.Mediation.Script(settings.RewardedUnit).ThenLoad(mediation);
        // Null means that the second source does not answer at all. That differs from an empty
        // text, where a video does load but its revenue cannot be read.
        if (pangleRevenue != null) s.Pangle.ThenRevenueText(settings.PangleRewardedSlot, pangleRevenue);
        else s.Pangle.Script(settings.PangleRewardedSlot).ThenLoad(AdLoadOutcome.Never);
        // Runs last, so a test can add to or change what has been scripted above before the game
        // starts.
        more?.Invoke(s);
    });

    /// <summary>
    /// IsType demands the exact class, so fetching the controller also proves that the hybrid one
    /// was chosen.
    /// </summary>
    private static HybridMediationController Controller(AdsGame ads) => Assert.IsType<HybridMediationController>(ads.Ads.Mediation);

    /// <summary>
    /// The sources label the format differently: video_reward marks the second network's report and
    /// REWARDED the mediation's. Accepting both lets a double report show up as two entries.
    /// </summary>
    private static IEnumerable<JournalEntry> RewardedReports(AdsGame ads) =>
        ads.Services.Analytics.Named("ad_impression").Where(e => e["ad_format"] is "video_reward" or "REWARDED");

    private static double Value(JournalEntry report) => double.Parse(report["value"]!, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// At 0.012 each, mediation wins the tie. Against 0.010, the second network's 0.015 wins in
    /// either notation. An unreadable or empty text counts as 0, so mediation wins with 0.010.
    /// </summary>
    [Theory]
    [InlineData(0.012, "0.012", false, 0.012)]
    [InlineData(0.010, "0.015", true, 0.015)]
    [InlineData(0.010, "1.5E-2", true, 0.015)]
    [InlineData(0.010, "abc", false, 0.010)]
    [InlineData(0.010, "", false, 0.010)]
    public void WithBothReadyTheVideoWorthMoreIsShownATieGoesToMediationAndOneRevenueIsReported(double mediation, string pangle, bool pangleShown, double reported)
    {
        using var ads = Game(AdLoadOutcome.Fill(mediation), pangle);
        var hybrid = Controller(ads);
        // Both marks must be set before the request; with one source still loading there would be
        // no comparison to test.
        ads.Game.Host.RunUntil(() => hybrid.isMaxRewardedLoaded && hybrid.isPangleRewardedLoaded, 600);
        Assert.Equal(mediation, hybrid.maxRewardedEcpm);
        Assert.Equal(pangle is "" or "abc" ? 0 : double.Parse(pangle, System.Globalization.CultureInfo.InvariantCulture), hybrid.pangleRewardedEcpm, 9);

        var paid = 0;
        Assert.Equal(RewardAdStatus.ShowVideoReward, OrvalenAdManager.ShowAdsReward(() => paid++, Placement, true));
        Assert.Equal(pangleShown, ads.Services.Pangle.IsShowingFullScreen);
        Assert.Equal(!pangleShown, ads.Mediation.IsShowingFullScreen);
        // The source that was not chosen is already idle, so this waits for whichever video is on
        // screen. The extra steps let the closing callbacks arrive before anything is counted.
        ads.Game.Host.RunUntil(() => !ads.Services.Pangle.IsShowingFullScreen && !ads.Mediation.IsShowingFullScreen, 1200);
        ads.Game.Host.Step(3);

        Assert.Equal(1, paid);
        Assert.Equal(1, ads.Events("vd_" + Placement));
        var report = Assert.Single(RewardedReports(ads));
        Assert.Equal(reported, Value(report), 9);
        Assert.Equal(pangleShown ? HybridMediationController.NetworkName : "TestNetwork", report["ad_source"]);
        if (pangleShown) Assert.Equal((Placement, "video_reward", ""), (report["placement"], report["ad_format"], report["ad_unit_name"]));
        Assert.False(hybrid.isAdsShowing);
        // The close asks both sources again: a fresh second-network object is loading.
        Assert.Equal(2, ads.Services.Pangle.AdsMade);
    }

    [Fact]
    public void WhenOnlyTheSecondNetworkHasAVideoItIsShownAndPays()
    {
        using var ads = Game(AdLoadOutcome.Never, "0.02");
        var hybrid = Controller(ads);
        // Waits for the second network alone, as the mediation load gets no answer. The show must
        // go ahead without it.
        ads.Game.Host.RunUntil(() => hybrid.isPangleRewardedLoaded, 600);
        var paid = 0;
        Assert.Equal(RewardAdStatus.ShowVideoReward, OrvalenAdManager.ShowAdsReward(() => paid++, Placement, true));
        Assert.True(ads.Services.Pangle.IsShowingFullScreen);
        ads.Game.Host.RunUntil(() => !ads.Services.Pangle.IsShowingFullScreen, 1200);
        ads.Game.Host.Step(3);
        Assert.Equal(1, paid);
        Assert.Equal(0.02, Value(Assert.Single(RewardedReports(ads))), 9);
    }

    [Fact]
    public void AReplacedSecondNetworkObjectsLateLoadSetsNothingAndNoVideoIsPromised()
    {
        // The first object fills and its replacement gets no answer, so a loaded mark set later on
        // could come from nowhere but the replaced object.
        using var ads = Game(AdLoadOutcome.Never, "0.02", s => s.Pangle.Script(s.Mediation.Settings.PangleRewardedSlot)
            .ThenLoad(AdLoadOutcome.Fill(), AdLoadOutcome.Never));
        var hybrid = Controller(ads);
        var first = hybrid.CurrentPangleRewardedAd!;
        hybrid.LoadRewardedAd();
        Assert.NotSame(first, hybrid.CurrentPangleRewardedAd);
        ads.Game.Host.Advance(3);

        // The old object did finish loading, which shows that its answer came and was ignored, and
        // not that the test ended too early.
        Assert.True(first.IsLoaded);
        Assert.False(hybrid.isPangleRewardedLoaded);
        Assert.False(hybrid.IsLoadRewardedAd());
        Assert.NotEqual(RewardAdStatus.ShowVideoReward, OrvalenAdManager.ShowAdsReward(() => { }, Placement, true));
        Assert.False(ads.Services.Pangle.IsShowingFullScreen);
    }

    [Fact]
    public void AReadyMediationVideoWhoseMarkWasDroppedByANewLoadIsNotPromisedUntilTheServiceSaysItIsThere()
    {
        using var ads = Game(AdLoadOutcome.Fill(0.01), null);
        var hybrid = Controller(ads);
        ads.Game.Host.RunUntil(() => hybrid.isMaxRewardedLoaded, 600);
        // The new load drops the controller's mark while the service still holds its ready video.
        // IsLoadRewardedAd goes by the mark, so it says no until the controller hears from the
        // service again, two steps later and with the same 0.01.
        hybrid.LoadRewardedAd();
        Assert.True(ads.Mediation.IsRewardedAdReady(ads.Units.RewardedUnit));
        Assert.False(hybrid.IsLoadRewardedAd());

        ads.Game.Host.Step(2);
        Assert.True(hybrid.IsLoadRewardedAd());
        Assert.Equal(0.01, hybrid.maxRewardedEcpm);
    }

    [Fact]
    public void AMediationFailureRequestsBothSourcesAgainAfterItsBackOffReplacingAReadySecondNetworkVideo()
    {
        using var ads = Game(AdLoadOutcome.NoFill, "0.02");
        var hybrid = Controller(ads);
        var unit = ads.Units.RewardedUnit;
        // The second network's video has to be ready before the retry, or the test could not show
        // that a ready one is replaced.
        ads.Game.Host.RunUntil(() => hybrid.isPangleRewardedLoaded && ads.Callbacks("AdLoadFailed").Any(e => e["unit"] == unit), 600);
        var ready = hybrid.CurrentPangleRewardedAd!;
        var failed = ads.Callbacks("AdLoadFailed").First(e => e["unit"] == unit).Time;

        ads.Game.Host.RunUntil(() => hybrid.CurrentPangleRewardedAd != ready, 60 * 5);
        // Skips the first load, whose failure began the wait, so the next call for this unit is
        // the retry.
        var reload = ads.Calls("LoadRewarded").Where(e => e["unit"] == unit).Skip(1).First();
        // Callbacks and loads fall on frames, so the gap can miss two seconds by a fraction.
        // Rounding to one decimal absorbs that.
        Assert.Equal(2.0, Math.Round(reload.Time - failed, 1));
        Assert.True(ready.IsLoaded, "the dropped video was ready; the new request replaces it all the same");
    }

    [Fact]
    public void WithTheSecondNetworkSwitchedOffOnlyTheMediationServiceIsAsked()
    {
        // The second network is scripted at 0.5 against 0.001 and would win easily if it were
        // asked. A mediation video on screen thus confirms that the switch took effect.
        using var ads = Game(AdLoadOutcome.Fill(0.001), "0.5", s => s.RemoteConfig.SetServerValue(HybridMediationController.HybridConfigKey, "false"));
        var hybrid = Controller(ads);
        ads.Game.Host.RunUntil(() => hybrid.isMaxRewardedLoaded, 600);
        // Allows two more seconds, so that a second-network start coming after the mediation load
        // would still be caught.
        ads.Game.Host.Advance(2);
        Assert.False(ads.Services.Pangle.IsStarted);
        Assert.Equal(0, ads.Services.Pangle.AdsMade);
        Assert.False(hybrid.isPangleRewardedLoaded);
        OrvalenAdManager.ShowAdsReward(() => { }, Placement, true);
        Assert.True(ads.Mediation.IsShowingFullScreen);
    }

    /// <summary>
    /// Surrounding spaces, a leading sign and an exponent are accepted. A thousands separator is
    /// not, so 1,000 reads as 0 and neither as 1000 nor as 1. Negative amounts pass through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("0.015", 0.015)]
    [InlineData("1.5E-2", 0.015)]
    [InlineData(" +0.02 ", 0.02)]
    [InlineData("-1e-3", -0.001)]
    [InlineData("", 0)]
    [InlineData("abc", 0)]
    [InlineData("1,000", 0)]
    public void TheSecondNetworksRevenueTextReadsInTheInvariantCulture(string text, double expected) =>
        Assert.Equal(expected, HybridMediationController.ParsePangleRevenue(new PangleEcpmInfo(new PangleEcpmEntry(text, "USD"))), 12);

    [Fact]
    public void MissingRevenueInformationReadsAsNothing()
    {
        // Either the whole information or the entry inside it may be missing. Both read as 0, like
        // unreadable text, so the comparison of the two sources still has a number to work with.
        Assert.Equal(0, HybridMediationController.ParsePangleRevenue(null));
        Assert.Equal(0, HybridMediationController.ParsePangleRevenue(new PangleEcpmInfo(null)));
    }
}
