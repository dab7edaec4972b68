/*
 * Covers the places where a player earns or spends rewards: key chests, the lucky wheel, the
 * character shop and the saved values behind them. The screen tests open a screen through
 * UiController, act by tapping or by calling its handlers, then compare the buttons shown with
 * what game.Data and the preferences hold. Tests that need an ad load a rewarded video first and
 * then run the host until the reward arrives. The restart test instead boots several games in turn
 * over one preference store.
 */
using Engine.Storage;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.UI;
using Orvalen.UI.Shop;

namespace Game.Tests.framework.ui.Screens;

public sealed class RewardScreensTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private UiController Ui => game.Manager.UiController!;

    /// <summary>
    /// Shared by the chest tests as the prize on offer; it is only read, so one static instance can
    /// serve them.
    /// </summary>
    private static readonly RewardEndGame Prize = new() { Type = TypeEquipment.Mask, Id = 2, NumberWin = 1, NumberCoinReplace = 300 };

    [Fact]
    public void WithNoKeysTheChestsOfferTheVideoWhoseKeysOpenGoldThenThePrize()
    {
        RewardedVideos.Load(game);
        var chests = Ui.PopupChestKey!;
        Ui.OpenPopupChestKey(Prize);
        game.Host.Advance(0.3);
        Assert.True(chests.btnVideo!.GameObject.ActiveSelf);
        Assert.All(chests.listObjKeys, k => Assert.False(k.ActiveSelf));

        // A tap without a key must leave the chest closed, pay nothing and explain itself in a
        // dialog. That dialog has to be closed before the video button can be tapped.
        game.Host.Tap(chests.listChest[0].btnChest!.GameObject);
        game.Host.Step();
        Assert.True(chests.listChest[0].btnChest!.GameObject.ActiveSelf);
        Assert.Equal(0, game.Data.GetGold());
        var dialog = PopupDialogCanvas.Instance!;
        Assert.Equal("Not Enough Key", dialog.text!.Value);
        game.Host.Tap(dialog.btnClose!.GameObject);
        game.Host.Advance(0.3);

        game.Host.Tap(chests.btnVideo.GameObject);
        game.Host.RunUntil(() => game.Data.GetKey() == 3, 1800);
        Assert.Equal(1, chests.NumberWatchVideo);
        // After the video the first chest holds the prize: it unlocks the mask without putting it
        // on, since the worn id stays -1, and it moves the reward chain on to index 1.
        game.Host.Tap(chests.listChest[0].btnChest!.GameObject);
        Assert.True(game.Data.GetUnlockSkin(Prize.Type, Prize.Id));
        Assert.Equal(-1, game.Data.GetIdEquipSkin(Prize.Type));
        Assert.Equal(1, game.Data.GetCurrentIndexRewardEndGame());
        game.Host.Tap(chests.listChest[1].btnChest!.GameObject);
        // The second chest pays gold. As the total fits a single payout of 100 to 249, the prize
        // chest cannot have paid gold as well.
        Assert.InRange(game.Data.GetGold(), 100, 249);
        // Three keys less two chests leaves one, already saved. Closing with the close button then
        // gives up that key, unlike Done in the next test.
        Assert.Equal(1, game.Prefs.GetInt("KEY"));

        game.Host.Tap(chests.btnClose!.GameObject);
        Assert.Equal(0, game.Data.GetKey());
    }

    [Fact]
    public void ThreeKeysOpenThreeChestsOfGoldAndDoneKeepsWhatIsLeft()
    {
        game.Manager.Profile.AddKey(3, "test");
        var chests = Ui.PopupChestKey!;
        Ui.OpenPopupChestKey(Prize);
        Assert.False(chests.btnVideo!.GameObject.ActiveSelf);
        chests.listChest[0].OnClickBtnChest();
        chests.listChest[1].OnClickBtnChest();
        Assert.Equal(1, game.Data.GetKey());
        Assert.False(game.Data.GetUnlockSkin(Prize.Type, Prize.Id));
        // Two payouts of 100 to 249 each give 200 to 498. The prize stays locked, so without a
        // watched video these two chests hold only gold.
        Assert.InRange(game.Data.GetGold(), 200, 498);
        chests.OnClickBtnDone();
        Assert.Equal(1, game.Data.GetKey());
    }

    [Fact]
    public void ASpinRestsOnItsSlotUnderThePointerPaysItAndKeepsBothButtonsLockedMeanwhile()
    {
        var wheel = Ui.LuckyWheel!;
        Ui.OpenLuckyWheel();
        game.Host.Advance(0.3);
        Assert.True(wheel.btnFreeSpin!.Interactable);
        Assert.False(wheel.objClockFreeSpin!.ActiveSelf);

        game.Host.Tap(wheel.btnFreeSpin.GameObject);
        var slot = wheel.slotWheel;
        // Slots are 45 degrees apart and 2160 is six full turns, so slot 3 would aim at 135 - 2160
        // = -2025. The full turns make the wheel spin visibly before it rests.
        Assert.Equal((45f * slot) - 2160f, wheel.angleTarget.Z);
        // A wait that ended while the wheel turns must not unlock the free spin mid-spin.
        wheel.totalTimeReset = 0f;
        game.Host.Advance(1.5);
        Assert.False(wheel.btnFreeSpin.Interactable);
        Assert.False(wheel.btnVideoSpin!.Interactable);
        // Calling the handler directly gets past the locked button. The spin count of 1 checked
        // below shows that this second request was ignored.
        wheel.OnClickBtnFreeSpin();
        game.Host.Advance(1.7);

        Assert.False(wheel.IsSpinning);
        // The rotation is compared unwrapped, full turns included, so normalising the angle to
        // 0-360 would break this check.
        Assert.Equal((45f * slot) - 2160f, wheel.wheel!.LocalRotation, 0.01f);
        Assert.Equal(1, game.Data.GetNumberWatchVideoSpin());
        Assert.False(game.Data.GetFreeSpin());
        var data = game.Data.DataLuckyWheel.ListDataRewrds[slot];
        if (data.Type == TypeGift.GOLD) Assert.Equal(data.Amount, game.Data.GetGold());
        else Assert.True(game.Data.GetUnlockSkin(data.Equipment!.Value, data.IdType));
        Assert.True(wheel.objClockFreeSpin.ActiveSelf);
        // The free spin is spent and a half-hour wait has begun; any reading from 29:50 to 29:59
        // is accepted, as a little time has already run off.
        Assert.Matches("^29M 5[0-9]S$", wheel.txtClockFreeSpin!.Value);
    }

    [Fact]
    public void AVideoSpinUsesOneOfTodaysSpinsAndAnOwnedHatPaysItsGold()
    {
        var wheel = Ui.LuckyWheel!;
        var hats = game.Data.DataLuckyWheel.ListDataRewrds.Where(s => s.Type == TypeGift.HAT).ToList();
        // Every hat on the wheel is owned before the wheel opens, so a hat slot has to show its
        // replacement gold.
        foreach (var hat in hats) game.Data.SetUnlockSkin(TypeEquipment.Hat, hat.IdType);
        RewardedVideos.Load(game);
        Ui.OpenLuckyWheel();
        game.Host.Advance(0.3);
        var daily = game.Data.DataLuckyWheel.NumberSpinDaily;
        Assert.Equal(daily.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.txtNumberDaily!.Value);
        var hatSlot = game.Data.DataLuckyWheel.ListDataRewrds.IndexOf(hats[0]);
        Assert.Equal(hats[0].NumberCoinReplace.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.listItemRewards[hatSlot].txtNumberCoin!.Value);

        game.Host.Tap(wheel.btnVideoSpin!.GameObject);
        game.Host.RunUntil(() => wheel.IsSpinning, 1800);
        // The day's allowance drops as soon as the video spin starts, while the free spin stays
        // available. The overall spin count is checked only after the wheel has stopped.
        Assert.Equal(daily - 1, game.Data.GetNumberWatchDailyVideo());
        Assert.True(game.Data.GetFreeSpin());
        game.Host.RunUntil(() => !wheel.IsSpinning, 400);
        Assert.Equal(1, game.Data.GetNumberWatchVideoSpin());
    }

    /// <summary>
    /// The total is split before the call: 61 becomes 1 minute and 1 second, and both parts are
    /// padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(1799, "29M 59S")]
    [InlineData(61, "01M 01S")]
    [InlineData(0, "00M 00S")]
    public void TheFreeSpinClockReadsMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, Orvalen.Utilities.Helper.FormatTime(seconds / 60, seconds % 60, true));

    [Fact]
    public void ExactGoldBuysAnItemWhichIsWornOnlyOnUseAndTakenOffOnRemove()
    {
        var shop = Ui.ShopCharacter!;
        // typeUnlock is a set of flags, so the coin bit is masked out; comparing for equality
        // would miss items that can also be unlocked by video.
        var entry = shop.DataShopSkin!.GetDataShop(TypeEquipment.Mask).First(d => (d.typeUnlock & TypeUnlockSkin.COIN) != 0);
        // Paying in exactly the price tests the boundary: the purchase must go through and leave 0
        // gold.
        game.Manager.Profile.AddGold(entry.numberCoinUnlock, "test");
        Ui.OpenShopCharacter();
        game.Host.Advance(0.3);
        var card = shop.contents[0].itemSkins[entry.idSkin];
        game.Host.Tap(card.listBtnBehavior[(int)TypeButtonBehavior.UNLOCK_BY_COIN].GameObject);
        Assert.Equal(0, game.Data.GetGold());
        Assert.True(game.Data.GetUnlockSkin(TypeEquipment.Mask, entry.idSkin));
        // Buying only unlocks. The worn id stays -1, meaning nothing worn, until USE is pressed,
        // and REMOVE brings it back to -1 while the item stays owned.
        Assert.Equal(-1, game.Data.GetIdEquipSkin(TypeEquipment.Mask));
        Assert.True(card.listBtnBehavior[(int)TypeButtonBehavior.USE].GameObject.ActiveSelf);

        card.OnClickBtnBehaviour((int)TypeButtonBehavior.USE);
        Assert.Equal(entry.idSkin, game.Data.GetIdEquipSkin(TypeEquipment.Mask));
        Assert.Same(shop.DataTextureSkin!.maskIcons[entry.idSkin], ((ShopPreview)shop.SkinChanger!).mask!.Sprite);
        card.OnClickBtnBehaviour((int)TypeButtonBehavior.REMOVE);
        Assert.Equal(-1, game.Data.GetIdEquipSkin(TypeEquipment.Mask));
        Assert.True(card.listBtnBehavior[(int)TypeButtonBehavior.USE].GameObject.ActiveSelf);
    }

    [Fact]
    public void SevenItemsMakeTwoPagesAndVideosCountUpToTheUnlock()
    {
        var shop = Ui.ShopCharacter!;
        var masks = shop.contents[0];
        Assert.Equal(7, shop.DataShopSkin!.GetDataShop(TypeEquipment.Mask).Count);
        Assert.Equal(2, masks.pages.Count);
        // The seventh card, index 6, must sit on the second page, under that page's first child.
        Assert.Same(masks.pages[1].GetChild(0), masks.itemSkins[6].Transform.Parent);
        Ui.OpenShopCharacter();
        Assert.Equal(2, shop.listObjTabBottom.Count(d => d.GameObject.ActiveSelf));

        // Requiring at least two videos makes sure the loop below runs and a partial count is
        // seen.
        var entry = shop.DataShopSkin.GetDataShop(TypeEquipment.Mask).First(d => (d.typeUnlock & TypeUnlockSkin.VIDEO) != 0 && d.numberVideoUnlock >= 2);
        var card = masks.itemSkins[entry.idSkin];
        Assert.Equal($"0/{entry.numberVideoUnlock}", card.txtVideo!.Value);
        // Stops one short of the price. For an item costing 2 videos it checks 1/2 once, and the
        // call after the loop unlocks it.
        for (var i = 1; i < entry.numberVideoUnlock; i++)
        {
            card.OnRewardedVideo();
            Assert.Equal($"{i}/{entry.numberVideoUnlock}", card.txtVideo.Value);
        }
        card.OnRewardedVideo();
        Assert.True(game.Data.GetUnlockSkin(TypeEquipment.Mask, entry.idSkin));
        Assert.True(card.listBtnBehavior[(int)TypeButtonBehavior.USE].GameObject.ActiveSelf);
    }

    [Fact]
    public void TwoUnlockButtonsShareTheCardFootWithTheirLabelsClearOfTheirMarks()
    {
        var shop = Ui.ShopCharacter!;
        var both = TypeUnlockSkin.COIN | TypeUnlockSkin.VIDEO;
        // Both bits must be set here, so the mask is compared with itself rather than with zero.
        var entry = shop.DataShopSkin!.GetDataShop(TypeEquipment.Mask).First(d => (d.typeUnlock & both) == both);
        Ui.OpenShopCharacter();
        game.Host.Step();
        var card = shop.contents[0].itemSkins[entry.idSkin];
        var cardRect = ((Engine.UI.RectTransform)card.Transform).WorldRect;
        var coin = (Engine.UI.RectTransform)card.listBtnBehavior[(int)TypeButtonBehavior.UNLOCK_BY_COIN].Transform;
        var video = (Engine.UI.RectTransform)card.listBtnBehavior[(int)TypeButtonBehavior.UNLOCK_BY_VIDEO].Transform;
        // The buttons may touch but not overlap, with coin on the left. The two range checks then
        // keep the outer edges inside the card.
        Assert.True(coin.WorldRect.XMax <= video.WorldRect.XMin);
        Assert.InRange(coin.WorldRect.XMin, cardRect.XMin, cardRect.XMax);
        Assert.InRange(video.WorldRect.XMax, cardRect.XMin, cardRect.XMax);
        foreach (var (button, mark) in new[] { (coin, "Coin"), (video, "Video") })
        {
            var label = ((Engine.UI.RectTransform)button.Find("Label")!).WorldRect;
            Assert.True(((Engine.UI.RectTransform)button.Find(mark)!).WorldRect.XMax <= label.XMin, mark + " covers its label");
            Assert.True(label.XMax <= button.WorldRect.XMax);
        }
    }
}

