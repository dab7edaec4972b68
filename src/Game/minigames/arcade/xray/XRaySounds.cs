/*
 * Synthesizes the x-ray game's scan sound from three layers and gets it through the shared cache
 * under the key "xray.scan". All puts it in an array whose index is the sound's number.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The x-ray game's effect sounds, by number: 0 the scan begins (a bright electronic rise with a hum).</summary>
public static class XRaySounds
{
    public static AudioClip[] All() => [ScanBegins()];

    public static AudioClip ScanBegins() => SynthCache.Shared.Get("xray.scan", () =>
    {
        var rise = Synth.Sweep(Waveform.Square, 380f, 1500f, 0.22f, new Envelope(0.005f, 0.1f, 0.6f, 0.08f), brightness: 3000f, level: 0.3f);
        var hum = Synth.Tone(Waveform.Sine, 110f, 0.25f, new Envelope(0.01f, 0.1f, 0.7f, 0.1f), level: 0.4f);
        var blip = Synth.Tone(Waveform.Sine, 1760f, 0.04f, Envelope.Percussive(0.06f), level: 0.35f);
        var buf = new float[Synth.Frames(0.4f)];
        Synth.MixInto(buf, rise, 0);
        Synth.MixInto(buf, hum, 0);
        // The blip enters at 0.25 s, after the 0.22 s sweep, inside the 0.4 s buffer.
        Synth.MixInto(buf, blip, Synth.Frames(0.25f));
        return Synth.Normalize(buf, 0.4f);
    });
}
