namespace Engine.Physics2D;

/// <summary>The topmost collider under a press (that the UI did not take) tells its object's behaviours.</summary>
public interface IMouseDown2D
{
    /// <summary>A press began over the collider.</summary>
    void OnMouseDown();
}
