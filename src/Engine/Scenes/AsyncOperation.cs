namespace Engine;

/// <summary>Work that finishes on a later frame; routines can wait for it.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? completed;

    public bool IsDone { get; private set; }
    public float Progress { get; protected internal set; }

    /// <summary>Higher runs first among operations waiting on the same frame.</summary>
    public int Priority { get; set; }

    /// <summary>Raised once when done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    protected internal void Finish()
    {
        if (!MarkDone(out var c)) return;
        c?.Invoke(this);
    }

    /// <summary>Finishes on the engine's behalf: each handler is guarded as any engine call into game code.</summary>
    internal void Finish(Runtime runtime, string origin)
    {
        if (!MarkDone(out var c)) return;
        CallbackGuard.Raise(runtime, c, this, origin);
    }

    private bool MarkDone(out Action<AsyncOperation>? handlers)
    {
        handlers = completed;
        if (IsDone) return false;
        IsDone = true;
        Progress = 1f;
        completed = null;
        return true;
    }
}
