namespace Engine.Rigs;

/// <summary>Timelines and events of one named animation of a rig.</summary>
public sealed class RigAnimation
{
    private readonly RigEvent[] events;

    public RigAnimation(string name, IEnumerable<RigTimeline> timelines, IEnumerable<RigEvent>? events = null, float? duration = null)
    {
        Name = name;
        Timelines = timelines.ToArray();
        this.events = (events ?? []).OrderBy(e => e.Time).ToArray();
        var last = 0f;
        foreach (var t in Timelines) last = MathF.Max(last, t.Duration);
        foreach (var e in this.events) last = MathF.Max(last, e.Time);
        Duration = duration ?? last;
    }

    /// <summary>The animation with nothing in it, which mixes a track back to the pose below it.</summary>
    public static RigAnimation Empty { get; } = new("<empty>", []);

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<RigTimeline> Timelines { get; }
    public ReadOnlySpan<RigEvent> Events => events;
    public bool IsEmpty => ReferenceEquals(this, Empty);

    public void Apply(Rig rig, float time, float alpha)
    {
        var timelines = Timelines;
        for (var i = 0; i < timelines.Count; i++) timelines[i].Apply(rig, time, alpha);
    }
}
