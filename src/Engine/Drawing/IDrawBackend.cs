using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// What a host draws with. Coordinates are logical screen points: a 1080 x 1920 canvas,
/// origin at the bottom-left, y up. The desktop host maps this canvas into its window.
/// </summary>
public interface IDrawBackend
{
    Vector2 CanvasSize { get; }

    void BeginFrame(Color clear);
    void EndFrame();

    void FillRect(Rect rect, Color color);
    void FillRoundedRect(Rect rect, float radius, Color color);
    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>Draws one line of text with its baseline box's bottom-left at the position.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);
    float MeasureText(string text, float size);

    /// <summary>The last drawn frame as PNG bytes, or null where nothing is drawn.</summary>
    byte[]? CapturePng();
}
