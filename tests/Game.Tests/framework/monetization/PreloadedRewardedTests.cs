/*
 * Runs the preloading mediation, in which a buffer of rewarded videos is filled ahead of the
 * player's request. Each test waits until enough videos are buffered, requests one through
 * OrvalenAdManager.ShowAdsReward, runs the host until the video has gone and a few steps more,
 * then checks the reward, the capping clock and the reports. Scripts for the rewarded unit are set
 * before the game starts, since the buffer begins to fill without a request.
 */
using Orvalen;
using Orvalen.UI;
using Orvalen.Utilities;
using Platform.Services.Ads;
using Platform.Services.Ads.MobileAds;

namespace Game.Tests.framework.monetization;

public sealed class PreloadedRewardedTests
{
    private static string Unit(AdsGame ads) => ads.Units.MobileAdsRewardedUnit;

    private static void WaitForBuffer(AdsGame ads, int videos) =>
        ads.Game.Host.RunUntil(() => ads.Services.MobileAds.BufferedRewarded(Unit(ads)) >= videos, 600);

    /// <summary>
    /// Limits the callbacks to this unit and to entries written after the given journal position,
    /// so earlier preloading does not mix with the show under test.
    /// </summary>
    private static IEnumerable<string> MobileAdsCallbacks(AdsGame ads, int from) =>
        ads.Services.Journal.Entries.Skip(from).Where(e => e.Service == MobileAdsStandIn.Service && e.Kind == "callback" && e["unit"] == Unit(ads)).Select(e => e.Name);

    [Fact]
    public void TheFirstTapOnARewardedButtonAfterTheStartPlaysAPreloadedVideoThatPaysOnce()
    {
        using var ads = new AdsGame(preloading: true);
        Assert.IsType<MaxMediationAndRVPreloading>(ads.Ads.Mediation);
        WaitForBuffer(ads, RewardedPreloadAutoManager.BufferSize);
        // The clock is noted before the show because a paid reward must move it forward, while a
        // video closed early must not.
        var clocks = OrvalenAdManager.cappedTime;
        var asked = ads.Services.Journal.Entries.Count;
        var paid = 0;
        // AdLoaded entries are left out below: the buffer refills itself once a video is taken, at
        // a moment that has no fixed place in the show's sequence.
        Assert.Equal(RewardAdStatus.ShowVideoReward, OrvalenAdManager.ShowAdsReward(() => paid++, "video_keep_going", true));
        Assert.True(Helper.IsPausePermission);
        ads.Game.Host.RunUntil(() => !ads.Services.MobileAds.IsShowingFullScreen, 600);
        ads.Game.Host.Step(3);

        Assert.Equal(1, paid);
        Assert.Equal(1, ads.Events("vd_video_keep_going"));
        Assert.True(OrvalenAdManager.cappedTime > clocks);
        Assert.False(((MaxMediationController)ads.Ads.Mediation!).isAdsShowing);
        // The reward comes while the video is up; the close after the game is back.
        Assert.Equal(["AdFullScreenContentOpened", "AdImpressionRecorded", "AdPaid", "UserEarnedReward", "AdFullScreenContentClosed"],
            MobileAdsCallbacks(ads, asked).Where(n => n != "AdLoaded"));
        // Back from the game's own video: no app-open ad, and the flag is down again.
        Assert.Empty(ads.Calls("ShowAppOpen"));
        Assert.False(Helper.IsPausePermission);
        Assert.Empty(ads.Calls("ShowRewarded"));
        var report = ads.Services.Analytics.Named("ad_impression").Single(e => e["ad_format"] == "video_reward");
        Assert.Equal("Pangle_Direct", report["ad_source"]);
        Assert.Equal("USD", report["country_code"]);
        Assert.Equal("", report["ad_unit_name"]);
        Assert.False(PopupDialogCanvas.Instance is { isShow: true });
    }

