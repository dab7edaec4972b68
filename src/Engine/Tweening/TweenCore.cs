namespace Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, loops, direction and callbacks.
/// What a tween changes is up to the subclass (<see cref="Render"/>). Game code never holds one
/// directly: handles carry the generation they were made for, and killing bumps it, so a handle
/// kept past its tween's death can never steer the next tween that reuses this object.
/// </summary>
internal abstract class TweenCore
{
    /// <summary>
    /// Times this close to a loop's end count as the end: frame deltas are floats, and ten frames
    /// of 0.1 s must finish a one-second tween on the tenth frame, not the eleventh.
    /// </summary>
    internal const double Snap = 1e-5;

    internal TweenSystem System = null!;
    internal int Generation;
    internal bool Alive;
    internal bool Playing;
    internal bool Completed;
    internal bool Started;
    internal bool Backwards;
    internal bool AutoKill;
    internal bool Unscaled;
    internal bool Silent;

    /// <summary>At the very start (made or rewound): the next forward move enters the first loop.</summary>
    internal bool Fresh;
    internal SequenceCore? Parent;
    internal float Delay;
    internal float DelayElapsed;
    internal float LoopDuration;
    internal int Loops;
    internal LoopType LoopType;
    internal double Position;
    internal object? Target;
    internal object? Id;
    internal Ease Ease;
    internal float Overshoot;
    internal Func<float, float>? CustomEase;
    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;
    internal TweenCompletionWait? Wait;

    /// <summary>Every loop end to end; infinite for endless loops, 0 for an instant tween.</summary>
    internal double FullDuration =>
        LoopDuration <= 0f ? 0d : Loops < 0 ? double.PositiveInfinity : (double)LoopDuration * Loops;

    internal int CompletedLoops => LoopDuration <= 0f ? (Completed ? 1 : 0) : (int)Math.Min(int.MaxValue, Math.Floor(Position / LoopDuration));

    /// <summary>Sets everything back to a fresh tween's defaults, for the pool.</summary>
    internal virtual void Reset()
    {
        Alive = Playing = Completed = Started = Backwards = Unscaled = Silent = Fresh = false;
        AutoKill = true;
        Parent = null;
        Delay = DelayElapsed = LoopDuration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Position = 0d;
        Target = Id = null;
        Ease = Ease.OutQuad;
        Overshoot = EaseFunctions.DefaultOvershoot;
        CustomEase = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
    }

    /// <summary>Captures whatever the tween starts from; runs once, when it first moves.</summary>
    protected abstract void Startup();

    /// <summary>
    /// Shows loop <paramref name="loop"/> at local time <paramref name="to"/>, coming from
    /// <paramref name="from"/> (NaN when the loop is just being entered going forward).
    /// </summary>
    protected abstract void Render(int loop, double from, double to);

    /// <summary>Runs just before the completion call (a delayed call's own action).</summary>
    protected virtual void Completing() { }

    /// <summary>Kills what this tween owns (a sequence's children).</summary>
    protected virtual void OnKilled() { }

    internal bool IsSilent => Silent || (Parent != null && Parent.IsSilent);

    internal float EaseProgress(float p) =>
        Ease == Ease.Custom && CustomEase != null ? CustomEase(p) : EaseFunctions.Evaluate(Ease, p, Overshoot);

    /// <summary>One frame of a root tween: the delay first, then the timeline.</summary>
    internal void Advance(float deltaTime)
    {
        if (!Backwards && DelayElapsed < Delay)
        {
            DelayElapsed += deltaTime;
            if (DelayElapsed < Delay) return;
            deltaTime = DelayElapsed - Delay;
            DelayElapsed = Delay;
        }
        MoveTo(Backwards ? Position - deltaTime : Position + deltaTime);
    }

