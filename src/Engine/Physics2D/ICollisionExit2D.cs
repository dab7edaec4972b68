namespace Engine.Physics2D;

/// <summary>Called once when the two colliders stop touching, or one of them is switched off or destroyed. Every behaviour on the collider's object gets it, and so does every behaviour on the body's object when the collider sits on a child; it comes after the physics-step calls and reaches disabled behaviours too, so one can switch itself on in response.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collision2D collision);
}
