/*
 * Plays the LVL_CUT_DOC mini-game through the pointer and checks what a run leaves behind: the
 * vegetable and knife shown, the stored challenge keys, the cut count and the ad journal. Each
 * test opens its own MiniGameRun and sets preferences and the designed level before the game
 * starts, because the game picks its vegetable and knife from them. After that the tests either
 * let the auto player finish the run or tap by hand and advance the host between strokes.
 */
using System.Numerics;
using Engine;
using Game.Tests.minigames.arcade.shared;
using Orvalen;
using Platform.Services;

namespace Game.Tests.minigames.arcade.vertical_cut;

public sealed class VerticalCutPlayTests
{
    private static readonly MiniGame VerticalCut = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT_DOC)!;
    private static readonly Vector2 TapAt = new(Screen.Width * 0.6f, Screen.Height * 0.45f);

    /// <summary>
    /// Single throws when no manager or more than one is in the scene, so a leftover from a
    /// replaced vegetable fails the test too.
    /// </summary>
    private static CutRadishManager Game() => GameObject.FindObjectsOfType<CutRadishManager>().Single();

    /// <summary>
    /// Saved numbers count from 1 while object names count from 0: a saved 3 shows Radish2 and
    /// wraps to 1 after the win. Out-of-range values such as 9 or 0 open the first entry and store
    /// 2. A designed level of 2 shows Radish2 and leaves both keys unwritten, which is what the
    /// null expectations mean.
    /// </summary>
    [Theory]
    [InlineData(-1, null, null, "Radish0", "Knife0", 2, 2)]
    [InlineData(-1, 3, 3, "Radish2", "Knife2", 1, 1)]
    [InlineData(-1, 9, 0, "Radish0", "Knife0", 2, 2)]
    [InlineData(2, null, null, "Radish2", "Knife0", null, null)]
    public void AChallengeWinAdvancesTheVegetableAndTheKnifeOfItsOwnLevelOnly(int designed, int? savedVegetable, int? savedKnife, string vegetable, string knife, int? vegetableAfter, int? knifeAfter)
    {
        using var run = new MiniGameRun(VerticalCut);
        var prefs = run.Harness.Prefs;
        if (savedVegetable is { } v) prefs.SetInt(CutRadishManager.ChallengeLevelKey, v);
        if (savedKnife is { } k) prefs.SetInt(CutRadishManager.ChallengeKnifeKey, k);
        DesignedLevel.Set(run, designed);
        var report = run.Play(TypeLevelPlay.CHALLENGE, VerticalCut.AutoPlayer(), 40);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine);
        Assert.Equal(vegetable, Game().radish!.Name);
        Assert.Equal(knife, Game().knifePostion!.knifeNow!.Name);
        // HasKey is asked first so that a key that was never written compares as null and is not
        // mistaken for the default of 1.
        Assert.Equal(vegetableAfter, prefs.HasKey(CutRadishManager.ChallengeLevelKey) ? prefs.GetInt(CutRadishManager.ChallengeLevelKey, 1) : null);
        Assert.Equal(knifeAfter, prefs.HasKey(CutRadishManager.ChallengeKnifeKey) ? prefs.GetInt(CutRadishManager.ChallengeKnifeKey, 1) : null);
        Assert.Equal(5f, MiniGameCamera.Main!.OrthographicSize);
    }

    [Fact]
    public void StrokesInFlightAtTheWinStillCutAndCountWithoutASecondWin()
    {
        using var run = new MiniGameRun(VerticalCut);
        DesignedLevel.Set(run, -1);
        var game = LevelInMode.Open<CutRadishManager>(run, TypeLevelPlay.CHALLENGE, g => g.radish != null);
        run.Host.Advance(1);
        var counter = game.missionCount!;
        // Stops one cut short of the mission, so the next stroke to land is the winning one. The
        // 0.3 s after each tap lets its stroke land before the counter is read again.
        while (counter.numNow < counter.numMission - 1)
        {
            run.Host.Tap(TapAt);
            run.Host.Advance(0.3);
        }
        // Parts still uncut cap how many of the three strokes can count. The first one wins and up
        // to two more follow: with 5 parts left the counter ends at numMission + 2, with 2 left at
        // numMission + 1.
        var left = game.radish!.radishParts.Length - game.numNow;
        // Three strokes start before the first lands (a stroke takes 0.1 s, a tap two frames).
        for (var i = 0; i < 3; i++) run.Host.Tap(TapAt);
        run.Host.Advance(0.3);
        Assert.True(game.isGameDone);
        Assert.Equal(counter.numMission + Math.Min(2, left - 1), counter.numNow);
        // This tap starts after the win, unlike the strokes already in flight, so the counter must
        // stay where it was.
        run.Host.Tap(TapAt);
        run.Host.Advance(2);
        Assert.Equal(counter.numMission + Math.Min(2, left - 1), counter.numNow);
        Assert.Equal(LevelResult.Win, ResultWatch.Shown());
        // A second win would advance the saved vegetable and knife once more.
        Assert.Equal(2, run.Harness.Prefs.GetInt(CutRadishManager.ChallengeLevelKey, 1));
        Assert.Equal(2, run.Harness.Prefs.GetInt(CutRadishManager.ChallengeKnifeKey, 1));
    }

    [Fact]
    public void AFreeVegetableCutThroughIsReplacedByTheSameOneWithTheInGameInterstitial()
    {
        using var run = new MiniGameRun(VerticalCut);
        // Checked before playing, so that the true value at the end can only come from this run.
        Assert.False(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_CUT_DOC));
        var report = run.Play(TypeLevelPlay.NORMAL, VerticalCut.AutoPlayer(), 40);
        Assert.Equal(PlayOutcome.Turn, report.Outcome);
        var game = Game();
        Assert.Equal("Radish0", game.radish!.Name);
        // The new vegetable starts uncut at 0, while the mission counter keeps the cuts made on
        // the one before it; both have the same number of parts.
        Assert.Equal(0, game.numNow);
        Assert.Equal(game.radish.radishParts.Length, game.missionCount!.numNow);
        // Counts journal entries by event name and placement together, so interstitials shown for
        // another placement don't disturb the expected single one.
        var interstitials = PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Key == "placement" && p.Value == "inter_ingame"));
        Assert.Equal(1, interstitials);
        Assert.True(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_CUT_DOC));
        Assert.False(GameObject.Find("MissionTime") != null);
        // The vegetable strip stays clear of the native banner along the bottom of the screen.
        var strip = (Engine.UI.RectTransform)game.UIChooseRadish!.Transform;
        // Height in dp times density gives the banner's height in pixels, the unit in which the
        // strip's lower edge is compared.
        Assert.True(strip.WorldRect.YMin > Platform.Services.Ads.Native.NativeAdPluginStandIn.BannerHeightDp * Platform.Services.Ads.MediationStandIn.Density, $"strip bottom {strip.WorldRect.YMin}");
    }
}
