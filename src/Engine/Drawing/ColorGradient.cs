/*
 * Keeps colour keys sorted by position from construction on, and Evaluate blends the two keys
 * around t or holds the end colours outside them.
 */
namespace Engine.Drawing;

/// <summary>Colour along a line (t in 0..1), linear between keys.</summary>
public sealed class ColorGradient
{
    private readonly List<(float T, Color Color)> keys = new();

    public ColorGradient(Color constant) => keys.Add((0, constant));

    public ColorGradient(params (float T, Color Color)[] keys)
    {
        // The sort is stable, so keys sharing a T keep their given order and make a hard step: at
        // that T the first one's colour shows, just past it the blend starts from the last one's.
        this.keys.AddRange(keys.OrderBy(k => k.T));
        if (this.keys.Count == 0) this.keys.Add((0, Color.White));
    }

    public static ColorGradient Between(Color start, Color end) => new((0, start), (1, end));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].T) return keys[0].Color;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].T)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return t1 <= t0 ? c1 : Color.LerpUnclamped(c0, c1, (t - t0) / (t1 - t0));
            }
        }
        return keys[^1].Color;
    }
}
