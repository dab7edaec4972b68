using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads.MobileAds;

/// <summary>The banner views of the mobile-ads service and how an opened collapsible banner looks.</summary>
public sealed partial class MobileAdsStandIn
{
    public const float ExpandedHeight = 760f;

    private readonly List<BannerView> views = new();
    private int nextViewId;

    /// <summary>Views made and not destroyed, oldest first.</summary>
    public IReadOnlyList<BannerView> LiveBannerViews => views;

    /// <summary>The tab that collapses an opened banner, in canvas units.</summary>
    public static Rect CollapseTab => new(Screen.Width - 200, ExpandedHeight, 160, 110);

    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, ++nextViewId, adUnitId, size, position);
        Record("CreateBannerView", ("view", view.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("unit", adUnitId),
            ("size", size.Width + "x" + size.Height), ("position", position.ToString()));
        views.Add(view);
        return view;
    }

    internal void Forget(BannerView view) => views.Remove(view);

    /// <summary>The opened collapsible banner in front, if any: the newest one.</summary>
    public BannerView? ExpandedBanner
    {
        get
        {
            for (var i = views.Count - 1; i >= 0; i--)
                if (views[i].IsExpanded) return views[i];
            return null;
        }
    }

    private void UpdateBanners()
    {
        if (ExpandedBanner is not { } open) return;
        var input = services.Runtime.Input;
        if (!input.GetMouseButtonUp(0)) return;
        var at = input.MousePosition;
        // A tap outside the opened banner folds it, as the service's own banner does.
        if (CollapseTab.Contains(at) || at.Y >= ExpandedHeight) open.Collapse();
        else open.Click();
    }

    private void DrawBanners(IDrawBackend b)
    {
        // Every view in view draws, older ones first, as the service stacks them.
        foreach (var v in views)
        {
            if (!v.IsLoaded || !v.IsVisible || v.IsExpanded) continue;
            AdPanels.BannerStrip(b, v.StripRect(), "TEST AD", "collapsible banner, collapsed", AdPanels.MobileAdsAccent);
        }
        if (ExpandedBanner is { } open)
            AdPanels.ExpandedBanner(b, new Rect(0, 0, Screen.Width, ExpandedHeight), CollapseTab, open.AdUnitId);
    }
}
