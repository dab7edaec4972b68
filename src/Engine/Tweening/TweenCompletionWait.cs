namespace Engine.Tweening;

/// <summary>Yielded from a routine: resumes once the tween completes or is killed.</summary>
public sealed class TweenCompletionWait : CustomYieldInstruction
{
    internal static readonly TweenCompletionWait Done = new(null, 0);

    private readonly TweenCore? core;
    private readonly int generation;

    internal TweenCompletionWait(TweenCore? core, int generation)
    {
        this.core = core;
        this.generation = generation;
    }

    internal bool IsFor(TweenCore c, int g) => c == core && g == generation;

    public override bool KeepWaiting => core != null && core.Generation == generation && !core.Completed;
}
