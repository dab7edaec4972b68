namespace Engine.Physics2D;

public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or MovePosition; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves.</summary>
    Static,
}
