using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The spinner's sound, by number: 0 the spinning loop (a bearing's whirr with soft ticks, one second that repeats seamlessly).</summary>
public static class SpinnerSounds
{
    public static AudioClip[] All() => [Whirr()];

    public static AudioClip Whirr() => SynthCache.Shared.Get("spinner.whirr", () =>
    {
        var buf = new float[Synth.Frames(1f)];
        var hum = Synth.Tone(Waveform.Triangle, 220f, 1f, new Envelope(0.001f, 0f, 1f, 0.001f), level: 0.25f);
        var overtone = Synth.Tone(Waveform.Sine, 660f, 1f, new Envelope(0.001f, 0f, 1f, 0.001f), level: 0.1f);
        Synth.MixInto(buf, hum, 0, 1f, wrap: true);
        Synth.MixInto(buf, overtone, 0, 1f, wrap: true);
        for (var i = 0; i < 20; i++) Synth.MixInto(buf, DrumVoices.Rim(0.01f), Synth.Frames(i * 0.05f), 0.15f, wrap: true);
        return Synth.Normalize(buf, 0.4f);
    });
}
