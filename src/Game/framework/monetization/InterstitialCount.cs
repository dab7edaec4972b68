namespace Orvalen;

/// <summary>The count of interstitials shown, moved by every paid interstitial impression (native ones included).</summary>
internal static class InterstitialCount
{
    /// <summary>Adds one; the fourth and the fifth each log their event once.</summary>
    public static void Add()
    {
        var data = PlayerDataManager.Instance;
        if (data == null) return;
        data.SetNumberShowInterAds();
        var shown = data.GetNumberShowInterAds();
        if (shown == 4) Analytics.LogEventByName("event_4_inter");
        else if (shown == 5) Analytics.LogEventByName("event_5_inter");
    }
}
