namespace Engine.Physics2D;

/// <summary>A press that began and ended over the object's collider: a click.</summary>
public interface IMouseUpAsButton2D
{
    /// <summary>The press ended over the same collider it began on: a click.</summary>
    void OnMouseUpAsButton();
}
