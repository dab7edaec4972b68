using Engine.Tweening;

namespace Engine.Animation;

/// <summary>Values that cannot blend (sprites, flags): each key holds until the next.</summary>
public sealed class SteppedCurve<T>(IEnumerable<Keyframe<T>> keys) : KeyframeCurve<T>(keys, Ease.Linear)
{
    protected internal override T Interpolate(T a, T b, float t) => t >= 1f ? b : a;
}
