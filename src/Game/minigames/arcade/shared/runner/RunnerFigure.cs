using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rigs;

namespace Orvalen;

/// <summary>
/// Builds a runner in a scene: an object whose child "Spine" carries the skeleton, its renderer,
/// the animator that turns <see cref="AniSquid"/>'s commands into moves, and the skin switcher.
/// </summary>
public static class RunnerFigure
{
    public const string SpineName = "Spine";

    public static (Transform Root, Transform Spine, AniSquid Ani, SkinManagerAll Skins) Build(string name, Transform? parent, Vector3 at, int order)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = at;
        var spine = new GameObject(SpineName, root.Transform);
        var skeleton = spine.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(RunnerRig.Data, RunnerSkins.All[0].Name);
        var renderer = spine.AddComponent<SkeletonRenderer>();
        renderer.RecipeDensity = 1.4f;
        renderer.SortingOrder = order;
        var animator = spine.AddComponent<Animator>();
        animator.Controller = Controller();
        spine.AddComponent<SkeletonAnimator>();
        var ani = spine.AddComponent<AniSquid>();
        ani.aniPlayer = animator;
        var skins = spine.AddComponent<SkinManagerAll>();
        skins.skeletonMecanim = skeleton;
        skins.skinNames = RunnerSkins.Names();
        return (root.Transform, spine.Transform, ani, skins);
    }

    /// <summary>
    /// Idle and the two runs follow the run bools among themselves; a jump trigger jumps from
    /// anywhere and lands in idle; lose and win hold until they are cleared (a skid gets up again).
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("runner")
            .AddParameter("isRunFront", AnimatorParameterType.Bool)
            .AddParameter("isRunSide", AnimatorParameterType.Bool)
            .AddParameter("isWin", AnimatorParameterType.Bool)
            .AddParameter("isLose", AnimatorParameterType.Bool)
            .AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter("JUMP", AnimatorParameterType.Trigger);
        var idle = Loop(c.AddState(RunnerRig.Idle));
        var front = Loop(c.AddState(RunnerRig.RunFront));
        var side = Loop(c.AddState(RunnerRig.RunSide));
        var jump = c.AddState(RunnerRig.Jump);
        var win = Loop(c.AddState(RunnerRig.Win));
        var lose = c.AddState(RunnerRig.Lose);
        c.DefaultState = idle;
        c.AddAnyStateTransition(lose).WhenSet("isLose");
        c.AddAnyStateTransition(win).WhenSet("isWin").WhenNotSet("isLose");
        c.AddAnyStateTransition(jump).WhenSet("Jump").WhenNotSet("isLose");
        c.AddAnyStateTransition(jump).WhenSet("JUMP").WhenNotSet("isLose");
        jump.AddTransition(idle).AfterExitTime(0.75f);
        lose.AddTransition(idle).WhenNotSet("isLose");
        foreach (var from in new[] { idle, front, side })
        {
            if (from != front) from.AddTransition(front).WhenSet("isRunFront").WhenNotSet("isRunSide");
            if (from != side) from.AddTransition(side).WhenSet("isRunSide").WhenNotSet("isRunFront");
            if (from != idle) from.AddTransition(idle).WhenNotSet("isRunFront").WhenNotSet("isRunSide");
        }
        return c;
    }

    private static AnimatorState Loop(AnimatorState state)
    {
        state.Loop = true;
        return state;
    }
}
