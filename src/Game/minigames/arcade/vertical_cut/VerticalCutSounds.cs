using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The vertical-cut effect sounds, by number: 0 the knife goes through a slice and taps the board.</summary>
public static class VerticalCutSounds
{
    public static AudioClip[] All() => [Cut()];

    public static AudioClip Cut() => SynthCache.Shared.Get("verticalcut.cut", () =>
    {
        var buf = new float[Synth.Frames(0.16f)];
        Synth.MixInto(buf, DrumVoices.Shaker(21, 0.05f), 0, 0.7f);
        Synth.MixInto(buf, DrumVoices.Tom(260f, 0.06f), Synth.Frames(0.025f));
        Synth.MixInto(buf, DrumVoices.Rim(0.02f), Synth.Frames(0.025f), 0.4f);
        return Synth.Normalize(buf, 0.5f);
    });
}
