/*
 * Builds the stick bridge's user interface in code on one canvas and stores the pieces in fields
 * of the level manager, its player and its endless manager. Build is the entry point: it makes the
 * touch area, then the HUD through BuildHud, then the screens, some here and some through other
 * builders. The manager must already hold a player and an endless manager, since both are used
 * without a null check. Frame, QuietButton and VideoMark are shared pieces open to the rest of the
 * assembly, while the recipes for the ring and the camera icon stay private. The revive and
 * endless screens are handed over inactive, with their fields already filled.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>Lays out the stick bridge's screens on its canvas: the touch area, the play HUD and the five screens.</summary>
public static class StickBridgeScreens
{
    public const int SortingOrder = 50;
    /// <summary>
    /// Backdrop behind the revive and endless end screens; the alpha of 0.6 lets the scene show
    /// through.
    /// </summary>
    private static readonly Color Dim = new(0.05f, 0.03f, 0.15f, 0.6f);
    private static readonly Color Muted = Color.FromHex("#8A84A8");

    /// <summary>
    /// Fills the manager in place and returns nothing. A second call with the same manager would
    /// create another canvas and point the fields at the new objects, leaving the first canvas
    /// behind.
    /// </summary>
    public static void Build(SBridge_LevelManager manager)
    {
        var canvas = Canvas.Create("StickBridgeCanvas", SortingOrder).RectTransform;
        // The touch area is the canvas's first child, so the buttons and screens built below come
        // later in sibling order. Keep it first when adding to this method, as it is stretched
        // over the whole canvas.
        var touch = canvas.AddChild("TouchArea", Anchors.Stretch);
        touch.AddImage(color: Color.Clear);
        manager.player!.inputHandler = touch.GameObject.AddComponent<SBridge_InputHandler>();

        BuildHud(canvas, manager);
        manager.UiIngame = StickBridgePanels.Ingame(canvas, manager.player);
        manager.UiChooseControl = StickBridgePanels.ChooseControl(canvas);
        manager.UiChooseInstrument = StickBridgePanels.ChooseInstrument(canvas, manager.dataInstrument);
        manager.uiRevive = Revive(canvas);
        manager.UiEndlessEndgame = EndlessEnd(canvas);
        manager.uiWin = WinScreenBuilder.Build(canvas);
        manager.uiLose = LosePanelBuilder.BuildNormal(canvas);
    }

    /// <summary>
    /// Writes to three owners: the manager gets the level label, camera holder and microphone
    /// warning, its endless manager the score block, and its player the voice text. The level
    /// label, the warning and the score block start inactive; the camera holder and the voice text
    /// start active.
    /// </summary>
    private static void BuildHud(RectTransform canvas, SBridge_LevelManager manager)
    {
        var level = canvas.AddChild("TxtLevel", Anchors.Top, new(0, -200), new(600, 110));
        manager.txtLevel = level.AddText("LEVEL 1", 84, Color.White);
        level.GameObject.SetActive(false);

        var holder = canvas.AddChild("UiCameraHolder", Anchors.TopRight, new(-40, -190), new(140, 140));
        var mode = holder.GameObject.AddComponent<CameraMode>();
        // The camera view hangs on the canvas, not on the holder, so switching the holder off does
        // not by itself hide the view. CameraMode and the button's BtnCameraChicken below share
        // this one view.
        mode.deviceCamera = DeviceCameraBuilder.Build(canvas, Anchors.TopRight, new(-40, -360), new(300, 400));
        var cameraButton = holder.AddChild("BtnCameraChicken", Anchors.Stretch);
        var button = cameraButton.AddButton("", color: Color.FromHex("#FFFFFF").WithAlpha(0.9f));
        cameraButton.AddChild("Icon", Anchors.Center, size: new(90, 70)).AddImage(UISprites.FromRecipe(CameraIcon()));
        var camera = cameraButton.GameObject.AddComponent<BtnCameraChicken>();
        camera.btnCamera = button;
        camera.deviceCamera = mode.deviceCamera;
        manager.uiCameraHolder = holder.GameObject;

        // The manager gets the banner's root rather than its label, so one SetActive shows or
        // hides the red plate and the text together.
        var warning = canvas.AddChild("NoMicroDetected", Anchors.Top, new(0, -330), new(900, 110));
        warning.AddImage(UISprites.RoundedRect(40, 0), Color.FromHex("#FF5A7A"));
        warning.AddChild("Label", Anchors.Stretch).AddText("No microphone found", 52);
        warning.GameObject.SetActive(false);
        manager.noMicroDetected = warning.GameObject;

        var score = canvas.AddChild("ObjectScore", Anchors.Top, new(0, -180), new(500, 260));
        var endless = manager.endlessManager!;
        // A soft shadow keeps the white score readable over white clouds.
        score.AddChild("Shadow", Anchors.Top, new(6, -6), new(500, 180)).AddText("0", 170, new Color(0.1f, 0.05f, 0.25f, 0.35f)).GameObject.AddComponent<TextMirror>();
        // Must stay the child right after Shadow: TextMirror copies from the sibling at its own
        // index plus one. An object without a Text put between the two would leave the shadow
        // standing at "0".
        endless.txtScore = score.AddChild("TxtScore", Anchors.Top, new(0, 0), new(500, 180)).AddText("0", 170, Color.White);
        var bestRow = score.AddChild("Best", Anchors.Bottom, new(0, 0), new(360, 70));
        bestRow.AddImage(UISprites.RoundedRect(35, 0), new Color(0, 0, 0, 0.25f));
        // The label and the number hang on opposite edges of the row with an inset of 30 and align
        // outwards, so a longer number grows towards the middle instead of out of the plate.
        bestRow.AddChild("Label", Anchors.Left, new(30, 0), new(160, 70), new Vector2(0, 0.5f)).AddText("BEST", 40, Color.FromHex("#FFE27A"), TextAnchor.MiddleLeft);
        endless.txtBest = bestRow.AddChild("TxtBest", Anchors.Right, new(-30, 0), new(160, 70), new Vector2(1, 0.5f)).AddText("0", 46, Color.White, TextAnchor.MiddleRight);
        // Shadow, score and best row share this parent, so the endless manager can switch the
        // whole block with one object.
        score.GameObject.SetActive(false);
        endless.objectScore = score.GameObject;

        var voice = canvas.AddChild("TxtVoice", Anchors.BottomLeft, new(40, 40), new(400, 50), new Vector2(0, 0));
        manager.player!.txtVoice = voice.AddText("", 30, new Color(1, 1, 1, 0.6f), TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Starts from Frame and adds the countdown, the revive button and the quiet refusal. UiRevive
    /// hooks its listeners in Start on the buttons it holds by then, so they are assigned here
    /// during the build.
    /// </summary>
    private static UiRevive Revive(RectTransform canvas)
    {
        var (root, card) = Frame(canvas, "UiRevive", "REVIVE?");
        var screen = root.GameObject.AddComponent<UiRevive>();
        // Midway between the ribbon and the button, clear of both.
        var ring = card.AddChild("Countdown", Anchors.Top, new(0, -250), new(300, 300));
        ring.AddImage(UISprites.FromRecipe(Ring(Color.FromHex("#E8E4F7"))));
        // The pink ring lies over a pale one of the same shape, so the pale one shows where the
        // fill has gone. UiRevive shrinks the radial fill by a fifth each second: from 1 to 0.8
        // while the digit is 5, and from 0.2 to 0 while it is 1.
        var fill = ring.AddChild("Fill", Anchors.Stretch).AddImage(UISprites.FromRecipe(Ring(ShellArt.Pink)), type: ImageType.Filled);
        fill.FillMethod = FillMethod.Radial360;
        screen.imgCountdownFill = fill;
        screen.txtCountdownTime = ring.AddChild("Digit", Anchors.Stretch).AddText("5", 150, ShellArt.Ink);
        var revive = card.AddChild("BtnRevive", Anchors.Top, new(0, -680), new(640, 150));
        screen.btnRevive = revive.AddButton("REVIVE", color: ShellArt.Mint, fontSize: 64);
        var video = revive.AddChild("Video", Anchors.Left, new(70, 0), new(80, 60));
        video.AddImage(UISprites.FromRecipe(VideoMark()));
        // Kept as an object of its own because UiRevive shows the mark once the free revive has
        // been used and hides it before that.
        screen.imgVideo = video.GameObject;
        screen.btnNoThanks = QuietButton(card, "BtnNoThanks", "NO THANKS");
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>The scores sit above the middle of the screen and the buttons at its foot: the MREC ad takes the middle while this screen is open.</summary>
    private static UiEndlessEndgame EndlessEnd(RectTransform canvas)
    {
        // Frame is not used here: its card is centred and 1000 high, which would cover the middle.
        // This card hangs from the top and is 560 high.
        var root = canvas.AddChild("UiEndlessEndgame", Anchors.Stretch);
        root.AddImage(color: Dim);
        var screen = root.GameObject.AddComponent<UiEndlessEndgame>();
        var card = root.AddChild("Card", Anchors.Top, new(0, -300), new(900, 560));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var ribbon = card.AddChild("Ribbon", Anchors.Top, new(0, 70), new(760, 170));
        ribbon.AddImage(UISprites.RoundedRect(60), ShellArt.Pink);
        ribbon.AddChild("Title", Anchors.Stretch).AddText("GAME OVER", 84);
        // Two columns, 360 wide and centred at -190 and 190, span -370 to -10 and 10 to 370. A
        // label and its number share the same x, so move them together.
        card.AddChild("ScoreLabel", Anchors.Top, new(-190, -250), new(360, 60)).AddText("SCORE", 44, Muted);
        card.AddChild("BestLabel", Anchors.Top, new(190, -250), new(360, 60)).AddText("BEST", 44, Muted);
        screen.txtYourScore = card.AddChild("TxtYourScore", Anchors.Top, new(-190, -360), new(360, 150)).AddText("0", 130, ShellArt.Ink);
        screen.txtBestScore = card.AddChild("TxtBestScore", Anchors.Top, new(190, -360), new(360, 150)).AddText("0", 130, ShellArt.Gold);
        // The badge and the confetti both start inactive; UiEndlessEndgame switches the two
        // together when the score beats the best.
        var badge = card.AddChild("NewBest", Anchors.Top, new(0, -140), new(420, 76));
        badge.AddImage(UISprites.RoundedRect(38, 0), ShellArt.Gold);
        badge.AddChild("Label", Anchors.Stretch).AddText("NEW BEST!", 44, ShellArt.Ink);
        badge.GameObject.SetActive(false);
        screen.objectNewBest = badge.GameObject;
        var confetti = root.AddChild("Confetti", Anchors.Stretch);
        // Scatters the bits by remainders instead of random numbers, so the pattern is the same on
        // each build. x runs from -500 to 499, y from -700 to 899 and the angle from 0 to 179. For
        // i = 8: 1096 % 1000 - 500 = -404, 2008 % 1600 - 700 = -292, 376 % 180 = 16, and 8 % 3 = 2
        // picks Sky.
        for (var i = 0; i < 24; i++)
        {
            var bit = confetti.AddChild("Bit" + i, Anchors.Center, new(((i * 137) % 1000) - 500, ((i * 251) % 1600) - 700), new(30, 18));
            bit.LocalRotation = (i * 47) % 180;
            bit.AddImage(UISprites.RoundedRect(6, 0), (i % 3) switch { 0 => ShellArt.Pink, 1 => ShellArt.Gold, _ => ShellArt.Sky });
        }
        confetti.GameObject.SetActive(false);
        screen.objectConfetti = confetti.GameObject;
        // Both buttons belong to the root, not the card, so they anchor to the foot of the screen
        // and keep clear of the ad.
        screen.btnReplay = root.AddChild("BtnReplay", Anchors.Bottom, new(0, 190), new(640, 150)).AddButton("PLAY AGAIN", color: ShellArt.Mint, fontSize: 60);
        screen.btnHome = root.AddChild("BtnHome", Anchors.Bottom, new(0, 60), new(420, 100)).AddButton("HOME", color: ShellArt.Ink, fontSize: 46);
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns two levels: the root carries the screen's component and is what gets switched on and
    /// off, the card takes the contents. The root is left active, so the caller has to deactivate
    /// it. The ribbon is raised 70 above the card's top edge and is 170 high, so content anchored
    /// to the top must start below it.
    /// </summary>
    internal static (RectTransform Root, RectTransform Card) Frame(RectTransform canvas, string name, string title)
    {
        var root = canvas.AddChild(name, Anchors.Stretch);
        root.AddImage(color: Dim);
        var card = root.AddChild("Card", Anchors.Center, new(0, -40), new(900, 1000));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var ribbon = card.AddChild("Ribbon", Anchors.Top, new(0, 70), new(760, 170));
        ribbon.AddImage(UISprites.RoundedRect(60), ShellArt.Pink);
        ribbon.AddChild("Title", Anchors.Stretch).AddText(title, 84);
        return (root, card);
    }

    /// <summary>
    /// A button without a visible plate. AddButton creates the label as a Text below the button,
    /// which is looked up to tint it; the lookup relies on that child being there.
    /// </summary>
    internal static Button QuietButton(RectTransform card, string name, string label)
    {
        var rt = card.AddChild(name, Anchors.Bottom, new(0, 60), new(420, 90));
        var button = rt.AddButton(label, color: Color.Clear, fontSize: 46);
        rt.GetComponentInChildren<Text>()!.Color = Muted;
        return button;
    }

    /// <summary>
    /// The recipe has the same 80 by 60 size as the slot on the revive button. The triangle points
    /// right and mirrors around y = 30, the middle of the plate.
    /// </summary>
    internal static SpriteRecipe VideoMark() => new SpriteRecipe(80, 60)
        .Fill(new RoundedRectShape(new Rect(0, 0, 80, 60), 14), Color.FromHex("#FF3B5C"))
        .Fill(new PolygonShape([new Vector2(30, 16), new Vector2(56, 30), new Vector2(30, 44)], 2), Color.White);

    /// <summary>
    /// Track and fill of the countdown both come from this recipe, so they cover each other exactly
    /// and differ in colour alone.
    /// </summary>
    private static SpriteRecipe Ring(Color color) => new SpriteRecipe(300, 300)
        .Stroke(new CircleShape(new(150, 150), 130), 28, color);

    /// <summary>
    /// The order of the fills matters, as later shapes cover earlier ones: the white disc and then
    /// the smaller blue one make the lens. The upper box starts at y 50 while the body ends at 58,
    /// so the two join without a gap.
    /// </summary>
    private static SpriteRecipe CameraIcon() => new SpriteRecipe(90, 70)
        .Fill(new RoundedRectShape(new Rect(0, 0, 90, 58), 12), ShellArt.Ink)
        .Fill(new RoundedRectShape(new Rect(28, 50, 34, 18), 6), ShellArt.Ink)
        .Fill(new CircleShape(new(45, 29), 18), Color.White)
        .Fill(new CircleShape(new(45, 29), 11), ShellArt.Sky);
}
