namespace Engine.Audio.Capture;

/// <summary>Where captured mono samples go; may be called from the capture device's own thread.</summary>
public interface IMicrophoneSink
{
    void Write(ReadOnlySpan<float> mono);
}
