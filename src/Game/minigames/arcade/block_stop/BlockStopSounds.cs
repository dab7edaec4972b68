using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.Minecraft;

/// <summary>The block-stop sounds: one cry per skin (a bleat pitched to the animal) and the block knock.</summary>
public static class BlockStopSounds
{
    public static AudioClip[] Pushes(int skins)
    {
        var clips = new AudioClip[skins];
        for (var i = 0; i < skins; i++) clips[i] = Push(i);
        return clips;
    }

    public static AudioClip Push(int skin) => SynthCache.Shared.Get("blockstop.push" + skin, () =>
    {
        var low = 260f + (skin * 38f);
        var buf = new float[Synth.Frames(0.42f)];
        // A wavering cry: three quick steps down, like a bleat.
        for (var k = 0; k < 3; k++)
        {
            var step = Synth.Sweep(Waveform.Saw, low * (1.25f - (k * 0.08f)), low * (1.1f - (k * 0.08f)), 0.13f, Envelope.Percussive(0.14f), brightness: 1800f + (skin * 120f), level: 0.4f);
            Synth.MixInto(buf, step, Synth.Frames(k * 0.11f));
        }
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip Touch() => SynthCache.Shared.Get("blockstop.touch", () =>
    {
        var knock = DrumVoices.Tom(180f, 0.09f);
        var clack = DrumVoices.Rim(0.03f);
        var buf = new float[Synth.Frames(0.14f)];
        Synth.MixInto(buf, knock, 0);
        Synth.MixInto(buf, clack, 0, 0.8f);
        return Synth.Normalize(buf, 0.5f);
    });
}
