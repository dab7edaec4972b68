/*
 * Shows, hides and reports the two view ads, which stay on screen beside the game instead of
 * covering it. InitializeBannerAds only subscribes handlers, and LoadBanner then creates the view
 * and shows it. The MREC is created at a computed position by InitializeMRecAds; its load events
 * move isMRecLoaded, which ShowMRecVisibility reads to decide whether to announce the MREC or
 * create it again.
 */
using Engine;
using Engine.Diagnostics;
using Platform.Services.Ads;

namespace Orvalen;

/// <summary>The bottom banner and the MREC of the default controller.</summary>
public partial class MaxMediationController
{
    private bool mrecHandlersSubscribed;

    public virtual void InitializeBannerAds()
    {
        // Under the no-ads right no handler is added. Call this once per controller, since a
        // second call would add the handlers again and report each banner payment twice.
        if (IsNoAds) return;
        var e = Service.Banner;
        e.OnAdLoadedEvent += OnBannerAdLoadedEvent;
        e.OnAdLoadFailedEvent += OnBannerAdLoadFailedEvent;
        e.OnAdClickedEvent += OnBannerAdClickedEvent;
        e.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;
    }

    public virtual void LoadBanner()
    {
        Service.CreateBanner(BannerAdUnitId, "bottom_center");
        Service.SetBannerBackgroundColor(BannerAdUnitId, new Color(0, 0, 0, 1));
        Service.ShowBanner(BannerAdUnitId);
    }

    public virtual bool ShowBanner()
    {
        Service.ShowBanner(BannerAdUnitId);
        return true;
    }

    public void HideBanner() => Service.HideBanner(BannerAdUnitId);

    public float GetHeightBannerView() => Service.GetBannerLayout(BannerAdUnitId).Height;

    public void ToggleBannerVisibility()
    {
        if (isBannerShowing) Service.HideBanner(BannerAdUnitId);
        else Service.ShowBanner(BannerAdUnitId);
        isBannerShowing = !isBannerShowing;
    }

    protected virtual void OnBannerAdLoadedEvent(string unit, AdInfo info)
    {
        // The native banner, when loaded and chosen, is the one in view.
        if (NativeAdsMananger.IsLoadedAds(PlacementAdsNative.BANNER) && TalpexRemoteConfig.GetBoolConfig("config_show_banner_native", true))
            Service.HideBanner(BannerAdUnitId);
    }

    protected void OnBannerAdLoadFailedEvent(string unit, AdError error) => Log.Info("Banner failed to load: " + error.Message);

    protected void OnBannerAdClickedEvent(string unit, AdInfo info) => Log.Info("Banner clicked");

    protected void OnBannerAdRevenuePaidEvent(string unit, AdInfo info) => SendRevenue(info, "banner");

    public void InitializeMRecAds()
    {
        if (IsNoAds) return;
        var safe = Service.SafeArea;
        var d = Service.ScreenDensity;
        var (x, y) = MRecPosition(safe.X, safe.Y, safe.Width, safe.Height, d);
        Service.CreateMRec(MRecAdUnitId, x, y);
        // ShowMRecVisibility calls this method again while no MREC has loaded. The view is then
        // created anew, but the handlers must not be added twice, or each payment would be
        // reported twice.
        if (mrecHandlersSubscribed) return;
        mrecHandlersSubscribed = true;
        var e = Service.MRec;
        e.OnAdLoadedEvent += (_, _) => isMRecLoaded = true;
        e.OnAdLoadFailedEvent += (_, _) => isMRecLoaded = false;
        e.OnAdClickedEvent += (_, _) => Log.Info("MREC clicked");
        e.OnAdRevenuePaidEvent += (_, info) => SendRevenue(info, info.AdFormat);
        e.OnAdExpandedEvent += (_, _) => { };
        e.OnAdCollapsedEvent += (_, _) => { };
    }

    /// <summary>Where the MREC goes for a safe area (pixels) and a density, in the service's position units.</summary>
    public static (float X, float Y) MRecPosition(float safeX, float safeY, float safeWidth, float safeHeight, float density)
    {
        // Denser screens get a smaller offset. For a safe area of 1080 x 1920 at 0,0 and density 3
        // the offset is 130, x is (1080 - 900) * 0.5 / 3 = 30, and y is (1920 - 750 - 390) / 2.7,
        // about 289.
        float offset = density < 1.5f ? 250f : density < 2f ? 170f : density < 3f ? 150f : 130f;
        var x = (safeX + ((safeWidth - (300f * density)) * 0.5f)) / density;
        // Divided by d - 0.3, not d: this is where the panels of the result screens expect it.
        var y = (safeY + safeHeight - (250f * density) - (offset * density)) / (density - 0.3f);
        return (x, y);
    }

    public void ShowMRecVisibility(bool state)
    {
        if (IsNoAds) return;
        if (!state)
        {
            isMrecShowing = false;
            Service.HideMRec(MRecAdUnitId);
            return;
        }
        Service.ShowMRec(MRecAdUnitId);
        // Without a loaded MREC neither the flag nor ActShowMrec moves, so no panel opens its
        // frame around an empty place.
        if (!isMRecLoaded)
        {
            InitializeMRecAds();
            return;
        }
        isMrecShowing = true;
        ActShowMrec?.Invoke();
    }
}
