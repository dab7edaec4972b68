using System.Numerics;

namespace Engine.Text;

/// <summary>An outline around glyphs and a drop shadow under them (widths and offsets in the text's local units).</summary>
public record struct TextEffects()
{
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.35f);

    public readonly bool HasOutline => OutlineWidth > 0 && OutlineColor.A > 0;
    public readonly bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.A > 0;
}
