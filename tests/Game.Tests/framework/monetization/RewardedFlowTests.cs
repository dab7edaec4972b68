/*
 * Exercises rewarded requests from the call to the final payment, including the fallback to an
 * interstitial when no video is ready. Tests load an ad, make the request with a callback that
 * counts payments, and let the host run until the ad has closed or failed. The status returned
 * says at once which ad was chosen, while payment is judged later from the counter. Analytics
 * events and the service journal confirm the order and number of steps.
 */
using System.Numerics;
using Orvalen;
using Orvalen.UI;
using Platform.Services.Ads;

namespace Game.Tests.framework.monetization;

public sealed class RewardedFlowTests
{
    /// <summary>
    /// Each case gives the scripted end of the video, the payments expected and the exact callback
    /// sequence. A click still pays, while an early close earns revenue but no reward.
    /// </summary>
    [Theory]
    [InlineData(AdShowOutcome.Complete, 1, "AdDisplayed AdRevenuePaid AdReceivedReward AdHidden")]
    [InlineData(AdShowOutcome.Click, 1, "AdDisplayed AdRevenuePaid AdClicked AdReceivedReward AdHidden")]
    [InlineData(AdShowOutcome.CloseEarly, 0, "AdDisplayed AdRevenuePaid AdHidden")]
    [InlineData(AdShowOutcome.DisplayFailure, 0, "AdDisplayFailed")]
    public void ARewardedVideoPaysOnlyWhenPlayedToTheEndAndLogsItsPlacementFirst(AdShowOutcome outcome, int rewards, string callbacks)
    {
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.RewardedUnit).ThenShow(outcome));
        ads.LoadRewarded();
        var clockBefore = OrvalenAdManager.cappedTime;
        // The journal already holds set-up and loading entries; its length here lets the check
        // below skip them.
        var asked = ads.Services.Journal.Entries.Count;
        // Starts at -1 so that a callback that does not run cannot be mistaken for one that ran
        // with no event logged.
        var eventsBeforeReward = -1;
        var paid = 0;
        // The callback samples the event count at the moment of payment. Reading 1 there proves
        // that the placement event was logged before the reward was handed over.
        var status = OrvalenAdManager.ShowAdsReward(() => { paid++; eventsBeforeReward = ads.Events("vd_video_keep_going"); }, "video_keep_going", true);
        Assert.Equal(RewardAdStatus.ShowVideoReward, status);
        // The request only starts the show, so nothing may be paid by the time it returns.
        Assert.Equal(0, paid);
        ads.Game.Host.Advance(0.2);
        ads.WaitForClose();
        ads.Game.Host.Advance(3);

        Assert.Equal(rewards, paid);
        Assert.Equal(rewards, ads.Events("vd_video_keep_going"));
        // Loads are left out because the unit reloads itself after the show, and that callback
        // would otherwise mix into the sequence.
        Assert.Equal(callbacks, string.Join(" ", ads.Services.Journal.Entries.Skip(asked)
            .Where(e => e.Service == MediationStandIn.Service && e.Kind == "callback" && e["unit"] == ads.Units.RewardedUnit && e.Name != "AdLoaded")
            .Select(e => e.Name)));
        // Only a paid reward restarts the interstitial clocks.
        Assert.Equal(rewards == 1, OrvalenAdManager.cappedTime > clockBefore);
        // The two clocks must stay equal whether or not the reward was paid.
        Assert.Equal(OrvalenAdManager.cappedTime, OrvalenAdManager.cappedTimeFruit);
        if (rewards == 1) Assert.Equal(1, eventsBeforeReward);
        // A rewarded unit keeps itself loaded after every show, whatever its end.
        Assert.Equal(2, ads.Calls("LoadRewarded").Count(e => e["result"] == null));
        // A display failure leaves the showing mark for the next return from the background to clear.
        Assert.Equal(outcome == AdShowOutcome.DisplayFailure, ((MaxMediationController)ads.Ads.Mediation!).isAdsShowing);
    }

    [Fact]
    public void OfflineARewardedRequestAnswersNoInternetWithItsDialogAndNeverPays()
    {
        using var ads = new AdsGame();
        ads.LoadRewarded();
        // The video is loaded before the connection drops, so the refusal comes from the missing
        // connection and not from a missing ad.
        ads.Services.Reachability.IsReachable = false;
        var paid = false;
        Assert.Equal(RewardAdStatus.NoInternet, OrvalenAdManager.ShowAdsReward(() => paid = true, "video_btn_skip_lvl", true));
        // Leaves time for a late callback, so the check also rules out a delayed payment.
        ads.Game.Host.Advance(5);
        Assert.False(paid);
        var dialog = PopupDialogCanvas.Instance!;
        Assert.True(dialog.isShow);
        Assert.Equal("No Internet!", dialog.text!.Value);
        Assert.Empty(ads.Calls("ShowRewarded"));
        // A single offline request logs both events, one for the reward and one for its
        // interstitial fallback.
        Assert.Equal(1, ads.Events("Monetize_reward_no_internet"));
        Assert.Equal(1, ads.Events("Monetize_interstitial_no_internet"));
    }

    /// <summary>
    /// With the flag on, the three events are also compared in order: no reward, no interstitial,
    /// then neither. With it off, no Monetize_ event may appear, though the status is the same.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Monetize_no_reward", "Monetize_no_interstitial", "Monetize_no_reward_no_interstitial" })]
    [InlineData(false, new string[0])]
    public void WithNothingReadyTheAnswerIsNoVideoAndTheFailureEventsFollowTheAutoLogFlag(bool isAutoLog, string[] events)
    {
        using var ads = new AdsGame();
        Assert.Equal(RewardAdStatus.NoVideoNoInterstitialReward, ads.Ads.ShowAdsReward(() => { }, "video_reward_gift_box", isAutoLog));
        Assert.Equal(events, ads.Services.Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("Monetize_", StringComparison.Ordinal)));
        // The readiness test started a backup interstitial's load.
        Assert.Single(ads.Calls("LoadInterstitial"));
    }

    [Fact]
    public void ABackupInterstitialPaysWhenItClosesWithoutAVideoEvent()
    {
        using var ads = new AdsGame();
        // Only an interstitial is loaded, so the request falls back to it and says so in its
        // status.
        ads.LoadInterstitial();
        var paid = 0;
        Assert.Equal(RewardAdStatus.ShowInterstitialReward, OrvalenAdManager.ShowAdsReward(() => paid++, "video_theme_glass", true));
        ads.WaitForClose();
        Assert.Equal(1, paid);
        // The fallback pays like a video but must not count as one: no placement event is logged,
        // only the note that no rewarded ad was ready.
        Assert.Equal(0, ads.Events("vd_video_theme_glass"));
        Assert.Equal(1, ads.Events("Monetize_no_reward"));
    }

    [Fact]
    public void ABackupInterstitialThatFailsToDisplayLeavesNoRewardForALaterInterstitial()
    {
        // The scripted failure applies to the first show only, so the later interstitial can
        // display and close normally.
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.InterstitialUnit).ThenShow(AdShowOutcome.DisplayFailure));
        ads.LoadInterstitial();
        var paid = 0;
        Assert.Equal(RewardAdStatus.ShowInterstitialReward, OrvalenAdManager.ShowAdsReward(() => paid++, "video_theme_glass", true));
        ads.Game.Host.Advance(0.1);
        // Confirms that the first show really failed, so the pending reward was left without a
        // close to pay it.
        Assert.Single(ads.Callbacks("AdDisplayFailed"));

        // The display failure reloads at once; an ordinary interstitial later must not pay the old reward.
        ads.Game.Host.RunUntil(() => ads.Mediation.IsInterstitialReady(ads.Units.InterstitialUnit), 120);
        ads.Game.Host.Advance(6);
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
        ads.WaitForClose();
        // The failed show gives no hidden callback, so the single one belongs to the second
        // interstitial. It proves that an ad did close while the old reward stayed unpaid.
        Assert.Single(ads.Callbacks("AdHidden"));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void InterstitialRevenueReportsFourAndFiveEachLogTheirEventOnce()
    {
        using var ads = new AdsGame();
        ads.Game.Host.Advance(6);
        // Six rounds go one past the fifth report, so an event logged from the fourth or fifth
        // onwards, instead of exactly then, would be counted more than once.
        for (var i = 0; i < 6; i++)
        {
            ads.LoadInterstitial();
            ads.Ads.ShowAd("inter_test", AdEnums.ShowType.INTERSTITIAL);
            ads.WaitForClose();
        }
        Assert.Equal(6, ads.Game.Data.GetNumberShowInterAds());
        Assert.Equal(1, ads.Events("event_4_inter"));
        Assert.Equal(1, ads.Events("event_5_inter"));
        // Impressions of other ad kinds are filtered out, leaving one for each of the six shows.
        Assert.Equal(6, ads.Services.Analytics.Named("ad_impression").Count(e => e["ad_unit_name"] == ads.Units.InterstitialUnit));
    }

    [Fact]
    public void TheCloseButtonEndsARewardedVideoEarlyWithoutItsRewardAndItsTapStaysWithTheAd()
    {
        using var ads = new AdsGame();
        // A game button filling the screen, under the ad's X.
        var canvas = Engine.UI.Canvas.Create();
        var under = Engine.GameObject.Create<Engine.UI.RectTransform>("under", canvas.RectTransform);
        var rect = (Engine.UI.RectTransform)under.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        under.AddComponent<Engine.UI.Image>();
        // Counts taps that reach the game, both those that must be blocked by the ad and the one
        // that must pass after it.
        var gameTaps = 0;
        under.AddComponent<Engine.UI.Button>().OnClick.AddListener(() => gameTaps++);
        ads.LoadRewarded();
        var paid = 0;
        OrvalenAdManager.ShowAdsReward(() => paid++, "video_keep_going", true);
        ads.Game.Host.Advance(1);
        var x = MediationStandIn.CloseButton;
        // Presses the middle of the X, found as the corner plus half the size. The ad is gone when
        // the hold ends, so the rest of the same touch could fall on the button beneath.
        ads.Game.Host.Hold(new Vector2(x.X + (x.Width / 2), x.Y + (x.Height / 2)), 0.2);
        Assert.False(ads.Mediation.IsShowingFullScreen);
        ads.Game.Host.Advance(3);

        Assert.Equal(0, paid);
        // The service itself records the video as not completed, which matches the unpaid counter.
        Assert.Equal("false", ads.Calls("CloseRewarded").Single()["completed"]);
        Assert.Equal(0, gameTaps);
        // The same point now reaches the game button. Without this, the earlier zero could also
        // mean that the button was not under the X at all.
        ads.Game.Host.Tap(new Vector2(x.X + (x.Width / 2), x.Y + (x.Height / 2)));
        Assert.Equal(1, gameTaps);
    }
}
