/*
 * Sums one group's voices, then applies the group's pitch shift and gain and adds the result to
 * its parent. For each block the mixer clears the buses, mixes voices into Left and Right, and
 * calls ProcessInto on children before parents, so a parent's sum is complete when its turn comes.
 * Volume, Mute and PitchRatio change only between blocks, through commands.
 */
namespace Engine.Audio.Mixing;

/// <summary>A group's summing buffer and effect chain, owned by the mixer thread once added.</summary>
internal sealed class MixerBus
{
    public readonly float[] Left;
    public readonly float[] Right;
    public readonly PitchShifter Shifter;
    public readonly int Parent;
    public float Volume = 1f;
    public bool Mute;
    public float PitchRatio = 1f;
    private float gain = 1f;

    public MixerBus(int parent, int sampleRate, int maxBlock)
    {
        Parent = parent;
        Left = new float[maxBlock];
        Right = new float[maxBlock];
        Shifter = new PitchShifter(sampleRate);
    }

    public void Clear(int frames)
    {
        Array.Clear(Left, 0, frames);
        Array.Clear(Right, 0, frames);
    }

    /// <summary>Runs the pitch shift (bypassed at exactly 1) and the group gain, adding the result into the parent.</summary>
    public void ProcessInto(MixerBus parent, int frames, float rampStep)
    {
        if (PitchRatio != 1f) Shifter.Process(Left, Right, frames, PitchRatio);
        else Shifter.Reset();
        var target = Mute ? 0f : Volume;
        var g = gain;
        var pl = parent.Left;
        var pr = parent.Right;
        if (g == target)
        {
            if (g == 0f) return;
            for (var i = 0; i < frames; i++)
            {
                pl[i] += Left[i] * g;
                pr[i] += Right[i] * g;
            }
            return;
        }
        for (var i = 0; i < frames; i++)
        {
            // Ramping avoids a jump in level: at 44100 Hz rampStep is 1/176.4, so muting from 1
            // reaches 0 in 177 samples, across blocks if needed.
            g = StepToward(g, target, rampStep);
            pl[i] += Left[i] * g;
            pr[i] += Right[i] * g;
        }
        gain = g;
    }

    public static float StepToward(float value, float target, float step)
    {
        // The clamp lands exactly on target, which lets ProcessInto's equality test end the ramp.
        if (value < target) return MathF.Min(value + step, target);
        if (value > target) return MathF.Max(value - step, target);
        return value;
    }
}
