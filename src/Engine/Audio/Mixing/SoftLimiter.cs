namespace Engine.Audio.Mixing;

/// <summary>
/// Leaves everything below the knee untouched and bends peaks above it smoothly towards full
/// scale, so a few loud sounds together saturate gently instead of clipping hard.
/// </summary>
internal static class SoftLimiter
{
    public const float Knee = 0.85f;
    private const float Headroom = 1f - Knee;

    public static float Apply(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var bent = Knee + Headroom * MathF.Tanh((a - Knee) / Headroom);
        return x < 0 ? -bent : bent;
    }
}
