/*
 * Translates one ThemeEntry into a tree of UI objects wired to an MBThemeCompCtrl on its root.
 * ToPrefab wraps Build, which makes the backdrop first, then the singers, the top bar, the panel
 * and the hand, and stores references to them on the controller. Lists match by position: singer i
 * goes with mixer group i and control panel i, and tile i with instrument option i. Sibling order
 * decides what covers what, so the order of the calls matters. MusicBoxPlayer finds singers, tiles
 * and their children by the object names given here.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.UI;
using static Minigame.Zirto.MusicBoxEntity;

namespace Minigame.Zirto;

/// <summary>
/// Builds a theme's stage as its template: the backdrop and lights, the row of singers with their
/// instruments and control panels, the part indicator, and the instrument panel with its tiles.
/// </summary>
public sealed class ThemeStageBuilder(ThemeFile.ThemeEntry entry, Func<string, MusicBoxTheme?> themeByName)
{
    /// <summary>
    /// Height of the front row's feet, since singers are anchored bottom left and pivot on their
    /// bottom edge; the back row stands 80 higher.
    /// </summary>
    public const float StageY = 880f;
    public const float PanelTop = 600f;
    /// <summary>
    /// Upper limit for a tile's side; Panel shrinks tiles below it when the deck is large.
    /// </summary>
    public const float TileSize = 190f;

    /// <summary>The native banner covers the lowest 165 of the screen; the panel stands just above it.</summary>
    public const float PanelBottom = 185f;
    public const float SingerVolume = 0.8f;

    private ThemeScore Score => entry.Score;

    /// <summary>
    /// Hands over Build itself as the recipe, not a finished object.
    /// </summary>
    public Prefab ToPrefab() => new("MusicBoxTheme_" + entry.theme.themeName, Build);

    /// <summary>Every type a singer of this stage may carry: the deck's alternatives and the switch tile's.</summary>
    public IReadOnlyList<InstrumentType> Types
    {
        // The switch type is included so that singers own a body and prop for it as well. Distinct
        // matters because Singer makes one holder per type, and two slots may share one.
        get
        {
            var types = entry.slots.SelectMany(s => s).Select(l => l.type).ToList();
            if (entry.switchTo != null) types.Add(entry.switchType);
            return types.Distinct().ToList();
        }
    }

    private GameObject Build(Transform? parent)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("MusicBoxTheme_" + entry.theme.themeName, parent).Transform;
        root.SetAnchors(Vector2.Zero, Vector2.One);
        root.SizeDelta = Vector2.Zero;
        // Added before the singers are made, because Singer looks the controller up on the root to
        // give it the default skins.
        var ctrl = root.GameObject.AddComponent<MBThemeCompCtrl>();
        ctrl.partCount = entry.partCount;
        // A copy, so changes to the stage's array do not reach the theme entry.
        ctrl.cycleLength = (float[])entry.parts.Clone();
        ctrl.randomizeInstrument = entry.randomizeInstrument;
        ctrl.instrumentOptions = [.. entry.slots.Select(s => new MBThemeCompCtrl.InstrumentOption { option = [.. s.Select(Reference)] })];

        Backdrop(root, ctrl);
        var manager = MusicBoxManager.Instance;
        var types = Types;
        var n = entry.characters;
        // Five singers would get 202 and are held to 200; seven get about 144, which keeps the row
        // within the screen's width.
        var spacing = MathF.Min(200f, 1010f / n);
        var scale = n <= 5 ? 1.15f : 0.92f;
        for (var i = 0; i < n; i++)
        {
            // Centres the row on 540: five singers at spacing 200 stand at 140, 340, 540, 740 and
            // 940.
            var x = 540f + (i - (n - 1) / 2f) * spacing;
            // Odd indices form the back row, raised so that they show between their neighbours.
            var y = StageY + (i % 2 == 0 ? 0f : 80f);
            var entity = Singer(root, i, new Vector2(x, y), types, scale);
            ctrl.entities.Add(entity);
            var group = manager?.SingerGroup(i);
            // Singers without a mixer group still get an entry, with no pitch parameter, so that
            // the indices stay aligned with entities.
            ctrl.mixerGroups = [.. ctrl.mixerGroups, new MBThemeCompCtrl.MixerData { mixerGroup = group, pitchBend = group == null ? null : MusicBoxManager.PitchParameter(i) }];
        }
        // Later singers stand behind: the back row is drawn first.
        foreach (var e in ctrl.entities.Where((_, i) => i % 2 == 1)) e.Transform.SetAsFirstSibling();
        // Has to follow the loop above: each move puts an object behind the rest, so the backdrop,
        // moved last, ends up behind the back row too.
        root.Find("Backdrop")?.SetAsFirstSibling();
        // Read after all singers exist, in their order; Singer has set ctrlPanel on each by then.
        ctrl.controlPanels = [.. ctrl.entities.Select(e => e.ctrlPanel!)];
        // These come after the singers as siblings and are therefore drawn over them.
        TopBar(root, ctrl);
        Panel(root, ctrl);
        Hand(root, ctrl);
        return root.GameObject;
    }

    private MBInstrumentReference Reference(ThemeScore.InstrumentLine line)
    {
        // Built from the values that tell one line from another, so two alternatives of the same
        // type with different notes get different names. The invariant culture keeps numbers such
        // as a gain of 0.8 spelled alike everywhere.
        var name = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"mb.{entry.theme.themeName}.{Score.bpm}.{line.type}.{line.octave}.{line.gain}.{line.pan}.{line.line}");
        // Two functions are passed instead of results: the first produces the clip, the second
        // wraps a clip with its animation and tile pictures. Neither runs on this line.
        return new MBInstrumentReference(name, () => LoopSynth.Clip(name, Score, line), clip => new MBInstrumentData
        {
            type = line.type,
            audio = clip,
            useCustomAnimation = true,
            customAnimation = MusicBoxAnimations.Instrument(Score, line, MusicBoxArt.Prop(line.type, false), MusicBoxArt.Prop(line.type, true)),
            muteColor = new Color(0.55f, 0.55f, 0.62f, 0.8f),
            onSprite = MusicBoxArt.Tile(line.type, true),
            offSprite = MusicBoxArt.Tile(line.type, false),
        });
    }

    private void Backdrop(RectTransform root, MBThemeCompCtrl ctrl)
    {
        var back = root.AddChild("Backdrop", Anchors.Stretch);
        // The picture takes no touches, and neither do the other backdrop images.
        back.AddImage(MusicBoxArt.Sky(entry.skyTop, entry.skyBottom)).RaycastTarget = false;
        var lights = back.AddChild("Lights", Anchors.BottomLeft, new Vector2(0, 800), new Vector2(1080, 840), pivot: Vector2.Zero);
        var lightImage = lights.AddImage();
        lightImage.RaycastTarget = false;
        var animator = lights.GameObject.AddComponent<MBSpriteAnimator>();
        animator.targetRenderer = lightImage;
        var tint = entry.theme.tint;
        animator.SetUp(MusicBoxAnimations.Lights(Score, MusicBoxArt.Lights(0, tint), MusicBoxArt.Lights(1, tint), MusicBoxArt.Lights(2, tint)));
        lights.SizeDelta = new Vector2(1080, 840);
        animator.Play(MusicBoxAnimations.Idle, 0f);
        var background = lights.GameObject.AddComponent<MBAnimatedBackground>();
        background.entityAnimator = animator;
        background.activeAnimation = "active";
        background.idleAnimation = MusicBoxAnimations.Idle;
        ctrl.animatedBackground = background;
        // The size is a single number because decorations are square; they share one picture per
        // theme and differ in place and scale.
        foreach (var (at, size) in Decor)
            back.AddChild("Decor", Anchors.BottomLeft, at, new Vector2(size), pivot: new Vector2(0.5f, 0.5f))
                .AddImage(MusicBoxArt.Decor(entry.decor, entry.skyTop)).RaycastTarget = false;
        // Added last, so the floor, reaching from 600 to 1000, covers the foot of the lights,
        // which begin at 800.
        back.AddChild("Floor", Anchors.BottomLeft, new Vector2(0, 600), new Vector2(1080, 400), pivot: Vector2.Zero)
            .AddImage(MusicBoxArt.Floor(tint)).RaycastTarget = false;
    }

    /// <summary>
    /// Centres measured from the bottom left corner, with the side of the square; the same layout
    /// serves every theme.
    /// </summary>
    private static readonly (Vector2 At, float Size)[] Decor =
        [(new Vector2(150, 1560), 150), (new Vector2(900, 1640), 200), (new Vector2(560, 1460), 110), (new Vector2(980, 1300), 90), (new Vector2(90, 1250), 100)];

    /// <summary>
    /// Makes one singer with its default body, a hidden body and prop for each type it may carry,
    /// its sound source and its control panel. The order of AddChild calls is the drawing order
    /// within the singer.
    /// </summary>
    private MusicBoxEntity Singer(RectTransform root, int index, Vector2 at, IReadOnlyList<InstrumentType> types, float scale)
    {
        // Colours repeat when there are more singers than colours: with three colours, singer 4
        // takes colour 1. An empty palette gives white.
        var color = entry.palette.Length > 0 ? entry.palette[index % entry.palette.Length] : Color.White;
        var rect = root.AddChild("Singer" + index, Anchors.BottomLeft, at, new Vector2(MusicBoxArt.BodyWidth, MusicBoxArt.BodyHeight), pivot: new Vector2(0.5f, 0f));
        rect.LocalScale = new Vector3(scale, scale, 1f);
        // An invisible image over the whole singer takes the touches, because the visible pictures
        // below have RaycastTarget off.
        var hit = rect.AddImage(color: Color.Clear);
        var entity = rect.GameObject.AddComponent<MusicBoxEntity>();
        entity.selectBtn = rect.GameObject.AddComponent<Button>();
        entity.selectBtn.TargetGraphic = hit;
        entity.selectBtn.Transition = SelectionTransition.None;
        entity.audioSource = rect.GameObject.AddComponent<AudioSource>();
        entity.audioSource.Loop = true;
        // Room for a full stage: loops are levelled alike, so seven of them sum well under full scale.
        entity.audioSource.Volume = SingerVolume;
        // The last singer starts locked unless the theme ignores the configuration: with five
        // singers that is index 4.
        entity.isLocked = !entry.theme.ignoreConfig && index == entry.characters - 1;

        // The forms and the control panel made below go into the Worm holders; the Brivoni holders
        // are left without children here.
        entity.wormFormHolder = rect.AddChild("WormForm", Anchors.Stretch);
        entity.brivoniFormHolder = rect.AddChild("BrivoniForm", Anchors.Stretch);
        entity.wormPanelHolder = rect.AddChild("WormPanel", Anchors.Bottom, new Vector2(0, -44), new Vector2(180, 60));
        entity.brivoniPanelHolder = rect.AddChild("BrivoniPanel", Anchors.Bottom, new Vector2(0, -44), new Vector2(180, 60));

        var form = entity.wormFormHolder.AddChild("DefaultForm", Anchors.Center, Vector2.Zero, new Vector2(MusicBoxArt.BodyWidth, MusicBoxArt.BodyHeight));
        var formImage = form.AddImage();
        formImage.RaycastTarget = false;
        var formAnimator = form.GameObject.AddComponent<MBSpriteAnimator>();
        formAnimator.targetRenderer = formImage;
        entity.defaultForm = form.GameObject.AddComponent<MBSkinnedSprite>();
        entity.defaultForm.animator = formAnimator;
        // Both skins pair a resting pose with its breathing pose, so selecting a singer swaps the
        // pictures and keeps the same kind of motion.
        var skins = new Dictionary<string, MBCustomAnimData>
        {
            [SkinBase] = MusicBoxAnimations.Form(Score, MusicBoxArt.Body(color, index, MusicBoxArt.Pose.Idle), MusicBoxArt.Body(color, index, MusicBoxArt.Pose.IdleBreath), AnimIdle),
            [SkinSelected] = MusicBoxAnimations.Form(Score, MusicBoxArt.Body(color, index, MusicBoxArt.Pose.Selected), MusicBoxArt.Body(color, index, MusicBoxArt.Pose.SelectedBreath), AnimIdleSelected),
        };
        foreach (var (k, v) in skins) entity.defaultForm.skins[k] = v;
        // The skins have to be in the dictionary before one is chosen by name, and the skin is
        // chosen before its animation is played.
        entity.defaultForm.SetSkin(SkinBase);
        entity.defaultForm.Play(AnimIdle, false);
        // Singer 0 lends its skins to the controller as the default, so they carry the first
        // palette colour.
        if (index == 0 && root.GetComponent<MBThemeCompCtrl>() is { } ctrl) ctrl.defaultSkeleton = skins;

        // Index 0 is the resting mouth and index 1 the hit. The array is shared by all of this
        // singer's instruments, so a change through one would show in the others.
        Engine.Drawing.Sprite?[] singing = [MusicBoxArt.Body(color, index, MusicBoxArt.Pose.SingRest), MusicBoxArt.Body(color, index, MusicBoxArt.Pose.SingHit)];
        var refs = new List<MBEntityInstrument>();
        foreach (var type in types)
        {
            // Centred and as large as the default form, so the singing body takes its exact place.
            var holder = entity.wormFormHolder.AddChild("Instrument_" + type, Anchors.Center, Vector2.Zero, new Vector2(MusicBoxArt.BodyWidth, MusicBoxArt.BodyHeight));
            var instrument = holder.GameObject.AddComponent<MBEntityInstrument>();
            instrument.type = type;
            var body = holder.AddChild("Body", Anchors.Center, Vector2.Zero, new Vector2(MusicBoxArt.BodyWidth, MusicBoxArt.BodyHeight));
            var bodyImage = body.AddImage();
            bodyImage.RaycastTarget = false;
            instrument.bodyAnimator = body.GameObject.AddComponent<MBSpriteAnimator>();
            instrument.bodyAnimator.targetRenderer = bodyImage;
            instrument.bodyFrames = singing;
            // Added after the body, so the prop is drawn in front of it, a little below the
            // centre.
            var prop = holder.AddChild("Prop", Anchors.Center, new Vector2(0, -38), new Vector2(MusicBoxArt.PropSize, MusicBoxArt.PropSize));
            var propImage = prop.AddImage();
            propImage.RaycastTarget = false;
            instrument.spriteAnimator = prop.GameObject.AddComponent<MBSpriteAnimator>();
            instrument.spriteAnimator.targetRenderer = propImage;
            // Starts hidden, leaving the default form as the one visible body until an instrument
            // is given.
            holder.GameObject.SetActive(false);
            refs.Add(instrument);
        }
        entity.instrumentReferences = [.. refs];

        // Comes after the forms and is thus drawn over the singer it hides for a moment.
        var puff = rect.AddChild("StripPuff", Anchors.Center, new Vector2(0, 20), new Vector2(220, 220));
        puff.AddImage(MusicBoxArt.Paint(new Engine.Drawing.Recipes.SpriteRecipe(100, 100)
            .Fill(new Engine.Drawing.Recipes.StarShape(new Vector2(50, 50), 8, 48, 26, 0, 4), new Color(1f, 1f, 1f, 0.85f)))).RaycastTarget = false;
        puff.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        entity.stripAnimation = puff.GameObject.AddComponent<FadeTween>();
        entity.stripAnimation.duration = 0.35f;
        // Moves the tween to its end at once, so that the stage does not open in the middle of the
        // effect.
        entity.stripAnimation.Complete();

        var video = rect.AddChild("VideoIcon", Anchors.TopRight, new Vector2(-10, -10), new Vector2(90, 70));
        video.AddImage(MusicBoxArt.Video()).RaycastTarget = false;
        entity.videoIcon = video.GameObject;
        // The icon's visibility mirrors isLocked at build time only; MusicBoxPlayer takes a
        // visible icon to mean the singer is not free.
        video.GameObject.SetActive(entity.isLocked);

        entity.ctrlPanel = ControlPanel(entity.wormPanelHolder);
        return entity;
    }

    /// <summary>
    /// Lays out mute, solo and strip in a row. They are 56 wide and 60 apart, so the row spans 176
    /// of the holder's 180.
    /// </summary>
    private static MusicBoxCtrlPanel ControlPanel(RectTransform holder)
    {
        var rect = holder.AddChild("CtrlPanel", Anchors.Stretch);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var panel = rect.GameObject.AddComponent<MusicBoxCtrlPanel>();
        panel.fadeAnim = rect.GameObject.AddComponent<FadeTween>();
        // The group sits on the panel's root, so one tween fades the three buttons together.
        panel.fadeAnim.group = group;
        panel.muteToggle = PanelToggle(rect, "Mute", -60, MusicBoxArt.Icon("M", Color.FromHex("#FF5A7A")), MusicBoxArt.Icon("M", Color.FromHex("#4DA6FF")));
        panel.soloToggle = PanelToggle(rect, "Solo", 0, MusicBoxArt.Icon("S", Color.FromHex("#FFB000")), MusicBoxArt.Icon("S", Color.FromHex("#4DA6FF")));
        var strip = rect.AddChild("Strip", Anchors.Center, new Vector2(60, 0), new Vector2(56, 56));
        var stripImage = strip.AddImage(MusicBoxArt.Icon("X", Color.FromHex("#7B5CFF")));
        panel.stripToggle = strip.GameObject.AddComponent<Button>();
        panel.stripToggle.TargetGraphic = stripImage;
        return panel;
    }

    private static UIToggle PanelToggle(RectTransform parent, string name, float x, Engine.Drawing.Sprite on, Engine.Drawing.Sprite off)
    {
        var rect = parent.AddChild(name, Anchors.Center, new Vector2(x, 0), new Vector2(56, 56));
        // Shows the off picture from the start, matching a toggle that nobody has pressed.
        var image = rect.AddImage(off);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        var ui = rect.GameObject.AddComponent<UIToggle>();
        ui.toggle = toggle;
        // Order is on, then off; Tile fills the sprites of the switch tile in the same order.
        ui.sprites = [on, off];
        // Called last, once the toggle and both pictures are in place.
        ui.Setup();
        return ui;
    }

    /// <summary>
    /// Stores the two buttons and the progress image on the controller, which is how it reaches
    /// them.
    /// </summary>
    private void TopBar(RectTransform root, MBThemeCompCtrl ctrl)
    {
        ctrl.returnButton = root.AddChild("ReturnButton", Anchors.TopLeft, new Vector2(40, -40), new Vector2(120, 120)).AddButton("<", null, MusicBoxArt.Icon("<", Color.FromHex("#7B5CFF")), fontSize: 1);
        ctrl.resetButton = root.AddChild("ResetButton", Anchors.TopRight, new Vector2(-40, -40), new Vector2(120, 120)).AddButton("", null, MusicBoxArt.Icon("R", Color.FromHex("#FF9F43")), fontSize: 1);
        root.AddChild("Title", Anchors.Top, new Vector2(0, -50), new Vector2(700, 90)).AddText(entry.title, 64, Color.White);
        var track = root.AddChild("PartTrack", Anchors.Top, new Vector2(0, -170), new Vector2(520, 56));
        track.AddImage(MusicBoxArt.Pill(new Color(0.1f, 0.08f, 0.25f, 0.45f))).RaycastTarget = false;
        // Shrinks the stretched fill by 8 on each side of the 520 by 56 track, giving 504 by 40,
        // the size the bar is drawn at below.
        var fill = track.AddChild("PartFill", Anchors.Stretch, Vector2.Zero, new Vector2(-16, -16));
        var image = fill.AddImage(MusicBoxArt.Bar(504, 40, Color.FromHex("#FFD166")), type: ImageType.Filled);
        image.FillMethod = FillMethod.Horizontal;
        // Empty at first; the fill amount shows the progress through the cycle.
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        ctrl.cycleImage = image;
    }

    private void Panel(RectTransform root, MBThemeCompCtrl ctrl)
    {
        var deckSize = entry.slots.Count;
        // The switch tile takes the place after the last slot, and counts towards the grid.
        var count = deckSize + (entry.switchTo != null ? 1 : 0);
        // Up to six across keeps a big deck to two rows, so its tiles stay a thumb's size above the banner.
        var columns = Math.Clamp((count + 1) / 2, 3, 6);
        // Division rounded up: nine tiles in five columns need (9 + 4) / 5 = 2 rows, and fourteen
        // in six need 3.
        var rows = (count + columns - 1) / columns;
        // 600 - 20 - 185 = 395.
        var height = PanelTop - 20f - PanelBottom;
        var panel = root.AddChild("InstrumentPanel", Anchors.BottomLeft, new Vector2(20, PanelBottom), new Vector2(1040, height), pivot: Vector2.Zero);
        panel.AddImage(MusicBoxArt.Pill(new Color(1f, 1f, 1f, 0.88f))).RaycastTarget = false;
        // The tightest of three limits wins: the tile size, the height per row and the width per
        // column. Nine tiles in two rows of five give min(210, 177.5, 184) = 177.5. An empty deck
        // has zero rows, where float division gives infinity, so the result is still finite and no
        // tile is made.
        var cell = MathF.Min(MathF.Min(TileSize + 20f, (height - 40f) / rows), 1040f / columns - 24f);
        var elements = new List<MusicBoxInstElement>();
        for (var i = 0; i < count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            // Centres the columns on 520, half the panel's width; with five columns of 177.5 they
            // run from 117 to 923.
            var x = 520f + (col - (columns - 1) / 2f) * (cell + 24f);
            // Counted down from the top: in the two-row case above the centres lie at 266.25 and
            // 88.75, and tiles of 167.5 end 5 above the panel's edge.
            var y = height - 40f - cell / 2f - row * cell;
            var isSwitch = i >= deckSize;
            elements.Add(Tile(panel, i, new Vector2(x, y), MathF.Min(TileSize, cell - 10f), isSwitch));
        }
        // Tile i belongs to slot i of instrumentOptions; the switch tile, if there is one, has no
        // slot and comes last.
        ctrl.instElements = [.. elements];
    }

    /// <summary>
    /// Builds a tile as a fixed touch area with a separate picture inside, so the picture can move
    /// while the area stays in the grid.
    /// </summary>
    private MusicBoxInstElement Tile(RectTransform panel, int index, Vector2 at, float size, bool isSwitch)
    {
        // Numbered names must run without gaps, since MusicBoxPlayer counts up from Instrument0
        // and stops at the first one it cannot find.
        var rect = panel.AddChild(isSwitch ? "SwitchTheme" : "Instrument" + index, Anchors.BottomLeft, at, new Vector2(size, size), pivot: new Vector2(0.5f, 0.5f));
        rect.AddImage(color: Color.Clear);
        MusicBoxInstElement element = isSwitch ? rect.GameObject.AddComponent<MBSwitchThemeElement>() : rect.GameObject.AddComponent<MusicBoxInstElement>();
        var display = rect.AddChild("Display", Anchors.Stretch);
        var image = display.AddImage();
        image.RaycastTarget = false;
        element.displayElement = display;
        element.iconCanvas = display.GameObject.AddComponent<Canvas>();
        // A canvas with its own order lets the picture be raised over the rest of the stage
        // without changing its parent.
        element.iconCanvas.OverrideSorting = true;
        element.iconCanvas.SortingOrder = MusicBoxInstElement.RestOrder;
        element.randomSprite = MusicBoxArt.RandomTile();
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        var ui = rect.GameObject.AddComponent<UIToggle>();
        ui.toggle = toggle;
        // Deck tiles get no picture here, so an empty Display sprite tells MusicBoxPlayer that the
        // deck is not loaded yet.
        ui.image = image;
        element.toggle = ui;
        // The lock and the badge ride on the tile's picture, above the stage with it.
        var lockIcon = display.AddChild("Lock", Anchors.TopRight, new Vector2(6, 6), new Vector2(70, 70));
        lockIcon.AddImage(MusicBoxArt.Lock()).RaycastTarget = false;
        // Hidden at build time, whatever the theme's list of locked instruments says.
        lockIcon.GameObject.SetActive(false);
        element.lockedIcon = lockIcon.GameObject;
        if (isSwitch)
        {
            var sw = (MBSwitchThemeElement)element;
            // Null when no theme of that name was read, for example because it was left out as
            // faulty.
            sw.targetTheme = entry.switchTo == null ? null : themeByName(entry.switchTo);
            sw.targetInstrumentType = entry.switchType;
            ui.sprites = [MusicBoxArt.Tile(entry.switchType, true), MusicBoxArt.Tile(entry.switchType, false)];
            // Follows the sprites, which it needs; this tile thus has its picture at once, without
            // waiting for a deck entry.
            ui.UpdateUI(true);
            var badge = display.AddChild("NextBadge", Anchors.Top, new Vector2(0, 4), new Vector2(size * 0.8f, 44));
            badge.AddImage(MusicBoxArt.Pill(Color.FromHex("#FF5A7A"))).RaycastTarget = false;
            badge.AddChild("Label", Anchors.Stretch).AddText("NEXT", 30, Color.White);
        }
        return element;
    }

    private static void Hand(RectTransform root, MBThemeCompCtrl ctrl)
    {
        // The pivot lies on the top edge, left of the middle, so a position given to the hand
        // places that point of the picture.
        var rect = root.AddChild("HandPointer", Anchors.BottomLeft, new Vector2(540, 400), new Vector2(110, 140), pivot: new Vector2(0.3f, 1f));
        rect.AddImage(MusicBoxArt.Hand()).RaycastTarget = false;
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // 10 + 3 = 13 puts the hand above the stage and the menu at 12, and below the cover at 30.
        canvas.SortingOrder = MusicBoxScene.StageOrder + 3;
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        // Touches pass through the hand to the tile or singer it points at.
        group.BlocksRaycasts = false;
        var hand = rect.GameObject.AddComponent<FadeHandPointer>();
        hand.pointer = rect;
        hand.fadeAnim = rect.GameObject.AddComponent<FadeTween>();
        hand.fadeAnim.group = group;
        // The group is assigned first, so that completing the tween acts on the hand's own group.
        hand.fadeAnim.Complete();
        hand.fading = true;
        ctrl.handPointer = hand;
    }
}
