/*
 * Synthesizes the game's effects in code from tones and drum voices. Each private method asks the
 * shared cache for its clip by a string key and hands over a factory that renders the samples.
 * Effects with several parts mix them at frame offsets into one buffer, which must be long enough
 * for the last part, and normalise the result; the others normalise a single drum voice.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.FruitMerge;

/// <summary>The fruit-merge effect sounds, by number: 0 merge, 1 drop, 2 upgrade, 3 knife hit, 4 hammer, 5 removal, 6 game over.</summary>
public static class FruitMergeSounds
{
    /// <summary>
    /// Position in this array is the effect number that FruitsManager passes to PlayFxSound, for
    /// example 0 in CombineFruit and 6 in ShowGameOverView, so reordering it changes which sound
    /// plays.
    /// </summary>
    public static AudioClip[] All() => [Merge(), Drop(), Upgrade(), KnifeHit(), Hammer(), Removal(), GameOver()];

    private static AudioClip Merge() => SynthCache.Shared.Get("fruitmerge.merge", () =>
    {
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Sine, 660f, 0.12f, Envelope.Percussive(0.12f), level: 0.5f), 0);
        // The second tone starts at 0.07 s and ends at 0.22 s, inside the 0.3 s buffer.
        Synth.MixInto(buf, Synth.Tone(Waveform.Sine, 990f, 0.15f, Envelope.Percussive(0.15f), level: 0.4f), Synth.Frames(0.07f));
        return Synth.Normalize(buf, 0.5f);
    });

    private static AudioClip Drop() => SynthCache.Shared.Get("fruitmerge.drop", () =>
        Synth.Normalize(DrumVoices.Tom(240f, 0.1f), 0.4f));

    private static AudioClip Upgrade() => SynthCache.Shared.Get("fruitmerge.upgrade", () =>
    {
        var buf = new float[Synth.Frames(0.45f)];
        float[] notes = [523f, 659f, 784f, 1047f];
        // Notes start 0.08 s apart but last 0.12 s, so neighbours overlap by 0.04 s; the fourth
        // ends at 0.36 s of the 0.45 s buffer.
        for (var i = 0; i < notes.Length; i++) Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, notes[i], 0.12f, Envelope.Percussive(0.12f), level: 0.4f), Synth.Frames(0.08f * i));
        return Synth.Normalize(buf, 0.5f);
    });

    private static AudioClip KnifeHit() => SynthCache.Shared.Get("fruitmerge.knife", () =>
    {
        var buf = new float[Synth.Frames(0.25f)];
        Synth.MixInto(buf, DrumVoices.Rim(0.05f), 0);
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, 2200f, 0.05f, Envelope.Percussive(0.2f), level: 0.2f), 0);
        return Synth.Normalize(buf, 0.5f);
    });

    private static AudioClip Hammer() => SynthCache.Shared.Get("fruitmerge.hammer", () =>
        Synth.Normalize(DrumVoices.Tom(120f, 0.18f), 0.5f));

    private static AudioClip Removal() => SynthCache.Shared.Get("fruitmerge.removal", () =>
    {
        var buf = new float[Synth.Frames(0.35f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Sine, 880f, 0.25f, Envelope.Percussive(0.25f), level: 0.35f), 0);
        // An octave below the first tone and overlapping it; it ends at 0.33 s of 0.35 s.
        Synth.MixInto(buf, Synth.Tone(Waveform.Sine, 440f, 0.25f, Envelope.Percussive(0.25f), level: 0.35f), Synth.Frames(0.08f));
        return Synth.Normalize(buf, 0.45f);
    });

    private static AudioClip GameOver() => SynthCache.Shared.Get("fruitmerge.over", () =>
    {
        var buf = new float[Synth.Frames(0.9f)];
        float[] notes = [392f, 330f, 262f];
        // Spacing equals note length, so the falling notes follow without overlap and end at 0.75
        // s.
        for (var i = 0; i < notes.Length; i++) Synth.MixInto(buf, Synth.Tone(Waveform.Square, notes[i], 0.25f, Envelope.Percussive(0.25f), level: 0.25f), Synth.Frames(0.25f * i));
        return Synth.Normalize(buf, 0.45f);
    });
}
