namespace Engine;

/// <summary>
/// Every call the engine makes into game code outside a component call goes through here, as
/// component calls go through the lifecycle: a failure is logged with where it came from,
/// counted, and the frame goes on. Each subscriber of an event is called on its own, so one
/// that throws costs the others nothing. Nothing is allocated unless something fails.
/// </summary>
internal static class CallbackGuard
{
    public static void Report(Runtime runtime, Exception ex, string origin)
    {
        runtime.Log.Error($"{ex.GetType().Name} in {origin}: {ex.Message}\n{ex.StackTrace}");
        runtime.RaiseUnhandled(ex);
    }

    /// <summary>Raises an event of the runtime itself (scenes, pause, focus, quitting).</summary>
    public static void Raise(Runtime runtime, Action? handlers, string origin)
    {
        if (handlers == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(); }
            catch (Exception ex) { Report(runtime, ex, Describe(origin, h)); }
        }
    }

    /// <inheritdoc cref="Raise(Runtime, Action?, string)"/>
    public static void Raise<T>(Runtime runtime, Action<T>? handlers, T arg, string origin)
    {
        if (handlers == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(arg); }
            catch (Exception ex) { Report(runtime, ex, Describe(origin, h)); }
        }
    }

    /// <summary>Raises an event of a component (a clip finished, particles stopped); failures name the component.</summary>
    public static void Raise(Component source, Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(); }
            catch (Exception ex) { Report(source, ex, Describe(what, h)); }
        }
    }

    /// <inheritdoc cref="Raise(Component, Action?, string)"/>
    public static void Raise<T>(Component source, Action<T>? handlers, T arg, string what)
    {
        if (handlers == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(arg); }
            catch (Exception ex) { Report(source, ex, Describe(what, h)); }
        }
    }

    /// <inheritdoc cref="Raise(Component, Action?, string)"/>
    public static void Raise<T1, T2>(Component source, Action<T1, T2>? handlers, T1 a, T2 b, string what)
    {
        if (handlers == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(a, b); }
            catch (Exception ex) { Report(source, ex, Describe(what, h)); }
        }
    }

    public static void Report(Component source, Exception ex, string what)
    {
        if (source.Owner is { } owner) owner.Runtime.Lifecycle.Report(ex, source, what);
        else if (Runtime.HasCurrent) Runtime.Current.Lifecycle.Report(ex, source, what);
        else System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex);
    }

    private static string Describe(string origin, Delegate handler) =>
        $"{origin} handler {handler.Method.DeclaringType?.Name}.{handler.Method.Name}";
}
