/*
 * Runs the calls of components from waking to destruction and reports exceptions, so one failing
 * behaviour does not stop the rest. A woken and enabled behaviour becomes live and waits in the
 * joining list; JoinPending gives it its Start call and puts it in the per-frame lists its type
 * needs. Disabling takes it out of those lists at once, leaving holes. CommitDestroys then handles
 * due and queued destructions and squeezes the holes out, so it must not run while a list is being
 * walked.
 */
using Engine.Diagnostics;

namespace Engine;

/// <summary>
/// Drives the component calls: wake, enable, first-frame, the per-frame lists, disable and destroy.
/// Lists are compacted only at the end of a frame, so enabling or destroying during a call is safe
/// and the frame path never allocates.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime runtime;
    /// <summary>
    /// Each list keeps an entry's index in the behaviour itself, reached by reference through this
    /// lambda, so removal needs no search.
    /// </summary>
    private readonly BehaviourList updates = new(b => ref b.Slots.Update);
    private readonly BehaviourList lateUpdates = new(b => ref b.Slots.LateUpdate);
    private readonly BehaviourList fixedUpdates = new(b => ref b.Slots.FixedUpdate);
    private readonly List<Behaviour> joining = new(64);
    /// <summary>
    /// Holds the group being started, so that Start calls can add to joining without changing the
    /// list under the loop.
    /// </summary>
    private readonly List<Behaviour> joiningSwap = new(64);
    private readonly List<Component> pendingWake = new(256);
    private readonly List<object> destroyQueue = new(32);
    private readonly List<(object Target, double Due)> delayedDestroys = new(8);
    /// <summary>
    /// Number of open batches; waking is deferred while it is above zero.
    /// </summary>
    private int wakeBatchDepth;

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    // ---- waking ----

    /// <summary>
    /// Inside a batch, wake and enable calls wait until the batch ends, so a scene builder or a
    /// prefab can set every field before any component wakes (as an editor-made scene would).
    /// </summary>
    public WakeBatch BeginWakeBatch()
    {
        wakeBatchDepth++;
        return new WakeBatch(this);
    }

    internal void EndWakeBatch()
    {
        // Only the outermost batch wakes anything: closing an inner one takes the depth from 2 to
        // 1 and returns.
        if (--wakeBatchDepth > 0) return;
        // The count is read on each pass, because a wake call may open a batch of its own that
        // changes this list. HasWoken keeps a component from waking twice.
        for (var i = 0; i < pendingWake.Count; i++)
        {
            var c = pendingWake[i];
            // A component whose object is inactive by now is dropped here and wakes through
            // OnObjectActivated later.
            if (!c.IsDestroyed && c.Owner is { ActiveInHierarchy: true }) Wake(c);
        }
        pendingWake.Clear();
    }

    public void OnComponentAdded(Component c)
    {
        if (c.GameObject.ActiveInHierarchy) WakeOrDefer(c);
    }

    private void WakeOrDefer(Component c)
    {
        if (wakeBatchDepth > 0) pendingWake.Add(c);
        else Wake(c);
    }

    private void Wake(Component c)
    {
        if (c.HasWoken || c.IsDestroyed) return;
        // Set before the call, so an Awake that switches its own object off and on cannot be
        // entered again. An exception does not clear it, so Awake is not retried.
        c.HasWoken = true;
        if (c is not Behaviour b) return;
        try { b.CallAwake(); }
        catch (Exception ex) { Report(ex, b, "Awake"); }
        // Checked after Awake, which may have disabled the behaviour or its object. If Awake
        // already caused it to be enabled, the IsLive test in Enable stops a second call.
        if (b.Enabled && b.GameObject.ActiveInHierarchy) Enable(b);
    }

    public void OnObjectActivated(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            // An earlier component's wake or enable call may have switched the object off again.
            if (!go.ActiveInHierarchy) return;
            var c = list[i];
            // Waking also enables, so only components that have already woken need the direct
            // Enable below.
            if (!c.HasWoken)
                WakeOrDefer(c);
            else if (c is Behaviour { Enabled: true, IsLive: false } b)
            {
                Enable(b);
            }
        }
    }

    public void OnObjectDeactivated(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { IsLive: true } b) Disable(b);
    }

    public void Enable(Behaviour b)
    {
        if (b.IsLive || b.IsDestroyed) return;
        b.IsLive = true;
        try { b.CallOnEnable(); }
        catch (Exception ex) { Report(ex, b, "OnEnable"); }
        // OnEnable may have disabled the behaviour again, in which case it must not join. One that
        // threw stays live and still joins.
        if (b.IsLive) joining.Add(b);
    }

    public void Disable(Behaviour b)
    {
        if (!b.IsLive) return;
        // Cleared first, so a nested disable returns at once. The behaviour also leaves the frame
        // lists before OnDisable runs, and a leftover entry in joining is skipped by JoinPending.
        // Delayed calls are not cancelled through CancelDelays here; that happens on destruction.
        b.IsLive = false;
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
        runtime.Routines.StopAll(b);
        try { b.CallOnDisable(); }
        catch (Exception ex) { Report(ex, b, "OnDisable"); }
    }

    /// <summary>
    /// Behaviours enabled since the last join get their first-frame call (once) and enter the
    /// per-frame lists. Runs before the physics steps and before the frame calls.
    /// </summary>
    public void JoinPending()
    {
        // Repeats until nothing is waiting, so a behaviour enabled by another's Start gets its own
        // Start in this same pass.
        while (joining.Count > 0)
        {
            joiningSwap.AddRange(joining);
            joining.Clear();
            foreach (var b in joiningSwap)
            {
                // An entry may have been disabled since it was queued. One queued twice is
                // harmless, as IsStarted and the list slots guard against repeats.
                if (!b.IsLive || b.IsDestroyed) continue;
                if (!b.IsStarted)
                {
                    // Set before the call, so Start runs once even if it throws or the behaviour
                    // is later re-enabled.
                    b.IsStarted = true;
                    try { b.CallStart(); }
                    catch (Exception ex) { Report(ex, b, "Start"); }
                    if (!b.IsLive) continue;
                }
                // Only overridden calls earn a place in a list, so a type with just Update never
                // enters the other two.
                var flags = CallbackTable.For(b.GetType());
                if ((flags & Callbacks.Update) != 0) updates.Add(b);
                if ((flags & Callbacks.LateUpdate) != 0) lateUpdates.Add(b);
                if ((flags & Callbacks.FixedUpdate) != 0) fixedUpdates.Add(b);
            }
            joiningSwap.Clear();
        }
    }

    // ---- per-frame calls ----

    public void RunFixedUpdates() => Run(fixedUpdates, static b => b.CallFixedUpdate(), "FixedUpdate");

    public void RunUpdates() => Run(updates, static b => b.CallUpdate(), "Update");

    public void RunLateUpdates() => Run(lateUpdates, static b => b.CallLateUpdate(), "LateUpdate");

    private void Run(BehaviourList list, Action<Behaviour> call, string what)
    {
        var items = list.Items;
        // Walks by index because a call may remove entries; a removed one turns to null in place,
        // so the others keep their positions and none is skipped.
        for (var i = 0; i < items.Count; i++)
        {
            var b = items[i];
            if (b == null) continue;
            try { call(b); }
            catch (Exception ex) { Report(ex, b, what); }
        }
    }

    public void BroadcastPause(bool paused) => Broadcast(b => b.CallApplicationPause(paused), "OnApplicationPause");

    public void BroadcastFocus(bool focused) => Broadcast(b => b.CallApplicationFocus(focused), "OnApplicationFocus");

    private void Broadcast(Action<Behaviour> call, string what)
    {
        // Walks a copy of the scene list, so a handler that loads or unloads a scene does not
        // break the loop.
        foreach (var scene in runtime.Scenes.LoadedScenesInOrder.ToArray())
            foreach (var b in scene.CollectBehaviours())
            {
                // Tested just before the call, since an earlier handler may have disabled or
                // destroyed this behaviour.
                if (!b.IsActiveAndEnabled) continue;
                try { call(b); }
                catch (Exception ex) { Report(ex, b, what); }
            }
    }

    // ---- destroying ----

    public void Destroy(object target, float delay)
    {
        if (delay > 0f)
        {
            // Stores the due time on the game clock: at time 10 with a delay of 2.5 it is due at
            // 12.5. The object is not marked as destroying until then. A zero or negative delay
            // goes straight to the queue.
            delayedDestroys.Add((target, runtime.Clock.Time + delay));
            return;
        }
        if (target is GameObject go)
        {
            // Keeps an object from being queued twice. Components have no such mark, but a repeat
            // ends at the IsDestroyed test in DestroyNow.
            if (go.IsDestroying) return;
            go.IsDestroying = true;
        }
        destroyQueue.Add(target);
    }

    /// <summary>Commits the destructions asked for during the frame (step 5 of the frame).</summary>
    public void CommitDestroys()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited. Due targets
        // join the queue below and are destroyed in this same commit.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > runtime.Clock.Time) continue;
            var target = delayedDestroys[i].Target;
            delayedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
        // The count is re-read, so destructions requested by OnDisable or OnDestroy calls in this
        // loop are also carried out now.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
        updates.Compact();
        lateUpdates.Compact();
        fixedUpdates.Compact();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroying = true;
        // Disable calls run top-down while the tree is still intact.
        if (go.ActiveInHierarchy) DisableTree(go);
        // Only the top object is unlinked from its parent or scene, after its tree is finished;
        // the descendants stay linked to each other.
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent != null) parent.ChildList.Remove(go.Transform);
        else go.Scene.RemoveRoot(go);
    }

    private void DisableTree(GameObject go)
    {
        OnObjectDeactivated(go);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) DisableTree(t.GetChild(i).GameObject);
    }

    /// <summary>
    /// An object's components finish before its children's, and the object counts as destroyed only
    /// once its whole subtree is done.
    /// </summary>
    private void DestroyTree(GameObject go)
    {
        go.IsDestroying = true;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++) FinishComponent(list[i]);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        go.IsDestroyed = true;
        runtime.RaiseObjectDestroyed(go);
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        // Finished before removal, so during OnDestroy the component is still listed and
        // GetComponent can find it.
        FinishComponent(c);
        c.GameObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.IsLive) Disable(b);
            // Disable has already stopped the routines of a live behaviour; this also covers one
            // that was not live and routines started inside OnDisable.
            runtime.Routines.StopAll(b);
            runtime.Routines.CancelDelays(b);
            // A behaviour that never woke gets no OnDestroy, so the call can rely on Awake having
            // been run.
            if (b.HasWoken)
            {
                try { b.CallOnDestroy(); }
                catch (Exception ex) { Report(ex, b, "OnDestroy"); }
            }
        }
        // Set last, so the component still counts as alive during its own disable and destroy
        // calls.
        c.IsDestroyed = true;
    }

    internal void Report(Exception ex, Component c, string where)
    {
        // Uses Owner, since the GameObject property would throw for an unattached component and
        // hide the first error.
        var path = c.Owner?.Path ?? "(detached)";
        runtime.Log.Error($"{ex.GetType().Name} in {c.GetType().Name}.{where} on {path}: {ex.Message}\n{ex.StackTrace}");
        runtime.RaiseUnhandled(ex);
    }
}

/// <summary>
/// Ends its batch when disposed, which suits a using statement. Dispose it exactly once per
/// BeginWakeBatch, because each call lowers the shared depth by one.
/// </summary>
internal readonly struct WakeBatch : IDisposable
{
    private readonly Lifecycle lifecycle;
    public WakeBatch(Lifecycle lifecycle) => this.lifecycle = lifecycle;
    public void Dispose() => lifecycle.EndWakeBatch();
}
