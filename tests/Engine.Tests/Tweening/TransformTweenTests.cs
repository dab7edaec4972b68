/*
 * Checks 2D transform tweens by stepping a headless host in frames of 0.1 seconds and reading the
 * transform between steps. The constructor builds a parent that is moved, turned and scaled, with
 * a child under it; tests of spaces and of destruction use that pair, while the jump, punch, shake
 * and path tests make their own unparented object. Because a tween moves on only when the host
 * steps, the step count fixes the moment at which a value is read.
 */
using System.Numerics;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.1 });
    private readonly Transform parent;
    private readonly Transform child;

    public TransformTweenTests()
    {
        // A moved, turned and scaled parent tells world tweens from local ones.
        parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(100f, 0f, 0f);
        parent.LocalRotation = 30f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        child = new GameObject("child", parent).Transform;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("move", 10f, 20f)]
    [InlineData("moveX", 10f, 0f)]
    [InlineData("moveY", 0f, 20f)]
    [InlineData("localMove", 10f, 20f)]
    [InlineData("localMoveX", 10f, 0f)]
    [InlineData("localMoveY", 0f, 20f)]
    [InlineData("rotate", 90f, 0f)]
    [InlineData("localRotate", 90f, 0f)]
    [InlineData("scale", 3f, 4f)]
    [InlineData("scaleUniform", 3f, 3f)]
    [InlineData("scaleX", 3f, 1f)]
    [InlineData("scaleY", 1f, 4f)]
    public void EachTransformTweenEndsOnItsValueInItsSpace(string kind, float x, float y)
    {
        // Under the parent the child starts at world X 100. Without this reset the moveY row,
        // which leaves X alone, would end at 100 where the row expects 0.
        if (kind.StartsWith("move", StringComparison.Ordinal)) child.Position = Vector3.Zero;
        var t = kind switch
        {
            "move" => child.TweenMove(new Vector3(x, y, 0f), 1f),
            "moveX" => child.TweenMoveX(x, 1f),
            "moveY" => child.TweenMoveY(y, 1f),
            "localMove" => child.TweenLocalMove(new Vector3(x, y, 0f), 1f),
            "localMoveX" => child.TweenLocalMoveX(x, 1f),
            "localMoveY" => child.TweenLocalMoveY(y, 1f),
            "rotate" => child.TweenRotate(x, 1f),
            "localRotate" => child.TweenLocalRotate(x, 1f),
            "scale" => child.TweenScale(new Vector3(x, y, 1f), 1f),
            "scaleUniform" => child.TweenScale(x, 1f),
            "scaleX" => child.TweenScaleX(x, 1f),
            "scaleY" => child.TweenScaleY(y, 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        Assert.Same(child, t.Target);
        // Eleven steps make 1.1 seconds, one frame more than the tween needs.
        host.Step(11);

        // The value is read back in the space the tween worked in. A tween that mixed up world and
        // local space would miss, since the parent's offset, 30 degree turn and double scale make
        // the two differ.
        var (ax, ay) = kind switch
        {
            "move" or "moveX" or "moveY" => (child.Position.X, child.Position.Y),
            "localMove" or "localMoveX" or "localMoveY" => (child.LocalPosition.X, child.LocalPosition.Y),
            "rotate" => (child.Rotation, 0f),
            "localRotate" => (child.LocalRotation, 0f),
            _ => (child.LocalScale.X, child.LocalScale.Y),
        };
        Assert.Equal(x, ax, 3);
        Assert.Equal(y, ay, 3);
    }

    [Fact]
    public void DestroyingTheObjectKillsItsTweensWithOnlyTheKillCall()
    {
        var calls = new List<string>();
        child.TweenLocalMove(new Vector3(50f, 0f, 0f), 1f)
            .OnComplete(() => calls.Add("complete"))
            .OnUpdate(() => calls.Add("update"))
            .OnKill(() => calls.Add("kill"));
        // This tween comes from the general Tweener.To with the parent as its target, so it shows
        // that the link to the object's life does not depend on the transform's own tween methods.
        var viaComponent = Tweener.To(parent, static p => p.LocalRotation, static (p, v) => p.LocalRotation = v, 0f, 1f);
        host.Step(2);

        // The object lives to the end of this frame, so this frame still moves it.
        GameObject.Destroy(parent.GameObject);
        host.Step(1);
        Assert.True(child.IsDestroyed);
        // Updates up to and including the frame of the destruction are dropped here, so the list
        // compared below holds just what comes after it.
        calls.Clear();
        // Twenty steps outlast the 0.8 seconds or less that the tweens had left, so a surviving
        // one would log updates and a completion.
        host.Step(20);
        Assert.Equal(["kill"], calls);
        Assert.False(viaComponent.IsActive);
        Assert.False(Tweener.IsTweening(child));
        Assert.Equal(0, host.Runtime.UnhandledCount);
    }

    [Fact]
    public void AJumpHopsAsHighAsItsPowerAndLandsOnTheEnd()
    {
        var t = new GameObject("jumper").Transform;
        var heights = new List<float>();
        t.TweenJump(new Vector3(10f, 0f, 0f), 3f, 5, 1f);
        for (var i = 0; i < 5; i++)
        {
            host.Step(1);
            heights.Add(t.Position.Y);
        }
        // Five hops in a second: tops at 0.1, 0.3, ... s, touching down at 0.2, 0.4, ... s.
        Assert.Equal(3f, heights[0], 3);
        Assert.Equal(0f, heights[1], 3);
        Assert.Equal(3f, heights[4], 3);
        // Half the distance at half the time means the sideways travel is even; the default
        // OutQuad ease would have reached 7.5.
        Assert.Equal(5f, t.Position.X, 3);
        host.Step(5);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void APunchSwingsOutAndComesBackToRest(float elasticity)
    {
        var t = new GameObject("punched").Transform;
        t.LocalPosition = new Vector3(5f, 5f, 0f);
        // With elasticity 1 the swing passes to the other side of the rest position, below 4.5;
        // with elasticity 0 it stays on the punch's side, so the lowest X is the rest value 5.
        t.TweenPunchPosition(new Vector3(2f, 0f, 0f), 1f, vibrato: 3, elasticity: elasticity);
        float max = float.MinValue, min = float.MaxValue;
        for (var i = 0; i < 10; i++)
        {
            host.Step(1);
            max = MathF.Max(max, t.LocalPosition.X);
            min = MathF.Min(min, t.LocalPosition.X);
            Assert.Equal(5f, t.LocalPosition.Y);
        }
        Assert.True(max > 6f, $"the punch only reached {max}");
        if (elasticity == 0f) Assert.Equal(5f, min, 4);
        else Assert.True(min < 4.5f, $"the punch never swung back: {min}");
        Assert.Equal(new Vector3(5f, 5f, 0f), t.LocalPosition);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthEndsAtRestAndRepeatsForTheSameSeed()
    {
        // Each call shakes a new object that rests at the origin, so a recorded position is the
        // shake's offset itself and two traces can be compared directly.
        List<Vector3> Shake(int seed)
        {
            var t = new GameObject("shaken").Transform;
            t.TweenShakePosition(1f, strength: 2f, vibrato: 10, seed: seed);
            var trace = new List<Vector3>();
            for (var i = 0; i < 10; i++)
            {
                host.Step(1);
                trace.Add(t.LocalPosition);
            }
            return trace;
        }

        var a = Shake(7);
        var again = Shake(7);
        var other = Shake(8);
        Assert.Equal(a, again);
        Assert.NotEqual(a, other);
        Assert.All(a, p => Assert.True(p.Length() <= 2f + 1e-4f));
        // Guards against a shake that hardly moves, which would pass the upper limit above.
        Assert.Contains(a, p => p.Length() > 0.5f);
        Assert.Equal(Vector3.Zero, a[^1]);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void APathPassesThroughItsPointsAtEvenSpeed(PathType type)
    {
        var t = new GameObject("walker").Transform;
        var points = new[] { new Vector3(10f, 0f, 0f), new Vector3(10f, 10f, 0f), new Vector3(0f, 10f, 0f) };
        // The path starts from the walker's own position, the origin, which is not in the list.
        // Three sides of 10 units in 3 seconds put a corner at every tenth step, and the linear
        // ease is needed for that even timing.
        t.TweenPath(points, 3f, type).SetEase(Ease.Linear);
        host.Step(10);
        Assert.Equal(10f, t.Position.X, 3);
        Assert.Equal(0f, t.Position.Y, 3);
        host.Step(10);
        Assert.Equal(10f, t.Position.X, 3);
        Assert.Equal(10f, t.Position.Y, 3);
        host.Step(10);
        Assert.Equal(new Vector3(0f, 10f, 0f), t.Position);
    }
}
