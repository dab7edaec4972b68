using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.CatRotate;

/// <summary>
/// The cat dance's sounds, synthesised once per process: the dance music (150 bpm, 64 beats, so it
/// lasts exactly the 25.6 s of a dance) and the perfect, great and miss effects.
/// </summary>
public static class CatDanceSounds
{
    public const float Bpm = 150f;
    public const int Beats = 64;
    public const float BeatSeconds = 60f / Bpm;

    // A minor pop progression, one chord per bar of four beats: Am F C G.
    private static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
    private static readonly int[] BassRoots = [45, 41, 36, 43];

    public static AudioClip[] Music() => [SynthCache.Shared.Get("catdance.music", RenderMusic)];

    public static AudioClip[] Effects() =>
    [
        SynthCache.Shared.Get("catdance.perfect", () => Synth.Normalize(Mix(FmBell.Render(Notes.Frequency(84), 0.5f, 2f, 1.5f), FmBell.Render(Notes.Frequency(91), 0.5f, 2f, 1.2f)), 0.5f)),
        SynthCache.Shared.Get("catdance.great", () => Synth.Normalize(FmBell.Render(Notes.Frequency(79), 0.35f, 2f, 1f), 0.42f)),
        SynthCache.Shared.Get("catdance.miss", () => Synth.Normalize(Synth.Sweep(Waveform.Square, 220f, 90f, 0.3f, Envelope.Percussive(0.28f), brightness: 1800f), 0.4f)),
    ];

    private static float[] RenderMusic()
    {
        var buf = new float[Synth.Frames(Beats * BeatSeconds)];
        var kick = DrumVoices.Kick();
        var clap = DrumVoices.Clap();
        var hat = DrumVoices.ClosedHat();
        for (var beat = 0; beat < Beats; beat++)
        {
            var at = Synth.Frames(beat * BeatSeconds);
            Synth.MixInto(buf, kick, at, 0.9f);
            if (beat % 2 == 1) Synth.MixInto(buf, clap, at, 0.5f);
            Synth.MixInto(buf, hat, at + Synth.Frames(BeatSeconds / 2), 0.35f);
            var bar = beat / 4 % Chords.Length;
            // An off-beat bass on the root, an octave jump on the last eighth of the bar.
            var bass = Synth.Tone(Waveform.Saw, Notes.Frequency(BassRoots[bar] + (beat % 4 == 3 ? 12 : 0)), BeatSeconds * 0.35f, new Envelope(0.005f, 0.12f, 0.5f, 0.05f), brightness: 900f, level: 0.5f);
            Synth.MixInto(buf, bass, at + Synth.Frames(BeatSeconds / 2), 0.7f);
            if (beat % 4 == 0)
                foreach (var note in Chords[bar])
                    Synth.MixInto(buf, Synth.Tone(Waveform.Square, Notes.Frequency(note + 12), BeatSeconds * 3.2f, new Envelope(0.02f, 0.3f, 0.4f, 0.2f), 0.3f, 2500f, 0.18f), at);
        }
        return Synth.Normalize(Synth.FadeEdges(buf), 0.6f);
    }

    private static float[] Mix(float[] a, float[] b)
    {
        var buf = new float[Math.Max(a.Length, b.Length)];
        Synth.MixInto(buf, a, 0);
        Synth.MixInto(buf, b, Synth.Frames(0.06f), 0.8f);
        return buf;
    }
}
