using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Orvalen.Utilities;
using Platform.Services;

namespace Orvalen;

/// <summary>
/// The one object through which the game uses native ads: four slots, one per
/// <see cref="PlacementAdsNative"/>, started once; full-screen native ads on request (false tells
/// the caller to fall back to its mediation ad); the native bottom banner in place of the
/// mediation banner; and every native paid impression turned into revenue reports.
/// </summary>
public sealed class NativeAdsMananger : Behaviour
{
    public const string ObjectName = "NativeAdsMananger";

    /// <summary>How long a shown native ad may take to say it opened before the slot counts as free again, in real seconds.</summary>
    public const float OpenWaitSeconds = 10f;

    private static readonly RuntimeLocal<NativeAdsMananger> instance = new();

    public static NativeAdsMananger? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public List<string> listAdsUnits = new();
    public List<NativeAdObject> listNativeAdObjects = new();
    public bool isShowingAds;
    public bool isInit;
    public bool isShowBannerBackup;
    public bool isHideBannerBackup;

    // Real time by which the plugin must have said "opened" for the ad under way.
    private float? openDeadline;
    private Action? init;
    private bool started;

    private static bool IsShowAdsMAX => PlayerDataManager.Instance?.IsShowAdsMAX() ?? false;
    private static bool IsNoAds => PlayerDataManager.Instance?.IsNoAds() ?? false;

    /// <summary>Builds the manager's object, kept across scenes, with one named object per slot (the plugin finds its listener by name).</summary>
    public static NativeAdsMananger Create()
    {
        var go = new GameObject(ObjectName);
        go.AddComponent<NativeAdHandler>();
        var manager = go.AddComponent<NativeAdsMananger>();
        manager.listAdsUnits = PlatformServices.Current.Mediation.Settings.NativeUnits.ToList();
        foreach (PlacementAdsNative slot in Enum.GetValues<PlacementAdsNative>())
            manager.listNativeAdObjects.Add(new GameObject("NativeAdObject_" + slot, go.Transform).AddComponent<NativeAdObject>());
        GameObject.DontDestroyOnLoad(go);
        return manager;
    }

    protected override void Awake()
    {
        instance.Value = this;
        init = Init;
    }

    protected override void Start()
    {
        foreach (var slot in listNativeAdObjects) slot.OnAdPaid += OnAdsPaid;
        var banner = Slot(PlacementAdsNative.BANNER);
        if (banner != null)
        {
            banner.OnAdLoaded += OnBannerLoaded;
            banner.OnAdLoadFail += OnBannerLoadFail;
        }
        isInit = false;
        GoogleMobileAdsController.OnGoogleMobileAdsInitialized += init;
        started = true;
    }

    protected override void OnDestroy()
    {
        if (started) GoogleMobileAdsController.OnGoogleMobileAdsInitialized -= init;
        if (instance.Value == this) instance.Value = null;
    }

    public void Init()
    {
        if (isInit) return;
        for (var i = 0; i < listNativeAdObjects.Count; i++)
            listNativeAdObjects[i].Init(i < listAdsUnits.Count ? listAdsUnits[i] : "");
        isInit = true;
    }

    private NativeAdObject? Slot(PlacementAdsNative type) => (int)type < listNativeAdObjects.Count ? listNativeAdObjects[(int)type] : null;

    /// <summary>Shows a native full-screen ad in the slot; false when the caller should show its mediation ad instead.</summary>
    public static bool ShowAds(string placement, PlacementAdsNative type) => Instance?.ShowNative(placement, type) ?? false;

    /// <summary>True when the mediation-only flag is off and the slot has an ad ready.</summary>
    public static bool IsLoadedAds(PlacementAdsNative type)
    {
        var manager = Instance;
        if (manager == null || IsShowAdsMAX) return false;
        return manager.Slot(type)?.IsAdLoaded ?? false;
    }

    private bool ShowNative(string placement, PlacementAdsNative type)
    {
        if (!isInit) return false;
        try
        {
            if (IsShowAdsMAX) return false;
            // The no-ads right covers native full-screen ads as it covers the native banner.
            if (IsNoAds) return false;
            if (isShowingAds) return true;
            Helper.IsPausePermission = true;
            var slot = Slot(type);
            isShowingAds = slot != null && slot.ShowAd(placement, true, OnOpenAds, OnCloseAds);
            openDeadline = isShowingAds ? Time.RealtimeSinceStartup + OpenWaitSeconds : null;
            return isShowingAds;
        }
        catch (Exception ex)
        {
            Log.Warn("[NativeAd] show failed: " + ex.Message);
            return false;
        }
    }

    protected override void Update()
    {
        // A show the plugin never answers would keep every later native request answering true
        // while nothing is on screen; real time, since an ad break has stopped game time by then.
        if (!isShowingAds || openDeadline is not { } due || Time.RealtimeSinceStartup < due) return;
        openDeadline = null;
        isShowingAds = false;
        Log.Warn("[NativeAd] no \"opened\" within " + OpenWaitSeconds + " s; the native slot is free again");
    }

    public void ShowBanner(int refreshInterval)
    {
        try
        {
            if (!isInit || IsNoAds || IsShowAdsMAX) return;
            Slot(PlacementAdsNative.BANNER)?.ShowAdBanner(refreshInterval, null, null, NativeBannerPosition.Bottom);
        }
        catch (Exception ex)
        {
            Log.Warn("[NativeAd] banner failed: " + ex.Message);
        }
    }

    public void CloseBanner() => Slot(PlacementAdsNative.BANNER)?.CloseAdBanner();

    public void OnOpenAds()
    {
        openDeadline = null;
        Log.Info("[NativeAd] open ADS");
    }

    public void OnCloseAds()
    {
        Log.Info("[NativeAd] Close ADS");
        OrvalenAdManager.InitCappingTime();
        isShowingAds = false;
        openDeadline = null;
    }

    public void OnBannerLoaded()
    {
        if (isHideBannerBackup) return;
        isHideBannerBackup = true;
        StartCoroutine(ShowBannerWhenConfigured());
    }

    private IEnumerator ShowBannerWhenConfigured()
    {
        yield return new WaitUntil(static () => GameService.Instance is { IsGetConfigDone: true });
        if (!TalpexRemoteConfig.GetBoolConfig("config_show_banner_native", true)) yield break;
        ShowBanner(TalpexRemoteConfig.GetIntConfig("config_time_refresh_banner_native", 5));
        AdManager.Instance?.HideBanner();
    }

    public void OnBannerLoadFail()
    {
        if (isShowBannerBackup) return;
        isShowBannerBackup = true;
        AdManager.Instance?.ShowBanner();
    }

    public void OnAdsPaid(string message)
    {
        if (!AdPaidEvent.TryParse(message, out var paid) || paid == null)
        {
            Log.Warn("[NativeAd] ❌ Parse thất bại – sai định dạng chuỗi hoặc thiếu dữ liệu!");
            return;
        }
        Log.Info("[NativeAd] Parse thành công:");
        Log.Info("[NativeAd] Format: " + paid.AdFormat);
        Log.Info("[NativeAd] UnitId: " + paid.AdUnitIdentifier);
        Log.Info("[NativeAd] Network: " + paid.NetworkName);
        Log.Info("[NativeAd] Placement: " + paid.Placement);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[NativeAd] Doanh thu: {0} {1}", paid.Revenue, paid.CountryCode));
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[NativeAd] RevenueMicros: {0}", paid.RevenueMicros()));
        AnalyticsRevenueAds.SendEvent(paid);
        InterstitialCount.Add();
    }
}
