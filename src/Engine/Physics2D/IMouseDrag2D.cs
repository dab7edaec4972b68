namespace Engine.Physics2D;

/// <summary>Every frame of a press that began over the object's collider.</summary>
public interface IMouseDrag2D
{
    /// <summary>Every frame while the press that began over the collider is held, wherever the pointer is.</summary>
    void OnMouseDrag();
}
