using Engine.Animation;

namespace Engine.Rigs;

/// <summary>
/// Lets an <see cref="Animator"/> on the same object drive a <see cref="SkeletonAnimation"/>: each
/// state entered plays the rig animation of the state's clip name (or the state's name), looped
/// as the state is, mixed over the transition's duration, at the animator's speed. Disabling the
/// animator freezes the rig. Give such states a clip of the rig animation's length (it may hold
/// no tracks) so their exit times count in its passes.
/// </summary>
public sealed class SkeletonAnimator : Behaviour
{
    private Animator? animator;
    private SkeletonAnimation? skeleton;

    /// <summary>The rig track the animator plays on.</summary>
    public int Track { get; set; }

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        skeleton = GetComponent<SkeletonAnimation>();
        if (animator == null || skeleton == null)
        {
            Engine.Diagnostics.Log.Warn($"{GameObject.Path}: a skeleton animator needs an Animator and a SkeletonAnimation on its object");
            return;
        }
        animator.StateEntered += OnStateEntered;
        if (animator.CurrentState is { } s) OnStateEntered(s);
    }

    protected override void Update()
    {
        if (animator == null || skeleton == null) return;
        skeleton.TimeScale = animator.IsActiveAndEnabled ? animator.Speed : 0f;
    }

    protected override void OnDestroy()
    {
        if (animator != null) animator.StateEntered -= OnStateEntered;
    }

    private void OnStateEntered(AnimatorState state)
    {
        if (skeleton?.State is not { } rigState || animator == null) return;
        var name = state.Clip?.Name ?? state.Name;
        if (rigState.Data.FindAnimation(name) is not { } animation)
        {
            Engine.Diagnostics.Log.Warn($"{GameObject.Path}: the rig has no animation '{name}' for animator state '{state.Name}'");
            return;
        }
        var entry = rigState.SetAnimation(Track, animation, state.Loop);
        entry.MixDuration = animator.TransitionDuration;
        entry.TimeScale = state.Speed;
    }
}
