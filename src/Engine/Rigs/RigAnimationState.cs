namespace Engine.Rigs;

/// <summary>
/// Plays animations on numbered tracks over a rig. Track 0 poses the bones from the set-up pose
/// each frame; higher tracks lay their keys over the tracks below by their alpha. Switching
/// animations on a track mixes from the old one over the mix duration of the pair.
/// </summary>
public sealed class RigAnimationState
{
    /// <summary>More loop passes than this in one update fire their events only this often.</summary>
    private const int MaxWrapsPerUpdate = 4;

    /// <summary>Ended entries kept for reuse; a rig switching animations all the time needs only a few.</summary>
    private const int MaxPooled = 8;

    private readonly List<TrackEntry?> tracks = new(2);

    // Entries that ended wait one update before they are reused, so code still running for the
    // update or call that ended them never sees them change under it.
    private readonly List<TrackEntry> ended = new(MaxPooled);
    private readonly Stack<TrackEntry> free = new(MaxPooled);

    public RigAnimationState(RigData data, RigMixTable? mixes = null)
    {
        Data = data;
        Mixes = mixes ?? new RigMixTable();
    }

    public RigData Data { get; }
    public RigMixTable Mixes { get; set; }
    public float TimeScale { get; set; } = 1f;
    public int TrackCount => tracks.Count;

