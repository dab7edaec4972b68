namespace Engine.Audio.Capture;

/// <summary>
/// With no microphone, holding a key (Space) stands for the player's voice at a fixed loudness;
/// letting go is near silence. Lets every voice game be played on any machine.
/// </summary>
public sealed class KeyHeldMicrophoneSource : IFrameDrivenMicrophoneSource
{
    private readonly Func<bool> held;
    private readonly SteadyVoice voice = new();
    private IMicrophoneSink? sink;

    /// <param name="isHeld">Whether the key is down now (the desktop passes a read of its keyboard).</param>
    public KeyHeldMicrophoneSource(Func<bool> isHeld, float loudness = 0.5f, string keyName = "Space")
    {
        held = isHeld;
        Loudness = loudness;
        KeyName = keyName;
        Devices = [new MicrophoneDevice($"Hold {keyName} to sing", true)];
    }

    /// <summary>Reads the engine's keyboard state: Space held.</summary>
    public static KeyHeldMicrophoneSource ForSpaceKey(float loudness = 0.5f) => new(() => Engine.Input.GetKey(Key.Space), loudness);

    public string KeyName { get; }
    public float Loudness { get; }
    public string Description => $"stand-in: {KeyName} held is a voice at loudness {Loudness:0.##}";
    public IReadOnlyList<MicrophoneDevice> Devices { get; }

    public void Start(string deviceName, int sampleRate, IMicrophoneSink recordingSink)
    {
        sink = recordingSink;
        voice.Reset(sampleRate);
    }

    public void Stop() => sink = null;

    public void AdvanceFrame(double realSeconds)
    {
        if (sink != null) voice.Produce(sink, realSeconds, held() ? Loudness : 0.001f);
    }

    public void Dispose() => sink = null;
}
