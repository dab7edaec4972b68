using System.Numerics;
using Engine.Drawing;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using static Engine.Tests.UI.Gallery.GalleryArt;

namespace Engine.Tests.UI.Gallery;

using Text = Engine.UI.Text;

/// <summary>
/// Every UI widget on one phone screen, built from the drawing kit's recipes: buttons, toggles,
/// a slider, filled images, sprite icons, a recycling leaderboard with a scrollbar, a paging
/// carousel, a masked avatar, a raw image and a faded canvas group. Positions are given from the
/// top-left of each parent, the way the screen was sketched.
/// </summary>
internal sealed class WidgetGalleryScene : SceneBuilder
{
    public const string Key = "WidgetGallery";

    public Canvas Canvas { get; private set; } = null!;
    public RecyclingListView Leaderboard { get; private set; } = null!;
    public PagedScrollView Carousel { get; private set; } = null!;
    public Button Play { get; private set; } = null!;

    public override void Build(Scene scene)
    {
        Canvas = Canvas.Create("Gallery");
        var root = Canvas.RectTransform;

        var bg = Node(root, "Background", 0, 0, 0, 0);
        bg.Stretch();
        Img(bg, Background());

        Label(root, "Title", "Widget <color=#FFC94A>Gallery</color>", 60, 50, 700, 120, 84, Color.White, TextAnchor.MiddleLeft, glow: true);
        BuildWallet(root);
        BuildControls(Node(root, "Controls", 40, 210, 1000, 540));
        BuildFills(Node(root, "Fills", 40, 775, 1000, 425));
        BuildLeaderboard(Node(root, "Leaderboard", 40, 1220, 490, 660));
        BuildCarousel(Node(root, "Carousel", 550, 1220, 490, 380));
        BuildExtras(Node(root, "Extras", 550, 1630, 490, 250));
    }

    private static void BuildWallet(RectTransform root)
    {
        var pill = Node(root, "Wallet", 770, 65, 270, 90);
        Img(pill, Flat(45), Ink with { A = 0.35f }, sliced: true);
        Img(Node(pill, "Coin", 10, 8, 74, 74), Coin());
        Label(pill, "Coins", "12,480", 90, 0, 165, 90, 44, Color.White, TextAnchor.MiddleCenter);
    }

    private void BuildControls(RectTransform card)
    {
        Img(card, Card(), sliced: true);
        Label(card, "Heading", "Buttons & toggles", 44, 28, 700, 60, 44, Ink, TextAnchor.MiddleLeft);

        var row = Node(card, "Buttons", 0, 100, 1000, 140);
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Padding = new RectOffset(40, 40, 0, 0);
        h.Spacing = 25;
        h.ChildAlignment = TextAnchor.MiddleCenter;
        Play = PillButton(row, "PLAY", Mint);
        PillButton(row, "SHOP", Sky);
        PillButton(row, "LOCKED", Coral).Interactable = false;

        var toggles = Node(card, "Toggles", 0, 270, 1000, 90);
        var th = toggles.GameObject.AddComponent<HorizontalLayoutGroup>();
        th.Padding = new RectOffset(44, 40, 0, 0);
        th.Spacing = 20;
        th.ChildForceExpandWidth = true;
        th.ChildControlHeight = false;
        th.ChildAlignment = TextAnchor.MiddleLeft;
        var group = toggles.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;
        MakeToggle(toggles, "Sound", group, true);
        MakeToggle(toggles, "Music", group, false);
        MakeToggle(toggles, "Hints", group, false);

        Label(card, "VolumeLabel", "Volume", 44, 400, 200, 90, 40, Muted, TextAnchor.MiddleLeft);
        var slider = MakeSlider(Node(card, "Volume", 240, 400, 560, 90));
        var value = Label(card, "VolumeValue", "", 820, 400, 140, 90, 40, Ink, TextAnchor.MiddleRight);
        slider.OnValueChanged.AddListener(v => value.Value = $"{v:0}%");
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.Value = 65;
    }

