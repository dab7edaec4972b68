/*
 * Checks what opening the win screen does to progress, analytics, the rating offer and the like
 * counter, in challenge and in normal play. The constructor opens a level and builds the screen
 * without showing it, so a test can first set the play type and level on the manager. Show then
 * applies the win, and repeated Show calls on an open screen must not apply it again.
 */
using Engine;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class WinScreenTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIGameWin win;

    public WinScreenTests()
    {
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Host.Advance(2);
        win = WinScreenBuilder.Build(Canvas.Create("Level UI", 10).RectTransform);
    }

    public void Dispose() => game.Dispose();

    private int WinEvents => game.AnalyticsEvents.Count(e => e.StartsWith("level_win", StringComparison.Ordinal));

    [Fact]
    public void ASecondOpenCallOnAnOpenChallengeWinAdvancesTheChallengeOnce()
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        var level = game.Manager.LevelDisplay;
        win.Show(true, true);
        game.Host.Step();
        // The screen is still open, so this call must change nothing: the level rises by one, not
        // two, and one win event is logged.
        win.Show(true, true);
        game.Host.Advance(1);
        Assert.True(win.IsShow);
        Assert.Equal(level + 1, game.Manager.LevelDisplay);
        Assert.Equal(level + 1, game.Data.GetDisplayLevel());
        Assert.Equal(1, WinEvents);
    }

    /// <summary>
    /// Levels 3 and 2 lie on either side of the threshold for the offer. The popup must be absent
    /// at 0.4 seconds and, for level 3, present at 0.6.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void AChallengeWinFromLevelThreeOffersTheRatingHalfASecondLater(int level, bool offered)
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        game.Manager.LevelDisplay = level;
        win.Show(true, true);
        game.Host.Advance(0.4);
        Assert.False(RatingShown);
        game.Host.Advance(0.2);
        Assert.Equal(offered, RatingShown);
        Assert.Equal(offered ? 1 : 0, game.Prefs.GetInt(UIGameWin.ShowRateKey, 0));
    }

    /// <summary>
    /// Instantiated is tested first, so Instance is read only once a popup exists.
    /// </summary>
    private static bool RatingShown => Orvalen.UI.PopupRateGame.Instantiated && Orvalen.UI.PopupRateGame.Instance!.isShow;

    [Fact]
    public void ReplayAfterAChallengeWinLoadsTheNewlyDrawnMiniGame()
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        // Read before Show, because a challenge win draws the next mini game and overwrites
        // levelNow.
        var played = game.Manager.levelNow;
        win.Show(true, true);
        game.Host.Advance(1);
        var drawn = game.Data.GetDataLevel();
        Assert.Equal(drawn, game.Manager.levelNow);
        // The scene decides whether replay shows after a challenge win; where it does, it plays on.
        win.btnReplay!.GameObject.SetActive(true);
        game.Host.Tap(win.btnReplay.GameObject);
        var next = game.WaitForLevel((LEVEL_NAME)drawn);
        Assert.Equal((LEVEL_NAME)drawn, next.Level);
        Assert.Equal("load " + (LEVEL_NAME)drawn, game.SceneEvents[^1]);
        Assert.NotEqual(played, drawn);
    }

    [Fact]
    public void NormalWinsCountTowardsTheRatingOnlyOncePerWinAndTheFourthOffersIt()
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        for (var n = 1; n <= 3; n++)
        {
            win.Show(true, true);
            // The second call on the open screen must not count; the close at the end of the loop
            // is what lets the next round count as a new win.
            win.Show(true, true);
            Assert.Equal(n, game.Prefs.GetInt(UIGameWin.WinNormalKey, 0));
            win.Show(false, false);
        }
        Assert.Equal(0, game.Prefs.GetInt(UIGameWin.ShowRateKey, 0));
        win.Show(true, true);
        Assert.Equal(1, game.Prefs.GetInt(UIGameWin.ShowRateKey, 0));
        // The fourth win makes the offer instead of raising the counter, which therefore stays at
        // 3.
        Assert.Equal(3, game.Prefs.GetInt(UIGameWin.WinNormalKey, 0));
        Assert.False(win.btnNext!.GameObject.ActiveSelf);
        Assert.True(win.btnReplay!.GameObject.ActiveSelf);
        Assert.Equal(0, WinEvents);
    }

    [Fact]
    public void TheLikesCountUpToANumberFromEightToTenThousand()
    {
        win.Show(true, true);
        // One second lets the count-up finish, so the text can be compared with the final value.
        game.Host.Advance(1);
        var shown = win.txtLikes!.Value;
        Assert.EndsWith(" LIKES", shown);
        // Cutting the suffix leaves the bare number, so "8123 LIKES" parses as 8123; the upper
        // bound of 9999 means ten thousand itself is not reached.
        Assert.InRange(int.Parse(shown[..^" LIKES".Length]), 8000, 9999);
        Assert.Equal(win.tmpCoin, int.Parse(shown[..^" LIKES".Length]));
    }
}
