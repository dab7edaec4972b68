using Engine;
using Engine.Physics2D;

namespace Dravune.Utils;

/// <summary>Runs its action when the collider on its object is pressed, or when asked to by <see cref="MouseDown"/>.</summary>
public sealed class OnMouseDownEvent : Behaviour, IMouseDown2D
{
    public Action? _onMouseDown;

    /// <summary>Replaces the action.</summary>
    public void AddListener(Action action) => _onMouseDown = action;

    public void MouseDown() => _onMouseDown?.Invoke();

    public void OnMouseDown() => MouseDown();
}
