namespace Engine.Animation;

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
