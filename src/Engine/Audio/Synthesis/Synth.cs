namespace Engine.Audio.Synthesis;

/// <summary>Buffer helpers shared by the voices: every sound is rendered mono at 44 100 Hz, then made a clip.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    /// <summary>Adds a sound into a buffer at a frame offset, scaled; with wrap the tail continues at the start (for loops).</summary>
    public static void MixInto(float[] destination, ReadOnlySpan<float> source, int offset, float gain = 1f, bool wrap = false)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j >= destination.Length)
            {
                if (!wrap) break;
                j %= destination.Length;
            }
            if (j < 0) continue;
            destination[j] += source[i] * gain;
        }
    }

    /// <summary>Scales so the loudest sample sits at the given peak (silence stays silence).</summary>
    public static float[] Normalize(float[] samples, float peak = 0.5f)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return samples;
        var g = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= g;
        return samples;
    }

    /// <summary>Short raised-cosine fades at both ends, so a cut sound cannot click.</summary>
    public static float[] FadeEdges(float[] samples, float fadeInSeconds = 0.001f, float fadeOutSeconds = 0.005f)
    {
        var fin = Math.Min(samples.Length / 2, Frames(fadeInSeconds));
        var fout = Math.Min(samples.Length / 2, Frames(fadeOutSeconds));
        for (var i = 0; i < fin; i++) samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fin);
        for (var i = 0; i < fout; i++) samples[samples.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fout);
        return samples;
    }

    /// <summary>
    /// A tone of one waveform under an envelope, lightly low-passed so bright waves stay pleasant,
    /// peaking at the level given (-6 dB by default, room for a few at once).
    /// </summary>
    public static float[] Tone(Waveform waveform, float frequency, float held, Envelope envelope, float pulseWidth = 0.5f, float brightness = 8000f, float level = 0.5f) =>
        Shaped(new Oscillator(waveform, frequency, pulseWidth), frequency, frequency, held, envelope, brightness, level);

    /// <summary>A pitch glide (for blips, boings and rising or falling effects).</summary>
    public static float[] Sweep(Waveform waveform, float fromHz, float toHz, float seconds, Envelope envelope, float brightness = 8000f, float level = 0.5f) =>
        Shaped(new Oscillator(waveform, fromHz), fromHz, toHz, seconds, envelope, brightness, level);

    // The oscillator glides from one pitch to the other over the held time (evenly in pitch, not in hertz), under the envelope.
    private static float[] Shaped(Oscillator osc, float fromHz, float toHz, float held, Envelope envelope, float brightness, float level)
    {
        var n = Frames(envelope.TotalLength(held));
        var buffer = new float[n];
        var lp = new OnePoleFilter(brightness);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / SampleRate;
            if (fromHz != toHz) osc.Frequency = fromHz * MathF.Pow(toHz / fromHz, Math.Min(1f, t / held));
            buffer[i] = lp.LowPass(osc.Next()) * envelope.ValueAt(t, held) * level;
        }
        return buffer;
    }

    /// <summary>Mono samples as a clip.</summary>
    public static AudioClip ToClip(string name, float[] samples) => AudioClip.Create(name, samples, 1, SampleRate);

    /// <summary>Mono samples as interleaved stereo with a fixed balance.</summary>
    public static float[] ToStereo(float[] mono, float pan = 0f)
    {
        var l = pan > 0 ? 1f - pan : 1f;
        var r = pan < 0 ? 1f + pan : 1f;
        var st = new float[mono.Length * 2];
        for (var i = 0; i < mono.Length; i++)
        {
            st[2 * i] = mono[i] * l;
            st[2 * i + 1] = mono[i] * r;
        }
        return st;
    }
}