    private static void BuildFills(RectTransform card)
    {
        Img(card, Card(), sliced: true);
        Label(card, "Heading", "Fills & sprites", 44, 28, 700, 60, 44, Ink, TextAnchor.MiddleLeft);

        // A countdown ring: a pale full ring under a coral sweep.
        var ring = Node(card, "Timer", 50, 100, 190, 190);
        Img(ring, Ring(Track));
        var sweep = Img(Node(ring, "Sweep", 0, 0, 190, 190), Ring(Coral));
        Fill(sweep, FillMethod.Radial360, 2, 0.72f);
        Label(ring, "Time", "0:43", 0, 0, 190, 190, 44, Ink, TextAnchor.MiddleCenter);

        // A speed gauge: half a ring, swept from the left about the middle of its bottom edge.
        var gauge = Node(card, "Gauge", 270, 120, 220, 116);
        Fill(Img(gauge, HalfRing(Track)), FillMethod.Radial180, 0, 1f);
        Fill(Img(Node(gauge, "Needle", 0, 0, 220, 116), HalfRing(Sun)), FillMethod.Radial180, 0, 0.62f);
        Label(gauge, "Speed", "62", 0, 56, 220, 60, 44, Ink, TextAnchor.MiddleCenter);
        Label(card, "SpeedLabel", "km/h", 270, 236, 220, 50, 30, Muted, TextAnchor.MiddleCenter);

        // Progress: a horizontal bar over a track, and a thin vertical one.
        Label(card, "LevelLabel", "Level 7", 520, 110, 300, 56, 38, Muted, TextAnchor.MiddleLeft);
        var bar = Node(card, "Progress", 520, 170, 330, 44);
        // The tracks are masks, so square-cut fills take their rounded ends.
        Img(bar, Flat(22), Track, sliced: true);
        bar.GameObject.AddComponent<Mask>();
        Fill(Img(Node(bar, "Fill", 0, 0, 330, 44), null, Mint), FillMethod.Horizontal, 0, 0.64f);
        Label(bar, "Percent", "64%", 0, 0, 330, 44, 32, Color.White, TextAnchor.MiddleCenter, glow: true);
        var vbar = Node(card, "Energy", 890, 100, 56, 190);
        Img(vbar, Flat(28), Track, sliced: true);
        vbar.GameObject.AddComponent<Mask>();
        Fill(Img(Node(vbar, "Fill", 0, 0, 56, 190), null, Sky), FillMethod.Vertical, 0, 0.45f);

        // Icons straight from recipes, each in a socket; the gem's socket shows a cooldown sweeping about its corner.
        var icons = Node(card, "Icons", 40, 296, 920, 110);
        var ih = icons.GameObject.AddComponent<HorizontalLayoutGroup>();
        ih.ChildAlignment = TextAnchor.MiddleCenter;
        ih.ChildControlWidth = false;
        ih.ChildControlHeight = false;
        ih.ChildForceExpandWidth = true;
        foreach (var (name, sprite) in new[] { ("Star", Star()), ("Heart", Heart()), ("Gem", Gem()), ("Bomb", Bomb()), ("Coin", Coin()) })
        {
            var socket = Node(icons, name, 0, 0, 104, 104);
            Img(socket, Flat(26), Color.FromHex("#F1EEFC"), sliced: true);
            if (name == "Gem") Fill(Img(Node(socket, "Cooldown", 0, 0, 104, 104), Flat(26), Grape with { A = 0.3f }), FillMethod.Radial90, 0, 0.6f);
            Img(Node(socket, "Icon", 8, 8, 88, 88), sprite).PreserveAspect = true;
        }
    }

    private void BuildLeaderboard(RectTransform card)
    {
        Img(card, Card(), sliced: true);
        Label(card, "Heading", "Leaderboard", 36, 24, 420, 60, 44, Ink, TextAnchor.MiddleLeft);

        var view = Node(card, "View", 24, 100, 410, 536);
        view.GameObject.AddComponent<RectMask2D>();
        Img(view, Flat(24), Color.FromHex("#ECE8FA"), sliced: true);
        var content = Node(view, "Content", 0, 0, 410, 0);
        var list = view.GameObject.AddComponent<RecyclingListView>();
        list.Content = content;
        list.RowHeight = 96;
        list.Spacing = 12;
        list.PaddingTop = 14;
        list.PaddingBottom = 14;
        list.CreateRow = MakeRow;
        list.BindRow = BindRow;
        list.ItemCount = 10_000;
        Leaderboard = list;

        var track = Node(card, "Scrollbar", 446, 110, 20, 516);
        Img(track, Flat(10), Track, sliced: true);
        var handle = Node(track, "Handle", 0, 0, 20, 80);
        handle.SetAnchors(Vector2.Zero, Vector2.One);
        handle.SizeDelta = Vector2.Zero;
        handle.AnchoredPosition = Vector2.Zero;
        Img(handle, Flat(10), Grape, sliced: true);
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.MinimumHandleLength = 64;
        bar.HandleRect = handle;
        bar.TargetGraphic = handle.GameObject.GetComponent<Image>();
        list.VerticalScrollbar = bar;
    }

