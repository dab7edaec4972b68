using Engine.Audio;
using SoundFlow.Backends.MiniAudio;

namespace Engine.Desktop.Audio;

/// <summary>What <see cref="DesktopAudio.Start"/> opened; disposing closes the devices before the runtime goes.</summary>
public sealed class DesktopAudioSession : IDisposable
{
    private readonly Runtime runtime;
    private readonly MiniAudioEngine? engine;
    private bool disposed;

    internal DesktopAudioSession(Runtime runtime, MiniAudioEngine? engine, IAudioOutput output)
    {
        this.runtime = runtime;
        this.engine = engine;
        Output = output;
    }

    public IAudioOutput Output { get; }

    /// <summary>True when sound reaches a real device rather than a null one.</summary>
    public bool HasSoundCard => Output.Name.StartsWith("sound card", StringComparison.Ordinal);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The runtime's systems stop the output and the capture; the engine goes last.
        runtime.GetSystem<AudioSystem>()?.Output.Stop();
        runtime.GetSystem<Engine.Audio.Capture.MicrophoneSystem>()?.End();
        engine?.Dispose();
    }
}
