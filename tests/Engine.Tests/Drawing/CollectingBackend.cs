/*
 * Stands in for a real drawing backend in tests by turning each draw request into a Call in one
 * ordered list. Quads and glyphs are also copied out one by one, because the spans passed in
 * cannot be kept after the call. BeginFrame empties the lists, so after a step they hold that
 * frame only. While Recording is off, nothing is added and nothing is cleared, which leaves the
 * last recorded frame readable.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Text;

namespace Engine.Tests.Drawing;

/// <summary>A backend that keeps what it was asked to draw, call by call, for checking order and state.</summary>
internal sealed class CollectingBackend : IDrawBackend
{
    /// <summary>
    /// Count has a different meaning for some kinds: the number of quads or glyphs in a batch, the
    /// slot for "begin-mask" and the target's id for "begin-target". State is filled in only for
    /// quads and glyphs.
    /// </summary>
    public readonly record struct Call(string Kind, DrawState State, int Count, Rect Bounds, Color Color, string Text);

    public List<Call> Calls { get; } = new();

    /// <summary>Every quad of the last frame, in order.</summary>
    public List<Quad> Quads { get; } = new();

    /// <summary>Every glyph of the last frame, in order.</summary>
    public List<GlyphQuad> Glyphs { get; } = new();
    public bool Recording { get; set; } = true;
    public Texture? CaptureResult { get; set; }

    public Vector2 CanvasSize => new(1080, 1920);

    public void BeginFrame(Color clear)
    {
        // The clear colour passed in is not recorded; "clear" entries come from ClearRect.
        if (!Recording) return;
        Calls.Clear();
        Quads.Clear();
        Glyphs.Clear();
    }

    public void EndFrame() { }
    public void FillRect(Rect rect, Color color) => Add(new Call("rect", default, 1, rect, color, ""));
    public void ClearRect(Rect rect, Color color) => Add(new Call("clear", default, 1, rect, color, ""));
    public void FillRoundedRect(Rect rect, float radius, Color color) => Add(new Call("rounded", default, 1, rect, color, ""));
    /// <summary>
    /// The centre and radius are not kept, so only the colour and the place in the order can be
    /// checked.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) => Add(new Call("circle", default, 1, default, color, ""));
    public void DrawText(string text, Vector2 position, float size, Color color) => Add(new Call("text", default, 1, default, color, text));
    /// <summary>
    /// Each character counts as half the text size, so widths do not depend on a font: four
    /// characters at size 10 measure 20.
    /// </summary>
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;
    public byte[]? CapturePng() => null;

    public void DrawQuads(in DrawState state, ReadOnlySpan<Quad> quads)
    {
        // Checked here as well as in Add, because the quads are copied to their own list first.
        if (!Recording) return;
        Quads.AddRange(quads.ToArray());
        // The box starts from the first quad and grows to enclose the others, so the batch must
        // hold at least one. The recorded colour is also the first quad's only.
        var b = quads[0].Bounds;
        foreach (var q in quads) b = Rect.FromMinMax(Vector2.Min(b.Min, q.Bounds.Min), Vector2.Max(b.Max, q.Bounds.Max));
        Add(new Call("quads", state, quads.Length, b, quads[0].Color, ""));
    }

    public void DrawGlyphs(in DrawState state, Font font, ReadOnlySpan<GlyphQuad> glyphs)
    {
        if (!Recording) return;
        Glyphs.AddRange(glyphs.ToArray());
        // Rebuilds the text from the glyphs in drawing order, one char for each, so a test can
        // compare it as a string.
        var chars = new char[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++) chars[i] = (char)glyphs[i].Codepoint;
        Add(new Call("glyphs", state, glyphs.Length, default, glyphs[0].Color, new string(chars)));
    }

    public void BeginMask(int slot) => Add(new Call("begin-mask", default, slot, default, default, ""));
    public void EndMask() => Add(new Call("end-mask", default, 0, default, default, ""));
    public void BeginTarget(RenderTexture target, Color? clear) => Add(new Call("begin-target", default, target.Id, default, clear ?? default, ""));
    public void EndTarget() => Add(new Call("end-target", default, 0, default, default, ""));
    public Texture? CaptureTexture() => CaptureResult;

    private void Add(Call c)
    {
        if (Recording) Calls.Add(c);
    }
}
