/*
 * Synthesises the two effect clips and fetches them through the shared cache by key. The array
 * position in All is the number ZombieMove passes to PlayFxSound, so reordering it swaps the
 * sounds.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.CatvsZombie;

/// <summary>The cat-vs-zombie effect sounds, by number: 0 a candy splats on the zombie, 1 the cat's dying meow.</summary>
public static class CatvsZombieSounds
{
    public static AudioClip[] All() => [Hit(), CatDies()];

    public static AudioClip Hit() => SynthCache.Shared.Get("catzombie.hit", () =>
    {
        var splat = DrumVoices.Snare(21, 240f, 0.08f);
        var pop = Synth.Sweep(Waveform.Sine, 900f, 260f, 0.08f, Envelope.Percussive(0.08f));
        var buf = new float[Synth.Frames(0.16f)];
        Synth.MixInto(buf, splat, 0, 0.5f);
        Synth.MixInto(buf, pop, 0);
        // Levelling comes last because the splat, at half gain, and the pop overlap from frame 0.
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip CatDies() => SynthCache.Shared.Get("catzombie.catdies", () =>
    {
        var meow = FormantVoice.Sing(720f, 330f, Vowel.I, Vowel.O, 0.55f, new Envelope(0.03f, 0.2f, 0.7f, 0.25f), 31, 0.6f);
        return Synth.Normalize(meow, 0.5f);
    });
}
