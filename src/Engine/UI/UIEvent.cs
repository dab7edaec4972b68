namespace Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a click, a value change). Listeners can be added and
/// removed while it is being invoked; invoking allocates nothing.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new(2);
    private Action[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        var s = snapshot;
        for (var i = 0; i < s.Length; i++) s[i]();
    }
}

/// <summary>A <see cref="UIEvent"/> carrying a value (a toggle's state, a slider's value, a page).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new(2);
    private Action<T>[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        var s = snapshot;
        for (var i = 0; i < s.Length; i++) s[i](value);
    }
}
