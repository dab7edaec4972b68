namespace Engine.Audio.Capture;

/// <summary>Owns the microphone source chosen at start and the recordings made from it.</summary>
public sealed class MicrophoneSystem : IFrameSystem, IDisposable
{
    private readonly Runtime runtime;
    private MicrophoneRecording? recording;

    public MicrophoneSystem(Runtime runtime, IMicrophoneSource? source = null)
    {
        this.runtime = runtime;
        Source = source ?? new NoMicrophoneSource();
    }

    public static MicrophoneSystem Current
    {
        get
        {
            // Looked up first: games read the microphone every frame, and the factory's closure is an allocation.
            var rt = Runtime.Current;
            return rt.GetSystem<MicrophoneSystem>() ?? AddTo(rt);
        }
    }

    private static MicrophoneSystem AddTo(Runtime rt) => rt.GetOrAddSystem(() => new MicrophoneSystem(rt));

    public IMicrophoneSource Source { get; private set; }

    public int FrameOrder => -100;

    /// <summary>Replaces the source (the desktop does this at start); any recording ends.</summary>
    public void UseSource(IMicrophoneSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        End();
        Source.Dispose();
        Source = source;
        runtime.Log.Info($"Microphone: {source.Description}");
    }

    /// <summary>
    /// The microphone hears a steady voice at this loudness (0..1; 0 is silence). The first call swaps
    /// a fed source in for the device (ending any recording); later calls only change the level.
    /// </summary>
    public void FeedLoudness(float loudness)
    {
        if (Source is not FeedMicrophoneSource feed)
        {
            feed = new FeedMicrophoneSource();
            UseSource(feed);
        }
        feed.Loudness = loudness;
    }

    public IReadOnlyList<MicrophoneDevice> Devices => Source.Devices;

    public AudioClip? Start(string? deviceName, bool loop, int lengthSeconds, int frequency)
    {
        var devices = Source.Devices;
        if (devices.Count == 0) return null;
        var device = ResolveDevice(deviceName);
        if (device == null)
        {
            runtime.Log.Warn($"No microphone named '{deviceName}'");
            return null;
        }
        if (lengthSeconds < 1) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), "Record at least one second");
        End();
        var clip = AudioClip.Create("Microphone", lengthSeconds * frequency, 1, frequency);
        recording = new MicrophoneRecording(device, clip, loop);
        try
        {
            Source.Start(device, frequency, recording);
        }
        catch (Exception ex)
        {
            // A device that will not open (unplugged, taken by another program) is nothing to record
            // from, not a crash of the game that asked; and no recording is left claiming to run.
            recording = null;
            runtime.Log.Warn($"Microphone '{device}' could not start ({ex.GetType().Name}: {ex.Message})");
            return null;
        }
        return clip;
    }

    public void End(string? deviceName = null)
    {
        if (recording == null) return;
        if (deviceName != null && ResolveDevice(deviceName) != recording.Device) return;
        Source.Stop();
        recording = null;
    }

    public bool IsRecording(string? deviceName = null) =>
        recording != null && !recording.Finished && (deviceName == null || ResolveDevice(deviceName) == recording.Device);

    public int GetPosition(string? deviceName = null) =>
        recording != null && (deviceName == null || ResolveDevice(deviceName) == recording.Device) ? recording.Position : 0;

    private string? ResolveDevice(string? name)
    {
        // Indexed: games read the microphone every frame, and a foreach over the interface boxes its enumerator.
        var devices = Source.Devices;
        if (string.IsNullOrEmpty(name))
        {
            for (var i = 0; i < devices.Count; i++)
                if (devices[i].IsDefault) return devices[i].Name;
            return devices.Count > 0 ? devices[0].Name : null;
        }
        for (var i = 0; i < devices.Count; i++)
            if (devices[i].Name == name) return devices[i].Name;
        return null;
    }

    public void FrameUpdate()
    {
        if (recording != null && Source is IFrameDrivenMicrophoneSource driven) driven.AdvanceFrame(runtime.Clock.UnscaledDeltaTime);
    }

    public void Dispose()
    {
        End();
        Source.Dispose();
    }
}
