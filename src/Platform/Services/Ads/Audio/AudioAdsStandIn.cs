using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Drawing;

namespace Platform.Services.Ads.Audio;

/// <summary>
/// The audio-ad service on a desktop: a start with an app key, placements that fill from the
/// per-unit scripts, and ads that play a generated tone for four seconds while a small icon is
/// drawn at the placement's anchor over the game, which goes on meanwhile.
/// </summary>
public sealed class AudioAdsStandIn : IFrameSystem, IRunsWhileHeld, IDrawSystem
{
    public const string Service = "audio_ads";
    public const double AdSeconds = 4.0;
    public const int InvalidAppKeyCode = 1001;

    private static readonly Color IconRing = new(0.98f, 0.97f, 0.93f);
    private static readonly Color IconFill = new(0.55f, 0.36f, 0.95f);

    private readonly PlatformServices services;
    private readonly StandInTimers timers;
    private readonly Dictionary<string, AudioAdPlacement> placements = new(StringComparer.Ordinal);
    private AudioClip? tone;
    private AudioSource? speaker;
    private double playingSince;

    internal AudioAdsStandIn(PlatformServices services)
    {
        this.services = services;
        timers = new StandInTimers(services.Runtime);
    }

    public AdSettings Settings => services.Mediation.Settings;
    public string LogLevel { get; private set; } = "info";
    public bool IsInitialized { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Starts that fail, whatever the key, as a service that cannot be reached does.</summary>
    public bool FailStart { get; set; }

    public event Action? OnInitializationFinished;
    public event Action<string, int>? OnInitializationFailed;

    internal AudioAdPlacement? Showing { get; private set; }
    public bool IsPlaying => Showing != null;
    public string? PlayingPlacement => Showing?.Id;
    internal string SessionId { get; } = Guid.NewGuid().ToString("N")[..12];

    public void SetLogLevel(string level)
    {
        LogLevel = level;
        Record("SetLogLevel", ("level", level));
    }

    /// <summary>Starts the service; the key must be the app's GUID of 36 characters.</summary>
    public void Initialize(string appKey)
    {
        Record("Initialize", ("app_key", appKey));
        var valid = !FailStart && appKey is { Length: 36 } && Guid.TryParse(appKey, out _);
        timers.After(Settings.LoadSeconds * 0.5, () => Deliver("Initialization" + (valid ? "Finished" : "Failed"), null, () =>
        {
            if (!valid)
            {
                OnInitializationFailed?.Invoke(FailStart ? "The service could not be reached" : "Invalid app key", InvalidAppKeyCode);
                return;
            }
            IsInitialized = true;
            OnInitializationFinished?.Invoke();
        }));
    }

    /// <summary>Makes a placement of the kind and starts filling it.</summary>
    public AudioAdPlacement CreatePlacement(string placementId, AudioAdPlacementType type)
    {
        Record("CreatePlacement", ("placement", placementId), ("type", type.ToString()));
        var placement = new AudioAdPlacement(this, placementId, type);
        placements[placementId] = placement;
        if (IsInitialized) placement.Load();
        return placement;
    }

    public AudioAdPlacement? GetPlacement(string placementId) => placements.GetValueOrDefault(placementId);

    /// <summary>The app's pause and resume: the ad's sound holds while the app is away.</summary>
    public void OnApplicationPause(bool paused)
    {
        IsPaused = paused;
        Record("OnApplicationPause", ("paused", paused ? "true" : "false"));
        if (speaker == null) return;
        if (paused) speaker.Pause();
        else speaker.UnPause();
    }

    internal void StartPlaying(AudioAdPlacement placement)
    {
        Showing = placement;
        playingSince = services.Runtime.Clock.UnscaledTime;
        var source = Speaker();
        source.Clip = Tone();
        source.Play();
    }

    internal void StopPlaying()
    {
        Showing = null;
        speaker?.Stop();
    }

    private AudioSource Speaker()
    {
        if (speaker is { IsDestroyed: false }) return speaker;
        var go = new GameObject("AudioAdSpeaker");
        GameObject.DontDestroyOnLoad(go);
        return speaker = go.AddComponent<AudioSource>();
    }

    // A short jingle on one held note, the same every run.
    private AudioClip Tone()
    {
        if (tone != null) return tone;
        var samples = Synth.Tone(Waveform.Triangle, Notes.Frequency(76), (float)AdSeconds - 0.2f, new Envelope(0.02f, 0.4f, 0.6f, 0.2f), brightness: 3000f, level: 0.3f);
        return tone = AudioClip.Create("audio_ad_tone", samples, 1, Synth.SampleRate);
    }

    public int FrameOrder => -893;

    public void FrameUpdate()
    {
        timers.RunDue();
        if (Showing is not { } playing || IsPaused) return;
        if (services.Runtime.Clock.UnscaledTime - playingSince < AdSeconds) return;
        StopPlaying();
        playing.Finished();
    }

    public int DrawOrder => 1_000_040;

    public void Draw(IDrawBackend b)
    {
        if (Showing is not { } playing) return;
        var a = playing.Anchor;
        var centre = new Vector2(a.X, a.Y);
        var r = a.Size * 0.5f;
        var elapsed = (float)(services.Runtime.Clock.UnscaledTime - playingSince);
        // The ring breathes with the sound, so a tester sees the ad is playing.
        var pulse = 1f + (0.06f * MathF.Sin(elapsed * 9f));
        b.FillCircle(centre, r * pulse, IconRing);
        b.FillCircle(centre, (r - 8) * pulse, IconFill);
        var note = "AD";
        var size = r * 0.7f;
        var w = b.MeasureText(note, size);
        b.DrawText(note, new Vector2(centre.X - (w * 0.5f), centre.Y - (size * 0.35f)), size, Color.White);
    }

    internal AdLoadOutcome NextLoad(string placementId) =>
        services.Reachability.IsReachable ? services.Mediation.Script(placementId).NextLoad(null) : AdLoadOutcome.NetworkError;

    internal void After(double seconds, Action run) => timers.After(seconds, run);

    internal void Record(string name, params (string Key, string Value)[] parameters) =>
        services.RecordCall(Service, name, parameters);

    internal void Deliver(string name, string? placement, Action answer, params (string Key, string Value)[] parameters) =>
        services.DeliverFor(Service, name, placement, answer, parameters);
}
