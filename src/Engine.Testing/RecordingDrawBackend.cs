using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Engine.Testing;

/// <summary>Draws nothing; counts what was asked for and keeps the texts, so tests can check a screen.</summary>
public sealed class RecordingDrawBackend : IDrawBackend
{
    private readonly List<string> texts = new();

    public Vector2 CanvasSize { get; } = new(1080, 1920);
    public int Frames { get; private set; }
    public int Shapes { get; private set; }

    /// <summary>The texts drawn in the last frame.</summary>
    public IReadOnlyList<string> Texts => texts;

    public void BeginFrame(Color clear)
    {
        Frames++;
        Shapes = 0;
        texts.Clear();
    }

    public void EndFrame() { }
    public void FillRect(Rect rect, Color color) => Shapes++;
    public void FillRoundedRect(Rect rect, float radius, Color color) => Shapes++;
    public void FillCircle(Vector2 center, float radius, Color color) => Shapes++;
    public void DrawText(string text, Vector2 position, float size, Color color) => texts.Add(text);

    /// <summary>Sprite and line quads count as shapes.</summary>
    public void DrawQuads(in DrawState state, ReadOnlySpan<Quad> quads) => Shapes += quads.Length;

    public float MeasureText(string text, float size) => text.Length * size * 0.5f;
    public byte[]? CapturePng() => null;

    /// <summary>What a screen capture answers; by default nothing, since nothing is drawn.</summary>
    public Func<Texture?>? Capture { get; set; }

    public Texture? CaptureTexture() => Capture?.Invoke();
}
