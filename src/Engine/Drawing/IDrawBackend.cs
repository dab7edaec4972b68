using System.Numerics;
using Engine.Text;

namespace Engine.Drawing;

/// <summary>
/// What a host draws with. Coordinates are logical screen points: a 1080 x 1920 canvas,
/// origin at the bottom-left, y up (inside <see cref="BeginTarget"/>, the target's pixels instead).
/// The desktop host maps this canvas into its window. The engine sorts, culls and batches; a
/// backend only turns quads and glyphs into GPU work.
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

    /// <summary>The font text is laid out and drawn with when none is chosen.</summary>
    Font DefaultFont => Font.Fallback;

    /// <summary>Replaces everything in a rectangle with a colour (a camera's background); no blending.</summary>
    void ClearRect(Rect rect, Color color) => FillRect(rect, color);

    /// <summary>Textured quads sharing one state; the texture is uploaded on first use.</summary>
    void DrawQuads(in DrawState state, ReadOnlySpan<Quad> quads) { }

    /// <summary>Glyphs of a font sharing one state (the texture in the state is ignored).</summary>
    void DrawGlyphs(in DrawState state, Font font, ReadOnlySpan<GlyphQuad> glyphs) { }

    /// <summary>Redirects drawing into a render texture (its pixels, y up) until <see cref="EndTarget"/>.</summary>
    void BeginTarget(RenderTexture target, Color? clear) { }
    void EndTarget() { }

    /// <summary>Starts drawing mask shapes into a mask slot (cleared first); quads drawn until <see cref="EndMask"/> mark where the mask is.</summary>
    void BeginMask(int slot) { }
    void EndMask() { }

    /// <summary>Frees what the backend holds for a texture.</summary>
    void ReleaseTexture(Texture texture) { }

    /// <summary>What has been drawn so far this frame, as a texture with its pixels in memory; null where nothing is drawn.</summary>
    Texture? CaptureTexture() => null;
}
