/*
 * Renders single drum hits offline, each into a new mono array at Synth.SampleRate. A method sizes
 * its buffer from the decay, fills it in one loop that multiplies sines, filtered noise or squares
 * by falling exponentials, then fades the edges with Taper and scales the result with
 * Synth.Normalize. Oscillators, filters and noise are created afresh in each call, so hits share
 * no running state. Decay times are divisors in the envelopes and must be above zero.
 */
namespace Engine.Audio.Synthesis;

/// <summary>
/// Drum sounds built the way analogue drum machines build them: pitched sines with falling pitch,
/// filtered noise bursts and detuned square clusters. Each is mono, peaks at about -6 dB and is the
/// same for the same seed.
/// </summary>
public static class DrumVoices
{
    /// <summary>
    /// Half of full scale is 20 * log10(0.5), about -6 dB. Hats, rim, cowbell, crash and shaker
    /// pass their own lower targets instead.
    /// </summary>
    private const float Peak = 0.5f;

    public static float[] Kick(float pitch = 52f, float decay = 0.45f, float punch = 1f)
    {
        // The body fades with a time constant of 0.35 * decay, so 1.75 * decay spans five of them:
        // e^-5 is 0.0067, about -43 dB. The other voices pair their lengths and time constants the
        // same way, except the shaker.
        var n = Synth.Frames(decay * 1.75f + 0.01f);
        var b = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // The pitch drops fast from about three times the body pitch: that drop is the "thump".
            var f = pitch * (1f + 2.2f * punch * MathF.Exp(-t / 0.028f));
            // The frequency changes on each sample, so the phase has to be summed; sin(2 pi f t)
            // with a moving f would bend the pitch wrongly. With the defaults f starts at 52 * 3.2
            // = 166 Hz and is near 94 Hz after 28 ms.
            phase += f / Synth.SampleRate;
            var body = MathF.Sin((float)(2 * Math.PI * phase));
            var amp = MathF.Exp(-t / (decay * 0.35f));
            var click = MathF.Exp(-t / 0.0015f) * 0.25f * punch;
            // The tanh squashes the loud start, where body and click overlap, but leaves the quiet
            // tail almost linear. A punch of zero removes both the click and the pitch drop.
            b[i] = MathF.Tanh(1.4f * (body * amp + click));
        }
        // Fading comes first because it reshapes the attack and the tail; the peak must be
        // measured on the finished shape.
        return Synth.Normalize(Taper(b, 0.0005f), Peak);
    }

    public static float[] Snare(ulong seed = 1, float tone = 185f, float decay = 0.22f)
    {
        var n = Synth.Frames(decay * 2f + 0.01f);
        var b = new float[n];
        var noise = new Noise(seed);
        var hp = new StateVariableFilter(FilterMode.HighPass, 1200f, 0.1f);
        var lp = new OnePoleFilter(9000f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // Both partials hold a fixed pitch, 185 and 296 Hz by default, so the phase can come
            // straight from t.
            var body = MathF.Sin(2f * MathF.PI * tone * t) * 0.5f + MathF.Sin(2f * MathF.PI * tone * 1.6f * t) * 0.25f;
            var bodyAmp = MathF.Exp(-t / 0.045f);
            // The envelope multiplies after the filters, so their ringing fades with the noise.
            // This part follows decay (88 ms by default), while the body keeps its 45 ms.
            var snares = lp.LowPass(hp.Process(noise.Next())) * MathF.Exp(-t / (decay * 0.4f));
            b[i] = body * bodyAmp + snares * 0.9f;
        }
        return Synth.Normalize(Taper(b, 0.0005f), Peak);
    }

    public static float[] Clap(ulong seed = 2, float decay = 0.25f)
    {
        // The extra 30 ms covers the 22 ms that pass before the tail begins.
        var n = Synth.Frames(decay * 1.75f + 0.03f);
        var b = new float[n];
        var noise = new Noise(seed);
        var bp = new StateVariableFilter(FilterMode.BandPass, 1300f, 0.55f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // Three quick slaps and then the room: hands never meet exactly once.
            var slaps = 0f;
            for (var k = 0; k < 3; k++)
            {
                var tk = t - k * 0.011f;
                // A slap that has not begun must be skipped: its exponent would be positive, and
                // at t = 0 the third one would give e^5.5, about 245, instead of silence.
                if (tk >= 0) slaps += MathF.Exp(-tk / 0.004f);
            }
            // The tail enters together with the third slap, at 2 * 11 = 22 ms.
            var tail = t > 0.022f ? MathF.Exp(-(t - 0.022f) / (decay * 0.35f)) * 0.7f : 0f;
            b[i] = bp.Process(noise.Next()) * (slaps + tail);
        }
        return Synth.Normalize(Taper(b, 0.0005f), Peak);
    }

    public static float[] ClosedHat(ulong seed = 3, float decay = 0.05f) => Hat(seed, decay, 0.42f);

    public static float[] OpenHat(ulong seed = 4, float decay = 0.35f) => Hat(seed, decay, 0.38f);

    /// <summary>
    /// Closed and open hats differ only in seed, decay and peak.
    /// </summary>
    private static float[] Hat(ulong seed, float decay, float peak)
    {
        var n = Synth.Frames(decay * 2.25f + 0.01f);
        var b = new float[n];
        // The squares' fundamentals lie between 410 and 1683 Hz, far below the 7000 Hz high-pass,
        // so mainly their upper harmonics are heard.
        var metal = MetalCluster(n, 1f);
        var noise = new Noise(seed);
        var hp = new StateVariableFilter(FilterMode.HighPass, 7000f, 0.2f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var amp = MathF.Exp(-t / (decay * 0.45f));
            b[i] = hp.Process(metal[i] * 0.6f + noise.Next() * 0.5f) * amp;
        }
        return Synth.Normalize(Taper(b, 0.0003f), peak);
    }

    public static float[] Tom(float pitch = 120f, float decay = 0.35f)
    {
        var n = Synth.Frames(decay * 2f + 0.01f);
        var b = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // Falls from 180 to 120 Hz at the default pitch, slower and shallower than the kick.
            var f = pitch * (1f + 0.5f * MathF.Exp(-t / 0.05f));
            phase += f / Synth.SampleRate;
            b[i] = MathF.Sin((float)(2 * Math.PI * phase)) * MathF.Exp(-t / (decay * 0.4f));
        }
        return Synth.Normalize(Taper(b, 0.0005f), Peak);
    }

    public static float[] Rim(float decay = 0.04f)
    {
        var n = Synth.Frames(decay * 1.75f + 0.01f);
        var b = new float[n];
        // Centred on the upper sine, so the 480 Hz one is held back.
        var bp = new StateVariableFilter(FilterMode.BandPass, 1700f, 0.7f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var ping = MathF.Sin(2f * MathF.PI * 1700f * t) * 0.6f + MathF.Sin(2f * MathF.PI * 480f * t) * 0.4f;
            b[i] = bp.Process(ping) * MathF.Exp(-t / (decay * 0.35f));
        }
        return Synth.Normalize(Taper(b, 0.0003f), 0.45f);
    }

    public static float[] Cowbell(float decay = 0.3f)
    {
        var n = Synth.Frames(decay * 2.25f + 0.01f);
        var b = new float[n];
        var o1 = new Oscillator(Waveform.Square, 545f);
        var o2 = new Oscillator(Waveform.Square, 815f);
        var bp = new StateVariableFilter(FilterMode.BandPass, 700f, 0.6f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // The weights add up to 1 at the strike. The 12 ms part is nearly gone after 60 ms,
            // leaving the slower ring, 135 ms by default.
            var amp = 0.6f * MathF.Exp(-t / 0.012f) + 0.4f * MathF.Exp(-t / (decay * 0.45f));
            b[i] = bp.Process(o1.Next() + o2.Next()) * amp;
        }
        return Synth.Normalize(Taper(b, 0.0005f), 0.42f);
    }

    public static float[] Crash(ulong seed = 5, float decay = 1.6f)
    {
        var n = Synth.Frames(decay * 1.75f);
        var b = new float[n];
        // The wider spread lifts the cluster to between 553 and 2272 Hz, and noise outweighs it in
        // the mix below.
        var metal = MetalCluster(n, 1.35f);
        var noise = new Noise(seed);
        var hp = new StateVariableFilter(FilterMode.HighPass, 4500f, 0.1f);
        var lp = new OnePoleFilter(12000f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var amp = MathF.Exp(-t / (decay * 0.35f));
            b[i] = lp.LowPass(hp.Process(noise.Next() * 0.8f + metal[i] * 0.4f)) * amp;
        }
        return Synth.Normalize(Taper(b, 0.001f), 0.4f);
    }

    public static float[] Shaker(ulong seed = 6, float length = 0.12f)
    {
        var n = Synth.Frames(length + 0.02f);
        var b = new float[n];
        var noise = new Noise(seed);
        var bp = new StateVariableFilter(FilterMode.BandPass, 6500f, 0.35f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // Beads swell and settle rather than strike: a soft rise then a fall.
            var x = t / length;
            // The level peaks at 30% of the length, 36 ms by default, and both branches give 1
            // there, so there is no jump. At x = 1 it is still e^-2.8, about 0.06; the extra 20 ms
            // and the taper bring it down.
            var amp = x < 0.3f ? x / 0.3f : MathF.Exp(-(x - 0.3f) * 4f);
            b[i] = bp.Process(noise.Next()) * amp;
        }
        return Synth.Normalize(Taper(b, 0.002f), 0.35f);
    }

    // Each voice is cut where its decay is about -40 dB; the last part tapers smoothly so the end is never heard.
    private static float[] Taper(float[] b, float fadeIn) => Synth.FadeEdges(b, fadeIn, b.Length * 0.4f / Synth.SampleRate);

    // Six detuned squares at inharmonic ratios: the classic metallic cluster behind hats and cymbals.
    private static float[] MetalCluster(int n, float spread)
    {
        // The count must match the six oscillators and the divisor below.
        Span<float> ratios = [2f, 3f, 4.16f, 5.43f, 6.79f, 8.21f];
        var oscs = new Oscillator[6];
        for (var k = 0; k < 6; k++) oscs[k] = new Oscillator(Waveform.Square, 205f * ratios[k] * spread);
        var b = new float[n];
        for (var i = 0; i < n; i++)
        {
            var s = 0f;
            for (var k = 0; k < 6; k++) s += oscs[k].Next();
            // Averaging keeps the cluster at the level of one square, so the callers' mix weights
            // hold.
            b[i] = s / 6f;
        }
        return b;
    }
}
