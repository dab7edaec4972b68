/*
 * Plays a level to its end and checks the win and lose screens, the multiplier bar and the reward
 * chain offered after wins. WinLevel takes a game from the lobby to a win screen that can be
 * tapped; anything that shapes the result, such as the level number or the chain counter, has to
 * be set before it is called. The later waits are measured from the moment the screen shows, so
 * they add to the 0.3 s already spent in WinLevel.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.UI;

namespace Game.Tests.framework.ui.Screens;

public sealed class FrameworkWinScreenTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private UiController Ui => game.Manager.UiController!;

    /// <summary>
    /// Opens a level from the lobby, ends it as won and returns once the win screen can be tapped.
    /// Shortening its waits would shift the timings its callers rely on.
    /// </summary>
    private UiWin WinLevel()
    {
        var level = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        // The loading overlay has opened onto the level before a player can win it.
        game.Host.Advance(1.5);
        level.EndGame(LevelResult.Win);
        game.Host.RunUntil(() => Ui.UiWin!.IsShow, 120);
        // The screen fades in before a player can tap it.
        game.Host.Advance(0.3);
        return Ui.UiWin!;
    }

    [Fact]
    public void TheFirstWinPaysTheMultipliedGoldFreeCountsTheChainAndLeavesForTheNextLevel()
    {
        var win = WinLevel();
        Assert.False(win.btnCollectGold!.GameObject.ActiveSelf);
        Assert.False(win.isShowAd);
        Assert.Equal(1, game.Data.GetProcessReceiveRewardEndGame());
        // Hold the handle at the far right end: the last segment pays x2.
        win.forceBar!.handleAnimation.Pause();
        win.forceBar.handle!.AnchoredPosition = new Vector2(win.forceBar.MaxPosition, 0);
        game.Host.Step();
        // The plain reward is 100 gold, so a x2 segment promises 200. The bar was paused first, or
        // the handle would move on before the step reads it.
        Assert.Equal("+200", win.txtCoinBonusFree!.Value);

        game.Host.Tap(win.btnX3Coin!.GameObject);
        game.Host.Step();
        Assert.Equal(200, game.Data.GetGold());
        Assert.Equal(200, game.Prefs.GetInt("GOLD"));
        game.Host.Advance(0.6);
        Assert.False(win.IsShow);
        Assert.True(game.Manager.IsLevelLoading || game.LoadedLevel != null);
    }

    [Fact]
    public void FromTheSecondLevelTheCollectButtonUnlocksAfterTwoSecondsAndPaysThePlainGold()
    {
        // Raising the level before the win is what takes the screen out of its first-win form, in
        // which the collect button is hidden and no ad is asked for.
        game.Manager.IncreaseLevel();
        var win = WinLevel();
        Assert.True(win.isShowAd);
        Assert.True(win.btnCollectGold!.GameObject.ActiveSelf);
        Assert.False(win.btnCollectGold.Interactable);
        // With the 0.3 s from WinLevel this makes 1.7 s, still short of two seconds; the next 0.4
        // s reach 2.1 s and unlock the button.
        game.Host.Advance(1.4);
        Assert.False(win.btnCollectGold.Interactable);
        game.Host.Advance(0.4);
        Assert.True(win.btnCollectGold.Interactable);
        game.Host.Tap(win.btnCollectGold.GameObject);
        game.Host.Step();
        Assert.Equal(100, game.Data.GetGold());
        Assert.False(win.btnCollectGold.Interactable);
    }

    /// <summary>
    /// The bar runs from -400 to 400 and the cases fit five segments of 160 paying 2, 4, 6, 4, 2.
    /// At -240 the handle is exactly 160 from the start and already in the second segment, while
    /// -241 is still in the first. Positions at or beyond either end count as the end segment.
    /// </summary>
    [Theory]
    [InlineData(-400f, 2)]
    [InlineData(-241f, 2)]
    [InlineData(-240f, 4)]
    [InlineData(0f, 6)]
    [InlineData(239f, 4)]
    [InlineData(399f, 2)]
    [InlineData(400f, 2)]
    [InlineData(900f, 2)]
    [InlineData(-900f, 2)]
    public void TheMultiplierIsTheSegmentCountedFromTheBarsStart(float x, int expected)
    {
        var bar = new Engine.GameObject("Bar").AddComponent<ForceBar>();
        bar.handle = (RectTransform)Engine.GameObject.Create<RectTransform>("Handle").Transform;
        bar.MinPosition = -400;
        bar.MaxPosition = 400;
        bar.handle.AnchoredPosition = new Vector2(x, 0);
        Assert.Equal(expected, bar.GetValue());
    }

    [Fact]
    public void AChainRewardOpensItsOfferASecondAfterTheWinAndAVideoUnlocksAndWearsIt()
    {
        var first = game.Data.DataRewardEndGame.Datas[0];
        // Leaves the chain one win short, so the win that follows completes it.
        game.Data.SetProcessReceiveRewardEndGame(first.NumberWin - 1);
        RewardedVideos.Load(game);
        WinLevel();
        var popup = Ui.PopupRewardEndGame!;
        // The counter has already restarted at 0 while the screen still fills to 100%, so the
        // display cannot simply be read back from the saved count.
        Assert.Equal(0, game.Data.GetProcessReceiveRewardEndGame());
        Assert.Equal("100%", WaitForPercent());
        Assert.Equal(1f, Ui.UiWin!.imgProcessReward!.FillAmount);
        game.Host.RunUntil(() => popup.IsShow, 120);
        Assert.Equal(TypeDialogReward.END_GAME, popup.Type);
        // The popup shows before its rewards do, so the video button is tapped only once they are
        // active.
        game.Host.RunUntil(() => popup.objParentRewards!.ActiveSelf, 60);

        game.Host.Tap(popup.btnVideo!.GameObject);
        game.Host.RunUntil(() => !popup.IsShow, 1800);
        Assert.True(game.Data.GetUnlockSkin(first.Type, first.Id));
        Assert.Equal(first.Id, game.Data.GetIdEquipSkin(first.Type));
        Assert.Equal(1, game.Data.GetCurrentIndexRewardEndGame());
    }

    private string WaitForPercent()
    {
        game.Host.Advance(1.1);
        return Ui.UiWin!.txtProcessReward!.Value;
    }

    [Fact]
    public void AnAnnouncedPrizeLeavesTheChainAloneAndAChainRewardDueMeanwhileWaitsForIt()
    {
        var first = game.Data.DataRewardEndGame.Datas[0];
        var popup = Ui.PopupRewardEndGame!;
        // This prize is opened before the win, so the popup is busy when the chain reward falls
        // due. Two seconds later it must still show the wheel's prize.
        Ui.OpenPopupReward(new RewardEndGame { Type = TypeEquipment.Hat, Id = 7 }, TypeDialogReward.LUCKY_WHEEL);
        game.Data.SetProcessReceiveRewardEndGame(first.NumberWin - 1);
        WinLevel();
        game.Host.Advance(2);
        Assert.Equal(TypeDialogReward.LUCKY_WHEEL, popup.Type);

        game.Host.Tap(popup.btnClaim!.GameObject);
        // Claiming the wheel's prize leaves the chain index at 0. Closing the chain's own offer
        // later moves it to 1 even though no video was watched.
        Assert.Equal(0, game.Data.GetCurrentIndexRewardEndGame());
        game.Host.RunUntil(() => popup.IsShow && popup.Type == TypeDialogReward.END_GAME, 120);
        Assert.Same(first, popup.reward);
        game.Host.Advance(0.5);
        game.Host.Tap(popup.btnClose!.GameObject);
        Assert.Equal(1, game.Data.GetCurrentIndexRewardEndGame());
    }

    [Fact]
    public void TheLoseScreenUnlocksRetryAfterItsFadeAndHidesReviveWhenTheFillEnds()
    {
        var level = game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        level.EndGame(LevelResult.Lose);
        game.Host.RunUntil(() => Ui.UiLose!.IsShow, 120);
        var lose = Ui.UiLose!;
        Assert.False(lose.btnRetry!.Interactable);
        game.Host.Advance(3.6);
        Assert.True(lose.btnRetry.Interactable);
        Assert.True(lose.btnSkipLevel!.GameObject.ActiveSelf);
        // The two waits total 10.2 s, by which time the fill is complete and the skip button has
        // gone.
        game.Host.Advance(6.6);
        Assert.Equal(1f, lose.imgSkipLevelBg!.FillAmount);
        Assert.False(lose.btnSkipLevel.GameObject.ActiveSelf);
        // Called directly because its button is hidden; once the fill has ended the handler must
        // not ask for an ad.
        lose.OnClickBtnRevive();
        Assert.DoesNotContain(game.Services.Journal.Of(OrvalenAdManager.Service), e => e.Name == "ShowAdsReward");
        game.Host.Tap(lose.btnRetry.GameObject);
        Assert.False(lose.IsShow);
    }
}
