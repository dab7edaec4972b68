using System.Collections.Concurrent;
using Engine.Audio;
using Engine.Audio.Synthesis;
using static Minigame.Zirto.MusicBoxEntity;

namespace Minigame.Zirto;

/// <summary>
/// Makes an instrument's loop: its voice played on the line's steps over the theme's chords, with
/// tails wrapped round to the start so the loop joins without a seam, exactly the theme's length
/// in samples, and brought to one loudness so no instrument drowns the others.
/// </summary>
public static class LoopSynth
{
    /// <summary>The loudness (RMS) every loop is brought to.</summary>
    public const float TargetRms = 0.075f;

    /// <summary>No sample of a loop goes above this, whatever its loudness asked for.</summary>
    public const float PeakCeiling = 0.7f;

    // Loops already made, shared by every clip made from the same line while any of them holds the
    // samples: a loop is the same every time it is made, and nothing writes into a loop's samples.
    private static readonly ConcurrentDictionary<string, WeakReference<float[]>> Made = new(StringComparer.Ordinal);

    public static AudioClip Clip(string name, ThemeScore score, ThemeScore.InstrumentLine line) =>
        AudioClip.CreateReloadable(name, 2, Synth.SampleRate, () => Samples(name, score, line));

    private static float[] Samples(string name, ThemeScore score, ThemeScore.InstrumentLine line)
    {
        if (Made.TryGetValue(name, out var weak) && weak.TryGetTarget(out var samples)) return samples;
        samples = Render(score, line);
        Made[name] = new WeakReference<float[]>(samples);
        return samples;
    }

    public static float[] Render(ThemeScore score, ThemeScore.InstrumentLine line)
    {
        var seq = new PatternSequencer(score.bpm, score.bars, ThemeScore.StepsPerBar, ThemeScore.BeatsPerBar);
        var rendered = new Dictionary<(int Note, int Length), float[]>();
        var pan = line.pan != 0 ? line.pan : DefaultPan(line.type);
        foreach (var (step, gain, length, digit) in line.Hits(score.TotalSteps))
        {
            var note = line.IsPitched ? score.NoteFor(step, digit, line.octave) : 0;
            if (!rendered.TryGetValue((note, length), out var sound))
                rendered[(note, length)] = sound = Voice(line.type, note, length * score.StepSeconds);
            seq.Hit(step, sound, gain * line.gain, pan);
        }
        return Level(seq.RenderStereo());
    }

    /// <summary>Scales a loop to the shared loudness, then keeps its peaks under the ceiling.</summary>
    public static float[] Level(float[] stereo)
    {
        var rms = Rms(stereo);
        if (rms < 1e-6f) return stereo;
        var peak = 0f;
        foreach (var s in stereo) peak = MathF.Max(peak, MathF.Abs(s));
        var gain = MathF.Min(TargetRms / rms, PeakCeiling / peak);
        for (var i = 0; i < stereo.Length; i++) stereo[i] *= gain;
        return stereo;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    private static float DefaultPan(InstrumentType type) => type switch
    {
        InstrumentType.RIDE or InstrumentType.SHAKE or InstrumentType.CLOCK => 0.3f,
        InstrumentType.TAMBO or InstrumentType.COWBELL or InstrumentType.RIMSHOT => -0.3f,
        InstrumentType.GLASS or InstrumentType.SCIFI => 0.2f,
        InstrumentType.PULSE or InstrumentType.BOINK => -0.2f,
        _ => 0f,
    };

    /// <summary>The voice of each instrument: one sound for a note of that length.</summary>
    public static float[] Voice(InstrumentType type, int note, float seconds)
    {
        var f = Notes.Frequency(note);
        return type switch
        {
            InstrumentType.KICK => DrumVoices.Kick(),
            InstrumentType.SNARE => DrumVoices.Snare(11),
            InstrumentType.RIDE => DrumVoices.OpenHat(12, 0.45f),
            InstrumentType.TAMBO => Mix(DrumVoices.ClosedHat(13, 0.08f), DrumVoices.Shaker(14, 0.06f), 0.7f),
            InstrumentType.SHAKE => DrumVoices.Shaker(15),
            InstrumentType.COWBELL => DrumVoices.Cowbell(0.25f),
            InstrumentType.RETROKICK => DrumVoices.Kick(62f, 0.28f, 1.6f),
            InstrumentType.CLOCK => Synth.Tone(Waveform.Sine, 1568f, 0.005f, Envelope.Percussive(0.035f), level: 0.5f),
            InstrumentType.FUTUREKICK => Mix(DrumVoices.Kick(44f, 0.7f, 1.3f), DrumVoices.ClosedHat(16, 0.03f), 0.35f),
            InstrumentType.CRASH => DrumVoices.Crash(17, 1.4f),
            InstrumentType.RIMSHOT => DrumVoices.Rim(),
            InstrumentType.ELECBASS => Bass(f, seconds),
            InstrumentType.TRUMPET => Synth.Tone(Waveform.Saw, f, Held(seconds), new Envelope(0.03f, 0.12f, 0.7f, 0.08f), brightness: 2600f),
            InstrumentType.MELODY => PluckedString.Render(f, MathF.Max(0.35f, seconds + 0.2f), 21, 0.55f),
            InstrumentType.SCIFI => Synth.Sweep(Waveform.Triangle, f, f * 1.5f, MathF.Min(0.09f, seconds), Envelope.Percussive(0.12f), brightness: 6000f),
            InstrumentType.BOINK => Synth.Sweep(Waveform.Sine, f * 2f, f, 0.14f, Envelope.Percussive(0.22f)),
            InstrumentType.BOT => FormantVoice.Sing(f, Vowel.O, Held(seconds), 22, 0.1f),
            InstrumentType.GLASS => FmBell.Render(f, MathF.Max(0.8f, seconds * 2f)),
            InstrumentType.LASER => Synth.Sweep(Waveform.Square, f * 4f, f, 0.12f, Envelope.Percussive(0.16f), brightness: 4000f, level: 0.35f),
            InstrumentType.PULSE => Synth.Tone(Waveform.Pulse, f, Held(seconds), new Envelope(0.005f, 0.15f, 0.4f, 0.1f), pulseWidth: 0.25f, brightness: 3000f),
            _ => new float[1],
        };
    }

    // A held note ends a touch before its step does, so repeated notes are heard as two.
    private static float Held(float seconds) => MathF.Max(0.04f, seconds * 0.85f);

    // A round electric bass: a saw and a sub sine through a low-pass that closes as the note rings.
    private static float[] Bass(float f, float seconds)
    {
        var held = Held(seconds);
        var env = new Envelope(0.004f, 0.2f, 0.6f, 0.06f);
        var n = Synth.Frames(env.TotalLength(held));
        var b = new float[n];
        var saw = new Oscillator(Waveform.Saw, f);
        var sub = new Oscillator(Waveform.Sine, f);
        var lp = new StateVariableFilter(FilterMode.LowPass, 1400f, 0.3f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            lp.Set(250f + 1150f * MathF.Exp(-t / 0.08f), 0.3f);
            b[i] = (lp.Process(saw.Next()) * 0.6f + sub.Next() * 0.5f) * env.ValueAt(t, held) * 0.6f;
        }
        return b;
    }

    private static float[] Mix(float[] a, float[] b, float bGain)
    {
        var m = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < a.Length; i++) m[i] += a[i];
        for (var i = 0; i < b.Length; i++) m[i] += b[i] * bGain;
        return m;
    }
}
