using System.Numerics;
using Engine.Drawing;

namespace Engine.Text;

/// <summary>
/// Sends a laid-out text to a draw context: shadow first, then outline, then the glyphs, each a
/// pass over the same layout. Used by the world text renderer and the UI text.
/// </summary>
public static class TextDrawing
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <param name="boxToTarget">From the layout box's coordinates (bottom-left origin) to target points.</param>
    public static void Submit(DrawContext context, TextLayout layout, in Matrix3x2 boxToTarget, in DrawState state, Color tint, in TextEffects effects)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Length == 0 || tint.A <= 0) return;
        var axisX = new Vector2(boxToTarget.M11, boxToTarget.M12);
        var axisY = new Vector2(boxToTarget.M21, boxToTarget.M22);
        var font = layout.Font;
        if (effects.HasShadow) Pass(context, glyphs, font, boxToTarget, axisX, axisY, state, effects.ShadowOffset, effects.ShadowColor * new Color(1, 1, 1, tint.A), true);
        if (effects.HasOutline)
        {
            foreach (var d in OutlineDirections)
                Pass(context, glyphs, font, boxToTarget, axisX, axisY, state, d * effects.OutlineWidth, effects.OutlineColor * new Color(1, 1, 1, tint.A), true);
        }
        Pass(context, glyphs, font, boxToTarget, axisX, axisY, state, Vector2.Zero, tint, false);
    }

    private static void Pass(DrawContext context, ReadOnlySpan<LayoutGlyph> glyphs, Font font, in Matrix3x2 m, Vector2 axisX, Vector2 axisY, in DrawState state, Vector2 offset, Color color, bool flat)
    {
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == ' ') continue;
            // Shadow and outline passes take their own colour but keep each glyph's rich-text alpha.
            var c = flat ? color with { A = color.A * g.Color.A } : g.Color * color;
            if (c.A <= 0) continue;
            var origin = Vector2.Transform(g.Position + offset, m);
            context.AddGlyph(state, font, new GlyphQuad(g.Codepoint, origin, axisX, axisY, g.Size, c));
        }
    }
}
