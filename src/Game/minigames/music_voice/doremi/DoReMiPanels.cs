/*
 * Builds three full-screen UI panels in code, each a dimmed backdrop with a white card. Every
 * public builder adds its root to the given canvas, attaches the component that runs the panel,
 * fills that component's fields with the buttons, images and badges it makes, and returns it with
 * the root inactive. Nothing is visible until DoReMiManager shows the chooser or offer, or
 * activates the tutorial. ModeButton and Offer build the repeated pieces.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

/// <summary>Lays out DoReMi's three panels: the mode chooser, the theme offer and the tap-and-hold lesson.</summary>
public static class DoReMiPanels
{
    public const string VoiceButton = "BtnVoice";
    public const string TapButton = "BtnTapTap";
    public const string KaraokeButton = "BtnKaraoke";
    public const string OfferClose = "BtnNoThanks";
    public const string TutorialClose = "BtnCloseTut";

    public static UIChooseModeDoReMi ModeChooser(RectTransform canvas)
    {
        var root = canvas.AddChild("UIChooseModeDoReMi", Anchors.Stretch);
        root.AddImage(color: new Color(0.1f, 0.06f, 0.25f, 0.55f));
        var card = root.AddChild("Card", Anchors.Center, new Vector2(0, -40), new Vector2(940, 1180));
        card.AddImage(UISprites.RoundedRect(70), Color.White);
        card.AddChild("Title", Anchors.Top, new Vector2(0, -50), new Vector2(880, 130)).AddText("DO RE MI", 104, ShellArt.Pink);
        card.AddChild("Subtitle", Anchors.Top, new Vector2(0, -175), new Vector2(880, 70)).AddText("How do you want to play?", 46, ShellArt.Ink);
        var chooser = root.GameObject.AddComponent<UIChooseModeDoReMi>();
        // The buttons are 200 high and placed 230 apart (-330, -560, -790), which leaves a gap of
        // 30. A fourth would belong at -1020 and would need a card taller than 1180.
        chooser.BtnVoice = ModeButton(card, VoiceButton, "SING", "Your voice moves the ball", -330, ShellArt.Pink);
        chooser.BtnTapTap = ModeButton(card, TapButton, "TAP & HOLD", "Tap to climb, hold a note", -560, ShellArt.Sky);
        chooser.BtnKaraoke = ModeButton(card, KaraokeButton, "KARAOKE", "Sing along to famous tunes", -790, ShellArt.Mint);
        // Hung on the karaoke button itself, so it moves with it; the positive offset from the top
        // right corner lets it stick out over the edge.
        var badge = chooser.BtnKaraoke.Rect().AddChild("Video", Anchors.TopRight, new Vector2(20, 20), new Vector2(150, 80));
        badge.AddImage(UISprites.RoundedRect(34), ShellArt.Gold);
        badge.AddChild("Label", Anchors.Stretch).AddText("VIDEO", 40, ShellArt.Ink);
        chooser.objVideo = badge.GameObject;
        var warning = card.AddChild("Warning", Anchors.Bottom, new Vector2(0, 40), new Vector2(880, 90));
        warning.AddText("Allow the microphone to sing", 44, Color.FromHex("#E0313F"));
        warning.GameObject.SetActive(false);
        chooser.objWarning = warning.GameObject;
        // Hidden only after all fields are wired; DoReMiManager opens it with Show and then Init
        // when no mode is chosen yet or the player goes back.
        root.GameObject.SetActive(false);
        return chooser;
    }

    private static Button ModeButton(RectTransform card, string name, string title, string line, float y, Color colour)
    {
        var rect = card.AddChild(name, Anchors.Top, new Vector2(0, y), new Vector2(800, 200));
        // The button's own label stays empty because the face carries two texts of different
        // sizes, added below as children.
        var button = rect.AddButton("", color: colour);
        rect.AddChild("Title", Anchors.Top, new Vector2(0, -25), new Vector2(760, 100)).AddText(title, 76);
        rect.AddChild("Line", Anchors.Bottom, new Vector2(0, 22), new Vector2(760, 60)).AddText(line, 38);
        return button;
    }

    /// <summary>
    /// The cast holds because these buttons are made on a RectTransform; a button on a plain
    /// transform would throw here.
    /// </summary>
    private static RectTransform Rect(this Button button) => (RectTransform)button.Transform;

    public static UIChooseSkinDoReMi ThemeOffer(RectTransform canvas, DoReMiContent content)
    {
        var root = canvas.AddChild("UIChooseSkinDoReMi", Anchors.Stretch);
        root.AddImage(color: new Color(0.1f, 0.06f, 0.25f, 0.55f));
        var card = root.AddChild("Card", Anchors.Center, new Vector2(0, 0), new Vector2(940, 900));
        card.AddImage(UISprites.RoundedRect(70), Color.White);
        card.AddChild("Title", Anchors.Top, new Vector2(0, -40), new Vector2(880, 110)).AddText("NEW LOOK?", 84, ShellArt.Ink);
        var offer = root.GameObject.AddComponent<UIChooseSkinDoReMi>();
        (offer.btnSkinOne, offer.imgSkinOne, offer.objVideo1) = Offer(card, "BtnSkinOne", -210);
        (offer.btnSkinTwo, offer.imgSkinTwo, offer.objVideo2) = Offer(card, "BtnSkinTwo", 210);
        offer.btnClose = card.AddChild(OfferClose, Anchors.Bottom, new Vector2(0, 60), new Vector2(520, 130)).AddButton("NO THANKS", color: ShellArt.Sky, fontSize: 56);
        // Sprites sit at the same index as their theme in content.Themes, so a theme number picks
        // its preview directly. Reordering the themes also shifts which one matches
        // SkinManager.Halloween and gets the special flag in ThemePreview.
        offer.spriteSkin = new Engine.Drawing.Sprite[content.Themes.Count];
        for (var i = 0; i < content.Themes.Count; i++)
            offer.spriteSkin[i] = UISprites.FromRecipe(DoReMiArt.ThemePreview(content.Themes[i], i == SkinManager.Halloween));
        root.GameObject.SetActive(false);
        return offer;
    }

    private static (Button, Image, GameObject) Offer(RectTransform card, string name, float x)
    {
        // Called with x at -210 and 210, so the centres are 420 apart and the 380 wide tiles leave
        // 40 between them. The preview image starts without a sprite, and the caller keeps it in
        // imgSkinOne or imgSkinTwo.
        var rect = card.AddChild(name, Anchors.Center, new Vector2(x, 20), new Vector2(380, 420));
        var button = rect.AddButton("", color: Color.FromHex("#F1EDFF"));
        var image = rect.AddChild("Preview", Anchors.Center, size: new Vector2(340, 340)).AddImage();
        var badge = rect.AddChild("Video", Anchors.TopRight, new Vector2(20, 20), new Vector2(150, 80));
        badge.AddImage(UISprites.RoundedRect(34), ShellArt.Pink);
        badge.AddChild("Label", Anchors.Stretch).AddText("VIDEO", 40);
        return (button, image, badge.GameObject);
    }

    public static TutDoreMi Tutorial(RectTransform canvas, DoReMiManager manager)
    {
        var root = canvas.AddChild("TutDoreMi", Anchors.Stretch);
        root.AddImage(color: new Color(0.1f, 0.06f, 0.25f, 0.7f));
        var card = root.AddChild("Card", Anchors.Center, new Vector2(0, 40), new Vector2(900, 1400));
        card.AddImage(UISprites.RoundedRect(70), Color.White);
        var tut = root.GameObject.AddComponent<TutDoreMi>();
        tut.txtTut = card.AddChild("Text", Anchors.Top, new Vector2(0, -50), new Vector2(860, 110)).AddText("TAP TO BRING UP", 64, ShellArt.Ink);
        var lane = card.AddChild("Lane", Anchors.Center, new Vector2(-120, 0), new Vector2(160, 1100));
        lane.AddImage(UISprites.RoundedRect(60), Color.FromHex("#EEE9FF"));
        // A child of the lane, so its position counts from the lane's centre. It starts at
        // TutDoreMi.RestY, taken from the tutorial class so that layout and animation share one
        // value. At 130 wide it leaves 15 on each side of the 160 lane.
        var ball = lane.AddChild("Ball", Anchors.Center, new Vector2(0, TutDoreMi.RestY), new Vector2(130, 130));
        ball.AddImage(UISprites.FromRecipe(RecipeLibrary.Ball(64, ShellArt.Pink)));
        tut.pointBall = ball;
        // Both finger pictures and the touch spot hang under this one object, so moving it through
        // doVibra moves them together.
        var fingers = card.AddChild("Fingers", Anchors.Center, new Vector2(200, -300), new Vector2(220, 280));
        tut.doVibra = fingers;
        var up = fingers.AddChild("FingerUp", Anchors.Center, size: new Vector2(160, 200));
        up.AddImage(UISprites.FromRecipe(DoReMiArt.Finger(false)));
        var down = fingers.AddChild("FingerDown", Anchors.Center, new Vector2(0, -30), new Vector2(160, 200));
        down.AddImage(UISprites.FromRecipe(DoReMiArt.Finger(true)));
        // The numbers run against the order of creation: objFinger1 is the lowered finger and
        // objFinger2 the raised one. Swapping them would show the wrong picture for each.
        tut.objFinger1 = down.GameObject;
        tut.objFinger2 = up.GameObject;
        var touch = fingers.AddChild("Touch", Anchors.Bottom, new Vector2(0, -40), new Vector2(140, 140));
        touch.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(70, new Color(1f, 0.35f, 0.5f, 0.35f))));
        touch.GameObject.SetActive(false);
        tut.fxTouch = touch.GameObject;
        // Stored on the manager and not on the tutorial, because the manager's Awake attaches the
        // click listener. This builder must therefore run before that Awake; otherwise the field
        // is still null there, the listener is skipped without an error and the button does
        // nothing. The returned tutorial must still be assigned to objTut by the caller.
        manager.btnCloseTut = card.AddChild(TutorialClose, Anchors.Bottom, new Vector2(0, 50), new Vector2(520, 130)).AddButton("GOT IT", color: ShellArt.Mint, fontSize: 60);
        root.GameObject.SetActive(false);
        return tut;
    }
}
