/*
 * Tests the end of a level, from EndGame through the half-second wait to the result screen,
 * analytics event, jingle, interstitial and saved level number. It also covers the unusual paths:
 * a second result, a revive during the wait, an end without a result, and leaving for another
 * level. Time passes only through the host's Advance and Step, so the checks can stand just before
 * and just after each moment.
 */
using Engine.Diagnostics;
using Game.Tests.Harness;
using Orvalen;
using Platform.Services;

namespace Game.Tests.framework.core;

public sealed class EndGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so every case starts with fresh preferences at
    /// level 1.
    /// </summary>
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private IEnumerable<JournalEntry> Interstitials => game.Services.Journal.Of(OrvalenAdManager.Service).Where(e => e.Name == "ShowInterstitial");

    [Theory]
    [InlineData(LevelResult.Win, "level_win_200028", "inter_end_game_win", true, 2)]
    [InlineData(LevelResult.Lose, "level_lose_200028", "inter_end_game_lose", false, 1)]
    public void ALevelEndsHalfASecondLaterWithItsScreenEventAdAndJingle(LevelResult result, string analyticsEvent, string placement, bool winJingle, int displayLevelAfter)
    {
        var level = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        var ui = game.Manager.UiController!;
        level.EndGame(result);
        // Stops at 0.45 seconds, just short of the half second; the next advance goes to 0.55 and
        // past it.
        game.Host.Advance(0.45);
        Assert.Equal(GameState.LOBBY, game.Manager.GameStateController.CurrentGameState);

        game.Host.Advance(0.1);
        Assert.Equal(GameState.END_GAME, game.Manager.GameStateController.CurrentGameState);
        Assert.Equal(result == LevelResult.Win, ui.UiWin!.IsShow);
        Assert.Equal(result == LevelResult.Lose, ui.UiLose!.IsShow);
        var sent = Assert.Single(game.Services.Analytics.Named(analyticsEvent));
        // The event names the level just played, 1, even after a win, when the display level goes
        // on to 2.
        Assert.Equal("1", sent["level"]);
        var sound = SoundManager.Instance!;
        Assert.Same(winJingle ? sound.SoundData.AudioWin : sound.SoundData.AudioLose, sound.FxSound2.Clip);
        Assert.True(sound.FxSound2.IsPlaying);
        // The ad comes later than the screen: none has been shown at 0.55 seconds, and exactly one
        // by 1.0.
        Assert.Empty(Interstitials);

        game.Host.Advance(0.45);
        var ad = Assert.Single(Interstitials);
        Assert.Equal(placement, ad["placement"]);
        Assert.Equal("false", ad["force"]);
        Assert.Equal(displayLevelAfter, game.Manager.DataLevel!.DisplayLevel);
        // Only a win moves the level on, so only then is the new number looked for in the saved
        // JSON.
        if (result == LevelResult.Win) Assert.Contains($"\"displayLevel\":{displayLevelAfter}", game.Prefs.GetString("DataLevel"));
    }

    [Fact]
    public void OnlyTheFirstResultCountsAndALaterOneIsWarnedAbout()
    {
        var level = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        level.EndGame(LevelResult.Win);
        level.EndGame(LevelResult.Lose);
        game.Host.Advance(1.2);
        Assert.Equal(LevelResult.Win, level.Result);
        Assert.True(game.Manager.UiController!.UiWin!.IsShow);
        Assert.False(game.Manager.UiController.UiLose!.IsShow);
        // The dollar signs belong to the logged text, so the expected string has to keep them.
        Assert.True(game.Host.LogSink.Contains("Level has already ended with result $Win but another request for result $Lose is still being sent!", LogLevel.Warning));
    }

    /// <summary>
    /// The revive at 0.25 seconds clears the result but does not cancel the wait, so END_GAME is
    /// still entered, with no screen, event or ad. A win still raises the level to 2, so that step
    /// must not depend on the result left after the wait.
    /// </summary>
    [Theory]
    [InlineData(LevelResult.Lose, 1)]
    [InlineData(LevelResult.Win, 2)]
    public void ALevelRevivedDuringItsEndWaitEndsUndecidedButAPassedWinStillCounts(LevelResult result, int displayLevelAfter)
    {
        var level = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        level.EndGame(result);
        game.Host.Advance(0.25);
        game.Manager.Revive();
        Assert.Equal(LevelResult.NotDecided, level.Result);
        game.Host.Advance(1.2);

        Assert.Equal(GameState.END_GAME, game.Manager.GameStateController.CurrentGameState);
        Assert.Equal(0, game.Runtime.UnhandledCount);
        Assert.False(game.Manager.UiController!.UiWin!.IsShow || game.Manager.UiController.UiLose!.IsShow);
        Assert.DoesNotContain(game.AnalyticsEvents, e => e.StartsWith("level_", StringComparison.Ordinal));
        Assert.Empty(Interstitials);
        Assert.False(SoundManager.Instance!.FxSound2.IsPlaying);
        // A missing result is logged as an error by the jingle code and not thrown, which fits the
        // unhandled count of 0.
        Assert.True(game.Host.LogSink.Contains("NotDecided is out of range for a result jingle", LogLevel.Error));
        Assert.Equal(displayLevelAfter, game.Manager.DataLevel!.DisplayLevel);
    }

    [Fact]
    public void AnUndecidedEndShowsNothingPlaysNothingAndDoesNotThrow()
    {
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        var saved = game.Prefs.GetString("DataLevel");
        // Calls EndLevel directly, without the level's own EndGame, so the undecided result
        // reaches the manager as it is.
        game.Manager.EndLevel(LevelResult.NotDecided);
        game.Host.Advance(1);
        game.Manager.GameStateController.ChangeState(GameState.LOBBY);
        game.Host.Step();

        Assert.Equal(0, game.Runtime.UnhandledCount);
        Assert.False(game.Manager.UiController!.UiWin!.IsShow || game.Manager.UiController.UiLose!.IsShow);
        Assert.Empty(Interstitials);
        Assert.False(SoundManager.Instance!.FxSound2.IsPlaying);
        Assert.DoesNotContain(game.AnalyticsEvents, e => e.StartsWith("level_", StringComparison.Ordinal));
        Assert.Equal(1, game.Manager.DataLevel!.DisplayLevel);
        Assert.Equal(1, game.Manager.CurrentLevel);
        // The saved text is compared whole, so no field of it may change on an undecided end.
        Assert.Equal(saved, game.Prefs.GetString("DataLevel"));
    }

    [Fact]
    public void StartingALevelEntersInGameAndLeavingItFadesTheMusic()
    {
        var level = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Manager.StartLevel();
        Assert.Equal(1, level.StartLevelCalls);
        // Loading another game is what leaves the current one and starts the fade.
        game.Manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_EGG);
        game.WaitForLevel(LEVEL_NAME.LVL_EGG);
        // Leaving the game fades the music out over a second of game time, then stops it.
        var music = SoundManager.Instance!.BgMusic;
        // A volume strictly between 0 and 1 shows the fade under way, neither skipped nor
        // finished; 1.1 more seconds then outlast it.
        Assert.InRange(music.Volume, 0.01f, 0.99f);
        game.Host.Advance(1.1);
        Assert.False(music.IsPlaying);
        Assert.Equal(GameState.LOBBY, game.Manager.GameStateController.CurrentGameState);
    }
}
