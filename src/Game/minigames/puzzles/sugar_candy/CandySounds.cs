using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Dravune.Game2;

/// <summary>The carving game's effect sounds, by number: 0 a piece of sugar snapping off (a dry crack with a brittle tinkle).</summary>
public static class CandySounds
{
    public static AudioClip[] All() => [Snap()];

    public static AudioClip Snap() => SynthCache.Shared.Get("candy.snap", () =>
    {
        var crack = Synth.Sweep(Waveform.Square, 1900f, 380f, 0.05f, Envelope.Percussive(0.06f), brightness: 6000f, level: 0.5f);
        var tink = Synth.Sweep(Waveform.Sine, 3100f, 2600f, 0.09f, Envelope.Percussive(0.1f), level: 0.25f);
        var buf = new float[Synth.Frames(0.16f)];
        Synth.MixInto(buf, crack, 0);
        Synth.MixInto(buf, tink, Synth.Frames(0.03f));
        return Synth.Normalize(buf, 0.45f);
    });
}
