using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>
/// A rectangle with round ends: the size is the whole capsule's box, and the ends are half circles
/// as wide as the short side. A capsule no longer than it is wide is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = Vector2.Abs(value); MarkShapeDirty(); } }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set { if (direction != value) { direction = value; MarkShapeDirty(); } }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        // Scale the box first, so a stretched capsule stays a capsule rather than an ellipse.
        var sx = new Vector2(toBody.M11, toBody.M12).Length();
        var sy = new Vector2(toBody.M21, toBody.M22).Length();
        if (sx < 1e-6f || sy < 1e-6f) return;
        var scaled = new Vector2(size.X * sx, size.Y * sy);
        var rotationOnly = new Matrix3x2(toBody.M11 / sx, toBody.M12 / sx, toBody.M21 / sy, toBody.M22 / sy, toBody.M31, toBody.M32);
        var center = Offset * new Vector2(sx, sy);

        var vertical = direction == CapsuleDirection2D.Vertical;
        var radius = (vertical ? scaled.X : scaled.Y) / 2f;
        var half = ((vertical ? scaled.Y : scaled.X) / 2f) - radius;
        if (half <= ShapeFactory.WeldDistance)
        {
            ShapeFactory.AddCircle(shapes, rotationOnly, center, radius);
            return;
        }
        var axis = vertical ? new Vector2(0, half) : new Vector2(half, 0);
        var across = vertical ? new Vector2(radius, 0) : new Vector2(0, radius);
        Span<Vector2> body =
        [
            center - axis - across,
            center - axis + across,
            center + axis + across,
            center + axis - across,
        ];
        ShapeFactory.AddConvex(shapes, rotationOnly, body);
        ShapeFactory.AddCircle(shapes, rotationOnly, center + axis, radius);
        ShapeFactory.AddCircle(shapes, rotationOnly, center - axis, radius);
    }
}
