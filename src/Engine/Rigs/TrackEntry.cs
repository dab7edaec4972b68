namespace Engine.Rigs;

/// <summary>
/// One animation playing (or queued) on a track: its time, speed, loop flag and mix from the
/// previous one. Handed out by <see cref="RigAnimationState"/>; change its fields to adjust it.
/// Once it has ended the state reuses it for a later animation, so keep no reference past its End.
/// </summary>
public sealed class TrackEntry
{
    internal float LastTime;
    internal bool Started;
    internal bool Advanced;

    /// <summary>Set once the entry has ended and waits for reuse, so it is handed out only once.</summary>
    internal bool Pooled;

    internal TrackEntry(int track, RigAnimation animation, bool loop)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; private set; }
    public RigAnimation Animation { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Seconds since this entry started, scaled by its and the state's time scale; unwrapped.</summary>
    public float TrackTime
    {
        get => Time;
        set { Time = value; LastTime = value; }
    }

    internal float Time;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Weight of this track over the ones below it (1 replaces them).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Seconds over which this entry blends in from the one it replaced.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>
    /// Seconds of the previous entry's track time after which a queued entry starts; for the
    /// first entry added to an empty track, seconds to wait before it starts.
    /// </summary>
    public float Delay { get; set; }

    public TrackEntry? MixingFrom { get; internal set; }
    public TrackEntry? Next { get; internal set; }

    /// <summary>Time within the animation (wrapped when looping, held at the end when not).</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f) return 0f;
            return Loop ? Mathf.Repeat(Time, d) : MathF.Min(Time, d);
        }
    }

    public bool IsComplete => !Loop && Time >= Animation.Duration;

    /// <summary>Each time the animation reaches its end (every pass when looping).</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>When the entry is no longer applied (replaced and mixed out, or cleared).</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Makes an ended entry new for another animation: every field and handler goes.</summary>
    internal void Reset(int track, RigAnimation animation, bool loop)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        LastTime = 0f;
        Time = 0f;
        Started = false;
        Advanced = false;
        Pooled = false;
        TimeScale = 1f;
        Alpha = 1f;
        MixDuration = 0f;
        MixTime = 0f;
        Delay = 0f;
        MixingFrom = null;
        Next = null;
        Complete = null;
        Event = null;
        End = null;
    }

    internal void RaiseComplete(Component? owner) => RigCallbacks.Raise(owner, Complete, this, "track Complete");
    internal void RaiseEvent(Component? owner, RigEvent e) => RigCallbacks.Raise(owner, Event, this, e, "track Event");
    internal void RaiseEnd(Component? owner) => RigCallbacks.Raise(owner, End, this, "track End");

    public override string ToString() => $"{TrackIndex}:{Animation.Name}";
}
