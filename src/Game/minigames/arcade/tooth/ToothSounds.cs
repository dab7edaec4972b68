/*
 * Synthesises the game's two effects, each mixed from short voices into a float buffer, normalised
 * to its own peak and requested through the shared cache under its own key.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The animal-tooth effect sounds, by number: 0 the bite (a snapping chomp), 1 a tooth pulled (a bright pop).</summary>
public static class ToothSounds
{
    /// <summary>
    /// The position is the sound's number, so a new sound belongs at the end.
    /// </summary>
    public static AudioClip[] All() => [Bite(), Pull()];

    public static AudioClip Bite() => SynthCache.Shared.Get("tooth.bite", () =>
    {
        var buf = new float[Synth.Frames(0.35f)];
        Synth.MixInto(buf, DrumVoices.Kick(70f, 0.2f), 0);
        Synth.MixInto(buf, DrumVoices.Clap(41, 0.12f), Synth.Frames(0.01f), 0.8f);
        // The falling sweep, 300 to 90, gives the bite its downward snap; Pull's rises from 500 to
        // 1500 instead.
        Synth.MixInto(buf, Synth.Sweep(Waveform.Saw, 300f, 90f, 0.15f, Envelope.Percussive(0.15f), brightness: 2500f, level: 0.3f), 0);
        return Synth.Normalize(buf, 0.55f);
    });

    public static AudioClip Pull() => SynthCache.Shared.Get("tooth.pull", () =>
    {
        var buf = new float[Synth.Frames(0.16f)];
        Synth.MixInto(buf, Synth.Sweep(Waveform.Sine, 500f, 1500f, 0.08f, Envelope.Percussive(0.1f)), 0);
        Synth.MixInto(buf, DrumVoices.Rim(0.02f), 0, 0.4f);
        return Synth.Normalize(buf, 0.45f);
    });
}
