using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>
/// The lobby's music loops: each keeps one key and one tempo, a sung-along melody over a chord
/// progression, a bass on the chord roots and a light beat, and joins its end to its start.
/// </summary>
public static class LobbyTunes
{
    public const int Count = 2;

    public const float MusicPeak = 0.5f;

    private static SynthCache Cache => SynthCache.Shared;

    public static AudioClip Get(int index) => index switch
    {
        0 => Cache.Get("lobby.sunny", 2, RenderSunny),
        _ => Cache.Get("lobby.breeze", 2, RenderBreeze),
    };

    // C major at 104 bpm, I - vi - IV - V twice; the melody answers itself in the second half.
    private static float[] RenderSunny()
    {
        var key = Scale.Major(60);
        int[] chords = [0, 5, 3, 4, 0, 5, 3, 4];
        // Scale degrees per eighth note, null for a rest; 8 eighths a bar.
        int?[] melody =
        [
            4, null, 4, 5, 4, null, 2, null,
            5, null, 5, 4, 2, null, 0, null,
            3, null, 3, 4, 5, null, 7, null,
            6, null, 5, null, 4, null, null, null,
            4, null, 4, 5, 4, null, 2, null,
            5, null, 5, 7, 9, null, 7, null,
            8, null, 7, 5, 3, null, 5, null,
            4, null, 1, null, 0, null, null, null,
        ];
        return Render(key, 104f, chords, melody, static n => Pluck(n, 17), "x...x.o.", "..x...x.");
    }

    // F major at 92 bpm, I - V - vi - IV, a slower bell melody with longer notes.
    private static float[] RenderBreeze()
    {
        var key = Scale.Major(65);
        int[] chords = [0, 4, 5, 3, 0, 4, 5, 3];
        int?[] melody =
        [
            2, null, null, 4, 7, null, 4, null,
            6, null, null, 4, 1, null, null, null,
            2, null, 4, null, 5, null, 4, 2,
            3, null, null, null, 2, null, 1, null,
            2, null, null, 4, 7, null, 9, null,
            8, null, 7, null, 6, null, 4, null,
            5, null, 4, 2, 3, null, 1, null,
            0, null, null, null, null, null, null, null,
        ];
        return Render(key, 92f, chords, melody, static n => Bell(n), "x.....o.", "....x...");
    }

    private static float[] Render(Scale key, float bpm, int[] chordDegrees, int?[] melodyDegrees, Func<int, float[]> lead, string kick, string snare)
    {
        var bars = chordDegrees.Length;
        var seq = new PatternSequencer(bpm, bars, stepsPerBar: 8);
        var barSeconds = 4 * 60f / bpm;
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = key.Chord(chordDegrees[bar]);
            seq.Hit(bar * 8, Pad(chord, barSeconds), 0.5f);
            var root = chord[0] - 24;
            seq.Hit(bar * 8, Bass(root, barSeconds * 0.45f), 0.55f);
            seq.Hit(bar * 8 + 4, Bass(root + 7, barSeconds * 0.4f), 0.45f);
        }
        var notes = new int?[melodyDegrees.Length];
        for (var i = 0; i < notes.Length; i++) notes[i] = melodyDegrees[i] is { } d ? key.Note(d) + 12 : null;
        seq.Melody(lead, notes, 1f, 0.1f);
        seq.Pattern(DrumVoices.Kick(55f, 0.3f), kick, 0.45f);
        seq.Pattern(DrumVoices.Snare(21, 190f, 0.15f), snare, 0.18f);
        seq.Pattern(DrumVoices.ClosedHat(22), "ox", 0.12f, -0.3f);
        // Music is the bed under the taps, coins and cheers: it peaks well below full scale so the
        // effects stand out over it and the two together stay clear of the limiter.
        return Synth.Normalize(seq.RenderStereo(), MusicPeak);
    }

    private static float[] Pad(int[] chord, float seconds)
    {
        var env = new Envelope(0.08f, 0.3f, 0.6f, 0.35f);
        float[]? buf = null;
        foreach (var note in chord)
        {
            var tone = Synth.Tone(Waveform.Triangle, Notes.Frequency(note), seconds - 0.3f, env, brightness: 2200f, level: 0.18f);
            buf ??= new float[tone.Length];
            Synth.MixInto(buf, tone, 0);
        }
        return buf!;
    }

    private static float[] Bass(int note, float seconds) =>
        Synth.Tone(Waveform.Sine, Notes.Frequency(note), seconds, new Envelope(0.005f, 0.15f, 0.7f, 0.08f), level: 0.5f);

    private static float[] Pluck(int note, ulong seed) =>
        Synth.Normalize(PluckedString.Render(Notes.Frequency(note), 0.7f, seed + (ulong)note, 0.6f), 0.4f);

    private static float[] Bell(int note)
    {
        var bell = FmBell.Render(Notes.Frequency(note), 1.1f, 2f, 1.6f);
        var body = Synth.Tone(Waveform.Sine, Notes.Frequency(note), 0.25f, new Envelope(0.01f, 0.3f, 0.3f, 0.4f), level: 0.3f);
        var buf = new float[Math.Max(bell.Length, body.Length)];
        Synth.MixInto(buf, bell, 0, 0.6f);
        Synth.MixInto(buf, body, 0);
        return Synth.Normalize(buf, 0.4f);
    }
}
