/*
 * Simulates one native ad manager in memory, driven by method name. Call checks the argument list,
 * journals the call and dispatches it to the load, full-screen or banner code. A load takes its
 * result from the ad unit's script and answers through a timer. The full-screen ad and the banner
 * both draw on the single loaded ad, and closing either one uses it up, so a new load must come
 * before the next show. Update, run by the plugin on each frame, drives clicks, closing and banner
 * refreshes. Events reach the game only once a listener object and a method for that event have
 * been set.
 */
using System.Globalization;
using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads.Native;

/// <summary>
/// One instance of the native plugin's manager class: it takes the plugin's calls by method name
/// with their argument lists (a wrong name or argument list throws, as the native side does), keeps
/// one ad for its unit, and answers through the listener methods it was given.
/// </summary>
public sealed class NativeAdPluginObject
{
    /// <summary>
    /// Exact runtime types, in order, for every accepted method. A new method needs an entry here
    /// and a case in Invoke: with only the entry it would fall into the default branch and close
    /// the banner.
    /// </summary>
    private static readonly Dictionary<string, Type[]> Signatures = new(StringComparer.Ordinal)
    {
        ["init"] = [typeof(string)],
        ["setListenerObject"] = [typeof(string)],
        ["setAdLoadedListener"] = [typeof(string)],
        ["setAdOpenedListener"] = [typeof(string)],
        ["setAdLoadFailListener"] = [typeof(string)],
        ["setAdClosedListener"] = [typeof(string)],
        ["setAdPaidListener"] = [typeof(string)],
        ["setAdClickListener"] = [typeof(string)],
        ["setNativeAdConfig"] = [typeof(string)],
        ["loadNativeAd"] = [typeof(string)],
        ["showNativeAd"] = [typeof(string), typeof(int), typeof(bool)],
        ["showNativeAdDouble"] = [typeof(string), typeof(string), typeof(int), typeof(bool)],
        ["showNativeAdCollapsible"] = [typeof(string), typeof(int), typeof(int), typeof(bool)],
        ["closeCollapsibleAd"] = [],
        ["showNativeAdBanner"] = [typeof(int), typeof(int)],
        ["getBannerHeight"] = [],
        ["closeNativeAdBanner"] = [],
    };

    private readonly NativeAdPluginStandIn plugin;
    private readonly Dictionary<string, string> listeners = new(StringComparer.Ordinal);
    /// <summary>
    /// Non-null while an ad is ready or on display. It is filled by the load timer and cleared by a
    /// close or a failed show.
    /// </summary>
    private AdLoadOutcome? loaded;
    /// <summary>
    /// True only while a timed answer is pending, which keeps a second load from starting beside
    /// it.
    /// </summary>
    private bool loading;
    /// <summary>
    /// Stays set after the ad closes, so readers test IsUp and not just for null.
    /// </summary>
    private FullScreenCover? cover;
    private AdShowOutcome showOutcome;
    private bool clicked;
    /// <summary>
    /// Measured on the unscaled clock, so banner refreshes don't depend on the game's time scale.
    /// </summary>
    private double nextRefreshAt;
    private string bannerDetail = "";

    internal NativeAdPluginObject(NativeAdPluginStandIn plugin, int id)
    {
        this.plugin = plugin;
        Id = id;
    }

    public int Id { get; }
    public string? ListenerObject { get; private set; }
    public string Config { get; private set; } = "";
    public string? AdUnitId { get; private set; }
    public bool IsLoaded => loaded != null;
    public string Placement { get; private set; } = "";
    public bool IsBannerShowing { get; private set; }
    public int BannerRefreshSeconds { get; private set; }

    /// <summary>The receiver method registered for an event ("loaded", "opened", "loadFail", "closed", "paid", "click").</summary>
    public string? Listener(string eventName) => listeners.GetValueOrDefault(eventName);

    public void Call(string method, params object?[] args) => Invoke(method, args);

    /// <summary>
    /// A method without a result yields null, which cannot be unboxed: Call&lt;int&gt; works for
    /// "getBannerHeight" but throws for "init".
    /// </summary>
    public T Call<T>(string method, params object?[] args) => (T)Invoke(method, args)!;

