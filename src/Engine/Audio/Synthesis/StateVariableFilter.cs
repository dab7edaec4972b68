namespace Engine.Audio.Synthesis;

/// <summary>
/// A resonant 12 dB/octave filter in the trapezoidal (zero-delay) form: stable for any cutoff and
/// resonance, and smooth when the cutoff sweeps, which plain biquads are not.
/// </summary>
public struct StateVariableFilter
{
    private float ic1, ic2;
    private float g, k, a1, a2, a3;

    public StateVariableFilter(FilterMode mode, float cutoff, float resonance = 0.5f, int sampleRate = Synth.SampleRate)
    {
        Mode = mode;
        ic1 = ic2 = 0f;
        g = k = a1 = a2 = a3 = 0f;
        Set(cutoff, resonance, sampleRate);
    }

    public FilterMode Mode { get; set; }

    /// <param name="resonance">0 (no peak) to 1 (close to ringing).</param>
    public void Set(float cutoff, float resonance, int sampleRate = Synth.SampleRate)
    {
        var fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 2f - 1.96f * Math.Clamp(resonance, 0f, 1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return Mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.HighPass => x - k * v1 - v2,
            FilterMode.BandPass => v1,
            _ => x - k * v1,
        };
    }
}
