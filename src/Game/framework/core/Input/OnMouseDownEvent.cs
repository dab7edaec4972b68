using Engine;

namespace Dravune.Utils;

/// <summary>Runs its action when the collider on its object is pressed (the world pointer layer calls <see cref="OnMouseDown"/>).</summary>
public sealed class OnMouseDownEvent : Behaviour
{
    public Action? onMouseDown;

    /// <summary>Replaces the action.</summary>
    public void AddListener(Action action) => onMouseDown = action;

    public void OnMouseDown() => onMouseDown?.Invoke();
}
