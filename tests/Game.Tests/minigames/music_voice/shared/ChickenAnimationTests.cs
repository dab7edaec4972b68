/*
 * Sets animator parameters on a skin made by PlayerSkinChanger inside a headless host, then reads
 * the move back both from the animator and from track 0 of the skeleton. The skin infos are read
 * after one host step, so that step comes between Create and the first parameter. One test covers
 * which move wins, the other that repeated input leaves the playing track entry alone.
 */
using Engine;
using Engine.Testing;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.shared;

/// <summary>The platformer chicken's four parameters choose the move its rig plays.</summary>
public sealed class ChickenAnimationTests
{
    /// <summary>
    /// The rows also fix an order of precedence: running beats an idle factor of 1, which alone
    /// gives swim, and dead turns the airborne jump row into die.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 0f, "idle")]
    [InlineData(true, false, false, 1f, "swim")]
    [InlineData(true, true, false, 1f, "run")]
    [InlineData(false, true, false, 0f, "jump")]
    [InlineData(false, true, true, 0f, "die")]
    public void TheParametersPickTheMoveTheRigPlays(bool grounded, bool running, bool dead, float idleFactor, string move)
    {
        using var host = new HeadlessHost();
        var changer = PlayerSkinChanger.Create(new GameObject("Stage").Transform, "Chicken", 0);
        host.Step();
        var animation = changer.dictSkinInfos[TypeSkin.DUCK].runtimeAnimator!;

        animation.SetBool(ChickenAnimation.IsGroundedId, grounded);
        animation.SetBool(ChickenAnimation.IsRunningId, running);
        animation.SetBool(ChickenAnimation.IsDeadId, dead);
        animation.SetFloat(ChickenAnimation.IdleFactorId, idleFactor);

        Assert.Equal(move, animation.CurrentMove);
        Assert.Equal(move, changer.GetSkeleton()!.State!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(dead, animation.GetBool(ChickenAnimation.IsDeadId));
        Assert.Equal(idleFactor, animation.GetFloat(ChickenAnimation.IdleFactorId));
    }

    [Fact]
    public void ResendingTheSameParametersDoesNotRestartTheMove()
    {
        using var host = new HeadlessHost();
        var changer = PlayerSkinChanger.Create(new GameObject("Stage").Transform, "Chicken", 0);
        host.Step();
        var animation = changer.dictSkinInfos[TypeSkin.ORIGINAL].runtimeAnimator!;
        animation.SetBool(ChickenAnimation.IsRunningId, true);
        // The track entry is kept as a reference because Assert.Same compares identity: a
        // restarted run would have the same name but be a different entry.
        var running = changer.GetSkeleton()!.State!.GetCurrent(0);
        host.Step(10);

        animation.SetBool(ChickenAnimation.IsRunningId, true);
        animation.SetBool(ChickenAnimation.IsGroundedId, true);

        Assert.Same(running, changer.GetSkeleton()!.State!.GetCurrent(0));
    }
}
