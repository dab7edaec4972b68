using System.Globalization;
using Engine.Diagnostics;
using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Ads.Pangle;

namespace Orvalen;

/// <summary>
/// The default controller with every rewarded video loaded from two sources at once: the mediation
/// service and, directly, the second ad network. With both ready the one whose ad was worth more at
/// load is shown, the mediation service's on a tie. Interstitials, banner, MREC and app-open ads go
/// through the mediation service alone.
/// </summary>
public sealed class HybridMediationController : MaxMediationController
{
    public const string HybridConfigKey = "enable_pangle_hybrid";
    public const string NetworkName = "Pangle_Direct";

    public bool isMaxRewardedLoaded;
    public double maxRewardedEcpm;
    private PangleRewardedAd? _pangleRewardedAd;
    public bool isPangleRewardedLoaded;
    public double pangleRewardedEcpm;
    private string _currentRewardedPlacement = "";

    // Interstitials come from the mediation service alone; these keep their first values.
    public bool isMaxInterstitialLoaded;
    public double maxInterstitialEcpm;
    private readonly PangleRewardedAd? _pangleInterstitialAd = null;
    public bool isPangleInterstitialLoaded;
    public double pangleInterstitialEcpm;
    private readonly string _currentInterstitialPlacement = "";

    public bool isInit;

    private Action? loadRewardedAction;

    private static PangleStandIn Pangle => PlatformServices.Current.Pangle;

    public static bool IsPangleHybridRewardedEnabled => TalpexRemoteConfig.GetBoolConfig(HybridConfigKey, true);

    public string PangleAppId => Units.PangleAppId;
    public string PangleRewardedSlotId => Units.PangleRewardedSlot;

    /// <summary>The second network's ad object of the current load.</summary>
    public PangleRewardedAd? CurrentPangleRewardedAd => _pangleRewardedAd;

    public string CurrentRewardedPlacement => _currentRewardedPlacement;

    protected override void Awake()
    {
        base.Awake();
        loadRewardedAction = LoadRewardedAd;
        // The interstitial set of the second network is declared for a later build and read by nothing yet.
        _ = (_pangleInterstitialAd, _currentInterstitialPlacement);
    }

    public override void Init()
    {
        if (isInit) return;
        isInit = true;
        if (IsPangleHybridRewardedEnabled) Pangle.Start(new PangleConfig(PangleAppId));
        base.Init();
    }

    protected override void OnSdkInitialized()
    {
        // Every kind, whatever the scene asked: this controller is built for a full ad set.
        InitAOA();
        InitializeInterstitialAds();
        if (interstitialSetUp) LoadInterstitial();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeMRecAds();
    }

    public override void InitializeBannerAds()
    {
        if (IsNoAds) return;
        base.InitializeBannerAds();
        LoadBanner();
    }

    public override bool ShowBanner()
    {
        if (!(NativeAdsMananger.IsLoadedAds(PlacementAdsNative.BANNER) && TalpexRemoteConfig.GetBoolConfig("config_show_banner_native", true)))
            Service.ShowBanner(BannerAdUnitId);
        return true;
    }

    // ---- rewarded, from both sources ----

    public override void InitializeRewardedAds()
    {
        var e = Service.Rewarded;
        e.OnAdLoadedEvent += OnMaxRewardedLoaded;
        e.OnAdLoadFailedEvent += OnMaxRewardedLoadFailed;
        e.OnAdDisplayFailedEvent += OnMaxRewardedDisplayFailed;
        e.OnAdDisplayedEvent += (_, info) => Log.Info("Rewarded ad displayed: " + info.Placement);
        e.OnAdHiddenEvent += OnMaxRewardedHidden;
        e.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        e.OnAdRevenuePaidEvent += (_, info) => SendRevenue(info, info.AdFormat);
        LoadRewardedAd();
    }

    public override void LoadRewardedAd()
    {
        isMaxRewardedLoaded = false;
        Service.LoadRewardedAd(RewardedAdUnitId);
        if (IsPangleHybridRewardedEnabled) LoadPangleRewardedAd();
        else isPangleRewardedLoaded = false;
    }

