using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip, takes
/// transitions when their conditions hold (any-state ones first), cross-fades over their
/// duration and hands clip events to the receivers on the object. Disabling it freezes the pose.
/// A cross-fade runs to its end before the next transition is looked at.
/// </summary>
public sealed class Animator : Behaviour, ITicked
{
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly Dictionary<int, int> hashIndex = new();
    private AnimatorParameterType[] parameterTypes = [];
    private float[] values = [];
    private ClipBinding?[] bindings = [];
    private AnimatorController? controller;
    private ReceiverRelay? relay;
    private AnimatorState? state;
    private ClipPlayback head;
    private float previousNormalized;
    private int entries;
    private float fadeDuration;
    private float fadeElapsed;
    private bool fading;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            Rebuild();
        }
    }

    /// <summary>The animator's time scale: multiplies every state's speed and its cross-fades (0 holds everything).</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public AnimatorState? CurrentState => state;
    public string? CurrentStateName => state?.Name;
    public bool IsInTransition => fading;

    /// <summary>The cross-fade of the last state entered (0 for a cut), for whatever mirrors the animator.</summary>
    public float TransitionDuration => fadeDuration;

    /// <summary>Lengths of the current clip played so far (1.5 = halfway through the second pass); seconds for an empty state.</summary>
    public float NormalizedTime => state?.Clip is { } c ? head.NormalizedTime(c) : head.Time;

    public event Action<AnimationEvent>? EventFired
    {
        add => Relay.Callback += value;
        remove => Relay.Callback -= value;
    }

    /// <summary>Raised with the state entered, after each transition or play.</summary>
    public event Action<AnimatorState>? StateEntered;

    private ReceiverRelay Relay => relay ??= new ReceiverRelay(this);

    public bool IsInState(string name) => state?.Name == name;

    public bool HasParameter(string name) => parameterIndex.ContainsKey(name);

    /// <summary>A stable id for a parameter name, for code that sets the same parameter every frame.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: the same id on every run and machine, unlike string.GetHashCode.
        var h = 2166136261u;
        foreach (var ch in name) h = (h ^ ch) * 16777619u;
        return (int)h;
    }

    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f, AnimatorParameterType.Bool);
    public void SetFloat(int id, float value) => Set(id, value, AnimatorParameterType.Float);
    public void SetInteger(int id, int value) => Set(id, value, AnimatorParameterType.Int);
    public void SetTrigger(int id) => Set(id, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(int id) => Set(id, 0f, AnimatorParameterType.Trigger);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>Jumps to a state at once (no fade), at a point given in lengths of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (StateNamed(stateName) is { } target) Enter(target, normalizedTime, 0f);
    }

    /// <summary>Fades to a state over a duration in seconds.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f)
    {
        if (StateNamed(stateName) is { } target) Enter(target, normalizedTime, duration);
    }

    private AnimatorState? StateNamed(string name)
    {
        var target = controller?.FindState(name);
        if (target == null) Log.Warn($"{GameObject.Path}: the animator has no state '{name}'");
        return target;
    }

    /// <summary>Puts every parameter back to its default and the default state back at its start.</summary>
    public void Rebind() => Rebuild();

    protected override void Awake()
    {
        if (state == null && controller != null) Rebuild();
    }

    protected override void OnEnable() => FrameTicker<Animator>.For(GameObject.Runtime, AnimationPlayer.TickOrder).Add(this);

    protected override void OnDisable() => FrameTicker<Animator>.For(GameObject.Runtime, AnimationPlayer.TickOrder).Remove(this);

    void ITicked.Tick()
    {
        if (state == null) return;
        var dt = UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        var entry = entries;
        previousNormalized = NormalizedTime;
        if (fading) fadeElapsed += dt * Speed;
        AdvanceState(dt);
        if (entries != entry) return; // an event moved the animator on
        if (fading)
        {
            if (fadeElapsed >= fadeDuration) fading = false;
        }
        else
        {
            TryTransition();
        }
    }

    private void AdvanceState(float dt)
    {
        var s = state!;
        var step = dt * Speed * s.Speed;
        if (s.Clip is not { } clip)
        {
            head.Time += step;
            return;
        }
        var entry = entries;
        head.Advance(clip, s.Loop, step, Relay);
        if (entries != entry) return;
        var b = BindingOf(s)!;
        var t = head.LocalTime(clip, s.Loop);
        if (fading) b.ApplyBlended(t, fadeDuration <= 0f ? 1f : Mathf.Clamp01(fadeElapsed / fadeDuration));
        else b.Apply(t);
    }

    private void TryTransition()
    {
        var c = controller!;
        var anyState = c.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if (t.To == state && !t.CanTransitionToSelf) continue;
            if (Passes(t)) { Take(t); return; }
        }
        var own = state!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Passes(own[i])) { Take(own[i]); return; }
    }

    private bool Passes(AnimatorTransition t)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime)) return false;
        var conditions = t.Conditions;
        if (conditions.Count == 0 && !t.HasExitTime) return false; // would fire every frame
        for (var i = 0; i < conditions.Count; i++)
        {
            var cond = conditions[i];
            if (!parameterIndex.TryGetValue(cond.Parameter, out var p) || !cond.Holds(values[p])) return false;
        }
        return true;
    }

    /// <summary>
    /// An exit time below one on a looping state is a point in every pass, met only in the frame
    /// that crosses it; otherwise it is met once that much has played.
    /// </summary>
    private bool ExitReached(float exitTime)
    {
        var now = NormalizedTime;
        if (state!.Clip == null || !state.Loop || exitTime >= 1f) return now >= exitTime;
        var pass = MathF.Floor(now - exitTime);
        return pass >= 0f && pass + exitTime > previousNormalized;
    }

    private void Take(AnimatorTransition t)
    {
        // A trigger is spent by the transition that used it, so one SetTrigger moves once.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (parameterIndex.TryGetValue(conditions[i].Parameter, out var p) && parameterTypes[p] == AnimatorParameterType.Trigger)
                values[p] = 0f;
        Enter(t.To, t.Offset, t.Duration);
    }

    private void Enter(AnimatorState target, float normalizedTime, float fade)
    {
        state = target;
        entries++;
        head = default;
        fadeElapsed = 0f;
        fadeDuration = fade;
        fading = fade > 0f;
        if (target.Clip is { } clip)
        {
            head.Time = normalizedTime * clip.Length;
            previousNormalized = normalizedTime;
            var b = BindingOf(target)!;
            if (fading)
            {
                b.Capture();
                b.ApplyBlended(head.LocalTime(clip, target.Loop), 0f);
            }
            else
            {
                b.Apply(head.LocalTime(clip, target.Loop));
            }
        }
        CallbackGuard.Raise(this, StateEntered, target, nameof(StateEntered));
    }

    private ClipBinding? BindingOf(AnimatorState s)
    {
        if (s.Clip == null) return null;
        if (s.Index >= bindings.Length) Array.Resize(ref bindings, controller!.States.Count);
        var b = bindings[s.Index];
        if (b == null || b.Clip != s.Clip) bindings[s.Index] = b = new ClipBinding(s.Clip, GameObject);
        return b;
    }

    private void Rebuild()
    {
        parameterIndex.Clear();
        hashIndex.Clear();
        state = null;
        fading = false;
        if (controller == null)
        {
            parameterTypes = [];
            values = [];
            bindings = [];
            return;
        }
        var ps = controller.Parameters;
        parameterTypes = new AnimatorParameterType[ps.Count];
        values = new float[ps.Count];
        for (var i = 0; i < ps.Count; i++)
        {
            parameterIndex[ps[i].Name] = i;
            hashIndex[StringToHash(ps[i].Name)] = i;
            parameterTypes[i] = ps[i].Type;
            values[i] = ps[i].Default;
        }
        bindings = new ClipBinding?[controller.States.Count];
        if (Owner != null && controller.DefaultState is { } d) Enter(d, 0f, 0f);
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        if (!parameterIndex.TryGetValue(name, out var i))
        {
            Log.Warn($"{GameObject.Path}: the animator has no parameter '{name}'");
            return;
        }
        Set(i, name, value, type);
    }

    private void Set(int id, float value, AnimatorParameterType type)
    {
        if (!hashIndex.TryGetValue(id, out var i))
        {
            Log.Warn($"{GameObject.Path}: the animator has no parameter with id {id}");
            return;
        }
        Set(i, controller!.Parameters[i].Name, value, type);
    }

    private void Set(int index, string name, float value, AnimatorParameterType type)
    {
        if (parameterTypes[index] != type)
        {
            Log.Warn($"{GameObject.Path}: parameter '{name}' is a {parameterTypes[index]}, not a {type}");
            return;
        }
        values[index] = type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private float Get(string name, AnimatorParameterType type) =>
        parameterIndex.TryGetValue(name, out var i) && parameterTypes[i] == type ? values[i] : 0f;
}
