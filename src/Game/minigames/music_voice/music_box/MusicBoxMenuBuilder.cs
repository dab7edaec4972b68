/*
 * Builds the theme menu's object tree in code and wires it into a MusicBoxMenuUI, which Build
 * returns. The menu itself goes on one canvas and the cover for stage switches on another. Build
 * creates no theme cells; it gives the menu a prefab that wraps the Cell factory, along with the
 * theme list and the content parent to fill. Positions and sizes are in canvas units, with
 * negative y pointing down from a top anchor.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>Builds the theme menu: the list of theme cells, the menu's pointer, an in-list ad and the switch cover.</summary>
public static class MusicBoxMenuBuilder
{
    /// <summary>
    /// Together with CellSpacing this sets a step of 316 per cell: the second cell starts 280 + 36
    /// below the first.
    /// </summary>
    public const float CellHeight = 280f;
    public const float CellSpacing = 36f;

    public static MusicBoxMenuUI Build(RectTransform canvas, RectTransform coverCanvas, MusicBoxThemeList list)
    {
        var root = canvas.AddChild("MusicBoxMenu", Anchors.Stretch);
        // The full-screen background takes raycasts, so touches beside the cells stop at the menu
        // instead of reaching what lies behind it.
        root.AddImage(MusicBoxArt.Sky(Color.FromHex("#6A5AE0"), Color.FromHex("#FF8FB1"))).RaycastTarget = true;
        root.AddChild("Title", Anchors.Top, new Vector2(0, -120), new Vector2(900, 140)).AddText("Music Box", 110, Color.White);
        root.AddChild("Subtitle", Anchors.Top, new Vector2(0, -230), new Vector2(900, 70)).AddText("Pick a stage and make a band", 44, Color.FromHex("#FFF1C9"));

        // Stretched anchors make the size relative to the parent: the list is as wide as the root
        // and 480 shorter, so 1440 high on a 1920 canvas. The shift of 140 down leaves more room
        // at the top, for the title and subtitle.
        var view = root.AddChild("ThemeList", new Anchors(new Vector2(0, 0), new Vector2(1, 1)), new Vector2(0, -140), new Vector2(0, -480));
        view.GameObject.AddComponent<RectMask2D>();
        // Invisible, but it gives the scroll view a surface to be dragged by in the gaps between
        // cells.
        view.AddImage(color: Color.Clear);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Pinned to the top edge with its pivot there, so a change of height extends the list
        // downward and the first row stays in place.
        var content = view.AddChild("Content", new Anchors(new Vector2(0, 1), new Vector2(1, 1)), Vector2.Zero, new Vector2(0, 1000), pivot: new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = CellSpacing;
        layout.Padding = new RectOffset(0, 0, 30, 40);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The group only positions its children. Cells of 920 by 280 and the ad of 900 by 200 keep
        // the sizes they were built with; with control or expansion on, they would be resized.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        scroll.Content = content;
        scroll.Horizontal = false;

        // A child of the same content as the cells, so the ad scrolls with them and takes a row in
        // the layout.
        var ad = content.AddChild("ImmersiveAd", Anchors.Top, Vector2.Zero, new Vector2(900, 200));
        ad.AddImage(MusicBoxArt.Paint(RecipeLibrary.Panel(30, Color.FromHex("#EDEBFA"), 8)));
        ad.AddChild("Label", Anchors.Stretch).AddText("TEST AD", 56, Color.FromHex("#9A96B8"));
        ad.GameObject.AddComponent<Pexund.Minigame.UserLevel.ImmersiveAdsController>().nativeAdHolder =
            ad.GameObject.AddComponent<Platform.Services.Ads.Native.ImmersiveAdHolder>();

        var menu = root.GameObject.AddComponent<MusicBoxMenuUI>();
        menu.scrollRect = scroll;
        menu.themeList = list;
        // Cell is passed as a factory and not called here; the cells are made when the prefab is
        // instanced.
        menu.pfElement = new Prefab("ThemeCell", Cell);
        menu.transformImmersiveAds = ad.GameObject;
        menu.parent = content;

        // The pivot is at the top edge, 30 percent from the left, so that point of the hand lands
        // on the pointer's position. It starts hidden and ignores raycasts, so it cannot block the
        // cell beneath it.
        var pointer = root.AddChild("MenuPointer", Anchors.Center, Vector2.Zero, new Vector2(110, 140), pivot: new Vector2(0.3f, 1f));
        pointer.AddImage(MusicBoxArt.Hand()).RaycastTarget = false;
        pointer.GameObject.SetActive(false);
        menu.pointer = pointer;

        var cover = coverCanvas.AddChild("ThemeSwitchCover", Anchors.Stretch);
        cover.AddImage(MusicBoxArt.Sky(Color.FromHex("#2D2A5A"), Color.FromHex("#6A5AE0")));
        cover.AddChild("Label", Anchors.Center, Vector2.Zero, new Vector2(900, 140)).AddText("Next stage...", 80, Color.White);
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        var fade = cover.GameObject.AddComponent<FadeTween>();
        fade.group = group;
        fade.duration = 0.35f;
        var transition = cover.GameObject.AddComponent<MBTransitionUI>();
        // One fade serves both directions, so opening and closing share the 0.35 second duration
        // and the same group.
        transition.openAnim = fade;
        transition.closeAnim = fade;
        // The cover starts invisible and lets touches through; otherwise it would lie over the
        // menu from the start.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        menu.transition = transition;
        return menu;
    }

    /// <summary>
    /// Makes one theme row. Across its width of 920 the icon spans 40 to 340, the name 370 to 730
    /// and the disk 760 to 870, which leaves gaps of 30; widening one part means moving its
    /// neighbours.
    /// </summary>
    private static GameObject Cell(Transform? parent)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>("ThemeCell", parent).Transform;
        rect.SizeDelta = new Vector2(920, CellHeight);
        var face = rect.AddImage(MusicBoxArt.Paint(RecipeLibrary.Panel(40, Color.White, 12)));
        var cell = rect.GameObject.AddComponent<MBThemeElementUI>();
        cell.button = rect.GameObject.AddComponent<Button>();
        // The panel image is the button's graphic, and the icon, disk and badge images ignore
        // raycasts, so a tap on them still reaches the button.
        cell.button.TargetGraphic = face;
        cell.iconDisplay = rect.AddChild("Icon", Anchors.Left, new Vector2(40, 0), new Vector2(300, 218), pivot: new Vector2(0f, 0.5f)).AddImage();
        cell.iconDisplay.RaycastTarget = false;
        rect.AddChild("Name", Anchors.Left, new Vector2(370, 0), new Vector2(360, 120), pivot: new Vector2(0f, 0.5f))
            .AddText("", 56, MusicBoxArt.Ink, TextAnchor.MiddleLeft);
        var disk = rect.AddChild("Disk", Anchors.Right, new Vector2(-50, 0), new Vector2(110, 110), pivot: new Vector2(1f, 0.5f));
        // A circle of radius 52 around 55 leaves a rim of 3 inside the 110 square. The triangle's
        // corners average to (56, 55), so the play sign looks centred on the disk.
        disk.AddImage(MusicBoxArt.Paint(new SpriteRecipe(110, 110)
            .Fill(new CircleShape(new Vector2(55, 55), 52), Color.FromHex("#06D6A0"))
            .Fill(new PolygonShape([new Vector2(44, 32), new Vector2(44, 78), new Vector2(80, 55)], 3), Color.White))).RaycastTarget = false;
        cell.disk = disk.GameObject;
        // Anchored to the top right corner, then moved 20 left and 18 up, so it sits raised
        // against the panel's edge.
        var badge = rect.AddChild("NewBadge", Anchors.TopRight, new Vector2(-20, 18), new Vector2(150, 64));
        badge.AddImage(MusicBoxArt.Pill(Color.FromHex("#FF5A7A"))).RaycastTarget = false;
        badge.AddChild("Label", Anchors.Stretch).AddText("NEW", 40, Color.White);
        cell.newNoti = badge.GameObject;
        return rect.GameObject;
    }
}
