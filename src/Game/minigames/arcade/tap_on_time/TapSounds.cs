/*
 * Builds the tap games' short effects from synthesised voices and hands them to scenes as arrays.
 * A clip method asks the shared cache for its own key and passes a builder, which mixes layers
 * into a float buffer and normalises the sum. The array methods only gather such clips, and their
 * order is a contract because a sound is known by its index. A new sound therefore needs an unused
 * key and a place at the end of its array.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.TapCorrect;

/// <summary>The tap games' effect sounds, synthesised once and shared between their scenes.</summary>
public static class TapSounds
{
    /// <summary>Star scenes: 0 the item goes in.</summary>
    public static AudioClip[] Star() => [Pop()];

    /// <summary>Drill: 0 the bit bites, 1 the drill stops.</summary>
    public static AudioClip[] Drill() => [Whirr(), Clunk()];

    /// <summary>Five parts: 0-4 a good tap of part 1-5 (a rising scale), 5 a miss.</summary>
    public static AudioClip[] Parts() => [Note(0), Note(1), Note(2), Note(3), Note(4), Buzz()];

    /// <summary>Bomb: 0 a mark hit, 1 the blast.</summary>
    public static AudioClip[] Bomb() => [Ding(), Blast()];

    /// <summary>
    /// The triangle tone starts at 0.06 s, before the 0.09 s sweep ends, so the two join without a
    /// gap; it stops at 0.21 s, inside the 0.3 s buffer.
    /// </summary>
    public static AudioClip Pop() => SynthCache.Shared.Get("tap.pop", () =>
    {
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, Synth.Sweep(Waveform.Sine, 380f, 980f, 0.09f, Envelope.Percussive(0.12f)), 0);
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, 1568f, 0.15f, Envelope.Percussive(0.2f), level: 0.35f), Synth.Frames(0.06f));
        return Synth.Normalize(buf, 0.5f);
    });

    /// <summary>
    /// The square at 282 Hz sits 2 Hz above the saw's second harmonic (280 Hz), so the two beat
    /// about twice a second and the drone sounds rough.
    /// </summary>
    public static AudioClip Whirr() => SynthCache.Shared.Get("tap.whirr", () =>
    {
        var buf = new float[Synth.Frames(1.5f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Saw, 140f, 1.5f, new Envelope(0.05f, 0.1f, 0.8f, 0.2f), level: 0.35f), 0);
        Synth.MixInto(buf, Synth.Tone(Waveform.Square, 282f, 1.5f, new Envelope(0.05f, 0.1f, 0.6f, 0.2f), level: 0.15f), 0);
        // A shaker every 0.1 s gives the rattle. The bound leaves room for a whole 0.12 s hit: the
        // last starts near 1.3 s and ends near 1.42 s of 1.5 s.
        for (var at = 0; at < buf.Length - Synth.Frames(0.12f); at += Synth.Frames(0.1f)) Synth.MixInto(buf, DrumVoices.Shaker(7, 0.12f), at, 0.25f);
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip Clunk() => SynthCache.Shared.Get("tap.clunk", () =>
    {
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, DrumVoices.Tom(110f, 0.2f), 0);
        Synth.MixInto(buf, DrumVoices.Rim(0.05f), 0, 0.5f);
        return Synth.Normalize(buf, 0.5f);
    });

    /// <summary>
    /// C5, D5, E5, G5 and C6 in hertz; Note indexes this, so its length limits the steps.
    /// </summary>
    private static readonly float[] Scale = [523.25f, 587.33f, 659.25f, 783.99f, 1046.5f];

    /// <summary>
    /// The step is part of the key, or the first note built would be returned for every pitch. Only
    /// 0 to 4 are valid; another step throws when the builder indexes Scale.
    /// </summary>
    public static AudioClip Note(int step) => SynthCache.Shared.Get("tap.note" + step, () =>
    {
        var buf = new float[Synth.Frames(0.35f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, Scale[step], 0.3f, Envelope.Percussive(0.3f)), 0);
        Synth.MixInto(buf, DrumVoices.Rim(0.03f), 0, 0.4f);
        return Synth.Normalize(buf, 0.5f);
    });

    /// <summary>
    /// One falling voice, an octave down from 220 to 110 Hz, needs no mixing buffer, so the sweep
    /// is normalised directly.
    /// </summary>
    public static AudioClip Buzz() => SynthCache.Shared.Get("tap.buzz", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Square, 220f, 110f, 0.4f, Envelope.Percussive(0.4f)), 0.4f));

    /// <summary>
    /// 2637 Hz is about 1.5 times 1760 Hz, a fifth above, and it fades sooner than the main tone.
    /// </summary>
    public static AudioClip Ding() => SynthCache.Shared.Get("tap.ding", () =>
    {
        var buf = new float[Synth.Frames(0.4f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Sine, 1760f, 0.35f, Envelope.Percussive(0.35f)), 0);
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, 2637f, 0.2f, Envelope.Percussive(0.2f), level: 0.3f), 0);
        return Synth.Normalize(buf, 0.5f);
    });

    /// <summary>
    /// Crash, kick and falling sine start together; the longest lasts 0.9 s, so the 1 s buffer
    /// holds them whole.
    /// </summary>
    public static AudioClip Blast() => SynthCache.Shared.Get("tap.blast", () =>
    {
        var buf = new float[Synth.Frames(1f)];
        Synth.MixInto(buf, DrumVoices.Crash(9, 0.9f), 0);
        Synth.MixInto(buf, DrumVoices.Kick(40f, 0.6f, 1.5f), 0);
        Synth.MixInto(buf, Synth.Sweep(Waveform.Sine, 90f, 35f, 0.8f, Envelope.Percussive(0.8f)), 0);
        return Synth.Normalize(buf, 0.6f);
    });
}
