/*
 * Synthesises the three effect clips and returns them in the order their numbers refer to, so
 * reordering the array changes which sound a PlayFxSound number plays. Each clip is requested from
 * the shared cache under its own key, with a function that builds it.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Dravune.Game9;

/// <summary>The fruit-sticks effect sounds, by number: 0 pick-up and put-down, 1 merge, 2 warning and loss.</summary>
public static class FruitSticksSounds
{
    public static AudioClip[] All() => [Pick(), Merge(), Warning()];

    private static AudioClip Pick() => SynthCache.Shared.Get("fruitsticks.pick", () =>
        Synth.Normalize(Synth.Tone(Waveform.Sine, 620f, 0.04f, Envelope.Percussive(0.08f), level: 0.5f), 0.4f));

    private static AudioClip Merge() => SynthCache.Shared.Get("fruitsticks.merge", () =>
    {
        var buf = new float[Synth.Frames(0.35f)];
        float[] notes = [523f, 784f, 1047f];
        // Each note starts 0.06 s after the one before, at 0, 0.06 and 0.12 s, giving a quick
        // rising run mixed into one buffer.
        for (var i = 0; i < notes.Length; i++) Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, notes[i], 0.08f, Envelope.Percussive(0.12f), level: 0.4f), Synth.Frames(0.06f * i));
        return Synth.Normalize(buf, 0.5f);
    });

    private static AudioClip Warning() => SynthCache.Shared.Get("fruitsticks.warning", () =>
    {
        var buf = new float[Synth.Frames(0.45f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Square, 220f, 0.15f, Envelope.Percussive(0.15f), level: 0.25f), 0);
        Synth.MixInto(buf, Synth.Tone(Waveform.Square, 180f, 0.2f, Envelope.Percussive(0.2f), level: 0.25f), Synth.Frames(0.2f));
        return Synth.Normalize(buf, 0.45f);
    });
}
