namespace Engine.Audio.Synthesis;

/// <summary>
/// A singing voice: a band-limited pulse with a little vibrato and breath, shaped by three resonant
/// band-passes at the vowel's formants. Vowels can glide (for "wa-oo" cries) and the pitch can bend.
/// </summary>
public static class FormantVoice
{
    // Formant centre frequencies and gains for a neutral, slightly high voice.
    private static readonly float[,] Formants =
    {
        { 800f, 1150f, 2900f },  // a
        { 400f, 2000f, 2550f },  // e
        { 300f, 2300f, 3000f },  // i
        { 450f, 800f, 2830f },   // o
        { 325f, 700f, 2530f },   // u
    };

    private static readonly float[] FormantGains = [1f, 0.5f, 0.25f];

    public static float[] Sing(float frequency, Vowel vowel, float held, ulong seed = 8, float vibrato = 0.25f) =>
        Sing(frequency, frequency, vowel, vowel, held, new Envelope(0.04f, 0.1f, 0.85f, 0.15f), seed, vibrato);

    /// <summary>A voice that glides in pitch and from one vowel to another over the held time.</summary>
    public static float[] Sing(float fromHz, float toHz, Vowel fromVowel, Vowel toVowel, float held, Envelope envelope, ulong seed = 8, float vibrato = 0.25f)
    {
        var n = Synth.Frames(envelope.TotalLength(held));
        var b = new float[n];
        var source = new Oscillator(Waveform.Pulse, fromHz, 0.18f);
        var breath = new Noise(seed, NoiseColor.Pink);
        var random = new SynthRandom(seed);
        var vibRate = 5.2f + random.Range(-0.4f, 0.4f);
        var filters = new StateVariableFilter[3];
        for (var k = 0; k < 3; k++) filters[k] = new StateVariableFilter(FilterMode.BandPass, Formants[(int)fromVowel, k], 0.85f);
        var tilt = new OnePoleFilter(5000f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var x = held <= 0 ? 1f : Math.Min(1f, t / held);
            // Vibrato fades in after the onset, as a singer's does.
            var vib = 1f + vibrato * 0.03f * MathF.Sin(2f * MathF.PI * vibRate * t) * Math.Min(1f, t / 0.3f);
            source.Frequency = fromHz * MathF.Pow(toHz / fromHz, x) * vib;
            var excitation = source.Next() * 0.8f + breath.Next() * 0.15f;
            var s = 0f;
            if ((i & 31) == 0)
            {
                for (var k = 0; k < 3; k++)
                {
                    var f = Formants[(int)fromVowel, k] + (Formants[(int)toVowel, k] - Formants[(int)fromVowel, k]) * x;
                    filters[k].Set(f, 0.85f);
                }
            }
            for (var k = 0; k < 3; k++) s += filters[k].Process(excitation) * FormantGains[k];
            b[i] = tilt.LowPass(s) * envelope.ValueAt(t, held);
        }
        return Synth.Normalize(Synth.FadeEdges(b, 0.002f, 0.01f), 0.5f);
    }
}
