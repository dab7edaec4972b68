using Engine.Tweening;

namespace Engine.Animation;

/// <summary>A float over time: property values, size over a particle's life.</summary>
public sealed class FloatCurve(IEnumerable<Keyframe<float>> keys, Ease ease = Ease.Linear) : KeyframeCurve<float>(keys, ease)
{
    public FloatCurve(params (float Time, float Value)[] keys) : this(keys.Select(k => new Keyframe<float>(k.Time, k.Value))) { }

    public static FloatCurve Constant(float value) => new((0f, value));

    protected internal override float Interpolate(float a, float b, float t) => a + ((b - a) * t);
}
