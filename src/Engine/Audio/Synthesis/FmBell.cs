/*
 * Renders one note by letting a modulator sine shift the phase of a carrier sine, each with its
 * own exponential fade, then fades the edges and normalises to 0.45.
 */
namespace Engine.Audio.Synthesis;

/// <summary>Two-operator FM at an inharmonic ratio, with the modulation dying faster than the tone: a bell or glass.</summary>
public static class FmBell
{
    public static float[] Render(float frequency, float seconds = 1.8f, float ratio = 3.5f, float index = 4f)
    {
        var n = Synth.Frames(seconds);
        var b = new float[n];
        double pc = 0, pm = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var amp = MathF.Exp(-t / (seconds * 0.28f)) * Math.Min(1f, t / 0.002f);
            // By default this fades with 0.216 s against 0.504 s for the loudness, so the ring-out
            // approaches a pure sine.
            var modDepth = index * MathF.Exp(-t / (seconds * 0.12f));
            pm += frequency * ratio / Synth.SampleRate;
            var mod = MathF.Sin((float)(2 * Math.PI * pm)) * modDepth;
            pc += frequency / (double)Synth.SampleRate;
            b[i] = MathF.Sin((float)(2 * Math.PI * pc) + mod) * amp;
        }
        return Synth.Normalize(Synth.FadeEdges(b, 0.0005f, Math.Max(0.03f, seconds * 0.25f)), 0.45f);
    }
}
