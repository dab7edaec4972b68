/*
 * Checks the synthesiser by measuring what it produces: rendered samples, note numbers, envelope
 * levels and loop positions. One theory puts a table of voices through the same limits on ends,
 * peak, tail and offset; the other tests cover oscillators, scales, the sequencer, the cache and
 * the demo. Expected values are calculated here for 44100 samples a second rather than compared
 * with stored recordings. The repeatability test also empties the static SynthCache.Shared before
 * each of its renders, so it touches state that outlives a single test.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public class SynthesiserTests
{
    /// <summary>
    /// Each entry holds a delegate, so a sound is rendered inside the test that checks it and a
    /// throwing voice fails under its own name. A new voice needs only a line here to be held to
    /// the same limits.
    /// </summary>
    public static TheoryData<string, Func<float[]>> Voices => new()
    {
        { "kick", () => DrumVoices.Kick() },
        { "snare", () => DrumVoices.Snare() },
        { "clap", () => DrumVoices.Clap() },
        { "closed hat", () => DrumVoices.ClosedHat() },
        { "open hat", () => DrumVoices.OpenHat() },
        { "tom", () => DrumVoices.Tom() },
        { "rim", () => DrumVoices.Rim() },
        { "cowbell", () => DrumVoices.Cowbell() },
        { "crash", () => DrumVoices.Crash() },
        { "shaker", () => DrumVoices.Shaker() },
        { "pluck", () => PluckedString.Render(220f, 1f) },
        { "bell", () => FmBell.Render(660f) },
        { "voice", () => FormantVoice.Sing(330f, Vowel.A, 0.5f) },
        { "square", () => Synth.Tone(Waveform.Square, 440f, 0.2f, new Envelope(0.005f, 0.1f, 0.5f, 0.1f)) },
        { "win", () => SoundRecipes.WinJingle().Data! },
        { "cry", () => SoundRecipes.Cry().Data! },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void EverySoundStartsAndEndsSilentAndLeavesHeadroom(string name, Func<float[]> render)
    {
        var s = render();
        Assert.True(s.Length > 100, name);
        // This must be checked separately, because Max passes over NaN as long as one ordinary
        // number is present, and the peak below would look normal.
        Assert.All(s, v => Assert.True(float.IsFinite(v), name));
        var peak = s.Max(MathF.Abs);
        // The lower bound catches a voice that is nearly silent, the upper one leaves room for
        // mixing several voices before they clip at 1.
        Assert.InRange(peak, 0.2f, 0.75f);
        // No step at either end: the first and last samples are tiny next to the peak.
        Assert.True(MathF.Abs(s[0]) < 0.02f * peak, $"{name} starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 0.02f * peak, $"{name} ends at {s[^1]}");
        // Faded out, not cut off: the last twentieth is already 40 dB down.
        var tail = s.AsSpan(s.Length - s.Length / 20).ToArray();
        var tailRms = MathF.Sqrt(tail.Average(v => v * v));
        Assert.True(tailRms < 0.01f * peak, $"{name} is still at {tailRms / peak:P0} of its peak when it ends");
        // And no lingering offset that would thump when the sound stops.
        Assert.InRange(s.Average(), -0.05f, 0.05f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSoundAndAnotherSeedAnother()
    {
        // The arrays are compared sample by sample, so one differing value is enough to fail.
        Assert.Equal(DrumVoices.Snare(9), DrumVoices.Snare(9));
        Assert.NotEqual(DrumVoices.Snare(9), DrumVoices.Snare(10));
        Assert.Equal(PluckedString.Render(196f, 0.5f, 3), PluckedString.Render(196f, 0.5f, 3));
    }

    [Theory]
    [InlineData(Waveform.Saw, 3520f)]
    [InlineData(Waveform.Square, 2960f)]
    [InlineData(Waveform.Pulse, 4186f)]
    public void HighNotesDoNotAliasIntoLowWhistles(Waveform waveform, float hz)
    {
        var osc = new Oscillator(waveform, hz, 0.25f);
        var n = 44100;
        var x = new float[n];
        for (var i = 0; i < n; i++) x[i] = osc.Next();
        // Everything below the fundamental is aliasing; band-limiting keeps it far below the tone.
        double Power(double f)
        {
            // Goertzel's method: a two-value recurrence tuned by c to one frequency, which gives
            // the power there without a full Fourier transform. Both state values must start at
            // zero for each frequency probed.
            var c = 2 * Math.Cos(2 * Math.PI * f / 44100);
            double s1 = 0, s2 = 0;
            foreach (var v in x)
            {
                var s0 = v + c * s1 - s2;
                s2 = s1;
                s1 = s0;
            }
            // Squared magnitude taken from the last two states, so ratios of results are power
            // ratios, not amplitude ratios.
            return s1 * s1 + s2 * s2 - c * s1 * s2;
        }
        var fundamental = Power(hz);
        // Probes 40 frequencies strictly between zero and the fundamental, where no true harmonic
        // can lie. For 3520 Hz they run from about 86 Hz to about 3434 Hz. The limit of 1e-3 in
        // power means at least 30 dB below the tone.
        var worstAlias = Enumerable.Range(1, 40).Select(k => Power(k * hz / 41.0)).Max();
        Assert.True(worstAlias < fundamental * 1e-3, $"alias {worstAlias:g3} vs tone {fundamental:g3}");
    }

    [Fact]
    public void OscillatorsAreInTuneAndCentred()
    {
        foreach (var w in new[] { Waveform.Sine, Waveform.Square, Waveform.Saw, Waveform.Triangle })
        {
            // 441 Hz makes one cycle exactly 100 samples, so one second holds 441 whole cycles and
            // the average is not skewed by a partial one.
            var osc = new Oscillator(w, 441f);
            var x = new float[44100];
            for (var i = 0; i < x.Length; i++) x[i] = osc.Next();
            var rising = 0;
            for (var i = 1; i < x.Length; i++)
                if (x[i - 1] < 0 && x[i] >= 0) rising++;
            // A crossing that falls on the very first or last sample can be missed or gained,
            // hence one either way.
            Assert.InRange(rising, 440, 442);
            Assert.InRange(x.Average(), -0.01f, 0.01f);
            // The upper bound lies above 1 to tolerate some overshoot at the waveform's edges.
            Assert.InRange(x.Max(), 0.9f, 1.15f);
        }
    }

    [Theory]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("A4", 69, 440f)]
    [InlineData("F#3", 54, 185.00f)]
    [InlineData("Bb2", 46, 116.54f)]
    public void NoteNamesNumbersAndFrequenciesAgree(string name, int number, float hz)
    {
        Assert.Equal(number, Notes.Parse(name));
        // Compared to one decimal place, since the table's frequencies are themselves rounded.
        Assert.Equal(hz, Notes.Frequency(number), 1);
    }

    [Fact]
    public void ScalesWrapIntoNeighbouringOctaves()
    {
        var c = Scale.Major(60);
        // Degrees count from zero, so degree 7 is the root an octave up (72) and degree -1 is the
        // seventh below the root (59). Chord(4) stacks degrees 4, 6 and 8, the last of which wraps
        // to 74.
        Assert.Equal(new[] { 60, 62, 64, 65, 67, 69, 71, 72 }, Enumerable.Range(0, 8).Select(c.Note));
        Assert.Equal(59, c.Note(-1));
        Assert.Equal(new[] { 67, 71, 74 }, c.Chord(4));
        Assert.Equal(new[] { 57, 60, 62, 64, 67 }, Enumerable.Range(0, 5).Select(Scale.MinorPentatonic(57).Note));
    }

    [Fact]
    public void EnvelopeRisesSustainsAndReleasesToExactlyZero()
    {
        // Attack 0.01 s, decay 0.1 s, sustain level 0.5, release 0.2 s. The second argument of
        // ValueAt is the time the note is let go, so a note held for 1 s is in release at 1.1 and
        // finished at 1.2.
        var e = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, e.ValueAt(0f, 1f));
        Assert.Equal(1f, e.ValueAt(0.01f, 1f), 3);
        Assert.Equal(0.5f, e.ValueAt(0.5f, 1f), 3);
        Assert.Equal(0.5f, e.ValueAt(1f, 1f), 3);
        Assert.InRange(e.ValueAt(1.1f, 1f), 0.01f, 0.5f);
        Assert.Equal(0f, e.ValueAt(1.2f, 1f));
        // Released during the attack: falls from where it got to, never jumps.
        Assert.Equal(e.ValueAt(0.005f, 0.005f), e.ValueAt(0.0050001f, 0.005f), 2);
    }

    [Fact]
    public void SequencerLoopHasTheExactLengthStepsOnWholeSamplesAndTailsWrapped()
    {
        var seq = new PatternSequencer(123f, bars: 1);
        // Four beats at 123 a minute come to 86048.78 samples, rounded to 86049. The tempo is
        // chosen so that neither the bar nor its steps divide evenly.
        var expected = (int)Math.Round(4 * 60.0 / 123 * 44100);
        Assert.Equal(expected, seq.LengthSamples);
        var click = new float[2000];
        // Only the first and last samples are set, so each end of a hit can be found in the loop
        // by its value.
        click[0] = 0.5f;
        click[1999] = 0.25f;
        seq.Pattern(click, "x...............").Hit(15, click, 1f);
        var loop = AudioRig.Left(seq.RenderStereo());

        Assert.Equal(expected, loop.Length);
        Assert.Equal(0.5f, loop[0]);
        Assert.Equal(0.5f, loop[seq.StepStart(15)]);
        // Step starts are taken from the whole loop and rounded down: 15 * 86049 / 16 gives 80670.
        // Adding up a rounded step length instead would drift.
        Assert.Equal(15L * expected / 16, seq.StepStart(15));
        // The last step's tail runs past the end and is heard at the start of the next pass.
        var wrapped = (seq.StepStart(15) + 1999) % expected;
        Assert.Equal(0.25f, loop[wrapped]);
    }

    [Fact]
    public void AnEmptyMelodyAddsSilence()
    {
        var seq = new PatternSequencer(120f, bars: 1).Melody(_ => [1f], []);
        Assert.All(seq.RenderStereo(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void CacheMakesEachSoundOnce()
    {
        var cache = new SynthCache();
        var renders = 0;
        float[] Make()
        {
            renders++;
            return DrumVoices.Rim();
        }
        var a = cache.Get("rim", Make);
        var b = cache.Get("rim", Make);
        // Same reference, not merely equal contents: callers share one array, so writing to it
        // would change the sound for the others.
        Assert.Same(a, b);
        Assert.Equal(1, renders);
        Assert.Same(SoundRecipes.Coin(), SoundRecipes.Coin());
    }

    [Fact]
    public void TheOfflineRenderIsTheSameEveryTime()
    {
        // Emptied before both passes so that sounds kept there are synthesised again; otherwise
        // the second render could just repeat stored arrays.
        SynthCache.Shared.Clear();
        var first = SynthDemo.Render(out _);
        SynthCache.Shared.Clear();
        var second = SynthDemo.Render(out _);
        Assert.Equal(first, second);
    }

    [Fact]
    public void TheDemoRendersToAWaveFileWithoutClipping()
    {
        var samples = SynthDemo.Render(out var seconds);
        var folder = Environment.GetEnvironmentVariable("ORVALEN_AUDIO_DEMO_DIR") ?? Path.Combine(Path.GetTempPath(), "orvalen-audio-demo");
        var path = Path.Combine(folder, "synth-demo.wav");
        WavFile.Write(path, samples, 2, 44100);

        var back = WavFile.Read(path);
        // Samples counts per channel, while the rendered array interleaves left and right and is
        // twice as long.
        Assert.Equal((int)(seconds * 44100), back.Samples);
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.999f);
        // Sound throughout: no second of the tour after the lead-in is silent.
        for (var s = 1; s + 1 < (int)seconds; s++)
        {
            // One second is 44100 frames of two channels, so 88200 values. With seconds at 10 the
            // loop covers 1 to 8, leaving out the first and last second.
            var second = samples.AsSpan(s * 88200, 88200).ToArray();
            Assert.True(second.Max(MathF.Abs) > 0.01f, $"second {s} is silent");
        }
    }
}
