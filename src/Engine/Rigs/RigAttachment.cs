using System.Numerics;

namespace Engine.Rigs;

/// <summary>
/// Something drawn on a slot, placed relative to the slot's bone. The drawable is opaque to the
/// rig: a sprite, a sprite recipe key, whatever the renderer resolves.
/// </summary>
public sealed class RigAttachment
{
    public RigAttachment(string name, object? drawable = null)
    {
        Name = name;
        Drawable = drawable;
    }

    public string Name { get; }
    public object? Drawable { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>The drawable's size in the bone's units, for renderers that stretch a picture.</summary>
    public float Width { get; set; } = 1f;
    public float Height { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) *
        Matrix3x2.CreateRotation(Rotation * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(X, Y);
}
