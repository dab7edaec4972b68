namespace Engine.Audio.Capture;

/// <summary>
/// A supply of microphone samples: a real capture device, or a stand-in (a WAV file, a held key, a
/// test feeding samples). It writes mono samples at the requested rate into the sink it is given.
/// </summary>
public interface IMicrophoneSource : IDisposable
{
    /// <summary>What this source is, for the start-up log line.</summary>
    string Description { get; }

    IReadOnlyList<MicrophoneDevice> Devices { get; }

    void Start(string deviceName, int sampleRate, IMicrophoneSink sink);

    void Stop();
}
