using Engine;

namespace Dravune.Utils;

/// <summary>Runs its action while the collider on its object is dragged (the world pointer layer calls <see cref="OnMouseDrag"/>).</summary>
public sealed class OnMouseDragEvent : Behaviour
{
    public Action? onMouseDown;

    /// <summary>Replaces the action.</summary>
    public void AddListener(Action action) => onMouseDown = action;

    public void OnMouseDrag() => onMouseDown?.Invoke();
}
