namespace Engine.Audio;

/// <summary>What an audio output pulls samples from, on the output's own thread.</summary>
public interface IAudioRenderer
{
    int SampleRate { get; }

    /// <summary>Fills interleaved float samples for the given channel count (1 or 2).</summary>
    void Render(Span<float> interleaved, int channels);
}
