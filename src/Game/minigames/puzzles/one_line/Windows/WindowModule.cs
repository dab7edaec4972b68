using Engine;

namespace OnelineGame;

/// <summary>A window by name and the scene object it switches on and off.</summary>
public sealed class WindowModule
{
    public WindowName name;
    public GameObject? obj;
    private TweenAnimation[]? animations;

    /// <summary>The tween animations of the window and all its children, found once.</summary>
    public TweenAnimation[] Animations => animations ??= obj?.GetComponentsInChildren<TweenAnimation>(true) ?? [];
}
