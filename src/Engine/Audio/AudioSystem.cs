using Engine.Audio.Mixing;

namespace Engine.Audio;

/// <summary>
/// The main-thread side of the audio: hands out voices, stamps each frame's commands with one output
/// sample so that everything started in a frame starts together, publishes them to the mixer at the
/// end of the frame's work, runs fades and keeps the frame's copy of the voices' positions.
/// Registered on the runtime the first time anything plays.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private readonly Runtime runtime;
    private readonly bool[] owned = new bool[SoftwareMixer.MaxVoices];
    private readonly long[] lastSeq = new long[SoftwareMixer.MaxVoices];
    private readonly long[] positions = new long[SoftwareMixer.MaxVoices];
    private readonly bool[] playing = new bool[SoftwareMixer.MaxVoices];
    private readonly long[] applied = new long[SoftwareMixer.MaxVoices];
    private long seq;
    private long stamp;
    private long stampFrame = -1;
    private bool snapshotTaken;
    private int nextOneShot;
    private int busCount;
    private float masterVolume = 1f;
    private bool paused;
    private bool appPaused;
    private bool warnedFull;

    public AudioSystem(Runtime runtime, IAudioOutput? output = null, int sampleRate = 44100)
    {
        this.runtime = runtime;
        Mixer = new SoftwareMixer(sampleRate);
        Output = output ?? new OfflineAudioOutput(sampleRate) { FollowGameTime = true };
        Output.Start(Mixer);
        // Like a phone: sound holds while the app is in the background and goes on where it was.
        runtime.PauseChanged += OnAppPause;
        runtime.Log.Debug($"Audio output: {Output.Name}, {Output.SampleRate} Hz");
    }

    /// <summary>The audio system of the current runtime, made on first use.</summary>
    public static AudioSystem Current => Of(Runtime.Current);

    /// <summary>The audio system of a runtime, made on first use; finding it allocates nothing.</summary>
    public static AudioSystem Of(Runtime rt) => rt.GetSystem<AudioSystem>() ?? Create(rt);

    // Apart from Current, because a captured local costs a closure on every call of the getter that captures it.
    private static AudioSystem Create(Runtime rt) => rt.GetOrAddSystem(() => new AudioSystem(rt));

    public SoftwareMixer Mixer { get; }
    public IAudioOutput Output { get; private set; }
    public int SampleRate => Mixer.SampleRate;

    // Late in the frame: after tweens have set volumes, so their changes go out in the same batch.
    public int FrameOrder => 1000;

    /// <summary>Seconds of output rendered so far (the mixer's clock).</summary>
    public double DspTime => (double)Mixer.RenderedFrames / Mixer.SampleRate;

    /// <summary>Overall volume after every group (the listener's volume).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Send(new AudioCommand { Kind = AudioCommandKind.MasterVolume, Value = masterVolume });
        }
    }

    /// <summary>Freezes every voice where it is (positions stop), and lets them go on when cleared.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            SendPause();
        }
    }

    private void SendPause() => Send(new AudioCommand { Kind = AudioCommandKind.MasterPause, Flag = paused || appPaused });

    private void OnAppPause(bool isPaused)
    {
        appPaused = isPaused;
        SendPause();
        // The frame may not run while the app is away; publish now.
        Commit();
    }

    /// <summary>Moves the sound to another output (the desktop's device). Voices keep playing.</summary>
    public void UseOutput(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (output.SampleRate != Mixer.SampleRate) throw new ArgumentException($"Output runs at {output.SampleRate} Hz, the mixer at {Mixer.SampleRate} Hz");
        Commit();
        Output.Stop();
        Output.Dispose();
        Output = output;
        output.Start(Mixer);
        runtime.Log.Debug($"Audio output: {output.Name}, {output.SampleRate} Hz, latency {output.LatencySeconds * 1000:0} ms");
    }

    public void FrameUpdate()
    {
        var udt = runtime.Clock.UnscaledDeltaTime;
        Commit();
        if (Output is IFrameDrivenAudioOutput driven) driven.AdvanceFrame(udt);
        TakeSnapshot();
    }

    /// <summary>Publishes the commands written so far (normally once a frame, by the frame itself).</summary>
    public void Commit() => Mixer.Commands.Commit();

    internal void TakeSnapshot()
    {
        Mixer.Snapshot.CopyTo(positions, playing, applied);
        snapshotTaken = true;
    }

    // ---- voices ----

    /// <summary>A voice for a source's own sound, or -1 when every voice is taken (the source stays silent).</summary>
    internal int AcquireVoice()
    {
        for (var i = 0; i < owned.Length; i++)
        {
            if (owned[i] || !VoiceIdle(i)) continue;
            owned[i] = true;
            return i;
        }
        if (!warnedFull) runtime.Log.Warn($"Every one of the {SoftwareMixer.MaxVoices} voices is in use; further sources stay silent");
        warnedFull = true;
        return -1;
    }

    internal void ReleaseVoice(int voice)
    {
        Send(new AudioCommand { Kind = AudioCommandKind.Release, Target = voice });
        owned[voice] = false;
    }

    /// <summary>A free voice for a one-shot, or -1 when every voice is busy (the sound is skipped).</summary>
    internal int AcquireOneShotVoice()
    {
        for (var k = 0; k < owned.Length; k++)
        {
            var i = (nextOneShot + k) % owned.Length;
            if (owned[i] || !VoiceIdle(i)) continue;
            nextOneShot = (i + 1) % owned.Length;
            return i;
        }
        return -1;
    }

    private bool VoiceIdle(int i) => !snapshotTaken || (applied[i] >= lastSeq[i] && !playing[i]);

    /// <summary>True when the voice's published state already includes the command with this sequence number.</summary>
    internal bool HasApplied(int voice, long commandSeq)
    {
        if (!snapshotTaken) TakeSnapshot();
        return applied[voice] >= commandSeq;
    }

    internal long SnapshotPosition(int voice) => positions[voice];
    internal bool SnapshotPlaying(int voice) => playing[voice];

    /// <summary>Queues a command for the frame's sample; returns its sequence number.</summary>
    internal long Send(AudioCommand command)
    {
        command.Seq = ++seq;
        command.Stamp = FrameStamp();
        if (command.Kind < AudioCommandKind.AddBus) lastSeq[command.Target] = command.Seq;
        Mixer.Commands.Enqueue(command);
        return command.Seq;
    }

    // One stamp per frame: every command of the frame takes effect on the same output sample.
    private long FrameStamp()
    {
        var frame = runtime.Clock.FrameCount;
        if (frame != stampFrame)
        {
            stampFrame = frame;
            stamp = Math.Max(stamp, Mixer.RenderedFrames + Output.SchedulingLeadFrames);
        }
        return stamp;
    }

    // ---- groups ----

    internal int AddBus(int parentBus)
    {
        var index = ++busCount;
        if (index >= SoftwareMixer.MaxBuses) throw new InvalidOperationException($"More than {SoftwareMixer.MaxBuses - 1} mixer groups");
        Send(new AudioCommand { Kind = AudioCommandKind.AddBus, Target = index, Payload = new MixerBus(parentBus, Mixer.SampleRate, SoftwareMixer.MaxBlock) });
        return index;
    }

    public void Dispose()
    {
        runtime.PauseChanged -= OnAppPause;
        Output.Stop();
        Output.Dispose();
    }
}
