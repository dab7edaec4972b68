using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>
/// The framework's own short sounds, all in C major like the engine's interface sounds so they sit
/// over either lobby tune. Each is rendered once with a fixed seed and cached.
/// </summary>
public static class SharedSoundRecipes
{
    public const int CheerCount = 3;

    private static SynthCache Cache => SynthCache.Shared;

    public static AudioClip ButtonClick() => SoundRecipes.Click();

    public static AudioClip Reward() => SoundRecipes.Coin();

    public static AudioClip Win() => SoundRecipes.WinJingle();

    public static AudioClip Lose() => SoundRecipes.LoseJingle();

    /// <summary>Five seconds left: a tick on each second, the last one higher and longer.</summary>
    public static AudioClip FiveSecondsLeft() => Cache.Get("framework.countdown5", () =>
    {
        var buf = new float[Synth.Frames(5f)];
        for (var i = 0; i < 5; i++)
        {
            var last = i == 4;
            var tick = Synth.Tone(Waveform.Sine, Notes.Frequency(last ? 84 : 79), last ? 0.3f : 0.08f, new Envelope(0.002f, 0.08f, 0.4f, 0.1f));
            var knock = Synth.Tone(Waveform.Triangle, Notes.Frequency(last ? 72 : 67), 0.03f, Envelope.Percussive(0.05f));
            Synth.MixInto(buf, tick, Synth.Frames(i), 0.8f);
            Synth.MixInto(buf, knock, Synth.Frames(i), 0.5f);
        }
        return Synth.Normalize(Synth.FadeEdges(buf), 0.45f);
    });

    /// <summary>The win emoji's cheers: a rising "yay" over a sparkle, each a little different.</summary>
    public static AudioClip Cheer(int index) => Cache.Get("framework.cheer." + index, () => RenderCheer(Math.Clamp(index, 0, CheerCount - 1)));

    private static float[] RenderCheer(int index)
    {
        // C, E and G as the voice's landing note, so the three cheers form a chord between them.
        int[] landing = [72, 76, 79];
        var to = Notes.Frequency(landing[index]);
        var voice = FormantVoice.Sing(to * 0.75f, to, Vowel.A, Vowel.E, 0.38f, new Envelope(0.02f, 0.1f, 0.8f, 0.15f), (ulong)(40 + index), 1.1f);
        var buf = new float[voice.Length + Synth.Frames(0.3f)];
        Synth.MixInto(buf, voice, 0);
        int[] sparkle = [84, 88, 91, 96];
        for (var i = 0; i < sparkle.Length; i++)
            Synth.MixInto(buf, FmBell.Render(Notes.Frequency(sparkle[(i + index) % sparkle.Length]), 0.35f, 2f, 1.2f), Synth.Frames(0.1f + 0.06f * i), 0.25f);
        return Synth.Normalize(Synth.FadeEdges(buf), 0.5f);
    }
}
