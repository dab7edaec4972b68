/*
 * Synthesizes the three effects from sweeps and a drum voice, mixing layered ones into a buffer
 * before levelling them. Each clip is requested from the shared cache under its own key, so two
 * sounds must not share a key.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.StrikingTiger;

/// <summary>The climb's sounds by number: 0 a bright score chime, 1 the crash, 2 the jump's spring.</summary>
public static class TigerSounds
{
    /// <summary>
    /// Callers pick a sound by its position here, so reordering changes what they play.
    /// </summary>
    public static AudioClip[] All() => [Score(), Crash(), Jump()];

    public static AudioClip Score() => SynthCache.Shared.Get("tiger.score", () =>
    {
        var a = Synth.Sweep(Waveform.Sine, 1320f, 1320f, 0.09f, Envelope.Percussive(0.1f), level: 0.5f);
        var b = Synth.Sweep(Waveform.Sine, 1760f, 1760f, 0.16f, Envelope.Percussive(0.18f), level: 0.5f);
        var buf = new float[Synth.Frames(0.26f)];
        Synth.MixInto(buf, a, 0);
        // Starts 0.02 s before the first note ends, so the two overlap; it finishes at 0.23 s,
        // inside the 0.26 s buffer.
        Synth.MixInto(buf, b, Synth.Frames(0.07f));
        return Synth.Normalize(buf, 0.4f);
    });

    public static AudioClip Crash() => SynthCache.Shared.Get("tiger.crash", () =>
    {
        var thud = DrumVoices.Tom(90f, 0.22f);
        var yelp = Synth.Sweep(Waveform.Saw, 900f, 300f, 0.25f, Envelope.Percussive(0.27f), brightness: 2400f, level: 0.35f);
        var buf = new float[Synth.Frames(0.34f)];
        Synth.MixInto(buf, thud, 0);
        Synth.MixInto(buf, yelp, Synth.Frames(0.02f));
        return Synth.Normalize(buf, 0.5f);
    });

    public static AudioClip Jump() => SynthCache.Shared.Get("tiger.jump", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Triangle, 320f, 760f, 0.12f, Envelope.Percussive(0.13f), level: 0.5f), 0.35f));
}
