using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// One glyph for the backend: its baseline-left point in target points, the target-space vectors of
/// one local unit along x and y (so text can rotate and scale), its size in local units and colour.
/// </summary>
public readonly record struct GlyphQuad(int Codepoint, Vector2 Origin, Vector2 AxisX, Vector2 AxisY, float Size, Color Color);
