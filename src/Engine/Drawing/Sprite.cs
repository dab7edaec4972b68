using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// A rectangle of a texture with a pivot, a size in world units (pixels per unit) and nine-slice
/// borders in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect pixelRect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive");
        Texture = texture;
        PixelRect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>The whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    public Texture Texture { get; }

    /// <summary>Pixel rectangle in the texture, measured from its bottom-left corner.</summary>
    public Rect PixelRect { get; }

    /// <summary>Normalised pivot: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public string Name { get; set; } = "";

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Texture coordinates of the sprite's rectangle (u right, v up).</summary>
    public Rect UvRect => new(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height, PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);
}
