namespace Engine.Audio.Synthesis;

/// <summary>
/// Renders a loop of an exact length in samples from step patterns at a tempo. Steps land on whole
/// samples computed from the loop length (never by adding up rounded step lengths), and tails that
/// run past the end continue at the start, so the loop joins without a gap or a click.
/// </summary>
public sealed class PatternSequencer
{
    private readonly List<(int Step, float[] Sound, float Gain, float Pan)> events = new();

    public PatternSequencer(float bpm, int bars = 1, int stepsPerBar = 16, int beatsPerBar = 4)
    {
        if (bpm <= 0) throw new ArgumentOutOfRangeException(nameof(bpm));
        if (bars < 1) throw new ArgumentOutOfRangeException(nameof(bars));
        if (stepsPerBar < 1) throw new ArgumentOutOfRangeException(nameof(stepsPerBar));
        Bpm = bpm;
        Bars = bars;
        StepsPerBar = stepsPerBar;
        BeatsPerBar = beatsPerBar;
        LengthSamples = LoopLength(bpm, bars, beatsPerBar);
    }

    public float Bpm { get; }
    public int Bars { get; }
    public int StepsPerBar { get; }
    public int BeatsPerBar { get; }
    public int TotalSteps => Bars * StepsPerBar;
    public int LengthSamples { get; }

    /// <summary>Samples in a loop of so many bars at a tempo; every loop of a theme made with the same numbers has the same length.</summary>
    public static int LoopLength(float bpm, int bars, int beatsPerBar = 4) =>
        (int)Math.Round(bars * beatsPerBar * 60.0 / bpm * Synth.SampleRate);

    public int StepStart(int step) => (int)((long)step * LengthSamples / TotalSteps);

    /// <summary>Places a sound on a step.</summary>
    public PatternSequencer Hit(int step, float[] sound, float gain = 1f, float pan = 0f)
    {
        if (step < 0 || step >= TotalSteps) throw new ArgumentOutOfRangeException(nameof(step));
        events.Add((step, sound, gain, pan));
        return this;
    }

    /// <summary>
    /// A drum line from text: 'x' is a hit, 'o' a soft hit (half gain), '.' or '-' a rest; spaces and
    /// bar lines are ignored. A pattern shorter than the loop repeats.
    /// </summary>
    public PatternSequencer Pattern(float[] sound, string pattern, float gain = 1f, float pan = 0f)
    {
        var cells = new List<float>();
        foreach (var ch in pattern)
        {
            switch (ch)
            {
                case 'x' or 'X': cells.Add(1f); break;
                case 'o' or 'O': cells.Add(0.5f); break;
                case '.' or '-': cells.Add(0f); break;
                case ' ' or '|': break;
                default: throw new FormatException($"Unknown pattern cell '{ch}' in \"{pattern}\"");
            }
        }
        if (cells.Count == 0) throw new FormatException("Empty pattern");
        for (var s = 0; s < TotalSteps; s++)
        {
            var v = cells[s % cells.Count];
            if (v > 0) Hit(s, sound, gain * v, pan);
        }
        return this;
    }

    /// <summary>
    /// A melodic line: one entry per step, a note number to play or null to rest (a pattern shorter
    /// than the loop repeats). Each distinct note is rendered once by the voice.
    /// </summary>
    public PatternSequencer Melody(Func<int, float[]> voice, IReadOnlyList<int?> notes, float gain = 1f, float pan = 0f)
    {
        // An empty melody is silence, not a division by zero.
        if (notes.Count == 0) return this;
        var rendered = new Dictionary<int, float[]>();
        for (var s = 0; s < TotalSteps; s++)
        {
            var note = notes[s % notes.Count];
            if (note is not { } n) continue;
            if (!rendered.TryGetValue(n, out var sound)) rendered[n] = sound = voice(n);
            Hit(s, sound, gain, pan);
        }
        return this;
    }

    /// <summary>Interleaved stereo of exactly <see cref="LengthSamples"/> frames, kept below full scale.</summary>
    public float[] RenderStereo()
    {
        var left = new float[LengthSamples];
        var right = new float[LengthSamples];
        foreach (var (step, sound, gain, pan) in events)
        {
            var at = StepStart(step);
            Synth.MixInto(left, sound, at, gain * (pan > 0 ? 1f - pan : 1f), wrap: true);
            Synth.MixInto(right, sound, at, gain * (pan < 0 ? 1f + pan : 1f), wrap: true);
        }
        var peak = 0f;
        for (var i = 0; i < LengthSamples; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        var g = peak > 0.9f ? 0.9f / peak : 1f;
        var st = new float[LengthSamples * 2];
        for (var i = 0; i < LengthSamples; i++)
        {
            st[2 * i] = left[i] * g;
            st[2 * i + 1] = right[i] * g;
        }
        return st;
    }

    public AudioClip ToClip(string name) => AudioClip.Create(name, RenderStereo(), 2, Synth.SampleRate);
}
