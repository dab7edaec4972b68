using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.Keyboard;

/// <summary>The keyboard's effect sounds, by number: 0 a key's tick, 1 a function key's deeper clack, 2 the space bar's soft thud.</summary>
public static class KeyboardSounds
{
    public static AudioClip[] All() => [Key(), FunctionKey(), Space()];

    public static AudioClip Key() => SynthCache.Shared.Get("keyboard.key", () =>
        Synth.Normalize(Synth.Tone(Waveform.Triangle, 2100f, 0.004f, Envelope.Percussive(0.025f), brightness: 6000f), 0.35f));

    public static AudioClip FunctionKey() => SynthCache.Shared.Get("keyboard.function", () =>
    {
        var buf = new float[Synth.Frames(0.08f)];
        Synth.MixInto(buf, DrumVoices.Rim(0.03f), 0, 0.7f);
        Synth.MixInto(buf, Synth.Tone(Waveform.Sine, 900f, 0.004f, Envelope.Percussive(0.04f)), 0);
        return Synth.Normalize(buf, 0.35f);
    });

    public static AudioClip Space() => SynthCache.Shared.Get("keyboard.space", () =>
        Synth.Normalize(DrumVoices.Tom(320f, 0.05f), 0.35f));
}
