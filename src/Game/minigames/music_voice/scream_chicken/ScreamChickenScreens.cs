/*
 * Lays out the canvas in code and stores each screen on the PlatformLevelManager, which is how the
 * rest of the game reaches them. Build calls one helper per screen; each adds the component, fills
 * its button, text and image fields, and returns it. The control choice, skin offer and revive
 * offer are switched off once filled, and the in-game panel hides only its content. Object names
 * matter: ScreamChickenPlayer finds screens and buttons by name, so renaming one can leave it
 * waiting forever.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;
using Pexund.Minigame.StickBridge;

namespace Pexund.Minigame.HoriEndless;

/// <summary>Lays out the scream chicken's screens: the level label, the in-game panel, the control choice, the skin and revive offers and the results.</summary>
public static class ScreamChickenScreens
{
    public const int SortingOrder = 50;

    /// <summary>
    /// Needs manager.player to be set already; without it the skin screen is still built, but with
    /// a null skinChanger and no error.
    /// </summary>
    public static void Build(PlatformLevelManager manager)
    {
        var canvas = Canvas.Create("ScreamChickenCanvas", SortingOrder).RectTransform;
        var level = canvas.AddChild("TxtLevel", Anchors.Top, new(0, -90), new(600, 110));
        // The shadow is a separate text, offset by 5 and kept in step by its TextMirror; only the
        // white text is handed to the manager.
        level.AddChild("Shadow", Anchors.Stretch, new(5, -5)).AddText("", 84, new Color(0.1f, 0.05f, 0.25f, 0.35f)).GameObject.AddComponent<TextMirror>();
        manager.txtLevel = level.AddText("", 84, Color.White);
        var warning = canvas.AddChild("NoMicroDetected", Anchors.Top, new(0, -330), new(900, 110));
        warning.AddImage(UISprites.RoundedRect(40, 0), Color.FromHex("#FF5A7A"));
        warning.AddChild("Label", Anchors.Stretch).AddText("No microphone: hold SPACE or 1-5", 46);
        // Hidden from the start, and kept on the manager so that it can be shown when no
        // microphone is found.
        warning.GameObject.SetActive(false);
        manager.noMicroDetected = warning.GameObject;

        manager.UiIngame = Ingame(canvas);
        manager.UIChooseControl = ChooseControl(canvas);
        manager.UiChooseSkin = ChooseSkin(canvas, manager.player?.SkinChanger);
        manager.uiRevive = Revive(canvas);
        manager.UiWin = WinScreenBuilder.Build(canvas);
        manager.UiLose = LosePanelBuilder.BuildNormal(canvas);
        LevelCameraButton.Build(canvas);
    }

    /// <summary>
    /// The panel object itself stays active and only its Content child is switched off, so
    /// ScreamChickenPlayer can still look up UiIngame by name.
    /// </summary>
    private static UiIngame Ingame(RectTransform canvas)
    {
        var root = canvas.AddChild("UiIngame", Anchors.Stretch);
        var panel = root.GameObject.AddComponent<UiIngame>();
        // What the panel shows waits for the first map: the control choice has the screen until then.
        var content = root.AddChild("Content", Anchors.Stretch);
        panel.content = content.GameObject;
        content.GameObject.SetActive(false);
        // From here root means the content, so everything added below is hidden and shown along
        // with it.
        root = content;
        panel.btnBack = root.AddChild("BtnBack", Anchors.TopLeft, new(40, -60), new(200, 110)).AddButton("BACK", color: ShellArt.Ink, fontSize: 44);
        // The buttons are 180 high and centred at 110 and -110, so they span 200 to -200 with a
        // gap of 40 and fit the holder's 420.
        var holder = root.AddChild("BoosterHolder", Anchors.Right, new(-40, 200), new(180, 420), new Vector2(1, 0.5f));
        panel.boosterHolder = holder.GameObject;
        panel.btnBubble = Booster(holder, "BtnBubble", ScreamChickenArt.Bubble(), 110);
        panel.btnLifeboay = Booster(holder, "BtnLifeboay", ScreamChickenArt.Buoy(), -110);
        var hint = root.AddChild("Hint", Anchors.Bottom, new(0, 260), new(900, 90));
        hint.AddImage(UISprites.RoundedRect(45, 0), new Color(0, 0, 0, 0.35f));
        var loop = hint.AddChild("Text", Anchors.Stretch).GameObject.AddComponent<StringLoopDisplayer>();
        loop.txtDisplay = loop.GameObject.AddComponent<Text>();
        loop.txtDisplay.FontSize = 44;
        loop.txtDisplay.Color = Color.White;
        loop.txtDisplay.Alignment = TextAnchor.MiddleCenter;
        // The texts have to be in place before the displayer's Start, which shows the first one;
        // set later, nothing would appear until its timer next ran out.
        loop.arrString = ["Hold to run and jump!", "Let go early for a small hop", "Stomp crabs from above!"];
        return panel;
    }

    /// <summary>
    /// The button has no label of its own: the icon and the video mark are child images laid over
    /// it, and only the Button is returned for the panel to listen to.
    /// </summary>
    private static Button Booster(RectTransform holder, string name, Engine.Drawing.Sprite icon, float y)
    {
        var rt = holder.AddChild(name, Anchors.Center, new(0, y), new(180, 180));
        var button = rt.AddButton("", color: Color.White.WithAlpha(0.92f));
        rt.AddChild("Icon", Anchors.Center, new(0, 10), new(120, 120)).AddImage(icon);
        var video = rt.AddChild("Video", Anchors.Bottom, new(0, 10), new(70, 52));
        video.AddImage(UISprites.FromRecipe(StickBridgeScreens.VideoMark()));
        return button;
    }

    /// <summary>
    /// Fills every field that UIChooseControl hooks up in its Start, then leaves the screen hidden
    /// until it is shown from elsewhere.
    /// </summary>
    private static UIChooseControl ChooseControl(RectTransform canvas)
    {
        var root = canvas.AddChild("UIChooseControl", Anchors.Stretch);
        // An image without a sprite, stretched over the whole canvas, dims the level behind at 35
        // percent opacity.
        root.AddImage(color: new Color(0.05f, 0.03f, 0.15f, 0.35f));
        var screen = root.GameObject.AddComponent<UIChooseControl>();
        var title = root.AddChild("Title", Anchors.Top, new(0, -330), new(940, 200));
        title.AddImage(UISprites.RoundedRect(70), ShellArt.Gold);
        title.AddChild("Label", Anchors.Stretch).AddText("SCREAM CHICKEN", 92, ShellArt.Ink);
        root.AddChild("Subtitle", Anchors.Top, new(0, -490), new(900, 80)).AddText("Run, jump, reach the flag!", 52);
        screen.btnVoice = ModeButton(root, "BtnVoice", "SCREAM", ShellArt.Pink, -620);
        // VoiceHint is read once, while the screen is being built, so the text reflects whether
        // the keys stood in for a microphone at that moment.
        root.AddChild("VoiceHint", Anchors.Top, new(0, -775), new(900, 60)).AddText(UIChooseControl.VoiceHint(), 38);
        screen.btnTap = ModeButton(root, "BtnTap", "TAP", ShellArt.Sky, -850);
        screen.btnHome = root.AddChild("BtnHome", Anchors.TopLeft, new(40, -60), new(200, 110)).AddButton("HOME", color: ShellArt.Ink, fontSize: 40);
        // UIChooseControl shows this when the microphone permission is refused, and hides it again
        // when a voice run starts.
        var warning = root.AddChild("ObjWarning", Anchors.Top, new(0, -1030), new(900, 80));
        warning.AddText("Allow the microphone to scream", 40, ShellArt.Pink);
        warning.GameObject.SetActive(false);
        screen.objWarning = warning.GameObject;
        screen.miniShop = StickBridgePanels.Shop(root);
        root.GameObject.SetActive(false);
        return screen;
    }

    private static Button ModeButton(RectTransform root, string name, string label, Color color, float y) =>
        root.AddChild(name, Anchors.Top, new(0, y), new(680, 170)).AddButton(label, color: color, fontSize: 76);

    /// <summary>
    /// Takes the chicken's skin changer so the screen can dress the chicken that is already in the
    /// level.
    /// </summary>
    private static UiChooseSkin ChooseSkin(RectTransform canvas, PlayerSkinChanger? chicken)
    {
        var (root, card) = StickBridgeScreens.Frame(canvas, "UiChooseSkin", "NEW LOOK?");
        var screen = root.GameObject.AddComponent<UiChooseSkin>();
        screen.skinChanger = chicken;
        screen.dataSkin = D_SkinInfoScreamChicken.FromRecipes();
        // The list is read from the enum, so a skin added to TypeSkin joins it without a change
        // here.
        screen.listSkins = [.. Enum.GetValues<TypeSkin>()];
        card.AddChild("Line", Anchors.Top, new(0, -200), new(800, 80)).AddText("Wear a skin for this level", 46, ShellArt.Ink);
        // The holder has no size and serves as a centre point. All three cells start on that same
        // point, as their spacing is not set here.
        var cells = card.AddChild("Cells", Anchors.Center, new(0, 40), new(0, 0));
        screen.arrItems = [Cell(cells, "Cell1", false), Cell(cells, "Cell2", false), Cell(cells, "CellTrial", true)];
        // ScreamChickenPlayer leaves this screen through the path Card/BtnClose, so both the name
        // and the parent matter.
        screen.btnClose = card.AddChild("BtnClose", Anchors.Bottom, new(0, 140), new(420, 120)).AddButton("PLAY", color: ShellArt.Sky, fontSize: 56);
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds one skin cell; a trial cell differs only by its warmer background and the TRY IT tag.
    /// </summary>
    private static ItemChooseSkin Cell(RectTransform parent, string name, bool trial)
    {
        var rt = parent.AddChild(name, Anchors.Center, new(0, 0), new(260, 300));
        rt.AddImage(UISprites.RoundedRect(40), trial ? Color.FromHex("#FFF1C2") : Color.FromHex("#EAF6FF"));
        var item = rt.GameObject.AddComponent<ItemChooseSkin>();
        // The Button sits on the cell object itself, so the whole 260 by 300 cell takes the tap
        // and not just the icon.
        item.btnChoose = rt.GameObject.AddComponent<Button>();
        // No sprite is given yet, because which skin a cell offers is not known while the layout
        // is built.
        item.imgIcon = rt.AddChild("Icon", Anchors.Center, new(0, 10), new(230, 230)).AddImage();
        var video = rt.AddChild("Video", Anchors.TopRight, new(-10, -10), new(80, 60), new Vector2(1, 1));
        video.AddImage(UISprites.FromRecipe(StickBridgeScreens.VideoMark()));
        item.iconVideo = video.GameObject;
        if (trial)
        {
            var tag = rt.AddChild("Trial", Anchors.Top, new(0, 40), new(200, 56));
            tag.AddImage(UISprites.RoundedRect(28, 0), ShellArt.Gold);
            tag.AddChild("Label", Anchors.Stretch).AddText("TRY IT", 34, ShellArt.Ink);
        }
        return item;
    }

    private static UiRevive Revive(RectTransform canvas)
    {
        var (root, card) = StickBridgeScreens.Frame(canvas, "UiRevive", "REVIVE?");
        var screen = root.GameObject.AddComponent<UiRevive>();
        // Midway between the ribbon and the button, clear of both.
        var ring = card.AddChild("Countdown", Anchors.Top, new(0, -250), new(300, 300));
        ring.AddImage(UISprites.FromRecipe(Ring(Color.FromHex("#E8E4F7"))));
        // Track and fill use the same ring shape, so the pink covers the pale ring exactly; the
        // filled type with a radial method lets it shrink around the circle as time runs out.
        var fill = ring.AddChild("Fill", Anchors.Stretch).AddImage(UISprites.FromRecipe(Ring(ShellArt.Pink)), type: ImageType.Filled);
        fill.FillMethod = FillMethod.Radial360;
        screen.imgCountdownFill = fill;
        screen.txtCountdownTime = ring.AddChild("Digit", Anchors.Stretch).AddText("5", 150, ShellArt.Ink);
        var revive = card.AddChild("BtnRevive", Anchors.Top, new(0, -680), new(640, 150));
        screen.btnRevive = revive.AddButton("REVIVE", color: ShellArt.Mint, fontSize: 64);
        var video = revive.AddChild("Video", Anchors.Left, new(70, 0), new(80, 60));
        video.AddImage(UISprites.FromRecipe(StickBridgeScreens.VideoMark()));
        // Stored as a whole object rather than an image, so the mark can be switched on or off in
        // one step.
        screen.imgVideo = video.GameObject;
        screen.btnNoThanks = StickBridgeScreens.QuietButton(card, "BtnNoThanks", "NO THANKS");
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// A stroke 28 wide centred on radius 130 reaches out to 144, which stays inside the 150 from
    /// the centre to the sprite's edge.
    /// </summary>
    private static SpriteRecipe Ring(Color color) => new SpriteRecipe(300, 300).Stroke(new CircleShape(new(150, 150), 130), 28, color);
}
