using Engine;
using Engine.Diagnostics;
using Orvalen;
using Platform.Services.Ads;
using Platform.Services.Ads.Audio;

namespace Game.Tests.framework.monetization;

public sealed class AudioAdsTests
{
    private static VaraAdsController Started(AdsGame ads)
    {
        var vara = VaraAdsController.Instance ?? throw new InvalidOperationException("No audio-ad controller");
        // Both conditions are needed: an initialised controller may still have no icon ad, as the
        // no-fill test shows. GetPlacement may return null, which compares unequal to true and so
        // keeps the wait going.
        ads.Game.Host.RunUntil(() => vara.isInitSucess && ads.Services.AudioAds.GetPlacement(VaraAdsController.ICON_ID)?.IsAdAvailable == true, 600);
        return vara;
    }

    /// <summary>
    /// Gives the placement of each matching call in journal order, so a test can compare both which
    /// placements were used and in what sequence. A call without a placement yields an empty string
    /// and is not dropped, which keeps counts right.
    /// </summary>
    private static IEnumerable<string> Calls(AdsGame ads, string name) =>
        ads.Journal(AudioAdsStandIn.Service).Where(e => e.Kind == "call" && e.Name == name).Select(e => e["placement"] ?? "");

    [Fact]
    public void TheIconAdWaitsTheCappingPeriodAfterTheStartThenPlaysItsToneAtTheAnchorAndClosesByItself()
    {
        using var ads = new AdsGame();
        var vara = Started(ads);
        Assert.Equal([VaraAdsController.ICON_ID], Calls(ads, "CreatePlacement"));
        Assert.Equal("debug", ads.Services.AudioAds.LogLevel);
        var started = VaraAdsController.cappedTime;
        var clock = ads.Services.WallClock;

        // One second short of the period: 44 seconds must refuse and leave a log line, while
        // exactly 45 must play, so the limit itself counts as having waited long enough.
        clock.Set(started.AddSeconds(44));
        vara.PlayIconAd();
        Assert.False(ads.Services.AudioAds.IsPlaying);
        Assert.Contains(ads.Game.Host.LogSink.Lines, l => l.Message == "Chua du capping time de show");

        clock.Set(started.AddSeconds(45));
        vara.iconAnchor = new AudioIconAnchor(300, 900, 120);
        vara.PlayIconAd();
        Assert.True(vara.isAdsShowing);
        Assert.Equal(VaraAdsController.ICON_ID, ads.Services.AudioAds.PlayingPlacement);
        Assert.Equal(new AudioIconAnchor(300, 900, 120), ads.Services.AudioAds.GetPlacement(VaraAdsController.ICON_ID)!.Anchor);
        ads.Game.Host.Step(2);
        // The static field is read again here. It must have moved at least 45 seconds past the
        // value saved in started, so the period now runs from this show and no longer from the
        // start.
        Assert.True(VaraAdsController.cappedTime >= started.AddSeconds(45), "the show restarts the clock");
        Assert.Contains(ads.Game.Host.LogSink.Lines, l => l.Message.StartsWith("AdOnImpression callback ->\n SessionID: ", StringComparison.Ordinal)
            && l.Message.Contains("\n PlacementID: " + VaraAdsController.ICON_ID + "\n", StringComparison.Ordinal));

        // No removal is called; the ad has to end on its own, and the logged reason must be
        // completed.
        ads.Game.Host.RunUntil(() => !vara.isAdsShowing, 60 * 6);
        Assert.False(ads.Services.AudioAds.IsPlaying);
        Assert.Contains(ads.Game.Host.LogSink.Lines, l => l.Message == "AdOnClose callback with reason: completed");
        // Nothing of an audio ad is reported as revenue.
        Assert.DoesNotContain(ads.Services.Analytics.Named("ad_impression"), e => e["ad_unit_name"] == VaraAdsController.ICON_ID);
    }

