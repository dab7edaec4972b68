/*
 * Draws panels, dots and labels at the transform's X and Y, taken directly as canvas coordinates.
 * While enabled, each is held by ScreenRendererSystem, which calls Draw in ascending Order. Only
 * the label keeps a result between draws.
 */
using System.Numerics;

namespace Engine.Drawing;

/// <summary>A filled rounded rectangle centred on the object's screen position.</summary>
public sealed class PanelRenderer : ScreenRenderer
{
    public Vector2 Size { get; set; } = new(200, 100);
    public float Radius { get; set; }
    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(IDrawBackend backend)
    {
        var p = Transform.Position;
        // Scale changes the rectangle but not Radius: 200 by 100 at scale 2 fills 400 by 200 with
        // unchanged corners.
        var s = Size * new Vector2(Transform.LossyScale.X, Transform.LossyScale.Y);
        var r = Rect.FromCenter(new Vector2(p.X, p.Y), s);
        if (Radius > 0) backend.FillRoundedRect(r, Radius, Color);
        else backend.FillRect(r, Color);
    }
}

/// <summary>A filled circle at the object's screen position.</summary>
public sealed class DotRenderer : ScreenRenderer
{
    public float Radius { get; set; } = 20;
    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(IDrawBackend backend)
    {
        var p = Transform.Position;
        // Only X scale counts, so uneven scaling still gives a circle.
        backend.FillCircle(new Vector2(p.X, p.Y), Radius * Transform.LossyScale.X, Color);
    }
}

/// <summary>One line of text centred on the object's screen position.</summary>
public sealed class LabelRenderer : ScreenRenderer
{
    private string text = "";
    /// <summary>
    /// Font size that width was measured at; -1 forces measuring again after a text change.
    /// </summary>
    private float measuredSize = -1;
    private float width;

    public string Text
    {
        get => text;
        set { if (text != value) { text = value ?? ""; measuredSize = -1; } }
    }

    public float FontSize { get; set; } = 48;
    public Color Color { get; set; } = Color.Black;

    protected internal override void Draw(IDrawBackend backend)
    {
        if (measuredSize != FontSize)
        {
            width = backend.MeasureText(text, FontSize);
            measuredSize = FontSize;
        }
        var p = Transform.Position;
        // Font size serves as the text height: width 120 at size 48 shifts X by 60 and Y by 24.
        backend.DrawText(text, new Vector2(p.X - (width / 2f), p.Y - (FontSize / 2f)), FontSize, Color);
    }
}
