using System.Globalization;
using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads;

/// <summary>
/// The ad mediation service on a machine without ad networks: full-screen units (interstitial,
/// rewarded, app-open) that load, are ready and show, and a banner and an MREC view, all answering
/// from per-unit scripts after real-time latencies. A full-screen ad holds the app in the
/// background while it is up, as a phone's ad screen does, and draws itself.
/// </summary>
public sealed partial class MediationStandIn : IFrameSystem, IRunsWhileHeld, IDrawSystem
{
    public const string Service = "mediation";

    /// <summary>The screen density the stand-in reports (pixels per dp), a common phone's.</summary>
    public const float Density = 2.75f;

    private readonly PlatformServices services;
    private readonly Dictionary<string, AdUnitScript> scripts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FullScreenUnit> units = new(StringComparer.Ordinal);
    private readonly List<(double Due, Action Run)> timers = new();
    private readonly List<(double Due, Action Run)> dueNow = new();
    private Random? seeded;
    private ShowingAd? showing;

    internal MediationStandIn(PlatformServices services)
    {
        this.services = services;
        Settings = AdSettings.Load(services.Runtime);
    }

    // Outcomes drawn from the seed once one is set, before the first load it should decide.
    private Random? Random => Settings.RandomSeed is { } seed ? seeded ??= new Random(seed) : null;

    public AdSettings Settings { get; }
    public bool IsInitialized { get; private set; }
    public string? UserId { get; private set; }
    public string CountryCode => "US";

    public FullScreenAdEvents Interstitial { get; } = new();
    public FullScreenAdEvents Rewarded { get; } = new();
    public FullScreenAdEvents AppOpen { get; } = new();
    public ViewAdEvents Banner { get; } = new();
    public ViewAdEvents MRec { get; } = new();

    /// <summary>Raised once the service has started after <see cref="InitializeSdk"/>.</summary>
    public event Action? OnSdkInitializedEvent;

    /// <summary>True while a full-screen ad of the stand-in is up.</summary>
    public bool IsShowingFullScreen => showing != null;

    /// <summary>The script of one ad unit; made with its defaults on first use.</summary>
    public AdUnitScript Script(string unit)
    {
        if (!scripts.TryGetValue(unit, out var s)) scripts[unit] = s = new AdUnitScript();
        return s;
    }

    public void SetUserId(string id)
    {
        UserId = id;
        Record("SetUserId", ("user_id", id));
    }

    public void InitializeSdk(IReadOnlyList<string> adUnitIds)
    {
        Record("InitializeSdk", ("app_id", Settings.MediationAppId), ("units", string.Join(",", adUnitIds)));
        After(Settings.LoadSeconds * 0.5, () => Deliver("SdkInitialized", null, () =>
        {
            IsInitialized = true;
            OnSdkInitializedEvent?.Invoke();
        }));
    }

    // ---- full-screen units ----

    public void LoadInterstitial(string unit) => Load(FullScreenKind.Interstitial, unit);
    public bool IsInterstitialReady(string unit) => IsReady(FullScreenKind.Interstitial, unit);
    public void ShowInterstitial(string unit, string placement) => Show(FullScreenKind.Interstitial, unit, placement);

    public void LoadRewardedAd(string unit) => Load(FullScreenKind.Rewarded, unit);
    public bool IsRewardedAdReady(string unit) => IsReady(FullScreenKind.Rewarded, unit);
    public void ShowRewardedAd(string unit, string placement) => Show(FullScreenKind.Rewarded, unit, placement);

    public void LoadAppOpenAd(string unit) => Load(FullScreenKind.AppOpen, unit);
    public bool IsAppOpenAdReady(string unit) => IsReady(FullScreenKind.AppOpen, unit);
    public void ShowAppOpenAd(string unit) => Show(FullScreenKind.AppOpen, unit, "");

    private FullScreenUnit Unit(FullScreenKind kind, string id)
    {
        if (!units.TryGetValue(id, out var u))
        {
            var events = kind switch { FullScreenKind.Interstitial => Interstitial, FullScreenKind.Rewarded => Rewarded, _ => AppOpen };
            units[id] = u = new FullScreenUnit(id, kind, events);
        }
        return u;
    }

    private bool IsReady(FullScreenKind kind, string id) => Unit(kind, id).Ready != null;

    private void Load(FullScreenKind kind, string id)
    {
        var u = Unit(kind, id);
        var name = "Load" + kind;
        if (u.Ready is { } held)
        {
            // The service keeps the ad it holds and tells again that it is loaded, so a caller that
            // dropped its own mark with the new request learns the ad is there.
            Record(name, ("unit", id), ("result", "already_ready"));
            Deliver("AdLoaded", id, () =>
            {
                if (u.Ready == held) u.Events.Loaded(id, Info(u, "", held));
            }, ("revenue", Text(held.Revenue)), ("network", held.Network));
            return;
        }
        if (u.Loading)
        {
            Record(name, ("unit", id), ("result", "coalesced"));
            return;
        }
        var outcome = services.Reachability.IsReachable ? Script(id).NextLoad(Random) : AdLoadOutcome.NetworkError;
        Record(name, ("unit", id), ("outcome", outcome.Result.ToString()));
        u.Loading = true;
        switch (outcome.Result)
        {
            case AdLoadResult.Never:
                return;
            case AdLoadResult.Fill:
                After(Settings.LoadSeconds, () => Deliver("AdLoaded", id, () =>
                {
                    u.Loading = false;
                    u.Ready = outcome;
                    u.Events.Loaded(id, Info(u, "", outcome));
                }, ("revenue", Text(outcome.Revenue)), ("network", outcome.Network)));
                return;
            default:
                var error = AdError.For(outcome.Result);
                After(outcome.Result == AdLoadResult.Timeout ? Settings.TimeoutSeconds : Settings.LoadSeconds, () => Deliver("AdLoadFailed", id, () =>
                {
                    u.Loading = false;
                    u.Events.LoadFailed(id, error);
                }, ("code", error.Code.ToString(CultureInfo.InvariantCulture))));
                return;
        }
    }

