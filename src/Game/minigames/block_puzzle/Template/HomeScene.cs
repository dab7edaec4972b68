/*
 * Builds the home scene in code: camera and service objects first, then a home canvas with a
 * window canvas above it. BuildHome comes before the windows because the MainScreen it returns
 * receives the mode chooser and settings popup, while the StackManager receives the pause and
 * result windows. The play window is only registered as a template at the end, so no board is made
 * until that template is instantiated.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace BlockPuzzle;

/// <summary>
/// The stand-alone game's home: the title, play (the mode choice), the levels, settings and the
/// coin counter, over a window layer that holds the play window and every template window.
/// </summary>
public sealed class HomeScene : SceneBuilder
{
    public const string Key = "HomeScene";

    public override SceneKind Kind => SceneKind.Permanent;

    /// <summary>Registers the stand-alone game's scenes: this home and the level map its levels button leads to.</summary>
    public static void Register(Runtime runtime)
    {
        // SceneFader refuses a name the registry does not hold, so this must run before a fade to
        // the home scene.
        runtime.Scenes.Registry.Register<HomeScene>(Key);
        LevelMapScene.Register(runtime);
    }

    public override void Build(Scene scene)
    {
        var cameraObject = new GameObject("HomeCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#1A1F52");
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // Other code reaches this object and the localisation manager below through their static
        // Instance, which each sets in Awake.
        new GameObject("GameInfo").AddComponent<GameInfo>();
        new GameObject("Localization").AddComponent<LocalizationManager>();
        var audio = new GameObject("BlockPuzzleAudio").AddComponent<AudioManager>();
        audio.clickSound = BlockPuzzleSounds.Click();
        audio.gameOverSound = BlockPuzzleSounds.GameOver();
        audio.gameWinSound = BlockPuzzleSounds.GameWin();
        audio.BGMusicMain = BlockPuzzleSounds.MusicMain();
        audio.BgGameplay = BlockPuzzleSounds.MusicGameplay();

        // Order 10 keeps the home under the windows at 20, and SceneFader's cover at 1000 goes
        // over both.
        var home = Canvas.Create("HomeCanvas", sortingOrder: 10).RectTransform;
        home.GameObject.AddComponent<CanvasScaleSetter>();
        var windows = Canvas.Create("WindowCanvas", sortingOrder: 20).RectTransform;
        windows.GameObject.AddComponent<CanvasScaleSetter>();
        // The wallet sits on the window canvas, not the home canvas, so it stays visible when the
        // play window hides the home. The play window removes the board's own counter in favour of
        // this one.
        WalletScreens.BuildWallet(windows);
        var stack = windows.GameObject.AddComponent<StackManager>();
        stack.UICanvas = windows;

        var main = BuildHome(home);
        // Windows are parented to the window canvas even when the home screen opens them, so they
        // draw above it and are not hidden with it.
        main.selectMode = BuildSelectMode(windows).GameObject;
        var theme = ShapeThemeData.Glossy();
        stack.pauseSceen = TemplateWindows.Paused(windows).GameObject;
        main.settingsPopup = TemplateWindows.Settings(windows).GameObject;
        stack.winScreen = TemplateWindows.Win(windows, theme).GameObject;
        stack.loseScreen = TemplateWindows.Lose(windows).GameObject;
        stack.gameOverScreen = TemplateWindows.GameOver(windows).GameObject;
        TemplateWindows.Quit(windows);
        TemplateWindows.Shop(windows);
        // The home canvas and its camera are what the play window switches off while it lives and
        // back on when destroyed. The window canvas must stay out of this list, because the play
        // window itself is made under it.
        GamePlayWindow.Register(stack, [home.GameObject, cameraObject]);
    }

    private static MainScreen BuildHome(RectTransform canvas)
    {
        canvas.AddChild("Background", Anchors.Stretch).AddImage(BlockArt.Background());
        // MainScreen sits on the canvas object itself, so it goes inactive together with the home
        // during play.
        var main = canvas.GameObject.AddComponent<MainScreen>();
        main.canvas = canvas;
        var logo = canvas.AddChild("Logo", Anchors.Top, new Vector2(0, -330), new Vector2(420, 420));
        logo.AddImage(UISprites.FromRecipe(BlockArt.LobbyIcon()));
        // The shadow is added before the title and 8 units lower, so it shows as a dark edge
        // beneath the gold letters.
        canvas.AddChild("TitleShadow", Anchors.Top, new Vector2(0, -798), new Vector2(1000, 180)).AddText("BLOCK PUZZLE", 130, new Color(0, 0, 0.1f, 0.35f));
        canvas.AddChild("Title", Anchors.Top, new Vector2(0, -790), new Vector2(1000, 180)).AddText("BLOCK PUZZLE", 130, TemplateArt.Gold);
        main.btnPlay = canvas.AddChild("BtnPlay", Anchors.Top, new Vector2(0, -1080), new Vector2(640, 180)).AddButton("PLAY", color: TemplateArt.Green, fontSize: 90);
        var levels = canvas.AddChild("BtnAdvance", Anchors.Top, new Vector2(0, -1290), new Vector2(640, 160));
        main.btnAdvance = levels.AddButton("LEVELS", color: TemplateArt.Orange, fontSize: 78);
        var dot = levels.AddChild("Notification", Anchors.TopRight, new Vector2(-10, -10), new Vector2(64, 64));
        dot.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(32, Color.FromHex("#FF4D5E"))));
        dot.AddChild("Mark", Anchors.Stretch).AddText("!", 46, Color.White);
        var advanture = levels.GameObject.AddComponent<ButtonAdvanture>();
        advanture.notificationIcon = dot.GameObject;
        // The levels button is driven by ButtonAdvanture, which also holds the notification dot;
        // both are wired here.
        main.btnAdvance.OnClick.AddListener(advanture.OnAction);
        var settings = canvas.AddChild("BtnSettings", Anchors.TopLeft, new Vector2(40, -60), new Vector2(120, 120), new Vector2(0, 1));
        main.btnSettings = settings.AddButton("", color: Color.FromHex("#4C5BD4"));
        settings.AddChild("Icon", Anchors.Center, Vector2.Zero, new Vector2(76, 76)).AddImage(UISprites.FromRecipe(Gear()));
        return main;
    }

    private static SelectMode BuildSelectMode(RectTransform canvas)
    {
        var (root, card) = TemplateArt.Window(canvas, "SelectMode", "CHOOSE MODE", TemplateArt.Blue, new Vector2(820, 760));
        var content = card.AddChild("Content", Anchors.Stretch);
        // Only the content and the close button are handed to SelectMode. The two mode buttons get
        // no reference here, so look for uses of their names before renaming them.
        var select = root.GameObject.AddComponent<SelectMode>();
        select.mainContent = content;
        TemplateArt.Button(content, "btn-classic", "CLASSIC", TemplateArt.Green, -250);
        TemplateArt.Button(content, "btn-advance", "LEVELS", TemplateArt.Orange, -430);
        var close = card.AddChild("BtnClose", Anchors.Bottom, new Vector2(0, 60), new Vector2(420, 100));
        select.btnClose = close.AddButton("CLOSE", color: Color.Clear, fontSize: 50);
        // AddButton creates the label, so this lookup has to follow it; the button's own fill is
        // clear and only the text shows.
        close.GetComponentInChildren<Text>(true)!.Color = TemplateArt.Muted;
        return select;
    }

    private static SpriteRecipe Gear()
    {
        var r = new SpriteRecipe(76, 76);
        r.Fill(new StarShape(new Vector2(38, 38), 8, 36, 28, 0, 2), Color.White);
        // The centre disc uses the settings button's own blue, so it reads as a hole in the gear;
        // change both colours together.
        r.Fill(new CircleShape(new Vector2(38, 38), 12), Color.FromHex("#4C5BD4"));
        return r;
    }
}
