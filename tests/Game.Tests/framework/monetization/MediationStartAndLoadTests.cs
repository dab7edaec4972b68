/*
 * Follows the mediation from consent and SDK start through loading, failure, retry and refill. The
 * tests script the outcomes of an ad unit before the game starts, trigger a load by asking whether
 * an ad is ready, and then read times and outcomes from the journal. Retry waits run on game time,
 * so Time.TimeScale can hold them, whereas journal times come from the simulated clock. Scripted
 * outcomes are used up in order, which makes the number of loads before each assertion matter.
 */
using Engine;
using Orvalen;
using Platform.Services.Ads;

namespace Game.Tests.framework.monetization;

public sealed class MediationStartAndLoadTests
{
    [Fact]
    public void AFreshStartAsksConsentThenStartsTheMediationAndLoadsOnlyTheAppOpenAd()
    {
        using var ads = new AdsGame();
        var entries = ads.Services.Journal.Entries;
        // FindIndex returns the first match, or -1 when the entry is missing.
        int Index(string service, string kind, string name) => entries.ToList().FindIndex(e => e.Service == service && e.Kind == kind && e.Name == name);

        var consentAsked = Index(ConsentStandIn.Service, "call", "RequestConsentInfoUpdate");
        var consentDone = Index(ConsentStandIn.Service, "callback", "ConsentFormDismissed");
        var adsInit = Index(OrvalenAdManager.Service, "call", "Init");
        var sdkInit = Index(MediationStandIn.Service, "call", "InitializeSdk");
        var sdkUp = Index(MediationStandIn.Service, "callback", "SdkInitialized");
        var appOpenLoad = Index(MediationStandIn.Service, "call", "LoadAppOpen");
        // Only the first index needs the check against -1. The strict chain of comparisons pushes
        // each later index above it, so a missing entry breaks the chain.
        Assert.True(consentAsked >= 0 && consentAsked < consentDone && consentDone < adsInit && adsInit < sdkInit && sdkInit < sdkUp && sdkUp < appOpenLoad,
            $"order: consent {consentAsked}/{consentDone}, ads {adsInit}, sdk {sdkInit}/{sdkUp}, app-open {appOpenLoad}");
        Assert.Equal(ads.Units.AppOpenUnit, entries[appOpenLoad]["unit"]);
        Assert.Equal(
            $"{ads.Units.InterstitialUnit},{ads.Units.BannerUnit},{ads.Units.RewardedUnit},{ads.Units.AppOpenUnit},{ads.Units.MrecUnit}",
            entries[sdkInit]["units"]);

        // Interstitials and rewarded videos wait for the first request.
        ads.Game.Host.Advance(5);
        Assert.Empty(ads.Calls("LoadInterstitial"));
        Assert.Empty(ads.Calls("LoadRewarded"));
        Assert.Equal(1, ads.Game.Data.GetNumerLoginTimes());
    }

