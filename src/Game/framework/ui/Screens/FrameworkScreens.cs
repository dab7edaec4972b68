using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI.Shop;

namespace Orvalen.UI;

/// <summary>Builds the framework's reward screens for the screen holder, and the lobby buttons that open them.</summary>
public sealed class FrameworkScreens
{
    /// <summary>The screens live next to the holder, in its scene, for as long as it does.</summary>
    private readonly Transform home;

    public FrameworkScreens(Transform home) => this.home = home;

    public UiWin BuildWin() => Keep(WinLoseBuilder.BuildWin());
    public UiLose BuildLose() => Keep(WinLoseBuilder.BuildLose());
    public LuckyWheel BuildLuckyWheel() => Keep(LuckyWheelBuilder.Build());
    public ShopCharacter BuildShop() => Keep(ShopBuilder.Build());
    public PopupChestKey BuildChests() => Keep(RewardPopupsBuilder.BuildChests());
    public PopupRewardEndGame BuildRewardPopup() => Keep(RewardPopupsBuilder.BuildReward());

    /// <summary>
    /// Starts painting the reward screens' big pictures on worker threads, so that a screen's first
    /// opening takes them ready-made instead of stalling a frame for a second or two. The item icons
    /// come from the shop's data file, read here from the bundled assets.
    /// </summary>
    public static void PaintAhead(string assetRoot)
    {
        IEnumerable<SpriteRecipe> icons = [];
        // Only a head start: a file that cannot be read here is reported when the game loads it.
        string? text = null;
        try
        {
            text = File.ReadAllText(Path.Combine(assetRoot, DataShopSkin.AssetKey));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        if (text != null && Engine.Content.SafeJson.TryRead(text, DataTextureSkin.Parse, out var skins, out _)) icons = skins.IconArt().ToList();
        SpritePrefetch.Start([.. LuckyWheelBuilder.HeavyArt(), .. ShopBuilder.HeavyArt(), .. WinLoseBuilder.HeavyArt(), .. RewardPopupsBuilder.HeavyArt(), .. icons], UISprites.Density);
    }

    private T Keep<T>(T screen) where T : UICanvas
    {
        screen.Transform.SetParent(home, false);
        return screen;
    }

    /// <summary>The wheel, shop and chest buttons on the lobby's top bar.</summary>
    public static void BuildLobbyButtons(RectTransform topBar)
    {
        var buttons = topBar.GameObject.AddComponent<LobbyRewardButtons>();
        RoundButton(topBar, "BtnSpin", -400, ShellArt.Pink, UISprites.FromRecipe(WheelIcon())).OnClick.AddListener(buttons.OnClickBtnSpin);
        RoundButton(topBar, "BtnShop", -270, ShellArt.Mint, UISprites.FromRecipe(SkinRecipes.Hat(new SkinLook(1, ShellArt.Gold, ShellArt.Pink)))).OnClick.AddListener(buttons.OnClickShopSkin);
        RoundButton(topBar, "BtnChest", -140, Color.FromHex("#FF9F1C"), UISprites.FromRecipe(RewardArt.ChestRecipe(false))).OnClick.AddListener(buttons.OnClickBtnChest);
    }

    private static Button RoundButton(RectTransform bar, string name, float x, Color color, Engine.Drawing.Sprite icon)
    {
        var rt = bar.AddChild(name, Anchors.Right, new Vector2(x, 0), new Vector2(112, 112));
        rt.AddImage(UISprites.FromRecipe(RecipeLibrary.Ball(50, color)));
        rt.AddChild("Icon", Anchors.Center, size: new Vector2(80, 80)).AddImage(icon).RaycastTarget = false;
        return rt.GameObject.AddComponent<Button>();
    }

    private static SpriteRecipe WheelIcon()
    {
        var r = new SpriteRecipe(100, 100);
        var c = new Vector2(50);
        Engine.Color[] colors = [ShellArt.Gold, Color.White];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var b = a + (MathF.Tau / 8);
            r.Fill(new PolygonShape([c, c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 46), c + (new Vector2(MathF.Cos((a + b) / 2), MathF.Sin((a + b) / 2)) * 46), c + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * 46)]), colors[i % 2]);
        }
        r.Fill(new CircleShape(c, 10), ShellArt.Ink);
        return r;
    }
}
