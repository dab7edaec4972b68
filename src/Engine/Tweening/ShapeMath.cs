using System.Numerics;

namespace Engine.Tweening;

/// <summary>The offsets of the jump, punch and shake tweens, as pure functions of progress.</summary>
internal static class ShapeMath
{
    /// <summary>Height above the straight line for <paramref name="jumps"/> hops of the given power.</summary>
    public static float JumpHeight(float p, float power, int jumps) =>
        power * MathF.Abs(MathF.Sin(MathF.PI * Math.Max(1, jumps) * p));

    /// <summary>
    /// A swing along the punch that dies out by the end. Swings back past the start are scaled by
    /// the elasticity (0: never back past the start; 1: as far back as forward).
    /// </summary>
    public static float PunchWave(float p, int swings, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        var wave = MathF.Sin(2f * MathF.PI * Math.Max(1, swings) * p);
        if (wave < 0f) wave *= Math.Clamp(elasticity, 0f, 1f);
        return wave * (1f - p);
    }

    /// <summary>
    /// A point on a shake of <paramref name="shakes"/> legs: each leg heads roughly opposite the
    /// last (off by up to <paramref name="randomness"/> degrees), shrinking to nothing at the end.
    /// Points come from a hash of the seed, so the same seed shakes the same way.
    /// </summary>
    public static Vector2 ShakeOffset(float p, int shakes, float randomness, int seed)
    {
        shakes = Math.Max(1, shakes);
        var x = Math.Clamp(p, 0f, 1f) * shakes;
        var k = Math.Min((int)x, shakes - 1);
        return Vector2.Lerp(ShakePoint(k, shakes, randomness, seed), ShakePoint(k + 1, shakes, randomness, seed), x - k);
    }

    private static Vector2 ShakePoint(int k, int shakes, float randomness, int seed)
    {
        if (k <= 0 || k >= shakes) return Vector2.Zero;
        var start = Unit(seed, -1) * 360f;
        var angle = (start + (180f * k) + (((Unit(seed, k) * 2f) - 1f) * randomness)) * Mathf.Deg2Rad;
        var reach = 1f - (k / (float)shakes);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
    }

    /// <summary>A number in [0, 1) from a seed and an index (an integer hash; no state).</summary>
    private static float Unit(int seed, int index)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h >> 8) / 16777216f;
        }
    }
}
