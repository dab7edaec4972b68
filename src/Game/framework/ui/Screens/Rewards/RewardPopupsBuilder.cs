/*
 * Builds the object trees of two popups in code and stores the parts in the popups' public fields,
 * which their Init and click methods then switch on and off. BuildReward makes the single-reward
 * popup; BuildChests makes the key popup and calls BuildChest once per chest. Nothing here chooses
 * what is visible: parts that exclude each other are all built, and Init must run before the popup
 * is shown. HeavyArt repeats the recipes of the slowest pictures, so its sizes and colours must
 * match those used in the build methods.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>Lays out the single-reward popup and the chest-and-key popup.</summary>
public static class RewardPopupsBuilder
{
    public const int RewardOrder = 46;
    public const int ChestOrder = 44;
    /// <summary>
    /// Laid out three to a row, so nine fill three rows; another count also needs room in the
    /// panel's height.
    /// </summary>
    public const int Chests = 9;
    /// <summary>
    /// The button sizes and the rays' colour are shared with HeavyArt. A literal in just one of the
    /// two places would have a picture painted ahead that no popup uses.
    /// </summary>
    public static readonly Vector2 RewardButtonSize = new(560, 150);
    public static readonly Vector2 ChestButtonSize = new(560, 140);
    private static readonly Color RaysColor = new(1f, 0.8f, 0.25f, 0.35f);

    public static PopupRewardEndGame BuildReward()
    {
        var (root, popup) = ScreenPieces.Screen<PopupRewardEndGame>("PopupRewardEndGame", RewardOrder);
        ScreenPieces.Dim(root);
        var panel = ScreenPieces.Panel(root, new Vector2(860, 1000), "NEW REWARD!", ShellArt.Pink);
        // Everything under this group appears together when ActiveReward switches it on; the
        // buttons sit on the panel instead, so they are there from the start.
        var group = panel.AddChild("Rewards", Anchors.Center, new Vector2(0, 90), new Vector2(600, 520));
        ScreenPieces.Rays(group, Vector2.Zero, 300, RaysColor);
        var icon = group.AddChild("Icon", Anchors.Center, size: new Vector2(200, 200));
        popup.imgIcon = icon.AddImage();
        popup.imgIcon.RaycastTarget = false;
        // Init gives the icon its picture's native size, replacing the 200 by 200 set here. The
        // scale is separate and survives that, so the prize still shows at one and a half times
        // its size.
        icon.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        popup.txtCoinReplace = group.AddChild("TxtCoin", Anchors.Bottom, new Vector2(0, 10), new Vector2(400, 90)).AddText("+0", 72, ShellArt.Ink);
        popup.burst = UIParticles.Burst(group, "Burst", UISprites.FromRecipe(RewardArt.SparkRecipe()), 30, 900f, 44f, MinMaxColor.Between(ShellArt.Gold, ShellArt.Pink));
        popup.objParentRewards = group.GameObject;

        // Video and Claim take nearly the same place, which works because Init shows just one of
        // them.
        popup.btnVideo = ScreenPieces.VideoButton(panel, "BtnVideo", new Vector2(0, 210), RewardButtonSize, ShellArt.Mint, "GET IT", Anchors.Bottom);
        popup.btnClaim = ScreenPieces.BigButton(panel, "BtnClaim", new Vector2(0, 140), RewardButtonSize, ShellArt.Gold, Anchors.Bottom);
        ((RectTransform)popup.btnClaim.Transform).AddChild("Label", Anchors.Stretch, new Vector2(0, 6)).AddText("CLAIM", 64);
        var close = panel.AddChild("BtnClose", Anchors.Bottom, new Vector2(0, 70), new Vector2(400, 100));
        close.AddChild("Label", Anchors.Stretch).AddText("No, thanks", 46, Color.FromHex("#8C7FBF"));
        // A clear image gives the button a surface of the full 400 by 100 box without drawing a
        // plate behind the words.
        close.AddImage(color: Color.Clear);
        popup.btnClose = close.GameObject.AddComponent<Button>();
        return popup;
    }

    public static PopupChestKey BuildChests()
    {
        var (root, popup) = ScreenPieces.Screen<PopupChestKey>("PopupChestKey", ChestOrder);
        ScreenPieces.Dim(root);
        var panel = ScreenPieces.Panel(root, new Vector2(980, 1600), "OPEN THE CHESTS", ShellArt.Gold);
        popup.btnClose = ScreenPieces.CloseButton(panel, new Vector2(10, 10));

        var prize = panel.AddChild("Prize", Anchors.Top, new Vector2(0, -200), new Vector2(800, 250));
        prize.AddImage(UISprites.RoundedRect(40, 0), Color.FromHex("#F1EEFF"));
        prize.AddChild("Caption", Anchors.Left, new Vector2(40, 0), new Vector2(420, 160)).AddText("One chest hides\nthis prize!", 46, ShellArt.Ink, TextAnchor.MiddleLeft).Wrap = true;
        // The pivot is set to the centre because Init resizes the icon to its picture; it then
        // grows evenly about this point.
        var iconRt = prize.AddChild("Icon", Anchors.Right, new Vector2(-150, 0), new Vector2(200, 200), pivot: Anchors.Center.Middle);
        popup.imgIconReward = iconRt.AddImage();
        popup.imgIconReward.RaycastTarget = false;

        // Each slot has a grey key that stays and a lit key stretched over it. Only the lit ones
        // go into listObjKeys, so hiding one uncovers the empty slot. They are added from left to
        // right, the order in which SetLayoutKey lights them.
        var keys = panel.AddChild("Keys", Anchors.Top, new Vector2(0, -490), new Vector2(480, 120));
        var keyOff = UISprites.FromRecipe(RewardArt.KeyRecipe(false));
        var keyOn = UISprites.FromRecipe(RewardArt.KeyRecipe(true));
        for (var i = 0; i < PopupChestKey.KeysPerVideo; i++)
        {
            // Places three slots at -150, 0 and 150. The fixed 1 centres the row only while
            // KeysPerVideo is 3.
            var slot = keys.AddChild("Slot" + i, Anchors.Center, new Vector2((i - 1) * 150, 0), new Vector2(120, 120));
            slot.AddImage(keyOff).RaycastTarget = false;
            var key = slot.AddChild("Key", Anchors.Stretch);
            key.AddImage(keyOn).RaycastTarget = false;
            popup.listObjKeys.Add(key.GameObject);
        }

        // Made once and handed to each chest, so the nine share the same sprites.
        var shut = UISprites.FromRecipe(RewardArt.ChestRecipe(false));
        var open = UISprites.FromRecipe(RewardArt.ChestRecipe(true));
        var spark = UISprites.FromRecipe(RewardArt.SparkRecipe());
        // The remainder gives the column and the quotient the row: chest 5 is in column 2, row 1,
        // at x 290 and y -950.
        for (var i = 0; i < Chests; i++)
            popup.listChest.Add(BuildChest(panel, new Vector2(((i % 3) - 1) * 290, -700 - ((i / 3) * 250)), shut, open, spark));

        popup.btnVideo = ScreenPieces.VideoButton(panel, "BtnVideo", new Vector2(0, 70), ChestButtonSize, ShellArt.Mint, "+3 KEYS", Anchors.Bottom);
        // Lies exactly over the video button. SetLayoutKey shows Done and hides the video button
        // once two videos have been watched.
        popup.btnDone = ScreenPieces.BigButton(panel, "BtnDone", new Vector2(0, 70), ChestButtonSize, ShellArt.Sky, Anchors.Bottom);
        ((RectTransform)popup.btnDone.Transform).AddChild("Label", Anchors.Stretch, new Vector2(0, 6)).AddText("DONE", 60);
        return popup;
    }

    /// <summary>The popups' slowest pictures to paint, for painting ahead of their first opening.</summary>
    public static IEnumerable<SpriteRecipe> HeavyArt() =>
        [ScreenPieces.ButtonRecipe(RewardButtonSize, ShellArt.Mint), ScreenPieces.ButtonRecipe(RewardButtonSize, ShellArt.Gold),
         ScreenPieces.ButtonRecipe(ChestButtonSize, ShellArt.Mint), ScreenPieces.ButtonRecipe(ChestButtonSize, ShellArt.Sky),
         RewardArt.ChestRecipe(true), RewardArt.ChestRecipe(false), ScreenPieces.RaysRecipe(RaysColor)];

    /// <summary>
    /// The open chest and the shut one are separate children of the same size. The shut picture
    /// belongs to the button's object, so ItemChest hides picture and click area in one step.
    /// </summary>
    private static ItemChest BuildChest(RectTransform panel, Vector2 at, Sprite shut, Sprite open, Sprite spark)
    {
        var rt = panel.AddChild("Chest", Anchors.Top, at, new Vector2(240, 220));
        var chest = rt.GameObject.AddComponent<ItemChest>();
        var opened = rt.AddChild("Opened", Anchors.Stretch);
        chest.imgChest = opened.AddImage(open);
        // The pictures around the button ignore clicks, so they cannot take one meant for the
        // chest.
        chest.imgChest.RaycastTarget = false;
        chest.sprOpen = open;
        var button = rt.AddChild("BtnChest", Anchors.Stretch);
        button.AddImage(shut);
        chest.btnChest = button.GameObject.AddComponent<Button>();
        var coin = rt.AddChild("Coin", Anchors.Center, new Vector2(-50, 60), new Vector2(80, 80));
        coin.AddImage(ShellArt.Coin()).RaycastTarget = false;
        chest.objRewardCoin = coin.GameObject;
        chest.txtAmountCoin = rt.AddChild("TxtCoin", Anchors.Center, new Vector2(40, 60), new Vector2(160, 80)).AddText("+0", 52, ShellArt.Ink);
        var icon = rt.AddChild("Prize", Anchors.Center, new Vector2(0, 80), new Vector2(200, 200));
        // Left without a sprite: ItemChest sets it only when this chest turns out to hold the
        // prize.
        chest.imgIconReward = icon.AddImage();
        chest.imgIconReward.RaycastTarget = false;
        chest.burst = UIParticles.Burst(rt, "Burst", spark, 16, 600f, 30f, MinMaxColor.Between(ShellArt.Gold, Color.White));
        return chest;
    }
}
