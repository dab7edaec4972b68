/*
 * Supplies the chicken games' audio clips, either from shared recipes or by rendering samples in a
 * lambda handed to the shared cache under a text key. The key is what identifies a cached sound,
 * so each new effect needs one of its own. The two cries take their pitch from the skin's number
 * through PitchOf, and PerSkin gathers them into arrays that callers index by that same number.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The effect clips of the chicken games and each skin's two cries, synthesised once with fixed seeds.</summary>
public static class ChickenSounds
{
    private static SynthCache Cache => SynthCache.Shared;

    public static AudioClip WaterSplash() => Cache.Get("chicken.water", () => Noisy(0.45f, 900f, 0.5f, 11));
    public static AudioClip LandGround() => Cache.Get("chicken.land", () => Synth.Normalize(DrumVoices.Kick(70f, 0.18f, 0.6f), 0.4f));
    public static AudioClip Finish() => SoundRecipes.WinJingle();
    public static AudioClip BridgeBreak() => Cache.Get("chicken.break", () => Synth.Normalize(DrumVoices.Snare(21, 140f, 0.3f), 0.45f));
    public static AudioClip PiranhaBite() => Cache.Get("chicken.bite", () => Synth.Normalize(DrumVoices.Rim(0.06f), 0.45f));
    public static AudioClip WaterDropShort() => Cache.Get("chicken.drop", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Sine, 1400f, 500f, 0.08f, Envelope.Percussive(0.1f)), 0.4f));
    public static AudioClip PumpkinBreak() => Cache.Get("chicken.pumpkin", () => Synth.Normalize(DrumVoices.Tom(95f, 0.3f), 0.45f));
    public static AudioClip GetBubble() => Cache.Get("chicken.bubble", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Sine, 400f, 1200f, 0.18f, Envelope.Percussive(0.2f)), 0.4f));
    public static AudioClip GetLifeboay() => SoundRecipes.Coin();
    public static AudioClip PopBubble() => SoundRecipes.Pop();
    public static AudioClip JumpJelly() => Cache.Get("chicken.jelly", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Triangle, 200f, 700f, 0.25f, Envelope.Percussive(0.25f)), 0.4f));
    public static AudioClip CrabDie() => Cache.Get("chicken.crabdie", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Square, 700f, 150f, 0.3f, Envelope.Percussive(0.3f), 3000f), 0.35f));
    public static AudioClip CrabBite() => Cache.Get("chicken.crabbite", () => Synth.Normalize(DrumVoices.Clap(31, 0.12f), 0.4f));

    /// <summary>The skin's cry as it falls: a long sliding squawk, pitched per skin.</summary>
    public static AudioClip DieCry(TypeSkin skin) => SoundRecipes.Cry(PitchOf(skin) * 0.8f, (ulong)(40 + (int)skin));

    /// <summary>The skin's short cluck as it jumps.</summary>
    public static AudioClip TapCry(TypeSkin skin) => Cache.Get($"chicken.tap.{(int)skin}", () =>
        FormantVoice.Sing(PitchOf(skin) * 1.3f, PitchOf(skin), Vowel.A, Vowel.O, 0.1f, new Envelope(0.005f, 0.05f, 0.7f, 0.05f), (ulong)(60 + (int)skin), 0.5f));

    public static AudioClip[] DieCries() => PerSkin(DieCry);

    public static AudioClip[] TapCries() => PerSkin(TapCry);

    private static AudioClip[] PerSkin(Func<TypeSkin, AudioClip> make)
    {
        var skins = Enum.GetValues<TypeSkin>();
        var clips = new AudioClip[skins.Length];
        // The enum value is the array index, so TypeSkin must run from 0 without gaps; a value at
        // or above the count would throw here.
        foreach (var skin in skins) clips[(int)skin] = make(skin);
        return clips;
    }

    /// <summary>
    /// Multiplying before the remainder scatters neighbouring skins over 380 to 679 for
    /// non-negative values: skin 1 gives 417, skin 8 gives 676, and skin 9 wraps round to 413.
    /// </summary>
    private static float PitchOf(TypeSkin skin) => 380f + ((int)skin * 37 % 300);

    private static float[] Noisy(float seconds, float cutoff, float level, ulong seed)
    {
        var source = new Noise(seed, NoiseColor.Pink);
        var env = Envelope.Percussive(seconds);
        // The buffer lasts half as long again as the time given to the envelope, so the splash's
        // 0.45 s fills 0.675 s.
        var samples = new float[Synth.Frames(seconds * 1.5f)];
        var low = 0f;
        // The smoothing factor is about 2π times cutoff over sample rate; capping it at 1 keeps a
        // high cutoff from overshooting the input.
        var k = MathF.Min(1f, cutoff / Synth.SampleRate * 6.28f);
        for (var i = 0; i < samples.Length; i++)
        {
            // A one-pole low-pass: each sample moves the running value a fraction k towards the
            // new noise, which dulls the hiss above the cutoff.
            low += (source.Next() - low) * k;
            samples[i] = low * env.ValueAt(i / (float)Synth.SampleRate, 0f);
        }
        return Synth.Normalize(samples, level);
    }
}
