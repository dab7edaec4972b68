using Engine;

namespace Orvalen;

/// <summary>
/// Stops game time on behalf of several owners at once (the no-internet cover, a game pause, an ad
/// break): the clock stands while any of them holds it, and when the last lets go it runs again at
/// the speed it had before the first took hold, so one owner's release never restarts another's stop.
/// </summary>
public static class PauseHold
{
    private static readonly HashSet<object> holders = new();
    private static Runtime? owner;
    private static float scaleBefore = 1f;

    public static bool IsHeld
    {
        get
        {
            Sync();
            return holders.Count > 0;
        }
    }

    public static bool IsHeldBy(object holder)
    {
        Sync();
        return holders.Contains(holder);
    }

    public static void Hold(object holder)
    {
        Sync();
        if (holders.Count == 0) scaleBefore = Time.TimeScale;
        if (holders.Add(holder)) Time.TimeScale = 0f;
    }

    public static void Release(object holder)
    {
        Sync();
        if (!holders.Remove(holder)) return;
        if (holders.Count == 0) Time.TimeScale = scaleBefore;
    }

    // A new runtime (a restart, the next test) starts with nobody holding.
    private static void Sync()
    {
        if (owner == Runtime.Current) return;
        owner = Runtime.Current;
        holders.Clear();
        scaleBefore = 1f;
    }
}
