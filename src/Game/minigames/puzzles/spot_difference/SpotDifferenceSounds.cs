/*
 * Synthesizes the effect clips that a scene hands to its sound player. A clip's place in the array
 * is its number, so the find chime must stay at 0, which SpotButton plays.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.SpotDifference;

/// <summary>The spot-the-difference effect sound, by number: 0 a find (a bright two-note chime).</summary>
public static class SpotDifferenceSounds
{
    public static AudioClip[] All() => [Found()];

    private static AudioClip Found() => SynthCache.Shared.Get("spotdifference.found", () =>
    {
        var buf = new float[Synth.Frames(0.4f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, 784f, 0.1f, Envelope.Percussive(0.18f), level: 0.45f), 0);
        // Starts 0.09 s after the first note.
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, 1175f, 0.14f, Envelope.Percussive(0.25f), level: 0.45f), Synth.Frames(0.09f));
        return Synth.Normalize(buf, 0.5f);
    });
}
