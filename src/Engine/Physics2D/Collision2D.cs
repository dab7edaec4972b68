using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// A contact as seen by one of the two colliders: <see cref="Collider"/> is the other one,
/// <see cref="OtherCollider"/> the receiver's own. The engine reuses one instance for every call:
/// read what you need inside the handler and keep copies, not the object.
/// </summary>
public sealed class Collision2D
{
    /// <summary>Two colliders touch in at most a few points per part; more are dropped.</summary>
    public const int MaxContacts = 8;

    private readonly ContactPoint2D[] contacts = new ContactPoint2D[MaxContacts];

    internal Collision2D()
    {
    }

    /// <summary>The collider hit (the other object's).</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other body's velocity relative to the receiver's, taken when the contact began for an enter.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    /// <summary>The contact points of this call (none for an exit).</summary>
    public ReadOnlySpan<ContactPoint2D> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return contacts[index];
    }

    /// <summary>Copies the points into the array; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] destination)
    {
        var n = Math.Min(destination.Length, ContactCount);
        Array.Copy(contacts, destination, n);
        return n;
    }

    internal void Reset(Collider2D own, Collider2D other, Vector2 relativeVelocity)
    {
        OtherCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = 0;
    }

    internal void AddContact(in ContactPoint2D point)
    {
        if (ContactCount < MaxContacts) contacts[ContactCount++] = point;
    }
}
