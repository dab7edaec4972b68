/*
 * Checks 3D transform tweens in mid-flight and at rest. The shared host advances 0.1 seconds for
 * each step, so five steps are the middle of a one-second tween. A test builds its objects, starts
 * a tween, then alternates host.Step with reads of the pose.
 */
using System.Numerics;
using Engine.Testing;
using Engine.ThreeD;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class Transform3DShapeTweenTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.1 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A3DJumpHopsAsHighAsItsPowerUnderAMovedParentAndLandsOnTheEnd()
    {
        var parent = new GameObject("track").AddComponent<Transform3D>();
        parent.LocalPosition = new Vector3(0f, 0f, 50f);
        var ball = new GameObject("ball", parent.Transform).AddComponent<Transform3D>();
        // The jump ends where it starts, at world (0, 0, 50), so the hop is the only motion.
        ball.TweenJump(ball.Position, 1.2f, 1, 1f);
        host.Step(5);
        // Halfway through one hop it is at its top, in world space, over the same spot.
        Assert.Equal(1.2f, ball.Position.Y, 3);
        Assert.Equal(50f, ball.Position.Z, 3);
        host.Step(6);
        Assert.Equal(new Vector3(0f, 0f, 50f), ball.Position);
        Assert.Equal(Vector3.Zero, ball.LocalPosition);
    }

    [Fact]
    public void A3DScalePunchSwellsAndComesBackToItsScale()
    {
        var pose = new GameObject("wall").AddComponent<Transform3D>();
        pose.LocalScale = new Vector3(2f, 1f, 1f);
        pose.TweenPunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 3, elasticity: 0f);
        var widest = 0f;
        for (var i = 0; i < 10; i++)
        {
            host.Step(1);
            widest = MathF.Max(widest, pose.LocalScale.X);
            Assert.Equal(1f, pose.LocalScale.Z);
        }
        // The scale rests at 2 and the punch adds up to 0.5, so 2.3 proves a clear swell without
        // fixing the exact peak.
        Assert.True(widest > 2.3f, $"the punch only reached {widest}");
        Assert.Equal(new Vector3(2f, 1f, 1f), pose.LocalScale);
    }
}
