using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.ChopWood;

/// <summary>The chop-wood effect sounds, by number: 0 the hammer hits the screw (a knock on wood with a metal ring).</summary>
public static class ChopWoodSounds
{
    public static AudioClip[] All() => [Hit()];

    public static AudioClip Hit() => SynthCache.Shared.Get("chopwood.hit", () =>
    {
        var knock = DrumVoices.Tom(180f, 0.12f);
        var ring = Synth.Tone(Waveform.Triangle, 1320f, 0.03f, Envelope.Percussive(0.18f), level: 0.25f);
        var clack = DrumVoices.Rim(0.03f);
        var buf = new float[Synth.Frames(0.25f)];
        Synth.MixInto(buf, knock, 0);
        Synth.MixInto(buf, ring, 0);
        Synth.MixInto(buf, clack, 0, 0.6f);
        return Synth.Normalize(buf, 0.5f);
    });
}
