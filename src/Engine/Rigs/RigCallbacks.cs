namespace Engine.Rigs;

/// <summary>
/// Raises a rig's track events: guarded against the component that plays the rig, or plainly for
/// a state driven on its own (outside any object, where the caller's own code sees the failure).
/// </summary>
internal static class RigCallbacks
{
    public static void Raise<T>(Component? owner, Action<T>? handlers, T arg, string what)
    {
        if (owner != null) CallbackGuard.Raise(owner, handlers, arg, what);
        else handlers?.Invoke(arg);
    }

    public static void Raise<T1, T2>(Component? owner, Action<T1, T2>? handlers, T1 a, T2 b, string what)
    {
        if (owner != null) CallbackGuard.Raise(owner, handlers, a, b, what);
        else handlers?.Invoke(a, b);
    }
}
