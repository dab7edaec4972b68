/*
 * Builds a state graph that animators read while keeping their own parameter values and play
 * heads. States and parameters are appended to lists and known by position: a state's Index is
 * also its slot in an Animator's bindings, and a parameter's position is its slot in the
 * animator's values. WithClips rebuilds the graph through the same add methods and relies on equal
 * positions to map old states to new ones.
 */
namespace Engine.Animation;

/// <summary>
/// The shared graph an <see cref="Animator"/> runs: parameters with defaults, states, transitions.
/// Built in code once and given to any number of animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly List<(string Name, AnimatorParameterType Type, float Default)> parameters = new();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    internal IReadOnlyList<(string Name, AnimatorParameterType Type, float Default)> Parameters => parameters;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        // Animators look parameters up by name, so a repeated name would leave the earlier slot
        // unreachable.
        if (parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Parameter '{name}' is already declared", nameof(name));
        parameters.Add((name, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (FindState(name) != null) throw new ArgumentException($"State '{name}' already exists", nameof(name));
        // Count is read before the add, so the third state gets Index 2, its own list position.
        var s = new AnimatorState(name, clip, states.Count) { Speed = speed };
        states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        // Order of adding is priority: the Animator takes the first any-state transition that
        // passes.
        var t = new AnimatorTransition(null, to);
        anyState.Add(t);
        return t;
    }

    /// <summary>
    /// A copy of this graph (parameters, states, transitions) with some clips replaced: one
    /// state machine shared by characters that each bring their own clips.
    /// </summary>
    public AnimatorController WithClips(IReadOnlyDictionary<AnimationClip, AnimationClip> replacements, string? name = null)
    {
        var copy = new AnimatorController(name ?? Name);
        copy.parameters.AddRange(parameters);
        foreach (var s in states)
        {
            var clip = s.Clip != null && replacements.TryGetValue(s.Clip, out var r) ? r : s.Clip;
            var made = copy.AddState(s.Name, clip, s.Speed);
            // AddState took Loop from the clip it was given; the source state's own flag must win.
            made.Loop = s.Loop;
        }
        // AddState already made the first copied state the default, so this overrides it, even
        // with null.
        copy.DefaultState = DefaultState == null ? null : copy.states[DefaultState.Index];
        // Transitions wait until the states are all copied, since one may lead to a state later in
        // the list.
        foreach (var s in states)
            foreach (var t in s.Transitions) CopyInto(t, copy.states[s.Index].AddTransition(copy.states[t.To.Index]));
        foreach (var t in anyState) CopyInto(t, copy.AddAnyStateTransition(copy.states[t.To.Index]));
        return copy;
    }

    private static void CopyInto(AnimatorTransition from, AnimatorTransition to)
    {
        to.HasExitTime = from.HasExitTime;
        to.ExitTime = from.ExitTime;
        to.Duration = from.Duration;
        to.Offset = from.Offset;
        to.CanTransitionToSelf = from.CanTransitionToSelf;
        foreach (var c in from.Conditions) to.When(c.Parameter, c.Mode, c.Threshold);
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }
}
