/*
 * Synthesises the game's two sound effects in code: each method renders a few short voices, mixes
 * them into one buffer at staggered start frames and normalises the result. SynthCache looks the
 * clip up by its key, so the two keys must differ.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.TestTube;

/// <summary>The test-tube sounds: a tube slipping out of the rack with a glassy ting, and a tube grabbed by the hand.</summary>
public static class TestTubeSounds
{
    public static AudioClip Drop() => SynthCache.Shared.Get("testtube.drop", () =>
    {
        var ting = FmBell.Render(2093f, 0.35f, 3.5f, 2.5f);
        var slip = Synth.Sweep(Waveform.Sine, 1400f, 500f, 0.2f, Envelope.Percussive(0.2f), level: 0.3f);
        var buf = new float[Synth.Frames(0.4f)];
        Synth.MixInto(buf, ting, 0, 0.6f);
        // The sweep starts 0.03 s after the bell, so the ting is heard first.
        Synth.MixInto(buf, slip, Synth.Frames(0.03f));
        return Synth.Normalize(buf, 0.4f);
    });

    public static AudioClip Catch() => SynthCache.Shared.Get("testtube.catch", () =>
    {
        var grab = DrumVoices.Tom(180f, 0.08f);
        var clink = FmBell.Render(1568f, 0.25f, 2.8f, 1.5f);
        var up = Synth.Tone(Waveform.Triangle, 1318.5f, 0.08f, Envelope.Percussive(0.14f), level: 0.4f);
        var buf = new float[Synth.Frames(0.35f)];
        Synth.MixInto(buf, grab, 0);
        Synth.MixInto(buf, clink, Synth.Frames(0.02f), 0.5f);
        Synth.MixInto(buf, up, Synth.Frames(0.08f));
        return Synth.Normalize(buf, 0.45f);
    });
}
