using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

[Flags]
internal enum Callbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

/// <summary>
/// Which per-frame calls a behaviour type overrides, found once per type, so behaviours that do
/// nothing per frame cost nothing per frame.
/// </summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> Cache = new();

    public static Callbacks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static Callbacks Compute(Type type)
    {
        var flags = Callbacks.None;
        if (Overrides(type, "Update")) flags |= Callbacks.Update;
        if (Overrides(type, "LateUpdate")) flags |= Callbacks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) flags |= Callbacks.FixedUpdate;
        return flags;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
