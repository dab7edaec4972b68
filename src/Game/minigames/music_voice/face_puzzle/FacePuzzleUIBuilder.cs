/*
 * Creates two canvases, one for the level's controls and camera preview and one for the result
 * screens and choosers, and stores the widgets in the fields of the components that drive them.
 * Little behaviour lives here: the level's controls and the face slots attach their click
 * listeners in their own Start. Panels that appear on demand are wired first and then deactivated,
 * so their owners only have to switch them on. Decorative graphics pass through Quiet so that they
 * do not catch taps meant for the buttons.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

namespace Minigame.Zirto;

/// <summary>
/// The face puzzle's screens: labels, hearts, play and back over the face, the camera preview,
/// the mode chooser, the face chooser and the result screens.
/// </summary>
public static class FacePuzzleUIBuilder
{
    private static readonly Color Pill = new(0.24f, 0.17f, 0.55f, 0.85f);

    /// <summary>
    /// Fills the manager's UIControl and camInput, and also returns the camera input because the
    /// caller still has to give it the selfie face's cutouts.
    /// </summary>
    public static FacePuzzleCamInput Build(FacePuzzleManager manager)
    {
        var canvas = Canvas.Create("FacePuzzleCanvas", InGameBarBuilder.LevelCanvasOrder).RectTransform;
        var ui = canvas.GameObject.AddComponent<FacePuzzleUIControl>();
        manager.UIControl = ui;
        // SetDifficulty looks its label and colour up here and leaves the display unchanged for a
        // key that is absent, so a new difficulty needs an entry too.
        ui.difficultyDisplayData[FacePuzzleManager.Difficulty.EASY] = new("EASY", ShellArt.Mint);
        ui.difficultyDisplayData[FacePuzzleManager.Difficulty.NORMAL] = new("NORMAL", ShellArt.Gold);
        ui.difficultyDisplayData[FacePuzzleManager.Difficulty.HARD] = new("HARD", ShellArt.Pink);

        var cam = CameraPreview(canvas);
        manager.camInput = cam;

        var level = canvas.AddChild("Level", Anchors.Top, new(0, -120), new(460, 110));
        Quiet(level.AddImage(UISprites.RoundedRect(55, 6), Pill));
        ui.levelDisplay = Quiet(level.AddChild("Text", Anchors.Stretch).AddText("LEVEL 1", 66, Color.White));
        ui.difficultyDisplay = Quiet(canvas.AddChild("Difficulty", Anchors.Top, new(0, -215), new(400, 70)).AddText("EASY", 54, ShellArt.Mint));

        var hearts = new List<FaceHeart>();
        var full = UISprites.FromRecipe(Orvalen.CatRotate.CatDanceArt.HeartRecipe(broken: false));
        var broken = UISprites.FromRecipe(Orvalen.CatRotate.CatDanceArt.HeartRecipe(broken: true));
        for (var i = 0; i < 2; i++)
        {
            // Heart 0 is the rightmost at -100 and heart 1 stands left of it at -210. UpdateHeart
            // breaks from the count upwards, so a count of 1 breaks the left heart.
            var rt = canvas.AddChild("Heart" + i, Anchors.TopRight, new(-100 - (i * 110), -120), new(96, 86));
            var heart = rt.GameObject.AddComponent<FaceHeart>();
            heart.image = Quiet(rt.AddImage(full));
            heart.broken = broken;
            hearts.Add(heart);
        }
        ui.heartDisplay = [.. hearts];

        ui.backBtn = InGameArt.RoundIconButton(canvas, "BtnBack", Anchors.TopLeft, new(114, -120), ShellArt.Sky, InGameArt.Home());
        var play = canvas.AddChild("BtnPlay", Anchors.Bottom, new(0, 330), new(480, 160));
        ui.playBtn = play.AddButton("PLAY", sprite: UISprites.RoundedRect(80, 8), color: ShellArt.Mint, fontSize: 84);

        var tut = canvas.AddChild("TutorialPanel", Anchors.Bottom, new(0, 540), new(860, 120));
        Quiet(tut.AddImage(UISprites.RoundedRect(60, 6), ShellArt.Pink));
        Quiet(tut.AddChild("Text", Anchors.Stretch).AddText("Tap to stop it on its place!", 52));
        tut.GameObject.SetActive(false);
        ui.tutorialPanel = tut.GameObject;

        var warning = canvas.AddChild("CamWarning", Anchors.Center, new(0, -620), new(900, 110));
        Quiet(warning.AddImage(UISprites.RoundedRect(55, 6), ShellArt.Ink));
        // The field holds the text, but the object being hidden is its panel. ShowWarning toggles
        // the text's parent, so the text must stay a direct child of the panel.
        ui.camWarning = Quiet(warning.AddChild("Text", Anchors.Stretch).AddText("No camera: allow one to play selfie", 44));
        warning.GameObject.SetActive(false);

        var results = Canvas.Create("FacePuzzleResults", InGameBarBuilder.ResultCanvasOrder).RectTransform;
        ui.uiWin = WinScreenBuilder.Build(results);
        ui.uiLose = LosePanelBuilder.BuildNormal(results);
        ui.modeSelect = ModeSelect(results);
        ui.faceSelectUI = FaceChooser(results);
        return cam;
    }

    private static FacePuzzleCamInput CameraPreview(RectTransform canvas)
    {
        // World height is turned into canvas units at 1920 / 28, about 68.6 per unit, so 0.6
        // becomes roughly 41 and the preview sits over the face. The ratio has to be revisited if
        // the level camera's size changes.
        var box = canvas.AddChild("CamBox", Anchors.Center, new(0, FacePuzzleScene.FaceAt.Y * 1920f / 28f), new(600, 640));
        var input = box.GameObject.AddComponent<FacePuzzleCamInput>();
        input.displayBox = box;
        box.GameObject.AddComponent<RectMask2D>();
        var image = box.AddChild("ImgCam", Anchors.Center, Vector2.Zero, new(600, 640)).GameObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        // Switched separately from the box below, so showing the preview takes both objects being
        // active.
        image.GameObject.SetActive(false);
        input.imgCam = image;
        box.GameObject.SetActive(false);
        return input;
    }

    private static FacePuzzleModeSelect ModeSelect(RectTransform parent)
    {
        var root = parent.AddChild("FacePuzzleModeSelect", Anchors.Stretch);
        Quiet(root.AddImage(UISprites.RoundedRect(0, 0), new Color(0.1f, 0.05f, 0.25f, 0.6f)));
        var panel = root.AddChild("Panel", Anchors.Center, new(0, -60), new(900, 1000));
        Quiet(panel.AddImage(UISprites.RoundedRect(70, 10), Color.White));
        panel.GameObject.AddComponent<UITweenAnimation>();
        Quiet(panel.AddChild("Title", Anchors.Top, new(0, -110), new(800, 110)).AddText("FACE PUZZLE", 88, ShellArt.Ink));
        var select = root.GameObject.AddComponent<FacePuzzleModeSelect>();
        // The field names do not match the labels: easyBtn is the classic mode's button and
        // normalBtn the selfie mode's.
        select.easyBtn = ModeButton(panel, "BtnClassic", "CLASSIC", new(0, 60), ShellArt.Sky);
        select.normalBtn = ModeButton(panel, "BtnSelfie", "SELFIE", new(0, -230), ShellArt.Pink);
        root.GameObject.SetActive(false);
        return select;
    }

    private static Button ModeButton(RectTransform panel, string name, string label, Vector2 at, Color color)
    {
        // With centres at 60 and -230 the two buttons are 290 apart, so a height of 220 leaves a
        // gap of 70 between them.
        var rt = panel.AddChild(name, Anchors.Center, at, new(640, 220));
        return rt.AddButton(label, sprite: UISprites.RoundedRect(60, 8), color: color, fontSize: 90);
    }

    /// <summary>
    /// Builds empty slots only; FaceSelectUI.Open fills them with random faces and hides those it
    /// has no face for.
    /// </summary>
    private static FaceSelectUI FaceChooser(RectTransform parent)
    {
        var root = parent.AddChild("FaceSelectUI", Anchors.Stretch);
        Quiet(root.AddImage(UISprites.RoundedRect(0, 0), new Color(0.1f, 0.05f, 0.25f, 0.6f)));
        var panel = root.AddChild("Panel", Anchors.Center, new(0, -40), new(980, 900));
        Quiet(panel.AddImage(UISprites.RoundedRect(70, 10), Color.White));
        panel.GameObject.AddComponent<UITweenAnimation>();
        Quiet(panel.AddChild("Title", Anchors.Top, new(0, -100), new(900, 100)).AddText("PICK A FACE", 80, ShellArt.Ink));
        var chooser = root.GameObject.AddComponent<FaceSelectUI>();
        var slots = new FaceSelectElement[3];
        for (var i = 0; i < slots.Length; i++)
        {
            // The slots' centres fall at -300, 0 and 300, so a width of 270 leaves gaps of 30 and
            // the outer edges at 435 stay inside the panel's half width of 490.
            var rt = panel.AddChild("FaceSlot" + i, Anchors.Center, new((i - 1) * 300, 20), new(270, 300));
            var slot = rt.GameObject.AddComponent<FaceSelectElement>();
            // The whole slot is the button, which is why the picture and the badge on top of it
            // are made quiet: a tap on either has to reach it.
            slot.button = rt.AddButton("", sprite: UISprites.RoundedRect(40, 6), color: Color.FromHex("#F1EAFF"));
            slot.displayHold = rt;
            // No sprite yet; SetUp puts the offered face's portrait here.
            slot.picture = Quiet(rt.AddChild("Face", Anchors.Center, new(0, 0), new(240, 262)).AddImage());
            var badge = rt.AddChild("Video", Anchors.TopRight, new(-10, -10), new(70, 70));
            Quiet(badge.AddImage(InGameArt.VideoBadge()));
            slot.adsIcon = badge.GameObject;
            slots[i] = slot;
        }
        chooser.elements = slots;
        var keep = panel.AddChild("BtnKeep", Anchors.Bottom, new(0, 110), new(520, 130));
        // Bound to the chooser's Close, which destroys the offered faces and leaves the manager's
        // current face alone.
        chooser.backBtn = keep.AddButton("KEEP MINE", sprite: UISprites.RoundedRect(65, 8), color: ShellArt.Mint, fontSize: 60);
        root.GameObject.SetActive(false);
        return chooser;
    }

    /// <summary>
    /// Returns the same graphic with its own type, so a call can wrap the creation and still be
    /// assigned to a Text or Image field. Do not wrap a graphic that has to receive taps.
    /// </summary>
    private static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
