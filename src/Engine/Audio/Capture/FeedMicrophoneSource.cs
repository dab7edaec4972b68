namespace Engine.Audio.Capture;

/// <summary>
/// A microphone that records exactly what it is fed: tests write samples with <see cref="Feed"/>, or
/// set a steady <see cref="Loudness"/> that each frame turns into that frame's worth of samples.
/// </summary>
public sealed class FeedMicrophoneSource : IFrameDrivenMicrophoneSource
{
    private readonly SteadyVoice voice = new();
    private IMicrophoneSink? sink;

    public FeedMicrophoneSource(string deviceName = "Test microphone")
    {
        Devices = [new MicrophoneDevice(deviceName, true)];
    }

    public string Description => $"fed samples ({Devices[0].Name})";
    public IReadOnlyList<MicrophoneDevice> Devices { get; }
    public bool IsStarted => sink != null;
    public int SampleRate { get; private set; } = 44100;

    /// <summary>When set, every frame records a voice of this magnitude; null records nothing by itself.</summary>
    public float? Loudness { get; set; }

    public void Start(string deviceName, int sampleRate, IMicrophoneSink recordingSink)
    {
        sink = recordingSink;
        SampleRate = sampleRate;
        voice.Reset(sampleRate);
    }

    public void Stop() => sink = null;

    /// <summary>Records these samples now (nothing when no recording runs).</summary>
    public void Feed(ReadOnlySpan<float> samples) => sink?.Write(samples);

    public void AdvanceFrame(double realSeconds)
    {
        if (sink != null && Loudness is { } level) voice.Produce(sink, realSeconds, level);
    }

    public void Dispose() => sink = null;
}
