/*
 * Synthesizes the gun game's effects and returns them as one array for the scene kit. The
 * constants are positions in that array, so All must list its clips in the same order as their
 * numbers. Shot and Click build the clips through the shared cache, under a key that has to differ
 * for each sound.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen;

/// <summary>The gun bang effect sounds, by number: 0 a rifle shot, 1 the magazine clicking in, 2 the magazine coming out, 3 a pistol shot.</summary>
public static class GunSounds
{
    public const int RifleShot = 0;
    public const int Reload = 1;
    public const int MagazineOut = 2;
    public const int PistolShot = 3;

    public static AudioClip[] All() => [Shot("gun.rifle", 60f, 0.22f, 11), Click("gun.reload", 1900f, 2), Click("gun.out", 1200f, 1), Shot("gun.pistol", 85f, 0.16f, 13)];

    private static AudioClip Shot(string key, float pitch, float decay, ulong seed) => SynthCache.Shared.Get(key, () =>
    {
        var blast = DrumVoices.Snare(seed, 240f, decay);
        var thump = DrumVoices.Kick(pitch, decay * 1.2f, 1.5f);
        var crack = DrumVoices.Clap(seed + 1, decay * 0.5f);
        // The extra 0.2 s leaves room for the thump, which gets 1.2 times the decay: 0.264 s
        // inside the rifle's 0.42 s buffer.
        var buf = new float[Synth.Frames(decay + 0.2f)];
        Synth.MixInto(buf, thump, 0);
        Synth.MixInto(buf, blast, 0, 0.9f);
        Synth.MixInto(buf, crack, 0, 0.6f);
        return Synth.Normalize(buf, 0.6f);
    });

    private static AudioClip Click(string key, float ring, int clicks) => SynthCache.Shared.Get(key, () =>
    {
        var buf = new float[Synth.Frames(0.25f)];
        // Clicks start 0.09 s apart and ring 300 higher each time: the reload has 1900 at 0 s and
        // 2200 at 0.09 s.
        for (var i = 0; i < clicks; i++)
        {
            Synth.MixInto(buf, DrumVoices.Rim(0.03f), Synth.Frames(i * 0.09f));
            Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, ring + (i * 300f), 0.01f, Envelope.Percussive(0.05f), level: 0.3f), Synth.Frames(i * 0.09f));
        }
        return Synth.Normalize(buf, 0.45f);
    });
}
