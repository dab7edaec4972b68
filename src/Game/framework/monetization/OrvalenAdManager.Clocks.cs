/*
 * Decides whether enough time has passed since the last ad of a kind for another to be allowed.
 * Each clock holds a moment of local time in CappingClocks.Current, and each IsCapping test passes
 * its clock and its window in seconds to Caps. The show methods in the rest of the class return
 * early, or skip the request, while their test is true. Clocks move only when they are set, as the
 * two restart methods below do.
 */
using Platform.Services;

namespace Orvalen;

/// <summary>The capping clocks and their tests.</summary>
public static partial class OrvalenAdManager
{
    /// <summary>The device's local time as the clocks read it.</summary>
    public static DateTime Now => PlatformServices.Current.WallClock.Now;

    public static DateTime cappedTime { get => CappingClocks.Current.cappedTime; set => CappingClocks.Current.cappedTime = value; }
    public static DateTime cappedTimeCollab { get => CappingClocks.Current.cappedTimeCollab; set => CappingClocks.Current.cappedTimeCollab = value; }
    public static DateTime cappedTimeNormalMode { get => CappingClocks.Current.cappedTimeNormalMode; set => CappingClocks.Current.cappedTimeNormalMode = value; }
    public static DateTime cappedTimeFruit { get => CappingClocks.Current.cappedTimeFruit; set => CappingClocks.Current.cappedTimeFruit = value; }
    public static DateTime cappedTimeShowPopupAds { get => CappingClocks.Current.cappedTimeShowPopupAds; set => CappingClocks.Current.cappedTimeShowPopupAds = value; }
    public static DateTime cappedTimeStartShowPopupAds { get => CappingClocks.Current.cappedTimeStartShowPopupAds; set => CappingClocks.Current.cappedTimeStartShowPopupAds = value; }
    public static DateTime cappedTimeAOA { get => CappingClocks.Current.cappedTimeAOA; set => CappingClocks.Current.cappedTimeAOA = value; }

    public static bool IsCapping => Caps(cappedTime, CappingSeconds);
    /// <summary>
    /// The window is read from remote configuration at each test, so a changed value also applies
    /// to a wait already running; 30 s is the default.
    /// </summary>
    public static bool IsCappingNormal => Caps(cappedTimeNormalMode, TalpexRemoteConfig.GetIntConfig("config_capping_time_inter_ads_normal", 30));
    public static bool IsCappingFruit => Caps(cappedTimeFruit, TalpexRemoteConfig.GetIntConfig("config_capping_time_inter_ads_fruit", 45));
    public static bool IsCappingCollab => Caps(cappedTimeCollab, TalpexRemoteConfig.GetIntConfig("config_capping_time_collab_ads", 15));
    public static bool IsCappingAOA => Caps(cappedTimeAOA, CappingAOASeconds);

    /// <summary>
    /// Restarts all seven clocks, and NativeAdsMananger calls it when a full-screen native ad
    /// closes. With the default windows, a close at 12:00:00 holds IsCapping until 12:00:05, collab
    /// until 12:00:15, normal until 12:00:30 and fruit until 12:00:45.
    /// </summary>
    public static void InitCappingTime()
    {
        PlatformServices.Current.Journal.Record(Service, "call", "InitCappingTime");
        var now = Now;
        var c = CappingClocks.Current;
        c.cappedTime = now;
        c.cappedTimeCollab = now;
        c.cappedTimeNormalMode = now;
        c.cappedTimeFruit = now;
        c.cappedTimeShowPopupAds = now;
        c.cappedTimeStartShowPopupAds = now;
        c.cappedTimeAOA = now;
    }

    /// <summary>What the controllers do when an interstitial closes or a reward is paid: every interstitial kind waits again.</summary>
    public static void RestartInterstitialClocks()
    {
        // One reading serves the three clocks, so they start level; the collab, popup and AOA
        // clocks keep their times.
        var now = Now;
        cappedTime = now;
        cappedTimeNormalMode = now;
        cappedTimeFruit = now;
    }

    /// <summary>
    /// The end of the window is open: with 5 s, 4.9 s elapsed still caps and exactly 5 s does not.
    /// </summary>
    private static bool Caps(DateTime since, int windowSeconds) => (Now - since).TotalSeconds < windowSeconds;
}
