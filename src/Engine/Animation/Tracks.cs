using System.Numerics;

namespace Engine.Animation;

public sealed class PositionTrack(string path, KeyframeCurve<Vector3> curve) : PropertyTrack<Vector3>(path, curve)
{
    protected override bool TryRead(GameObject target, out Vector3 value) { value = target.Transform.LocalPosition; return true; }
    protected override void Write(GameObject target, Vector3 value) => target.Transform.LocalPosition = value;
}

/// <summary>Local rotation in degrees, blended as plain numbers so a key of 720 spins twice.</summary>
public sealed class RotationTrack(string path, KeyframeCurve<float> curve) : PropertyTrack<float>(path, curve)
{
    protected override bool TryRead(GameObject target, out float value) { value = target.Transform.LocalRotation; return true; }
    protected override void Write(GameObject target, float value) => target.Transform.LocalRotation = value;
}

public sealed class ScaleTrack(string path, KeyframeCurve<Vector3> curve) : PropertyTrack<Vector3>(path, curve)
{
    protected override bool TryRead(GameObject target, out Vector3 value) { value = target.Transform.LocalScale; return true; }
    protected override void Write(GameObject target, Vector3 value) => target.Transform.LocalScale = value;
}

/// <summary>Drives the first <see cref="IColorTarget"/> on the object; does nothing where there is none.</summary>
public sealed class ColorTrack(string path, KeyframeCurve<Color> curve) : PropertyTrack<Color>(path, curve)
{
    protected override bool TryRead(GameObject target, out Color value)
    {
        var c = target.GetComponent<IColorTarget>();
        value = c?.Color ?? Color.White;
        return c != null;
    }

    protected override void Write(GameObject target, Color value)
    {
        if (target.GetComponent<IColorTarget>() is { } c) c.Color = value;
    }
}

/// <summary>Swaps the picture of the first <see cref="ISpriteTarget"/> on the object.</summary>
public sealed class SpriteTrack(string path, IEnumerable<Keyframe<object?>> keys) : PropertyTrack<object?>(path, new SteppedCurve<object?>(keys))
{
    protected override bool TryRead(GameObject target, out object? value)
    {
        var s = target.GetComponent<ISpriteTarget>();
        value = s?.Sprite;
        return s != null;
    }

    protected override void Write(GameObject target, object? value)
    {
        if (target.GetComponent<ISpriteTarget>() is { } s && !ReferenceEquals(s.Sprite, value)) s.Sprite = value;
    }
}

/// <summary>Turns the object on and off.</summary>
public sealed class ActiveTrack(string path, IEnumerable<Keyframe<bool>> keys) : PropertyTrack<bool>(path, new SteppedCurve<bool>(keys))
{
    protected override bool TryRead(GameObject target, out bool value) { value = target.ActiveSelf; return true; }
    protected override void Write(GameObject target, bool value) => target.SetActive(value);
}

/// <summary>Any float a setter reaches (a material value, a fill amount). Without a getter it cannot cross-fade and snaps.</summary>
public sealed class FloatPropertyTrack(string path, KeyframeCurve<float> curve, Action<GameObject, float> setter, Func<GameObject, float>? getter = null)
    : PropertyTrack<float>(path, curve)
{
    protected override bool TryRead(GameObject target, out float value)
    {
        value = getter?.Invoke(target) ?? 0f;
        return getter != null;
    }

    protected override void Write(GameObject target, float value) => setter(target, value);
}

/// <summary>Any flag a setter reaches (a renderer's enabled flag, a collider's).</summary>
public sealed class BoolPropertyTrack(string path, IEnumerable<Keyframe<bool>> keys, Action<GameObject, bool> setter)
    : PropertyTrack<bool>(path, new SteppedCurve<bool>(keys))
{
    protected override bool TryRead(GameObject target, out bool value) { value = false; return false; }
    protected override void Write(GameObject target, bool value) => setter(target, value);
}
