/*
 * Turns linear tween progress into shaped progress through one entry point, Evaluate, which picks
 * a formula by Ease value. In curves hold the basic shape, Out curves are that shape mirrored as 1
 * - f(1 - t), and InOut curves join two half-size pieces at t = 0.5; bounce is the reverse, with
 * the Out form as its base. Everything is stateless, and results may leave 0..1 for the back and
 * elastic eases.
 */
namespace Engine.Tweening;

/// <summary>The ease curves: each maps progress 0..1 to eased progress, 0 to 0 and 1 to 1.</summary>
public static class EaseFunctions
{
    /// <summary>How far the back eases pull past their ends (about 10 %).</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// Does not clamp t, so callers pass 0..1. Only the back eases read overshoot; Custom has no
    /// case and comes back as plain t.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - ((1f - t) * (1f - t));
            // At t = 0.75 the second half gives 1 - 0.5 * 0.5 / 2 = 0.875, mirroring 0.125 at t =
            // 0.25.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - (Square(-2f * t + 2f) / 2f);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - (Cube(-2f * t + 2f) / 2f);
            case Ease.InQuint: return Quint(t);
            case Ease.OutQuint: return 1f - Quint(1f - t);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Quint(t) : 1f - (Quint(-2f * t + 2f) / 2f);
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InBack: return InBack(t, overshoot);
            case Ease.OutBack: return 1f - InBack(1f - t, overshoot);
            case Ease.InOutBack: return InOutBack(t, overshoot);
            case Ease.InElastic: return InElastic(t);
            case Ease.OutElastic: return 1f - InElastic(1f - t);
            case Ease.InOutElastic: return InOutElastic(t);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;
            default: return t;
        }
    }

    private static float Square(float v) => v * v;
    private static float Cube(float v) => v * v * v;
    private static float Quint(float v) => v * v * v * v * v;

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for the default overshoot, and exactly 1
    /// at t = 1.
    /// </summary>
    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    private static float InOutBack(float t, float s)
    {
        // The overshoot is widened so each half pulls back as far as the one-sided eases do.
        var c = s * 1.525f;
        return t < 0.5f
            ? Square(2f * t) * (((c + 1f) * 2f * t) - c) / 2f
            : ((Square((2f * t) - 2f) * (((c + 1f) * ((2f * t) - 2f)) + c)) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        // The wave is not quite zero at t = 0 (about -0.0005), so the ends are returned exactly.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod);
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // The 11.125 shift makes the wave -1 at t = 0.5, so both branches meet at 0.5.
        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1 / d. Each later arc is the
        // same parabola shifted to its own low point (0.75, 0.9375, 0.984375) and also ends at 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return (n * t * t) + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return (n * t * t) + 0.9375f; }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
