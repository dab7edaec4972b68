using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The runner games' common effects: the guard's shot, the runner's jump, and a noise burst both shape further.</summary>
public static class RunnerSounds
{
    public static AudioClip Shot() => SynthCache.Shared.Get("runner.shot", () =>
    {
        var crack = Burst(0.35f, 61, 5200f, 0.06f);
        var boom = DrumVoices.Kick(70f, 0.3f, 1.4f);
        var buf = new float[Synth.Frames(0.45f)];
        Synth.MixInto(buf, crack, 0);
        Synth.MixInto(buf, boom, 0, 0.8f);
        return Synth.Normalize(buf, 0.6f);
    });

    public static AudioClip Jump() => SynthCache.Shared.Get("runner.jump", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Square, 260f, 720f, 0.18f, Envelope.Percussive(0.16f), brightness: 2600f), 0.4f));

    /// <summary>Noise through a low-pass at <paramref name="cutoff"/>, decaying over <paramref name="decay"/> seconds.</summary>
    public static float[] Burst(float seconds, ulong seed, float cutoff, float decay)
    {
        var noise = new Noise(seed);
        var filter = new OnePoleFilter(cutoff);
        var buf = new float[Synth.Frames(seconds)];
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            buf[i] = filter.LowPass(noise.Next()) * MathF.Exp(-t / decay);
        }
        return buf;
    }
}
