using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.MasterChef;

/// <summary>The chef-chop effect sounds, by number: 0 the knife goes through the vegetable onto the board (a crisp crunch and a wooden tock).</summary>
public static class ChefChopSounds
{
    public static AudioClip[] All() => [Chop()];

    public static AudioClip Chop() => SynthCache.Shared.Get("chefchop.chop", () =>
    {
        var buf = new float[Synth.Frames(0.18f)];
        Synth.MixInto(buf, DrumVoices.Snare(11, 420f, 0.05f), 0, 0.6f);
        Synth.MixInto(buf, DrumVoices.Tom(320f, 0.07f), Synth.Frames(0.02f));
        Synth.MixInto(buf, DrumVoices.Rim(0.025f), Synth.Frames(0.02f), 0.5f);
        return Synth.Normalize(buf, 0.5f);
    });
}
