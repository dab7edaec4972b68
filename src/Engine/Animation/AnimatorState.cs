namespace Engine.Animation;

/// <summary>A clip with its own speed and loop flag, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, int index)
    {
        Name = name;
        Clip = clip;
        Index = index;
        Loop = clip?.Loop ?? false;
    }

    public string Name { get; }

    /// <summary>Null for an empty state that only waits for its transitions.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;
    public bool Loop { get; set; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal int Index { get; }

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(this, to);
        transitions.Add(t);
        return t;
    }
}
