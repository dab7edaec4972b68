using System.Collections;
using Engine.Routines;

namespace Engine;

/// <summary>
/// A component with the per-frame calls. The order for one behaviour is:
/// wake, enable, first-frame (before its first frame call), then every frame: physics-step (0..n),
/// frame, late-frame; disable when it or its object stops being active; destroy last.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !HasWoken || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Runtime.Lifecycle.Enable(this);
            else GameObject.Runtime.Lifecycle.Disable(this);
        }
    }

    /// <summary>Enabled, awake and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && HasWoken && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsStarted { get; set; }

    /// <summary>True while the enable call has run and the disable call has not.</summary>
    internal bool IsLive { get; set; }

    internal LifecycleSlots Slots = LifecycleSlots.None;

    /// <summary>Live routines and delayed calls owned here, so stopping none costs nothing.</summary>
    internal int RoutineCount;
    internal int DelayCount;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The app went to or came back from the background.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window lost or regained the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);

    /// <summary>Starts an iterator routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null) GameObject.Runtime.Routines.Stop(routine);
    }

    public void StopAllCoroutines()
    {
        if (Owner is { } g) g.Runtime.Routines.StopAll(this);
    }

    /// <summary>Calls the action after a delay in game seconds (or real seconds when unscaled).</summary>
    public DelayedCall Invoke(Action action, float delay, bool unscaled = false) =>
        GameObject.Runtime.Routines.Delay(this, action, delay, unscaled);

    /// <summary>Cancels every delayed call started with <see cref="Invoke"/> on this behaviour.</summary>
    public void CancelInvoke() => GameObject.Runtime.Routines.CancelDelays(this);
}

/// <summary>Where a behaviour sits in the runtime's call lists (-1 when absent).</summary>
internal struct LifecycleSlots
{
    public int Update;
    public int LateUpdate;
    public int FixedUpdate;

    public static LifecycleSlots None => new() { Update = -1, LateUpdate = -1, FixedUpdate = -1 };
}
