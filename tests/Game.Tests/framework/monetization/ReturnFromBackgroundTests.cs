/*
 * Checks what happens when the app is paused and comes back, either because a full-screen ad
 * covered it or because the player left. Each test first waits for an app-open ad to be ready,
 * then pauses the runtime through an ad or directly, and reads the journal to see whether that ad
 * was shown. Helper.IsPausePermission is static state that decides the outcome, and both tests
 * expect it to be down after the return.
 */
using Engine;
using Orvalen;
using Orvalen.Utilities;

namespace Game.Tests.framework.monetization;

public sealed class ReturnFromBackgroundTests
{
    /// <summary>
    /// Without a ready ad, an empty list of app-open shows would prove nothing about the
    /// suppression.
    /// </summary>
    private static void WaitForAppOpen(AdsGame ads) =>
        ads.Game.Host.RunUntil(() => ads.Mediation.IsAppOpenAdReady(ads.Units.AppOpenUnit), 120);

    [Fact]
    public void AFullScreenAdHoldsTheGameAndOnCloseTheAppResumesAFrameBeforeTheCloseIsAnswered()
    {
        using var ads = new AdsGame();
        WaitForAppOpen(ads);
        ads.LoadInterstitial();
        var probe = new GameObject("probe").AddComponent<FrameProbe>();
        ads.Game.Host.Step();
        var pauses = new List<(bool Paused, long Frame)>();
        // The frame is kept with each change so that the resume can be compared with the frame of
        // the close callback.
        ads.Game.Runtime.PauseChanged += p => pauses.Add((p, ads.Game.Runtime.Clock.FrameCount));

        ads.Ads.ShowAd("inter_level_next", AdEnums.ShowType.INTERSTITIAL);
        ads.Game.Host.Step(2);
        Assert.True(ads.Game.Runtime.IsPaused);
        // Both values are read once the pause holds; a further second of host time must then move
        // neither of them.
        var updates = probe.Updates;
        var gameTime = Time.GameTime;
        ads.Game.Host.Advance(1);
        Assert.Equal(updates, probe.Updates);
        Assert.Equal(gameTime, Time.GameTime);

        ads.WaitForClose();
        Assert.Equal([true, false], pauses.Select(p => p.Paused));
        // The order is resume first, callback one frame later, so code that answers the close runs
        // in a game that is no longer paused.
        Assert.Equal(pauses[1].Frame + 1, ads.Callbacks("AdHidden").Single().Frame);
        Assert.True(probe.Updates > updates);
        // The game's own ad sent the app away: no app-open ad on the way back, and the flag is down.
        Assert.Empty(ads.Calls("ShowAppOpen"));
        Assert.False(Helper.IsPausePermission);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ATripOutOfTheAppShowsOneAppOpenAdUnlessTheGameFlaggedIt(bool flagged, int appOpenShows)
    {
        using var ads = new AdsGame();
        WaitForAppOpen(ads);
        // The flag serves for one return: raised, it suppresses the ad, and it is down again
        // afterwards in both cases.
        Helper.IsPausePermission = flagged;
        ads.Game.Runtime.SetPaused(true);
        ads.Game.Host.Step();
        ads.Game.Runtime.SetPaused(false);
        Assert.Equal(appOpenShows, ads.Calls("ShowAppOpen").Count());
        Assert.False(Helper.IsPausePermission);
        if (appOpenShows == 0) return;

        // Its dismissal restarts every clock and loads the next one.
        ads.WaitForClose();
        Assert.True(OrvalenAdManager.IsCappingAOA);
        Assert.True(OrvalenAdManager.IsCappingCollab);
        // Entries without a result are the requests themselves: one from the set-up and one after
        // the dismissal.
        Assert.Equal(2, ads.Calls("LoadAppOpen").Count(e => e["result"] == null));
    }

    /// <summary>
    /// Counts its own updates, which shows whether behaviours run while the game is held.
    /// </summary>
    private sealed class FrameProbe : Behaviour
    {
        public int Updates;

        protected override void Update() => Updates++;
    }
}
