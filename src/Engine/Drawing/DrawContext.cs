using System.Numerics;
using Engine.Text;

namespace Engine.Drawing;

/// <summary>
/// Collects quads and glyphs in submission order and hands them to the backend in runs that share
/// a state, so a screen of sprites from a few textures costs a few backend calls. One context is
/// reused frame after frame; its buffers only grow.
/// </summary>
public sealed class DrawContext
{
    private Quad[] quads = new Quad[256];
    private int quadCount;
    private DrawState quadState;
    private GlyphQuad[] glyphs = new GlyphQuad[256];
    private int glyphCount;
    private DrawState glyphState;
    private Font? glyphFont;
    private IDrawBackend? backend;

    /// <summary>World (or canvas) to target points, set per camera.</summary>
    public Matrix3x2 WorldToTarget { get; private set; } = Matrix3x2.Identity;

    /// <summary>The visible area in world units, for culling.</summary>
    public Rect VisibleWorld { get; private set; }

    public IDrawBackend Backend => backend ?? throw new InvalidOperationException("The draw context has not begun");

    /// <summary>Backend calls made since <see cref="Begin"/> (a measure of batching).</summary>
    public int BatchCount { get; private set; }
    public int QuadsSubmitted { get; private set; }

    public void Begin(IDrawBackend target, in Matrix3x2 worldToTarget, Rect visibleWorld)
    {
        backend = target;
        WorldToTarget = worldToTarget;
        VisibleWorld = visibleWorld;
        BatchCount = 0;
        QuadsSubmitted = 0;
    }

    /// <summary>Changes the view mid-frame (a second camera), flushing what was drawn with the old one.</summary>
    public void SetView(in Matrix3x2 worldToTarget, Rect visibleWorld)
    {
        Flush();
        WorldToTarget = worldToTarget;
        VisibleWorld = visibleWorld;
    }

    /// <summary>Adds a quad already in target points.</summary>
    public void AddQuad(in DrawState state, in Quad quad)
    {
        Reserve(state, 1)[0] = quad;
    }

    /// <summary>Adds quads already in target points.</summary>
    public void AddQuads(in DrawState state, ReadOnlySpan<Quad> more)
    {
        if (more.Length == 0) return;
        more.CopyTo(Reserve(state, more.Length));
    }

    /// <summary>
    /// Room for quads in the current batch (flushing first when the state differs); the caller fills
    /// every slot. Lets renderers transform straight into the batch without extra copies.
    /// </summary>
    public Span<Quad> Reserve(in DrawState state, int count)
    {
        if (glyphCount > 0) FlushGlyphs();
        if (quadCount > 0 && !SameBatch(quadState, state)) FlushQuads();
        quadState = state;
        if (quadCount + count > quads.Length) Array.Resize(ref quads, Math.Max(quads.Length * 2, quadCount + count));
        var span = quads.AsSpan(quadCount, count);
        quadCount += count;
        QuadsSubmitted += count;
        return span;
    }

    // Field by field: cheaper than the record's generated equality on the hot path.
    private static bool SameBatch(in DrawState a, in DrawState b) =>
        ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Material, b.Material) &&
        a.MaskSlot == b.MaskSlot && a.MaskInteraction == b.MaskInteraction &&
        a.HasClip == b.HasClip && (!a.HasClip || a.Clip == b.Clip);

    /// <summary>Adds a quad given in world (or local-to-world transformed) points.</summary>
    public void AddWorldQuad(in DrawState state, in Quad quad) => AddQuad(state, quad.Transformed(WorldToTarget));

    public void AddGlyph(in DrawState state, Font font, in GlyphQuad glyph)
    {
        if (quadCount > 0) FlushQuads();
        if (glyphCount > 0 && (!SameBatch(glyphState, state) || !ReferenceEquals(glyphFont, font))) FlushGlyphs();
        glyphState = state;
        glyphFont = font;
        if (glyphCount == glyphs.Length) Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[glyphCount++] = glyph;
    }

    public void Flush()
    {
        FlushQuads();
        FlushGlyphs();
    }

    private void FlushQuads()
    {
        if (quadCount == 0) return;
        Backend.DrawQuads(quadState, quads.AsSpan(0, quadCount));
        quadCount = 0;
        BatchCount++;
    }

    private void FlushGlyphs()
    {
        if (glyphCount == 0) return;
        Backend.DrawGlyphs(glyphState, glyphFont!, glyphs.AsSpan(0, glyphCount));
        glyphCount = 0;
        BatchCount++;
    }
}
