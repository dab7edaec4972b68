/*
 * Measures that a settled scene of 2000 moving objects allocates no managed memory per frame. Each
 * Bobber runs a coroutine, an endless tween and an Update; the test warms them up, counts
 * allocated bytes over 300 frames, then confirms that all three kinds of work really went on.
 */
using Engine.Tests.Testing;
using System.Collections;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Core;

[Collection(AllocationCountCollection.Name)]
public sealed class FrameAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Bobber : Behaviour
    {
        /// <summary>
        /// Shared and created once; a new wait object on each lap would itself show up as an
        /// allocation.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.05f);
        public int Updates;
        public int Laps;

        protected override void Start()
        {
            StartCoroutine(Loop());
            Transform.TweenLocalMoveY(5f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        protected override void Update()
        {
            Updates++;
            Transform.LocalRotation += Time.DeltaTime;
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
                Laps++;
            }
        }
    }

    [Fact]
    public void SteadyFramesOfTwoThousandObjectsWithRoutinesAndTweensAllocateNothing()
    {
        var bobbers = new Bobber[2000];
        for (var i = 0; i < bobbers.Length; i++) bobbers[i] = new GameObject("bobber" + i).AddComponent<Bobber>();
        // Lets Start run and caches and lists reach their working size, so that one-off
        // allocations fall outside the measurement.
        host.Step(120);
        var lapsBefore = bobbers[0].Laps;
        var heightBefore = bobbers[0].Transform.LocalPosition.Y;

        // Counts this thread alone, so work by others does not disturb it, but neither would it be
        // noticed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 120 warm-up frames plus 300 measured ones.
        Assert.Equal(420, bobbers[^1].Updates);
        Assert.True(bobbers[0].Laps > lapsBefore + 50, "the routines stopped");
        Assert.NotEqual(heightBefore, bobbers[0].Transform.LocalPosition.Y);
        // One tween per object, still alive because its loop count of -1 never ends.
        Assert.Equal(2000, TweenSystem.Current.ActiveCount);
    }
}