    public void LoadPangleRewardedAd()
    {
        isPangleRewardedLoaded = false;
        pangleRewardedEcpm = 0;
        var ad = Pangle.CreateRewardedAd(PangleRewardedSlotId);
        _pangleRewardedAd = ad;
        // A replaced object may still answer its load: only the object held now may set the flag,
        // or the flag would promise a video that the held object does not have. The shown object's
        // reward and dismissal count whichever object is held by then.
        ad.OnAdLoaded += () =>
        {
            if (ad != _pangleRewardedAd) return;
            isPangleRewardedLoaded = true;
            pangleRewardedEcpm = ParsePangleRevenue(ad.GetEcpmInfo());
        };
        ad.OnAdLoadFailed += (code, message) =>
        {
            if (ad != _pangleRewardedAd) return;
            isPangleRewardedLoaded = false;
            Log.Info("Second network rewarded load failed: " + code + " " + message);
        };
        ad.OnAdShown += ReportPangleImpression;
        ad.OnAdRewardEarned += () =>
        {
            AdManager.Instance?.onGetReward?.Invoke();
            OrvalenAdManager.RestartInterstitialClocks();
        };
        ad.OnAdDismissed += () =>
        {
            LoadRewardedAd();
            isAdsShowing = false;
        };
        ad.LoadAd();
    }

    /// <summary>The winning bid's revenue text as a number; 0 when there is none or it is no number.</summary>
    public static double ParsePangleRevenue(PangleEcpmInfo? info)
    {
        var text = info?.WinningEntry?.Revenue;
        if (string.IsNullOrEmpty(text)) return 0;
        const NumberStyles style = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign
            | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        return double.TryParse(text, style, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    private void ReportPangleImpression() =>
        AnalyticsRevenueAds.SendEvent(new ImpressionData
        {
            Revenue = pangleRewardedEcpm,
            AdFormat = "video_reward",
            NetworkName = NetworkName,
            Placement = _currentRewardedPlacement,
            CountryCode = Service.CountryCode,
            AdUnitIdentifier = "",
        });

    private void OnMaxRewardedLoaded(string unit, AdInfo info)
    {
        isMaxRewardedLoaded = true;
        maxRewardedEcpm = info.Revenue;
        rewardedRetryAttempt = 0;
    }

    private void OnMaxRewardedLoadFailed(string unit, AdError error)
    {
        isMaxRewardedLoaded = false;
        rewardedRetryAttempt++;
        Invoke(loadRewardedAction!, RetryDelay(rewardedRetryAttempt));
    }

    private void OnMaxRewardedDisplayFailed(string unit, AdError error, AdInfo info)
    {
        isMaxRewardedLoaded = false;
        LoadRewardedAd();
    }

    private void OnMaxRewardedHidden(string unit, AdInfo info)
    {
        LoadRewardedAd();
        isAdsShowing = false;
    }

    // From the two flags only: the service may still hold a video the flags have dropped (a replaced
    // load), and a yes here with both flags down would show nothing while the player is told a video comes.
    public override bool IsLoadRewardedAd() => isMaxRewardedLoaded || isPangleRewardedLoaded;

    public override void ShowRewardedAd(string placement)
    {
        _currentRewardedPlacement = placement;
        if (isMaxRewardedLoaded)
        {
            isAdsShowing = true;
            // The values compared are those of the load; a tie goes to the mediation service.
            if (!isPangleRewardedLoaded || maxRewardedEcpm >= pangleRewardedEcpm) Service.ShowRewardedAd(RewardedAdUnitId, placement);
            else ShowPangle();
        }
        else if (isPangleRewardedLoaded)
        {
            isAdsShowing = true;
            ShowPangle();
        }
        else
        {
            LoadRewardedAd();
        }
    }

    private void ShowPangle() => _pangleRewardedAd?.Show();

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
