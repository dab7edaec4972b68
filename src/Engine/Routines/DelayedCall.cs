/*
 * Holds one delayed action and its state; cancelling only sets a flag, which the scheduler reads
 * when it next goes through its delays.
 */
namespace Engine.Routines;

/// <summary>An action due after a delay; cancel it to drop it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour? owner, Action action, double due, bool unscaled)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Unscaled = unscaled;
    }

    internal Behaviour? Owner { get; }
    internal Action Action { get; }
    /// <summary>
    /// An absolute reading of the clock that Unscaled selects, not a duration.
    /// </summary>
    internal double Due { get; }
    internal bool Unscaled { get; }

    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }

    public void Cancel() => IsCancelled = true;
}
