using Engine.Diagnostics;
using Orvalen.UI;
using Platform.Services;

namespace Orvalen;

/// <summary>
/// The one door through which screens and mini-games ask for an ad. It decides from the displayed
/// level, the launch count, the no-ads right and the capping clocks whether an ad may show now,
/// and hands accepted requests on to the ad manager.
/// </summary>
public static partial class OrvalenAdManager
{
    public const string Service = "ads";

    public const int CappingSeconds = 5;
    public const int CappingAOASeconds = 5;

    /// <summary>True once <see cref="Init"/> has run in this run of the game.</summary>
    public static bool IsInit => CappingClocks.Current.isInit;

    private static PlayerDataManager? Data => PlayerDataManager.Instance;
    private static bool IsNoAds => Data?.IsNoAds() ?? false;

    public static void Init()
    {
        Record("Init");
        AdManager.Instance?.Init();
        CappingClocks.Current.isInit = true;
        var data = Data;
        data?.SetNumerLoginTimes(data.GetNumerLoginTimes() + 1);
    }

    public static void ShowInterstitial(string placement, bool isForceShow)
    {
        Log.Info("call show inter ads forceShow " + isForceShow + "-- " + placement);
        Record("ShowInterstitial", P("placement", placement), P("force", isForceShow ? "true" : "false"));
        // Read even for a forced request: the threshold is the remote value of this moment.
        var threshold = TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4);
        if ((Data?.GetDisplayLevel() ?? 1) < threshold && !isForceShow) return;
        if (IsNoAds) return;
        if (IsCapping) return;
        Log.Info("yeah show inter ads");
        AdManager.Instance?.ShowAd(placement, AdEnums.ShowType.INTERSTITIAL);
        Analytics.LogEventByName(placement);
    }

    public static void ShowInterstitialInGame(string placement)
    {
        Record("ShowInterstitialInGame", P("placement", placement));
        if ((Data?.GetNumerLoginTimes() ?? 0) < TalpexRemoteConfig.GetIntConfig("config_number_login_times_show_inter_ads", 3)) return;
        if (IsNoAds) return;
        if (IsCappingNormal) return;
        UiTeaBreak.Instance?.ShowTeaBreak(placement);
    }

    public static void ShowInterstitialInGameFruit(string placement)
    {
        Record("ShowInterstitialInGameFruit", P("placement", placement));
        if (IsNoAds || IsCappingFruit) return;
        UiTeaBreak.Instance?.ShowTeaBreak(placement, restartsFruitClock: true);
    }

    public static void ShowInterAdsHome(string placement)
    {
        Record("ShowInterAdsHome", P("placement", placement));
        if (IsCapping) return;
        var shown = !(Data?.IsShowAdsMAX() ?? false) && NativeAdsMananger.ShowAds(placement, PlacementAdsNative.MB_INTER_BACK_HOME);
        if (!shown) AdManager.Instance?.ShowAd(placement, AdEnums.ShowType.INTERSTITIAL);
    }

    public static void ShowAOAResume(string placement)
    {
        Record("ShowAOAResume", P("placement", placement));
        if (Data?.IsShowAdsMAX() ?? false)
        {
            AdManager.Instance?.ShowAOA();
            return;
        }
        if (IsCappingAOA) return;
        if (!NativeAdsMananger.ShowAds(placement, PlacementAdsNative.AOA)) AdManager.Instance?.ShowAOA();
    }

    public static RewardAdStatus ShowAdsReward(Action onRewarded, string placement, bool isAutoLog)
    {
        Record("ShowAdsReward", P("placement", placement));
        var manager = AdManager.Instance;
        var status = manager?.ShowAdsReward(onRewarded, placement, isAutoLog) ?? RewardAdStatus.NoVideoNoInterstitialReward;
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show("No Video!");
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show("No Internet!");
        return status;
    }

    public static void LoadBannerCollab(bool isForceShow)
    {
        Record("LoadBannerCollab", P("force", isForceShow ? "true" : "false"));
        if (IsNoAds) return;
        if (isForceShow || !IsCappingCollab) AdmobMediationController.Instance?.LoadBannerAd();
    }

    public static void HideBannerCollab()
    {
        Record("HideBannerCollab");
        AdmobMediationController.Instance?.DestroyBannerView(false);
        AdManager.Instance?.HideBanner();
    }

    public static void ShowBannerMediation()
    {
        Record("ShowBannerMediation");
        AdManager.Instance?.ShowBanner();
    }

    // The facade's calls go into the service journal, so a run shows what was asked as well as what the network did.
    private static void Record(string name, params KeyValuePair<string, string>[] parameters) =>
        PlatformServices.Current.Journal.Record(Service, "call", name, parameters);

    private static KeyValuePair<string, string> P(string key, string value) => new(key, value);
}