    private object? Invoke(string method, object?[] args)
    {
        // Checking comes first, so a rejected call throws without leaving a journal entry, and the
        // casts below can rely on the argument types.
        Check(method, args);
        plugin.Record("call", method, Arguments(args));
        // A hanging plugin still checks and journals calls but changes no state, not even the
        // listeners. The height is 0 and not null because callers unbox it as an int.
        if (plugin.Mode == NativePluginMode.Hang) return method == "getBannerHeight" ? 0 : null;
        switch (method)
        {
            case "init":
                return null;
            case "setListenerObject":
                ListenerObject = (string)args[0]!;
                return null;
            case "setAdLoadedListener": listeners["loaded"] = (string)args[0]!; return null;
            case "setAdOpenedListener": listeners["opened"] = (string)args[0]!; return null;
            case "setAdLoadFailListener": listeners["loadFail"] = (string)args[0]!; return null;
            case "setAdClosedListener": listeners["closed"] = (string)args[0]!; return null;
            case "setAdPaidListener": listeners["paid"] = (string)args[0]!; return null;
            case "setAdClickListener": listeners["click"] = (string)args[0]!; return null;
            case "setNativeAdConfig":
                Config = (string)args[0]!;
                return null;
            case "loadNativeAd":
                Load((string)args[0]!);
                return null;
            case "showNativeAd":
                ShowFullScreen((string)args[0]!, (int)args[1]!, (bool)args[2]!);
                return null;
            case "showNativeAdDouble":
                // The second string takes index 1, so the delay and the corner flag sit one place
                // later than in "showNativeAd".
                ShowFullScreen((string)args[0]!, (int)args[2]!, (bool)args[3]!);
                return null;
            case "showNativeAdCollapsible":
                ShowFullScreen((string)args[0]!, (int)args[1]!, (bool)args[3]!);
                return null;
            case "closeCollapsibleAd":
                cover?.Close(false);
                return null;
            case "showNativeAdBanner":
                ShowBanner((int)args[0]!);
                return null;
            case "getBannerHeight":
                // Pixels, truncated: at a density of 2.625, 60 dp gives 157.5 and so 157. It
                // depends on a loaded ad, not on a visible banner.
                return IsLoaded ? (int)(NativeAdPluginStandIn.BannerHeightDp * MediationStandIn.Density) : 0;
            default:
                // Only "closeNativeAdBanner" gets here, since Check has already refused unknown
                // names.
                CloseBanner();
                return null;
        }
    }

    private static void Check(string method, object?[] args)
    {
        if (!Signatures.TryGetValue(method, out var types))
            throw new InvalidOperationException($"NoSuchMethodError: no method '{method}' on the native ad manager");
        var fits = args.Length == types.Length;
        // Types must match exactly, with no widening: a long where an int is listed fails, and so
        // does any null.
        for (var i = 0; fits && i < args.Length; i++) fits = args[i] != null && args[i]!.GetType() == types[i];
        if (!fits)
            throw new InvalidOperationException($"NoSuchMethodError: '{method}' takes ({string.Join(", ", types.Select(t => t.Name))}), was given ({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))})");
    }

    private static (string, string)[] Arguments(object?[] args)
    {
        var p = new (string, string)[args.Length];
        for (var i = 0; i < args.Length; i++)
            p[i] = ("arg" + i, Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? "");
        return p;
    }

    // ---- loads ----

    private void Load(string unit)
    {
        AdUnitId = unit;
        if (loaded != null || loading)
        {
            plugin.Record("state", "LoadSkipped", ("unit", unit), ("reason", loading ? "loading" : "loaded"));
            return;
        }
        // Without a network the script is not consulted, so its next scripted load is kept for a
        // later attempt.
        var outcome = plugin.Services.Reachability.IsReachable ? plugin.Script(unit).NextLoad(null) : AdLoadOutcome.NetworkError;
        plugin.Record("state", "Load", ("unit", unit), ("outcome", outcome.Result.ToString()));
        // No timer and no loading flag here: the caller hears nothing, yet may ask again.
        if (outcome.Result == AdLoadResult.Never) return;
        loading = true;
        var fill = outcome.Result == AdLoadResult.Fill;
        var delay = outcome.Result == AdLoadResult.Timeout ? plugin.Settings.TimeoutSeconds : plugin.Settings.LoadSeconds;
        plugin.Timers.After(delay, () =>
        {
            loading = false;
            if (fill)
            {
                loaded = outcome;
                Send("loaded", "Native ad loaded: " + unit);
            }
            else
            {
                Send("loadFail", "Native ad failed to load: " + AdError.For(outcome.Result).Message);
            }
        });
    }

    // ---- full-screen ----

    private void ShowFullScreen(string placement, int closeDelay, bool randomizeClose)
    {
        // The plugin's Showing is shared by its managers, so one full-screen ad blocks the others.
        // A skipped show is only journaled; no listener is told.
        if (loaded is not { } ad || plugin.Showing != null)
        {
            plugin.Record("state", "ShowSkipped", ("reason", loaded == null ? "not_loaded" : "busy"));
            return;
        }
        Placement = placement;
        showOutcome = plugin.Script(AdUnitId!).NextShow(null);
        if (showOutcome == AdShowOutcome.DisplayFailure)
        {
            // A failed show uses up the ad and is reported through the load-failure listener. No
            // cover was made, so no "closed" message follows.
            loaded = null;
            Send("loadFail", "Native ad failed to show");
            return;
        }
        clicked = false;
        // The plugin's activity covers the game: the game is paused until it closes.
        cover = new FullScreenCover(plugin.Services.Runtime, plugin.Settings.ShowSeconds, Math.Max(0, closeDelay), plugin.CloseButtonFor(randomizeClose), Closed);
        plugin.Showing = this;
        Send("opened", "Native ad opened: " + placement);
        Send("paid", PaidMessage(ad, "NATIVE"));
    }

