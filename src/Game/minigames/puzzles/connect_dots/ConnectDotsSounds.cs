/*
 * Synthesizes the two effect clips and keeps each in the shared cache under its own key. The array
 * order in All is the sound number, so the entries must not be swapped.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The game's effect sounds, by number: 0 a pair linked (a bright two-note chime), 1 a line lost (a low buzz).</summary>
public static class ConnectDotsSounds
{
    public static AudioClip[] All() => [Linked(), Lost()];

    public static AudioClip Linked() => SynthCache.Shared.Get("connectdots.linked", () =>
    {
        var low = Synth.Sweep(Waveform.Sine, 880f, 880f, 0.12f, Envelope.Percussive(0.14f));
        var high = Synth.Sweep(Waveform.Sine, 1320f, 1320f, 0.18f, Envelope.Percussive(0.2f));
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, low, 0);
        // The second note starts at 0.08 seconds, while the first still has 0.04 to run, and ends
        // at 0.26, inside the 0.3-second buffer.
        Synth.MixInto(buf, high, Synth.Frames(0.08f));
        return Synth.Normalize(buf, 0.4f);
    });

    public static AudioClip Lost() => SynthCache.Shared.Get("connectdots.lost", () =>
    {
        var buzz = Synth.Sweep(Waveform.Square, 180f, 110f, 0.22f, Envelope.Percussive(0.24f), brightness: 1400f);
        var buf = new float[Synth.Frames(0.26f)];
        Synth.MixInto(buf, buzz, 0);
        return Synth.Normalize(buf, 0.35f);
    });
}
