using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads.Native;

/// <summary>
/// The native ad plugin on a machine without it: manager objects that take the plugin's calls by
/// their method names, load and show native full-screen ads and a native bottom banner, and answer
/// as messages to the scene object named as their listener, on the main thread in a later frame.
/// Loads and shows answer from the per-unit scripts of the mediation stand-in.
/// </summary>
public sealed class NativeAdPluginStandIn : IFrameSystem, IRunsWhileHeld, IDrawSystem
{
    public const string Service = "native_ads";
    public const float BannerHeightDp = 60f;

    /// <summary>What the bridge passes to "init": the game's activity.</summary>
    public const string CurrentActivity = "com.orvalen.game.PlayerActivity";

    private readonly PlatformServices services;
    private readonly List<NativeAdPluginObject> managers = new();
    private readonly Random closeCorners;

    internal NativeAdPluginStandIn(PlatformServices services)
    {
        this.services = services;
        Timers = new StandInTimers(services.Runtime);
        Mode = Settings.NativePlugin;
        closeCorners = new Random(Settings.RandomSeed ?? 7);
    }

    internal PlatformServices Services => services;
    internal StandInTimers Timers { get; }
    public AdSettings Settings => services.Mediation.Settings;

    /// <summary>Present, absent (no manager class) or hanging (takes calls, never answers). May change during a run.</summary>
    public NativePluginMode Mode { get; set; }

    /// <summary>Paid messages as a log line around the JSON pairs instead of a bare JSON object.</summary>
    public bool PaidAsLogLine { get; set; }

    public IReadOnlyList<NativeAdPluginObject> Managers => managers;

    internal NativeAdPluginObject? Showing { get; set; }
    public bool IsShowingFullScreen => Showing != null;

    /// <summary>The script of one ad unit, shared with the mediation stand-in's scripts.</summary>
    public AdUnitScript Script(string unit) => services.Mediation.Script(unit);

    /// <summary>Makes one instance of the plugin's manager class; none when the plugin is absent or the class unknown.</summary>
    public NativeAdPluginObject? CreateManager(string className)
    {
        var known = Mode != NativePluginMode.Absent && className == Settings.NativePluginClass;
        services.Journal.Record(Service, "call", "new", [new("class", className), new("result", known ? "ok" : "class_not_found")]);
        if (!known) return null;
        var manager = new NativeAdPluginObject(this, managers.Count + 1);
        managers.Add(manager);
        return manager;
    }

    /// <summary>Where the X of a full-screen native ad sits: top right, or a random corner when asked.</summary>
    internal Rect CloseButtonFor(bool randomize)
    {
        const float size = 130f;
        if (!randomize) return new Rect(Screen.Width - 190, Screen.Height - 190, size, size);
        return closeCorners.Next(4) switch
        {
            0 => new Rect(60, Screen.Height - 190, size, size),
            1 => new Rect(Screen.Width - 190, Screen.Height - 190, size, size),
            2 => new Rect(60, Screen.Height - 360, size, size),
            _ => new Rect(Screen.Width - 190, Screen.Height - 360, size, size),
        };
    }

    public int FrameOrder => -894;

    public void FrameUpdate()
    {
        Timers.RunDue();
        foreach (var m in managers) m.Update();
    }

    public int DrawOrder => 1_000_100;

    public void Draw(IDrawBackend backend)
    {
        foreach (var m in managers) m.DrawBanner(backend);
        Showing?.DrawFullScreen(backend);
    }

    internal void Record(string kind, string name, params (string Key, string Value)[] parameters) =>
        services.Journal.Record(Service, kind, name, PlatformServices.Params(parameters));

    /// <summary>Sends a message to the listener object in the next frame; the journal says whether anything received it.</summary>
    internal void SendMessage(string objectName, string method, string text)
    {
        services.Runtime.MainThread.Post(() =>
        {
            services.Journal.Record(Service, "callback", method, [new("object", objectName), new("message", text)]);
            if (!SceneMessages.Send(objectName, method, text))
                services.Journal.Record(Service, "undelivered", method, [new("object", objectName)]);
        });
    }
}