    [Fact]
    public void TheMusicBoxsReturnToItsMenuAsksForTheIconAd()
    {
        using var ads = new AdsGame();
        var vara = Started(ads);
        // Sixty seconds is past the 45-second period, so the cap cannot be what decides whether
        // the ad plays.
        ads.Services.WallClock.Shift(TimeSpan.FromSeconds(60));
        var box = new GameObject("MusicBox").AddComponent<Minigame.Zirto.MusicBoxManager>();
        box.ReturnToMenu();
        Assert.True(vara.isAdsShowing);
        Assert.True(ads.Services.AudioAds.IsPlaying);
    }

    [Fact]
    public void NothingPlaysUnderTheNoAdsRightAndARemovalWithNothingShowingLeavesTheClockAlone()
    {
        using var ads = new AdsGame();
        var vara = Started(ads);
        // The clock moves past the period first, so that the silence checked below comes from the
        // no-ads right and not from the cap.
        ads.Services.WallClock.Shift(TimeSpan.FromSeconds(60));
        ads.Game.Data.SetNoAds();
        vara.PlayIconAd();
        Assert.False(ads.Services.AudioAds.IsPlaying);
        Assert.Empty(Calls(ads, "Show"));

        // With no ad on, a removal must neither reach the service nor move cappedTime. If it moved
        // the time, a stray removal would put off the next ad.
        var clock = VaraAdsController.cappedTime;
        vara.RemoveIconAd();
        Assert.Equal(clock, VaraAdsController.cappedTime);
        Assert.Empty(Calls(ads, "Remove"));
    }

    [Fact]
    public void APlacementWithNoFillIsLoggedAsNotAvailable()
    {
        using var ads = new AdsGame(s => s.Mediation.Script(VaraAdsController.ICON_ID).DefaultLoad = AdLoadOutcome.NoFill);
        // Started cannot be used here: it waits for an available icon ad, which this script does
        // not deliver. The wait therefore ends on initialisation alone.
        var vara = VaraAdsController.Instance!;
        ads.Game.Host.RunUntil(() => vara.isInitSucess, 600);
        ads.Services.WallClock.Shift(TimeSpan.FromSeconds(60));
        vara.PlayIconAd();
        Assert.False(vara.isAdsShowing);
        Assert.Contains(ads.Game.Host.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message == "Ad " + VaraAdsController.ICON_ID + " is not available.");
    }

    [Fact]
    public void PlacementsAreCreatedInFlagOrderAndAnUnknownKindIsRefused()
    {
        using var ads = new AdsGame();
        Started(ads);
        // The game's own controller has already created its icon placement. Its calls are counted
        // so that they can be skipped and just the second controller's compared.
        var before = Calls(ads, "CreatePlacement").Count();
        var second = new GameObject("MoreAudioAds").AddComponent<VaraAdsController>();
        // The expression names the banner first, yet the icon is expected first. Combined flags
        // keep no order of writing, so the sequence has to come from the controller's own walk
        // over the flags.
        second.TypeAdsUse = TypeAdsVizi.BANNER | TypeAdsVizi.ICON;
        ads.Game.Host.RunUntil(() => second.isInitSucess, 600);
        Assert.Equal([VaraAdsController.ICON_ID, VaraAdsController.BANNER_ID], Calls(ads, "CreatePlacement").Skip(before));

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => second.CreateAdUnit("x", AudioAdPlacementType.Unknown));
        Assert.StartsWith("Placement type is not supported", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedStartIsLoggedOnceAndNothingEverPlays()
    {
        using var ads = new AdsGame(s => s.AudioAds.FailStart = true);
        ads.Game.Host.Advance(2);
        var vara = VaraAdsController.Instance!;
        Assert.False(vara.isInitSucess);
        // Exactly one line is required, so a repeated attempt that failed and logged again within
        // the two seconds would break this.
        Assert.Single(ads.Game.Host.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("SDK Initialization failed: ", StringComparison.Ordinal)
            && l.Message.EndsWith("(Error Code: " + AudioAdsStandIn.InvalidAppKeyCode + ")", StringComparison.Ordinal));
        // Ten minutes is far beyond the waiting period, which leaves the failed start as the
        // reason that nothing plays.
        ads.Services.WallClock.Shift(TimeSpan.FromSeconds(600));
        vara.PlayIconAd();
        Assert.False(ads.Services.AudioAds.IsPlaying);
    }
}
