using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>A circle; under a non-uniform scale it keeps its roundness and takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = Math.Max(0f, value); MarkShapeDirty(); } }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeFactory.AddCircle(shapes, toBody, Offset, radius);
}
