using Engine;
using Engine.Physics2D;

namespace Dravune.Utils;

/// <summary>Runs its action when the collider on its object is pressed.</summary>
public sealed class OnMouseDownEvent : Behaviour, IMouseDown2D
{
    public Action? onMouseDown;

    /// <summary>Replaces the action.</summary>
    public void AddListener(Action action) => onMouseDown = action;

    public void OnMouseDown() => onMouseDown?.Invoke();
}
