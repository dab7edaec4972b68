namespace Engine.Physics2D;

/// <summary>Called every physics step while the overlap with a trigger lasts (not while both bodies sleep). Every behaviour on the collider's object gets it, and so does every behaviour on the body's object when the collider sits on a child; it comes after the physics-step calls and reaches disabled behaviours too, so one can switch itself on in response.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}
