/*
 * Moves its state a fixed share of the way towards each input. HighPass advances the same state
 * through LowPass, so call only one of them per sample.
 */
namespace Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB/octave low-pass (and its high-pass complement).</summary>
public struct OnePoleFilter
{
    private float coefficient;
    private float state;

    public OnePoleFilter(float cutoff, int sampleRate = Synth.SampleRate)
    {
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoff, sampleRate);
    }

    /// <summary>
    /// The clamp keeps the coefficient between 0 and about 0.954, so the state cannot overshoot its
    /// input.
    /// </summary>
    public void SetCutoff(float cutoff, int sampleRate = Synth.SampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
