/*
 * Keeps routines and delayed calls in two lists and advances them when one of three passes is
 * called. Starting a routine runs its body at once to the first yield; Step moves it on, and
 * Classify turns what it yielded into a wait that the matching pass checks later. Finished or
 * cancelled entries are only marked, since a pass may be walking the lists, and the frame pass
 * removes them at its end.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>
/// Runs iterator routines: after the frame calls (most waits), after each physics step
/// (fixed-step waits) and after drawing (end-of-frame waits). A routine that throws is logged
/// with its owner's path and stopped; the frame goes on.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> routines = new(256);
    private readonly List<DelayedCall> delays = new(32);
    /// <summary>
    /// Finished routines still in the list; Compact removes them and resets this, so the running
    /// count stays right in between.
    /// </summary>
    private int doneCount;

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int RunningCount => routines.Count - doneCount;

    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        // Nested bodies go straight to Launch and skip this check.
        if (owner != null && !owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"Routine cannot start on {owner}: it is not active");
        return Launch(owner, body);
    }

    public void Stop(Routine r)
    {
        if (r.IsDone) return;
        // Finished before its child, so a chain of waits that leads back here ends at the IsDone
        // test. The child is stopped too, even one started separately and merely yielded.
        Finish(r);
        if (r.Child != null) Stop(r.Child);
    }

    public void StopAll(Behaviour owner)
    {
        // Finishing only marks entries, so the list can be walked here. Nested bodies share their
        // parent's owner and are caught as well.
        if (owner.RoutineCount == 0) return;
        foreach (var r in routines)
            if (!r.IsDone && r.Owner == owner) Finish(r);
    }

    public DelayedCall Delay(Behaviour? owner, Action action, float delay, bool unscaled)
    {
        var clock = runtime.Clock;
        // Negative delays count as zero: at clock time 12, a delay of 3 is due at 15 and one of -1
        // at 12.
        var due = (unscaled ? clock.RealtimeSinceStartup : clock.Time) + Math.Max(0f, delay);
        var call = new DelayedCall(owner, action, due, unscaled);
        if (owner != null) owner.DelayCount++;
        delays.Add(call);
        return call;
    }

    public void CancelDelays(Behaviour owner)
    {
        if (owner.DelayCount == 0) return;
        foreach (var d in delays)
            if (d.Owner == owner) d.Cancel();
    }

    /// <summary>
    /// Must run only once per routine, since each call raises doneCount and lowers the owner's
    /// count.
    /// </summary>
    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Custom = null;
        r.Operation = null;
        doneCount++;
        if (r.Owner != null) r.Owner.RoutineCount--;
    }

    /// <summary>Resumes the routines whose frame waits are over, then the delayed calls that are due.</summary>
    internal void RunFramePass()
    {
        var clock = runtime.Clock;
        var frame = clock.FrameCount;
        // Walked by index because a step can append routines, which this same loop then reaches.
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone) continue;
            // A routine that yields null in frame 7 is ready once the frame count is 8, even if
            // this loop reaches it again before. Child waits keep the same rule, so a child that
            // ends at once still costs its parent a frame.
            var ready = r.Wait switch
            {
                WaitKind.NextFrame => r.YieldFrame < frame,
                WaitKind.GameSeconds => clock.Time >= r.ResumeAt,
                WaitKind.RealSeconds => clock.RealtimeSinceStartup >= r.ResumeAt,
                WaitKind.Custom => !SafeKeepWaiting(r),
                WaitKind.Operation => r.Operation!.IsDone,
                WaitKind.Child => r.Child!.IsDone && r.YieldFrame < frame,
                _ => false,
            };
            if (ready) Step(r);
        }
        RunDelays();
        Compact();
    }

    internal void RunFixedPass() => RunKind(WaitKind.FixedStep);

    internal void RunEndOfFramePass() => RunKind(WaitKind.EndOfFrame);

    private void RunKind(WaitKind kind)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.Wait == kind) Step(r);
        }
    }

    private void RunDelays()
    {
        var clock = runtime.Clock;
        for (var i = 0; i < delays.Count; i++)
        {
            var d = delays[i];
            if (d.IsCancelled || d.IsDone) continue;
            if ((d.Unscaled ? clock.RealtimeSinceStartup : clock.Time) < d.Due) continue;
            if (d.Owner is { IsDestroyed: true }) { d.Cancel(); continue; }
            // Marked before the call, so an action that throws is not run again next frame.
            d.IsDone = true;
            try { d.Action(); }
            catch (Exception ex) { Report(ex, d.Owner, "delayed call"); }
        }
        // Closes the gaps in place and keeps the order: of A, B, C with B done, C moves to index 1
        // and the tail is cut.
        var write = 0;
        for (var read = 0; read < delays.Count; read++)
        {
            var d = delays[read];
            if (d.IsCancelled || d.IsDone)
            {
                if (d.Owner != null) d.Owner.DelayCount--;
                continue;
            }
            delays[write++] = d;
        }
        if (write < delays.Count) delays.RemoveRange(write, delays.Count - write);
    }

    private bool SafeKeepWaiting(Routine r)
    {
        try { return r.Custom!.KeepWaiting; }
        catch (Exception ex)
        {
            Report(ex, r.Owner, "wait condition");
            Finish(r);
            // The routine is finished by now, so true keeps the frame pass from stepping it.
            return true;
        }
    }

    private void Step(Routine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception ex)
        {
            Report(ex, r.Owner, "routine");
            more = false;
        }
        // The body may have stopped its own routine while running; finishing it again would count
        // it twice.
        if (r.IsDone) return;
        if (!more) { Finish(r); return; }
        Classify(r, r.Body.Current);
    }

    private void Classify(Routine r, object? yielded)
    {
        var clock = runtime.Clock;
        r.YieldFrame = clock.FrameCount;
        r.Custom = null;
        r.Operation = null;
        r.Child = null;
        switch (yielded)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Wait = WaitKind.GameSeconds;
                // At clock time 10, a wait of 2 ends in the first frame pass at 12 or later.
                r.ResumeAt = clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealSeconds;
                r.ResumeAt = clock.RealtimeSinceStartup + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                r.Wait = WaitKind.FixedStep;
                break;
            case CustomYieldInstruction c:
                r.Wait = WaitKind.Custom;
                r.Custom = c;
                break;
            case AsyncOperation op:
                r.Wait = WaitKind.Operation;
                r.Operation = op;
                break;
            case Routine child:
                r.Wait = WaitKind.Child;
                r.Child = child;
                break;
            case IEnumerator nested:
                r.Wait = WaitKind.Child;
                r.Child = Launch(r.Owner, nested);
                break;
            default:
                // Anything else (a number, say) waits one frame, as a bare yield would.
                r.Wait = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Registers a routine and runs it to its first wait.</summary>
    private Routine Launch(Behaviour? owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner != null) owner.RoutineCount++;
        // Listed before the first step, because a body that ends at once is counted in doneCount
        // and needs an entry to match.
        routines.Add(r);
        Step(r);
        return r;
    }

    private void Compact()
    {
        if (doneCount == 0) return;
        var write = 0;
        for (var read = 0; read < routines.Count; read++)
        {
            var r = routines[read];
            if (!r.IsDone) routines[write++] = r;
        }
        routines.RemoveRange(write, routines.Count - write);
        doneCount = 0;
    }

    private void Report(Exception ex, Behaviour? owner, string what)
    {
        var path = owner?.Owner?.Path ?? "(no owner)";
        runtime.Log.Error($"{ex.GetType().Name} in {what} of {owner?.GetType().Name ?? "engine"} on {path}: {ex.Message}\n{ex.StackTrace}");
        runtime.RaiseUnhandled(ex);
    }
}
