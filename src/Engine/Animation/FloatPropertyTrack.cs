namespace Engine.Animation;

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
