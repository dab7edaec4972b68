namespace Engine.Audio;

/// <summary>An output without a clock of its own: the audio system renders it as real time passes in frames.</summary>
public interface IFrameDrivenAudioOutput : IAudioOutput
{
    void AdvanceFrame(double realSeconds);
}
