using Engine.Audio;
using Engine.Audio.Synthesis;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle's sounds, synthesised once with fixed seeds: pick-up, drop and send-back,
/// rising chords for one to five lines, praise voices, jingles, and two music loops in the lobby
/// tune's key (C major) and tempo (104 bpm) so the lobby music can run under them.
/// </summary>
public static class BlockPuzzleSounds
{
    public const float Bpm = 104f;
    public const int PraiseCount = 4;

    private static SynthCache Cache => SynthCache.Shared;

    public static AudioClip Select() => Cache.Get("bblast.select", static () =>
        Synth.Normalize(Synth.FadeEdges(Synth.Sweep(Waveform.Sine, Notes.Frequency(76), Notes.Frequency(83), 0.07f, Envelope.Percussive(0.08f))), 0.35f));

    public static AudioClip Place() => Cache.Get("bblast.place", static () =>
    {
        var body = Synth.Tone(Waveform.Triangle, Notes.Frequency(48), 0.05f, Envelope.Percussive(0.09f), level: 0.7f);
        var knock = DrumVoices.Rim(0.03f);
        var buf = new float[Math.Max(body.Length, knock.Length)];
        Synth.MixInto(buf, body, 0);
        Synth.MixInto(buf, knock, 0, 0.5f);
        return Synth.Normalize(Synth.FadeEdges(buf), 0.5f);
    });

    public static AudioClip NotPlaced() => Cache.Get("bblast.notplaced", static () =>
        Synth.Normalize(Synth.FadeEdges(Synth.Sweep(Waveform.Triangle, Notes.Frequency(60), Notes.Frequency(53), 0.16f, new Envelope(0.005f, 0.12f, 0.2f, 0.05f), brightness: 1800f)), 0.3f));

    /// <summary>A rising C major chord, one note more for each line, with a sparkle on top.</summary>
    public static AudioClip LineClear(int lines) => Cache.Get("bblast.clear." + Math.Clamp(lines, 1, 5), () =>
    {
        int[] notes = [72, 76, 79, 84, 88, 91, 96];
        var n = Math.Clamp(lines, 1, 5) + 2;
        var buf = new float[Synth.Frames(0.06f * n) + Synth.Frames(0.9f)];
        for (var i = 0; i < n; i++)
            Synth.MixInto(buf, FmBell.Render(Notes.Frequency(notes[i]), 0.8f, 2f, 1.4f), Synth.Frames(0.06f * i), 0.5f);
        Synth.MixInto(buf, DrumVoices.Shaker(31, 0.2f), 0, 0.25f);
        return Synth.Normalize(Synth.FadeEdges(buf), 0.55f);
    });

    public static AudioClip GameOver() => Cache.Get("bblast.gameover", static () => Arpeggio([67, 64, 60, 55], 0.16f, 0.5f, Waveform.Triangle));

    public static AudioClip GameWin() => SoundRecipes.WinJingle();

    public static AudioClip Click() => SoundRecipes.Click();

    public static AudioClip HighScore() => Cache.Get("bblast.highscore", static () => Arpeggio([72, 76, 79, 84, 79, 84, 88], 0.09f, 0.7f, Waveform.Square));

    public static AudioClip GemSlot() => SoundRecipes.Coin();

    /// <summary>"Good", "Great", "Excellent", "Amazing": a sung word each, landing on a chord tone.</summary>
    public static AudioClip Praise(int index) => Cache.Get("bblast.praise." + Math.Clamp(index, 0, PraiseCount - 1), () =>
    {
        var i = Math.Clamp(index, 0, PraiseCount - 1);
        (Vowel From, Vowel To, int Note)[] words = [(Vowel.O, Vowel.U, 67), (Vowel.E, Vowel.A, 72), (Vowel.E, Vowel.E, 76), (Vowel.A, Vowel.I, 79)];
        var (from, to, note) = words[i];
        var hz = Notes.Frequency(note);
        var voice = FormantVoice.Sing(hz * 0.85f, hz, from, to, 0.32f, new Envelope(0.02f, 0.1f, 0.8f, 0.15f), (ulong)(70 + i), 0.6f);
        var buf = new float[voice.Length + Synth.Frames(0.2f)];
        Synth.MixInto(buf, voice, 0);
        Synth.MixInto(buf, FmBell.Render(Notes.Frequency(note + 12), 0.4f, 2f, 1.2f), Synth.Frames(0.05f), 0.2f);
        return Synth.Normalize(Synth.FadeEdges(buf), 0.5f);
    });

    /// <summary>The chooser's loop: soft bells over the lobby's chords, no drums of its own.</summary>
    public static AudioClip MusicMain() => Cache.Get("bblast.music.main", 2, static () =>
        Loop([0, 5, 3, 4, 0, 5, 3, 4], [4, null, 7, null, 9, null, 7, null, 5, null, 4, null, 2, null, null, null], 0.32f));

    /// <summary>The play loop: a lighter plucked pattern, calm enough to think over.</summary>
    public static AudioClip MusicGameplay() => Cache.Get("bblast.music.play", 2, static () =>
        Loop([0, 5, 3, 4, 0, 5, 3, 4], [0, 2, 4, null, 7, null, 4, 2, 3, null, 5, null, 4, null, 2, null], 0.28f));

    // The lobby tune's eight bars of C major at 104 bpm, so both loops line up with it bar for bar.
    private static float[] Loop(int[] chords, int?[] motif, float level)
    {
        var key = Scale.Major(60);
        var seq = new PatternSequencer(Bpm, chords.Length, stepsPerBar: 8);
        var barSeconds = 4 * 60f / Bpm;
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var chord = key.Chord(chords[bar]);
            foreach (var note in chord)
                seq.Hit(bar * 8, Synth.Tone(Waveform.Sine, Notes.Frequency(note + 12), barSeconds * 0.8f, new Envelope(0.2f, 0.4f, 0.5f, 0.6f), level: 0.08f), 1f);
        }
        var notes = new int?[chords.Length * 8];
        for (var i = 0; i < notes.Length; i++) notes[i] = motif[i % motif.Length] is { } d ? key.Note(d) + 12 : null;
        seq.Melody(static n => Synth.Normalize(FmBell.Render(Notes.Frequency(n), 0.9f, 2f, 1.1f), 0.3f), notes, 0.6f, 0.15f);
        return Synth.Normalize(seq.RenderStereo(), level);
    }

    private static float[] Arpeggio(int[] notes, float step, float tail, Waveform wave)
    {
        var buf = new float[Synth.Frames((step * notes.Length) + tail)];
        for (var i = 0; i < notes.Length; i++)
            Synth.MixInto(buf, Synth.Tone(wave, Notes.Frequency(notes[i]), step * 0.9f, new Envelope(0.005f, 0.1f, 0.5f, 0.15f), brightness: 3000f, level: 0.4f), Synth.Frames(step * i));
        return Synth.Normalize(Synth.FadeEdges(buf), 0.5f);
    }
}
