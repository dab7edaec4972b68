/*
 * Measures the managed memory that tweens allocate on the current thread, once the pools are warm
 * or their capacity is reserved. The constructor creates all the objects and components first, so
 * their cost stays outside the counts. OneRound starts a mix of tweens on them and plays one
 * second, which is long enough for each to finish and return to the pool before the next round.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Audio;
using Engine.Drawing;
using Engine.Testing;
using Engine.ThreeD;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class TweenAllocationTests : IDisposable
{
    /// <summary>
    /// The callback and the route below are made once and held in static fields, because a new
    /// delegate or array in OneRound would itself count as an allocation.
    /// </summary>
    private static readonly Action Tick = static () => ticks++;
    private static readonly Vector3[] Route = [new(3f, 0f, 0f), new(3f, 3f, 0f), new(0f, 3f, 0f)];
    /// <summary>
    /// Never set back to zero, so a test must compare it with a value taken beforehand.
    /// </summary>
    private static int ticks;

    private readonly HeadlessHost host = new();
    private readonly Transform[] transforms = new Transform[1000];
    private readonly GameObject[] widgets = new GameObject[300];

    public TweenAllocationTests()
    {
        for (var i = 0; i < transforms.Length; i++) transforms[i] = new GameObject("t" + i).Transform;
        for (var i = 0; i < widgets.Length; i++)
        {
            var w = GameObject.Create<RectTransform>("w" + i);
            w.AddComponent<Image>();
            w.AddComponent<CanvasGroup>();
            w.AddComponent<SpriteRenderer>();
            w.AddComponent<AudioSource>();
            w.AddComponent<Transform3D>();
            widgets[i] = w;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>One second of play: every transform gets a new tween, of every kind in turn.</summary>
    private void OneRound()
    {
        for (var i = 0; i < transforms.Length; i++)
        {
            var t = transforms[i];
            switch (i % 6)
            {
                case 0: t.TweenLocalMove(new Vector3(i, 1f, 0f), 0.5f).SetEase(Ease.OutBack).SetDelay(0.1f); break;
                case 1: t.TweenPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.4f); break;
                case 2: t.TweenShakeRotation(0.3f, 10f, seed: i); break;
                case 3: t.TweenPath(Route, 0.4f, PathType.CatmullRom).SetLoops(2, LoopType.Yoyo); break;
                // The sequence lasts 0.2 + 0.1 + 0.2 = 0.5 seconds, and its callback at 0.25 falls
                // in the pause, once per sequence.
                case 4:
                    Tweener.Sequence()
                        .Append(t.TweenScale(1.2f, 0.2f))
                        .AppendInterval(0.1f)
                        .Append(t.TweenScale(1f, 0.2f))
                        .InsertCallback(0.25f, Tick);
                    break;
                default: Tweener.To(t, static x => x.LocalRotation, static (x, v) => x.LocalRotation = v, 45f, 0.5f).SetRelative(); break;
            }
        }
        for (var i = 0; i < widgets.Length; i++)
        {
            var w = widgets[i];
            switch (i % 6)
            {
                case 0: w.GetComponent<Image>()!.TweenFade(i % 2, 0.4f); break;
                case 1: ((RectTransform)w.Transform).TweenAnchoredMove(new Vector2(i, 5f), 0.3f).SetLoops(2, LoopType.Yoyo); break;
                case 2: w.GetComponent<CanvasGroup>()!.TweenFade(0.5f, 0.2f).SetDelay(0.1f); break;
                case 3: w.GetComponent<SpriteRenderer>()!.TweenColor(Color.FromHex("#FF8800"), 0.5f); break;
                case 4: w.GetComponent<AudioSource>()!.TweenVolume(0.3f, 0.5f).SetUpdate(unscaled: true); break;
                default: w.GetComponent<Transform3D>()!.TweenRotate(new Vector3(0f, i, 0f), 0.5f); break;
            }
        }
        // Sixty frames are one second. The longest tween here is the yoyo path, at 2 × 0.4 = 0.8
        // seconds, so nothing is left running.
        host.Step(60);
    }

    [Fact]
    public void MakingRunningAndFinishingAThousandTweensEverySecondAllocatesNothingOnceWarm()
    {
        // The warm-up rounds let pools and cached delegates reach their full size before counting
        // starts.
        for (var i = 0; i < 3; i++) OneRound();
        var system = TweenSystem.Current;
        Assert.Equal(0, system.ActiveCount);
        var ticksBefore = ticks;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++) OneRound();
        // Taken before the assertions, which may allocate memory of their own.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Of 1000 transforms, 1000 / 6 = 166 get a sequence, so five rounds must add 830 ticks.
        // This proves that the measured rounds really played.
        Assert.Equal(ticksBefore + (5 * (transforms.Length / 6)), ticks);
        Assert.Equal(0, system.ActiveCount);
    }

    [Fact]
    public void ReservedCapacityAndTheDefaultEaseApplyFromTheFirstTween()
    {
        // One of the kind first, so the shared accessors exist before the count starts.
        transforms[0].TweenLocalMoveX(1f, 0.1f);
        host.Step(10);
        var system = TweenSystem.Current;
        system.DefaultEase = Ease.Linear;
        // Room for all 1000 tweens is made before the count, so creating them does not have to
        // grow the pool.
        system.SetCapacity(transforms.Length, 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var t in transforms) t.TweenLocalMoveX(10f, 1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);

        host.Step(30);
        // Thirty frames are half a second: the linear ease gives 5, where OutQuad would give 7.5.
        Assert.Equal(5f, transforms[^1].LocalPosition.X, 3);
    }
}
