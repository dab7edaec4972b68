/*
 * Animates a target's local position: the base track samples the curve for Write, and TryRead
 * supplies the value a blend starts from.
 */
using System.Numerics;

namespace Engine.Animation;

public sealed class PositionTrack(string path, KeyframeCurve<Vector3> curve) : PropertyTrack<Vector3>(path, curve)
{
    protected override bool TryRead(GameObject target, out Vector3 value) { value = target.Transform.LocalPosition; return true; }
    protected override void Write(GameObject target, Vector3 value) => target.Transform.LocalPosition = value;
}
