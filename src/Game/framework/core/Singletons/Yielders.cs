using Engine;

namespace Orvalen;

/// <summary>Shared timed waits, one per duration rounded to two decimals, so routines do not make a new wait each time.</summary>
public static class Yielders
{
    private static readonly Dictionary<float, WaitForSeconds> _timeInterval = new(32);
    private static readonly WaitForEndOfFrame endOfFrame = WaitForEndOfFrame.Instance;

    public static WaitForEndOfFrame EndOfFrame => endOfFrame;

    public static WaitForSeconds Get(float seconds)
    {
        var key = (float)Math.Round((double)seconds, 2, MidpointRounding.ToEven);
        if (!_timeInterval.TryGetValue(key, out var wait))
        {
            wait = new WaitForSeconds(key);
            _timeInterval[key] = wait;
        }
        return wait;
    }
}
