namespace Engine.Text;

/// <summary>How a block of text is laid out in its box.</summary>
public record struct TextSettings()
{
    public float FontSize { get; set; } = 48f;
    public HorizontalAlignment Horizontal { get; set; } = HorizontalAlignment.Left;
    public VerticalAlignment Vertical { get; set; } = VerticalAlignment.Top;

    /// <summary>Break lines at spaces (or inside a word too long for a line) to stay inside the box width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line advance as a multiple of the line's tallest size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink the size (down to <see cref="MinFontSize"/>) until the text fits the box.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;

    /// <summary>Read &lt;color=#RRGGBB&gt; and &lt;size=N&gt; tags.</summary>
    public bool RichText { get; set; } = true;

    public Color Color { get; set; } = Color.Black;
}
