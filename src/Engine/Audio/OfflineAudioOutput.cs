namespace Engine.Audio;

/// <summary>
/// Renders without a device, deterministically. Either the test asks for exact sample counts with
/// <see cref="Render(int)"/>, or (<see cref="FollowGameTime"/>) each frame renders as many samples as
/// the frame's real time, which is how a headless run keeps sound positions moving.
/// </summary>
public sealed class OfflineAudioOutput : IFrameDrivenAudioOutput
{
    private IAudioRenderer? renderer;
    private float[] scratch = new float[4096];
    private double owed;
    private List<float>? recording;

    public OfflineAudioOutput(int sampleRate = 44100)
    {
        SampleRate = sampleRate;
    }

    public string Name => "offline renderer";
    public int SampleRate { get; }
    public int Channels => 2;
    public double LatencySeconds => 0;
    /// <summary>Stamps commands this far ahead, as a device output does, so tests can render in chunks across the stamp.</summary>
    public int SchedulingLeadFrames { get; init; }
    public long Underruns => 0;

    /// <summary>Render the frame's real time in each frame.</summary>
    public bool FollowGameTime { get; set; }

    /// <summary>Keep everything rendered (interleaved stereo) for inspection.</summary>
    public bool Record
    {
        get => recording != null;
        set => recording = value ? recording ?? new List<float>() : null;
    }

    public IReadOnlyList<float> Recorded => (IReadOnlyList<float>?)recording ?? [];

    public void Start(IAudioRenderer audioRenderer) => renderer = audioRenderer;
    public void Stop() => renderer = null;
    public void Dispose() => renderer = null;

    public void AdvanceFrame(double realSeconds)
    {
        if (!FollowGameTime || renderer == null) return;
        owed += realSeconds * SampleRate;
        var frames = (int)Math.Floor(owed);
        owed -= frames;
        if (frames > 0) Render(frames);
    }

    /// <summary>Renders exactly this many sample frames and returns them interleaved (valid until the next render).</summary>
    public ReadOnlySpan<float> Render(int frames)
    {
        var r = renderer ?? throw new InvalidOperationException("The offline output is not started");
        if (scratch.Length < frames * 2) scratch = new float[Math.Max(frames * 2, scratch.Length * 2)];
        var span = scratch.AsSpan(0, frames * 2);
        r.Render(span, 2);
        if (recording != null)
            foreach (var s in span) recording.Add(s);
        return span;
    }

    /// <summary>Renders into a new array (for tests that keep several renders).</summary>
    public float[] RenderToArray(int frames) => Render(frames).ToArray();
}
