/*
 * Blends colours between keyframes, which can also be given as plain time and value pairs.
 */
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>Colours over time; also the colour-over-life gradient of particles.</summary>
public sealed class ColorCurve(IEnumerable<Keyframe<Color>> keys, Ease ease = Ease.Linear) : KeyframeCurve<Color>(keys, ease)
{
    public ColorCurve(params (float Time, Color Value)[] keys) : this(keys.Select(k => new Keyframe<Color>(k.Time, k.Value))) { }

    /// <summary>
    /// Unclamped, so a t of 1.1 goes a tenth past b.
    /// </summary>
    protected internal override Color Interpolate(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
}
