using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The chop-screw effect sounds, by number: 0 the hammer drives a nail (a steel clang over a wooden knock).</summary>
public static class ChopScrewSounds
{
    public static AudioClip[] All() => [NailStruck()];

    public static AudioClip NailStruck() => SynthCache.Shared.Get("chopscrew.nail", () =>
    {
        var knock = DrumVoices.Tom(150f, 0.1f);
        var clang = Synth.Tone(Waveform.Square, 1760f, 0.02f, Envelope.Percussive(0.22f), brightness: 5000f, level: 0.18f);
        var ring = Synth.Tone(Waveform.Triangle, 2637f, 0.02f, Envelope.Percussive(0.3f), level: 0.2f);
        var buf = new float[Synth.Frames(0.35f)];
        Synth.MixInto(buf, knock, 0);
        Synth.MixInto(buf, clang, 0);
        Synth.MixInto(buf, ring, 0);
        Synth.MixInto(buf, DrumVoices.Rim(0.03f), 0, 0.7f);
        return Synth.Normalize(buf, 0.55f);
    });
}
