/*
 * Drives an object's active flag from a stepped curve; reading takes ActiveSelf, the object's own
 * flag, and always succeeds.
 */
namespace Engine.Animation;

/// <summary>Turns the object on and off.</summary>
public sealed class ActiveTrack(string path, IEnumerable<Keyframe<bool>> keys) : PropertyTrack<bool>(path, new SteppedCurve<bool>(keys))
{
    protected override bool TryRead(GameObject target, out bool value) { value = target.ActiveSelf; return true; }
    protected override void Write(GameObject target, bool value) => target.SetActive(value);
}
