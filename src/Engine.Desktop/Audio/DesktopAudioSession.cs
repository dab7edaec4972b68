using Engine.Audio;
using Engine.Audio.Capture;
using SoundFlow.Backends.MiniAudio;

namespace Engine.Desktop.Audio;

/// <summary>What <see cref="DesktopAudio"/> opened; disposing closes the devices before the runtime goes.</summary>
public sealed class DesktopAudioSession : IDisposable
{
    private readonly Runtime runtime;
    private readonly Lock gate = new();
    private readonly CancellationTokenSource quitting = new();
    private Thread? opener;
    private OpenedAudio? opened;
    private bool applied;
    private bool disposed;

    internal DesktopAudioSession(Runtime runtime, int sampleRate)
    {
        this.runtime = runtime;
        SampleRate = sampleRate;
    }

    internal int SampleRate { get; }

    /// <summary>The device output once the runtime has taken it; null while it is still being opened.</summary>
    public IAudioOutput? Output
    {
        get
        {
            lock (gate) return applied ? opened!.Output : null;
        }
    }

    /// <summary>True when sound reaches a real device rather than a null one.</summary>
    public bool HasSoundCard => Output?.Name.StartsWith("sound card", StringComparison.Ordinal) == true;

    internal void OpenInBackground(Func<int, CancellationToken, OpenedAudio> open)
    {
        opener = new Thread(() =>
        {
            var devices = OpenOrFallBack(open);
            lock (gate)
            {
                opened = devices;
                if (disposed) return;
            }
            runtime.MainThread.Post(() => Apply(devices));
        })
        { IsBackground = true, Name = "Audio start" };
        opener.Start();
    }

    // On the worker nothing may escape: an unexpected failure costs the sound, never the game.
    private OpenedAudio OpenOrFallBack(Func<int, CancellationToken, OpenedAudio> open)
    {
        try
        {
            return open(SampleRate, quitting.Token);
        }
        catch (Exception ex)
        {
            return new OpenedAudio(null, new PacedNullAudioOutput(SampleRate), $"the sound devices could not be opened ({ex.GetType().Name}: {ex.Message})",
                KeyHeldMicrophoneSource.ForVoiceKeys(), null);
        }
    }

    /// <summary>On the main thread: the runtime's audio and microphone move to the opened devices.</summary>
    internal void Apply(OpenedAudio devices)
    {
        lock (gate)
        {
            if (disposed || applied) return;
            opened = devices;
            applied = true;
        }
        var output = devices.Output;
        runtime.GetOrAddSystem(() => new AudioSystem(runtime)).UseOutput(output);
        runtime.Log.Info($"Sound: {output.Name} at {output.SampleRate} Hz, {output.LatencySeconds * 1000:0} ms latency{(devices.Reason == null ? "" : "; " + devices.Reason)}");
        if (devices.MicrophoneWarning != null) runtime.Log.Warn(devices.MicrophoneWarning);
        runtime.GetOrAddSystem(() => new MicrophoneSystem(runtime)).UseSource(devices.Microphone);
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
        }
        // A quit before the devices were ready cuts their probing short and waits for it, so
        // nothing is left open behind the process.
        quitting.Cancel();
        opener?.Join();
        quitting.Dispose();
        OpenedAudio? devices;
        bool taken;
        lock (gate)
        {
            devices = opened;
            taken = applied;
        }
        if (taken)
        {
            // The runtime's systems stop the output and the capture; the engine goes last.
            runtime.GetSystem<AudioSystem>()?.Output.Stop();
            runtime.GetSystem<MicrophoneSystem>()?.End();
        }
        else if (devices != null)
        {
            devices.Output.Dispose();
            devices.Microphone.Dispose();
        }
        devices?.Engine?.Dispose();
    }
}
