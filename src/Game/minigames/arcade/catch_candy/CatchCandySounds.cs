using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The catch-candy effect sounds, by number: 0 a good catch (a sparkling two-note chime), 1 a wrong catch or the time-out (a low buzz), 2 the ready cue (a soft bell).</summary>
public static class CatchCandySounds
{
    public static AudioClip[] All() => [Good(), Wrong(), Ready()];

    public static AudioClip Good() => SynthCache.Shared.Get("catchcandy.good", () =>
    {
        var low = Synth.Tone(Waveform.Triangle, 1046.5f, 0.1f, Envelope.Percussive(0.14f));
        var high = Synth.Tone(Waveform.Sine, 1568f, 0.12f, Envelope.Percussive(0.2f));
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, low, 0);
        Synth.MixInto(buf, high, Synth.Frames(0.07f));
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip Wrong() => SynthCache.Shared.Get("catchcandy.wrong", () =>
    {
        var buzz = Synth.Sweep(Waveform.Square, 220f, 110f, 0.35f, Envelope.Percussive(0.4f), brightness: 1800f);
        var buf = new float[Synth.Frames(0.45f)];
        Synth.MixInto(buf, buzz, 0);
        return Synth.Normalize(buf, 0.4f);
    });

    public static AudioClip Ready() => SynthCache.Shared.Get("catchcandy.ready", () =>
    {
        var bell = Synth.Tone(Waveform.Sine, 880f, 0.3f, Envelope.Percussive(0.5f));
        var buf = new float[Synth.Frames(0.55f)];
        Synth.MixInto(buf, bell, 0);
        return Synth.Normalize(buf, 0.35f);
    });
}
