/*
 * Flips the network reachability of a harnessed game and checks when the no-internet cover rises,
 * what it does to game time and who is spared it. A test sets Reachability, advances the host
 * clock past the next check, then reads the cover and, once the game runs, the global
 * Time.TimeScale. The waits follow the check interval, so changing that interval means changing
 * them too.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen.UI;

namespace Game.Tests.framework.ui;

public sealed class NoInternetTests
{
    private static PopupNoInternet Popup() => Engine.GameObject.FindObjectOfType<PopupNoInternet>()!;

    /// <summary>
    /// Looks at the first child's own flag, because the popup object can still be found while its
    /// cover is down.
    /// </summary>
    private static bool CoverShown(PopupNoInternet p) => p.Transform.GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void AGameStartedOfflineShowsTheCoverOverTheSplashAndItsButtonAnswers()
    {
        // Booting is held back so that the services are already offline when GameBoot.Start runs.
        using var game = new GameHarness(boot: false, services: s => s.Reachability.IsReachable = false);
        Orvalen.GameBoot.Start(game.Runtime, 5f);
        game.Host.RunUntil(() => Engine.GameObject.FindObjectOfType<PopupNoInternet>() is { } p && CoverShown(p), 1200);
        game.Host.Advance(1);
        var button = Popup().btnOpenSetting!;
        game.Host.Tap(((RectTransform)button.Transform).WorldRect.Center);
        Assert.Single(game.Services.Journal.Of("system"), e => e.Name == "OpenWiFiSettings");
    }

    [Fact]
    public void GoingOfflineCoversAndStopsTheGameWithinASecondAndComingBackLiftsIt()
    {
        using var game = new GameHarness();
        game.Host.Advance(2);
        var popup = Popup();
        game.Services.Reachability.IsReachable = false;
        game.Host.Advance(1.05);
        Assert.True(CoverShown(popup));
        Assert.Equal(0f, Time.TimeScale);

        game.Services.Reachability.IsReachable = true;
        game.Host.Advance(1.05);
        Assert.False(CoverShown(popup));
        Assert.Equal(1f, Time.TimeScale);
        // After an outage the checks come every 10 s.
        game.Services.Reachability.IsReachable = false;
        // Five seconds offline is still inside the longer interval; the next step brings the total
        // to 10.1 s, just past it.
        game.Host.Advance(5);
        Assert.False(CoverShown(popup));
        game.Host.Advance(5.1);
        Assert.True(CoverShown(popup));
    }

    [Fact]
    public void ReconnectingLeavesAGamePauseInPlaceAndTheLastReleaseRestoresTheEarlierSpeed()
    {
        using var game = new GameHarness();
        game.Host.Advance(2);
        Time.TimeScale = 0.5f;
        game.Services.Reachability.IsReachable = false;
        game.Host.Advance(1.05);
        game.Manager.Pause();
        game.Services.Reachability.IsReachable = true;
        game.Host.Advance(1.05);

        Assert.False(CoverShown(Popup()));
        Assert.Equal(0f, Time.TimeScale);
        // The cover has let go, but Pause still holds time at 0. Resume is the last release and
        // must give back 0.5, the speed set before the outage, not 1.
        game.Manager.Resume();
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void APlayerWithTheNoAdsRightIsNeverCovered()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("NoAds", 1);
        using var game = new GameHarness(prefs: prefs);
        game.Services.Reachability.IsReachable = false;
        game.Host.Advance(3);

        Assert.False(CoverShown(Popup()));
        Assert.Equal(1f, Time.TimeScale);
    }
}