    /// <summary>
    /// The latency is the time from request to failure: 1 s for no fill or a network error, 8 s for
    /// a timeout. The 0.1 s margins allow for the host moving in steps.
    /// </summary>
    [Theory]
    [InlineData(AdLoadResult.NoFill, 204, 1.0)]
    [InlineData(AdLoadResult.NetworkError, -1009, 1.0)]
    [InlineData(AdLoadResult.Timeout, -1001, 8.0)]
    public void AFailedLoadIsAnsweredAfterItsLatencyAndRetriedTwoSecondsOfGameTimeLater(AdLoadResult result, int code, double latency)
    {
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.InterstitialUnit).ThenLoad(new AdLoadOutcome(result)));
        var asked = ads.Game.Runtime.Clock.UnscaledTime;
        // The question itself starts the load when nothing is ready, so the clock is read just
        // before it.
        Assert.False(ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL));

        ads.Game.Host.RunUntil(() => ads.Callbacks("AdLoadFailed").Any(), 900);
        var failed = ads.Callbacks("AdLoadFailed").Single();
        Assert.Equal(code.ToString(System.Globalization.CultureInfo.InvariantCulture), failed["code"]);
        Assert.InRange(failed.Time - asked, latency, latency + 0.1);

        ads.Game.Host.RunUntil(() => ads.Calls("LoadInterstitial").Count() == 2, 300);
        Assert.InRange(ads.Calls("LoadInterstitial").Last().Time - failed.Time, 2.0, 2.1);
        ads.Game.Host.RunUntil(() => ads.Mediation.IsInterstitialReady(ads.Units.InterstitialUnit), 120);
    }

    [Fact]
    public void ALoadThatNeverAnswersHoldsTheUnitAndLaterLoadsCoalesce()
    {
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.InterstitialUnit).ThenLoad(AdLoadOutcome.Never));
        ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL);
        ads.Game.Host.Advance(30);
        Assert.False(ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL));
        Assert.Empty(ads.Callbacks("AdLoadFailed"));
        Assert.DoesNotContain(ads.Callbacks("AdLoaded"), e => e["unit"] == ads.Units.InterstitialUnit);
        // The second request joins the load still pending. It draws no outcome from the script,
        // which is why its outcome is null and its result is "coalesced".
        Assert.Equal(["Never", null], ads.Calls("LoadInterstitial").Select(e => e["outcome"]));
        Assert.Equal("coalesced", ads.Calls("LoadInterstitial").Last()["result"]);
    }

    [Fact]
    public void RetriesBackOffTo64SecondsResetAfterAFillAndStandStillAtTimeScaleZero()
    {
        // Seven failures and then a fill make eight loads. The wait doubles from 2 s with each
        // failure and stops growing at 64 s, so the sixth and seventh waits are equal.
        var failures = Enumerable.Repeat(AdLoadOutcome.NetworkError, 7).ToArray();
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.InterstitialUnit)
            .ThenLoad(failures).ThenLoad(AdLoadOutcome.Fill(), AdLoadOutcome.NetworkError));
        ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL);
        ads.Game.Host.RunUntil(() => ads.Mediation.IsInterstitialReady(ads.Units.InterstitialUnit), 60 * 300);

        var loads = ads.Calls("LoadInterstitial").Select(e => e.Time).ToList();
        var fails = ads.Callbacks("AdLoadFailed").Select(e => e.Time).ToList();
        Assert.Equal(8, loads.Count);
        // Failure i is followed by load i + 1, so their difference is the retry wait. Rounding
        // removes the small delay added by host steps.
        var waits = fails.Select((t, i) => Math.Round(loads[i + 1] - t)).ToList();
        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], waits);

        // The fill resets the count: the next failure waits 2 s again, and only while the game runs.
        var controller = (MaxMediationController)ads.Ads.Mediation!;
        Assert.Equal(0, controller.interstitialRetryAttempt);
        ads.Ads.ShowAd("inter_test", AdEnums.ShowType.INTERSTITIAL);
        ads.WaitForClose();
        // Closing the shown ad starts load nine, which takes the scripted network error and
        // becomes failure eight. Its retry is load ten: ten seconds at time scale zero do not
        // bring it, 2.1 s of running time do.
        ads.Game.Host.RunUntil(() => ads.Callbacks("AdLoadFailed").Count() == 8, 300);
        Time.TimeScale = 0f;
        ads.Game.Host.Advance(10);
        Assert.Equal(9, ads.Calls("LoadInterstitial").Count());
        Time.TimeScale = 1f;
        ads.Game.Host.Advance(2.1);
        Assert.Equal(10, ads.Calls("LoadInterstitial").Count());
    }

    [Fact]
    public void OfflineLoadsFailWithANetworkErrorWhileAnAdAlreadyLoadedStaysReady()
    {
        using var ads = new AdsGame();
        ads.LoadInterstitial();
        ads.Services.Reachability.IsReachable = false;
        ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.VIDEO_REWARD);
        // A network error answers after 1 s, so 1.2 s is enough for the rewarded load to fail.
        ads.Game.Host.Advance(1.2);
        Assert.Equal("-1009", ads.Callbacks("AdLoadFailed").Single()["code"]);
        Assert.Equal(ads.Units.RewardedUnit, ads.Callbacks("AdLoadFailed").Single()["unit"]);
        Assert.True(ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL));
    }

    [Fact]
    public void ASeedGivesTheSameMixOfOutcomesOnEveryRun()
    {
        List<string?> Run()
        {
            // The seed has to be set before the game starts, and each run builds a fresh game so
            // that both draw from the same beginning.
            using var ads = new AdsGame(s => s.Mediation.Settings.RandomSeed = 7);
            for (var i = 0; i < 12; i++)
            {
                ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL);
                // Nine seconds outlast the slowest answer, the 8 s timeout, so the load asked for
                // above has an outcome before the ad is checked again.
                ads.Game.Host.Advance(9);
                if (ads.Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL)) ads.Ads.ShowAd("inter_test", AdEnums.ShowType.INTERSTITIAL);
                ads.Game.Host.Advance(3);
            }
            // Entries without an outcome, such as coalesced loads, are dropped. Loads come first
            // and shows after them, so the list is not in time order, but it is built the same way
            // in both runs.
            return ads.Calls("LoadInterstitial").Concat(ads.Calls("ShowInterstitial")).Select(e => e["outcome"]).Where(o => o != null).ToList();
        }

        var first = Run();
        Assert.Equal(first, Run());
        Assert.Contains("Fill", first);
        Assert.Contains(first, o => o is "NoFill" or "NetworkError" or "Timeout");
    }
}
