/*
 * Pins down how a tween plays: easing, delays, loops, time scale, pausing, callbacks, killing and
 * pooling. Most tests start a tween on the shared box with ToTen, advance the host a known number
 * of 0.1 second frames and compare the value with one worked out by hand. Tweens advance during
 * host.Step, while calls such as Complete, Goto, Rewind and Kill act at once, so the order of
 * calls and steps is part of what is tested. A Tween is a handle to a pooled object and goes dead
 * when that object is released.
 */
using System.Collections;
using System.Numerics;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenPlaybackTests : IDisposable
{
    // Tenth-of-a-second frames keep the expected numbers readable.
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.1 });
    private readonly ValueBox box = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Starts from whatever X holds when the tween begins, not from zero. The box is the tween's
    /// target, which is what lets Kill and IsTweening find it by that object.
    /// </summary>
    private Tween ToTen(float duration = 1f) => Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 10f, duration);

    [Fact]
    public void ATweenEasesOutQuadByDefaultAndDiesWhenItCompletes()
    {
        var completions = 0;
        var t = ToTen().OnComplete(() => completions++);
        host.Step(5);
        // OutQuad at half time gives 1 - (1 - 0.5)² = 0.75, so 7.5 of 10.
        Assert.Equal(7.5f, box.X, 3);
        Assert.True(t.IsPlaying);

        host.Step(5);
        Assert.Equal(10f, box.X);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive);
        // More frames after the end show that a dead tween does not complete twice.
        host.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ADelayHoldsTheStartAndTheStartValueIsReadWhenTheDelayEnds()
    {
        var started = false;
        ToTen().SetDelay(0.3f).SetEase(Ease.Linear).OnStart(() => started = true);
        host.Step(2);
        Assert.False(started);
        // Changed while the delay still runs. The tween must begin at 4, not at the 0 it was
        // created with, so half a second later it stands at 4 + 6 × 0.5 = 7.
        box.X = 4f;
        host.Step(1);
        Assert.True(started);
        Assert.Equal(4f, box.X, 3);

        host.Step(5);
        Assert.Equal(7f, box.X, 2);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2f, 10f)]
    [InlineData(LoopType.Yoyo, 8f, 10f)]
    [InlineData(LoopType.Incremental, 12f, 30f)]
    public void ThreeLoopsOfEachKind(LoopType type, float at1_2, float atEnd)
    {
        var steps = 0;
        var t = ToTen().SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);
        // At 1.2 seconds the second loop is 0.2 done: Restart is at 2 again, Yoyo is on its way
        // back at 10 - 2 = 8, and Incremental has added to the first loop's end, 10 + 2 = 12.
        host.Step(12);
        Assert.Equal(at1_2, box.X, 2);
        Assert.Equal(1, t.CompletedLoops);

        host.Step(20);
        // The third Yoyo loop runs forward, so it ends on 10; Incremental adds 10 for each loop
        // and ends on 30.
        Assert.Equal(atEnd, box.X, 3);
        Assert.Equal(3, steps);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void EndlessYoyoKeepsGoingAndCompleteEndsTheCurrentLoop()
    {
        // Without auto-kill the handle stays alive after Complete, so IsComplete can still be
        // read.
        var t = ToTen().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
        // After 10.3 seconds ten loops are done. The eleventh runs forward and is at 3, so
        // completing it lands on 10 and not on 0.
        host.Step(103);
        Assert.True(t.IsPlaying);
        Assert.Equal(3f, box.X, 2);

        t.Complete();
        Assert.True(t.IsComplete);
        Assert.Equal(10f, box.X, 3);
        host.Step(5);
        Assert.Equal(10f, box.X, 3);
    }

    [Theory]
    [InlineData(1f, false, 10f)]
    [InlineData(0.5f, false, 5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 10f)]
    [InlineData(0.5f, true, 10f)]
    public void GameTweensFollowTheTimeScaleAndUnscaledOnesIgnoreIt(float timeScale, bool unscaled, float afterOneSecond)
    {
        // The scale multiplies the game clock: at 0.5, ten frames give a game tween half a second
        // and a value of 5. An unscaled tween gets the full second even at scale 0.
        host.Runtime.Clock.TimeScale = timeScale;
        ToTen().SetEase(Ease.Linear).SetUpdate(unscaled);
        host.Step(10);
        Assert.Equal(afterOneSecond, box.X, 3);
    }

    [Fact]
    public void PauseHoldsATweenAndTogglePauseLetsItGoOn()
    {
        var t = ToTen().SetEase(Ease.Linear);
        host.Step(3);
        t.Pause();
        // The paused frames must not count: three frames before the pause and two after it give 5.
        host.Step(5);
        Assert.Equal(3f, box.X, 3);
        Assert.False(t.IsPlaying);

        t.TogglePause();
        host.Step(2);
        Assert.Equal(5f, box.X, 3);
        t.TogglePause();
        Assert.False(t.IsPlaying);
        t.Play();
        host.Step(5);
        Assert.Equal(10f, box.X);
    }

    [Fact]
    public void ARelativeEndAndACustomCurveShapeTheTween()
    {
        box.X = 3f;
        ToTen().SetRelative().SetEase(static p => p * p * p);
        host.Step(5);
        // A relative end is added to the start value, 3 + 10 = 13. The cubic curve gives 0.5³ =
        // 0.125 at half time, so X is 4.25.
        Assert.Equal(3f + (10f * 0.125f), box.X, 3);
        host.Step(5);
        Assert.Equal(13f, box.X);
    }

    [Fact]
    public void AReusableTweenPlaysBackwardsStopsAtTheStartAndPlaysForwardAgain()
    {
        var completions = 0;
        // Playing the same tween again needs auto-kill off; otherwise the first completion would
        // kill the handle.
        var t = ToTen().SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completions++);
        host.Step(10);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);

        t.PlayBackwards();
        host.Step(5);
        Assert.Equal(5f, box.X, 3);
        // One frame more than needed: the tween must stop at the start, and arriving there does
        // not count as a completion.
        host.Step(6);
        Assert.Equal(0f, box.X);
        Assert.False(t.IsPlaying);
        Assert.Equal(1, completions);

        t.PlayForward();
        host.Step(10);
        Assert.Equal(10f, box.X);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void RewindGoesBackQuietlyAndRestartReplaysWithTheDelay()
    {
        var starts = 0;
        var updates = 0;
        var t = ToTen().SetEase(Ease.Linear).SetDelay(0.2f).OnStart(() => starts++).OnUpdate(() => updates++);
        // Of the 0.6 seconds the delay takes 0.2, which leaves 0.4 of the tween and a value of 4.
        host.Step(6);
        Assert.Equal(4f, box.X, 3);
        var updatesBefore = updates;

        // Rewind writes the start value at once, calls no OnUpdate and leaves the tween paused,
        // which is why the next five frames change nothing.
        t.Rewind();
        Assert.Equal(0f, box.X);
        Assert.Equal(updatesBefore, updates);
        host.Step(5);
        Assert.Equal(0f, box.X);
        Assert.False(t.IsPlaying);

        t.Restart();
        host.Step(2);
        Assert.Equal(0f, box.X, 3);
        host.Step(3);
        Assert.Equal(3f, box.X, 3);
        // OnStart belongs to the first play; a replay does not call it again.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void CompleteGotoAndKillDoWhatTheySayWithTheRightCallbacks()
    {
        var log = new List<string>();
        var a = ToTen().OnComplete(() => log.Add("a done")).OnKill(() => log.Add("a killed"));
        host.Step(2);
        // Complete works inside the call, with no frame needed: it writes the end value, then
        // reports completion, then the kill that auto-kill brings.
        a.Complete();
        Assert.Equal(10f, box.X);
        Assert.Equal(["a done", "a killed"], log);

        log.Clear();
        var b = Tweener.To(box, ValueBox.GetY, ValueBox.SetY, 10f, 2f).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("b done")).OnKill(() => log.Add("b killed"));
        // Goto takes seconds, not a share: 0.5 of 2 seconds is a quarter of the way, so Y is 2.5
        // at once.
        b.Goto(0.5f);
        Assert.Equal(2.5f, box.Y, 3);
        b.Kill();
        host.Step(30);
        Assert.Equal(2.5f, box.Y, 3);
        Assert.Equal(["b killed"], log);

        log.Clear();
        var c = ToTen().OnComplete(() => log.Add("c done"));
        // X already stands at 10 from the first tween. Setting it to 0 makes the end value written
        // by Kill visible.
        box.X = 0f;
        c.Kill(complete: true);
        Assert.Equal(10f, box.X);
        Assert.Equal(["c done"], log);
    }

    [Fact]
    public void AnOldHandleCannotTouchTheTweenThatReusesItsPooledObject()
    {
        var old = ToTen(0.2f);
        host.Step(3);
        Assert.False(old.IsActive);

        var other = new ValueBox();
        var fresh = Tweener.To(other, ValueBox.GetX, ValueBox.SetX, 10f, 1f).SetEase(Ease.Linear);
        // The rest of the test means something only if the second tween took over the first one's
        // object, so that is checked first.
        Assert.Same(old.PooledObject, fresh.PooledObject);

        old.Kill();
        old.Pause();
        old.Complete();
        // Settings on a dead handle do nothing but still return a handle, so a chain of them does
        // not break.
        old.SetLoops(5).SetDelay(3f);
        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        host.Step(5);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(5f, other.X, 3);
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Holds the frame number at which each wait ended, in the order the waits ended.
        /// </summary>
        public readonly List<long> Resumed = new();

        public IEnumerator WaitFor(Tween t)
        {
            yield return t.WaitForCompletion();
            Resumed.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void ARoutineWaitsForCompletionOrForTheKill()
    {
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        var completes = ToTen(0.5f);
        var killed = Tweener.To(box, ValueBox.GetY, ValueBox.SetY, 10f, 5f);
        var start = host.Frame;
        waiter.StartCoroutine(waiter.WaitFor(completes));
        waiter.StartCoroutine(waiter.WaitFor(killed));
        host.Step(3);
        Assert.Empty(waiter.Resumed);
        // Killed between the third and fourth frame, so its routine resumes in the fourth.
        killed.Kill();
        host.Step(1);
        Assert.Equal([start + 4], waiter.Resumed);
        host.Step(2);
        // The other tween finishes its 0.5 seconds during the fifth frame, and its routine resumes
        // one frame later, in the sixth.
        Assert.Equal([start + 4, start + 6], waiter.Resumed);
    }

    [Fact]
    public void KillByTargetOrIdAndKillAllLeaveTheRestAlone()
    {
        var other = new ValueBox();
        var byTarget = ToTen();
        // Built from closures with no target object, so this one is found by its id.
        var byId = Tweener.To(() => other.X, v => other.X = v, 10f, 1f).SetId("spin");
        var untouched = Tweener.To(other, ValueBox.GetY, ValueBox.SetY, 10f, 1f);
        host.Step(1);
        Assert.True(Tweener.IsTweening(box));
        Assert.True(Tweener.IsTweening("spin"));

        // Kill returns how many tweens it ended. With complete set, as in the next call, the value
        // jumps to its end first.
        Assert.Equal(1, Tweener.Kill(box));
        Assert.Equal(1, Tweener.Kill("spin", complete: true));
        Assert.False(byTarget.IsActive);
        Assert.False(byId.IsActive);
        Assert.Equal(10f, other.X);
        Assert.True(untouched.IsPlaying);
        Assert.False(Tweener.IsTweening(box));

        Tweener.KillAll();
        Assert.False(untouched.IsActive);
    }

    [Fact]
    public void DelayedCallsFireOnceOnTheirClockAndCanBeCancelled()
    {
        // With game time stopped, the unscaled call alone can fire; the others wait until the
        // scale is set back to 1.
        host.Runtime.Clock.TimeScale = 0f;
        var fired = new List<string>();
        Tweener.DelayedCall(0.3f, () => fired.Add("real"), unscaled: true);
        Tweener.DelayedCall(0.3f, () => fired.Add("game")).OnComplete(() => fired.Add("chained"));
        var cancelled = Tweener.DelayedCall(0.1f, () => fired.Add("cancelled"), unscaled: true);
        cancelled.Kill();
        host.Step(2);
        Assert.Empty(fired);
        host.Step(1);
        Assert.Equal(["real"], fired);
        host.Runtime.Clock.TimeScale = 1f;
        host.Step(10);
        // The delayed action itself runs before an OnComplete added to the same call.
        Assert.Equal(["real", "game", "chained"], fired);
    }

    private sealed class Swatch
    {
        public Vector2 Size;
        public Vector3 Offset = new(1f, 1f, 1f);
        public Color Tint = Color.White;
    }

    [Fact]
    public void VectorAndColourTweensBlendEveryChannel()
    {
        var s = new Swatch();
        var closureSize = Vector2.Zero;
        var closureTint = Color.Black;
        Tweener.To(() => closureSize, v => closureSize = v, new Vector2(4f, -8f), 1f).SetEase(Ease.Linear);
        Tweener.To(() => closureTint, v => closureTint = v, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Tweener.To(s, static x => x.Size, static (x, v) => x.Size = v, new Vector2(2f, 6f), 1f).SetEase(Ease.Linear);
        Tweener.To(s, static x => x.Offset, static (x, v) => x.Offset = v, new Vector3(3f, -1f, 5f), 1f).SetEase(Ease.Linear);
        Tweener.To(s, static x => x.Tint, static (x, v) => x.Tint = v, new Color(0f, 0.5f, 1f, 0f), 1f).SetEase(Ease.Linear);
        // Half a second of a linear second puts every channel midway between start and end: Offset
        // X goes from 1 to 3 and is at 2, and the alpha of Tint goes from 1 to 0 and is at 0.5.
        host.Step(5);
        Assert.Equal(new Vector2(2f, -4f), closureSize);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), closureTint);
        Assert.Equal(new Vector2(1f, 3f), s.Size);
        Assert.Equal(new Vector3(2f, 0f, 3f), s.Offset);
        Assert.Equal(new Color(0.5f, 0.75f, 1f, 0.5f), s.Tint);
        Assert.True(Tweener.IsTweening(s));
    }

    [Fact]
    public void ACountUpHandsTheSetterEachNumberOnce()
    {
        var heard = new List<int>();
        var score = 0;
        // The count moves by 0.5 per frame, so some frames round to a number already given. The
        // setter is called when the whole number changes, and the starting 0 is not reported.
        Tweener.TweenCount(() => score, n => { score = n; heard.Add(n); }, 5, 1f).SetEase(Ease.Linear);
        host.Step(12);
        Assert.Equal([1, 2, 3, 4, 5], heard);
    }

    [Fact]
    public void AThrowingCallbackOrSetterIsLoggedAndOtherTweensGoOn()
    {
        ToTen(0.2f).OnComplete(() => throw new InvalidOperationException("boom"));
        var broken = Tweener.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        var other = new ValueBox();
        Tweener.To(other, ValueBox.GetX, ValueBox.SetX, 10f, 1f);
        host.Step(10);
        Assert.Equal(10f, other.X);
        Assert.False(broken.IsActive);
        // One error comes from the callback and one from the setter. The setter's tween is killed
        // at its first throw, so it does not add an error for each later frame.
        Assert.Equal(2, host.Runtime.UnhandledCount);
        Assert.Contains(host.LogSink.Lines, l => l.Message.Contains("boom") && l.Message.Contains("OnComplete"));
        Assert.Contains(host.LogSink.Lines, l => l.Message.Contains("bad setter") && l.Message.Contains("setter"));
    }

    [Fact]
    public void ANewRuntimeStartsWithNoTweens()
    {
        ToTen().SetId("left over");
        Assert.True(Tweener.IsTweening("left over"));
        // The first runtime must be gone before the second starts. The test class disposes this
        // host again afterwards, so Dispose has to accept a second call.
        host.Dispose();
        using var next = new HeadlessHost();
        Assert.False(Tweener.IsTweening("left over"));
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }
}
