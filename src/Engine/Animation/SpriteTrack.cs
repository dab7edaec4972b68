namespace Engine.Animation;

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
