/*
 * Synthesises the push game's three short effects and hands them out through SynthCache, each
 * under its own key. A recipe mixes its voices into a buffer of fixed length and normalises last,
 * so the final level does not depend on how loud the voices add up.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The push game's effect sounds, by number: 0 the kick, 1 a fish eaten, 2 the spring let go.</summary>
public static class PushSounds
{
    public static AudioClip[] All() => [Kick(), Eat(), Release()];

    public static AudioClip Kick() => SynthCache.Shared.Get("push.kick", () =>
    {
        var buf = new float[Synth.Frames(0.2f)];
        Synth.MixInto(buf, DrumVoices.Kick(70f, 0.18f), 0);
        Synth.MixInto(buf, DrumVoices.Rim(0.03f), 0, 0.5f);
        return Synth.Normalize(buf, 0.5f);
    });

    public static AudioClip Eat() => SynthCache.Shared.Get("push.eat", () =>
    {
        var buf = new float[Synth.Frames(0.2f)];
        Synth.MixInto(buf, Synth.Sweep(Waveform.Square, 520f, 1040f, 0.08f, Envelope.Percussive(0.1f), brightness: 4000f, level: 0.35f), 0);
        // The tone enters where the 0.08 s sweep stops and lasts 0.05 s, ending at 0.13 s, inside
        // the 0.2 s buffer.
        Synth.MixInto(buf, Synth.Tone(Waveform.Sine, 1320f, 0.05f, Envelope.Percussive(0.08f), level: 0.3f), Synth.Frames(0.08f));
        return Synth.Normalize(buf, 0.4f);
    });

    public static AudioClip Release() => SynthCache.Shared.Get("push.release", () =>
    {
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, Synth.Sweep(Waveform.Triangle, 180f, 720f, 0.22f, Envelope.Percussive(0.26f), level: 0.45f), 0);
        return Synth.Normalize(buf, 0.45f);
    });
}
