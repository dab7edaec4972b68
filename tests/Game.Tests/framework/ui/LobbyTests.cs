/*
 * Plays through the lobby as a player would: tapping cells, starting a challenge, going home and
 * tapping again. LobbyView finds and taps the cells, while the harness exposes the manager, the
 * preferences, the analytics and the scene log. Advertising is checked through the service
 * journal, where calls are counted by name and parameters. The constructor steps three frames, so
 * every test begins with the list laid out.
 */
using Game.Tests.Harness;
using Orvalen;
using Orvalen.UI;

namespace Game.Tests.framework.ui;

public sealed class LobbyTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly LobbyView lobby;

    public LobbyTests()
    {
        lobby = new LobbyView(game);
        game.Host.Step(3);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts interstitial requests for one placement only, so those made elsewhere in the game do
    /// not disturb the tests.
    /// </summary>
    private int Interstitials(string placement) =>
        game.Services.Journal.Of(OrvalenAdManager.Service).Count(e => e.Name == "ShowInterstitial" && e.Parameters.Any(p => p.Key == "placement" && p.Value == placement));

    private int CappingRestarts => game.Services.Journal.Of(OrvalenAdManager.Service).Count(e => e.Name == "InitCappingTime");

    [Fact]
    public void TheLobbyShowsTheBuiltGamesInListOrderWithTheOddLastCellHidden()
    {
        Assert.True(lobby.List.IsShow);
        // Five built test games in the asset's order; the third row shows one cell.
        Assert.Equal(["Music Box", "Slice It", "Knead Dough", "Happy Tooth", "Egg Drop"], lobby.Names());
        // Five games at two to a row need three rows; rows that are inactive are left out of the
        // count.
        var rows = lobby.List.scroller!.myScroller!.Rows.Count(r => r.GameObject.ActiveSelf);
        Assert.Equal(3, rows);
        Assert.False(lobby.List.objEmpty!.ActiveSelf);
    }

    [Fact]
    public void ATapOnACellStartsItsGameInFreePlayAndTheLevelCoversTheLobby()
    {
        // Starts from challenge mode, so the later check for NORMAL proves that the tap itself
        // switches the mode.
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        // The journal may already hold restarts from start-up, so the tests compare against this
        // count and not against zero.
        var restartsAtStart = CappingRestarts;
        lobby.TapCell(LEVEL_NAME.LVL_TOOTH);
        var level = game.WaitForLevel(LEVEL_NAME.LVL_TOOTH);

        Assert.Equal(TypeLevelPlay.NORMAL, game.Manager.typeLevelPlay);
        Assert.Equal(LEVEL_NAME.LVL_TOOTH, game.Manager.CurrentMinigamePlaying);
        Assert.Equal(1, game.Prefs.GetInt("ChooseLevel" + (int)LEVEL_NAME.LVL_TOOTH, 0));
        Assert.Contains("LVL_TOOTH", game.AnalyticsEvents);
        // The first free game of the run restarts the ad clocks instead of showing an interstitial.
        Assert.Equal(0, Interstitials("inter_level_normal"));
        Assert.Equal(restartsAtStart + 1, CappingRestarts);
        // The lobby is out of sight and out of reach while the level runs.
        Assert.False(game.Manager.UiController!.lobbyRoot!.ActiveInHierarchy);
        game.Host.Advance(2);
        // The button is hidden under the level, so this tap must have no effect; a second entry in
        // the scene log would show that it had got through.
        lobby.Tap(lobby.List.btnPlayChallenge!);
        Assert.Equal(["load LVL_TOOTH"], game.SceneEvents);
        Assert.Same(level, LevelManager.Instance);
    }

    [Fact]
    public void ASecondTapWhileTheFirstGameLoadsIsIgnoredWhole()
    {
        // Clearing the flag makes the first tap ask for an interstitial, so a second request from
        // the ignored tap would show in the count.
        game.Manager.IsFirstOpenNormalGame = false;
        var eventsBefore = game.AnalyticsEvents.Count();
        lobby.TapCell(LEVEL_NAME.LVL_TOOTH);
        // Comes before the first load has finished; it must leave no trace in the scenes,
        // preferences, adverts or analytics.
        lobby.TapCell(LEVEL_NAME.LVL_EGG);
        game.WaitForLevel(LEVEL_NAME.LVL_TOOTH);
        game.Host.Advance(2);

        Assert.Equal(["load LVL_TOOTH"], game.SceneEvents);
        Assert.Equal(0, game.Prefs.GetInt("ChooseLevel" + (int)LEVEL_NAME.LVL_EGG, 0));
        Assert.Equal(1, Interstitials("inter_level_normal"));
        Assert.DoesNotContain("LVL_EGG", game.AnalyticsEvents);
        Assert.Equal(eventsBefore + 1, game.AnalyticsEvents.Count());
    }

    [Fact]
    public void HomeBringsTheListBackAndTheNextTapAsksForTheForcedInterstitial()
    {
        var restartsAtStart = CappingRestarts;
        // This round uses up the first free game, which restarts the ad clocks. The next tap must
        // ask for the interstitial and leave the restart count alone.
        lobby.PlayAndGoHome(LEVEL_NAME.LVL_TOOTH);

        Assert.True(game.Manager.UiController!.lobbyRoot!.ActiveInHierarchy);
        lobby.TapCell(LEVEL_NAME.LVL_EGG);
        game.WaitForLevel(LEVEL_NAME.LVL_EGG);
        Assert.Equal(1, Interstitials("inter_level_normal"));
        Assert.Equal(restartsAtStart + 1, CappingRestarts);
    }

    [Fact]
    public void HomeAfterAChallengeRunShowsTheListAgain()
    {
        lobby.Tap(lobby.List.btnPlayChallenge!);
        Assert.False(lobby.List.IsShow);
        // Which game a challenge loads is not known beforehand, so the wait is for any loaded
        // level, with a limit of 240.
        game.Host.RunUntil(() => !game.Manager.IsLevelLoading && game.LoadedLevel != null, 240);
        game.Host.Advance(2);
        game.Manager.LoadHome();
        game.Host.RunUntil(() => game.LoadedLevel == null, 60);
        game.Host.Step(2);

        Assert.True(lobby.List.IsShow);
        Assert.True(lobby.List.GameObject.ActiveInHierarchy);
        Assert.Equal(5, lobby.Cells().Count);
    }

    [Fact]
    public void TheChallengeMarkerHidesAfterTheFirstChallengeTapForGood()
    {
        Assert.True(lobby.List.objNotiChallenge!.ActiveSelf);
        lobby.Tap(lobby.List.btnPlayChallenge!);
        Assert.Equal(1, game.Prefs.GetInt(UIChooseLevel.TouchChalKey, 0));
        Assert.Contains("play_mode_challenge", game.AnalyticsEvents);
        // Opening the list again must not bring the marker back, since the tap was stored in the
        // preferences.
        lobby.List.Show(true, false);
        Assert.False(lobby.List.objNotiChallenge.ActiveSelf);
    }

    [Fact]
    public void EachOpeningOfTheListAsksForTheCollapsibleBanner()
    {
        int Requests() => game.Services.Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "LoadBannerCollab" && e.Parameters.Any(p => p.Key == "force" && p.Value == "true"));
        var before = Requests();
        // Closing the list must not request a banner; only the opening that follows adds one.
        lobby.List.Show(false, false);
        game.Host.Step(2);
        Assert.Equal(before, Requests());
        lobby.List.Show(true, false);
        Assert.Equal(before + 1, Requests());
    }
}
