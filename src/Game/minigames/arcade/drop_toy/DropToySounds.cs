/*
 * Synthesises the three drop-toy effects in code, each by mixing short voices into a buffer and
 * levelling the result. Every clip is requested from the shared SynthCache under its own key, so a
 * new sound needs a key that is not already used. DropToyScene hands the clips to SoundManager.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace DropToy;

/// <summary>The drop-toy sounds: the claw letting go, a toy bumping something, and a toy landing in the prize box.</summary>
public static class DropToySounds
{
    public static AudioClip Drop() => SynthCache.Shared.Get("droptoy.drop", () =>
    {
        var clack = DrumVoices.Rim(0.04f);
        var whoosh = Synth.Sweep(Waveform.Sine, 900f, 300f, 0.18f, Envelope.Percussive(0.2f), level: 0.35f);
        var buf = new float[Synth.Frames(0.24f)];
        Synth.MixInto(buf, clack, 0);
        // The whoosh starts 0.02 s after the clack, so the click is heard first.
        Synth.MixInto(buf, whoosh, Synth.Frames(0.02f));
        return Synth.Normalize(buf, 0.4f);
    });

    public static AudioClip Hit() => SynthCache.Shared.Get("droptoy.hit", () =>
    {
        var boing = Synth.Sweep(Waveform.Triangle, 260f, 520f, 0.12f, Envelope.Percussive(0.14f), level: 0.5f);
        var thump = DrumVoices.Tom(140f, 0.12f);
        var buf = new float[Synth.Frames(0.18f)];
        Synth.MixInto(buf, thump, 0);
        Synth.MixInto(buf, boing, 0, 0.8f);
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip Exit() => SynthCache.Shared.Get("droptoy.exit", () =>
    {
        var buf = new float[Synth.Frames(0.45f)];
        float[] notes = [784f, 988f, 1175f, 1568f];
        for (var i = 0; i < notes.Length; i++)
            Synth.MixInto(buf, Synth.Tone(Waveform.Square, notes[i], 0.06f, Envelope.Percussive(0.16f), level: 0.3f), Synth.Frames(0.07f * i));
        return Synth.Normalize(buf, 0.45f);
    });
}
