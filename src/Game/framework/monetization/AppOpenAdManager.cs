using Engine;
using Engine.Diagnostics;
using Platform.Services;
using Platform.Services.Ads.MobileAds;

/// <summary>
/// Loads and shows an app-open ad of the mobile-ads service directly, without mediation. Nothing
/// on the game's road asks it to: players' app-open ads come from the mediation controller and the
/// native start-up slot. The ad manager clears <see cref="IsShowAds"/> after each ad it shows.
/// </summary>
public sealed class AppOpenAdManager
{
    private static readonly RuntimeLocal<AppOpenAdManager> instance = new();

    /// <summary>The app-open unit of the mobile-ads service, a setting of the ad account.</summary>
    public static string AD_UNIT_ID => PlatformServices.Current.Mediation.Settings.MobileAdsAppOpenUnit;

    public static AppOpenAdManager Instance => instance.GetOrCreate(static () => new AppOpenAdManager());

    private MobileAdsFullScreenAd? appOpenAd;
    private bool isShowingAd;

    /// <summary>Whether its app-open ad may show; every mediation full-screen ad the ad manager shows clears it.</summary>
    public bool IsShowAds { get; set; } = true;

    public bool IsAdAvailable => appOpenAd != null;

    public bool IsShowingAd => isShowingAd;

    public void LoadAd() => LoadAd(AD_UNIT_ID);

    public void LoadAd(string adUnitId)
    {
        if (appOpenAd != null)
        {
            appOpenAd.Destroy();
            appOpenAd = null;
        }
        Log.Info("Loading the app open ad.");
        PlatformServices.Current.MobileAds.LoadAppOpenAd(adUnitId, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error("app open ad failed to load an ad with error : " + (error?.Message ?? "no ad"));
                return;
            }
            Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
            appOpenAd = ad;
        });
    }

    public void ShowAdIfAvailable()
    {
        if ((Orvalen.PlayerDataManager.Instance?.IsNoAds() ?? false) || isShowingAd) return;
        if (appOpenAd is not { } ad)
        {
            LoadAd();
            return;
        }
        ad.OnAdFullScreenContentClosed += HandleAdDidDismissFullScreenContent;
        ad.OnAdFullScreenContentFailed += HandleAdFailedToPresentFullScreenContent;
        ad.OnAdFullScreenContentOpened += HandleAdDidPresentFullScreenContent;
        ad.OnAdImpressionRecorded += HandleAdDidRecordImpression;
        ad.OnAdPaid += HandlePaidEvent;
        ad.Show();
    }

    public void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        appOpenAd = null;
        isShowingAd = false;
        LoadAd();
    }

    public void HandleAdFailedToPresentFullScreenContent(Platform.Services.Ads.AdError error)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
        appOpenAd = null;
        LoadAd();
    }

    public void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    public void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    public void HandlePaidEvent(AdValue adValue)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", adValue.CurrencyCode, adValue.Value));
        AnalyticsRevenueAds.SendRevAdmob(Orvalen.MicrosRevenue.ToRevenue(adValue.Value), "AOA");
    }
}
