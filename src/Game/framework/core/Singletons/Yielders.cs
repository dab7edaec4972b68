using System.Collections.Concurrent;
using Engine;

namespace Orvalen;

/// <summary>
/// Shared timed waits, one per duration rounded to two decimals, so routines do not make a new wait
/// each time. A wait only holds its duration, so every runtime (and thread) may share it.
/// </summary>
public static class Yielders
{
    private static readonly ConcurrentDictionary<float, WaitForSeconds> _timeInterval = new();
    private static readonly WaitForEndOfFrame endOfFrame = WaitForEndOfFrame.Instance;

    public static WaitForEndOfFrame EndOfFrame => endOfFrame;

    public static WaitForSeconds Get(float seconds)
    {
        var key = (float)Math.Round((double)seconds, 2, MidpointRounding.ToEven);
        return _timeInterval.GetOrAdd(key, static k => new WaitForSeconds(k));
    }
}
