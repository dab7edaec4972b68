namespace Engine.Physics2D;

/// <summary>Called once when a solid collider of this object starts touching another. Every behaviour on the collider's object gets it, and so does every behaviour on the body's object when the collider sits on a child; it comes after the physics-step calls and reaches disabled behaviours too, so one can switch itself on in response.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
