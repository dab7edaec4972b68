using Engine;
using Engine.Diagnostics;
using Orvalen.Utilities;
using Platform.Services;
using Platform.Services.Ads;

namespace Orvalen;

/// <summary>
/// The persistent ad object. At start it picks one mediation controller among its children and
/// forwards every ad request to it; it owns the rewarded flow (internet check, rewarded video, the
/// backup interstitial, the reward callback and the failure events) and the return from the background.
/// </summary>
public sealed class AdManager : Behaviour
{
    public const string ObjectName = "AdManager";

    private static readonly RuntimeLocal<AdManager> instance = new();

    public static AdManager? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public IMediationManager? Mediation { get; private set; }

    public Action? onGetReward;
    public Action? onClosed;
    public Action? onOpening;
    public Action? onLeavingApplication;
    public Action? onLoaded;
    public Action<string>? onFailedToLoad;

    /// <summary>
    /// Builds the ad object with its controller objects (child 0 the controller the build names, child 1
    /// the preloading one with its rewarded preloader), and beside it the native ads, the
    /// collapsible banner and the ad-break screen, all kept for the whole run.
    /// </summary>
    public static AdManager Create()
    {
        var go = new GameObject(ObjectName);
        var manager = go.AddComponent<AdManager>();
        const TypeAdsMax kinds = TypeAdsMax.Inter | TypeAdsMax.Reward | TypeAdsMax.Banner | TypeAdsMax.MRec;
        AddFirstController(go, PlatformServices.Current.Mediation.Settings.FirstController).TypeAdsUse = kinds;
        var preloading = new GameObject("MaxMediationAndRVPreloading", go.Transform);
        var controller = preloading.AddComponent<MaxMediationAndRVPreloading>();
        controller.TypeAdsUse = kinds;
        controller.RewardedPreloadAutoManager = preloading.AddComponent<RewardedPreloadAutoManager>();
        NativeAdsMananger.Create();
        AdmobMediationController.Create();
        UiTeaBreak.Create();
        VaraAdsController.Create();
        BlackBorderBanner.Create();
        return manager;
    }

    /// <summary>The controller on child 0 is a setting of the build: the default one, the price-floor waterfall or the hybrid rewarded one.</summary>
    private static MaxMediationController AddFirstController(GameObject parent, FirstMediationController kind) => kind switch
    {
        FirstMediationController.PriceFloor => new GameObject(nameof(MaxMediationPriceFloor), parent.Transform).AddComponent<MaxMediationPriceFloor>(),
        FirstMediationController.Hybrid => new GameObject(nameof(HybridMediationController), parent.Transform).AddComponent<HybridMediationController>(),
        _ => new GameObject(nameof(MaxMediationController), parent.Transform).AddComponent<MaxMediationController>(),
    };

