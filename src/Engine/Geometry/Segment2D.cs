using System.Numerics;

namespace Engine.Geometry;

/// <summary>A stroke from one world point to another.</summary>
public readonly record struct Segment2D(Vector2 Start, Vector2 End)
{
    public float Length => Vector2.Distance(Start, End);
    public bool IsEmpty => Start == End;
}
