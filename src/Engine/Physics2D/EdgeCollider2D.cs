using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>
/// An open chain of line segments through the points (ground, slopes, drawn lines). It has no
/// inside, so it adds no mass to a body and a point query never finds it.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>A copy of the chain's points; setting it needs at least two.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            if (value.Length < 2) throw new ArgumentException("An edge chain needs at least two points", nameof(value));
            points = (Vector2[])value.Clone();
            MarkShapeDirty();
        }
    }

    public int PointCount => points.Length;

    public int EdgeCount => points.Length - 1;

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var offset = Matrix3x2.CreateTranslation(Offset) * toBody;
        ShapeFactory.AddChain(shapes, offset, points, loop: false);
    }
}
