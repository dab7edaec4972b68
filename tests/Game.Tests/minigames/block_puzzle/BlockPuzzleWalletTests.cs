/*
 * Runs the coin wallet inside a live BlockPuzzleSession and compares three places that must agree:
 * the wallet's balance, the stored preferences and the label on screen. Coins are put in the store
 * before the session opens, so that the wallet starts from them. A spend reaches the store at once
 * while the label counts towards it over many frames, so label checks come after the host has been
 * advanced. The popup tests then follow a purchase or a video through to the booster's stored and
 * shown uses.
 */
using BlockPuzzle;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Tests.framework.ui.Screens;
using Orvalen;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The coin wallet on the live play screen: its counter, its rules and the popup that sells boosters.</summary>
public sealed class BlockPuzzleWalletTests
{
    /// <summary>
    /// The step is the difference divided by 50 in whole numbers: 1,000 to 1,100 moves by 2 and
    /// stands at 1,098 after 49 steps, then lands on 1,100. From 100 to 105 the step is 0, so the
    /// counter waits and then jumps. The step of 2 for "coins?" fits a label without a number being
    /// read as 0.
    /// </summary>
    [Theory]
    [InlineData("1,000", 1100, 2)]
    [InlineData("100", 105, 0)]
    [InlineData("1,100", 1000, -2)]
    [InlineData("coins?", 100, 2)]
    public void TheCounterCountsInFortyNineEvenStepsThenLandsOnTheBalance(string shown, int balance, int step)
    {
        using var game = new BlockPuzzleSession();
        var counter = CurrencyManager.Instance!.CoinBalance!;
        var start = counter.Shown;
        counter.txtCoinBalance!.Value = shown;
        var from = counter.Shown;
        counter.CountTo(balance);
        // This value is taken before any frame has run, so the first step must happen inside
        // CountTo itself.
        var seen = new List<int> { counter.Shown };
        for (var frame = 0; frame < 52; frame++)
        {
            game.Host.Step();
            seen.Add(counter.Shown);
        }
        // The 49 steps and four repeats of the balance match the 53 values seen, and the repeats
        // show that the counter stays where it landed.
        var expected = Enumerable.Range(1, 49).Select(i => from + (i * step)).Concat(Enumerable.Repeat(balance, 4));
        Assert.Equal(expected, seen);
        // A session on an empty store opens with 100 coins on the counter.
        Assert.Equal(100, start);
    }

    [Fact]
    public void TheWalletKeepsItsCoinsAndTheCounterFollowsEveryChange()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(CurrencyManager.CoinBalanceKey, 250);
        using var game = new BlockPuzzleSession(store);
        var wallet = CurrencyManager.Instance!;
        var label = wallet.CoinBalance!.txtCoinBalance!;
        Assert.True(label.GameObject.ActiveInHierarchy);
        Assert.Equal("250", label.Value);

        // A price above the balance is refused as a whole: nothing is deducted and the stored 250
        // stays.
        Assert.False(wallet.deductBalance(300));
        Assert.Equal(250, store.GetInt(CurrencyManager.CoinBalanceKey, 0));
        Assert.True(wallet.deductBalance(200));
        Assert.Equal(50, store.GetInt(CurrencyManager.CoinBalanceKey, 0));
        game.Host.Advance(1.2);
        Assert.Equal("50", label.Value);

        wallet.AddCoinAnimation(1000);
        game.Host.Advance(0.5);
        // The coins are credited only late in the animation: after 0.5 the balance is still 50,
        // and by 0.6 the store holds 1,050.
        Assert.Equal(50, wallet.GetCoinBalance());
        game.Host.Advance(0.1);
        Assert.Equal(1050, store.GetInt(CurrencyManager.CoinBalanceKey, 0));
        game.Host.Advance(1.2);
        Assert.Equal("1,050", label.Value);
    }

    /// <summary>
    /// The price may use up the whole balance: 250 coins cover 250, 249 do not, and a price of 0
    /// sells even to an empty wallet.
    /// </summary>
    [Theory]
    [InlineData(250, 250, true, 0)]
    [InlineData(249, 250, false, 249)]
    [InlineData(0, 0, true, 0)]
    public void TheCoinButtonSellsTwoUsesOnlyWhenTheWalletCoversThePrice(int coins, int price, bool sells, int coinsAfter)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(CurrencyManager.CoinBalanceKey, coins);
        using var game = new BlockPuzzleSession(store);
        var ui = GameObject.FindObjectOfType<GamePlayUI>()!;
        var popup = ui.GetmorePopup!;
        var booster = ui.btnRotate!;
        var uses = booster.useCount;
        // The stored count can be missing, read here as -1, while the booster already has uses. A
        // refused sale is therefore compared with this value and not with useCount.
        var storedUses = store.GetInt(GameController.RotateBoosterKey, -1);
        // The price is set before the popup opens, so the button state checked below belongs to
        // this price.
        popup.pricePerButton = price;
        ui.ShowGetMorePopup(true, GetmorePopup.TypeButton.Rotate);
        game.Host.Step();
        Assert.Equal("x2", popup.txtMoreItem!.Value);
        Assert.Equal(sells, popup.btnCoin!.IsInteractable());
        Assert.Equal(sells ? 1f : GetmorePopup.DisabledAlpha, popup.btnCoin.GetComponent<CanvasGroup>()!.Alpha);

        // The button is tapped even when it is disabled, to show that such a tap spends no coins,
        // adds no uses and leaves the popup open.
        game.Host.Tap(popup.btnCoin.GameObject);
        game.Host.Step();
        Assert.Equal(coinsAfter, CurrencyManager.Instance!.GetCoinBalance());
        Assert.Equal(sells ? uses + 2 : storedUses, store.GetInt(GameController.RotateBoosterKey, -1));
        Assert.Equal(sells ? uses + 2 : uses, booster.useCount);
        Assert.Equal(!sells, popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void AVideoThatPaysOutAddsTwoStoredUsesToItsBooster()
    {
        using var game = new BlockPuzzleSession();
        RewardedVideos.Load(game.Harness);
        var ui = GameObject.FindObjectOfType<GamePlayUI>()!;
        var booster = ui.btnGenerateShape!;
        var uses = booster.useCount;
        ui.ShowGetMorePopup(true, GetmorePopup.TypeButton.NewShape);
        game.Host.Step();
        game.Host.Tap(ui.GetmorePopup!.btnVideo!.GameObject);
        // The reward arrives only after the video has played, so the test waits for the count to
        // rise by two, within a limit of 900, and not for a fixed time.
        game.Host.RunUntil(() => booster.useCount == uses + 2, 900);
        Assert.Equal(uses + 2, game.Store.GetInt(GameController.GenBoosterKey, -1));
        Assert.Equal((uses + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), booster.txtCount!.Value);
        Assert.False(ui.GetmorePopup.GameObject.ActiveSelf);
        // The ad request is journalled under a placement name that ends in the booster type the
        // popup was opened for, here NewShape.
        Assert.Contains(game.Harness.Services.Journal.Of(OrvalenAdManager.Service),
            e => e.Name == "ShowAdsReward" && e.Parameters.Any(p => p.Value == "video_more_item_NewShape"));
    }
}
