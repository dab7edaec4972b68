/*
 * Builds the whole skin shop in code and wires it into a ShopCharacter. Build lays the pieces on
 * the root from back to front, fills the shop's lists of tabs, contents and dots, and returns it
 * still hidden; ShopCharacter.Configure must then supply the player's data. Tabs and contents are
 * both made in TypeEquipment order, because the shop finds them by the same index. Pages and cards
 * are not made at once: each ShopContent receives BuildPage and BuildCard as templates to call.
 * HeavyArt lists recipes that Build uses, so their arguments have to match.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI.Shop;

/// <summary>Lays out the skin shop: the preview stage, a tab per item kind, pages of six cards and their dots.</summary>
public static class ShopBuilder
{
    public const int Order = 42;
    /// <summary>
    /// The area, the scroll content and each page share this size, so one page fills the view.
    /// </summary>
    public const float PageWidth = 1000f;
    public const float PageHeight = 820f;
    /// <summary>
    /// Upper limit of dots on show; ShopCharacter.SetupTabBottom shows none for pages past it.
    /// </summary>
    public const int Dots = 6;

    /// <summary>
    /// One name per TypeEquipment value, in value order; a new value without a name here would run
    /// Build past the array's end.
    /// </summary>
    private static readonly string[] TabNames = ["MASKS", "HATS", "SINGERS", "PETS"];
    private static readonly Vector2 TabSize = new(240, 120);
    private static readonly Color TabOff = Color.FromHex("#6A52F0");
    private static readonly Vector2 ActionSize = new(256, 84);
    /// <summary>
    /// Indexed by TypeButtonBehavior value. The labels of the coin and video entries are not read,
    /// as BuildCard gives those two a price and a count instead.
    /// </summary>
    private static readonly (string Label, Color Color)[] Actions =
        [("SPIN", Color.FromHex("#A37CF0")), ("", ShellArt.Gold), ("", ShellArt.Pink), ("REMOVE", Color.FromHex("#9A94B8")), ("USE", ShellArt.Mint)];

    /// <summary>The shop's slowest pictures to paint (its item icons apart), for painting ahead of its first opening.</summary>
    public static IEnumerable<SpriteRecipe> HeavyArt() =>
        [ScreenPieces.RibbonRecipe(ShellArt.Sky), RecipeLibrary.Button(TabSize.X, TabSize.Y, ShellArt.Gold), RecipeLibrary.Button(TabSize.X, TabSize.Y, TabOff),
         .. Actions.Select(a => ScreenPieces.ButtonRecipe(ActionSize, a.Color))];

    public static ShopCharacter Build()
    {
        var (root, shop) = ScreenPieces.Screen<ShopCharacter>("ShopCharacter", Order);
        // The shape overshoots the 64 by 256 picture by 1 on each side, so its own edges fall
        // outside; the lighter colour lies at y 256, the darker at 0.
        root.AddChild("Background", Anchors.Stretch).AddImage(UISprites.FromRecipe(new SpriteRecipe(64, 256)
            .Fill(new RoundedRectShape(new Rect(-1, -1, 66, 258), 0), Paint.Linear(Color.FromHex("#8F7BFF"), Color.FromHex("#4A36C9"), new Vector2(32, 256), new Vector2(32, 0)))));
        // Needed before Configure: ShopCharacter.InitContent skips filling a content while this is
        // null.
        shop.dataShopSkin = DataShopSkin.Load();
        ScreenPieces.Ribbon(root, "SKIN SHOP", ShellArt.Sky, -215);
        var close = ScreenPieces.CloseButton(root, new Vector2(-40, -60));
        close.OnClick.AddListener(shop.OnBackPressed);
        ScreenPieces.GoldCounter(root, new Vector2(40, -60));
        shop.skinChanger = BuildPreview(root);

        var tabs = root.AddChild("Tabs", Anchors.Center, new Vector2(0, 160), new Vector2(1020, 130));
        var on = UISprites.FromRecipe(RecipeLibrary.Button(TabSize.X, TabSize.Y, ShellArt.Gold));
        var off = UISprites.FromRecipe(RecipeLibrary.Button(TabSize.X, TabSize.Y, TabOff));
        var types = Enum.GetValues<TypeEquipment>();
        for (var i = 0; i < types.Length; i++)
        {
            // The pivot makes x the tab's left edge: steps of 252 leave gaps of 12, and the fourth
            // tab ends at 15 + 756 + 240 = 1011 of 1020.
            var tabRt = tabs.AddChild("Tab" + i, Anchors.Left, new Vector2(15 + (i * 252), 0), new Vector2(240, 120), pivot: new Vector2(0, 0.5f));
            var tab = tabRt.GameObject.AddComponent<ShopTab>();
            tab.imgButton = tabRt.AddImage(off);
            tab.listSprStateTabs = [on, off];
            tabRt.AddChild("Label", Anchors.Stretch, new Vector2(0, 4)).AddText(TabNames[i], 44);
            tab.btnTab = tabRt.GameObject.AddComponent<Button>();
            shop.tabs.Add(tab);
        }

        var area = root.AddChild("Pages", Anchors.Center, new Vector2(0, -330), new Vector2(PageWidth, PageHeight));
        foreach (var type in types) shop.contents.Add(BuildContent(area, type));
        var dots = root.AddChild("Dots", Anchors.Center, new Vector2(0, -765), new Vector2(400, 40));
        var current = UISprites.FromRecipe(RecipeLibrary.Disc(16, Color.White));
        var other = UISprites.FromRecipe(RecipeLibrary.Disc(16, new Color(1, 1, 1, 0.35f)));
        for (var i = 0; i < Dots; i++)
        {
            // Centres the row: for six dots x runs -125, -75, -25, 25, 75, 125.
            var dotRt = dots.AddChild("Dot" + i, Anchors.Center, new Vector2((i - ((Dots - 1) / 2f)) * 50, 0), new Vector2(32, 32));
            var dot = dotRt.GameObject.AddComponent<PageIndicator>();
            dot.imgIcon = dotRt.AddImage(other);
            dot.imgIcon.RaycastTarget = false;
            dot.listSprTab = [current, other];
            shop.listObjTabBottom.Add(dot);
        }

        var note = root.AddChild("NotEnoughGold", Anchors.Center, size: new Vector2(420, 90));
        note.AddImage(UISprites.RoundedRect(45, 0), ShellArt.Pink).RaycastTarget = false;
        note.AddChild("Text", Anchors.Stretch).AddText("Not enough gold!", 42);
        shop.notEnoughGold = note.GameObject.AddComponent<CanvasGroup>();
        shop.notEnoughGold.Alpha = 0f;
        // The note stays in place at alpha 0, so it must not block presses beneath it;
        // NotifyNotEnoughGold raises the alpha when needed.
        shop.notEnoughGold.BlocksRaycasts = false;
        return shop;
    }

    private static ShopPreview BuildPreview(RectTransform root)
    {
        var stage = root.AddChild("Preview", Anchors.Center, new Vector2(0, 445), new Vector2(900, 560));
        // Drawn smaller than built, so the title, tabs, two rows of cards and the page dots all fit above the bottom banner.
        stage.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The darker ellipse is painted first and the bright one 16 higher over it, so the strip
        // left visible looks like the podium's side.
        stage.AddChild("Podium", Anchors.Bottom, new Vector2(0, 10), new Vector2(560, 120)).AddImage(UISprites.FromRecipe(new SpriteRecipe(560, 120)
            .Fill(new EllipseShape(new Vector2(280, 50), new Vector2(270, 46)), RecipeLibrary.Shade(ShellArt.Sky, 0.7f))
            .Fill(new EllipseShape(new Vector2(280, 66), new Vector2(270, 46)), ShellArt.Sky))).RaycastTarget = false;
        var preview = stage.GameObject.AddComponent<ShopPreview>();
        // Kept in bareBody besides being shown, so it is still at hand once body carries another
        // sprite.
        preview.bareBody = UISprites.FromRecipe(SkinRecipes.Singer(new SkinLook(0, Color.FromHex("#D9D4F2"), Color.White)));
        preview.body = Part(stage, "Body", new Vector2(-60, 60), 1.8f);
        preview.body.Sprite = preview.bareBody;
        // Mask and hat come after the body so that they draw on top of it.
        preview.mask = Part(stage, "Mask", new Vector2(-60, 156), 1.6f);
        preview.hat = Part(stage, "Hat", new Vector2(-60, 316), 1.3f);
        preview.pet = Part(stage, "Pet", new Vector2(250, 60), 1.05f);
        return preview;
    }

    private static Image Part(RectTransform stage, string name, Vector2 bottom, float scale)
    {
        // The bottom-centre pivot lets a part grow upwards when scaled, so bottom stays the point
        // it stands on.
        var rt = stage.AddChild(name, Anchors.Bottom, bottom, new Vector2(SkinRecipes.Size), pivot: new Vector2(0.5f, 0f));
        rt.LocalScale = new Vector3(scale, scale, 1f);
        var image = rt.AddImage();
        image.RaycastTarget = false;
        return image;
    }

    private static ShopContent BuildContent(RectTransform area, TypeEquipment type)
    {
        var view = area.AddChild(type.ToString(), Anchors.Stretch);
        // A clear image still takes raycasts, so a drag can start in the gaps between cards; the
        // mask cuts off what lies outside the view.
        view.AddImage(color: Color.Clear);
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<PagedScrollView>();
        // The left pivot keeps the first page in place if the content is widened for more pages.
        var pagesRoot = view.AddChild("Content", Anchors.Left, Vector2.Zero, new Vector2(PageWidth, PageHeight), pivot: new Vector2(0, 0.5f));
        scroll.Content = pagesRoot;
        scroll.Viewport = view;
        var content = view.GameObject.AddComponent<ShopContent>();
        content.typeEquipment = type;
        content.scrollViewController = scroll;
        content.rectTransParent = pagesRoot;
        content.pageTemplate = BuildPage;
        var plain = UISprites.FromRecipe(RecipeLibrary.Panel(40, Color.White));
        var worn = UISprites.FromRecipe(RecipeLibrary.Panel(40, Color.FromHex("#C8F5E2")));
        // The two sprites are captured once, so the cards of this content share them.
        content.itemTemplate = parent => BuildCard(parent, plain, worn);
        // Stays off until ShopCharacter.ActiveContentTab picks it.
        view.GameObject.SetActive(false);
        return content;
    }

    private static RectTransform BuildPage(RectTransform content)
    {
        var page = content.AddChild("Page", Anchors.Left, Vector2.Zero, new Vector2(PageWidth, PageHeight), pivot: new Vector2(0, 0.5f));
        var grid = page.AddChild("Grid", Anchors.Stretch);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Six cards fit a page: three across take 3 * 310 + 2 * 20 = 970 of 1000, and two down
        // with the top padding take 8 + 2 * 390 + 24 = 812 of 820.
        layout.CellSize = new Vector2(310, 390);
        layout.Spacing = new Vector2(20, 24);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.Padding = new RectOffset(0, 0, 8, 0);
        return page;
    }

    private static ItemSkinShop BuildCard(RectTransform grid, Sprite plain, Sprite worn)
    {
        var rt = grid.AddChild("Item", Anchors.TopLeft, size: new Vector2(310, 390));
        rt.AddImage(plain);
        var card = rt.GameObject.AddComponent<ItemSkinShop>();
        card.spriteBackgrounds = [plain, worn];
        var view = rt.AddChild("BtnView", Anchors.Top, new Vector2(0, -20), new Vector2(250, 250));
        view.AddImage(color: Color.Clear);
        card.btnView = view.GameObject.AddComponent<Button>();
        card.icon = view.AddChild("Icon", Anchors.Center, size: new Vector2(220, 220)).AddImage();
        card.icon.RaycastTarget = false;
        card.icon.PreserveAspect = true;
        var actions = Actions;
        for (var i = 0; i < actions.Length; i++)
        {
            // The five buttons start on the same spot; ItemSkinShop.Init shows the fitting ones
            // and ArrangeButtons moves them apart.
            var button = ScreenPieces.BigButton(rt, ((TypeButtonBehavior)i).ToString(), new Vector2(0, 28), ActionSize, actions[i].Color, Anchors.Bottom);
            var brt = (RectTransform)button.Transform;
            if (i == (int)TypeButtonBehavior.UNLOCK_BY_COIN)
            {
                // ArrangeButtons finds Coin, Video and Label by name and rewrites these sizes, so
                // keep names and numbers equal in both places.
                brt.AddChild("Coin", Anchors.Left, new Vector2(30, 4), new Vector2(52, 52)).AddImage(ShellArt.Coin()).RaycastTarget = false;
                card.txtCoin = brt.AddChild("Label", Anchors.Stretch, new Vector2(22, 4), new Vector2(-54, -10)).AddText("0", 40, ShellArt.Ink);
                card.txtCoin.BestFit = true;
            }
            else if (i == (int)TypeButtonBehavior.UNLOCK_BY_VIDEO)
            {
                brt.AddChild("Video", Anchors.Left, new Vector2(30, 4), new Vector2(54, 42)).AddImage(UISprites.FromRecipe(RewardArt.VideoMarkRecipe())).RaycastTarget = false;
                card.txtVideo = brt.AddChild("Label", Anchors.Stretch, new Vector2(22, 4), new Vector2(-54, -10)).AddText("0/1", 40);
                card.txtVideo.BestFit = true;
            }
            else
            {
                brt.AddChild("Label", Anchors.Stretch, new Vector2(0, 4)).AddText(actions[i].Label, 42);
            }
            button.GameObject.SetActive(false);
            card.listBtnBehavior.Add(button);
        }
        return card;
    }
}