    /// <summary>
    /// The cover calls this when it closes. Whether the ad completed goes only to the journal; the
    /// listener gets the same text either way.
    /// </summary>
    private void Closed(bool completed)
    {
        plugin.Showing = null;
        loaded = null;
        plugin.Record("state", "Close", ("placement", Placement), ("completed", completed ? "true" : "false"));
        Send("closed", "Native ad closed: " + Placement);
    }

    internal void Update()
    {
        if (cover is { IsUp: true } c)
        {
            // With ShowSeconds at 10 the scripted click comes at 3 seconds, once per show. It is
            // tested before the cover's update, which may close the ad.
            if (showOutcome == AdShowOutcome.Click && !clicked && c.Elapsed >= plugin.Settings.ShowSeconds * 0.3)
            {
                clicked = true;
                Send("click", "Native ad clicked: " + Placement);
            }
            // A player who skips closes it as soon as the X shows.
            c.Update(plugin.Settings.AutoClose, showOutcome == AdShowOutcome.CloseEarly ? 0 : null);
        }
        // The due time advances by the interval, not from the current time: shown at 100 with 30
        // seconds, refreshes fall due at 130 and 160 even if a frame comes late. An interval of
        // zero or less means no refresh.
        if (IsBannerShowing && loaded is { } banner && BannerRefreshSeconds > 0 && plugin.Services.Runtime.Clock.UnscaledTime >= nextRefreshAt)
        {
            // Each refresh is a new impression.
            nextRefreshAt += BannerRefreshSeconds;
            Send("paid", PaidMessage(banner, "NATIVE_BANNER"));
        }
    }

    // ---- banner ----

    private void ShowBanner(int refreshSeconds)
    {
        if (loaded is not { } ad)
        {
            plugin.Record("state", "ShowBannerSkipped", ("reason", "not_loaded"));
            return;
        }
        BannerRefreshSeconds = refreshSeconds;
        bannerDetail = "native banner, refresh " + refreshSeconds.ToString(CultureInfo.InvariantCulture) + " s";
        nextRefreshAt = plugin.Services.Runtime.Clock.UnscaledTime + Math.Max(1, refreshSeconds);
        // Showing a visible banner again only changes its interval and restarts the wait; it sends
        // no second "opened" or "paid".
        if (IsBannerShowing) return;
        IsBannerShowing = true;
        Placement = "banner";
        Send("opened", "Native banner opened");
        Send("paid", PaidMessage(ad, "NATIVE_BANNER"));
    }

    private void CloseBanner()
    {
        if (!IsBannerShowing) return;
        IsBannerShowing = false;
        loaded = null;
        Send("closed", "Native banner closed");
    }

    // ---- messages ----

    private string PaidMessage(AdLoadOutcome ad, string format)
    {
        // The invariant culture keeps a point as decimal separator, which JSON requires on any
        // device locale.
        var revenue = ad.Revenue.ToString("R", CultureInfo.InvariantCulture);
        var json = $"{{\"AdFormat\":\"{format}\",\"AdUnitIdentifier\":\"{AdUnitId}\",\"CountryCode\":\"US\",\"NetworkName\":\"{ad.Network}\",\"Placement\":\"{Placement}\",\"Revenue\":{revenue}}}";
        return plugin.PaidAsLogLine ? "NativeAdPlugin: onPaidEvent " + json + " (precision: ESTIMATED)" : json;
    }

    private void Send(string eventName, string text)
    {
        // The method name is looked up when the event happens, so a listener set while a load is
        // pending still gets its answer.
        if (ListenerObject == null || !listeners.TryGetValue(eventName, out var method))
        {
            plugin.Record("state", "NoListener", ("event", eventName));
            return;
        }
        plugin.SendMessage(ListenerObject, method, text);
    }

    // ---- drawing ----

    internal void DrawBanner(IDrawBackend b)
    {
        if (!IsBannerShowing) return;
        var h = NativeAdPluginStandIn.BannerHeightDp * MediationStandIn.Density;
        AdPanels.BannerStrip(b, new Rect(0, 0, Screen.Width, h), "NATIVE TEST AD", bannerDetail, AdPanels.NativeAccent);
    }

    internal void DrawFullScreen(IDrawBackend b)
    {
        // The plugin calls this only for the manager in Showing. The loaded ad is needed too, for
        // its network name.
        if (cover is not { IsUp: true } c || loaded is not { } ad) return;
        AdPanels.NativeFullScreen(b, Placement, ad.Network, AdUnitId ?? "");
        c.DrawCloseButton(b);
    }
}
