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
        win.Show(true, true);
        game.Host.Advance(1);
        Assert.True(win.IsShow);
        Assert.Equal(level + 1, game.Manager.LevelDisplay);
        Assert.Equal(level + 1, game.Data.GetDisplayLevel());
        Assert.Equal(1, WinEvents);
    }

    [Fact]
    public void NormalWinsCountTowardsTheRatingOnlyOncePerWinAndTheFourthOffersIt()
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        for (var n = 1; n <= 3; n++)
        {
            win.Show(true, true);
            win.Show(true, true);
            Assert.Equal(n, game.Prefs.GetInt(UIGameWin.WinNormalKey, 0));
            win.Show(false, false);
        }
        Assert.Equal(0, game.Prefs.GetInt(UIGameWin.ShowRateKey, 0));
        win.Show(true, true);
        Assert.Equal(1, game.Prefs.GetInt(UIGameWin.ShowRateKey, 0));
        Assert.Equal(3, game.Prefs.GetInt(UIGameWin.WinNormalKey, 0));
        Assert.False(win.btnNext!.GameObject.ActiveSelf);
        Assert.True(win.btnReplay!.GameObject.ActiveSelf);
        Assert.Equal(0, WinEvents);
    }

    [Fact]
    public void TheLikesCountUpToANumberFromEightToTenThousand()
    {
        win.Show(true, true);
        game.Host.Advance(1);
        var shown = win.txtLikes!.Value;
        Assert.EndsWith(" LIKES", shown);
        Assert.InRange(int.Parse(shown[..^" LIKES".Length]), 8000, 9999);
        Assert.Equal(win.tmpCoin, int.Parse(shown[..^" LIKES".Length]));
    }
}