    /// <summary>
    /// Moves to a time on the timeline (delay excluded), rendering each loop it passes through and
    /// raising the step, update and completion calls on the way.
    /// </summary>
    internal void MoveTo(double to)
    {
        if (!Alive) return;
        var full = FullDuration;
        to = Math.Clamp(to, 0d, full);
        if (full - to < Snap) to = full;
        if (!Started)
        {
            Started = true;
            Fresh = true;
            Startup();
            Fire(OnStart, "OnStart");
            if (!Alive) return;
        }
        else if (to == Position && (to < full || Completed))
        {
            // Nothing moved: finished sequence children in particular must not write again.
            if (Backwards && to <= 0d) Playing = false;
            return;
        }

        var from = Position;
        Position = to;
        var entering = Fresh && to >= from;
        Fresh = false;

        if (full <= 0d)
        {
            Render(0, double.NaN, 0d);
        }
        else
        {
            var (fromLoop, fromLocal) = Split(from, full);
            var (toLoop, toLocal) = Split(to, full);
            if (entering) fromLocal = double.NaN;
            if (toLoop == fromLoop)
            {
                Render(toLoop, fromLocal, toLocal);
            }
            else if (toLoop > fromLoop)
            {
                Render(fromLoop, fromLocal, LoopDuration);
                for (var l = fromLoop; l < toLoop && Alive; l++) Fire(OnStepComplete, "OnStepComplete");
                if (Alive) Render(toLoop, double.NaN, toLocal);
            }
            else
            {
                Render(fromLoop, fromLocal, 0d);
                for (var l = toLoop; l < fromLoop && Alive; l++) Fire(OnStepComplete, "OnStepComplete");
                if (Alive) Render(toLoop, LoopDuration, toLocal);
            }
        }
        if (!Alive) return;
        Fire(OnUpdate, "OnUpdate");
        if (!Alive) return;

        if (to >= full && to >= from)
        {
            if (!Completed) MarkComplete();
        }
        else
        {
            Completed = false;
            if (Backwards && to <= 0d) Playing = false;
        }
    }

    /// <summary>Splits a timeline time into a loop and a time in it; the very end stays in the last loop.</summary>
    private (int Loop, double Local) Split(double t, double full)
    {
        if (t >= full) return (Loops - 1, LoopDuration);
        var loop = Math.Floor((t + Snap) / LoopDuration);
        return ((int)Math.Min(loop, int.MaxValue), Math.Max(0d, t - (loop * LoopDuration)));
    }

    private void MarkComplete()
    {
        Completed = true;
        Playing = false;
        Fire(OnStepComplete, "OnStepComplete");
        if (!Alive) return;
        Completing();
        if (!Alive) return;
        Fire(OnComplete, "OnComplete");
        if (AutoKill && Parent == null) Kill();
    }

    /// <summary>Jumps to the end and completes; an endless tween completes at the end of its loop.</summary>
    internal void Complete()
    {
        if (!Alive || Completed) return;
        DelayElapsed = Delay;
        Backwards = false;
        if (!double.IsPositiveInfinity(FullDuration))
        {
            MoveTo(FullDuration);
            if (Alive && !Completed) MarkComplete();
            return;
        }
        if (!Started) MoveTo(0d);
        if (!Alive) return;
        var loop = CompletedLoops;
        Position = ((double)loop + 1) * LoopDuration;
        Render(loop, double.NaN, LoopDuration);
        if (Alive) MarkComplete();
    }

    /// <summary>Back to the start without raising any call, paused; the delay will run again.</summary>
    internal void Rewind()
    {
        if (!Alive) return;
        if (Started)
        {
            Silent = true;
            try { MoveTo(0d); }
            finally { Silent = false; }
            Fresh = true;
        }
        Playing = false;
        Completed = false;
        Backwards = false;
        DelayElapsed = 0f;
    }

    internal void Kill()
    {
        if (!Alive) return;
        Alive = false;
        Playing = false;
        Generation++;
        System.NoteKilled();
        OnKilled();
        var onKill = OnKill;
        OnKill = null;
        Fire(onKill, "OnKill", evenWhenDead: true);
    }

    internal void Fire(Action? callback, string what, bool evenWhenDead = false)
    {
        if (callback == null || IsSilent || (!Alive && !evenWhenDead)) return;
        try { callback(); }
        catch (Exception ex) { System.Report(ex, this, what); }
    }
}
