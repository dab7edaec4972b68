namespace Engine.Physics2D;

// Behaviours opt into contact calls by implementing these. Every behaviour on the collider's object
// gets them, and so does every behaviour on the body's object when the collider sits on a child.
// Calls come after the physics-step calls of the step that found the change, and also reach
// disabled behaviours, so one can switch itself on in response.

public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}

public interface ICollisionStay2D
{
    void OnCollisionStay2D(Collision2D collision);
}

public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collision2D collision);
}

public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}

public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}

public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
