using Engine.Drawing;

namespace Engine.Animation;

/// <summary>
/// Drives the first <see cref="IColorTarget"/> on the object, else its sprite renderer's tint;
/// does nothing where there is neither.
/// </summary>
public sealed class ColorTrack(string path, KeyframeCurve<Color> curve) : PropertyTrack<Color>(path, curve)
{
    protected override bool TryRead(GameObject target, out Color value)
    {
        if (target.GetComponent<IColorTarget>() is { } c) { value = c.Color; return true; }
        if (target.GetComponent<SpriteRenderer>() is { } sr) { value = sr.Color; return true; }
        value = Color.White;
        return false;
    }

    protected override void Write(GameObject target, Color value)
    {
        if (target.GetComponent<IColorTarget>() is { } c) c.Color = value;
        else if (target.GetComponent<SpriteRenderer>() is { } sr) sr.Color = value;
    }
}
