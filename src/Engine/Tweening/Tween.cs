namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween. The tween itself is pooled; the handle remembers which life of
/// it it was made for, so once the tween is killed (or auto-killed on completion) every call on
/// an old handle does nothing and <see cref="IsActive"/> is false, even after the pool has
/// handed the same object to a new tween. <c>default(Tween)</c> is such a dead handle too, so a
/// field needs no null check before <c>Kill()</c>.
/// Setters return the handle so they chain; configure a tween before adding it to a sequence.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    private TweenCore? Live => core != null && core.Generation == generation ? core : null;

    /// <summary>Not killed yet (a completed tween that is not auto-killed is still active).</summary>
    public bool IsActive => Live != null;
    public bool IsPlaying => Live?.Playing ?? false;
    /// <summary>
    /// Reached its end and still alive (a reusable tween). A dead handle says false whether its
    /// tween completed or was killed: wait with <see cref="WaitForCompletion"/> or watch <see cref="IsActive"/>.
    /// </summary>
    public bool IsComplete => Live?.Completed ?? false;

    /// <summary>Seconds played on the timeline, loops included, delay excluded.</summary>
    public float Elapsed => (float)(Live?.Position ?? 0d);

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Live?.LoopDuration ?? 0f;

    public int CompletedLoops => Live?.CompletedLoops ?? 0;
    public object? Target => Live?.Target;
    public object? Id => Live?.Id;

    internal TweenCore? Core => Live;

    /// <summary>The pooled object behind the handle, dead or alive (to check reuse).</summary>
    internal object? PooledObject => core;

    // ---- settings ----

    public Tween SetEase(Ease ease, float overshoot = EaseFunctions.DefaultOvershoot)
    {
        if (Live is { } c) { c.Ease = ease; c.Overshoot = overshoot; }
        return this;
    }

    /// <summary>Eases by a curve of the caller's (0..1 to eased progress).</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Live is { } c) { c.Ease = Ease.Custom; c.CustomEase = curve; }
        return this;
    }

    /// <summary>Game seconds (or real seconds when unscaled) before the tween starts.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>How many times it plays (-1: forever) and what happens at each loop's end.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>True: runs on real time, unaffected by the time scale (pause menus, transitions).</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>The object the tween belongs to: destroying it (if it is an object or a component) kills the tween.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } c) c.Target = target;
        return this;
    }

    /// <summary>False keeps the tween after it completes, to be played again, backwards or restarted.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Live is { } c) c.AutoKill = autoKill;
        return this;
    }

    /// <summary>The end value is an offset from the value the tween starts from.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is PropertyTweenCore { Started: false } c) c.Relative = relative;
        return this;
    }

    /// <summary>A key for <see cref="Tweener.Kill"/> and <see cref="Tweener.IsTweening"/>.</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } c) c.Id = id;
        return this;
    }

    // ---- callbacks ----

    public Tween OnStart(Action callback)
    {
        if (Live is { } c) c.OnStart = callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c) c.OnUpdate = callback;
        return this;
    }

    /// <summary>At the end of each loop.</summary>
    public Tween OnStepComplete(Action callback)
    {
        if (Live is { } c) c.OnStepComplete = callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Live is { } c) c.OnComplete = callback;
        return this;
    }

    /// <summary>When the tween dies for any reason: completion with auto-kill, a kill, its target destroyed.</summary>
    public Tween OnKill(Action callback)
    {
        if (Live is { } c) c.OnKill = callback;
        return this;
    }

    // ---- control ----

    public void Play()
    {
        if (Live is { } c && !(c.Completed && !c.Backwards)) c.Playing = true;
    }

    public void Pause()
    {
        if (Live is { } c) c.Playing = false;
    }

    public void TogglePause()
    {
        if (Live is { } c)
        {
            if (c.Playing) c.Playing = false;
            else Play();
        }
    }

    public void PlayForward()
    {
        if (Live is not { } c) return;
        c.Backwards = false;
        if (!c.Completed) c.Playing = true;
    }

    /// <summary>Plays back towards the start and stops there (a reusable tween can then play forward again).</summary>
    public void PlayBackwards()
    {
        if (Live is not { } c) return;
        c.Backwards = true;
        c.Completed = false;
        c.Playing = true;
    }

    /// <summary>Back to the start values, paused, without raising any callback.</summary>
    public void Rewind() => Live?.Rewind();

    /// <summary>Back to the start and playing again, delay included.</summary>
    public void Restart()
    {
        if (Live is not { } c) return;
        c.Rewind();
        c.Playing = true;
    }

    /// <summary>Jumps to the end and raises the completion call (an endless tween ends its current loop).</summary>
    public void Complete() => Live?.Complete();

    public void Kill(bool complete = false)
    {
        if (Live is not { } c) return;
        if (complete) c.Complete();
        c.Kill();
    }

    /// <summary>Jumps to a time on the timeline (loops included, delay skipped).</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (Live is not { } c) return;
        c.DelayElapsed = c.Delay;
        c.MoveTo(Math.Max(0f, time));
        if (andPlay && c.Alive && !c.Completed) c.Playing = true;
    }

    /// <summary>Something a routine can yield: it resumes when the tween completes or dies.</summary>
    public TweenCompletionWait WaitForCompletion()
    {
        if (core is not { } c) return TweenCompletionWait.Done;
        if (c.Wait is { } w && w.IsFor(c, generation)) return w;
        var made = new TweenCompletionWait(c, generation);
        if (c.Generation == generation) c.Wait = made;
        return made;
    }

    public override string ToString() => Live is { } c ? $"Tween {c.Position:0.###}/{c.FullDuration:0.###}s{(c.Playing ? " playing" : "")}" : "Tween (dead)";
}
