/*
 * Builds the demo by scheduling every sound on one rig and rendering them all in a single pass at
 * the end. A local Play function places each clip at a time cursor and moves the cursor on, so the
 * order of the calls is the order of the tour. BandLoop sequences drums and melodies into a stereo
 * loop, with Bass supplying its low notes. The final cursor position sets both the reported length
 * and the number of frames rendered.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

/// <summary>
/// A tour of the synthesiser played through the engine's own mixer: interface sounds, each drum
/// voice, the tuned voices, and a two-bar band loop played twice (the second time a group pitch shift
/// lifts it a fifth while keeping its tempo). Rendered offline so it can be listened to.
/// </summary>
internal static class SynthDemo
{
    public const float Bpm = 100f;

    public static float[] BandLoop()
    {
        var seq = new PatternSequencer(Bpm, bars: 2);
        seq.Pattern(DrumVoices.Kick(), "x...x...x...x..x", 0.9f)
           .Pattern(DrumVoices.Snare(), "....x.......x...", 0.55f)
           .Pattern(DrumVoices.Clap(), "............x...", 0.35f, 0.2f)
           .Pattern(DrumVoices.ClosedHat(), "x.x.x.x.x.x.x.o.", 0.35f, -0.3f)
           .Pattern(DrumVoices.OpenHat(), "..............x.", 0.25f, -0.3f)
           .Pattern(DrumVoices.Shaker(), ".x.x.x.x.x.x.x.x", 0.2f, 0.4f);
        var scale = Scale.Minor(Notes.Parse("A2"));
        // Returning int? lets notes and nulls, the steps without a note, share one list. Degrees
        // may be negative, which reaches below the root.
        int? N(int degree) => scale.Note(degree);
        seq.Melody(n => Bass(n), [N(0), null, N(0), null, N(0), null, N(2), null, N(-2), null, N(-2), null, N(-1), null, N(-1), N(4)], 0.55f);
        var high = Scale.MinorPentatonic(Notes.Parse("A4"));
        int? M(int degree) => high.Note(degree);
        // The third argument comes from the note number, so a repeated note is rendered with the
        // same value each time.
        seq.Melody(n => PluckedString.Render(Notes.Frequency(n), 0.6f, (ulong)n, 0.6f),
            [M(0), null, null, M(2), null, M(3), null, M(4), null, null, M(3), null, M(2), null, M(1), null,
             M(0), null, null, M(2), null, M(4), null, M(5), null, M(4), null, M(3), M(2), null, null, null], 0.4f, 0.25f);
        seq.Melody(n => FmBell.Render(Notes.Frequency(n), 1.2f, 3.5f, 2.5f),
            [M(5), null, null, null, null, null, null, null, null, null, null, null, null, null, null, null,
             M(7), null, null, null, null, null, null, null, null, null, null, null, null, null, null, null], 0.18f, -0.4f);
        return seq.RenderStereo();
    }

    /// <summary>
    /// Renders one bass note of 0.28 seconds: a saw through a closing low-pass filter, with a sine
    /// at the same frequency beside it.
    /// </summary>
    private static float[] Bass(int note)
    {
        var n = Synth.Frames(0.28f);
        var b = new float[n];
        var osc = new Oscillator(Waveform.Saw, Notes.Frequency(note));
        var sub = new Oscillator(Waveform.Sine, Notes.Frequency(note));
        var filter = new StateVariableFilter(FilterMode.LowPass, 900f, 0.35f);
        var env = new Envelope(0.004f, 0.15f, 0.6f, 0.06f);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // The cutoff falls from 1650 Hz towards 250 Hz and is near 765 Hz after 0.06 seconds.
            // It is set before each sample, so the 900 Hz given to the constructor is replaced
            // before any sound passes.
            filter.Set(250f + 1400f * MathF.Exp(-t / 0.06f), 0.35f);
            // The sine skips the filter, so the fundamental keeps its strength as the saw gets
            // darker. Oscillators and filter carry state from sample to sample, so each must
            // advance exactly once per pass.
            b[i] = (filter.Process(osc.Next()) * 0.7f + sub.Next() * 0.5f) * env.ValueAt(t, 0.2f);
        }
        return Synth.Normalize(b, 0.5f);
    }

    /// <summary>Renders the whole tour as interleaved stereo at 44 100 Hz.</summary>
    public static float[] Render(out double seconds)
    {
        using var rig = new AudioRig();
        // Start time of the next sound in seconds; the tour opens with 0.3 seconds of silence.
        var at = 0.3f;
        var sources = new List<AudioSource>();

        // Schedules a clip at the cursor, then moves the cursor by gap. The gap runs from start to
        // start, so a clip longer than its gap overlaps the next one. Nothing is rendered until
        // the end, which means all delays count from the same zero.
        void Play(AudioClip clip, float gap, float volume = 1f, float pan = 0f, AudioMixerGroup? group = null)
        {
            var s = rig.Source(clip, pan: pan);
            s.Volume = volume;
            s.OutputAudioMixerGroup = group;
            s.PlayDelayed(at);
            sources.Add(s);
            at += gap;
        }

        AudioClip Mono(string name, float[] samples) => Synth.ToClip(name, samples);

        foreach (var clip in new[] { SoundRecipes.Click(), SoundRecipes.Pop(), SoundRecipes.Coin(), SoundRecipes.Countdown(), SoundRecipes.Countdown(), SoundRecipes.Countdown(true) })
            Play(clip, 0.45f);
        // The six short sounds above took 6 * 0.45 = 2.7 seconds, so this starts at 3.0.
        Play(SoundRecipes.WinJingle(), 1.4f);
        Play(SoundRecipes.LoseJingle(), 1.8f);
        Play(SoundRecipes.Cry(), 0.7f);
        Play(SoundRecipes.Cry(330f, 3), 0.9f);

        var drums = new (string, float[])[]
        {
            ("kick", DrumVoices.Kick()), ("snare", DrumVoices.Snare()), ("clap", DrumVoices.Clap()),
            ("closed hat", DrumVoices.ClosedHat()), ("open hat", DrumVoices.OpenHat()), ("tom low", DrumVoices.Tom(95f)),
            ("tom high", DrumVoices.Tom(160f)), ("rim", DrumVoices.Rim()), ("cowbell", DrumVoices.Cowbell()),
            ("shaker", DrumVoices.Shaker()), ("crash", DrumVoices.Crash()),
        };
        // The crash gets a longer gap than the other drums, so that the plucked scale does not
        // start over its beginning.
        foreach (var (name, samples) in drums) Play(Mono(name, samples), name == "crash" ? 2f : 0.5f);

        var scale = Scale.Major(Notes.Parse("C4"));
        for (var d = 0; d < 8; d++) Play(Mono($"pluck{d}", PluckedString.Render(Notes.Frequency(scale.Note(d)), 0.8f, (ulong)d)), 0.22f, 0.9f);
        at += 0.4f;
        // The chord notes start only 0.05 seconds apart and ring together, an octave above the
        // scale. The 1.6 seconds added afterwards let them sound before the voices enter.
        foreach (var n in scale.Chord(0, 4)) Play(Mono($"bell{n}", FmBell.Render(Notes.Frequency(n + 12))), 0.05f, 0.6f);
        at += 1.6f;
        var vowels = new[] { Vowel.A, Vowel.E, Vowel.I, Vowel.O, Vowel.U };
        // The index picks both the vowel and the scale degree, so the five vowels climb the scale.
        for (var v = 0; v < vowels.Length; v++) Play(Mono($"voice{v}", FormantVoice.Sing(Notes.Frequency(scale.Note(v)), vowels[v], 0.45f, (ulong)v)), 0.6f, 0.9f);
        Play(Mono("square", Synth.Tone(Waveform.Square, 262f, 0.3f, new Envelope(0.005f, 0.1f, 0.6f, 0.1f), brightness: 5000f)), 0.5f, 0.5f);
        Play(Mono("saw", Synth.Tone(Waveform.Saw, 262f, 0.3f, new Envelope(0.005f, 0.1f, 0.6f, 0.1f), brightness: 5000f)), 0.5f, 0.5f);
        Play(Mono("triangle", Synth.Tone(Waveform.Triangle, 262f, 0.3f, new Envelope(0.005f, 0.1f, 0.6f, 0.1f))), 0.5f, 0.7f);
        Play(Mono("pulse", Synth.Tone(Waveform.Pulse, 262f, 0.3f, new Envelope(0.005f, 0.1f, 0.6f, 0.1f), 0.2f, 5000f)), 0.7f, 0.5f);

        var loop = AudioClip.Create("band", BandLoop(), 2, Synth.SampleRate);
        // With the gap equal to the loop's own length, the second pass starts just where the first
        // ends.
        Play(loop, (float)loop.LengthSeconds);
        var mixer = AudioMixer.Create(rig.Audio, "Demo");
        var lifted = mixer.CreateGroup("Lifted");
        // A frequency ratio of 3:2 is a perfect fifth. The group shift keeps the duration, so the
        // second pass needs the same gap as the first, plus half a second for the tail.
        lifted.PitchShift = 1.5f;
        Play(loop, (float)loop.LengthSeconds + 0.5f, group: lifted);

        // Read the cursor only after the last Play call, or the render would cut off whatever is
        // scheduled later.
        seconds = at;
        return rig.Render((int)(at * Synth.SampleRate));
    }
}
