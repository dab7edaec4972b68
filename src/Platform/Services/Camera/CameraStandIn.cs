using System.Globalization;
using Engine;

namespace Platform.Services.Camera;

/// <summary>
/// The phone's cameras on a desktop: by default one front-facing camera that films a drawn player,
/// so the selfie overlay can be seen and tested anywhere; tests can give it other cameras, turn its
/// sensor, mirror it, or take every camera away.
/// </summary>
public sealed class CameraStandIn : IFrameSystem
{
    public const string Service = "camera";
    public const string FrontCameraName = "Front camera (stand-in)";

    /// <summary>The sensor's one mode: 16:9, as a laptop camera gives it.</summary>
    public const int SensorWidth = 640;
    public const int SensorHeight = 360;

    private readonly PlatformServices services;
    private readonly List<CameraFeed> playing = new();
    private readonly Dictionary<(int, bool), byte[][]> painted = new();
    private CameraDevice[] devices = [new CameraDevice(FrontCameraName, true)];

    internal CameraStandIn(PlatformServices services) => this.services = services;

    public IReadOnlyList<CameraDevice> Devices => devices;

    /// <summary>Degrees the sensor is turned by (0, 90, 180 or 270); feeds made later report it.</summary>
    public int RotationAngle { get; set; }

    /// <summary>Whether feeds made later report their rows mirrored.</summary>
    public bool VerticallyMirrored { get; set; }

    public int FrameOrder => -50;

    public void UseDevices(params CameraDevice[] cameras) => devices = [.. cameras];

    /// <summary>
    /// A texture on the named camera (empty name: the first one) at the camera's mode nearest the
    /// requested size. With no such camera the texture exists but stays black, as on a phone.
    /// </summary>
    public CameraFeed CreateFeed(string? deviceName, int requestedWidth, int requestedHeight)
    {
        var device = string.IsNullOrEmpty(deviceName) ? devices.FirstOrDefault() : devices.FirstOrDefault(d => d.Name == deviceName);
        services.Journal.Record(Service, "call", "CreateFeed",
            [PlatformServices.P("device", deviceName ?? ""), PlatformServices.P("requested", string.Create(CultureInfo.InvariantCulture, $"{requestedWidth}x{requestedHeight}"))]);
        if (device == null) services.Runtime.Log.Warn($"No camera '{deviceName}': its picture stays black");
        // Painting the poses takes a moment; a camera switched off and on again reuses them.
        var key = (RotationAngle, VerticallyMirrored);
        byte[][] poses = [];
        if (device != null && !painted.TryGetValue(key, out poses!))
            painted[key] = poses = CameraFeed.PaintPoses(SensorWidth, SensorHeight, RotationAngle, VerticallyMirrored);
        return new CameraFeed(device?.Name ?? "", SensorWidth, SensorHeight, RotationAngle, VerticallyMirrored, poses, OnPlaying);
    }

    private void OnPlaying(CameraFeed feed, bool isPlaying)
    {
        services.Journal.Record(Service, "call", isPlaying ? "Play" : "Stop", [PlatformServices.P("device", feed.DeviceName)]);
        if (isPlaying) playing.Add(feed);
        else playing.Remove(feed);
    }

    public void FrameUpdate()
    {
        if (playing.Count == 0) return;
        var dt = services.Runtime.Clock.UnscaledDeltaTime;
        foreach (var feed in playing) feed.Advance(dt);
    }
}
