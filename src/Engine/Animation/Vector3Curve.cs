using System.Numerics;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// Blends without limiting t, so an overshooting ease can carry the result past either key.
/// </summary>
public sealed class Vector3Curve(IEnumerable<Keyframe<Vector3>> keys, Ease ease = Ease.Linear) : KeyframeCurve<Vector3>(keys, ease)
{
    protected internal override Vector3 Interpolate(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);
}
