/*
 * Synthesises the game's three sound clips, each by mixing two voices into a buffer and
 * normalising it to a set peak. Clips are fetched from the shared cache by key, so each sound
 * needs a key of its own.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace PinWoodGame;

/// <summary>The pin-wood sounds: a cat's meow, a cat struck by a pin, and a pin knocked into wood.</summary>
public static class PinWoodSounds
{
    public static AudioClip Cat() => SynthCache.Shared.Get("pinwood.cat", () =>
    {
        // Both sweeps meet at 880 Hz, and the fall starts at 0.11 s, just before the rise ends at
        // 0.12 s, so the meow has no break.
        var rise = Synth.Sweep(Waveform.Triangle, 520f, 880f, 0.12f, Envelope.Percussive(0.14f), level: 0.5f);
        var fall = Synth.Sweep(Waveform.Triangle, 880f, 430f, 0.22f, Envelope.Percussive(0.24f), level: 0.5f);
        var buf = new float[Synth.Frames(0.38f)];
        Synth.MixInto(buf, rise, 0);
        Synth.MixInto(buf, fall, Synth.Frames(0.11f));
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip CatHit() => SynthCache.Shared.Get("pinwood.cathit", () =>
    {
        var yowl = Synth.Sweep(Waveform.Saw, 1100f, 240f, 0.35f, Envelope.Percussive(0.38f), brightness: 3000f, level: 0.45f);
        var thud = DrumVoices.Tom(120f, 0.15f);
        var buf = new float[Synth.Frames(0.42f)];
        Synth.MixInto(buf, thud, 0);
        // Starts 0.02 s after the thud and ends at 0.37 s, inside the 0.42 s buffer.
        Synth.MixInto(buf, yowl, Synth.Frames(0.02f));
        return Synth.Normalize(buf, 0.5f);
    });

    public static AudioClip PinHit() => SynthCache.Shared.Get("pinwood.pinhit", () =>
    {
        var knock = DrumVoices.Tom(210f, 0.1f);
        var clack = DrumVoices.Rim(0.03f);
        var buf = new float[Synth.Frames(0.16f)];
        Synth.MixInto(buf, knock, 0);
        Synth.MixInto(buf, clack, 0, 0.7f);
        return Synth.Normalize(buf, 0.45f);
    });
}
