using Engine;

namespace Orvalen;

/// <summary>
/// Stops game time on behalf of several owners at once (the no-internet cover, a game pause, an ad
/// break): the clock stands while any of them holds it, and when the last lets go it runs again at
/// the speed it had before the first took hold, so one owner's release never restarts another's stop.
/// </summary>
public static class PauseHold
{
    // Each runtime (a restart, the next test, tests side by side) starts with nobody holding.
    private sealed class State
    {
        public readonly HashSet<object> Holders = new();
        public float ScaleBefore = 1f;
    }

    private static readonly RuntimeLocal<State> state = new();

    private static State Current => state.GetOrCreate(static () => new State());

    public static bool IsHeld
    {
        get => Current.Holders.Count > 0;
    }

    public static bool IsHeldBy(object holder)
    {
        return Current.Holders.Contains(holder);
    }

    public static void Hold(object holder)
    {
        var s = Current;
        if (s.Holders.Count == 0) s.ScaleBefore = Time.TimeScale;
        if (s.Holders.Add(holder)) Time.TimeScale = 0f;
    }

    public static void Release(object holder)
    {
        var s = Current;
        if (!s.Holders.Remove(holder)) return;
        if (s.Holders.Count == 0) Time.TimeScale = s.ScaleBefore;
    }
}