    private static RectTransform MakeRow(RectTransform content)
    {
        var row = Node(content, "Row", 0, 0, 410, 96);
        Img(row, Flat(22), Color.White, sliced: true);
        var badge = Node(row, "Badge", 14, 14, 68, 68);
        Img(badge, Disc(Color.White, 34), Sky);
        Label(badge, "Rank", "", 0, 0, 68, 68, 30, Color.White, TextAnchor.MiddleCenter);
        Label(row, "Name", "", 96, 0, 190, 96, 34, Ink, TextAnchor.MiddleLeft);
        Label(row, "Score", "", 280, 0, 112, 96, 32, Muted, TextAnchor.MiddleRight);
        return row;
    }

    private static readonly string[] Names = ["Mika", "Juno", "Ravi", "Tess", "Omar", "Lena", "Kai", "Ines", "Bo", "Yuki"];
    private static readonly Color[] BadgeColors = [Sun, Muted, Coral, Sky, Grape, Mint];

    private static void BindRow(RectTransform row, int index)
    {
        row.Find("Badge/Rank")!.GameObject.GetComponent<Text>()!.Value = (index + 1).ToString();
        row.Find("Badge")!.GameObject.GetComponent<Image>()!.Color = BadgeColors[Math.Min(index, BadgeColors.Length - 1)];
        row.Find("Name")!.GameObject.GetComponent<Text>()!.Value = Names[index % Names.Length];
        row.Find("Score")!.GameObject.GetComponent<Text>()!.Value = (98_000 - (index * 7)).ToString("N0");
    }

    private void BuildCarousel(RectTransform card)
    {
        Img(card, Card(), sliced: true);
        var view = Node(card, "View", 20, 20, 450, 290);
        view.GameObject.AddComponent<RectMask2D>();
        var content = Node(view, "Pages", 0, 0, 450 * 3, 290);
        var pages = new[] { ("World 1", Mint, Star()), ("World 2", Sky, Gem()), ("World 3", Coral, Heart()) };
        for (var i = 0; i < pages.Length; i++)
        {
            var (title, colour, icon) = pages[i];
            var page = Node(content, title, (i * 450) + 10, 0, 430, 290);
            Img(page, Flat(30), colour, sliced: true);
            Img(Node(page, "Icon", 145, 30, 140, 140), icon).PreserveAspect = true;
            Label(page, "Title", title, 0, 180, 430, 80, 48, Color.White, TextAnchor.MiddleCenter, glow: true);
        }
        var paged = view.GameObject.AddComponent<PagedScrollView>();
        paged.Content = content;
        Carousel = paged;

        var dots = Node(card, "Dots", 0, 318, 490, 44);
        var dh = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        dh.ChildAlignment = TextAnchor.MiddleCenter;
        dh.Spacing = 18;
        dh.ChildControlWidth = false;
        dh.ChildControlHeight = false;
        dh.ChildForceExpandWidth = false;
        var dotImages = new Image[pages.Length];
        for (var i = 0; i < pages.Length; i++) dotImages[i] = Img(Node(dots, "Dot" + i, 0, 0, 26, 26), Disc(Color.White, 13), i == 0 ? Grape : Track);
        paged.OnPageChanged.AddListener(p =>
        {
            for (var i = 0; i < dotImages.Length; i++) dotImages[i].Color = i == p ? Grape : Track;
        });
    }

