/*
 * Turns linear progress into eased progress with stateless formulas. Evaluate limits t to 0..1,
 * then picks a formula by ease; the bounce alone has its own helper. The result is not limited in
 * turn, so callers must accept values outside 0..1.
 */
namespace Engine.Animation;

/// <summary>Maps a segment's progress 0..1 to an eased progress (back and elastic overshoot it).</summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Mathf.Clamp01(t);
        switch (ease)
        {
            case Ease.Constant: return t >= 1f ? 1f : 0f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = 1f - t; return 1f - (u * u * u); }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            // Dips below zero before it rises: t = 0.5 gives 0.338 - 0.425, about -0.088.
            case Ease.InBack: return ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + ((BackOvershoot + 1f) * u * u * u) + (BackOvershoot * u * u);
            }
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutElastic:
                // The formula gives about 1.0005 at t = 1, so the ends are returned exactly.
                if (t is 0f or 1f) return t;
                return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * (2f * MathF.PI / 3f))) + 1f;
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        // n is d squared, so the first arc reaches 1 at t = 1/d. Each later arc recentres t and
        // adds an offset that makes neighbouring arcs meet at 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return (n * t * t) + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return (n * t * t) + 0.9375f; }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
