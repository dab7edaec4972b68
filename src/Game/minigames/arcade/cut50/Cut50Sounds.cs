using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The cut-in-half effect sounds, by number: 0 the knife's cut (a steel swish ending in a chop on the board).</summary>
public static class Cut50Sounds
{
    public static AudioClip[] All() => [Cut()];

    public static AudioClip Cut() => SynthCache.Shared.Get("cut50.cut", () =>
    {
        var swish = Synth.Sweep(Waveform.Triangle, 3200f, 900f, 0.12f, Envelope.Percussive(0.14f), brightness: 7000f, level: 0.35f);
        var chop = DrumVoices.Tom(140f, 0.1f);
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, swish, 0);
        Synth.MixInto(buf, chop, Synth.Frames(0.1f));
        return Synth.Normalize(buf, 0.5f);
    });
}
