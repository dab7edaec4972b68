/*
 * Synthesises the draw-line effects in code and hands them out as an array, with each clip built
 * by a function registered under its own cache key.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.DrawLine;

/// <summary>The draw-line effect sounds, by number: 0 the ink pours (a run of rising glugs), 1 the finger is grabbed (a soft pen click).</summary>
public static class DrawLineSounds
{
    /// <summary>
    /// These numbers are positions in the array from All, so reordering that array means changing
    /// them too.
    /// </summary>
    public const int Pour = 0;
    public const int Grab = 1;

    public static AudioClip[] All() => [PourClip(), GrabClip()];

    public static AudioClip PourClip() => SynthCache.Shared.Get("drawline.pour", () =>
    {
        var buf = new float[Synth.Frames(0.9f)];
        for (var i = 0; i < 7; i++)
        {
            // Each glug starts higher than the last, from 260 up to 530 Hz; the seventh begins at
            // 0.69 s, inside the 0.9 s buffer.
            var glug = Synth.Sweep(Waveform.Sine, 260f + (i * 45f), 520f + (i * 60f), 0.09f, Envelope.Percussive(0.11f), level: 0.4f);
            Synth.MixInto(buf, glug, Synth.Frames(i * 0.115f));
        }
        return Synth.Normalize(buf, 0.4f);
    });

    public static AudioClip GrabClip() => SynthCache.Shared.Get("drawline.grab", () =>
    {
        var click = Synth.Tone(Waveform.Triangle, 1800f, 0.01f, Envelope.Percussive(0.04f), level: 0.3f);
        var body = Synth.Sweep(Waveform.Sine, 700f, 420f, 0.05f, Envelope.Percussive(0.06f), level: 0.35f);
        var buf = new float[Synth.Frames(0.1f)];
        Synth.MixInto(buf, click, 0);
        Synth.MixInto(buf, body, 0);
        return Synth.Normalize(buf, 0.35f);
    });
}
