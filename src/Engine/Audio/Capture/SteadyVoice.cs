namespace Engine.Audio.Capture;

/// <summary>
/// The stand-in for someone singing: a 150 Hz square of fixed magnitude, so the newest sample always
/// reads the same loudness. Produces the real time's worth of samples each frame.
/// </summary>
internal sealed class SteadyVoice
{
    private readonly float[] chunk = new float[4096];
    private double owed;
    private long produced;
    private int sampleRate = 44100;

    public void Reset(int rate)
    {
        sampleRate = rate;
        owed = 0;
        produced = 0;
    }

    public void Produce(IMicrophoneSink sink, double realSeconds, float level)
    {
        owed += realSeconds * sampleRate;
        var frames = (int)Math.Floor(owed);
        owed -= frames;
        var half = sampleRate / 300;
        while (frames > 0)
        {
            var n = Math.Min(frames, chunk.Length);
            for (var i = 0; i < n; i++)
            {
                chunk[i] = ((produced / half) & 1) == 0 ? level : -level;
                produced++;
            }
            sink.Write(chunk.AsSpan(0, n));
            frames -= n;
        }
    }
}
