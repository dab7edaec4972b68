/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and plays it
 * forwards, backwards, looped and nested. Each test builds a sequence, steps the host by whole
 * frames, then compares values in the box and entries in the log. A frame lasts 0.1 seconds, so
 * after n steps the timeline stands at n / 10 seconds, which is how the expected numbers are
 * found. Log entries carry the frame they were made in, so the lists check both order and time.
 */
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.1 });
    private readonly ValueBox box = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Linear easing keeps the value proportional to time, so the tests can work it out by hand.
    /// The callbacks read host.Frame when they fire, not when the tween is built.
    /// </summary>
    private Tween Logged(string name, Func<ValueBox, float> get, Action<ValueBox, float> set, float end, float duration) =>
        Tweener.To(box, get, set, end, duration).SetEase(Ease.Linear)
            .OnStart(() => log.Add($"{name} start @{host.Frame}"))
            .OnComplete(() => log.Add($"{name} done @{host.Frame}"));

    private Action Mark(string name) => () => log.Add($"{name} @{host.Frame}");

    [Fact]
    public void IntervalsJoinsInsertsAndCallbacksHappenInOrderAtTheirTimes()
    {
        var other = new ValueBox();
        var s = Tweener.Sequence()
            .AppendCallback(Mark("begin"))
            .Append(Logged("a", ValueBox.GetX, ValueBox.SetX, 10f, 1f))
            .AppendInterval(0.5f)
            .AppendCallback(Mark("mid"))
            .Append(Logged("b", ValueBox.GetY, ValueBox.SetY, 10f, 1f))
            .Join(Tweener.To(other, ValueBox.GetX, ValueBox.SetX, 4f, 0.5f).SetEase(Ease.Linear).OnComplete(Mark("c done")))
            .InsertCallback(0.3f, Mark("early"))
            .OnComplete(Mark("sequence done"));
        // The first tween takes 1 s, the gap 0.5 s and the second tween 1 s. The joined tween
        // starts with the second at 1.5 s and ends at 2.0 s, and the inserted callback sits at 0.3
        // s, so neither adds length.
        Assert.Equal(2.5f, s.Duration, 4);

        host.Step(12);
        Assert.Equal(10f, box.X);
        Assert.Equal(0f, box.Y);
        host.Step(5);
        // At 1.7 s the second tween is 0.2 s in: 10 * 0.2 = 2, and the joined one, half as long,
        // is at 4 * 0.2 / 0.5 = 1.6.
        Assert.Equal(2f, box.Y, 3);
        Assert.Equal(1.6f, other.X, 3);
        host.Step(10);

        Assert.Equal(
            ["begin @1", "a start @1", "early @3", "a done @10", "mid @15", "b start @15", "c done @20", "b done @25", "sequence done @25"],
            log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void PrependIntervalPushesEverythingLater()
    {
        var s = Tweener.Sequence().Append(Logged("a", ValueBox.GetX, ValueBox.SetX, 10f, 1f)).PrependInterval(0.5f);
        Assert.Equal(1.5f, s.Duration, 4);
        host.Step(10);
        // One second in, less the half second put in front, leaves the tween halfway.
        Assert.Equal(5f, box.X, 3);
        Assert.Equal(["a start @5"], log);
    }

    [Fact]
    public void TwoStepsOnOneValueHandOverForwardAndUnwindBackward()
    {
        // The second tween has to start from the 10 the first one leaves, not from the 0 the box
        // holds while the sequence is built. At 1.5 s that gives 15. Auto-kill is off so the
        // sequence can still be moved and queried at its end.
        var s = Tweener.Sequence()
            .Append(Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 10f, 1f).SetEase(Ease.Linear))
            .Append(Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 20f, 1f).SetEase(Ease.Linear))
            .SetAutoKill(false);
        host.Step(15);
        Assert.Equal(15f, box.X, 3);

        s.PlayBackwards();
        host.Step(10);
        // Ten frames back from 1.5 s reach 0.5 s, which crosses from the second tween into the
        // first.
        Assert.Equal(5f, box.X, 3);
        s.Rewind();
        Assert.Equal(0f, box.X);

        s.Goto(2f);
        Assert.Equal(20f, box.X);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void AYoyoSequenceRunsItsTimelineBackOnOddLoopsAndFiresCallbacksOncePerPass()
    {
        var hits = 0;
        Tweener.Sequence()
            .Append(Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 10f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => hits++)
            .SetLoops(3, LoopType.Yoyo);
        host.Step(13);
        // At 1.3 s the second pass has run back 0.3 s from the end, so x is 7 and the callback at
        // 0.5 has been passed only once. By 1.8 s it has been passed again on the way back.
        Assert.Equal(7f, box.X, 3);
        Assert.Equal(1, hits);
        host.Step(5);
        Assert.Equal(2f, box.X, 3);
        Assert.Equal(2, hits);
        host.Step(20);
        // The third pass runs forward again, so an odd number of loops ends at 10 and not at 0.
        Assert.Equal(10f, box.X);
        Assert.Equal(3, hits);
    }

    [Fact]
    public void KillingASequenceKillsItsChildrenAndADestroyedChildTargetOnlyDropsThatChild()
    {
        var go = new GameObject("mover");
        var moving = go.Transform.TweenMoveX(10f, 1f).OnKill(Mark("move killed"));
        var s = Tweener.Sequence()
            .Append(moving)
            .Join(Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 10f, 2f).OnKill(Mark("x killed")));
        host.Step(3);
        GameObject.Destroy(go);
        host.Step(3);
        // The object is destroyed after frame 3 and the tween's kill is logged in frame 5, so it
        // is not immediate. The other child and the sequence go on.
        Assert.Equal(["move killed @5"], log);
        Assert.True(s.IsPlaying);
        Assert.True(box.X > 0f);

        s.Kill();
        // Killing the sequence reaches the remaining child at once, without a step, and does not
        // report the dropped one a second time.
        Assert.Equal(["move killed @5", "x killed @6"], log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void ANestedSequenceKeepsItsOwnTimelineInsideTheOuterOne()
    {
        var inner = Tweener.Sequence()
            .Append(Tweener.To(box, ValueBox.GetY, ValueBox.SetY, 10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(Mark("inner half"))
            .Append(Tweener.To(box, ValueBox.GetY, ValueBox.SetY, 0f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        var outer = Tweener.Sequence()
            .Append(Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 10f, 1f).SetEase(Ease.Linear))
            .Append(inner)
            .SetDelay(0.5f)
            .OnComplete(Mark("outer done"));
        // One second plus two inner loops of one second each; the delay of 0.5 s is not part of
        // Duration.
        Assert.Equal(3f, outer.Duration, 4);

        host.Step(18);
        Assert.Equal(10f, box.X);
        // At 1.8 s, less the delay and the first tween, the inner timeline is at 0.3 s: 10 * 0.3 /
        // 0.5 = 6. At 2.7 s it is 0.2 s into its second loop, giving 4.
        Assert.Equal(6f, box.Y, 3);
        host.Step(7);
        Assert.Equal(0f, box.Y, 3);
        host.Step(2);
        Assert.Equal(4f, box.Y, 3);
        host.Step(11);
        Assert.Equal(0f, box.Y, 3);
        // The inner callback comes at 0.5 + 1 + 0.5 = 2.0 s and again one loop later; the outer
        // end falls at 0.5 + 3 = 3.5 s.
        Assert.Equal(["inner half @20", "inner half @30", "outer done @35"], log);
    }

    [Fact]
    public void ASequenceOnlyTakesFreshFiniteTweensBeforeItStarts()
    {
        var endless = Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 1f, 1f).SetLoops(-1);
        var running = Tweener.To(box, ValueBox.GetY, ValueBox.SetY, 1f, 1f);
        // One step gets the tweens going, so the running one is no longer fresh when it is offered
        // to the sequence.
        host.Step(1);
        var s = Tweener.Sequence();
        Assert.Throws<ArgumentException>(() => s.Append(endless));
        Assert.Throws<ArgumentException>(() => s.Append(running));
        Assert.Throws<ArgumentException>(() => s.Append(s));
        Assert.Throws<ArgumentException>(() => s.Append(default));

        // The refused appends leave the sequence usable. Once it has been stepped, adding to it
        // fails with a different exception, because the fault then lies in the sequence's state
        // and not in the argument.
        s.Append(Tweener.To(box, ValueBox.GetX, ValueBox.SetX, 1f, 1f));
        host.Step(1);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
    }
}
