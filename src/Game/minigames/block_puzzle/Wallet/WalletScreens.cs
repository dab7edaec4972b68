/*
 * Builds the wallet's interface in code under a given canvas and returns the component that drives
 * each piece. BuildWallet makes the counter, its coin burst and the CurrencyManager, and links
 * them so that added coins can be shown and animated. BuildGetMore makes a full-canvas popup and
 * fills in the fields of its GetmorePopup, including two buttons the caller passes in. Both finish
 * by switching the visible root off, so it must be activated before the player sees it.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.UI;
using Orvalen.UI;

namespace BlockPuzzle;

/// <summary>Lays out the wallet on a play screen: the coin counter at the top right and the hidden get-more popup.</summary>
public static class WalletScreens
{
    private static readonly Color Panel = Color.FromHex("#2A3475");
    private static readonly Color Ink = Color.FromHex("#3D2C8D");

    public static CurrencyManager BuildWallet(RectTransform canvas)
    {
        // The wallet sits on the canvas object, not on the pill, so the coroutine in
        // AddWithAnimation can start while the pill is still hidden and turn it on.
        var wallet = canvas.GameObject.AddComponent<CurrencyManager>();
        // Pivot (1, 1) makes the offset count from the pill's own top right corner: 30 in from the
        // canvas's right edge and 60 below its top.
        var pill = canvas.AddChild("CoinBalance", Anchors.TopRight, new Vector2(-30, -60), new Vector2(280, 96), new Vector2(1, 1));
        pill.AddImage(UISprites.RoundedRect(48, 0), Panel).RaycastTarget = false;
        var coin = pill.AddChild("Coin", Anchors.Left, new Vector2(10, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        coin.AddImage(UISprites.FromRecipe(ShellArt.CoinRecipe(35))).RaycastTarget = false;
        var label = pill.AddChild("Value", Anchors.Right, new Vector2(-30, 2), new Vector2(170, 90), new Vector2(1, 0.5f))
            .AddText("0", 54, ShellArt.Gold, TextAnchor.MiddleRight);
        label.RaycastTarget = false;
        var counter = pill.GameObject.AddComponent<CoinBalance>();
        counter.txtCoinBalance = label;
        wallet.CoinBalance = counter;
        wallet.fxAddCoin = CoinBurst(coin);
        // ShowCoinTop(true) brings the pill back. AddWithAnimation calls it before playing the
        // burst, which hangs under the coin and needs the pill active to be seen.
        pill.GameObject.SetActive(false);
        return wallet;
    }

    public static GetmorePopup BuildGetMore(RectTransform canvas, IngameButton rotate, IngameButton newShape, Sprite rotateIcon, Sprite newShapeIcon)
    {
        var root = canvas.AddChild("GetmorePopup", Anchors.Stretch);
        // Covers the whole canvas and, unlike the decorations, keeps its raycast target, so taps
        // do not fall through to what lies behind the popup.
        root.AddImage(color: new Color(0.04f, 0.05f, 0.2f, 0.8f));
        var card = root.AddChild("Card", Anchors.Center, new Vector2(0, 40), new Vector2(820, 900));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var ribbon = card.AddChild("Ribbon", Anchors.Top, new Vector2(0, 70), new Vector2(700, 160));
        ribbon.AddImage(UISprites.RoundedRect(60), Color.FromHex("#3C7BFF"));
        ribbon.AddChild("Title", Anchors.Stretch).AddText("MORE BOOSTERS", 72);

        var popup = root.GameObject.AddComponent<GetmorePopup>();
        var badge = card.AddChild("IconBack", Anchors.Top, new Vector2(0, -150), new Vector2(240, 240));
        badge.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(120, Color.FromHex("#4C5BD4"))));
        popup.icon = badge.AddChild("Icon", Anchors.Center, Vector2.Zero, new Vector2(150, 150)).AddImage(rotateIcon);
        // The order is rotate at 0, new shape at 1, and the icon above starts with entry 0; keep
        // both in step when adding a booster.
        popup.iconSprites = [rotateIcon, newShapeIcon];
        popup.txtMoreItem = card.AddChild("MoreItem", Anchors.Top, new Vector2(0, -400), new Vector2(400, 110)).AddText("x2", 90, Ink);

        var coinRt = card.AddChild("BtnCoin", Anchors.Top, new Vector2(0, -540), new Vector2(560, 140));
        popup.btnCoin = coinRt.AddButton("", color: Color.FromHex("#FF9A1F"));
        // Pictures and labels laid over a button give up raycasts, so a tap on them reaches the
        // button underneath.
        coinRt.AddChild("Coin", Anchors.Left, new Vector2(130, 4), new Vector2(84, 84)).AddImage(UISprites.FromRecipe(ShellArt.CoinRecipe(38))).RaycastTarget = false;
        popup.txtCoin = coinRt.AddChild("Price", Anchors.Stretch, new Vector2(50, 4), Vector2.Zero).AddText("250", 68);
        popup.txtCoin.RaycastTarget = false;

        var videoRt = card.AddChild("BtnVideo", Anchors.Top, new Vector2(0, -710), new Vector2(560, 140));
        popup.btnVideo = videoRt.AddButton("", color: ShellArt.Mint);
        videoRt.AddChild("Play", Anchors.Left, new Vector2(120, 4), new Vector2(80, 80)).AddImage(UISprites.FromRecipe(PlayIcon())).RaycastTarget = false;
        videoRt.AddChild("Label", Anchors.Stretch, new Vector2(50, 4), Vector2.Zero).AddText("FREE", 68).RaycastTarget = false;

        var close = card.AddChild("BtnClose", Anchors.TopRight, new Vector2(30, 30), new Vector2(110, 110));
        popup.btnClose = close.AddButton("", sprite: UISprites.FromRecipe(RecipeLibrary.Disc(55, Color.FromHex("#FF4D5E"))), color: Color.White);
        close.AddChild("X", Anchors.Stretch, new Vector2(0, 4)).AddText("X", 60).RaycastTarget = false;

        // These two buttons are not built here; the popup only holds references to them.
        popup.btnRotate = rotate;
        popup.btnNewShape = newShape;
        root.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Emits 40 per second for 0.4 s, about 16 coins, under the cap of 40. The last may live 0.8 s,
    /// so the burst is over about 1.2 s after Play, within the 1.55 s (0.3 + 1.25) that
    /// AddWithAnimation still waits.
    /// </summary>
    private static ParticleSystem CoinBurst(RectTransform coin)
    {
        var burst = coin.AddChild("FxAddCoin", Anchors.Center, Vector2.Zero, new Vector2(400, 400));
        var ps = burst.GameObject.AddComponent<ParticleSystem>();
        // The wallet calls Play itself; starting on awake would fire the burst as soon as the pill
        // appears, before ParticlesDelay has passed.
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.4f;
        ps.RateOverTime = 40f;
        ps.MaxParticles = 40;
        ps.StartLifetime = new MinMaxFloat(0.5f, 0.8f);
        ps.StartSize = new MinMaxFloat(26f, 38f);
        ps.StartSpeed = new MinMaxFloat(160f, 320f);
        ps.StartColor = MinMaxColor.Between(ShellArt.Gold, Color.White);
        // Opaque for the first 70% of a coin's life, then fading out: one that lives 0.8 s starts
        // to fade at 0.56 s.
        ps.ColorOverLifetime = new ColorCurve((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        burst.GameObject.AddComponent<Engine.UI.UIParticles>().Sprite = UISprites.FromRecipe(ShellArt.CoinRecipe(16));
        return ps;
    }

    private static SpriteRecipe PlayIcon() => new SpriteRecipe(80, 80)
        .Fill(new CircleShape(new Vector2(40, 40), 38), Color.White)
        .Fill(new PolygonShape([new(30, 20), new(30, 60), new(62, 40)]), ShellArt.Mint);
}
