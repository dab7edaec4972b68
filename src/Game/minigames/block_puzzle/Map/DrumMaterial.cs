using Engine;

namespace BlockPuzzle;

/// <summary>How a level button's face is painted: a body colour with a two-tone pattern over it.</summary>
public readonly record struct DrumMaterial(Color Color, string? Texture, Color TextureColor);
