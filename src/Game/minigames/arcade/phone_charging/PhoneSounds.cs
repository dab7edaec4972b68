/*
 * Synthesises the phone game's five clips in code instead of loading recordings. Each method asks
 * the shared SynthCache for a clip by key and passes the lambda that renders it, so a new clip
 * needs a key of its own. PhoneScene hands the results to SoundManager.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.Phone;

/// <summary>The phone game's clips: a rising battery-full chime, the click of a plug going in and the softer one of it coming out.</summary>
public static class PhoneSounds
{
    public static AudioClip BatteryFull() => SynthCache.Shared.Get("phone.full", () =>
    {
        var buf = new float[Synth.Frames(0.45f)];
        float[] notes = [784f, 988f, 1319f];
        // Notes start at 0, 0.09 and 0.18 s and last 0.18 s, so neighbours overlap by half; the
        // last ends at 0.36 s, inside the 0.45 s buffer.
        for (var i = 0; i < notes.Length; i++)
            Synth.MixInto(buf, Synth.Tone(Waveform.Sine, notes[i], 0.18f, Envelope.Percussive(0.2f), level: 0.5f), Synth.Frames(i * 0.09f));
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip PlugIn() => SynthCache.Shared.Get("phone.plugin", () =>
    {
        var buf = new float[Synth.Frames(0.12f)];
        Synth.MixInto(buf, DrumVoices.Rim(0.04f), 0);
        Synth.MixInto(buf, Synth.Sweep(Waveform.Sine, 300f, 900f, 0.06f, Envelope.Percussive(0.07f), level: 0.4f), Synth.Frames(0.01f));
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip PlugOut() => SynthCache.Shared.Get("phone.plugout", () =>
    {
        var buf = new float[Synth.Frames(0.12f)];
        Synth.MixInto(buf, DrumVoices.Rim(0.03f), 0, 0.6f);
        // Falls in pitch where PlugIn rises, and is normalised to 0.35 instead of 0.45.
        Synth.MixInto(buf, Synth.Sweep(Waveform.Sine, 700f, 250f, 0.07f, Envelope.Percussive(0.08f), level: 0.35f), 0);
        return Synth.Normalize(buf, 0.35f);
    });

    public static AudioClip Win() => SynthCache.Shared.Get("phone.win", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Triangle, 523f, 1046f, 0.3f, Envelope.Percussive(0.3f)), 0.4f));

    public static AudioClip Lose() => SynthCache.Shared.Get("phone.lose", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Triangle, 440f, 180f, 0.35f, Envelope.Percussive(0.35f)), 0.4f));
}
