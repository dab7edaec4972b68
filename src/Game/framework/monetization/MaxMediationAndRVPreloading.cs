using Engine;
using Engine.Diagnostics;
using Orvalen.Utilities;

namespace Orvalen;

/// <summary>
/// The default controller's road with its rewarded videos taken from the mobile-ads service's
/// preloaded buffer instead of the mediation service; the controller chosen with the default
/// configuration.
/// </summary>
public sealed class MaxMediationAndRVPreloading : MaxMediationController
{
    private static readonly RuntimeLocal<MaxMediationAndRVPreloading> instance = new();

    public static new MaxMediationAndRVPreloading? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public RewardedPreloadAutoManager? RewardedPreloadAutoManager;
    public bool isInit;

    protected override void Awake()
    {
        base.Awake();
        instance.Value = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance.Value == this) instance.Value = null;
    }

    public override void Init()
    {
        if (isInit) return;
        isInit = true;
        base.Init();
    }

    public override void InitializeRewardedAds()
    {
        var preloader = RewardedPreloadAutoManager;
        if (preloader == null)
        {
            Log.Error("The preloading controller has no rewarded preloader");
            return;
        }
        preloader.OnAdRVClose += () => isAdsShowing = false;
        preloader.OnActionRV += _ =>
        {
            AdManager.Instance?.onGetReward?.Invoke();
            OrvalenAdManager.RestartInterstitialClocks();
            Helper.IsPausePermission = true;
        };
    }

    /// <summary>The buffer refills itself.</summary>
    public override void LoadRewardedAd()
    {
    }

    // Only a video actually in the buffer counts: answering yes on an empty buffer would promise
    // the player a video that never comes and keep the backup interstitial from standing in.
    public override bool IsLoadRewardedAd() => RewardedPreloadAutoManager?.HasAd ?? false;

    public override void ShowRewardedAd(string placement)
    {
        Helper.IsPausePermission = true;
        isAdsShowing = RewardedPreloadAutoManager?.ShowAd() ?? false;
    }

    public override void OnReturnFromBackground()
    {
        if (isInit)
        {
            base.OnReturnFromBackground();
            return;
        }
        isAdsShowing = false;
    }
}
