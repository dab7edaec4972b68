using Engine;
using Platform.Services.Ads;
using Platform.Services.Ads.MobileAds;
using Platform.Services.Ads.Audio;
using Platform.Services.Ads.Native;
using Platform.Services.Ads.Pangle;
using Platform.Services.Camera;
using Platform.Services.Gallery;
using Platform.Services.Permissions;
using Platform.Notifications;

namespace Platform.Services;

/// <summary>
/// The phone services of one runtime. Each stand-in answers on the main thread in a later frame,
/// never inside the call that asked, and writes what it saw into the shared journal.
/// </summary>
public sealed class PlatformServices
{
    public const string JournalFileName = "services.jsonl";

    private PlatformServices(Runtime runtime)
    {
        Runtime = runtime;
        Journal = new ServiceJournal(runtime, Path.Combine(runtime.DataFolder, JournalFileName));
        RemoteConfig = new RemoteConfigStandIn(this);
        Analytics = new AnalyticsStandIn(this);
        Attribution = new AttributionStandIn(this);
        Reachability = new ReachabilityStandIn(this);
        // Reachability polls its toggle key in FrameUpdate, so without this registration the key
        // would do nothing.
        runtime.AddSystem(Reachability);
        WallClock = new WallClock(runtime);
        Mediation = new MediationStandIn(this);
        runtime.AddSystem(Mediation);
        MobileAds = new MobileAdsStandIn(this);
        runtime.AddSystem(MobileAds);
        NativeAds = new NativeAdPluginStandIn(this);
        runtime.AddSystem(NativeAds);
        Pangle = new PangleStandIn(this);
        runtime.AddSystem(Pangle);
        AudioAds = new AudioAdsStandIn(this);
        runtime.AddSystem(AudioAds);
        // Reads the consent mode from Mediation's settings, so Mediation must already exist; moved
        // above it, this line would hit a null.
        Consent = new ConsentStandIn(this) { Mode = Mediation.Settings.ConsentMode };
        runtime.AddSystem(Consent);
        Vibration = new VibrationStandIn(this);
        Notifications = new NotificationsStandIn(this);
        runtime.AddSystem(Notifications);
        Review = new ReviewStandIn(this);
        UrlOpener = new DesktopUrlOpener(Journal);
        Gallery = new GalleryStandIn(this);
        Permissions = new PermissionsStandIn(this);
        Camera = new CameraStandIn(this);
        runtime.AddSystem(Camera);
    }

    public Runtime Runtime { get; }
    public ServiceJournal Journal { get; }
    public RemoteConfigStandIn RemoteConfig { get; }
    public AnalyticsStandIn Analytics { get; }
    public AttributionStandIn Attribution { get; }
    public ReachabilityStandIn Reachability { get; }
    public WallClock WallClock { get; }
    public MediationStandIn Mediation { get; }
    public MobileAdsStandIn MobileAds { get; }
    public NativeAdPluginStandIn NativeAds { get; }
    public PangleStandIn Pangle { get; }
    public AudioAdsStandIn AudioAds { get; }
    public ConsentStandIn Consent { get; }
    public VibrationStandIn Vibration { get; }
    public NotificationsStandIn Notifications { get; }
    public ReviewStandIn Review { get; }
    public GalleryStandIn Gallery { get; }
    public PermissionsStandIn Permissions { get; }
    public CameraStandIn Camera { get; }

    /// <summary>Where settings links go; tests put a recorder here.</summary>
    public IUrlOpener UrlOpener { get; set; }

    /// <summary>
    /// The constructor is private, so instances come from here, made on the first request for a
    /// runtime and reused afterwards.
    /// </summary>
    public static PlatformServices For(Runtime runtime) => runtime.GetOrAddSystem(() => new PlatformServices(runtime));

    /// <summary>
    /// Looked up again at each read, so it follows a change of the current runtime.
    /// </summary>
    public static PlatformServices Current => For(Runtime.Current);

    /// <summary>Runs a service answer on the main thread at the start of the next frame.</summary>
    internal void Deliver(string service, string name, Action answer, IReadOnlyList<KeyValuePair<string, string>>? parameters = null)
    {
        Runtime.MainThread.Post(() =>
        {
            // Recorded inside the posted action, so the entry carries the frame of delivery, not
            // of the request. It precedes the answer, so calls the answer makes are journalled
            // after it.
            Journal.Record(service, "callback", name, parameters);
            answer();
        });
    }

    internal static KeyValuePair<string, string> P(string key, string value) => new(key, value);

    /// <summary>A stand-in's call, journalled with its parameters.</summary>
    internal void RecordCall(string service, string name, (string Key, string Value)[] parameters) =>
        Journal.Record(service, "call", name, Params(parameters));

    /// <summary>An answer about one ad unit (when given), delivered in the next frame.</summary>
    internal void DeliverFor(string service, string name, string? unit, Action answer, (string Key, string Value)[] parameters)
    {
        var p = new List<KeyValuePair<string, string>>(parameters.Length + 1);
        // The unit goes first, and null leaves it out. If the parameters also hold a "unit", the
        // entry's indexer finds this one, while the JSON line keeps the later one.
        if (unit != null) p.Add(new("unit", unit));
        p.AddRange(Params(parameters));
        Deliver(service, name, answer, p);
    }

    internal static KeyValuePair<string, string>[] Params((string Key, string Value)[] parameters)
    {
        // A fresh array keeps the order and any repeated keys, and later changes to the caller's
        // array do not reach the journal entry.
        var p = new KeyValuePair<string, string>[parameters.Length];
        for (var i = 0; i < p.Length; i++) p[i] = new(parameters[i].Key, parameters[i].Value);
        return p;
    }
}
