namespace Engine.Physics2D;

/// <summary>Called once when the overlap with a trigger ends, or one side is switched off or destroyed. Every behaviour on the collider's object gets it, and so does every behaviour on the body's object when the collider sits on a child; it comes after the physics-step calls and reaches disabled behaviours too, so one can switch itself on in response.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
