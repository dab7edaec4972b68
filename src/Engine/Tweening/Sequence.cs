namespace Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens, intervals and callbacks, built by <see cref="Tweener.Sequence"/>.
/// Tweens added to it stop running on their own and follow the sequence; build it completely in
/// the frame it is made, before it starts. It converts to a <see cref="Tween"/> for nesting.
/// </summary>
public readonly struct Sequence
{
    private readonly SequenceCore? core;
    private readonly int generation;

    internal Sequence(SequenceCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    public static implicit operator Tween(Sequence s) => s.AsTween();

    private Tween AsTween() => core != null && core.Generation == generation ? new Tween(core) : default;

    private SequenceCore Building
    {
        get
        {
            if (core == null || core.Generation != generation) throw new InvalidOperationException("The sequence was killed");
            if (core.Started) throw new InvalidOperationException("A sequence cannot change once it has started");
            return core;
        }
    }

    // ---- building ----

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        var s = Building;
        s.Append(Adopt(s, tween));
        return this;
    }

    /// <summary>Adds a tween at the same time as the last one added.</summary>
    public Sequence Join(Tween tween)
    {
        var s = Building;
        s.Join(Adopt(s, tween));
        return this;
    }

    /// <summary>Adds a tween at a time on the timeline (seconds from its start).</summary>
    public Sequence Insert(float time, Tween tween)
    {
        var s = Building;
        s.Place(Math.Max(0f, time), Adopt(s, tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Building.AppendInterval(seconds);
        return this;
    }

    /// <summary>Pushes everything already added later by this many seconds.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Building.PrependInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var s = Building;
        s.AddCallback(s.TimelineLength, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Building.AddCallback(Math.Max(0f, time), callback);
        return this;
    }

    private static TweenCore Adopt(SequenceCore sequence, Tween tween)
    {
        var child = tween.Core ?? throw new ArgumentException("The tween was killed before it was added", nameof(tween));
        if (child == sequence) throw new ArgumentException("A sequence cannot contain itself", nameof(tween));
        if (child.Parent != null) throw new ArgumentException("The tween already belongs to a sequence", nameof(tween));
        if (child.Started) throw new ArgumentException("The tween has already started", nameof(tween));
        if (child.Loops < 0) throw new ArgumentException("An endless tween cannot be part of a sequence", nameof(tween));
        for (var p = sequence.Parent; p != null; p = p.Parent)
            if (p == child) throw new ArgumentException("A sequence cannot contain its own parent", nameof(tween));
        return child;
    }

    // ---- the tween surface, returning the sequence so chains keep their type ----

    public bool IsActive => AsTween().IsActive;
    public bool IsPlaying => AsTween().IsPlaying;
    public bool IsComplete => AsTween().IsComplete;
    public float Elapsed => AsTween().Elapsed;

    /// <summary>Seconds of one loop of the timeline.</summary>
    public float Duration => AsTween().Duration;

    public int CompletedLoops => AsTween().CompletedLoops;

    public Sequence SetDelay(float seconds) { AsTween().SetDelay(seconds); return this; }
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { AsTween().SetLoops(loops, type); return this; }
    public Sequence SetUpdate(bool unscaled) { AsTween().SetUpdate(unscaled); return this; }
    public Sequence SetTarget(object? target) { AsTween().SetTarget(target); return this; }
    public Sequence SetAutoKill(bool autoKill) { AsTween().SetAutoKill(autoKill); return this; }
    public Sequence SetId(object? id) { AsTween().SetId(id); return this; }
    public Sequence OnStart(Action callback) { AsTween().OnStart(callback); return this; }
    public Sequence OnUpdate(Action callback) { AsTween().OnUpdate(callback); return this; }
    public Sequence OnStepComplete(Action callback) { AsTween().OnStepComplete(callback); return this; }
    public Sequence OnComplete(Action callback) { AsTween().OnComplete(callback); return this; }
    public Sequence OnKill(Action callback) { AsTween().OnKill(callback); return this; }

    public void Play() => AsTween().Play();
    public void Pause() => AsTween().Pause();
    public void TogglePause() => AsTween().TogglePause();
    public void PlayForward() => AsTween().PlayForward();
    public void PlayBackwards() => AsTween().PlayBackwards();
    public void Rewind() => AsTween().Rewind();
    public void Restart() => AsTween().Restart();
    public void Complete() => AsTween().Complete();
    public void Kill(bool complete = false) => AsTween().Kill(complete);
    public void Goto(float time, bool andPlay = false) => AsTween().Goto(time, andPlay);
    public TweenCompletionWait WaitForCompletion() => AsTween().WaitForCompletion();
}
