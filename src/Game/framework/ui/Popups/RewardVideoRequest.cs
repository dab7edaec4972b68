/*
 * Drives one rewarded-video request as a coroutine that the caller has to run. Each pass first
 * checks the two-second limit, then adds the frame's time and perhaps calls the ad manager, then
 * ends on any status other than NoVideoNoInterstitialReward. The reward goes through onRewarded,
 * which is handed to the ad manager and is not called here.
 */
using System.Collections;
using Engine;

namespace Orvalen.UI;

/// <summary>
/// Asks for a rewarded video the patient way: under the waiting popup, a try every half second
/// for two seconds, then "No Video!" (or "No Internet!" at once) with their analytics events.
/// </summary>
public static class RewardVideoRequest
{
    /// <summary>
    /// Longer than the two seconds of trying, so the popup's own time-out does not run out first in
    /// a normal run.
    /// </summary>
    public const float WaitingSeconds = 15f;

    public static IEnumerator Run(Action onRewarded, string placement, bool isAutoLog)
    {
        WaitingCanvas.Instance?.Show("", null, WaitingSeconds);
        var status = RewardAdStatus.NoVideoNoInterstitialReward;
        var elapsed = 0f;
        // Starts above the half-second threshold, so the first pass tries at once instead of
        // waiting.
        var sinceTry = 1f;
        while (true)
        {
            if (elapsed >= 2f)
            {
                if (status == RewardAdStatus.NoVideoNoInterstitialReward)
                {
                    WaitingCanvas.Instance?.Hide();
                    PopupDialogCanvas.Instance?.Show("No Video!");
                    Analytics.LogEventByName("Monetize_no_reward");
                    Analytics.LogEventByName("Monetize_no_reward_no_interstitial");
                }
                yield break;
            }
            elapsed += Time.DeltaTime;
            sinceTry += Time.DeltaTime;
            if (sinceTry > 0.5f)
            {
                sinceTry = 0f;
                status = OrvalenAdManager.ShowAdsReward(onRewarded, placement, isAutoLog);
            }
            // Any other status settles the request: the popup goes, and only NoInternet adds a
            // message.
            if (status != RewardAdStatus.NoVideoNoInterstitialReward)
            {
                WaitingCanvas.Instance?.Hide();
                if (status == RewardAdStatus.NoInternet)
                {
                    PopupDialogCanvas.Instance?.Show("No Internet!");
                    Analytics.LogEventByName("Monetize_reward_no_internet");
                    Analytics.LogEventByName("Monetize_interstitial_no_internet");
                }
                yield break;
            }
            yield return null;
        }
    }
}
