namespace Engine.Physics2D;

/// <summary>Called once when a collider overlaps a trigger (on both the trigger's object and the other's). Every behaviour on the collider's object gets it, and so does every behaviour on the body's object when the collider sits on a child; it comes after the physics-step calls and reaches disabled behaviours too, so one can switch itself on in response.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