    [Fact]
    public void AVideoClosedBeforeItsRewardOnlyClosesAndGrantsNothing()
    {
        // The show is scripted to close before the reward. The video still counts as shown in the
        // return value, so callers cannot take that status as proof of payment; only the callback
        // is.
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.MobileAdsRewardedUnit).ThenShow(AdShowOutcome.CloseEarly), preloading: true);
        WaitForBuffer(ads, 1);
        var clocks = OrvalenAdManager.cappedTime;
        var paid = 0;
        Assert.Equal(RewardAdStatus.ShowVideoReward, OrvalenAdManager.ShowAdsReward(() => paid++, "video_theme_glass", true));
        ads.Game.Host.RunUntil(() => !ads.Services.MobileAds.IsShowingFullScreen, 600);
        ads.Game.Host.Step(3);
        Assert.Equal(0, paid);
        Assert.Equal(0, ads.Events("vd_video_theme_glass"));
        Assert.Equal(clocks, OrvalenAdManager.cappedTime);
        Assert.False(((MaxMediationController)ads.Ads.Mediation!).isAdsShowing);
    }

    [Theory]
    [InlineData(false, RewardAdStatus.NoVideoNoInterstitialReward)]
    [InlineData(true, RewardAdStatus.ShowInterstitialReward)]
    public void WithNoRefillThreeVideosPlayAndTheFourthRequestFallsBack(bool interstitialReady, RewardAdStatus fourth)
    {
        using var ads = new AdsGame(s =>
        {
            // Three fills match the three videos played. After them a load never answers, so the
            // buffer runs dry and stays dry for the fourth request.
            var script = s.Mediation.Script(s.Mediation.Settings.MobileAdsRewardedUnit);
            script.ThenLoad(AdLoadOutcome.Fill(), AdLoadOutcome.Fill(), AdLoadOutcome.Fill());
            script.DefaultLoad = AdLoadOutcome.Never;
        }, preloading: true);
        WaitForBuffer(ads, 3);
        var paid = 0;
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(RewardAdStatus.ShowVideoReward, OrvalenAdManager.ShowAdsReward(() => paid++, "video_more_item", true));
            ads.Game.Host.RunUntil(() => !ads.Services.MobileAds.IsShowingFullScreen, 600);
            ads.Game.Host.Step(3);
        }
        Assert.Equal(3, paid);
        Assert.Single(ads.Services.Journal.Of(MobileAdsStandIn.Service, "callback"), e => e.Name == "AdsExhausted");
        if (interstitialReady) ads.LoadInterstitial();

        // With an interstitial ready, the fourth request shows it and pays when it closes,
        // bringing the total to 4. Without one, nothing is shown except the "No Video!" dialog,
        // and the total stays at 3.
        Assert.Equal(fourth, OrvalenAdManager.ShowAdsReward(() => paid++, "video_more_item", true));
        Assert.Equal(!interstitialReady, PopupDialogCanvas.Instance is { isShow: true } d && d.text!.Value == "No Video!");
        if (interstitialReady)
        {
            ads.WaitForClose();
            Assert.Equal(4, paid);
        }
        // The fallback must not reach the rewarded show call, so its count stays at three in both
        // cases.
        Assert.Equal(3, ads.Services.Journal.Of(MobileAdsStandIn.Service, "call").Count(e => e.Name == "ShowRewarded"));
    }

    [Fact]
    public void APaidValueInMicrosIsReportedInSinglePrecision()
    {
        // The value 0.012345 travels as 12345 micros and is divided back in float arithmetic.
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.MobileAdsRewardedUnit).DefaultLoad = AdLoadOutcome.Fill(0.012345), preloading: true);
        WaitForBuffer(ads, 1);
        OrvalenAdManager.ShowAdsReward(() => { }, "video_keep_going", true);
        ads.Game.Host.RunUntil(() => !ads.Services.MobileAds.IsShowingFullScreen, 600);
        ads.Game.Host.Step(3);
        Assert.Equal("12345", ads.Services.Journal.Of(MobileAdsStandIn.Service, "callback").Single(e => e.Name == "AdPaid" && e["unit"] == Unit(ads))["micros"]);
        var report = ads.Services.Analytics.Named("ad_impression").Single(e => e["ad_format"] == "video_reward");
        // Widening the float quotient to double keeps its rounding error, so the exact comparison
        // uses the same float expression and not 0.012345. The next assertion shows that the error
        // is too small to matter at eight decimals.
        Assert.Equal((double)(12345f / 1_000_000f), double.Parse(report["value"]!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(0.012345, (double)(12345f / 1_000_000f), 8);
    }
}