    private static void BuildExtras(RectTransform card)
    {
        Img(card, Card(), sliced: true);

        // A round avatar: candy stripes cut by a circle mask, with a white rim.
        var avatar = Node(card, "Avatar", 30, 35, 180, 180);
        Img(avatar, Disc(Color.White, 90));
        var hole = Node(avatar, "Hole", 10, 10, 160, 160);
        Img(hole, Disc(Color.White, 80));
        hole.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var stripes = Node(hole, "Stripes", -40, -40, 240, 240);
        Img(stripes, Stripes());
        stripes.LocalRotation = 15;

        var raw = Node(card, "Photo", 240, 35, 100, 100);
        var ri = raw.GameObject.AddComponent<RawImage>();
        ri.Texture = Gem().Texture;

        // A feature that is not ready: faded and not clickable.
        var soon = Node(card, "ComingSoon", 240, 150, 220, 70);
        var group = soon.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.45f;
        group.Interactable = false;
        Img(soon, Flat(35), Grape, sliced: true);
        Label(soon, "Label", "Soon!", 0, 0, 220, 70, 38, Color.White, TextAnchor.MiddleCenter);
        Img(Node(card, "Sparkle", 370, 40, 90, 90), Star()).PreserveAspect = true;
    }

    private static Button PillButton(RectTransform parent, string label, Color face)
    {
        var rt = Node(parent, label, 0, 0, 290, 124);
        Img(rt, Pill(face), sliced: true);
        Label(rt, "Label", label, 0, 0, 290, 112, 46, Color.White, TextAnchor.MiddleCenter, glow: true);
        return rt.GameObject.AddComponent<Button>();
    }

    private static void MakeToggle(RectTransform parent, string label, ToggleGroup group, bool on)
    {
        var rt = Node(parent, label, 0, 0, 280, 80);
        var hit = Img(rt, null, Color.Clear);
        var box = Node(rt, "Box", 0, 4, 72, 72);
        Img(box, Flat(18), Track, sliced: true);
        var check = Img(Node(box, "Check", 0, 0, 72, 72), CheckOn());
        Label(rt, "Label", label, 88, 0, 190, 80, 40, Ink, TextAnchor.MiddleLeft);
        var t = rt.GameObject.AddComponent<Toggle>();
        t.TargetGraphic = hit;
        t.Transition = SelectionTransition.None;
        t.Graphic = check;
        t.Group = group;
        t.IsOn = on;
        check.Enabled = on;
    }

    private static Slider MakeSlider(RectTransform rt)
    {
        Img(rt, null, Color.Clear);
        var track = Node(rt, "Track", 20, 31, 520, 28);
        Img(track, Flat(14), Track, sliced: true);
        var fillArea = Node(track, "FillArea", 0, 0, 520, 28);
        var fill = Node(fillArea, "Fill", 0, 0, 0, 28);
        fill.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        fill.SizeDelta = Vector2.Zero;
        fill.AnchoredPosition = Vector2.Zero;
        fill.Pivot = new Vector2(0.5f, 0.5f);
        Img(fill, Flat(14), Grape, sliced: true);
        var handle = Node(track, "Handle", 0, 0, 84, 84);
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        handle.AnchoredPosition = Vector2.Zero;
        var knob = Img(handle, Knob(Grape));
        var s = rt.GameObject.AddComponent<Slider>();
        s.FillRect = fill;
        s.HandleRect = handle;
        s.TargetGraphic = knob;
        return s;
    }

    /// <summary>A rect at (x, y) from the parent's top-left corner, y growing down.</summary>
    private static RectTransform Node(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, -y);
        return rt;
    }

    private static Image Img(RectTransform rt, Sprite? sprite, Color? color = null, bool sliced = false)
    {
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        img.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        return img;
    }

    private static Image Fill(Image img, FillMethod method, int origin, float amount)
    {
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        img.RaycastTarget = false;
        return img;
    }

    private static Text Label(RectTransform parent, string name, string text, float x, float y, float w, float h, float size, Color color, TextAnchor align, bool glow = false)
    {
        var t = Node(parent, name, x, y, w, h).GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.RaycastTarget = false;
        t.BestFit = true;
        t.MinFontSize = size * 0.6f;
        if (glow) t.Effects = new TextEffects { ShadowOffset = new Vector2(0, -4), ShadowColor = new Color(0.1f, 0.05f, 0.3f, 0.35f) };
        return t;
    }
}
