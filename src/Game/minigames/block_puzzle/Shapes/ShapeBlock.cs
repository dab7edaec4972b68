using Engine;
using Engine.Drawing;

namespace BlockPuzzle;

/// <summary>One cell of a shape: its object, its picture, its place inside the shape and the id it lays.</summary>
public sealed class ShapeBlock
{
    public required Transform transform;
    public required SpriteRenderer renderer;
    public int rowID;
    public int columnID;
    public int blockID;

    /// <summary>The gem drawn over the cell when it carries one.</summary>
    public SpriteRenderer? gem;
}