    private void Show(FullScreenKind kind, string id, string placement)
    {
        var u = Unit(kind, id);
        var name = "Show" + kind;
        if (showing != null || u.Ready is not { } loaded)
        {
            Record(name, ("unit", id), ("placement", placement), ("result", showing != null ? "busy" : "not_ready"));
            var missing = Info(u, placement, AdLoadOutcome.Fill(0, ""));
            var notReady = new AdError(AdError.DisplayFailedCode, showing != null ? "Another ad is showing" : "Ad not ready");
            Deliver("AdDisplayFailed", id, () => u.Events.DisplayFailed(id, notReady, missing));
            return;
        }
        // A show consumes the ad whatever happens next.
        u.Ready = null;
        var outcome = Script(id).NextShow(Random);
        Record(name, ("unit", id), ("placement", placement), ("outcome", outcome.ToString()));
        var info = Info(u, placement, loaded);
        if (outcome == AdShowOutcome.DisplayFailure)
        {
            var error = new AdError(AdError.DisplayFailedCode, "The ad could not be displayed");
            Deliver("AdDisplayFailed", id, () => u.Events.DisplayFailed(id, error, info));
            return;
        }
        showing = new ShowingAd(u, info, outcome, services.Runtime.Clock.UnscaledTime);
        Deliver("AdDisplayed", id, () => u.Events.Displayed(id, info));
        Deliver("AdRevenuePaid", id, () => u.Events.RevenuePaid(id, info), ("revenue", Text(info.Revenue)));
    }

    /// <summary>Closes the ad on screen as its close button does; played to the end only if it had.</summary>
    public void CloseFullScreen()
    {
        if (showing == null) return;
        Close(showing, completed: Elapsed(showing) >= Settings.ShowSeconds && showing.Outcome != AdShowOutcome.CloseEarly);
    }

    private void Close(ShowingAd ad, bool completed)
    {
        showing = null;
        var u = ad.Unit;
        Record("Close" + u.Kind, ("unit", u.Id), ("completed", completed ? "true" : "false"));
        // Back from the ad screen: the app resumes first, the ad's own answers come a frame later.
        services.Runtime.HoldInBackground(false);
        if (ad.Outcome == AdShowOutcome.Click && !ad.Clicked) Deliver("AdClicked", u.Id, () => u.Events.Clicked(u.Id, ad.Info));
        if (completed && u.Kind == FullScreenKind.Rewarded)
            Deliver("AdReceivedReward", u.Id, () => u.Events.ReceivedReward(u.Id, ad.Info));
        Deliver("AdHidden", u.Id, () => u.Events.Hidden(u.Id, ad.Info));
    }

    private double Elapsed(ShowingAd ad) => services.Runtime.Clock.UnscaledTime - ad.StartedAt;

    private static AdInfo Info(FullScreenUnit u, string placement, AdLoadOutcome outcome) =>
        new(u.Id, u.Format, outcome.Network, placement, outcome.Revenue);

    // ---- frame ----

    public int FrameOrder => -900;

    public void FrameUpdate()
    {
        RunDueTimers();
        if (showing is { } ad) UpdateShowing(ad);
    }

    private void UpdateShowing(ShowingAd ad)
    {
        var runtime = services.Runtime;
        if (!runtime.IsHeldInBackground) runtime.HoldInBackground(true);
        var elapsed = Elapsed(ad);
        if (ad.Outcome == AdShowOutcome.Click && !ad.Clicked && elapsed >= Settings.ShowSeconds * 0.3)
        {
            ad.Clicked = true;
            Deliver("AdClicked", ad.Unit.Id, () => ad.Unit.Events.Clicked(ad.Unit.Id, ad.Info));
        }
        // On release, as a button does: a press still down when the game comes back would reach what lies under the X.
        if (runtime.Input.GetMouseButtonUp(0) && CloseButton.Contains(runtime.Input.MousePosition))
        {
            CloseFullScreen();
            return;
        }
        if (!Settings.AutoClose) return;
        if (ad.Outcome == AdShowOutcome.CloseEarly && elapsed >= Settings.ShowSeconds * 0.4) Close(ad, completed: false);
        else if (elapsed >= Settings.ShowSeconds) Close(ad, completed: true);
    }

    private void After(double seconds, Action run) => timers.Add((services.Runtime.Clock.UnscaledTime + seconds, run));

    private void RunDueTimers()
    {
        if (timers.Count == 0) return;
        var now = services.Runtime.Clock.UnscaledTime;
        dueNow.Clear();
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].Due > now + 1e-9) continue;
            dueNow.Add(timers[i]);
            timers.RemoveAt(i);
        }
        // Oldest first, so answers keep the order their calls came in.
        dueNow.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        foreach (var t in dueNow) t.Run();
    }

    private void Record(string name, params (string Key, string Value)[] parameters) =>
        services.RecordCall(Service, name, parameters);

    private void Deliver(string name, string? unit, Action answer, params (string Key, string Value)[] parameters) =>
        services.DeliverFor(Service, name, unit, answer, parameters);

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private sealed class ShowingAd(FullScreenUnit unit, AdInfo info, AdShowOutcome outcome, double startedAt)
    {
        public FullScreenUnit Unit { get; } = unit;
        public AdInfo Info { get; } = info;
        public AdShowOutcome Outcome { get; } = outcome;
        public double StartedAt { get; } = startedAt;
        public bool Clicked { get; set; }
    }
}
