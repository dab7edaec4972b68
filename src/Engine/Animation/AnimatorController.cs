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
        if (parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Parameter '{name}' is already declared", nameof(name));
        parameters.Add((name, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (FindState(name) != null) throw new ArgumentException($"State '{name}' already exists", nameof(name));
        var s = new AnimatorState(name, clip, states.Count) { Speed = speed };
        states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(null, to);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }
}