    /// <summary>The component that plays this state; its handlers' failures are reported against it.</summary>
    internal Component? Owner { get; set; }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, RigEvent>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Find(name), loop);

    /// <summary>Replaces what the track plays now, mixing from it, and drops anything queued.</summary>
    public TrackEntry SetAnimation(int track, RigAnimation animation, bool loop)
    {
        Ensure(track);
        var entry = Take(track, animation, loop);
        var current = tracks[track];
        if (current != null)
        {
            current.Next = null;
            if (!current.Started)
            {
                RaiseEnd(current);
            }
            else
            {
                // One level of mixing: a mix still running is cut short and its source ends now.
                if (current.MixingFrom is { } older) { current.MixingFrom = null; RaiseEnd(older); }
                entry.MixingFrom = current;
                entry.MixDuration = Mixes.GetMix(current.Animation, animation);
            }
        }
        tracks[track] = entry;
        Begin(entry);
        return entry;
    }

    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Find(name), loop, delay, null);

    /// <summary>
    /// Queues an animation after the last one on the track. A delay of 0 or less counts from the
    /// end of the previous animation's current pass, less the mix, plus the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, RigAnimation animation, bool loop, float delay) => AddAnimation(track, animation, loop, delay, null);

    /// <summary>Mixes the track out to the pose below it (the set-up pose on track 0).</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var e = SetAnimation(track, RigAnimation.Empty, false);
        e.MixDuration = mixDuration;
        return e;
    }

    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay) =>
        AddAnimation(track, RigAnimation.Empty, false, delay, mixDuration);

    public void SetEmptyAnimations(float mixDuration)
    {
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i] != null) SetEmptyAnimation(i, mixDuration);
    }

    /// <summary>Stops the track at once; the pose it left stays until something poses the bones.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } e) return;
        tracks[track] = null;
        e.Next = null;
        if (e.MixingFrom is { } from) { e.MixingFrom = null; RaiseEnd(from); }
        RaiseEnd(e);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by game seconds and raises the events and completions passed.</summary>
    public void Update(float delta)
    {
        Recycle();
        var dt = delta * TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null) continue;
            var step = dt;
            if (!entry.Started)
            {
                entry.Delay -= step;
                if (entry.Delay > 0f) continue;
                step = -entry.Delay;
                entry.Delay = 0f;
                entry.Started = true;
                RaiseStart(entry);
            }
            Advance(entry, step * entry.TimeScale);
            // A handler that set or cleared this track has already ended the entry and its mix.
            if (tracks[i] != entry) continue;
            if (entry.MixingFrom is { } from)
            {
                from.LastTime = from.Time;
                from.Time += step * from.TimeScale;
                entry.MixTime += step;
                if (entry.MixTime >= entry.MixDuration)
                {
                    entry.MixingFrom = null;
                    RaiseEnd(from);
                }
            }
            if (entry.Next is { } next && entry.Time >= next.Delay) StartNext(i, entry, next);
        }
    }

    /// <summary>Poses the rig's bones and slots for the current times (world matrices are left to the caller).</summary>
    public void Apply(Rig rig)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null || !entry.Started) continue;
            if (i == 0)
            {
                rig.SetBonesToSetupPose();
                var slots = rig.Slots;
                for (var s = 0; s < slots.Count; s++) slots[s].Color = slots[s].Data.Color;
            }
            var from = entry.MixingFrom;
            var mix = from == null || entry.MixDuration <= 0f ? 1f : Mathf.Clamp01(entry.MixTime / entry.MixDuration);
            if (from != null)
            {
                // On track 0 the pose starts from set-up, so the old animation goes on in full and
                // the new one blends over it; elsewhere the old one fades out over the tracks below.
                var fromAlpha = i == 0 && !entry.Animation.IsEmpty ? from.Alpha : from.Alpha * (1f - mix);
                from.Animation.Apply(rig, from.AnimationTime, fromAlpha);
            }
            if (!entry.Animation.IsEmpty) entry.Animation.Apply(rig, entry.AnimationTime, entry.Alpha * mix);
        }
    }

    private TrackEntry AddAnimation(int track, RigAnimation animation, bool loop, float delay, float? mix)
    {
        Ensure(track);
        var entry = Take(track, animation, loop);
        var last = tracks[track];
        if (last == null)
        {
            entry.Delay = MathF.Max(delay, 0f);
            entry.MixDuration = mix ?? 0f;
            tracks[track] = entry;
            if (entry.Delay <= 0f) Begin(entry);
            return entry;
        }
        while (last.Next != null) last = last.Next;
        entry.MixDuration = mix ?? Mixes.GetMix(last.Animation, animation);
        if (delay <= 0f)
        {
            var d = last.Animation.Duration;
            var end = d;
            if (last.Loop && d > 0f && last == tracks[track]) end = d * (MathF.Floor(last.Time / d) + 1f);
            delay = MathF.Max(end + delay - entry.MixDuration, 0f);
        }
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    private void StartNext(int track, TrackEntry current, TrackEntry next)
    {
        var overshoot = current.Time - next.Delay;
        current.Next = null;
        if (current.MixingFrom is { } older) { current.MixingFrom = null; RaiseEnd(older); }
        next.Delay = 0f;
        next.MixingFrom = current;
        tracks[track] = next;
        Begin(next);
        next.Time = 0f;
        next.LastTime = 0f;
        if (overshoot > 0f) Advance(next, overshoot * next.TimeScale);
    }

    private void Begin(TrackEntry entry)
    {
        entry.Started = true;
        RaiseStart(entry);
    }

    private void Advance(TrackEntry entry, float step)
    {
        var first = !entry.Advanced;
        entry.Advanced = true;
        entry.LastTime = entry.Time;
        entry.Time += step;
        if (step < 0f) return;
        var last = entry.LastTime;
        var now = entry.Time;
        var d = entry.Animation.Duration;
        if (d <= 0f)
        {
            if (first) { FireEvents(entry, 0f, 0f, true); if (!entry.Loop) RaiseComplete(entry); }
            return;
        }
        if (!entry.Loop)
        {
            var from = MathF.Min(last, d);
            var to = MathF.Min(now, d);
            if (to > from || first) FireEvents(entry, from, to, first);
            if (last < d && now >= d) RaiseComplete(entry);
            return;
        }
        var lastCycle = MathF.Floor(last / d);
        var cycle = MathF.Floor(now / d);
        if (cycle == lastCycle)
        {
            FireEvents(entry, last - (lastCycle * d), now - (cycle * d), first);
            return;
        }
        FireEvents(entry, last - (lastCycle * d), d, first);
        RaiseComplete(entry);
        var whole = (int)MathF.Min(cycle - lastCycle - 1f, MaxWrapsPerUpdate);
        for (var w = 0; w < whole; w++)
        {
            FireEvents(entry, 0f, d, true);
            RaiseComplete(entry);
        }
        FireEvents(entry, 0f, now - (cycle * d), true);
    }

    private void FireEvents(TrackEntry entry, float from, float to, bool includeFrom)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time > from || (includeFrom && e.Time == from))
            {
                entry.RaiseEvent(Owner, e);
                RigCallbacks.Raise(Owner, Event, entry, e, nameof(Event));
            }
        }
    }

    private RigAnimation Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"Rig '{Data.Name}' has no animation '{name}'", nameof(name));

    private void Ensure(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track) tracks.Add(null);
    }

    private void RaiseStart(TrackEntry e) => RigCallbacks.Raise(Owner, Start, e, nameof(Start));

    private void RaiseComplete(TrackEntry e)
    {
        e.RaiseComplete(Owner);
        RigCallbacks.Raise(Owner, Complete, e, nameof(Complete));
    }

    private void RaiseEnd(TrackEntry e)
    {
        e.RaiseEnd(Owner);
        RigCallbacks.Raise(Owner, End, e, nameof(End));
        if (e.Pooled || ended.Count >= MaxPooled) return;
        e.Pooled = true;
        ended.Add(e);
    }

    private TrackEntry Take(int track, RigAnimation animation, bool loop)
    {
        if (!free.TryPop(out var entry)) return new TrackEntry(track, animation, loop);
        entry.Reset(track, animation, loop);
        return entry;
    }

    private void Recycle()
    {
        for (var i = 0; i < ended.Count; i++)
            if (free.Count < MaxPooled) free.Push(ended[i]);
        ended.Clear();
    }
}
