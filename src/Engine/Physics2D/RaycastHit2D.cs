using System.Numerics;

namespace Engine.Physics2D;

/// <summary>What a ray met. A default value (no collider) means nothing was hit; it converts to false.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;
    public GameObject? GameObject => Collider?.GameObject;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
