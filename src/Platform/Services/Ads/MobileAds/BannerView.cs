using System.Globalization;
using Engine;

namespace Platform.Services.Ads.MobileAds;

/// <summary>
/// One banner view of the mobile-ads service at the bottom of the screen. Asked with the
/// "collapsible" extra, the service serves it opened over the bottom of the screen with a tab
/// that collapses it to a plain strip; otherwise it is a plain strip from the start.
/// </summary>
public sealed class BannerView
{
    private readonly MobileAdsStandIn service;
    private AdLoadOutcome? loaded;
    private int generation;
    private bool paid;

    internal BannerView(MobileAdsStandIn service, int id, string adUnitId, AdSize size, AdPosition position)
    {
        this.service = service;
        Id = id;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public int Id { get; }
    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded => loaded != null;
    public bool IsVisible { get; private set; } = true;
    public bool IsDestroyed { get; private set; }
    public bool IsCollapsedNow { get; private set; }
    private bool servedCollapsible;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>True when the ad served into the view is a collapsible one.</summary>
    public bool IsCollapsible() => IsLoaded && servedCollapsible;

    /// <summary>Open over the bottom of the screen: loaded, in view, collapsible and not yet collapsed.</summary>
    public bool IsExpanded => IsLoaded && IsVisible && !IsDestroyed && servedCollapsible && !IsCollapsedNow;

    public string GetResponseInfo() => loaded is { } l
        ? $"{{ network: {l.Network}, unit: {AdUnitId}, collapsible: {(servedCollapsible ? "bottom" : "none")} }}"
        : "{ }";

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        var asked = request.Extras.TryGetValue("collapsible", out var where) ? where : "";
        var outcome = service.NextLoad(AdUnitId);
        service.Record("LoadBannerView", ("view", Id.ToString(CultureInfo.InvariantCulture)), ("unit", AdUnitId), ("collapsible", asked), ("outcome", outcome.Result.ToString()));
        var g = ++generation;
        service.AnswerLoad(AdUnitId, outcome, () =>
        {
            // A destroyed view, or one loaded again since, drops the old answer.
            if (IsDestroyed || g != generation) return;
            loaded = outcome;
            servedCollapsible = asked.Length > 0 && service.ServeCollapsible;
            IsCollapsedNow = false;
            paid = false;
            OnBannerAdLoaded?.Invoke();
            PayIfSeen();
        }, error =>
        {
            if (IsDestroyed || g != generation) return;
            OnBannerAdLoadFailed?.Invoke(error);
        });
    }

    public void Show()
    {
        service.Record("ShowBannerView", ("view", Id.ToString(CultureInfo.InvariantCulture)));
        if (IsDestroyed) return;
        IsVisible = true;
        PayIfSeen();
    }

    public void Hide()
    {
        service.Record("HideBannerView", ("view", Id.ToString(CultureInfo.InvariantCulture)));
        IsVisible = false;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        service.Record("DestroyBannerView", ("view", Id.ToString(CultureInfo.InvariantCulture)));
        IsDestroyed = true;
        service.Forget(this);
    }

    /// <summary>Collapses the opened banner to its strip, as its tab does; a hidden one comes back folded.</summary>
    public void Collapse()
    {
        if (!IsLoaded || IsDestroyed || !servedCollapsible || IsCollapsedNow) return;
        IsCollapsedNow = true;
        service.Record("CollapseBannerView", ("view", Id.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>A tap on the ad: its landing page opens over the app and is closed again.</summary>
    internal void Click()
    {
        service.Deliver("AdClicked", AdUnitId, () => OnAdClicked?.Invoke());
        service.Deliver("AdFullScreenContentOpened", AdUnitId, () => OnAdFullScreenContentOpened?.Invoke());
        service.Deliver("AdFullScreenContentClosed", AdUnitId, () => OnAdFullScreenContentClosed?.Invoke());
    }

    // A view earns once per loaded ad, when it is first in view.
    private void PayIfSeen()
    {
        if (paid || !IsVisible || loaded is not { } l) return;
        paid = true;
        var value = new AdValue((long)Math.Round(l.Revenue * 1_000_000, MidpointRounding.ToEven), "USD");
        service.Deliver("AdImpressionRecorded", AdUnitId, () => OnAdImpressionRecorded?.Invoke());
        service.Deliver("AdPaid", AdUnitId, () => OnAdPaid?.Invoke(value), ("micros", value.Value.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The strip's rectangle in canvas units, at the bottom centre.</summary>
    internal Rect StripRect()
    {
        var w = Size.Width * MediationStandIn.Density;
        var h = Size.Height * MediationStandIn.Density;
        return new Rect((Screen.Width - w) * 0.5f, 0, w, h);
    }
}
