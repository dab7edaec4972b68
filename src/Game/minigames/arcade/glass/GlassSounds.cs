/*
 * Synthesizes the bridge's own sounds and gathers them with two borrowed from RunnerSounds.
 * Callers pick a clip by its position in All, so reordering that array changes which sound plays.
 * Each own clip is fetched from SynthCache under its own key.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The glass bridge's effect sounds, by number: 0 jump, 1 glass breaks, 2 reveal tick, 3 time-out shot, 4 splash.</summary>
public static class GlassSounds
{
    public static AudioClip[] All() => [RunnerSounds.Jump(), Break(), Tick(), RunnerSounds.Shot(), Splash()];

    public static AudioClip Break() => SynthCache.Shared.Get("glass.break", () =>
    {
        var buf = new float[Synth.Frames(0.9f)];
        Synth.MixInto(buf, RunnerSounds.Burst(0.5f, 17, 9000f, 0.09f), 0);
        ulong seed = 5;
        float[] pitches = [2637f, 3520f, 3136f, 4186f, 2960f, 3729f];
        for (var k = 0; k < pitches.Length; k++)
        {
            seed = (seed * 6364136223846793005UL) + 1442695040888963407UL;
            // The top five bits of the seed give 0 to 31, a delay of up to 0.124 s. That exceeds
            // the 0.06 s step, so neighbouring chimes may swap order, yet the fixed seed repeats
            // the same pattern.
            var at = Synth.Frames(0.02f + (k * 0.06f) + ((seed >> 59) * 0.004f));
            Synth.MixInto(buf, Synth.Tone(Waveform.Sine, pitches[k], 0.01f, Envelope.Percussive(0.25f), level: 0.3f), at);
        }
        return Synth.Normalize(buf, 0.55f);
    });

    public static AudioClip Tick() => SynthCache.Shared.Get("glass.tick", () =>
        Synth.Normalize(FmBell.Render(1568f, 0.4f, 2f, 2f), 0.4f));

    public static AudioClip Splash() => SynthCache.Shared.Get("glass.splash", () =>
    {
        var buf = new float[Synth.Frames(0.8f)];
        Synth.MixInto(buf, RunnerSounds.Burst(0.8f, 29, 1400f, 0.22f), 0);
        Synth.MixInto(buf, Synth.Sweep(Waveform.Sine, 180f, 60f, 0.3f, Envelope.Percussive(0.28f)), 0, 0.7f);
        return Synth.Normalize(buf, 0.55f);
    });
}
