using Engine.Audio;
using Engine.Audio.Synthesis;

/// <summary>
/// The eight notes the ball rings, do to the high do of C major: soft organ tones one second long,
/// tuned to whole hertz so each second holds whole cycles and the loop has no seam.
/// </summary>
public static class DoReMiNotes
{
    public const int Count = 8;

    /// <summary>C5 up the major scale to C6, in whole hertz.</summary>
    public static readonly int[] Hertz = [523, 587, 659, 698, 784, 880, 988, 1047];

    public static AudioClip Clip(int index) =>
        SynthCache.Shared.Get("doremi_note_" + Hertz[index], () => Render(Hertz[index]));

    public static AudioClip[] All()
    {
        var clips = new AudioClip[Count];
        for (var i = 0; i < Count; i++) clips[i] = Clip(i);
        return clips;
    }

    public static float[] Render(int hertz)
    {
        var n = Synth.SampleRate;
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / n;
            var w = 2 * Math.PI * hertz * t;
            // A slow five-times-a-second shimmer, also whole cycles per second.
            var tremolo = 0.9 + (0.1 * Math.Sin(2 * Math.PI * 5 * t));
            samples[i] = (float)(0.3 * tremolo * (Math.Sin(w) + (0.3 * Math.Sin(2 * w)) + (0.12 * Math.Sin(3 * w))));
        }
        return samples;
    }
}
