using Engine;
using Engine.Physics2D;

namespace Dravune.Utils;

/// <summary>Runs its action on every frame of a press that began on the collider on its object.</summary>
public sealed class OnMouseDragEvent : Behaviour, IMouseDrag2D
{
    public Action? onMouseDown;

    /// <summary>Replaces the action.</summary>
    public void AddListener(Action action) => onMouseDown = action;

    public void OnMouseDrag() => onMouseDown?.Invoke();
}
