namespace Engine.Audio.Capture;

/// <summary>
/// With no microphone, holding a key stands for the player's voice at that key's loudness; letting go
/// is near silence. Lets every voice game be played on any machine.
/// </summary>
public sealed class KeyHeldMicrophoneSource : IFrameDrivenMicrophoneSource
{
    /// <summary>
    /// Space is a plain loud voice; 1 to 5 are graded so the voice games' own thresholds (30 or 60
    /// times the newest sample against their limits) can each be reached and held on purpose.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, float Loudness)> VoiceKeys =
    [
        (Key.Space, 0.5f), (Key.D1, 0.030f), (Key.D2, 0.047f), (Key.D3, 0.060f), (Key.D4, 0.072f), (Key.D5, 0.088f),
    ];

    private const float Released = 0.001f;
    private readonly Func<Key, bool> isDown;
    private readonly (Key Key, float Loudness)[] keys;
    private readonly SteadyVoice voice = new();
    private IMicrophoneSink? sink;

    /// <param name="isDown">Whether a key is down now (the desktop passes a read of its keyboard).</param>
    /// <param name="keys">Each key and the loudness it stands for; with several held the loudest counts.</param>
    public KeyHeldMicrophoneSource(Func<Key, bool> isDown, IReadOnlyList<(Key Key, float Loudness)> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("At least one key stands for the voice", nameof(keys));
        this.isDown = isDown;
        this.keys = [.. keys];
        Devices = [new MicrophoneDevice($"Hold {keys[0].Key} to sing", true)];
    }

    /// <summary>Reads the engine's keyboard state: Space held.</summary>
    public static KeyHeldMicrophoneSource ForSpaceKey(float loudness = 0.5f) => new(Engine.Input.GetKey, [(Key.Space, loudness)]);

    /// <summary>Reads the engine's keyboard state: Space and the graded keys 1 to 5.</summary>
    public static KeyHeldMicrophoneSource ForVoiceKeys() => new(Engine.Input.GetKey, VoiceKeys);

    public string Description
    {
        get
        {
            var parts = new string[keys.Length];
            for (var i = 0; i < keys.Length; i++) parts[i] = $"{keys[i].Key} {keys[i].Loudness:0.###}";
            return $"stand-in: a held key is a voice at its loudness ({string.Join(", ", parts)})";
        }
    }

    public IReadOnlyList<MicrophoneDevice> Devices { get; }

    /// <summary>The loudness the held keys stand for now (near silence when none is held).</summary>
    public float CurrentLoudness
    {
        get
        {
            var level = Released;
            foreach (var (key, loudness) in keys)
                if (loudness > level && isDown(key)) level = loudness;
            return level;
        }
    }

    public void Start(string deviceName, int sampleRate, IMicrophoneSink recordingSink)
    {
        sink = recordingSink;
        voice.Reset(sampleRate);
    }

    public void Stop() => sink = null;

    public void AdvanceFrame(double realSeconds)
    {
        if (sink != null) voice.Produce(sink, realSeconds, CurrentLoudness);
    }

    public void Dispose() => sink = null;
}
