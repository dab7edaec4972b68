using System.Numerics;
using Engine.Drawing;

namespace Engine.Text;

/// <summary>
/// Text in the world: laid out in a box of <see cref="Size"/> world units around the object's
/// position (by <see cref="Pivot"/>), sorted with the sprites. The layout is cached: unchanged
/// text costs one comparison per frame.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private readonly TextLayout layout = new();
    private TextSettings settings = new() { FontSize = 0.5f, Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle, MinFontSize = 0.1f, Color = Color.White };

    public string Text { get; set; } = "";

    /// <summary>The layout box in world units; 0 width means one unbroken line.</summary>
    public Vector2 Size { get; set; } = new(4, 1);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public TextSettings Settings
    {
        get => settings;
        set => settings = value;
    }

    public float FontSize
    {
        get => settings.FontSize;
        set => settings = settings with { FontSize = value };
    }

    public Color Color
    {
        get => settings.Color;
        set => settings = settings with { Color = value };
    }

    public TextEffects Effects { get; set; } = new();

    /// <summary>Null uses the backend's default font.</summary>
    public Font? Font { get; set; }

    /// <summary>The layout as last built (call <see cref="UpdateLayout"/> to build it now).</summary>
    public TextLayout Layout => layout;

    public void UpdateLayout()
    {
        layout.Font = Font ?? GameObject.Runtime.Draw?.DefaultFont ?? Engine.Text.Font.Fallback;
        layout.Build(Text, settings, Size);
    }

    private Rect LocalBox => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public override Rect WorldBounds
    {
        get
        {
            UpdateLayout();
            var box = LocalBox;
            // Unbounded boxes grow with their text.
            var w = MathF.Max(box.Width, layout.Size.X);
            var h = MathF.Max(box.Height, layout.Size.Y);
            var b = Rect.FromCenter(box.Center, new Vector2(w, h) * 1.5f);
            return RenderSystem.TransformRect(b, Transform.LocalToWorld);
        }
    }

    protected internal override void Submit(DrawContext context, in DrawState state)
    {
        UpdateLayout();
        var box = LocalBox;
        var m = Matrix3x2.CreateTranslation(box.X, box.Y) * Transform.LocalToWorld * context.WorldToTarget;
        TextDrawing.Submit(context, layout, m, state with { Material = Material }, Color.White, Effects);
    }
}
