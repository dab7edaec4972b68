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
        if (IsDone) return;
        IsDone = true;
        Progress = 1f;
        var c = completed;
        completed = null;
        c?.Invoke(this);
    }
}
