/*
 * Follows the ad break from the request, through a countdown with the game clock frozen, to a
 * full-screen ad and back to play. Each test boots its own game through AdsGame and prepares an
 * ad, or none, before calling ShowTeaBreak. As the time scale is 0 during a break, durations are
 * measured on the unscaled clock. Closing the ad does not end the break at once, so the tests run
 * further frames before checking that panel and clock are restored.
 */
using Engine;
using Orvalen;
using Platform.Services.Ads.Native;

namespace Game.Tests.framework.monetization;

public sealed class AdBreakTests
{
    private const string Placement = "inter_in_game_test";

    /// <summary>
    /// Looked up on each use, because every test boots a new game with its own screen.
    /// </summary>
    private static UiTeaBreak Break => UiTeaBreak.Instance ?? throw new InvalidOperationException("No ad break screen");

    [Fact]
    public void WithNothingReadyThereIsNoBreakNoFreezeAndAnInterstitialStartsLoading()
    {
        using var ads = new AdsGame();
        ads.Game.Host.Advance(1);
        Break.ShowTeaBreak(Placement);
        Assert.False(Break.IsBreaking);
        Assert.False(Break.teaBreakPanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(ads.Calls("LoadInterstitial"));
        // Four seconds are longer than a whole countdown, so a break that started late would have
        // logged its placement by now.
        ads.Game.Host.Advance(4);
        Assert.Equal(0, ads.Events(Placement));
    }

    [Fact]
    public void TheCountdownReadsThreeTwoOneZeroOnRealTimeThenShowsTheAdAndLogsItsPlacementOnce()
    {
        using var ads = new AdsGame();
        ads.LoadInterstitial();
        var clock = ads.Game.Runtime.Clock;
        var start = clock.UnscaledTime;
        var digits = new List<(string Text, double At)>();
        Break.ShowTeaBreak(Placement);
        Assert.True(Break.teaBreakPanel!.ActiveSelf);
        Assert.True(OrvalenAdManager.IsCappingNormal);
        // A second request during the break changes nothing.
        Break.ShowTeaBreak(Placement);
        // The loop ends when the ad is up; the 400-frame limit keeps a break that never shows one
        // from hanging the test. Only changes of the text are stored, each with the real time at
        // which it was first seen.
        for (var frame = 0; frame < 400 && !ads.Mediation.IsShowingFullScreen; frame++)
        {
            Assert.Equal(0f, Time.TimeScale);
            var text = Break.txtTeaBreakCountDown!.Value;
            if (digits.Count == 0 || digits[^1].Text != text) digits.Add((text, clock.UnscaledTime - start));
            ads.Game.Host.Step();
        }
        Assert.Equal(["3", "2", "1", "0"], digits.Select(d => d.Text));
        // The first digit lasts half a second and the next two a full second each, as when the
        // time left from 3 is rounded to a whole number: at 0.5 s, 2.5 is left and "3" gives way
        // to "2".
        Assert.InRange(digits[1].At, 0.45, 0.55);
        Assert.InRange(digits[2].At, 1.45, 1.55);
        Assert.InRange(digits[3].At, 2.45, 2.55);
        // The last frame may step a little past the end, so the bar's fill is allowed to be
        // slightly negative.
        Assert.InRange(Break.imgProgress!.FillAmount, -0.05f, 0.01f);
        Assert.Single(ads.Calls("ShowInterstitial"));

        // Its half second of real time has run while the ad was up, as a paused app's real clock does.
        ads.WaitForClose();
        ads.Game.Host.Advance(0.6);
        Assert.False(Break.IsBreaking);
        Assert.False(Break.teaBreakPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, ads.Events(Placement));
        // Asked again after the close: the second request made during the break was dropped, not
        // queued for later.
        Assert.Single(ads.Calls("ShowInterstitial"));
    }

    [Fact]
    public void APauseHeldByAnotherOwnerOutlastsTheBreak()
    {
        using var ads = new AdsGame();
        ads.LoadInterstitial();
        var owner = new object();
        // Holds are kept per owner. The break adds and removes its own, and the clock runs again
        // only when the last one is released, here by the Release at the end.
        PauseHold.Hold(owner);
        Break.ShowTeaBreak(Placement);
        ads.Game.Host.RunUntil(() => ads.Mediation.IsShowingFullScreen, 400);
        ads.WaitForClose();
        ads.Game.Host.Advance(1);
        Assert.False(Break.IsBreaking);
        Assert.Equal(0f, Time.TimeScale);
        PauseHold.Release(owner);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AGameLeftDuringItsBreakGetsTheLobbyItsClockAndCoverBackOnceTheBreakEnds()
    {
        using var ads = new AdsGame();
        ads.LoadInterstitial();
        var game = ads.Game;
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        // A replay puts the cover up; the game breaks for an ad the moment it has registered.
        game.Manager.LoadLevelReplay();
        game.Host.RunUntil(() => !game.Manager.IsLevelLoading, 240);
        Break.ShowTeaBreak(Placement);
        var cover = game.Manager.UiController!.Loading!;
        Assert.True(cover.IsShown);

        game.Manager.LoadHome();
        // The countdown needs about 2.5 s to reach zero, so after 1.5 s the break is still on. The
        // level is already gone by then, which shows that leaving it does not depend on the game
        // clock.
        game.Host.Advance(1.5);
        Assert.Null(game.LoadedLevel);
        // The cover's close waits on the game clock, and the break still holds it.
        Assert.True(cover.IsShown);
        Assert.Equal(0f, Time.TimeScale);

        game.Host.RunUntil(() => ads.Mediation.IsShowingFullScreen, 400);
        ads.WaitForClose();
        // Once the break lets the clock go, the pending close of the cover can finish, and no
        // further call to the manager is needed.
        game.Host.RunUntil(() => !cover.IsShown, 120);
        Assert.False(Break.IsBreaking);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AFruitBreakRestartsTheFruitClockAsWellAsTheNormalOne()
    {
        using var ads = new AdsGame();
        // After 46 s both capping clocks have run out, as the two checks below confirm. Without
        // that, IsCappingFruit and IsCappingNormal could be true from the start and prove nothing
        // about the break.
        ads.Game.Host.Advance(46);
        ads.LoadInterstitial();
        Assert.False(OrvalenAdManager.IsCappingFruit);
        Assert.False(OrvalenAdManager.IsCappingNormal);
        OrvalenAdManager.ShowInterstitialInGameFruit("inter_fruit_merge");
        Assert.True(Break.IsBreaking);
        Assert.True(OrvalenAdManager.IsCappingFruit);
        Assert.True(OrvalenAdManager.IsCappingNormal);
    }

    [Fact]
    public void WithOnlyTheNativeInGameSlotReadyTheBreakEndsInANativeAd()
    {
        // The interstitial unit is scripted never to load, which leaves the native slot as the
        // only ad that can end the break.
        using var ads = new AdsGame(s => s.Mediation.Script(s.Mediation.Settings.InterstitialUnit).DefaultLoad = Platform.Services.Ads.AdLoadOutcome.Never, nativeAds: true);
        // The list is indexed by the numeric value of the placement, so its order has to match the
        // enum.
        var slot = NativeAdsMananger.Instance!.listNativeAdObjects[(int)PlacementAdsNative.MB_IN_GAME];
        ads.Game.Host.RunUntil(() => slot.IsAdLoaded, 300);
        Break.ShowTeaBreak(Placement);
        Assert.True(Break.IsBreaking);
        ads.Game.Host.RunUntil(() => ads.Services.NativeAds.IsShowingFullScreen, 400);
        // Single also fails on a second native show. The first argument carries the placement
        // given to the break, not the name of the slot.
        Assert.Equal(Placement, ads.Services.Journal.Of(NativeAdPluginStandIn.Service, "call").Single(e => e.Name == "showNativeAd")["arg0"]);
        Assert.Empty(ads.Calls("ShowInterstitial"));
        ads.Game.Host.RunUntil(() => !Break.IsBreaking, 900);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, ads.Events(Placement));
    }
}
