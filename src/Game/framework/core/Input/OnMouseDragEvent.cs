using Engine;
using Engine.Physics2D;

namespace Dravune.Utils;

/// <summary>Runs its action on every frame of a press that began on the collider on its object, or when asked to by <see cref="MouseDrag"/>.</summary>
public sealed class OnMouseDragEvent : Behaviour, IMouseDrag2D
{
    public Action? _onMouseDrag;

    /// <summary>Replaces the action.</summary>
    public void AddListener(Action action) => _onMouseDrag = action;

    public void MouseDrag() => _onMouseDrag?.Invoke();

    public void OnMouseDrag() => MouseDrag();
}
