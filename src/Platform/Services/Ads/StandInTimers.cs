namespace Platform.Services.Ads;

/// <summary>A stand-in's pending answers on real time, run oldest first once due.</summary>
internal sealed class StandInTimers(Engine.Runtime runtime)
{
    private readonly List<(double Due, long Order, Action Run)> timers = new();
    private readonly List<(double Due, long Order, Action Run)> dueNow = new();
    private long order;

    public void After(double seconds, Action run) => timers.Add((runtime.Clock.UnscaledTime + seconds, order++, run));

    public void RunDue()
    {
        if (timers.Count == 0) return;
        var now = runtime.Clock.UnscaledTime;
        dueNow.Clear();
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].Due > now + 1e-9) continue;
            dueNow.Add(timers[i]);
            timers.RemoveAt(i);
        }
        // Answers keep the order their calls came in.
        dueNow.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var t in dueNow) t.Run();
    }
}
