namespace Engine.Tweening;

/// <summary>
/// Runs the tweens of one runtime once per frame, after the routines: game-time tweens by the
/// scaled delta, unscaled ones by the real delta. Tweens whose target object was destroyed are
/// killed before they can touch it. Dead tweens go back to a pool at the end of the pass.
/// </summary>
public sealed class TweenSystem : IFrameSystem, IDisposable
{
    // Looked up once per runtime: tweens are made often, and a slot is cheaper than the system table.
    private static readonly RuntimeLocal<TweenSystem> cached = new();

    private readonly Runtime runtime;
    private readonly List<TweenCore> tweens = new(256);
    private readonly Stack<PropertyTweenCore> freeProperties = new(64);
    private readonly Stack<SequenceCore> freeSequences = new(8);
    private readonly Stack<PathBuffer> freePaths = new(8);
    private int killedSinceCompact;

    public TweenSystem() : this(Runtime.Current)
    {
    }

    private TweenSystem(Runtime runtime) => this.runtime = runtime;

    public int FrameOrder => 0;

    /// <summary>The ease new tweens start with (sequences always run their timeline linearly).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive now, sequence children included.</summary>
    public int ActiveCount => tweens.Count - killedSinceCompact;

    /// <summary>The current runtime's tween system, made on first use.</summary>
    public static TweenSystem Current
    {
        get
        {
            var r = Runtime.Current;
            if (cached.Get(r) is { } system) return system;
            system = r.GetOrAddSystem(static () => new TweenSystem());
            cached.Set(r, system);
            return system;
        }
    }

    public void FrameUpdate()
    {
        var clock = runtime.Clock;
        var gameDelta = clock.DeltaTime;
        var realDelta = clock.UnscaledDeltaTime;
        // Tweens made during the pass wait for the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.Alive || t.Parent != null) continue;
            if (IsTargetGone(t.Target)) { t.Kill(); continue; }
            if (t.Playing) t.Advance(t.Unscaled ? realDelta : gameDelta);
        }
        Compact();
    }

    internal static bool IsTargetGone(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// Makes room for this many tweens and sequences up front, so a game that knows its peak does
    /// not allocate while it climbs to it.
    /// </summary>
    public void SetCapacity(int tweenCount, int sequenceCount)
    {
        var live = tweens.Count;
        if (tweens.Capacity < live + tweenCount + sequenceCount) tweens.Capacity = live + tweenCount + sequenceCount;
        while (freeProperties.Count < tweenCount) freeProperties.Push(Made(new PropertyTweenCore()));
        while (freeSequences.Count < sequenceCount) freeSequences.Push(Made(new SequenceCore()));
    }

    internal PropertyTweenCore RentProperty()
    {
        var t = freeProperties.Count > 0 ? freeProperties.Pop() : Made(new PropertyTweenCore());
        Activate(t);
        t.Ease = DefaultEase;
        return t;
    }

    internal SequenceCore RentSequence()
    {
        var t = freeSequences.Count > 0 ? freeSequences.Pop() : Made(new SequenceCore());
        Activate(t);
        return t;
    }

    // Everything in the pools was reset on its way in (at the end of the pass that found it
    // dead), so only a core made new needs its defaults set.
    private static T Made<T>(T t) where T : TweenCore
    {
        t.Reset();
        return t;
    }

    private void Activate(TweenCore t)
    {
        t.System = this;
        t.Alive = true;
        t.Playing = true;
        tweens.Add(t);
    }

    internal PathBuffer RentPath() => freePaths.Count > 0 ? freePaths.Pop() : new PathBuffer();

    internal void ReturnPath(PathBuffer buffer) => freePaths.Push(buffer);

    internal void NoteKilled() => killedSinceCompact++;

    /// <summary>Kills every tween whose target or id is this object; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        // Tweens that kill callbacks make are left alone.
        var n = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.Alive || !Matches(t, targetOrId)) continue;
            if (complete) t.Complete();
            t.Kill();
            n++;
        }
        return n;
    }

    public int KillAll(bool complete = false)
    {
        var n = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.Alive || t.Parent != null) continue;
            if (complete) t.Complete();
            t.Kill();
            n++;
        }
        return n;
    }

    public bool IsTweening(object targetOrId)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Alive && t.Playing && Matches(t, targetOrId)) return true;
        }
        return false;
    }

    private static bool Matches(TweenCore t, object key) => ReferenceEquals(t.Target, key) || (t.Id != null && t.Id.Equals(key));

    private void Compact()
    {
        if (killedSinceCompact == 0) return;
        var write = 0;
        for (var read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (t.Alive) { tweens[write++] = t; continue; }
            t.Reset();
            if (t is SequenceCore s) freeSequences.Push(s);
            else freeProperties.Push((PropertyTweenCore)t);
        }
        tweens.RemoveRange(write, tweens.Count - write);
        killedSinceCompact = 0;
    }

    /// <summary>The runtime is going away: its tweens die with it.</summary>
    public void Dispose()
    {
        tweens.Clear();
        freeProperties.Clear();
        freeSequences.Clear();
        freePaths.Clear();
        killedSinceCompact = 0;
    }

    internal void Report(Exception ex, TweenCore tween, string what)
    {
        var where = tween.Target switch
        {
            Component { Owner: { } g } => g.Path,
            GameObject g => g.Path,
            null => "no target",
            var other => other.GetType().Name,
        };
        runtime.Log.Error($"{ex.GetType().Name} in a tween's {what} ({where}): {ex.Message}\n{ex.StackTrace}");
        runtime.RaiseUnhandled(ex);
    }
}
