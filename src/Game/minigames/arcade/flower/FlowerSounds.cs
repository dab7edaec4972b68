using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The flower game's effect sounds, by number: 0 a petal plucked (a soft rising pop with a leafy rustle).</summary>
public static class FlowerSounds
{
    public static AudioClip[] All() => [Pluck()];

    public static AudioClip Pluck() => SynthCache.Shared.Get("flower.pluck", () =>
    {
        var pop = Synth.Sweep(Waveform.Sine, 420f, 1250f, 0.07f, Envelope.Percussive(0.09f));
        var leaf = Synth.Sweep(Waveform.Triangle, 2400f, 1500f, 0.05f, Envelope.Percussive(0.06f), brightness: 5000f, level: 0.2f);
        var buf = new float[Synth.Frames(0.14f)];
        Synth.MixInto(buf, pop, 0);
        Synth.MixInto(buf, leaf, Synth.Frames(0.02f));
        return Synth.Normalize(buf, 0.4f);
    });
}
