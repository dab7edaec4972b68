namespace Engine.Audio.Capture;

/// <summary>No input at all: the device list is empty and nothing records.</summary>
public sealed class NoMicrophoneSource : IMicrophoneSource
{
    public string Description => "none (no input device; voice games read silence)";
    public IReadOnlyList<MicrophoneDevice> Devices => [];
    public void Start(string deviceName, int sampleRate, IMicrophoneSink sink) { }
    public void Stop() { }
    public void Dispose() { }
}
