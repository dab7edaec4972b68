namespace Engine.Physics2D;

/// <summary>Called every physics step while the two colliders keep touching (not while both bodies sleep). Every behaviour on the collider's object gets it, and so does every behaviour on the body's object when the collider sits on a child; it comes after the physics-step calls and reaches disabled behaviours too, so one can switch itself on in response.</summary>
public interface ICollisionStay2D
{
    void OnCollisionStay2D(Collision2D collision);
}
