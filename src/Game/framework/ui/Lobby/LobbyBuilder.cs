/*
 * Assembles the lobby's canvas from code and wires its components to each other, with no saved
 * scene or prefab behind it. Build lays down the background, then the game list, then the top bar,
 * and hands the list screen to the UiController. Rows are not made here: BuildList gives
 * ScrollerController a function that calls BuildRow, which makes two cells through BuildCell, and
 * that function runs when the list asks for a row. Each cell and the scroller hold the same
 * UIChooseLevel as owner, so the row count and the cells share one game list.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>Builds the lobby in code: background, top bar, header, challenge button and the list of mini-games.</summary>
public static class LobbyBuilder
{
    public const int SortingOrder = 0;
    /// <summary>
    /// Replaces ScrollerController's own default of 520 through heightSize; its Start then copies
    /// the value to the list.
    /// </summary>
    public const float RowHeight = 500f;

    public static GameObject Build(UiController ui, UISetting setting)
    {
        var canvas = Canvas.Create("Lobby", SortingOrder);
        var root = canvas.RectTransform;
        // The shape runs from -1 to 65 and from -1 to 257, one unit past the 64 by 256 picture on
        // each side, so its edges fall outside. The lighter violet is at y 256 and the darker at y
        // 0.
        root.AddChild("Background", Anchors.Stretch).AddImage(UISprites.FromRecipe(new SpriteRecipe(64, 256)
            .Fill(new RoundedRectShape(new Rect(-1, -1, 66, 258), 0), Paint.Linear(Color.FromHex("#7B61FF"), Color.FromHex("#4A36C9"), new Vector2(32, 256), new Vector2(32, 0)))));
        // Each entry is x and y from the bottom left, radius and colour. The pivot is the middle,
        // so the first is a disc 180 across centred on (120, 1700).
        foreach (var (x, y, r, hex) in new[] { (120f, 1700f, 90f, "#8F7BFF"), (990f, 1480f, 70f, "#6A52F0"), (960f, 240f, 120f, "#6A52F0"), (90f, 520f, 60f, "#8F7BFF") })
        {
            var ball = root.AddChild("Bubble", Anchors.BottomLeft, new Vector2(x, y), new Vector2(r * 2), pivot: Anchors.Center.Middle);
            var image = ball.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(r, Color.FromHex(hex))));
            image.RaycastTarget = false;
        }

        ui.UIChooseLevel = BuildList(root);
        BuildTopBar(root, setting);
        return canvas.GameObject;
    }

    private static UIChooseLevel BuildList(RectTransform root)
    {
        var screenRt = root.AddChild("UIChooseLevel", Anchors.Stretch);
        // The screen is switched off before any component is added and is still off when Build
        // returns.
        screenRt.GameObject.SetActive(false);
        var title = screenRt.AddChild("Title", Anchors.Top, new Vector2(0, -190), new Vector2(1000, 130));
        var titleText = title.AddText("Minigames", 100, Color.White);
        titleText.Effects = new Engine.Text.TextEffects { ShadowOffset = new Vector2(0, -6), ShadowColor = new Color(0.1f, 0.04f, 0.3f, 0.45f) };
        screenRt.AddChild("Subtitle", Anchors.Top, new Vector2(0, -310), new Vector2(1000, 60)).AddText("Pick a game and play!", 44, Color.FromHex("#E4DEFF"));

        var challenge = screenRt.AddChild("BtnPlayChallenge", Anchors.Top, new Vector2(0, -400), new Vector2(760, 150));
        // No click action is given here: UIChooseLevel.Start adds the listener, and hides the
        // button when no challenge level has a scene.
        var playButton = challenge.AddButton("CHALLENGE", null, UISprites.FromRecipe(RecipeLibrary.Button(760, 150, ShellArt.Gold)), fontSize: 64);
        var marker = challenge.AddChild("NotiChallenge", Anchors.TopRight, new Vector2(10, 10), new Vector2(70, 70));
        marker.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(35, ShellArt.Pink))).RaycastTarget = false;
        marker.AddChild("Mark", Anchors.Stretch).AddText("!", 52);

        // Taking 600 off the stretched height and moving it down by 300 keeps the bottom edge in
        // place and drops the top edge by 600, clear of the title and challenge button.
        var view = screenRt.AddChild("List", Anchors.Stretch, new Vector2(0, -300), new Vector2(-40, -600));
        view.AddImage(color: Color.Clear);
        view.GameObject.AddComponent<RectMask2D>();
        var list = view.GameObject.AddComponent<RecyclingListView>();
        var content = view.AddChild("Content", Anchors.Top);
        list.Content = content;
        list.Spacing = 28f;
        list.PaddingTop = 10f;
        list.PaddingBottom = 40f;

        // UIChooseLevel.Reload switches this card on only while the game list is empty.
        var empty = BuildEmptyState(screenRt);

        // The marker slides from its right edge: x -55 is in view, 55 out of it.
        var marker2 = screenRt.AddChild("ScrollMarker", Anchors.Right, new Vector2(55, -260), new Vector2(16, 240), pivot: new Vector2(0.5f, 0.5f));
        marker2.AddImage(UISprites.RoundedRect(8, 0), new Color(1, 1, 1, 0.55f)).RaycastTarget = false;
        var scrollMarker = screenRt.GameObject.AddComponent<ScrollBarMove>();
        scrollMarker.pointMove = marker2;
        scrollMarker.pointCheckMove = content;

        var screen = screenRt.GameObject.AddComponent<UIChooseLevel>();
        screen.btnPlayChallenge = playButton;
        screen.objNotiChallenge = marker.GameObject;
        screen.objEmpty = empty;
        // ScrollerController.Start reads these fields to set up the list, so they must be filled
        // before it runs. Two games share a row: five games give (5 + 1) / 2 = 3 rows.
        var scroller = view.GameObject.AddComponent<ScrollerController>();
        scroller.myScroller = list;
        scroller.owner = screen;
        scroller.heightSize = RowHeight;
        // The lambda captures screen, so every row made later reports to this same UIChooseLevel.
        scroller.cellViewPrefab = parent => BuildRow(parent, screen);
        // The link back lets UIChooseLevel refill the rows when its order changes; while it is
        // null, Reload skips the list.
        screen.scroller = scroller;
        // Comes last so that pointMove and pointCheckMove are already set.
        scrollMarker.Init();
        return screen;
    }

    private static GameObject BuildEmptyState(RectTransform screen)
    {
        var card = screen.AddChild("EmptyState", Anchors.Center, new Vector2(0, -40), new Vector2(900, 820));
        card.AddImage(UISprites.RoundedRect(64, 18));
        card.AddChild("Mascot", Anchors.Top, new Vector2(0, -70), new Vector2(420, 320)).AddImage(UISprites.FromRecipe(ShellArt.EmptyMascot())).RaycastTarget = false;
        card.AddChild("Headline", Anchors.Top, new Vector2(0, -430), new Vector2(840, 90)).AddText("New games are on the way!", 58, ShellArt.Ink);
        var body = card.AddChild("Body", Anchors.Top, new Vector2(0, -540), new Vector2(760, 150)).AddText("Fun little games are being built for you.\nCheck back soon!", 38, Color.FromHex("#8C7FBF"));
        body.Wrap = true;
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    private static void BuildTopBar(RectTransform root, UISetting setting)
    {
        var bar = root.AddChild("UiTop", Anchors.Top, new Vector2(0, -24), new Vector2(1032, 120));
        var goldPill = bar.AddChild("Gold", Anchors.Left, new Vector2(0, 0), new Vector2(330, 104));
        goldPill.AddImage(UISprites.RoundedRect(52, 0), new Color(0.12f, 0.06f, 0.35f, 0.45f));
        var coin = goldPill.AddChild("Coin", Anchors.Left, new Vector2(-14, 0), new Vector2(112, 112));
        coin.AddImage(ShellArt.Coin()).RaycastTarget = false;
        var gold = goldPill.AddChild("TxtGold", Anchors.Stretch, new Vector2(40, 0), new Vector2(-110, 0)).AddText("0", 56, Color.White);

        var gear = bar.AddChild("BtnSetting", Anchors.Right, Vector2.Zero, new Vector2(112, 112));
        gear.AddImage(UISprites.FromRecipe(RecipeLibrary.Ball(50, ShellArt.Sky)));
        // The gear picture ignores raycasts, leaving taps to the ball beneath it, which carries
        // the Button.
        gear.AddChild("Gear", Anchors.Center, size: new Vector2(80, 80)).AddImage(ShellArt.Gear()).RaycastTarget = false;
        var gearButton = gear.GameObject.AddComponent<Button>();

        FrameworkScreens.BuildLobbyButtons(bar);

        var top = bar.GameObject.AddComponent<UiTop>();
        top.txtGold = gold;
        top.btnSetting = gearButton;
        top.transCoin = coin;
        top.setting = setting;
    }

    /// <summary>
    /// Makes an empty row; ScrollerController.GetCellView fills it, and fills it again when it is
    /// recycled, so nothing tied to one game belongs here.
    /// </summary>
    private static RectTransform BuildRow(RectTransform parent, UIChooseLevel owner)
    {
        var row = parent.AddChild("Row", Anchors.Top);
        // The row stays off until its view has its owner and both cells, so it never becomes
        // active half wired.
        row.GameObject.SetActive(false);
        var view = row.GameObject.AddComponent<AnimalCellView>();
        view.owner = owner;
        // The anchors split the row at 0.5: Item1 takes the left half and Item2 the right.
        view.itemLevel1 = BuildCell(row, "Item1", new Anchors(Vector2.Zero, new Vector2(0.5f, 1)), owner);
        view.itemLevel2 = BuildCell(row, "Item2", new Anchors(new Vector2(0.5f, 0), Vector2.One), owner);
        row.GameObject.SetActive(true);
        return row;
    }

    private static ItemChooseLevel BuildCell(RectTransform row, string name, Anchors half, UIChooseLevel owner)
    {
        // Each cell is 28 narrower than its half. In a row 1000 wide that is 500 - 28 = 472,
        // leaving 28 between the cells, the same as the list's Spacing.
        var cell = row.AddChild(name, half, size: new Vector2(-28, 0));
        var face = cell.AddChild("BtnChoose", Anchors.Stretch);
        var choose = face.AddButton("", null, UISprites.RoundedRect(48, 14), Color.White);
        var icon = face.AddChild("Icon", Anchors.Top, new Vector2(0, -28), new Vector2(330, 330)).AddImage();
        // Keeps the picture from taking the tap meant for the BtnChoose face under it.
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var nameText = face.AddChild("TxtName", Anchors.Bottom, new Vector2(0, 36), new Vector2(440, 80)).AddText("", 50, ShellArt.Ink);
        nameText.BestFit = true;
        var hot = Badge(face, "Hot", "HOT", ShellArt.Pink);
        var isNew = Badge(face, "New", "NEW", ShellArt.Mint);
        var heart = face.AddChild("BtnHeart", Anchors.TopRight, new Vector2(-16, -16), new Vector2(88, 88));
        heart.AddImage(ShellArt.Heart());
        // The heart has its own Button on top of the face, so its taps are separate from choosing
        // the game.
        var heartButton = heart.GameObject.AddComponent<Button>();

        var item = cell.GameObject.AddComponent<ItemChooseLevel>();
        item.btnChoose = choose;
        item.btnHeart = heartButton;
        item.iconBtn = icon;
        item.txtNameGame = nameText;
        item.objHot = hot;
        item.objNew = isNew;
        item.owner = owner;
        return item;
    }

    /// <summary>
    /// Starts hidden. Hot and New are placed at the same corner offset, so they would overlap if
    /// both were shown.
    /// </summary>
    private static GameObject Badge(RectTransform face, string name, string label, Color color)
    {
        var badge = face.AddChild(name, Anchors.TopLeft, new Vector2(16, -16), new Vector2(130, 60));
        badge.AddImage(UISprites.RoundedRect(30, 0), color).RaycastTarget = false;
        badge.AddChild("Label", Anchors.Stretch).AddText(label, 36);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
