namespace Engine.Audio.Synthesis;

/// <summary>
/// Karplus-Strong: a burst of seeded noise circulating through a tuned delay with a soft averaging
/// filter, which is how a plucked string loses its high partials first. A fractional all-pass keeps
/// high notes in tune.
/// </summary>
public static class PluckedString
{
    public static float[] Render(float frequency, float seconds, ulong seed = 7, float brightness = 0.5f, float damping = 0.996f)
    {
        var n = Synth.Frames(seconds);
        var b = new float[n];
        var period = Synth.SampleRate / frequency;
        var length = Math.Max(2, (int)MathF.Floor(period - 0.5f));
        var frac = period - 0.5f - length;
        var allpass = (1f - frac) / (1f + frac);
        var line = new float[length];
        var random = new SynthRandom(seed);
        // The pick: noise softened by two low-passes, so the attack is a pluck rather than a click.
        var cutoff = 800f + 5000f * Math.Clamp(brightness, 0f, 1f);
        var lp1 = new OnePoleFilter(cutoff);
        var lp2 = new OnePoleFilter(cutoff);
        for (var i = 0; i < length; i++) line[i] = lp2.LowPass(lp1.LowPass(random.NextSigned()));
        var mean = 0f;
        foreach (var v in line) mean += v;
        mean /= length;
        for (var i = 0; i < length; i++) line[i] -= mean;

        var idx = 0;
        float prev = 0f, apIn = 0f, apOut = 0f;
        for (var i = 0; i < n; i++)
        {
            var cur = line[idx];
            var avg = 0.5f * (cur + prev) * damping;
            prev = cur;
            var ap = allpass * (avg - apOut) + apIn;
            apIn = avg;
            apOut = ap;
            line[idx] = ap;
            b[i] = cur;
            idx++;
            if (idx >= length) idx = 0;
        }
        // The note is damped over its last quarter, like a hand settling on the string, never cut.
        return Synth.Normalize(Synth.FadeEdges(b, 0.002f, Math.Max(0.02f, seconds * 0.25f)), 0.5f);
    }
}
