/*
 * Synthesises the crack effect and lists it for the level kit, requesting the clip from the shared
 * SynthCache by key.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.Egg;

/// <summary>The egg-balance effect sounds, by number: 0 the egg hitting the ground and cracking.</summary>
public static class EggSounds
{
    /// <summary>
    /// Position is the sound's number: LevelController plays SoundCrack = 0, so new clips go after
    /// this one.
    /// </summary>
    public static AudioClip[] All() => [Crack()];

    public static AudioClip Crack() => SynthCache.Shared.Get("egg.crack", () =>
    {
        var thud = DrumVoices.Tom(110f, 0.12f);
        var crack = DrumVoices.Snare(7, 900f, 0.09f);
        var splat = Synth.Sweep(Waveform.Sine, 420f, 120f, 0.22f, Envelope.Percussive(0.25f), brightness: 1200f, level: 0.4f);
        var buf = new float[Synth.Frames(0.4f)];
        Synth.MixInto(buf, thud, 0);
        // The crack follows the thud by 0.01 s and the splat by 0.05 s.
        Synth.MixInto(buf, crack, Synth.Frames(0.01f), 0.8f);
        Synth.MixInto(buf, splat, Synth.Frames(0.05f));
        return Synth.Normalize(buf, 0.45f);
    });
}
