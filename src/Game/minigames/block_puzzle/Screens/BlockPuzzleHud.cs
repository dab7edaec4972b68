/*
 * Builds the play interface in code as one tree under a canvas and joins its components by
 * assigning their fields. Build runs from top to bottom, and its helpers each make one section and
 * hand back the component or object that the rest needs. The order matters: GamePlay must exist
 * before the score and the boosters that refer to it, and the boosters before the popup that takes
 * them. Only three colours are held here, so each call to Build makes a new, separate screen.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Minigame.Zirto;
using Orvalen;
using Orvalen.UI;

namespace BlockPuzzle;

/// <summary>
/// Lays out the play screen over the board: the play area that takes the drags, back button,
/// score and best score with the combo meter, the two boosters, the combo badge, the "+N" label,
/// praise, the tutorial hand, the mode chooser and the result screens.
/// </summary>
public static class BlockPuzzleHud
{
    /// <summary>
    /// What Build hands back for the caller to connect to the rest of the game. The combo meter,
    /// help and result screens are reached through GamePlay and Ui.
    /// </summary>
    public sealed record Parts(GamePlay GamePlay, ScoreManager ScoreManager, GamePlayUI Ui, BBlastChoseMode Chooser);

    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color Panel = Color.FromHex("#2A3475");
    private static readonly Color Muted = Color.FromHex("#AEB7F0");

    public static Parts Build(Camera camera, GameController controller, BlockShapeSpawner spawner)
    {
        var canvas = Canvas.Create("BlockPuzzleCanvas", sortingOrder: 5).RectTransform;

        var area = canvas.AddChild("PlayArea", Anchors.Stretch);
        // A fully transparent image gives the area something for pointer input to hit while the
        // board behind it stays visible.
        area.AddImage(color: Color.Clear);
        var gamePlay = area.GameObject.AddComponent<GamePlay>();

        var ui = canvas.GameObject.AddComponent<GamePlayUI>();
        ui.btnBack = RoundButton(canvas, "BtnBack", Anchors.TopLeft, new Vector2(40, -60), BackArrow());
        var score = BuildScore(canvas, ui, gamePlay, camera);
        // The link runs both ways: BuildScore has already set the score's gamePlay, and this gives
        // GamePlay its score. AddScore reads the level goal and the landing position through that
        // link.
        gamePlay.scoreManager = score;
        gamePlay.gamePlayUI = ui;
        gamePlay.sliderCombo = BuildComboMeter(canvas);

        // The boosters sit at equal distances from the middle: centres 340 apart and buttons 150
        // wide leave a gap of 190. Each runs a GamePlay method passed as its action.
        ui.btnRotate = Booster(canvas, "BtnRotate", -170, RotateIcon(), GetmorePopup.TypeButton.Rotate, gamePlay.RotateShape);
        ui.btnGenerateShape = Booster(canvas, "BtnGenerateShape", 170, NewShapesIcon(), GetmorePopup.TypeButton.NewShape, gamePlay.GenerationNewShape);
        WalletScreens.BuildWallet(canvas);

        var stack = canvas.GameObject.AddComponent<StackManager>();
        stack.UICanvas = canvas;
        // Registers a function, not a finished window: the help tree is made only when the
        // function is called, under the parent given then. The key must keep this prefix and name,
        // as the window is registered under them.
        stack.templates[StackManager.TemplatePrefix + InGameHelp.WindowName] = parent => BuildHelpWindow(parent, camera, spawner);
        canvas.GameObject.AddComponent<CanvasScaleSetter>();
        var help = area.GameObject.AddComponent<InGameHelp>();
        help.gamePlay = gamePlay;
        gamePlay.inGameHelp = help;

        var chooser = BuildChooser(canvas);
        var win = WinScreenBuilder.Build(canvas);
        // Win and lose screens carry the same component type, and result alone tells them apart.
        win.GameObject.AddComponent<BlockResultScreen>().result = LevelResult.Win;
        ui.uiWin = win;
        var lose = LosePanelBuilder.BuildNormal(canvas);
        lose.GameObject.AddComponent<BlockResultScreen>().result = LevelResult.Lose;
        ui.uiLose = lose;
        ui.GetmorePopup = WalletScreens.BuildGetMore(canvas, ui.btnRotate, ui.btnGenerateShape, RotateIcon(), NewShapesIcon());
        return new Parts(gamePlay, score, ui, chooser);
    }

    /// <summary>
    /// Leaves progress, posMin, posMax and shakeTarget of the score unset. Until they are assigned,
    /// the score treats the mode as classic, clamps the "+N" position to X 0 and Y 0, and does not
    /// shake.
    /// </summary>
    private static ScoreManager BuildScore(RectTransform canvas, GamePlayUI ui, GamePlay gamePlay, Camera camera)
    {
        var holder = canvas.AddChild("Score", Anchors.Top, new Vector2(0, -40), new Vector2(700, 300));
        var score = holder.GameObject.AddComponent<ScoreManager>();
        score.gamePlay = gamePlay;
        var best = holder.AddChild("BestScore", Anchors.Top, new Vector2(0, -10), new Vector2(360, 72));
        best.AddImage(UISprites.RoundedRect(36, 0), Panel);
        best.AddChild("Crown", Anchors.Left, new Vector2(18, 2), new Vector2(60, 50)).AddImage(UISprites.FromRecipe(Crown()));
        score.txtBestScore = best.AddChild("Value", Anchors.Stretch, new Vector2(30, 0), new Vector2(-90, 0)).AddText("0", 50, Gold);
        ui.bestScore = best.GameObject;
        score.txtScore = holder.AddChild("ScoreValue", Anchors.Top, new Vector2(0, -90), new Vector2(700, 150)).AddText("0", 132, Color.White);
        score.txtScore2 = holder.AddChild("ScoreShadow", Anchors.Top, new Vector2(0, -98), new Vector2(700, 150)).AddText("0", 132, new Color(0, 0, 0.1f, 0.25f));
        // The shadow was added after the white score and would cover it; as first sibling it is
        // drawn behind. It sits 8 units lower, and ScoreManager writes the same text to both.
        score.txtScore2.RectTransform.SetAsFirstSibling();
        ui.scoreLevel = score.txtScore.GameObject;
        ui.scoreLevelLabel = score.txtScore2.GameObject;

        var effects = canvas.AddChild("Effects", Anchors.Stretch);
        var combo = effects.GameObject.AddComponent<FxCombo>();
        combo.targetCam = camera;
        // FxCombo computes positions in the space of this container, so the badge and the "+N"
        // label must both be its direct children, anchored at its centre, to land on the right
        // spot.
        combo.container = effects;
        var badge = effects.AddChild("ComboBadge", Anchors.Center, Vector2.Zero, new Vector2(450, 150));
        badge.AddImage(UISprites.FromRecipe(RecipeLibrary.Button(420, 110, Color.FromHex("#FF5DB8"))));
        badge.AddChild("Label", Anchors.Left, new Vector2(34, 8), new Vector2(250, 80)).AddText("COMBO", 58, Color.White);
        var count = badge.AddChild("Count", Anchors.Right, new Vector2(-30, 8), new Vector2(110, 110));
        count.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(50, Color.White)));
        combo.comboCountDisplay = count.AddChild("Value", Anchors.Stretch).AddText("2", 68, Color.FromHex("#FF5DB8"));
        combo.effectRect = badge;
        // Only the badge is hidden. FxCombo itself sits on the effects object, which stays active,
        // so it can still bring the badge back.
        badge.GameObject.SetActive(false);

        var plus = effects.AddChild("ScoreAnimator", Anchors.Center, Vector2.Zero, new Vector2(360, 120));
        score.txtAnimatedText = plus.AddText("+10", 84, Color.White);
        score.scoreAnimator = plus.GameObject;
        plus.GameObject.SetActive(false);

        var voice = effects.AddChild("Praise", Anchors.Center, new Vector2(0, 520), new Vector2(800, 200)).GameObject.AddComponent<FxVoice>();
        voice.random = gamePlay.random;
        // Words, colours and praise sounds are matched by index. Another word needs a colour at
        // the same place, and BlockPuzzleSounds.Praise must accept its index.
        string[] words = ["Good!", "Great!", "Excellent!", "Amazing!"];
        Color[] colors = [Color.FromHex("#36D17A"), Color.FromHex("#25C3F0"), Color.FromHex("#FFC93C"), Color.FromHex("#FF5DB8")];
        for (var i = 0; i < words.Length; i++)
        {
            var word = ((RectTransform)voice.Transform).AddChild("Praise-" + i, Anchors.Stretch);
            word.AddChild("Shadow", Anchors.Stretch, new Vector2(0, -8)).AddText(words[i], 120, new Color(0, 0, 0.15f, 0.45f));
            word.AddChild("Word", Anchors.Stretch).AddText(words[i], 120, colors[i]);
            voice.particles.Add(word.GameObject);
            voice.voiceAudios.Add(BlockPuzzleSounds.Praise(i));
        }
        score.fxVoice = voice;
        score.fxCombo = combo;

        var banner = effects.AddChild("NewBest", Anchors.Top, new Vector2(0, -420), new Vector2(560, 130));
        banner.AddImage(UISprites.FromRecipe(RecipeLibrary.Button(520, 100, Gold)));
        banner.AddChild("Label", Anchors.Stretch, new Vector2(0, 6)).AddText("NEW BEST!", 64, Color.FromHex("#3D2C8D"));
        banner.GameObject.SetActive(false);
        // The particle field is left unset, so Play skips the burst and shows the banner with its
        // sound.
        var high = effects.GameObject.AddComponent<FxHighScore>();
        high.banner = banner.GameObject;
        high.soundEffect = BlockPuzzleSounds.HighScore();
        score.fxHighScore = high;
        return score;
    }

    private static SliderCombo BuildComboMeter(RectTransform canvas)
    {
        var meter = canvas.AddChild("ComboMeter", Anchors.Top, new Vector2(0, -300), new Vector2(420, 34));
        meter.AddImage(UISprites.RoundedRect(17, 0), Panel);
        // The negative size insets the fill area by 4 on each side: 420 by 34 becomes 412 by 26.
        // The corner radii, 17 and 13, are half of each height, which keeps both ends round.
        var fillArea = meter.AddChild("FillArea", Anchors.Stretch, Vector2.Zero, new Vector2(-8, -8));
        var fill = fillArea.AddChild("Fill", Anchors.Stretch);
        fill.AddImage(UISprites.RoundedRect(13, 0), Color.FromHex("#FF5DB8"));
        var slider = meter.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The meter only displays: players cannot drag it, and SliderCombo moves it from code.
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);
        var combo = meter.GameObject.AddComponent<SliderCombo>();
        combo.sliderCombo = slider;
        // One icon for each level above 0. The 420 wide meter is split into steps of 140, giving
        // offsets of 116, 256 and 396. A fourth icon would make SliderCombo read past its four
        // level values.
        for (var i = 0; i < 3; i++)
        {
            var icon = meter.AddChild("Icon-" + i, Anchors.Left, new Vector2(((i + 1) * 140) - 24, 0), new Vector2(44, 44));
            icon.AddImage(UISprites.FromRecipe(new SpriteRecipe(44, 44).Fill(new StarShape(new Vector2(22, 22), 5, 21, 9, 0, 2), Gold)));
            icon.GameObject.SetActive(false);
            combo.iconActives.Add(icon.GameObject);
        }
        return combo;
    }

    /// <summary>
    /// Makes a booster button with two badges in the same corner, the count and the "+". Both are
    /// left active here and handed to IngameButton, so they overlap unless one is hidden.
    /// </summary>
    private static IngameButton Booster(RectTransform canvas, string name, float x, Sprite icon, GetmorePopup.TypeButton type, Action action)
    {
        var rt = canvas.AddChild(name, Anchors.Bottom, new Vector2(x, 70), new Vector2(150, 150));
        var button = rt.AddButton("", color: Color.FromHex("#4C5BD4"));
        rt.AddChild("Icon", Anchors.Center, Vector2.Zero, new Vector2(90, 90)).AddImage(icon);
        var booster = rt.GameObject.AddComponent<IngameButton>();
        booster.type = type;
        booster.button = button;
        booster.@event = action;
        var count = rt.AddChild("Count", Anchors.TopRight, new Vector2(12, 12), new Vector2(60, 60));
        count.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(30, Color.FromHex("#FF4D5E"))));
        booster.txtCount = count.AddChild("Value", Anchors.Stretch).AddText("1", 38, Color.White);
        booster.iconCount = count.GameObject;
        var more = rt.AddChild("More", Anchors.TopRight, new Vector2(12, 12), new Vector2(60, 60));
        more.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(30, Color.FromHex("#36D17A"))));
        more.AddChild("Play", Anchors.Stretch).AddText("+", 48, Color.White);
        booster.iconMore = more.GameObject;
        return booster;
    }

    private static Button RoundButton(RectTransform canvas, string name, Anchors anchors, Vector2 position, Sprite icon)
    {
        var rt = canvas.AddChild(name, anchors, position, new Vector2(120, 120));
        var button = rt.AddButton("", color: Color.FromHex("#4C5BD4"));
        rt.AddChild("Icon", Anchors.Center, Vector2.Zero, new Vector2(70, 70)).AddImage(icon);
        return button;
    }

    private static GameObject BuildHelpWindow(RectTransform canvas, Camera camera, BlockShapeSpawner spawner)
    {
        var window = canvas.AddChild(InGameHelp.WindowName, Anchors.Stretch);
        window.AddChild("Tip", Anchors.Top, new Vector2(0, -1385), new Vector2(1000, 90)).AddText("Drag the block to fill the line!", 56, Color.White);
        var hand = window.AddChild("Hand", Anchors.Center, Vector2.Zero, new Vector2(150, 200), new Vector2(0.35f, 0.9f));
        var graphic = hand.AddImage(UISprites.FromRecipe(BlockArt.Hand()));
        graphic.RaycastTarget = false;
        // Turns off input for the whole window, tip and hand alike, so that the player can drag
        // the block underneath while the help is showing.
        foreach (var g in window.GameObject.GetComponentsInChildren<Graphic>()) g.RaycastTarget = false;
        var helper = window.GameObject.AddComponent<HelpClassic>();
        helper.handImage = hand;
        helper.handGraphic = graphic;
        helper.worldCamera = camera;
        // Needs a spawner that already has at least one container when the window is built, as
        // index 0 is read without a check.
        helper.firstSlot = spawner.ShapeContainers[0];
        // Looks the board cell up by name when the window is built. The cell must exist by then
        // and keep this name, otherwise target is null.
        helper.target = GameObject.Find("Block-3-3")?.Transform;
        return window.GameObject;
    }

    private static BBlastChoseMode BuildChooser(RectTransform canvas)
    {
        var root = canvas.AddChild("BBlastChoseMode", Anchors.Stretch);
        root.AddImage(color: new Color(0.04f, 0.05f, 0.2f, 0.8f));
        var card = root.AddChild("Card", Anchors.Center, new Vector2(0, 40), new Vector2(860, 1100));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var title = card.AddChild("Ribbon", Anchors.Top, new Vector2(0, 70), new Vector2(740, 170));
        title.AddImage(UISprites.RoundedRect(60), Color.FromHex("#3C7BFF"));
        title.AddChild("Title", Anchors.Stretch).AddText("BLOCK PUZZLE", 84);
        var picture = card.AddChild("Picture", Anchors.Top, new Vector2(0, -160), new Vector2(300, 300));
        picture.AddImage(UISprites.FromRecipe(BlockArt.LobbyIcon()));
        var chooser = root.GameObject.AddComponent<BBlastChoseMode>();
        chooser.normalBtn = card.AddChild("NormalBtn", Anchors.Top, new Vector2(0, -540), new Vector2(620, 150))
            .AddButton("CLASSIC", color: Color.FromHex("#2ECC8F"), fontSize: 68);
        chooser.challengeBtn = card.AddChild("ChallengeBtn", Anchors.Top, new Vector2(0, -710), new Vector2(620, 150))
            .AddButton("LEVELS", color: Color.FromHex("#FF9A1F"), fontSize: 68);
        var back = card.AddChild("ReturnBtn", Anchors.Bottom, new Vector2(0, 60), new Vector2(420, 100));
        chooser.returnBtn = back.AddButton("HOME", color: Color.Clear, fontSize: 50);
        // The button has no visible background, so its label takes a grey that can be read on the
        // white card. The lookup relies on AddButton having created a Text child.
        back.GetComponentInChildren<Text>()!.Color = Color.FromHex("#8A84A8");
        // Starts hidden; the caller gets the chooser through Parts and decides when to open it.
        root.GameObject.SetActive(false);
        return chooser;
    }

    private static SpriteRecipe Crown()
    {
        var r = new SpriteRecipe(60, 50);
        // The outline rises from a base at y 8 to three tips at 42, 46 and 42. The darker band is
        // filled second so that it covers the lower edge.
        r.Fill(new PolygonShape([new(4, 8), new(56, 8), new(58, 42), new(43, 26), new(30, 46), new(17, 26), new(2, 42)], 2), Gold);
        r.Fill(new RoundedRectShape(new Rect(4, 2, 52, 10), 3), RecipeLibrary.Shade(Gold, 0.8f));
        return r;
    }

    /// <summary>
    /// Three strokes meet at (18, 35): the shaft runs right to x 56, and the two arms go 18 across
    /// and 18 up or down, which makes them slant at 45 degrees.
    /// </summary>
    private static Sprite BackArrow() => UISprites.FromRecipe(new SpriteRecipe(70, 70)
        .Fill(new CapsuleShape(new Vector2(18, 35), new Vector2(56, 35), 6), Color.White)
        .Fill(new CapsuleShape(new Vector2(18, 35), new Vector2(36, 53), 6), Color.White)
        .Fill(new CapsuleShape(new Vector2(18, 35), new Vector2(36, 17), 6), Color.White));

    /// <summary>
    /// An open arc with a triangle as its arrowhead. The two are placed separately, so changing the
    /// arc means moving the triangle's points as well.
    /// </summary>
    private static Sprite RotateIcon() => UISprites.FromRecipe(new SpriteRecipe(90, 90)
        .Fill(new ArcShape(new Vector2(45, 45), 30, 10, 40, 280), Color.White)
        .Fill(new PolygonShape([new(62, 78), new(80, 58), new(56, 52)]), Color.White));

    private static Sprite NewShapesIcon()
    {
        var r = new SpriteRecipe(90, 90);
        // The second block is drawn over the first where they overlap. BlockArt.Colors needs at
        // least seven entries, since index 6 is read.
        r.Figure(BlockArt.BlockRecipe(BlockArt.Colors[3]), new Vector2(4, 34));
        r.Figure(BlockArt.BlockRecipe(BlockArt.Colors[6]), new Vector2(30, 4));
        return UISprites.FromRecipe(r);
    }
}
