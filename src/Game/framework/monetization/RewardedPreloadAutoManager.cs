/*
 * Rewarded videos are buffered under one ad unit id, which serves as the preload id too. Awake
 * reads that id and waits for the mobile-ads start event, and the event's first arrival orders the
 * preload. ShowAd then takes one video out of the buffer and wires its paid, reward and close
 * events to the revenue report and the two public callbacks.
 */
using Engine;
using Engine.Diagnostics;
using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Ads.MobileAds;

namespace Orvalen;

/// <summary>
/// Keeps a buffer of three rewarded videos preloaded by the mobile-ads service, from the moment
/// that service has started, and shows the next one on request.
/// </summary>
public sealed class RewardedPreloadAutoManager : Behaviour
{
    public const int BufferSize = 3;

    public string _adUnitId = "";
    public Action? OnAdRVClose;
    public Action<MobileAdsReward>? OnActionRV;
    public bool isPreloading;

    /// <summary>
    /// Holds the delegate added in Awake, so that OnDestroy takes the same one off the static
    /// event, which outlives this object.
    /// </summary>
    private Action? startPreloading;

    private static MobileAdsStandIn Service => PlatformServices.Current.MobileAds;

    /// <summary>A video is in the buffer now.</summary>
    public bool HasAd => isPreloading && Service.IsRewardedAvailable(_adUnitId);

    protected override void Awake()
    {
        _adUnitId = PlatformServices.Current.Mediation.Settings.MobileAdsRewardedUnit;
        startPreloading = StartPreloading;
        GoogleMobileAdsController.OnGoogleMobileAdsInitialized += startPreloading;
    }

    protected override void OnDestroy() => GoogleMobileAdsController.OnGoogleMobileAdsInitialized -= startPreloading;

    public void StartPreloading()
    {
        // A repeated start event must not order a second preload for the same id.
        if (isPreloading) return;
        isPreloading = true;
        Service.StartRewardedPreload(_adUnitId, _adUnitId, new AdRequest(), BufferSize, OnAdPreloaded, OnAdFailedToPreload, OnAdsExhausted);
    }

    /// <summary>
    /// True means a video was handed to the screen, not that a reward was earned; that comes
    /// through OnActionRV. With an empty buffer the answer is false and neither callback runs.
    /// </summary>
    public bool ShowAd()
    {
        var ad = Service.DequeueRewarded(_adUnitId);
        if (ad == null) return false;
        ad.OnAdPaid += SendRevenue;
        ad.Show(reward =>
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
            OnActionRV?.Invoke(reward);
        });
        // The field is read when the video closes, so a handler set after ShowAd returns still
        // runs.
        ad.OnAdFullScreenContentClosed += () => OnAdRVClose?.Invoke();
        return true;
    }

    public void OnAdPreloaded(string preloadId) => Log.Info("Reward Ad ready - Button enabled.");

    public void OnAdFailedToPreload(string preloadId, AdError error)
    {
    }

    public void OnAdsExhausted(string preloadId) => Log.Info("No more ads in buffer.");

    private static void SendRevenue(AdValue value) =>
        AnalyticsRevenueAds.SendEvent(new ImpressionData
        {
            Revenue = MicrosRevenue.ToRevenue(value.Value),
            AdFormat = "video_reward",
            CountryCode = value.CurrencyCode,
            NetworkName = "Pangle_Direct",
        });
}
