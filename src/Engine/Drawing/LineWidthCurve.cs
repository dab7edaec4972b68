/*
 * Stores width keys in order of position when built, then finds a width by scanning for the first
 * key at or past t, with flat ends beyond the keys.
 */
namespace Engine.Drawing;

/// <summary>Width along a line (t from 0 at the first point to 1 at the last), linear between keys.</summary>
public sealed class LineWidthCurve
{
    private readonly List<(float T, float Width)> keys = new();

    public LineWidthCurve(float constant = 1f) => keys.Add((0, constant));

    public LineWidthCurve(params (float T, float Width)[] keys)
    {
        this.keys.AddRange(keys.OrderBy(k => k.T));
        // Evaluate reads the first key without checking, so the list must never be empty.
        if (this.keys.Count == 0) this.keys.Add((0, 1));
    }

    public static LineWidthCurve Taper(float start, float end) => new((0, start), (1, end));

    public float Evaluate(float t)
    {
        if (t <= keys[0].T) return keys[0].Width;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].T)
            {
                var (t0, w0) = keys[i - 1];
                var (t1, w1) = keys[i];
                // Taper(2, 1) at t = 0.25 gives 2 + (-1 * 0.25) = 1.75.
                return t1 <= t0 ? w1 : w0 + ((w1 - w0) * ((t - t0) / (t1 - t0)));
            }
        }
        return keys[^1].Width;
    }
}
