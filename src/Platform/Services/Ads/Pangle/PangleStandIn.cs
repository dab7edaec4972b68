using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads.Pangle;

/// <summary>
/// The second ad network, reached directly beside the mediation service: an SDK start, and
/// rewarded ad objects made fresh for every load. Loads and shows answer from the same per-slot
/// scripts as the mediation stand-in, after the same latencies; the revenue of a fill comes as the
/// network reports it, a text, which a test may script (a number, an exponent, empty, garbage).
/// </summary>
public sealed class PangleStandIn : IFrameSystem, IRunsWhileHeld, IDrawSystem
{
    public const string Service = "pangle";

    private readonly PlatformServices services;
    private readonly StandInTimers timers;
    private readonly Dictionary<string, Queue<string>> revenueTexts = new(StringComparer.Ordinal);

    internal PangleStandIn(PlatformServices services)
    {
        this.services = services;
        timers = new StandInTimers(services.Runtime);
    }

    internal Engine.Runtime Runtime => services.Runtime;
    public AdSettings Settings => services.Mediation.Settings;
    public bool IsStarted { get; private set; }
    public string? AppId { get; private set; }

    internal PangleRewardedAd? Showing { get; set; }
    public bool IsShowingFullScreen => Showing is { IsUp: true };

    /// <summary>Rewarded ad objects made so far, oldest first.</summary>
    public int AdsMade { get; private set; }

    /// <summary>The script of one slot, shared with the mediation stand-in's scripts.</summary>
    public AdUnitScript Script(string slotId) => services.Mediation.Script(slotId);

    /// <summary>Revenue texts the next fills of the slot report, one per fill; after them the scripted revenue as a number.</summary>
    public void ThenRevenueText(string slotId, params string[] texts)
    {
        if (!revenueTexts.TryGetValue(slotId, out var q)) revenueTexts[slotId] = q = new Queue<string>();
        foreach (var t in texts) q.Enqueue(t);
    }

    public void Start(PangleConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        AppId = config.AppId;
        IsStarted = true;
        Record("Start", ("app_id", config.AppId));
    }

    /// <summary>A new rewarded ad object for the slot; it loads nothing until asked.</summary>
    public PangleRewardedAd CreateRewardedAd(string slotId)
    {
        AdsMade++;
        Record("CreateRewardedAd", ("slot", slotId), ("ad", AdsMade.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return new PangleRewardedAd(this, slotId, AdsMade);
    }

    internal AdLoadOutcome NextLoad(string slotId) =>
        !IsStarted ? AdLoadOutcome.NetworkError
        : services.Reachability.IsReachable ? Script(slotId).NextLoad(null) : AdLoadOutcome.NetworkError;

    internal string RevenueTextFor(string slotId, AdLoadOutcome outcome) =>
        revenueTexts.TryGetValue(slotId, out var q) && q.Count > 0
            ? q.Dequeue()
            : outcome.Revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    public int FrameOrder => -894;

    public void FrameUpdate()
    {
        timers.RunDue();
        Showing?.Update();
    }

    public int DrawOrder => 1_000_060;

    public void Draw(IDrawBackend backend) => Showing?.Draw(backend);

    internal void After(double seconds, Action run) => timers.After(seconds, run);

    internal void Record(string name, params (string Key, string Value)[] parameters) =>
        services.RecordCall(Service, name, parameters);

    internal void Deliver(string name, string? slot, Action answer, params (string Key, string Value)[] parameters) =>
        services.DeliverFor(Service, name, slot, answer, parameters);
}
