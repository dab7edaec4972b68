/*
 * Checks when coroutines and delayed calls resume, and what stops them, by stepping a headless
 * host. Routines start on an otherwise empty owner component, run up to their first yield inside
 * StartCoroutine, and go on as the host's frames satisfy each wait. Tests record frame numbers,
 * names or counters from inside the routines and compare them afterwards. Step moves by frames and
 * Advance by unscaled seconds, so a changed TimeScale alters game waits but not how far a test
 * runs.
 */
using System.Collections;
using Engine.Testing;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Owner owner;

    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the owner
    /// is created.
    /// </summary>
    public RoutineTests() => owner = new GameObject("owner").AddComponent<Owner>();

    public void Dispose() => host.Dispose();

    private sealed class Owner : Behaviour
    {
    }

    /// <summary>
    /// Yields the given instruction once; done runs when the scheduler resumes the routine, so its
    /// timing is that of the wait.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action done)
    {
        yield return instruction;
        done();
    }

    [Theory]
    [InlineData(1.0f, false, 1.0, false)]
    [InlineData(0.5f, false, 2.0, false)]
    [InlineData(0.5f, true, 1.0, false)]
    [InlineData(1.0f, false, 1.0, true)]
    [InlineData(0.5f, false, 2.0, true)]
    [InlineData(0.5f, true, 1.0, true)]
    public void OneSecondWaitsScaleWithTimeUnlessUnscaled(float timeScale, bool unscaled, double expectedRealSeconds, bool delayedCall)
    {
        host.Runtime.Clock.TimeScale = timeScale;
        // A negative start value falls outside the expected range, so a wait that never finishes
        // fails the test.
        var finishedAt = -1.0;
        // Recorded in unscaled time, because the expectation is in real seconds: one game second
        // at TimeScale 0.5 takes 2.
        void Done() => finishedAt = host.Runtime.Clock.UnscaledTime;
        if (delayedCall)
        {
            owner.Invoke(Done, 1f, unscaled);
        }
        else
        {
            object wait = unscaled ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
            owner.StartCoroutine(Wait(wait, Done));
        }
        host.Advance(3);
        // A wait may not end early; two frames of lateness are allowed because resumption happens
        // on whole frames.
        Assert.InRange(finishedAt, expectedRealSeconds, expectedRealSeconds + (2 * host.FrameStep));
    }

    [Fact]
    public void TimeScaleZeroHoldsGameWaitsButNotRealOnes()
    {
        // Game time stands still at 0, so the 0.1 second game wait can never elapse, however long
        // the host runs.
        host.Runtime.Clock.TimeScale = 0;
        bool game = false, real = false;
        owner.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => game = true));
        owner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.1f), () => real = true));
        host.Advance(1);
        Assert.False(game);
        Assert.True(real);
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndResumesAFrameLater()
    {
        var steps = new List<long>();
        IEnumerator Body()
        {
            steps.Add(host.Frame);
            yield return null;
            steps.Add(host.Frame);
        }
        var start = host.Frame;
        owner.StartCoroutine(Body());
        // No frame has run since StartCoroutine, so the first part of the body must have executed
        // inside that call.
        Assert.Equal([start], steps);
        host.Step();
        Assert.Equal([start, start + 1], steps);
    }

    private sealed class StartsARoutine : Behaviour
    {
        public string Where = "";
        public readonly List<long> Frames = new();
        private bool started;

        private void Begin(string call)
        {
            // Update and FixedUpdate recur, so the flag limits this to one routine, begun from the
            // callback that Where names.
            if (started || call != Where) return;
            started = true;
            StartCoroutine(Body());
        }

        private IEnumerator Body()
        {
            Frames.Add(Runtime.Current.Clock.FrameCount);
            yield return null;
            Frames.Add(Runtime.Current.Clock.FrameCount);
        }

        protected override void Start() => Begin("Start");
        protected override void FixedUpdate() => Begin("FixedUpdate");
        protected override void Update() => Begin("Update");
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    public void AOneFrameWaitStartedInsideAFrameResumesOnTheNextFrame(string where)
    {
        // A fixed step as long as a frame lets FixedUpdate run within the single step below.
        host.Runtime.Clock.FixedDeltaTime = (float)host.FrameStep;
        var starter = new GameObject("starter").AddComponent<StartsARoutine>();
        // Set before the first step, because the callbacks compare against it as soon as they run.
        starter.Where = where;
        host.Step();
        // A single entry proves that the one-frame wait did not also resume later in the frame
        // that started it.
        var started = Assert.Single(starter.Frames);
        host.Step();
        Assert.Equal([started, started + 1], starter.Frames);
    }

    [Fact]
    public void ConditionNestedAndOperationWaitsResumeWhenTheyAreSatisfied()
    {
        var flag = false;
        var log = new List<string>();
        IEnumerator Child()
        {
            yield return new WaitForSeconds(0.2f);
            log.Add("child");
        }
        IEnumerator Parent()
        {
            yield return new WaitUntil(() => flag);
            log.Add("until");
            // Yielding an enumerator runs it as a nested routine, and the parent resumes after its
            // last line.
            yield return Child();
            log.Add("after child");
            var op = host.Runtime.Scenes.LoadAsync("missing");
            // The operation ends in failure for this scene name, and the wait must still resume,
            // since it waits for completion rather than success.
            yield return op;
            log.Add(op.Succeeded ? "loaded" : "failed");
            yield return new WaitWhile(() => flag);
            log.Add("while");
        }
        owner.StartCoroutine(Parent());
        host.Step(5);
        Assert.Empty(log);
        flag = true;
        // Half a second covers the child's 0.2 wait; flag is still true, so the parent then holds
        // at WaitWhile.
        host.Advance(0.5);
        Assert.Equal(["until", "child", "after child", "failed"], log);
        flag = false;
        host.Step(2);
        Assert.Equal("while", log[^1]);
    }

    [Fact]
    public void EndOfFrameAndFixedStepWaitsResumeAtTheirPlaceInTheFrame()
    {
        var order = new List<string>();
        IEnumerator Body(object wait, string name)
        {
            yield return wait;
            order.Add(name);
        }
        // Started in the reverse of the expected order, so the result shows that the place in the
        // frame decides, not the order of starting.
        owner.StartCoroutine(Body(WaitForEndOfFrame.Instance, "end"));
        owner.StartCoroutine(Body(null!, "frame"));
        owner.StartCoroutine(Body(WaitForFixedUpdate.Instance, "fixed"));
        host.Runtime.Clock.FixedDeltaTime = (float)host.FrameStep;
        host.Step();
        // The end-of-frame wait was asked for before any frame ran, so it resumes at this frame's end.
        Assert.Equal(["fixed", "frame", "end"], order);
    }

    [Fact]
    public void RoutinesStopWithTheirOwnerAndOnRequest()
    {
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var r = owner.StartCoroutine(Forever());
        host.Step(3);
        owner.Enabled = false;
        // Taken after disabling, so any later tick would show up as a difference.
        var atDisable = ticks;
        host.Step(3);
        Assert.Equal(atDisable, ticks);
        Assert.True(r.IsDone);

        owner.Enabled = true;
        owner.StartCoroutine(Forever());
        owner.StartCoroutine(Forever());
        owner.StopAllCoroutines();
        // Both routines ticked once on starting, so the count is read after the stop.
        var atStop = ticks;
        host.Step(2);
        Assert.Equal(atStop, ticks);

        var again = owner.StartCoroutine(Forever());
        GameObject.Destroy(owner.GameObject);
        host.Step(2);
        Assert.True(again.IsDone);
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndStopsAlone()
    {
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("nope");
        }
        var survivorTicks = 0;
        IEnumerator Survivor()
        {
            while (true) { survivorTicks++; yield return null; }
        }
        var bad = owner.StartCoroutine(Bad());
        owner.StartCoroutine(Survivor());
        host.Step(3);
        Assert.True(bad.IsDone);
        // One tick on starting plus one for each of the three frames, including the frame in which
        // the other routine threw.
        Assert.Equal(4, survivorTicks);
        Assert.True(host.LogSink.Contains("owner", Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void DelayedCallsFireOnceAndCanBeCancelled()
    {
        var fired = 0;
        owner.Invoke(() => fired++, 0.5f);
        // Adding 100 instead of 1 makes a cancelled call that still ran easy to tell from a call
        // fired twice.
        var cancelled = owner.Invoke(() => fired += 100, 0.5f);
        cancelled.Cancel();
        host.Advance(0.45);
        Assert.Equal(0, fired);
        // 0.45 + 0.2 = 0.65 passes the 0.5 delay; the further second checks that the call does not
        // repeat.
        host.Advance(0.2);
        Assert.Equal(1, fired);
        host.Advance(1);
        Assert.Equal(1, fired);

        owner.Invoke(() => fired++, 0.1f);
        // Without a handle, this drops the owner's pending call before its 0.1 seconds are up.
        owner.CancelInvoke();
        host.Advance(0.5);
        Assert.Equal(1, fired);
    }
}
