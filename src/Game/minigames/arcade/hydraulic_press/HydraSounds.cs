using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.Hydra;

/// <summary>The press game's sounds: a heavy crunch when the press broke something, a dull metal thud when it struck nothing.</summary>
public static class HydraSounds
{
    public static AudioClip HitDone() => SynthCache.Shared.Get("hydra.hitdone", () =>
    {
        var buf = new float[Synth.Frames(0.45f)];
        Synth.MixInto(buf, DrumVoices.Kick(48f, 0.35f), 0);
        Synth.MixInto(buf, DrumVoices.Snare(31, 150f, 0.3f), 0, 0.8f);
        Synth.MixInto(buf, DrumVoices.Crash(32, 0.25f), Synth.Frames(0.01f), 0.35f);
        return Synth.Normalize(buf, 0.6f);
    });

    public static AudioClip HitFalse() => SynthCache.Shared.Get("hydra.hitfalse", () =>
    {
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, DrumVoices.Kick(60f, 0.22f, 0.6f), 0);
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, 220f, 0.02f, Envelope.Percussive(0.2f), level: 0.2f), 0);
        return Synth.Normalize(buf, 0.45f);
    });
}
