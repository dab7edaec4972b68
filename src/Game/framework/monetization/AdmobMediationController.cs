using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Ads.MobileAds;

namespace Orvalen;

/// <summary>
/// The collapsible bottom banner of the mobile-ads service, asked for by the result and lobby
/// screens through the facade. Each request replaces the banner there: the previous view is
/// destroyed first, and a view's events count only while it is the current one.
/// </summary>
public sealed class AdmobMediationController : Behaviour
{
    public const string ObjectName = "AdmobMediationController";

    private static readonly RuntimeLocal<AdmobMediationController> instance = new();

    public static AdmobMediationController? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    /// <summary>Every view made and not yet destroyed, oldest first.</summary>
    public readonly List<BannerView?> _listBannerView = new();
    public BannerView? currentBannerView;
    public bool isLoaded;

    private static MobileAdsStandIn Service => PlatformServices.Current.MobileAds;

    public string BannerAdUnitId => PlatformServices.Current.Mediation.Settings.MobileAdsBannerUnit;

    public static AdmobMediationController Create()
    {
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<AdmobMediationController>();
    }

    private SceneSystem? scenes;

    protected override void Awake()
    {
        instance.Value = this;
        scenes = Runtime.Current.Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (scenes != null) scenes.SceneLoaded -= OnSceneLoaded;
        if (instance.Value == this) instance.Value = null;
    }

    // An opened banner belongs to the screen that asked for it: like a phone's, it folds to its
    // strip on navigation so it never covers the next scene.
    private void OnSceneLoaded(Scene scene)
    {
        scenesLoaded++;
        CollapseBanners();
    }

    private int scenesLoaded;
    private int askedInScene;

    /// <summary>Folds every opened view to its strip.</summary>
    public void CollapseBanners()
    {
        foreach (var v in _listBannerView) v?.Collapse();
    }

    public void LoadBannerAd()
    {
        if (PlayerDataManager.Instance?.IsNoAds() ?? false) return;
        // One banner at a time: views left behind would stack up under the new one.
        DestroyPreviousViews();
        Log.Info("Creating banner view");
        var size = AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth);
        var view = Service.CreateBannerView(BannerAdUnitId, size, AdPosition.Bottom);
        currentBannerView = view;
        askedInScene = scenesLoaded;
        var request = new AdRequest();
        request.Extras["collapsible"] = "bottom";
        view.LoadAd(request);
        _listBannerView.Add(view);
        Attach(view);
    }

    public void ShowBanner()
    {
        // A banner loaded before the no-ads right was bought must not come back into view.
        if (PlayerDataManager.Instance?.IsNoAds() ?? false)
        {
            HideBanner();
            return;
        }
        foreach (var v in _listBannerView) v?.Show();
        currentBannerView?.Show();
    }

    public void HideBanner()
    {
        foreach (var v in _listBannerView) v?.Hide();
        currentBannerView?.Hide();
    }

    public bool IsLoaded() => isLoaded;

    /// <summary>Forced: every view goes. Otherwise only a list longer than 10 is cut back to the current view.</summary>
    public void DestroyBannerView(bool isForceDestroy)
    {
        if (isForceDestroy)
        {
            foreach (var v in _listBannerView) v?.Destroy();
            isLoaded = false;
            currentBannerView = null;
            _listBannerView.Clear();
            return;
        }
        if (_listBannerView.Count <= 10) return;
        var keep = currentBannerView;
        foreach (var v in _listBannerView)
            if (v != keep) v?.Destroy();
        _listBannerView.Clear();
        _listBannerView.Add(keep);
    }

    private void DestroyPreviousViews()
    {
        foreach (var v in _listBannerView) v?.Destroy();
        _listBannerView.Clear();
        currentBannerView = null;
    }

    private void Attach(BannerView view)
    {
        view.OnBannerAdLoaded += () =>
        {
            if (!IsCurrent(view, "loaded")) return;
            Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo());
            OrvalenAdManager.cappedTimeCollab = OrvalenAdManager.Now;
            isLoaded = true;
            if (view.IsCollapsible())
            {
                ShowBanner();
                AdManager.Instance?.ShowMREC(false);
                // Answered after the player has moved on: it opens folded, not over the new scene.
                if (askedInScene != scenesLoaded) view.Collapse();
            }
            else
            {
                HideBanner();
            }
        };
        view.OnBannerAdLoadFailed += (AdError error) =>
        {
            if (!IsCurrent(view, "load failed")) return;
            Log.Error("Banner view failed to load an ad with error : " + error.Message);
            if (!(AdManager.Instance?.IsShowingMrec() ?? false)) HideBanner();
        };
        view.OnAdPaid += (AdValue value) =>
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", value.Value, value.CurrencyCode));
        view.OnAdImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.OnAdClicked += () => Log.Info("Banner view was clicked.");
        view.OnAdFullScreenContentOpened += () => Log.Info("Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += () => Log.Info("Banner view full screen content closed.");
    }

    private bool IsCurrent(BannerView view, string what)
    {
        if (view == currentBannerView) return true;
        Log.Info("Banner view " + view.Id + " " + what + " after it was replaced; ignored");
        return false;
    }
}
