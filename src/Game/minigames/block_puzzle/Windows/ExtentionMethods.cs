/*
 * Shows and hides a window while keeping StackManager's list of open names in step, handing the
 * visual part to the window's PopupAnimation when it has one.
 */
using Engine;

namespace BlockPuzzle;

/// <summary>Opening and closing the block puzzle's windows through the stack and their animation.</summary>
public static class ExtentionMethods
{
    public static void Activate(this GameObject window)
    {
        // Activation comes first because OnWindowAdded relies on values that PopupAnimation sets
        // in Awake.
        window.SetActive(true);
        window.Transform.SetAsLastSibling();
        OnWindowActivateLoad(window);
        StackManager.Instance?.Push(window.Name);
    }

    public static void Deactivate(this GameObject window)
    {
        // A true result means the animation hides the window itself, perhaps later; the name
        // leaves the stack at once either way.
        if (!OnWindowRemove(window)) window.SetActive(false);
        StackManager.Instance?.Pop(window.Name);
    }

    public static bool OnWindowActivateLoad(this GameObject window)
    {
        var animation = window.GetComponent<PopupAnimation>();
        animation?.OnWindowAdded();
        return animation != null;
    }

    public static bool OnWindowRemove(this GameObject window)
    {
        var animation = window.GetComponent<PopupAnimation>();
        animation?.OnWindowRemove();
        return animation != null;
    }

    public static string LoadFile(string path) => File.ReadAllText(path);
}
