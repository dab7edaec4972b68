using System.Globalization;
using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads.MobileAds;

/// <summary>
/// The mobile-ads service on a machine without ad networks: a start-up that reports its adapters,
/// a rewarded preloader that keeps a buffer of videos, collapsible banner views and app-open ads.
/// Loads and shows answer from the same per-unit scripts as the mediation stand-in, after the
/// same real-time latencies, on the main thread in a later frame.
/// </summary>
public sealed partial class MobileAdsStandIn : IFrameSystem, IRunsWhileHeld, IDrawSystem
{
    public const string Service = "mobile_ads";

    private static readonly KeyValuePair<string, AdapterStatus>[] AdapterList =
    [
        new("MobileAds", new AdapterStatus(AdapterState.Ready, "Ready", 0)),
        new("TestNetworkAdapter", new AdapterStatus(AdapterState.Ready, "Ready", 120)),
        new("OtherTestNetworkAdapter", new AdapterStatus(AdapterState.NotReady, "Timeout", 10000)),
    ];

    private readonly PlatformServices services;
    private readonly StandInTimers timers;

    internal MobileAdsStandIn(PlatformServices services)
    {
        this.services = services;
        timers = new StandInTimers(services.Runtime);
    }

    internal Engine.Runtime Runtime => services.Runtime;
    public AdSettings Settings => services.Mediation.Settings;

    /// <summary>Starts that end without a status, one per start, before starts succeed again.</summary>
    public int FailNextStarts { get; set; }

    /// <summary>A start that never completes.</summary>
    public bool StartNeverAnswers { get; set; }

    public bool IsInitialized { get; private set; }
    public int Starts { get; private set; }

    /// <summary>The service serves collapsible banners when asked; off, it serves plain ones.</summary>
    public bool ServeCollapsible { get; set; } = true;

    internal MobileAdsFullScreenAd? Showing { get; set; }
    public bool IsShowingFullScreen => Showing is { IsUp: true };

    /// <summary>The script of one ad unit, shared with the mediation stand-in's scripts.</summary>
    public AdUnitScript Script(string unit) => services.Mediation.Script(unit);

    public void SetiOSAppPauseOnBackground(bool pause) => Record("SetiOSAppPauseOnBackground", ("value", pause ? "true" : "false"));

    public void SetRaiseAdEventsOnUnityMainThread(bool raise) => Record("SetRaiseAdEventsOnMainThread", ("value", raise ? "true" : "false"));

    /// <summary>Starts the service; the answer is null when the start failed.</summary>
    public void Initialize(Action<InitializationStatus?> done)
    {
        Starts++;
        Record("Initialize", ("app_id", Settings.MobileAdsAppId));
        if (StartNeverAnswers) return;
        var fails = FailNextStarts > 0;
        if (fails) FailNextStarts--;
        timers.After(Settings.LoadSeconds * 0.5, () => Deliver("InitializationComplete", null, () =>
        {
            if (fails)
            {
                done(null);
                return;
            }
            IsInitialized = true;
            done(new InitializationStatus(new Dictionary<string, AdapterStatus>(AdapterList)));
        }, ("status", fails ? "none" : "ok")));
    }

    /// <summary>The service's main-thread executor: runs the action on the main thread during the next frame.</summary>
    public void RunOnMainThread(Action action)
    {
        Record("MainThreadDispatcher");
        services.Runtime.MainThread.Post(action);
    }

    public void OpenAdInspector(Action<AdError?> done)
    {
        Record("OpenAdInspector");
        var error = IsInitialized ? null : new AdError(3, "The service has not started");
        Deliver("AdInspectorClosed", null, () => done(error));
    }

    // ---- app-open ----

    public void LoadAppOpenAd(string unit, AdRequest request, Action<MobileAdsFullScreenAd?, AdError?> done)
    {
        _ = request;
        var outcome = NextLoad(unit);
        Record("LoadAppOpen", ("unit", unit), ("outcome", outcome.Result.ToString()));
        if (outcome.Result == AdLoadResult.Never) return;
        AnswerLoad(unit, outcome, () =>
        {
            var ad = new MobileAdsFullScreenAd(this, unit, "AppOpen", outcome);
            done(ad, null);
        }, error => done(null, error));
    }

    // ---- frame ----

    public int FrameOrder => -895;

    public void FrameUpdate()
    {
        timers.RunDue();
        Showing?.Update();
        UpdateBanners();
    }

    public int DrawOrder => 1_000_050;

    public void Draw(IDrawBackend backend)
    {
        DrawBanners(backend);
        Showing?.Draw(backend);
    }

    // ---- shared ----

    internal AdLoadOutcome NextLoad(string unit) =>
        services.Reachability.IsReachable ? Script(unit).NextLoad(null) : AdLoadOutcome.NetworkError;

    /// <summary>Answers a load after its latency: a fill, or an error (a time-out waits its own time).</summary>
    internal void AnswerLoad(string unit, AdLoadOutcome outcome, Action filled, Action<AdError> failed)
    {
        if (outcome.Result == AdLoadResult.Never) return;
        if (outcome.Result == AdLoadResult.Fill)
        {
            timers.After(Settings.LoadSeconds, () => Deliver("AdLoaded", unit, filled, ("revenue", outcome.Revenue.ToString("R", CultureInfo.InvariantCulture))));
            return;
        }
        var error = AdError.For(outcome.Result);
        timers.After(outcome.Result == AdLoadResult.Timeout ? Settings.TimeoutSeconds : Settings.LoadSeconds,
            () => Deliver("AdLoadFailed", unit, () => failed(error), ("code", error.Code.ToString(CultureInfo.InvariantCulture))));
    }

    internal void After(double seconds, Action run) => timers.After(seconds, run);

    internal void Record(string name, params (string Key, string Value)[] parameters) =>
        services.RecordCall(Service, name, parameters);

    internal void Deliver(string name, string? unit, Action answer, params (string Key, string Value)[] parameters) =>
        services.DeliverFor(Service, name, unit, answer, parameters);
}
