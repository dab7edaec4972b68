/*
 * Checks when OrvalenAdManager lets an interstitial through and when a cap, the player's level or
 * the no-ads right stops it. Each test builds its own AdsGame, moves simulated time forward, asks
 * for an ad, then counts the calls and events left behind. The capping clocks are static members
 * of OrvalenAdManager, so they are read only after the game has been built. Rewarded videos are
 * covered where they share those clocks or could be replaced by an interstitial.
 */
using Orvalen;

namespace Game.Tests.framework.monetization;

public sealed class InterstitialCappingTests
{
    /// <summary>
    /// The two cases sit on either side of the cap: 4 s after a close the second show is refused
    /// and the count stays at 1, while 6 s after it the show goes through and the count becomes 2.
    /// </summary>
    [Theory]
    [InlineData(4.0, false)]
    [InlineData(6.0, true)]
    public void AForcedInterstitialSoonAfterTheLastCloseIsCappedAndLaterPasses(double secondsAfterClose, bool passes)
    {
        using var ads = new AdsGame();
        var started = OrvalenAdManager.cappedTime;
        ads.Game.Host.Advance(6);

        // The first request finds nothing: a load starts, the event is logged, the clock stays.
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
        Assert.Equal(1, ads.Events("Monetize_no_interstitial"));
        Assert.Equal(1, ads.Events("inter_choose_home"));
        Assert.Equal(started, OrvalenAdManager.cappedTime);
        ads.Game.Host.RunUntil(() => ads.Mediation.IsInterstitialReady(ads.Units.InterstitialUnit), 120);

        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
        Assert.Single(ads.Calls("ShowInterstitial"));
        ads.WaitForClose();
        var closed = ads.Callbacks("AdHidden").Single();
        // Closing the ad restarts the clock, so it lies at most 0.1 s behind now. The normal-mode
        // and fruit clocks move to the same instant; the collab clock stays behind.
        Assert.InRange((OrvalenAdManager.cappedTime - OrvalenAdManager.Now).TotalSeconds, -0.1, 0);
        Assert.Equal(OrvalenAdManager.cappedTime, OrvalenAdManager.cappedTimeNormalMode);
        Assert.Equal(OrvalenAdManager.cappedTime, OrvalenAdManager.cappedTimeFruit);
        Assert.True(OrvalenAdManager.cappedTimeCollab < OrvalenAdManager.cappedTime);
        // The next ad must be ready before the capped request, or a refusal could come from an
        // empty slot instead of the cap.
        ads.Game.Host.RunUntil(() => ads.Mediation.IsInterstitialReady(ads.Units.InterstitialUnit), 120);

        // Waiting for the reload has already used part of the interval, so only the rest is added.
        // If 1.5 s have passed since the close, the 4 s case advances 2.5 s.
        ads.Game.Host.Advance(secondsAfterClose - (ads.Game.Runtime.Clock.UnscaledTime - closed.Time));
        OrvalenAdManager.ShowInterstitial("inter_level_next", true);
        Assert.Equal(passes ? 2 : 1, ads.Calls("ShowInterstitial").Count());
        Assert.Equal(passes ? 1 : 0, ads.Events("inter_level_next"));
    }

    /// <summary>
    /// Level 3 is refused unless the request is forced, and level 4 passes unforced. The no-ads
    /// right wins even over a forced request at level 9. No ad is loaded here, so a request that
    /// gets through shows up as a no-interstitial event and one load.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(3, true, false, true)]
    [InlineData(4, false, false, true)]
    [InlineData(9, true, true, false)]
    public void TheLevelThresholdAndTheNoAdsRightDecideBeforeTheAdManagerIsAsked(int displayLevel, bool forced, bool noAds, bool asked)
    {
        using var ads = new AdsGame();
        ads.Game.Data.SetDisplayLevel(displayLevel);
        if (noAds) ads.Game.Data.SetNoAds();
        ads.Game.Host.Advance(6);

        OrvalenAdManager.ShowInterstitial("inter_end_game_lose", forced);
        Assert.Equal(asked ? 1 : 0, ads.Events("inter_end_game_lose"));
        Assert.Equal(asked ? 1 : 0, ads.Events("Monetize_no_interstitial"));
        Assert.Equal(asked ? 1 : 0, ads.Calls("LoadInterstitial").Count());
    }

    [Fact]
    public void WithTheNoAdsRightRewardedVideosAndTheHomeAdStillAct()
    {
        using var ads = new AdsGame();
        ads.Game.Data.SetNoAds();
        ads.Game.Host.Advance(6);
        OrvalenAdManager.ShowInterstitialInGameFruit("inter_fruit");
        OrvalenAdManager.LoadBannerCollab(true);
        Assert.Empty(ads.Calls("LoadInterstitial"));

        // The home ad ignores the right: this is the first call that starts an interstitial load.
        // That load has not finished when the video is requested below, so neither kind of ad is
        // available.
        OrvalenAdManager.ShowInterAdsHome("MB_back_home");
        Assert.Single(ads.Calls("LoadInterstitial"));
        Assert.Equal(RewardAdStatus.NoVideoNoInterstitialReward, OrvalenAdManager.ShowAdsReward(() => { }, "video_test", true));
        Assert.Equal(1, ads.Events("Monetize_no_reward"));
    }

    [Fact]
    public void WithTheNoAdsRightFromTheStartNoInterstitialEverStandsInForAVideo()
    {
        // The right is stored before the game starts, unlike SetNoAds in the tests above, which
        // grants it to a running game.
        using var ads = new AdsGame(s => s.Runtime.Prefs.SetInt("NoAds", 1));
        Assert.True(ads.Game.Data.IsNoAds());
        var paid = 0;
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(RewardAdStatus.NoVideoNoInterstitialReward, OrvalenAdManager.ShowAdsReward(() => paid++, "video_test", true));
            ads.Game.Host.Advance(10);
        }
        Assert.Empty(ads.Calls("ShowInterstitial"));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void AnInGameInterstitialIsCappedForThirtySecondsAfterARewardPaysOut()
    {
        using var ads = new AdsGame();
        ads.Game.Host.Advance(31);
        Assert.False(OrvalenAdManager.IsCappingNormal);

        ads.LoadRewarded();
        OrvalenAdManager.ShowAdsReward(() => { }, "video_test", true);
        ads.WaitForClose();
        // Shifting the wall clock runs no game frames. After 20 s the 30 s cap still holds; the
        // further 10 s bring the total to at least 30 and end it.
        ads.Services.WallClock.Shift(TimeSpan.FromSeconds(20));
        Assert.True(OrvalenAdManager.IsCappingNormal);
        ads.Services.WallClock.Shift(TimeSpan.FromSeconds(10));
        Assert.False(OrvalenAdManager.IsCappingNormal);
    }
}
