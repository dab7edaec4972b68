using Engine;
using Engine.Diagnostics;
using Orvalen.Utilities;
using Platform.Services.Ads;

namespace Orvalen;

/// <summary>
/// The default controller with its interstitials taken from a waterfall of price-floor units: each
/// failure moves to the next unit (1 s apart in the first pass, 2 s in the second, up to 64 s), and
/// every close starts again from the top. The list comes from remote configuration, so floors
/// change without a new build; the mediation service is told not to retry those units itself.
/// </summary>
public sealed class MaxMediationPriceFloor : MaxMediationController
{
    public const string UnitsConfigKey = "config_ad_units_inter_price_floor";

    private static readonly RuntimeLocal<MaxMediationPriceFloor> instance = new();

    public static new MaxMediationPriceFloor? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public int retryCount;
    public int currentIndexAds;
    public string[] adUnitIds = [];

    private Action? loadInterstitialAction;

    /// <summary>The ad account's waterfall, highest floor first; its last unit is the default controller's interstitial.</summary>
    public string AdUnitsDefault => Units.PriceFloorInterstitialUnits;

    /// <summary>The unit loads, readiness and shows address now.</summary>
    public string CurrentUnit => adUnitIds.Length == 0 ? InterstitialAdUnitId : adUnitIds[currentIndexAds];

    protected override void Awake()
    {
        base.Awake();
        instance.Value = this;
        loadInterstitialAction = LoadInterstitial;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance.Value == this) instance.Value = null;
    }

    public override void Init()
    {
        var list = TalpexRemoteConfig.GetStringConfig(UnitsConfigKey, AdUnitsDefault);
        if (Split(list).Length == 0) Log.Warn("The price-floor unit list names no unit; the default list is used");
        adUnitIds = ParseUnits(list, AdUnitsDefault, InterstitialAdUnitId);
        DisableB2BAdsUnit();
        currentIndexAds = 0;
        StartService([.. adUnitIds, BannerAdUnitId, RewardedAdUnitId, AppOpenAdUnitId, MRecAdUnitId]);
    }

    /// <summary>
    /// The units of a comma list, trimmed, without empty pieces. A list that names none (empty,
    /// blank or only commas, as a mistyped remote value is) gives the default list, so the waterfall
    /// never asks the service for a unit with no id.
    /// </summary>
    public static string[] ParseUnits(string? list, string defaultList, string lastResort)
    {
        var units = Split(list);
        if (units.Length > 0) return units;
        units = Split(defaultList);
        return units.Length > 0 ? units : [lastResort];
    }

    private static string[] Split(string? text) => (text ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public void DisableB2BAdsUnit() => Service.SetExtraParameter("disable_b2b_ad_unit_ids", string.Join(",", adUnitIds));

    public void DisableAutoRetriesAdsUnit()
    {
        foreach (var unit in adUnitIds) Service.SetInterstitialExtraParameter(unit, "disable_auto_retries", "true");
    }

    public void ResetSetupInter()
    {
        retryCount = 0;
        currentIndexAds = 0;
    }

    protected override void OnSdkInitialized()
    {
        base.OnSdkInitialized();
        DisableAutoRetriesAdsUnit();
    }

    // ---- interstitial waterfall ----

    public override void InitializeInterstitialAds()
    {
        if (SetUpInterstitial(OnInterstitialLoadedEvent, OnInterstitialLoadFailedEvent, OnInterstitialDisplayFailedEvent, OnInterstitialHiddenEvent, OnInterstitialClickedEvent))
            LoadInterstitial();
    }

    private void WrapIndex()
    {
        if (currentIndexAds >= adUnitIds.Length) currentIndexAds = 0;
    }

    public override void LoadInterstitial()
    {
        if (!interstitialSetUp) return;
        WrapIndex();
        Service.LoadInterstitial(CurrentUnit);
    }

    public override bool IsLoadInterstitial()
    {
        if (!interstitialSetUp) return false;
        WrapIndex();
        return Service.IsInterstitialReady(CurrentUnit);
    }

    public override void ShowInterstitial(string placement)
    {
        if (!IsLoadInterstitial()) return;
        isAdsShowing = true;
        Service.ShowInterstitial(CurrentUnit, placement);
    }

    // The service's interstitial events come for every unit; only the waterfall's own units move it.
    private bool IsWaterfallUnit(string unit) => Array.IndexOf(adUnitIds, unit) >= 0;

    private void OnInterstitialLoadedEvent(string unit, AdInfo info)
    {
        if (IsWaterfallUnit(unit)) interstitialRetryAttempt = 0;
    }

    private void OnInterstitialLoadFailedEvent(string unit, AdError error)
    {
        if (!IsWaterfallUnit(unit)) return;
        // The delay of the pass now running, taken before this failure is counted.
        var delay = MathF.Pow(2, Math.Min(6, interstitialRetryAttempt));
        currentIndexAds++;
        if (currentIndexAds >= adUnitIds.Length)
        {
            interstitialRetryAttempt++;
            retryCount++;
            currentIndexAds = 0;
            Log.Info("Price-floor waterfall pass " + retryCount + " found no fill");
        }
        Invoke(loadInterstitialAction!, delay);
    }

    private void OnInterstitialDisplayFailedEvent(string unit, AdError error, AdInfo info)
    {
        if (!IsWaterfallUnit(unit)) return;
        ResetSetupInter();
        LoadInterstitial();
        DropBackupReward();
    }

    private void OnInterstitialHiddenEvent(string unit, AdInfo info)
    {
        if (!IsWaterfallUnit(unit)) return;
        ResetSetupInter();
        LoadInterstitial();
        FinishInterstitialClose();
    }

    private void OnInterstitialClickedEvent(string unit, AdInfo info)
    {
        interstitialRetryAttempt = 0;
        SendAttribution("event_interstitial_ad_clicked", "interstitial_ad_clicked");
    }

    // ---- rewarded and banner ----

    public override void InitializeRewardedAds()
    {
        base.InitializeRewardedAds();
        LoadRewardedAd();
    }

    public override void InitializeBannerAds()
    {
        if (IsNoAds) return;
        base.InitializeBannerAds();
        Service.CreateBanner(BannerAdUnitId, "bottom_center");
        Service.SetBannerBackgroundColor(BannerAdUnitId, new Color(0, 0, 0, 0));
        Service.ShowBanner(BannerAdUnitId);
    }

    /// <summary>The banner is made at set-up; nothing else may make it again.</summary>
    public override void LoadBanner() => throw new NotImplementedException("The price-floor controller makes its banner at set-up");

    protected override void OnBannerAdLoadedEvent(string unit, AdInfo info) => Log.Info("Banner loaded");

    /// <summary>Back from the background: this controller's own app-open ad, no native placement first.</summary>
    public override void OnReturnFromBackground()
    {
        if (!isAdsShowing && !Helper.IsPausePermission) ShowAdIfReady();
        isAdsShowing = false;
    }
}
