using System.Numerics;

namespace Engine.Physics2D;

/// <summary>One point where two colliders touch, seen from the collider that receives it.</summary>
public readonly record struct ContactPoint2D(
    Vector2 Point,
    Vector2 Normal,
    float NormalImpulse,
    float TangentImpulse,
    Collider2D Collider,
    Collider2D OtherCollider);