    protected override void Awake()
    {
        if (Instance == null)
        {
            instance.Value = this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
        else if (Instance != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    public void Init()
    {
        var index = TalpexRemoteConfig.GetBoolConfig("config_load_rv_preloading", true) ? 1 : 0;
        Mediation = Transform.ChildCount > index ? Transform.GetChild(index).GameObject.GetComponent<IMediationManager>() : null;
        if (Mediation == null)
        {
            Log.Error("No mediation controller on child " + index + " of the ad manager");
            return;
        }
        Mediation.Init();
    }

    public bool IsInterstitialLoaded(AdEnums.ShowType type)
    {
        if (Mediation == null && type != AdEnums.ShowType.NO_AD)
        {
            // Asked before the start chose a controller: nothing can be ready yet.
            Log.Warn("An ad was asked for before the ads were started: " + type);
            return false;
        }
        switch (type)
        {
            case AdEnums.ShowType.VIDEO_REWARD:
                if (Mediation!.IsLoadRewardedAd()) return true;
                Mediation.LoadRewardedAd();
                return false;
            case AdEnums.ShowType.INTERSTITIAL:
                if (Mediation!.IsLoadInterstitial()) return true;
                Mediation.LoadInterstitial();
                return false;
            case AdEnums.ShowType.NO_AD:
                onClosed?.Invoke();
                return true;
            default:
                return false;
        }
    }

    public bool ShowAd(string placement, AdEnums.ShowType type)
    {
        if (!IsInterstitialLoaded(type))
        {
            if (type == AdEnums.ShowType.INTERSTITIAL) Analytics.LogEventByName("Monetize_no_interstitial");
            return false;
        }
        if (type == AdEnums.ShowType.VIDEO_REWARD) Mediation!.ShowRewardedAd(placement);
        else if (type == AdEnums.ShowType.INTERSTITIAL) Mediation!.ShowInterstitial(placement);
        else return type == AdEnums.ShowType.NO_AD;
        AppOpenAdManager.Instance.IsShowAds = false;
        return true;
    }

    public bool ShowAd(string placement, AdEnums.ShowType type, Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action? onGetReward)
    {
        RegisterInterstitialListener(onOpened, onClosed, onLeavingApplication, onGetReward);
        return ShowAd(placement, type);
    }

    public void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action? onGetReward)
    {
        onOpening = onOpened;
        this.onClosed = onClosed;
        this.onLeavingApplication = onLeavingApplication;
        this.onGetReward = onGetReward;
    }

    public bool IsReady()
    {
        if (Mediation == null) return false;
        var ready = Mediation.IsLoadRewardedAd();
        // A backup interstitial is on its way for the next request.
        if (!ready) Mediation.LoadInterstitial();
        return ready;
    }

    public RewardAdStatus ShowAdsReward(Action? OnRewarded, string placement, bool isAutoLog)
    {
        if (!PlatformServices.Current.Reachability.IsReachable)
        {
            if (isAutoLog)
            {
                Analytics.LogEventByName("Monetize_reward_no_internet");
                Analytics.LogEventByName("Monetize_interstitial_no_internet");
            }
            return RewardAdStatus.NoInternet;
        }
        Action reward;
        AdEnums.ShowType type;
        RewardAdStatus status;
        if (IsReady())
        {
            reward = () =>
            {
                if (OnRewarded == null) return;
                Analytics.LogEventByName("vd_" + placement);
                OnRewarded();
            };
            type = AdEnums.ShowType.VIDEO_REWARD;
            status = RewardAdStatus.ShowVideoReward;
        }
        else
        {
            if (isAutoLog) Analytics.LogEventByName("Monetize_no_reward");
            if (Mediation?.IsLoadInterstitial() != true)
            {
                if (isAutoLog)
                {
                    Analytics.LogEventByName("Monetize_no_interstitial");
                    Analytics.LogEventByName("Monetize_no_reward_no_interstitial");
                }
                return RewardAdStatus.NoVideoNoInterstitialReward;
            }
            Mediation!.SetInterBackup();
            reward = () => OnRewarded?.Invoke();
            type = AdEnums.ShowType.INTERSTITIAL;
            status = RewardAdStatus.ShowInterstitialReward;
        }
        onOpening = null;
        onClosed = null;
        onLeavingApplication = null;
        onGetReward = reward;
        if (!ShowAd(placement, type))
        {
            // The ad went between the test and the show: nothing is on screen to pay this reward,
            // so a later, unrelated close must not find it waiting.
            onGetReward = null;
            (Mediation as IMediationLifecycle)?.ClearInterBackup();
        }
        return status;
    }

    public void ShowAOA() => Mediation?.ShowAdIfReady();

    public void ShowMREC(bool isActive)
    {
        Log.Info("show mrec ---- " + isActive);
        Mediation?.ShowMRecVisibility(isActive);
    }

    public bool IsShowingMrec() => Mediation?.IsShowingMrec() ?? false;

    public bool IsShowingAds() => Mediation?.IsShowingAds() ?? false;

    public bool ShowBanner()
    {
        try
        {
            if (TalpexRemoteConfig.GetBoolConfig("config_show_banner_native", true)) return true;
            return Mediation!.ShowBanner();
        }
        catch (Exception ex)
        {
            Log.Info("ShowBanner failed: " + ex.Message);
            return false;
        }
    }

    public bool HideBanner()
    {
        Mediation?.HideBanner();
        return true;
    }

    public void LoadAds()
    {
        Mediation!.LoadBanner();
        Mediation.LoadInterstitial();
        Mediation.LoadRewardedAd();
    }

    /// <summary>
    /// The one handler of the return from the background: only the chosen controller decides on an
    /// app-open ad, by its own showing mark, and the permission flag is cleared once, after that decision.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        (Mediation as IMediationLifecycle)?.OnReturnFromBackground();
        Helper.IsPausePermission = false;
    }
}
