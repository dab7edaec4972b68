using System.Numerics;

namespace Engine.Rigs;

/// <summary>
/// What a renderer needs for one visible attachment: the drawable, where it is in the world, its
/// size and colour, and its place in the rig's draw order (0 is drawn first).
/// </summary>
public readonly record struct RigDrawItem(object? Drawable, Matrix3x2 World, float Width, float Height, Color Color, int Order, Slot Slot);
