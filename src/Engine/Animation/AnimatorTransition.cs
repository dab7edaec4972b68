namespace Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when every condition holds and,
/// with an exit time, once the source has played that many lengths.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }

    public bool HasExitTime { get; set; }

    /// <summary>In lengths of the source clip: 1 is the end of the first pass.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade in seconds of the destination's time (0 switches at once).</summary>
    public float Duration { get; set; }

    /// <summary>Where in the destination to start, in lengths.</summary>
    public float Offset { get; set; }

    /// <summary>Lets an any-state transition restart the state it would leave.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenSet(string boolOrTrigger) => When(boolOrTrigger, AnimatorConditionMode.If);
    public AnimatorTransition WhenNotSet(string boolOrTrigger) => When(boolOrTrigger, AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Fade(float duration)
    {
        Duration = duration;
        return this;
    }
}
