/*
 * Fills one canvas with cards of sample widgets, laid out to a width of 1080 with margins of 40.
 * Build makes the canvas, then hands each card's rect to its own builder, which adds children at
 * fixed offsets from the card's top-left. The builders share a few helpers at the bottom for
 * labels, pill buttons, toggles, sliders and filled images. Build and some builders also store
 * widgets in properties so that a test can inspect them, and these hold nothing until Build has
 * run. Rows of the leaderboard are made and filled later through two callbacks that the list is
 * given.
 */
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
    /// <summary>
    /// The screenshot test passes this as the scene's key, next to the factory that returns the
    /// scene.
    /// </summary>
    public const string Key = "WidgetGallery";

    /// <summary>
    /// These four are null until Build runs; the null! only quiets the compiler, so reading one
    /// earlier gives a null reference.
    /// </summary>
    public Canvas Canvas { get; private set; } = null!;
    public RecyclingListView Leaderboard { get; private set; } = null!;
    public PagedScrollView Carousel { get; private set; } = null!;
    public Button Play { get; private set; } = null!;

    public override void Build(Scene scene)
    {
        Canvas = Canvas.Create("Gallery");
        var root = Canvas.RectTransform;

        // Added before its siblings so that they draw over it; moved to the end, a stretched
        // background would cover the screen.
        root.AddChild("Background", Anchors.Stretch).AddImage(Background());

        Label(root, "Title", "Widget <color=#FFC94A>Gallery</color>", 60, 50, 700, 120, 84, Color.White, TextAnchor.MiddleLeft, glow: true);
        BuildWallet(root);
        BuildControls(root.AddChildFromTopLeft("Controls", 40, 210, 1000, 540));
        BuildFills(root.AddChildFromTopLeft("Fills", 40, 775, 1000, 425));
        // The lower half is two columns: 40 + 490 + 20 gives the right one its x of 550, and 550 +
        // 490 leaves the 40 margin. Both columns end at 1880, as 1220 + 660 and 1630 + 250, so a
        // change of height in one needs a matching change in the other.
        BuildLeaderboard(root.AddChildFromTopLeft("Leaderboard", 40, 1220, 490, 660));
        BuildCarousel(root.AddChildFromTopLeft("Carousel", 550, 1220, 490, 380));
        BuildExtras(root.AddChildFromTopLeft("Extras", 550, 1630, 490, 250));
    }

    private static void BuildWallet(RectTransform root)
    {
        var pill = root.AddChildFromTopLeft("Wallet", 770, 65, 270, 90);
        // 45 is half the pill's height of 90, which makes its ends fully round. The other
        // round-ended bars here follow the same rule, so their sprite argument has to change with
        // their thickness.
        pill.AddImage(Flat(45), Ink with { A = 0.35f });
        pill.AddChildFromTopLeft("Coin", 10, 8, 74, 74).AddImage(Coin());
        Label(pill, "Coins", "12,480", 90, 0, 165, 90, 44, Color.White, TextAnchor.MiddleCenter);
    }

    private void BuildControls(RectTransform card)
    {
        card.AddImage(Card());
        Label(card, "Heading", "Buttons & toggles", 44, 28, 700, 60, 44, Ink, TextAnchor.MiddleLeft);

        var row = card.AddChildFromTopLeft("Buttons", 0, 100, 1000, 140);
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Three buttons of 290 and two gaps of 25 make 920, exactly what the padding leaves of
        // 1000. A fourth button or wider gaps would no longer fit at that size.
        h.Padding = new RectOffset(40, 40, 0, 0);
        h.Spacing = 25;
        h.ChildAlignment = TextAnchor.MiddleCenter;
        Play = PillButton(row, "PLAY", Mint);
        PillButton(row, "SHOP", Sky);
        PillButton(row, "LOCKED", Coral).Interactable = false;

        var toggles = card.AddChildFromTopLeft("Toggles", 0, 270, 1000, 90);
        var th = toggles.GameObject.AddComponent<HorizontalLayoutGroup>();
        th.Padding = new RectOffset(44, 40, 0, 0);
        th.Spacing = 20;
        th.ChildForceExpandWidth = true;
        // Height is left alone, so each toggle keeps the 80 it was placed with. Width is shared
        // out: 1000 - 84 of padding - 40 of gaps leaves 876, or 292 for each of the three.
        th.ChildControlHeight = false;
        th.ChildAlignment = TextAnchor.MiddleLeft;
        var group = toggles.GameObject.AddComponent<ToggleGroup>();
        // One toggle has to stay on, so exactly one of the three below is created on. The group
        // must exist first because each toggle joins it while being made.
        group.AllowSwitchOff = false;
        MakeToggle(toggles, "Sound", group, true);
        MakeToggle(toggles, "Music", group, false);
        MakeToggle(toggles, "Hints", group, false);

        Label(card, "VolumeLabel", "Volume", 44, 400, 200, 90, 40, Muted, TextAnchor.MiddleLeft);
        var slider = MakeSlider(card.AddChildFromTopLeft("Volume", 240, 400, 560, 90));
        var value = Label(card, "VolumeValue", "", 820, 400, 140, 90, 40, Ink, TextAnchor.MiddleRight);
        // The value label starts empty and only this listener writes it, so the listener is
        // attached before the value is set; the assignment of 65 then shows as "65%".
        slider.OnValueChanged.AddListener(v => value.Value = $"{v:0}%");
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        // Set after the maximum and the whole-number rule, so that 65 is judged against the range
        // of 100 and not the slider's initial range.
        slider.Value = 65;
    }

    private static void BuildFills(RectTransform card)
    {
        card.AddImage(Card());
        Label(card, "Heading", "Fills & sprites", 44, 28, 700, 60, 44, Ink, TextAnchor.MiddleLeft);

        // A countdown ring: a pale full ring under a coral sweep.
        var ring = card.AddChildFromTopLeft("Timer", 50, 100, 190, 190);
        ring.AddImage(Ring(Track));
        var sweep = ring.AddChildFromTopLeft("Sweep", 0, 0, 190, 190).AddImage(Ring(Coral));
        // 0.72 is 43 / 60 rounded, so the sweep agrees with the "0:43" label for a ring of one
        // minute. Both are plain constants, as are the gauge's and bars' figures, and must be
        // edited together.
        Fill(sweep, FillMethod.Radial360, 2, 0.72f);
        Label(ring, "Time", "0:43", 0, 0, 190, 190, 44, Ink, TextAnchor.MiddleCenter);

        // A speed gauge: half a ring, swept from the left about the middle of its bottom edge.
        var gauge = card.AddChildFromTopLeft("Gauge", 270, 120, 220, 116);
        // The track is filled completely and the child above it to 0.62, which matches the "62"
        // label on a scale of 100.
        Fill(gauge.AddImage(HalfRing(Track)), FillMethod.Radial180, 0, 1f);
        Fill(gauge.AddChildFromTopLeft("Needle", 0, 0, 220, 116).AddImage(HalfRing(Sun)), FillMethod.Radial180, 0, 0.62f);
        Label(gauge, "Speed", "62", 0, 56, 220, 60, 44, Ink, TextAnchor.MiddleCenter);
        Label(card, "SpeedLabel", "km/h", 270, 236, 220, 50, 30, Muted, TextAnchor.MiddleCenter);

        // Progress: a horizontal bar over a track, and a thin vertical one.
        Label(card, "LevelLabel", "Level 7", 520, 110, 300, 56, 38, Muted, TextAnchor.MiddleLeft);
        var bar = card.AddChildFromTopLeft("Progress", 520, 170, 330, 44);
        // The tracks are masks, so square-cut fills take their rounded ends.
        bar.AddImage(Flat(22), Track);
        bar.GameObject.AddComponent<Mask>();
        // With no sprite the fill is a plain rectangle of the track's size, and being a child of
        // the masked track is what rounds it. The label comes after it so that the text draws on
        // top.
        Fill(bar.AddChildFromTopLeft("Fill", 0, 0, 330, 44).AddImage(null, Mint), FillMethod.Horizontal, 0, 0.64f);
        Label(bar, "Percent", "64%", 0, 0, 330, 44, 32, Color.White, TextAnchor.MiddleCenter, glow: true);
        var vbar = card.AddChildFromTopLeft("Energy", 890, 100, 56, 190);
        vbar.AddImage(Flat(28), Track);
        vbar.GameObject.AddComponent<Mask>();
        Fill(vbar.AddChildFromTopLeft("Fill", 0, 0, 56, 190).AddImage(null, Sky), FillMethod.Vertical, 0, 0.45f);

        // Icons straight from recipes, each in a socket; the gem's socket shows a cooldown sweeping about its corner.
        var icons = card.AddChildFromTopLeft("Icons", 40, 296, 920, 110);
        var ih = icons.GameObject.AddComponent<HorizontalLayoutGroup>();
        ih.ChildAlignment = TextAnchor.MiddleCenter;
        // Sockets keep their own 104 by 104 size and only the space around them stretches: five
        // take 520 of the 920, and the remaining 400 is spread between them.
        ih.ChildControlWidth = false;
        ih.ChildControlHeight = false;
        ih.ChildForceExpandWidth = true;
        foreach (var (name, sprite) in new[] { ("Star", Star()), ("Heart", Heart()), ("Gem", Gem()), ("Bomb", Bomb()), ("Coin", Coin()) })
        {
            var socket = icons.AddChildFromTopLeft(name, 0, 0, 104, 104);
            socket.AddImage(Flat(26), Color.FromHex("#F1EEFC"));
            // Added before the icon, so the shade lies over the socket but under the gem. It uses
            // the same rounded sprite as the socket, which keeps the sweep inside the socket's
            // corners.
            if (name == "Gem") Fill(socket.AddChildFromTopLeft("Cooldown", 0, 0, 104, 104).AddImage(Flat(26), Grape with { A = 0.3f }), FillMethod.Radial90, 0, 0.6f);
            socket.AddChildFromTopLeft("Icon", 8, 8, 88, 88).AddImage(sprite).PreserveAspect = true;
        }
    }

    private void BuildLeaderboard(RectTransform card)
    {
        card.AddImage(Card());
        Label(card, "Heading", "Leaderboard", 36, 24, 420, 60, 44, Ink, TextAnchor.MiddleLeft);

        var view = card.AddChildFromTopLeft("View", 24, 100, 410, 536);
        view.GameObject.AddComponent<RectMask2D>();
        view.AddImage(Flat(24), Color.FromHex("#ECE8FA"));
        // No height is given here, since the content's length follows from the list's settings: 14
        // + 10,000 × 96 + 9,999 × 12 + 14 = 1,080,016.
        var content = view.AddChildFromTopLeft("Content", 0, 0, 410, 0);
        var list = view.GameObject.AddComponent<RecyclingListView>();
        list.Content = content;
        // Must equal the height MakeRow gives a row. With the spacing, rows repeat each 108 units,
        // so a view of 536 shows about five at a time.
        list.RowHeight = 96;
        list.Spacing = 12;
        list.PaddingTop = 14;
        list.PaddingBottom = 14;
        list.CreateRow = MakeRow;
        list.BindRow = BindRow;
        // Set after the sizes and both callbacks, so the list has all it needs to make and bind
        // rows once it has items.
        list.ItemCount = 10_000;
        Leaderboard = list;

        var track = card.AddChildFromTopLeft("Scrollbar", 446, 110, 20, 516);
        track.AddImage(Flat(10), Track);
        var handle = track.AddChild("Handle", Anchors.Stretch);
        handle.AddImage(Flat(10), Grape);
        var bar = track.GameObject.AddComponent<Scrollbar>();
        // In proportion to the content the handle would be 516 × 536 / 1,080,016, about a quarter
        // of a unit, far too small to see or grab.
        bar.MinimumHandleLength = 64;
        bar.HandleRect = handle;
        bar.TargetGraphic = handle.GameObject.GetComponent<Image>();
        list.VerticalScrollbar = bar;
    }

    /// <summary>
    /// Makes a blank row and leaves out whatever depends on the item, because the list reuses rows.
    /// BindRow finds the parts by the names given here, so renaming Badge, Rank, Name or Score in
    /// one method alone makes the other fail on a null. The position of 0, 0 is only a start; the
    /// list places the row.
    /// </summary>
    private static RectTransform MakeRow(RectTransform content)
    {
        var row = content.AddChildFromTopLeft("Row", 0, 0, 410, 96);
        row.AddImage(Flat(22), Color.White);
        var badge = row.AddChildFromTopLeft("Badge", 14, 14, 68, 68);
        // The disc is white and takes its colour from the tint, so BindRow can recolour a badge
        // without another sprite.
        badge.AddImage(Disc(Color.White, 34), Sky);
        Label(badge, "Rank", "", 0, 0, 68, 68, 30, Color.White, TextAnchor.MiddleCenter);
        Label(row, "Name", "", 96, 0, 190, 96, 34, Ink, TextAnchor.MiddleLeft);
        Label(row, "Score", "", 280, 0, 112, 96, 32, Muted, TextAnchor.MiddleRight);
        return row;
    }

    private static readonly string[] Names = ["Mika", "Juno", "Ravi", "Tess", "Omar", "Lena", "Kai", "Ines", "Bo", "Yuki"];
    /// <summary>
    /// Indexed by place: the first five each have their own colour, and the last entry serves sixth
    /// place and all below.
    /// </summary>
    private static readonly Color[] BadgeColors = [Sun, Muted, Coral, Sky, Grape, Mint];

    /// <summary>
    /// Fills a row for the item at a zero-based index. A reused row still shows its previous item,
    /// so each part that varies must be written on each call. Index 12 gives rank 13, the last
    /// badge colour, Names[2] "Ravi" and 98,000 - 84 = 97,916. Scores stay positive for the 10,000
    /// items, ending at 28,007, and would reach zero at index 14,000.
    /// </summary>
    private static void BindRow(RectTransform row, int index)
    {
        row.Find("Badge/Rank")!.GameObject.GetComponent<Text>()!.Value = (index + 1).ToString();
        row.Find("Badge")!.GameObject.GetComponent<Image>()!.Color = BadgeColors[Math.Min(index, BadgeColors.Length - 1)];
        row.Find("Name")!.GameObject.GetComponent<Text>()!.Value = Names[index % Names.Length];
        row.Find("Score")!.GameObject.GetComponent<Text>()!.Value = (98_000 - (index * 7)).ToString("N0");
    }

    private void BuildCarousel(RectTransform card)
    {
        card.AddImage(Card());
        var view = card.AddChildFromTopLeft("View", 20, 20, 450, 290);
        view.GameObject.AddComponent<RectMask2D>();
        // The 3 must match the number of pages below, and 450 must match the view's width, so that
        // one page fills the view.
        var content = view.AddChildFromTopLeft("Pages", 0, 0, 450 * 3, 290);
        var pages = new[] { ("World 1", Mint, Star()), ("World 2", Sky, Gem()), ("World 3", Coral, Heart()) };
        for (var i = 0; i < pages.Length; i++)
        {
            var (title, colour, icon) = pages[i];
            // Each page is 430 wide inside a 450 slot, with 10 free on either side: the second
            // starts at 460 and ends at 890, where its slot ends at 900.
            var page = content.AddChildFromTopLeft(title, (i * 450) + 10, 0, 430, 290);
            page.AddImage(Flat(30), colour);
            page.AddChildFromTopLeft("Icon", 145, 30, 140, 140).AddImage(icon).PreserveAspect = true;
            Label(page, "Title", title, 0, 180, 430, 80, 48, Color.White, TextAnchor.MiddleCenter, glow: true);
        }
        var paged = view.GameObject.AddComponent<PagedScrollView>();
        paged.Content = content;
        Carousel = paged;

        var dots = card.AddChildFromTopLeft("Dots", 0, 318, 490, 44);
        var dh = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        dh.ChildAlignment = TextAnchor.MiddleCenter;
        dh.Spacing = 18;
        dh.ChildControlWidth = false;
        dh.ChildControlHeight = false;
        dh.ChildForceExpandWidth = false;
        var dotImages = new Image[pages.Length];
        // The first dot is coloured here because the listener below hears only of changes, and
        // none has happened while the first page is showing.
        for (var i = 0; i < pages.Length; i++) dotImages[i] = dots.AddChildFromTopLeft("Dot" + i, 0, 0, 26, 26).AddImage(Disc(Color.White, 13), i == 0 ? Grape : Track);
        paged.OnPageChanged.AddListener(p =>
        {
            // Repaints all the dots, so no record of the previous page is needed and a jump over
            // several pages works too.
            for (var i = 0; i < dotImages.Length; i++) dotImages[i].Color = i == p ? Grape : Track;
        });
    }

    private static void BuildExtras(RectTransform card)
    {
        card.AddImage(Card());

        // A round avatar: candy stripes cut by a circle mask, with a white rim.
        var avatar = card.AddChildFromTopLeft("Avatar", 30, 35, 180, 180);
        avatar.AddImage(Disc(Color.White, 90));
        // An inset of 10 on each side, 180 down to 160, leaves the white disc behind visible as
        // the rim.
        var hole = avatar.AddChildFromTopLeft("Hole", 10, 10, 160, 160);
        hole.AddImage(Disc(Color.White, 80));
        // The disc is needed only for its shape; hiding it leaves just the stripes inside the
        // circle.
        hole.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Reaches 40 past the hole on each side, which gives the stripes room to turn by 15
        // degrees without baring the edge of the circle.
        var stripes = hole.AddChildFromTopLeft("Stripes", -40, -40, 240, 240);
        stripes.AddImage(Stripes());
        stripes.LocalRotation = 15;

        var raw = card.AddChildFromTopLeft("Photo", 240, 35, 100, 100);
        var ri = raw.GameObject.AddComponent<RawImage>();
        ri.Texture = Gem().Texture;

        // A feature that is not ready: faded and not clickable.
        var soon = card.AddChildFromTopLeft("ComingSoon", 240, 150, 220, 70);
        // One group on the parent fades the background and the label together and blocks input for
        // both.
        var group = soon.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.45f;
        group.Interactable = false;
        soon.AddImage(Flat(35), Grape);
        Label(soon, "Label", "Soon!", 0, 0, 220, 70, 38, Color.White, TextAnchor.MiddleCenter);
        card.AddChildFromTopLeft("Sparkle", 370, 40, 90, 90).AddImage(Star()).PreserveAspect = true;
    }

    private static Button PillButton(RectTransform parent, string label, Color face)
    {
        var button = parent.AddChildFromTopLeft(label, 0, 0, 290, 124).AddButton(label, sprite: Pill(face), fontSize: 46);
        // The label sits on the pill's raised face, above its darker lip.
        var text = (RectTransform)button.Transform.Find("Label")!;
        // Lifts the lower edge of the label's rect 12 units above its anchor, with y pointing up,
        // and leaves the upper edge to its own setting.
        text.OffsetMin = new Vector2(0, 12);
        Style(text.GameObject.GetComponent<Text>()!, glow: true);
        return button;
    }

    private static void MakeToggle(RectTransform parent, string label, ToggleGroup group, bool on)
    {
        var rt = parent.AddChildFromTopLeft(label, 0, 0, 280, 80);
        // An invisible image over the whole 280 by 80 rect, so a tap on the words counts as well
        // as one on the box.
        var hit = rt.AddImage(null, Color.Clear);
        var box = rt.AddChildFromTopLeft("Box", 0, 4, 72, 72);
        box.AddImage(Flat(18), Track);
        var check = box.AddChildFromTopLeft("Check", 0, 0, 72, 72).AddImage(CheckOn());
        Label(rt, "Label", label, 88, 0, 190, 80, 40, Ink, TextAnchor.MiddleLeft);
        var t = rt.GameObject.AddComponent<Toggle>();
        t.TargetGraphic = hit;
        // The target graphic is fully transparent, so a tint for pressed or hovered states has no
        // use here; the check mark alone shows the state.
        t.Transition = SelectionTransition.None;
        t.Graphic = check;
        // The group is joined before the state is set, so that the group's rule already covers
        // this toggle when it turns on.
        t.Group = group;
        t.IsOn = on;
        // Sets the mark's first appearance directly, so it agrees with the state from the start.
        check.Enabled = on;
    }

    /// <summary>
    /// Builds the slider's parts first and wires them up last. The clear image makes the whole 560
    /// by 90 rect respond to the pointer, not just the thin track, which is centred in it: 20 + 520
    /// + 20 across and 31 + 28 + 31 down.
    /// </summary>
    private static Slider MakeSlider(RectTransform rt)
    {
        rt.AddImage(null, Color.Clear);
        var track = rt.AddChildFromTopLeft("Track", 20, 31, 520, 28);
        track.AddImage(Flat(14), Track);
        var fillArea = track.AddChildFromTopLeft("FillArea", 0, 0, 520, 28);
        // Both anchors start at x = 0 and span the full height, so the fill begins at the left
        // edge; its length is then the slider's to set.
        var fill = fillArea.AddChild("Fill", new Anchors(Vector2.Zero, new Vector2(0, 1)), pivot: Anchors.Center.Middle);
        fill.AddImage(Flat(14), Grape);
        // The knob's centre travels along the track, so at either end half its 84 sticks out, 22
        // beyond the slider's own rect.
        var handle = track.AddChild("Handle", Anchors.Left, size: new Vector2(84, 84), pivot: Anchors.Center.Middle);
        var knob = handle.AddImage(Knob(Grape));
        var s = rt.GameObject.AddComponent<Slider>();
        s.FillRect = fill;
        s.HandleRect = handle;
        s.TargetGraphic = knob;
        return s;
    }

    /// <summary>
    /// Turns an image into a partial fill, with the amount running from 0 to 1. The image type must
    /// be Filled for the other settings to count. Fills are decoration, so they let pointer events
    /// pass to what lies beneath.
    /// </summary>
    private static Image Fill(Image img, FillMethod method, int origin, float amount)
    {
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        img.RaycastTarget = false;
        return img;
    }

    private static Text Label(RectTransform parent, string name, string text, float x, float y, float w, float h, float size, Color color, TextAnchor align, bool glow = false) =>
        Style(parent.AddChildFromTopLeft(name, x, y, w, h).AddText(text, size, color, align), glow);

    // Labels shrink rather than spill out of their rects; the glow lifts white text off bright faces.
    private static Text Style(Text t, bool glow)
    {
        t.BestFit = true;
        // Needs the font size to be set already, as it is the base for the limit: text of 44 may
        // shrink to 26.4 and no further.
        t.MinFontSize = t.FontSize * 0.6f;
        // Y points up here, so -4 drops the shadow below the letters.
        if (glow) t.Effects = new TextEffects { ShadowOffset = new Vector2(0, -4), ShadowColor = new Color(0.1f, 0.05f, 0.3f, 0.35f) };
        return t;
    }
}