/// <summary>
/// Boots three games one after another over the same in-memory preferences to imitate restarts. The
/// first two are disposed before the next begins, so values can only be carried over by the store.
/// </summary>
public sealed class SavedRewardsTests
{
    [Fact]
    public void GoldKeysSpinsAndSkinsSurviveARestartAndDamagedValuesFallBack()
    {
        var prefs = new MemoryPreferenceStore();
        using (var first = new GameHarness(prefs: prefs))
        {
            first.Manager.Profile.AddGold(150, "test");
            first.Manager.Profile.AddKey(2, "test");
            first.Data.SetUnlockSkin(TypeEquipment.Hat, 3);
            first.Data.SetNumberWatchVideoSpin(4);
        }
        using (var second = new GameHarness(prefs: prefs))
        {
            Assert.Equal(150, second.Data.GetGold());
            Assert.Equal(2, second.Data.GetKey());
            Assert.True(second.Data.GetUnlockSkin(TypeEquipment.Hat, 3));
            Assert.Equal(4, second.Data.GetNumberWatchVideoSpin());
        }

        // These writes go straight to the store, past the setters of game.Data, and must come
        // before the third game boots so that its loading meets the damaged values.
        prefs.SetString("GOLD", "lots");
        prefs.SetInt("NumberWatchVideoSpin", -3);
        prefs.SetInt("NumberWatchDailyVideo", 99);
        prefs.SetInt("FreeSpin", 0);
        prefs.SetString("TimeSpinFreeWheel", "not a time");
        using var third = new GameHarness(prefs: prefs);
        Assert.Equal(0, third.Data.GetGold());
        Assert.Equal(0, third.Data.GetNumberWatchVideoSpin());
        // The corrected 0 is also written back, so the bad -3 is not met again at the next start.
        Assert.Equal(0, prefs.GetInt("NumberWatchVideoSpin"));
        Assert.True(third.Host.LogSink.Contains("NumberWatchVideoSpin read -3; kept as 0", Engine.Diagnostics.LogLevel.Error));
        var ui = third.Manager.UiController!;
        ui.OpenLuckyWheel();
        // The free spin was stored as used, but its start time cannot be read, so the wheel offers
        // the spin instead of locking it for good.
        Assert.True(ui.LuckyWheel!.btnFreeSpin!.Interactable);
        // The stored 99 ends up as the daily allowance once the wheel has been opened.
        Assert.Equal(third.Data.DataLuckyWheel.NumberSpinDaily, third.Data.GetNumberWatchDailyVideo());
    }
}
