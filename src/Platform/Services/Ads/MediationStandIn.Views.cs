using Engine;

namespace Platform.Services.Ads;

/// <summary>The banner and MREC views of the mediation stand-in.</summary>
public sealed partial class MediationStandIn
{
    public const float BannerWidthDp = 320f;
    public const float BannerHeightDp = 50f;
    public const float MRecWidthDp = 300f;
    public const float MRecHeightDp = 250f;

    private readonly ViewState banner = new();
    private readonly ViewState mrec = new();

    public bool IsBannerCreated => banner.Unit != null;
    public bool IsBannerVisible => banner.Unit != null && banner.Visible;
    public bool IsBannerLoaded => banner.Loaded;
    public bool IsMRecCreated => mrec.Unit != null;
    public bool IsMRecVisible => mrec.Unit != null && mrec.Visible;
    public bool IsMRecLoaded => mrec.Loaded;

    /// <summary>Where the MREC was created, in dp from the top-left corner of the screen.</summary>
    public (float X, float Y) MRecPosition => (mrec.X, mrec.Y);

    /// <summary>The banner's background colour as last set (r, g, b, a).</summary>
    public Color BannerBackground { get; private set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>The usable part of the screen, in pixels, as the platform reports it.</summary>
    public Rect SafeArea => new(0, 0, Screen.Width, Screen.Height);

    public float ScreenDensity => Density;

    /// <summary>The screen's dots per inch, as the platform reports them (a phone of the stand-in's density by default).</summary>
    public float ScreenDpi { get; set; } = Density * 160f;

    /// <summary>The screen's width in pixels.</summary>
    public int ScreenWidthPixels => Screen.Width;

    /// <summary>Creates the bottom-centre banner on its unit and starts its load; it is not shown yet.</summary>
    public void CreateBanner(string unit, string position)
    {
        Record("CreateBanner", ("unit", unit), ("position", position));
        CreateView(banner, unit, Banner);
    }

    public void SetBannerBackgroundColor(string unit, Color color)
    {
        BannerBackground = color;
        Record("SetBannerBackgroundColor", ("unit", unit));
    }

    public void ShowBanner(string unit)
    {
        Record("ShowBanner", ("unit", unit), ("created", banner.Unit == unit ? "true" : "false"));
        if (banner.Unit != unit) return;
        banner.Visible = true;
        PayIfSeen(banner, Banner);
    }

    public void HideBanner(string unit)
    {
        Record("HideBanner", ("unit", unit));
        if (banner.Unit == unit) banner.Visible = false;
    }

    /// <summary>The banner's layout in dp (x and y from the top-left), as the service reports it.</summary>
    public Rect GetBannerLayout(string unit)
    {
        _ = unit;
        var screenW = Screen.Width / Density;
        var screenH = Screen.Height / Density;
        return new Rect((screenW - BannerWidthDp) * 0.5f, screenH - BannerHeightDp, BannerWidthDp, BannerHeightDp);
    }

    /// <summary>Creates the MREC at (x, y) dp from the top-left and starts its load; a second create replaces it.</summary>
    public void CreateMRec(string unit, float x, float y)
    {
        Record("CreateMRec", ("unit", unit), ("x", Text(x)), ("y", Text(y)));
        mrec.X = x;
        mrec.Y = y;
        CreateView(mrec, unit, MRec);
    }

    public void ShowMRec(string unit)
    {
        Record("ShowMRec", ("unit", unit), ("created", mrec.Unit == unit ? "true" : "false"));
        if (mrec.Unit != unit) return;
        mrec.Visible = true;
        PayIfSeen(mrec, MRec);
    }

    public void HideMRec(string unit)
    {
        Record("HideMRec", ("unit", unit));
        if (mrec.Unit == unit) mrec.Visible = false;
    }

    private void CreateView(ViewState view, string unit, ViewAdEvents events)
    {
        view.Unit = unit;
        view.Loaded = false;
        view.Visible = false;
        view.Paid = false;
        view.Info = null;
        var generation = ++view.Generation;
        var outcome = services.Reachability.IsReachable ? Script(unit).NextLoad(Random) : AdLoadOutcome.NetworkError;
        if (outcome.Result == AdLoadResult.Never) return;
        var delay = outcome.Result == AdLoadResult.Timeout ? Settings.TimeoutSeconds : Settings.LoadSeconds;
        After(delay, () =>
        {
            // A view created again since drops the answers of the old one.
            if (view.Generation != generation) return;
            if (outcome.Result == AdLoadResult.Fill)
            {
                var info = new AdInfo(unit, view == banner ? "BANNER" : "MREC", outcome.Network, "", outcome.Revenue);
                Deliver("AdLoaded", unit, () =>
                {
                    view.Loaded = true;
                    view.Info = info;
                    events.Loaded(unit, info);
                    PayIfSeen(view, events);
                });
            }
            else
            {
                var error = AdError.For(outcome.Result);
                Deliver("AdLoadFailed", unit, () => events.LoadFailed(unit, error), ("code", error.Code.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            }
        });
    }

    // A view earns once per loaded ad, when it is first in view.
    private void PayIfSeen(ViewState view, ViewAdEvents events)
    {
        if (!view.Loaded || !view.Visible || view.Paid || view.Info is not { } info || view.Unit is not { } unit) return;
        view.Paid = true;
        Deliver("AdRevenuePaid", unit, () => events.RevenuePaid(unit, info), ("revenue", Text(info.Revenue)));
    }

    private static string Text(float value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    private sealed class ViewState
    {
        public string? Unit;
        public bool Loaded;
        public bool Visible;
        public bool Paid;
        public AdInfo? Info;
        public float X;
        public float Y;
        public int Generation;
    }
}
