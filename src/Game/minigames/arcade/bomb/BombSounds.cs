using Engine.Audio;
using Engine.Audio.Synthesis;

namespace LevelBomb;

/// <summary>The bomb game's sounds: the explosion (a deep boom under a burst of noise) and the pass (a quick whoosh with a catch).</summary>
public static class BombSounds
{
    public static AudioClip Bomb() => SynthCache.Shared.Get("bomb.explode", () =>
    {
        var boom = DrumVoices.Kick(46f, 0.7f, 1.4f);
        var crash = DrumVoices.Crash(17, 0.9f);
        var rumble = DrumVoices.Tom(70f, 0.6f);
        var buf = new float[Synth.Frames(1f)];
        Synth.MixInto(buf, boom, 0);
        Synth.MixInto(buf, crash, 0, 0.8f);
        Synth.MixInto(buf, rumble, Synth.Frames(0.03f), 0.7f);
        return Synth.Normalize(buf, 0.7f);
    });

    public static AudioClip Take() => SynthCache.Shared.Get("bomb.take", () =>
    {
        var whoosh = DrumVoices.Shaker(23, 0.14f);
        var swing = Synth.Sweep(Waveform.Sine, 300f, 700f, 0.12f, Envelope.Percussive(0.12f), level: 0.25f);
        var catchIt = DrumVoices.Tom(260f, 0.08f);
        var buf = new float[Synth.Frames(0.26f)];
        Synth.MixInto(buf, whoosh, 0, 0.6f);
        Synth.MixInto(buf, swing, 0);
        Synth.MixInto(buf, catchIt, Synth.Frames(0.16f), 0.8f);
        return Synth.Normalize(buf, 0.45f);
    });
}
