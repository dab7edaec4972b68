namespace Engine.Animation;

/// <summary>
/// A clip's play head: advances, fires the events it passes (also across loop wraps) and gives the
/// local time to sample at. Events at the very start fire on the first advance.
/// </summary>
internal struct ClipPlayback
{
    /// <summary>More wraps than this in one frame fire their events only this often (a stalled frame must not flood).</summary>
    private const int MaxWrapsPerAdvance = 4;

    public float Time;
    public bool Started;

    public readonly float LocalTime(AnimationClip clip, bool loop)
    {
        var len = clip.Length;
        if (len <= 0f) return 0f;
        if (!loop) return Mathf.Clamp(Time, 0f, len);
        return Mathf.Repeat(Time, len);
    }

    /// <summary>Progress in lengths (1.5 = halfway through the second pass).</summary>
    public readonly float NormalizedTime(AnimationClip clip) => clip.Length <= 0f ? 1f : Time / clip.Length;

    /// <summary>Moves the head by dt (negative plays backwards, without events) and reports whether a one-shot clip is done.</summary>
    public bool Advance(AnimationClip clip, bool loop, float dt, IClipEventSink sink)
    {
        var len = clip.Length;
        var prev = Time;
        var first = !Started;
        Started = true;
        Time += dt;
        if (dt < 0f)
        {
            if (!loop && Time < 0f) Time = 0f;
            return false;
        }
        if (len <= 0f)
        {
            if (first) clip.VisitEvents(0f, 0f, true, sink);
            return !loop;
        }
        if (!loop)
        {
            var from = Mathf.Clamp(prev, 0f, len);
            var to = MathF.Min(Time, len);
            if (to > from || first) clip.VisitEvents(from, to, first, sink);
            return Time >= len;
        }

        var prevCycle = MathF.Floor(prev / len);
        var cycle = MathF.Floor(Time / len);
        var prevLocal = prev - (prevCycle * len);
        var local = Time - (cycle * len);
        if (cycle == prevCycle)
        {
            clip.VisitEvents(prevLocal, local, first, sink);
            return false;
        }
        clip.VisitEvents(prevLocal, len, first, sink);
        var whole = (int)MathF.Min(cycle - prevCycle - 1f, MaxWrapsPerAdvance);
        for (var i = 0; i < whole; i++) clip.VisitEvents(0f, len, true, sink);
        // An event at 0 and one at the end are different moments: the start of this pass fires too.
        clip.VisitEvents(0f, local, true, sink);
        return false;
    }
}
