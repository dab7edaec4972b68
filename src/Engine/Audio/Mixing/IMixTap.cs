namespace Engine.Audio.Mixing;

/// <summary>Sees every block of the finished mix, on the thread that renders it. Must not block.</summary>
public interface IMixTap
{
    void Write(ReadOnlySpan<float> interleaved, int channels);
}
