namespace Engine.Physics2D;

/// <summary>The end of a press that began over the object's collider.</summary>
public interface IMouseUp2D
{
    /// <summary>The press that began over the collider ended, wherever the pointer is.</summary>
    void OnMouseUp();
}
