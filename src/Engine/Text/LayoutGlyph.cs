using System.Numerics;

namespace Engine.Text;

/// <summary>One placed glyph: its baseline-left point relative to the box's bottom-left corner.</summary>
public readonly record struct LayoutGlyph(int Codepoint, Vector2 Position, float Size, float Advance, Color Color, int SourceIndex);

/// <summary>One laid-out line: which glyphs, how wide, where its baseline sits (box coordinates, y up).</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Baseline, float Height);
