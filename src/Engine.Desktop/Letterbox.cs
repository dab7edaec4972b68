using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Fits the logical portrait canvas into a window of any size at a fixed aspect, centred,
/// with bars on the sides or top and bottom. Window points are top-left origin, y down;
/// logical points are bottom-left origin, y up.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public const float LogicalWidth = 1080f;
    public const float LogicalHeight = 1920f;

    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth = LogicalWidth, float canvasHeight = LogicalHeight)
    {
        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1e-3f;
        var w = canvasWidth * scale;
        var h = canvasHeight * scale;
        return new Letterbox(scale, (windowWidth - w) / 2f, (windowHeight - h) / 2f, canvasWidth, canvasHeight);
    }

    public float ViewWidth => CanvasWidth * Scale;
    public float ViewHeight => CanvasHeight * Scale;

    public Vector2 WindowToLogical(Vector2 window) =>
        new((window.X - OffsetX) / Scale, CanvasHeight - ((window.Y - OffsetY) / Scale));

    public Vector2 LogicalToWindow(Vector2 logical) =>
        new(OffsetX + (logical.X * Scale), OffsetY + ((CanvasHeight - logical.Y) * Scale));
}
