namespace Engine.Physics2D;

// Mouse-style calls for objects with colliders: the topmost collider under a press gets them,
// when the UI did not take the press first. Behaviours on the collider's object implement them.

public interface IMouseDown2D
{
    /// <summary>A press began over the collider.</summary>
    void OnMouseDown();
}

public interface IMouseDrag2D
{
    /// <summary>Every frame while the press that began over the collider is held, wherever the pointer is.</summary>
    void OnMouseDrag();
}

public interface IMouseUp2D
{
    /// <summary>The press that began over the collider ended, wherever the pointer is.</summary>
    void OnMouseUp();
}

public interface IMouseUpAsButton2D
{
    /// <summary>The press ended over the same collider it began on: a click.</summary>
    void OnMouseUpAsButton();
}
