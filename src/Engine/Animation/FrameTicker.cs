namespace Engine.Animation;

/// <summary>Something advanced once a frame by a <see cref="FrameTicker{T}"/>.</summary>
internal interface ITicked
{
    void Tick();
}

/// <summary>
/// Runs the enabled members of one kind once a frame, after the frame calls, so parameters set in
/// a frame call take effect in the same frame. Removal during a pass leaves a hole that is closed
/// after it: the pass never allocates and never skips a member.
/// </summary>
internal sealed class FrameTicker<T>(int frameOrder) : IFrameSystem where T : class, ITicked
{
    private readonly List<T?> members = new(16);
    private bool ticking;
    private bool holes;

    public int FrameOrder { get; } = frameOrder;

    public int Count => members.Count;

    /// <summary>The runtime's ticker for this kind, made on first use (looked up first, so enabling pooled objects makes no garbage).</summary>
    public static FrameTicker<T> For(Runtime runtime, int frameOrder) =>
        runtime.GetSystem<FrameTicker<T>>() ?? Create(runtime, frameOrder);

    // Apart from For, because a captured parameter costs a closure on every call of the method that captures it.
    private static FrameTicker<T> Create(Runtime runtime, int frameOrder) =>
        runtime.GetOrAddSystem(() => new FrameTicker<T>(frameOrder));

    private static void Fail(T member, Exception ex)
    {
        if (member is Component c) CallbackGuard.Report(c, ex, "Tick");
        else System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex);
    }

    public void Add(T member)
    {
        if (!members.Contains(member)) members.Add(member);
    }

    public void Remove(T member)
    {
        var i = members.IndexOf(member);
        if (i < 0) return;
        if (ticking) { members[i] = null; holes = true; }
        else members.RemoveAt(i);
    }

    public void FrameUpdate()
    {
        ticking = true;
        try
        {
            for (var i = 0; i < members.Count; i++)
            {
                // One member that throws (its own code or a handler of its events) must not cost
                // the members after it their frame.
                try { members[i]?.Tick(); }
                catch (Exception ex) { Fail(members[i]!, ex); }
            }
        }
        finally
        {
            ticking = false;
        }
        if (holes)
        {
            members.RemoveAll(static m => m == null);
            holes = false;
        }
    }
}
