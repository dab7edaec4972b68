namespace Engine;

/// <summary>
/// A value each runtime keeps apart, in place of a static field: runtimes side by side (tests in
/// parallel) never see each other's, and a new runtime starts from the default. Read without a
/// runtime it is the default; a value is only kept while its runtime lives.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private readonly int slot = RuntimeLocalSlots.Take();

    /// <summary>The value in the current runtime.</summary>
    public T? Value
    {
        get => Runtime.CurrentOrNull is { } runtime ? Get(runtime) : default;
        set => Set(Runtime.Current, value);
    }

    /// <summary>The value in the current runtime, made on first use there.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var runtime = Runtime.Current;
        if (Get(runtime) is { } held) return held;
        var made = create();
        Set(runtime, made);
        return made;
    }

    public T? Get(Runtime runtime) => runtime.Local(slot) is Box box ? box.Value : default;

    public void Set(Runtime runtime, T? value)
    {
        ref var held = ref runtime.Local(slot);
        if (held is Box box) box.Value = value;
        else held = new Box { Value = value };
    }

    private sealed class Box
    {
        public T? Value;
    }
}

/// <summary>Numbers the runtime-local values; a number is only an index, so one counter serves every runtime.</summary>
internal static class RuntimeLocalSlots
{
    private static int taken;

    public static int Take() => Interlocked.Increment(ref taken) - 1;
}
