namespace Engine.Animation;

/// <summary>Any flag a setter reaches (a renderer's enabled flag, a collider's).</summary>
public sealed class BoolPropertyTrack(string path, IEnumerable<Keyframe<bool>> keys, Action<GameObject, bool> setter)
    : PropertyTrack<bool>(path, new SteppedCurve<bool>(keys))
{
    protected override bool TryRead(GameObject target, out bool value) { value = false; return false; }
    protected override void Write(GameObject target, bool value) => setter(target, value);
}
