namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Children keep their own eases and loops; the sequence only
/// tells each one what time it is. Going forward the children are moved in start order, going
/// back in reverse, so when two of them drive the same value the one that is later in the
/// timeline (forward) or earlier (backward) has the last word, as it should.
/// Incremental loops replay a sequence like restarting ones: its children do not add up.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<SequenceItem> items = new(8);
    private double lastAt;

    internal double TimelineLength;

    internal override void Reset()
    {
        base.Reset();
        items.Clear();
        lastAt = 0d;
        TimelineLength = 0d;
        Ease = Ease.Linear;
    }

    internal void Place(double at, TweenCore child)
    {
        child.Parent = this;
        child.Playing = false;
        Insert(new SequenceItem(at, child, child.Generation, null));
        lastAt = at;
        TimelineLength = Math.Max(TimelineLength, at + child.Delay + child.FullDuration);
        LoopDuration = (float)TimelineLength;
    }

    internal void Append(TweenCore child) => Place(TimelineLength, child);

    internal void Join(TweenCore child) => Place(lastAt, child);

    internal void AddCallback(double at, Action callback)
    {
        Insert(new SequenceItem(at, null, 0, callback));
        TimelineLength = Math.Max(TimelineLength, at);
        LoopDuration = (float)TimelineLength;
    }

    internal void AppendInterval(double seconds)
    {
        TimelineLength += Math.Max(0d, seconds);
        LoopDuration = (float)TimelineLength;
    }

    internal void PrependInterval(double seconds)
    {
        seconds = Math.Max(0d, seconds);
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { At = items[i].At + seconds };
        lastAt += seconds;
        AppendInterval(seconds);
    }

    /// <summary>Keeps the items sorted by time; equal times stay in the order they were added.</summary>
    private void Insert(SequenceItem item)
    {
        var i = items.Count;
        while (i > 0 && items[i - 1].At > item.At) i--;
        items.Insert(i, item);
    }

    protected override void Startup() { }

    protected override void Render(int loop, double from, double to)
    {
        var reversed = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var length = TimelineLength;
        double tFrom, tTo;
        if (double.IsNaN(from))
        {
            // Entering a loop going forward. Callbacks at 0 fire on the way in, except where a yoyo
            // has just come back to 0 and fired them on the way there.
            tFrom = reversed ? length : (LoopType == LoopType.Yoyo && loop > 0) ? 0d : -1d;
        }
        else
        {
            tFrom = reversed ? length - from : from;
        }
        tTo = reversed ? length - to : to;

        // A restarting loop puts every child back first, latest first, so where two children drive
        // the same value the earliest one's start is what the new loop begins from.
        if (double.IsNaN(from) && loop > 0 && LoopType != LoopType.Yoyo) RewindChildren();

        if (tTo >= tFrom)
        {
            for (var i = 0; i < items.Count && Alive; i++) Visit(items[i], tFrom, tTo, forward: true);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0 && Alive; i--) Visit(items[i], tFrom, tTo, forward: false);
        }
    }

    private void Visit(in SequenceItem item, double from, double to, bool forward)
    {
        if (item.Callback != null)
        {
            // Within a hair of the time counts as reached: float frame times sum to just under it.
            var snap = TweenCore.Snap;
            var crossed = forward
                ? from + snap < item.At && item.At <= to + snap
                : to - snap <= item.At && item.At < from - snap;
            if (crossed) Fire(item.Callback, "sequence callback");
            return;
        }
        var child = item.Tween!;
        if (!child.Alive || child.Generation != item.Generation) return;
        if (TweenSystem.IsTargetGone(child.Target))
        {
            child.Kill();
            return;
        }
        var local = to - item.At - child.Delay;
        if (!child.Started && (local < -TweenCore.Snap || !forward)) return;
        child.Backwards = !forward;
        child.MoveTo(local);
    }

    private void RewindChildren()
    {
        for (var i = items.Count - 1; i >= 0 && Alive; i--)
        {
            var child = items[i].Tween;
            if (child != null && child.Generation == items[i].Generation && child.Started) child.Rewind();
        }
    }

    protected override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var child = items[i].Tween;
            if (child != null && child.Generation == items[i].Generation) child.Kill();
        }
    }

    private readonly record struct SequenceItem(double At, TweenCore? Tween, int Generation, Action? Callback);
}
