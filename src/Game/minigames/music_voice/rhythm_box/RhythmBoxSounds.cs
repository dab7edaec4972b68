/*
 * Renders marimba-like notes by mixing a sine tone with a quieter bell, and keeps them in the
 * shared cache by pitch and length.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Dravune.Game1;

/// <summary>The rhythm box's voice: a soft marimba, one clip per pitch and length, made once per process.</summary>
public static class RhythmBoxSounds
{
    public static AudioClip Note(int note, float seconds)
    {
        // The length is rounded before both key and rendering, so 0.333 and 0.334 seconds share
        // one 0.33 clip.
        var length = MathF.Round(seconds, 2);
        return SynthCache.Shared.Get($"rhythmbox.{note}.{length:0.00}", () => Render(note, length));
    }

    private static float[] Render(int note, float seconds)
    {
        var hz = Notes.Frequency(note);
        var frames = Synth.Frames(seconds);
        var body = Synth.Tone(Waveform.Sine, hz, 0.02f, Envelope.Percussive(Math.Min(0.9f, seconds * 0.9f)), level: 0.6f);
        var bar = FmBell.Render(hz, Math.Min(seconds, 1.2f), 4f, 1.2f);
        var buf = new float[frames];
        // Both layers are cut to the buffer's length.
        Synth.MixInto(buf, body.AsSpan(0, Math.Min(body.Length, frames)), 0);
        Synth.MixInto(buf, bar.AsSpan(0, Math.Min(bar.Length, frames)), 0, 0.35f);
        return Synth.Normalize(Synth.FadeEdges(buf, 0.001f, 0.03f), 0.45f);
    }
}
