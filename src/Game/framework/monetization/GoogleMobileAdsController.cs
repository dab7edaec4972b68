using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// The start of the mobile-ads service. The desktop build has no such service; the start is kept
/// so that the order of the ad start-up stays the one a device runs.
/// </summary>
public static class GoogleMobileAdsController
{
    private sealed class Started
    {
        public bool Value;
    }

    public static bool IsInit => Runtime.Current.GetOrAddSystem(() => new Started()).Value;

    public static void Init()
    {
        var started = Runtime.Current.GetOrAddSystem(() => new Started());
        if (started.Value) return;
        started.Value = true;
        Log.Info("Mobile ads: started, events on the main thread");
    }
}
