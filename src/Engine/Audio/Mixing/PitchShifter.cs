/*
 * Shifts a stereo block in place through circular delay lines whose contents, write index and
 * phase carry over between calls. Process stores each input sample, moves the phase that sets both
 * read delays, and blends the two Tap results. Reset silences the lines while the bus is bypassed,
 * so old sound does not return when shifting resumes.
 */
namespace Engine.Audio.Mixing;

/// <summary>
/// Changes pitch without changing duration: two read heads sweep a short delay line at the pitch
/// ratio and are cross-faded with complementary sin² windows, so the output keeps the input's
/// timing and adds at most one window (about 23 ms) of latency.
/// </summary>
internal sealed class PitchShifter
{
    private const int BufferSize = 4096;
    private const int BufferMask = BufferSize - 1;
    private const int TableSize = 1024;
    private static readonly float[] WindowTable = BuildWindow();

    private readonly float[] left = new float[BufferSize];
    private readonly float[] right = new float[BufferSize];
    private readonly float window;
    private int write;
    private double phase;
    private bool dirty;

    public PitchShifter(int sampleRate)
    {
        window = sampleRate >= 48000 ? 1024f : 1024f * sampleRate / 48000f;
    }

    private static float[] BuildWindow()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            var s = Math.Sin(Math.PI * i / TableSize);
            t[i] = (float)(s * s);
        }
        return t;
    }

    public void Reset()
    {
        if (!dirty) return;
        Array.Clear(left);
        Array.Clear(right);
        phase = 0;
        dirty = false;
    }

    public void Process(float[] bufL, float[] bufR, int frames, float ratio)
    {
        dirty = true;
        var w = window;
        // Each sample changes the delay by 1 - ratio, so the heads advance by ratio: at 2 the
        // delay shrinks by one sample per sample and the sound is read at double speed.
        var inc = (1.0 - ratio) / w;
        for (var i = 0; i < frames; i++)
        {
            left[write] = bufL[i];
            right[write] = bufR[i];

            phase += inc;
            if (phase >= 1.0) phase -= 1.0;
            else if (phase < 0.0) phase += 1.0;
            // With the heads half a cycle apart the sin² weights sum to one, and a head's weight
            // is zero where its delay wraps, which hides the jump.
            var p2 = phase + 0.5;
            if (p2 >= 1.0) p2 -= 1.0;

            var w1 = WindowTable[(int)(phase * TableSize)];
            var w2 = WindowTable[(int)(p2 * TableSize)];
            var d1 = (float)phase * w;
            var d2 = (float)p2 * w;
            Tap(d1, out var l1, out var r1);
            Tap(d2, out var l2, out var r2);
            bufL[i] = l1 * w1 + l2 * w2;
            bufR[i] = r1 * w1 + r2 * w2;
            write = (write + 1) & BufferMask;
        }
    }

    private void Tap(float delay, out float l, out float r)
    {
        var pos = write - delay;
        var i0 = (int)MathF.Floor(pos);
        var frac = pos - i0;
        // The mask wraps negative indexes too: write 10 and delay 20.5 give floor -11, slot 4085,
        // with frac 0.5.
        var a = i0 & BufferMask;
        var b = (i0 + 1) & BufferMask;
        l = left[a] + (left[b] - left[a]) * frac;
        r = right[a] + (right[b] - right[a]) * frac;
    }
}
