using System.Numerics;

namespace Engine.Animation;

/// <summary>A float over time: property values, size over a particle's life.</summary>
public sealed class FloatCurve(IEnumerable<Keyframe<float>> keys, Ease ease = Ease.Linear) : KeyframeCurve<float>(keys, ease)
{
    public FloatCurve(params (float Time, float Value)[] keys) : this(keys.Select(k => new Keyframe<float>(k.Time, k.Value))) { }

    public static FloatCurve Constant(float value) => new((0f, value));

    protected internal override float Interpolate(float a, float b, float t) => a + ((b - a) * t);
}

public sealed class Vector3Curve(IEnumerable<Keyframe<Vector3>> keys, Ease ease = Ease.Linear) : KeyframeCurve<Vector3>(keys, ease)
{
    protected internal override Vector3 Interpolate(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);
}

/// <summary>Colours over time; also the colour-over-life gradient of particles.</summary>
public sealed class ColorCurve(IEnumerable<Keyframe<Color>> keys, Ease ease = Ease.Linear) : KeyframeCurve<Color>(keys, ease)
{
    public ColorCurve(params (float Time, Color Value)[] keys) : this(keys.Select(k => new Keyframe<Color>(k.Time, k.Value))) { }

    protected internal override Color Interpolate(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
}

/// <summary>Values that cannot blend (sprites, flags): each key holds until the next.</summary>
public sealed class SteppedCurve<T>(IEnumerable<Keyframe<T>> keys) : KeyframeCurve<T>(keys, Ease.Constant)
{
    protected internal override T Interpolate(T a, T b, float t) => t >= 1f ? b : a;
}
