using System.Numerics;
using Engine.Drawing;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A label laid out in its rect with the drawing kit's text layout: size, alignment, wrapping,
/// line spacing, best fit, colour, rich-text colour and size tags, outline and shadow. The layout
/// is cached, so a label that does not change costs one comparison per frame.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private string text = "";
    private TextSettings settings = new() { FontSize = 48, Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle, Color = Color.White };
    private Font? font;
    private TextAnchor alignment = TextAnchor.MiddleCenter;

    public Text() => Color = Color.White;

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            SetLayoutDirty();
        }
    }

    public float FontSize { get => settings.FontSize; set { settings = settings with { FontSize = value }; SetLayoutDirty(); } }

    public TextAnchor Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            var i = (int)value;
            settings = settings with
            {
                Horizontal = (i % 3) switch { 0 => HorizontalAlignment.Left, 1 => HorizontalAlignment.Center, _ => HorizontalAlignment.Right },
                Vertical = (i / 3) switch { 0 => VerticalAlignment.Top, 1 => VerticalAlignment.Middle, _ => VerticalAlignment.Bottom },
            };
        }
    }

    /// <summary>Break lines to stay inside the rect's width.</summary>
    public bool Wrap { get => settings.Wrap; set { settings = settings with { Wrap = value }; SetLayoutDirty(); } }
    public float LineSpacing { get => settings.LineSpacing; set { settings = settings with { LineSpacing = value }; SetLayoutDirty(); } }

    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get => settings.BestFit; set => settings = settings with { BestFit = value }; }
    public float MinFontSize { get => settings.MinFontSize; set => settings = settings with { MinFontSize = value }; }
    public bool RichText { get => settings.RichText; set { settings = settings with { RichText = value }; SetLayoutDirty(); } }

    public TextEffects Effects { get; set; } = new();

    /// <summary>Null uses the backend's default font.</summary>
    public Font? Font { get => font; set { font = value; SetLayoutDirty(); } }

    /// <summary>The layout as last built for drawing.</summary>
    public TextLayout Layout
    {
        get
        {
            UpdateLayout();
            return layout;
        }
    }

    /// <summary>The size the text was drawn at (smaller than <see cref="FontSize"/> when best fit shrank it).</summary>
    public float UsedFontSize => Layout.FontSize;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>Width of the text on one line (its longest line, where it has breaks).</summary>
    public float PreferredWidth => Measure(0).X;

    /// <summary>Height of the text wrapped at the rect's current width.</summary>
    public float PreferredHeight => Measure(Wrap ? RectTransform.Rect.Width : 0).Y;

    protected override void PopulateMesh(UIMesh mesh, Rect rect) { }

    protected internal override void Submit(DrawContext context, in DrawState state, float alpha)
    {
        UpdateLayout();
        var tint = Tint;
        tint = tint with { A = tint.A * alpha };
        if (tint.A <= 0) return;
        var r = RectTransform.Rect;
        var m = Matrix3x2.CreateTranslation(r.X, r.Y) * Transform.LocalToWorld;
        TextDrawing.Submit(context, layout, m, state with { Texture = null }, tint, Effects);
    }

    private void UpdateLayout()
    {
        layout.Font = CurrentFont();
        layout.Build(text, settings with { Color = Color }, RectTransform.Rect.Size);
    }

    private Vector2 Measure(float width)
    {
        measure.Font = CurrentFont();
        return measure.Measure(text, settings with { Color = Color }, width);
    }

    private Font CurrentFont() => font ?? (Owner != null ? GameObject.Runtime.Draw?.DefaultFont : null) ?? Engine.Text.Font.Fallback;
}
