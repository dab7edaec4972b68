/*
 * Builds a rectangle from its size and offset, handing four corners to ShapeFactory, which turns
 * them into shapes in the body's frame.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>A rectangle centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        // Abs keeps both sides non-negative, so (-2, 1) is stored as (2, 1).
        set { if (size != value) { size = Vector2.Abs(value); MarkShapeDirty(); } }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = size / 2f;
        var o = Offset;
        Span<Vector2> corners =
        [
            o + new Vector2(-h.X, -h.Y),
            o + new Vector2(h.X, -h.Y),
            o + new Vector2(h.X, h.Y),
            o + new Vector2(-h.X, h.Y),
        ];
        ShapeFactory.AddConvex(shapes, toBody, corners);
    }
}
