/*
 * Builds the stage object by object and wires the parts into AnimalSoundStageControl, which holds
 * them once Build returns. Walls and finish are children of the road, so moving the road brings
 * them all to the runner, whose root stays at the origin. Pictures and numbers for walls and
 * runner are screen elements, each tied to a world pose by a WorldPin that needs the camera, so
 * the camera is made first. The private methods each build one part and return the component or
 * pose that the stage must keep. Names, tags and sizes set here have to agree with the code that
 * looks them up.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.ThreeD;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

namespace Minigame.Zirto;

/// <summary>
/// The stage as code: a sky, a road with seven walls and a finish arch, the runner ball and its
/// camera, and the screen with the gauge, the start prompt, the theme selector and the win screen.
/// </summary>
public sealed class AnimalSoundScene : SceneBuilder
{
    public const int WallObjects = 7;
    public const string StartButtonName = "StartButton";
    public const string WallPinName = "WallPin";
    public const string GaugeEntryName = "GaugeEntry";

    private static readonly Color[] wallColours =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#4DA6FF"), Color.FromHex("#FFC93C"), Color.FromHex("#2ECC8F"),
        Color.FromHex("#A37CF0"), Color.FromHex("#FF8A3D"), Color.FromHex("#36C5F0"),
    ];

    public override void Build(Scene scene)
    {
        var content = AnimalSoundContent.Current;
        var root = new GameObject("AnimalSoundStage");
        root.AddComponent<LobbyManager>();
        var stage = root.AddComponent<AnimalSoundStageControl>();
        // The stage's table refers to the same answer lists as the content, while the levels go
        // into a new collection of their own.
        foreach (var (mode, list) in content.Themes) stage.soundData[mode] = list;
        stage.levels = [.. content.Levels];
        stage.micInput = root.AddComponent<MicrophoneInput>();

        var (camera, follow) = Camera();
        stage.sceneCamera = camera;
        var road = Road(out var roadPose);
        var canvas = Canvas.Create("AnimalSoundUI", 5).RectTransform;
        // Pins is the first child of the canvas, so the gauge, prompt and win screen that Screen
        // adds later come after it in the child order.
        var pins = canvas.AddChild("Pins", Anchors.Stretch);

        var walls = new AnimalSoundWall[WallObjects];
        // Runs from the farthest wall, index 6, to the nearest, so that nearer pins are later
        // children than farther ones. The runner's pin is added after them all. The array itself
        // still has the nearest wall at index 0.
        for (var i = WallObjects - 1; i >= 0; i--) walls[i] = Wall(i, roadPose, pins, camera);
        stage.walls = walls;
        stage.boxFinish = Finish(roadPose);

        var player = Runner(pins, camera, follow);
        // Runner does not know the road, so it is set here; the player cannot move or bounce
        // without it.
        player.road = road;
        stage.player = player;

        stage.uiControl = Screen(canvas, stage);
        stage.uiControl.objBtnCamera = LevelCameraButton.Build(canvas).GameObject;
    }

    private static (Camera3D, CameraFollow) Camera()
    {
        var go = new GameObject("StageCamera");
        var pose = go.AddComponent<Transform3D>();
        // The camera starts 10 units behind the runner, the same figure as the follow distance and
        // as the reference depth of the pins.
        pose.LocalPosition = new Vector3(0f, 5.2f, -10f);
        var camera = go.AddComponent<Camera3D>();
        camera.FieldOfView = 58f;
        camera.FogStart = 45f;
        camera.FogEnd = 110f;
        var follow = go.AddComponent<CameraFollow>();
        follow.distance = 10f;
        follow.lookAhead = new Vector3(0f, -3.2f, 10f);
        return (camera, follow);
    }

    private static AnimalSoundRoad Road(out Transform3D pose)
    {
        var go = new GameObject("Road");
        pose = go.AddComponent<Transform3D>();
        var road = go.AddComponent<AnimalSoundRoad>();
        // Positions are the middle of each box. A length of 260 around z 90 runs from -40 to 220.
        // The track's top lies at -0.2 + 0.2 = 0, the ground height for walls and runner, and the
        // grass ends 0.2 lower, so the two surfaces do not coincide.
        Box(go, "Grass", new Vector3(0f, -0.45f, 90f), new Vector3(90f, 0.5f, 260f), Color.FromHex("#7FD46A"));
        Box(go, "Track", new Vector3(0f, -0.2f, 90f), new Vector3(7f, 0.4f, 260f), Color.FromHex("#F4D9B0"));
        // Dashes stand 6 units apart, which at the road speed of 6 means one passes each second.
        // Their middle is at 0.01 and they are 0.02 thick, so they rest on the track's surface.
        for (var i = 0; i < 44; i++)
            Box(go, "Dash" + i.ToString(CultureInfo.InvariantCulture), new Vector3(0f, 0.01f, (i * 6f) - 10f), new Vector3(0.35f, 0.02f, 2.6f), Color.White);
        // With the middle at 3.7 and a width of 0.4, a kerb starts at 3.5, exactly where the
        // 7-unit track ends.
        Box(go, "KerbLeft", new Vector3(-3.7f, 0f, 90f), new Vector3(0.4f, 0.5f, 260f), Color.FromHex("#FF6B6B")).Texture = "checker";
        Box(go, "KerbRight", new Vector3(3.7f, 0f, 90f), new Vector3(0.4f, 0.5f, 260f), Color.FromHex("#FF6B6B")).Texture = "checker";
        // Trees alternate sides, one every 6 units, at one of three distances from the middle.
        // Tree 4 goes left: x = -(6.5 + 1) = -7.5 and z = 24 - 6 = 18.
        for (var i = 0; i < 22; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = (i * 6f) - 6f;
            var tree = new GameObject("Tree" + i.ToString(CultureInfo.InvariantCulture), go.Transform).AddComponent<Transform3D>();
            tree.LocalPosition = new Vector3(side * (6.5f + (i % 3)), 0f, z);
            Shape(tree.GameObject, "Trunk", Shape3D.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.5f), Color.FromHex("#9B6B43"));
            Shape(tree.GameObject, "Crown", Shape3D.Sphere, new Vector3(0f, 2.3f, 0f), new Vector3(2.2f), i % 3 == 0 ? Color.FromHex("#3FB35A") : Color.FromHex("#56C96A"));
        }
        return road;
    }

    private static AnimalSoundWall Wall(int index, Transform3D road, RectTransform pins, Camera3D camera)
    {
        var go = new GameObject("Wall" + index.ToString(CultureInfo.InvariantCulture), road.Transform);
        var pose = go.AddComponent<Transform3D>();
        // The place is local to the road, so it is the distance to the runner only while the road
        // is at its starting position.
        pose.LocalPosition = new Vector3(0f, 0f, AnimalSoundStageControl.FirstWallZ + (AnimalSoundStageControl.WallSpacing * index));
        var wall = go.AddComponent<AnimalSoundWall>();
        // What is drawn hangs under Body, apart from the trigger, so the collapse can move or
        // scale the wall without disturbing the collider.
        var body = new GameObject("Body", go.Transform).AddComponent<Transform3D>();
        wall.collapseTween = body;
        var face = wallColours[index % wallColours.Length];
        // The two walls fill the same box, so one has to be hidden while the other shows. The
        // picture wall is the face colour taken 45 percent towards white.
        wall.spriteWall = Box(body.GameObject, "SpriteWall", new Vector3(0f, 1.9f, 0f), new Vector3(6.6f, 3.8f, 0.5f), Color.Lerp(face, Color.White, 0.45f)).GameObject;
        wall.colorWall = Box(body.GameObject, "ColorWall", new Vector3(0f, 1.9f, 0f), new Vector3(6.6f, 3.8f, 0.5f), face).GameObject;
        Box(body.GameObject, "Cap", new Vector3(0f, 3.9f, 0f), new Vector3(6.9f, 0.3f, 0.7f), RecipeShade(face));

        var target = new GameObject("Target", go.Transform);
        target.AddComponent<Transform3D>();
        target.Tag = AnimalSoundWall.WallTag;
        var trigger = target.AddComponent<BoxCollider3D>();
        trigger.IsTrigger = true;
        // Reaches from the ground to a height of 4 and half a unit to the front. With the runner's
        // collider of radius 0.6, contact begins when the wall's middle is about 1.1 units away.
        trigger.Size = new Vector3(6.6f, 4f, 1f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        wall.targetCollider = trigger;

        var pin = pins.AddChild(AnimalSoundScene.WallPinName + index.ToString(CultureInfo.InvariantCulture), Anchors.BottomLeft, size: new Vector2(560, 330), pivot: new Vector2(0.5f, 0.5f));
        var worldPin = pin.GameObject.AddComponent<WorldPin>();
        worldPin.anchor = pose;
        worldPin.view = camera;
        // Half the wall's height of 3.8 centres the pin on it, and -0.3 puts it just in front of
        // the face, which lies at -0.25.
        worldPin.offset = new Vector3(0f, 1.9f, -0.3f);
        worldPin.referenceDepth = 10f;
        wall.pin = worldPin;
        pin.AddImage(UISprites.RoundedRect(60), Color.White);
        wall.spriteDisplay = pin.AddChild("Picture", Anchors.Center, new Vector2(0, 30), new Vector2(250, 250)).AddImage();
        wall.panelImage = pin.AddChild("PanelImage", Anchors.Center, new Vector2(0, 40), new Vector2(220, 220)).AddImage();
        wall.panelTextDisplay = pin.AddChild("PanelText", Anchors.Bottom, new Vector2(0, 16), new Vector2(540, 96)).AddText("", 76, Color.White);
        wall.wallTextDisplay = pin.AddChild("WallText", Anchors.Bottom, new Vector2(0, 6), new Vector2(540, 70)).AddText("", 56, ShellArt.Ink);
        wall.numberPanels = new GameObject[10];
        // The array position equals the number shown, so an answer's index can pick its panel
        // directly. Panel 0 carries a question mark instead of a digit.
        for (var n = 0; n < 10; n++)
        {
            var panel = pin.AddChild("Number" + n.ToString(CultureInfo.InvariantCulture), Anchors.Center, new Vector2(0, 50), new Vector2(200, 200));
            panel.AddImage(UISprites.RoundedRect(50), Color.White);
            panel.AddChild("Digit", Anchors.Stretch).AddText(n == 0 ? "?" : n.ToString(CultureInfo.InvariantCulture), 160, face);
            panel.GameObject.SetActive(false);
            wall.numberPanels[n] = panel.GameObject;
        }
        // Walls start switched off, so setting up a level has to activate the ones it uses.
        go.SetActive(false);
        return wall;
    }

    /// <summary>
    /// Darkens to three quarters, so 0.8 becomes 0.6, and makes the result opaque whatever alpha
    /// came in.
    /// </summary>
    private static Color RecipeShade(Color c) => new(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, 1f);

    private static Transform3D Finish(Transform3D road)
    {
        var go = new GameObject("Finish", road.Transform);
        var pose = go.AddComponent<Transform3D>();
        // A starting place only as far as the stage is concerned: the pose is returned and kept as
        // boxFinish, which lets the stage move the arch.
        pose.LocalPosition = new Vector3(0f, 0f, 80f);
        var line = Box(go, "Line", new Vector3(0f, 0.02f, 0f), new Vector3(7f, 0.06f, 2f), Color.White);
        line.Texture = "checker";
        line.TextureColor = Color.FromHex("#2B2140");
        line.Tiling = new Vector2(7f, 2f);
        Shape(go, "PostLeft", Shape3D.Cylinder, new Vector3(-3.8f, 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f), Color.FromHex("#FFC93C"));
        Shape(go, "PostRight", Shape3D.Cylinder, new Vector3(3.8f, 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f), Color.FromHex("#FFC93C"));
        var banner = Box(go, "Banner", new Vector3(0f, 5f, 0f), new Vector3(8.2f, 1.1f, 0.3f), Color.White);
        banner.Texture = "checker";
        banner.TextureColor = Color.FromHex("#FF5A7A");
        banner.Tiling = new Vector2(8f, 1f);
        var trigger = new GameObject("FinishTrigger", go.Transform);
        trigger.AddComponent<Transform3D>();
        // Must match the text that the player's trigger handler compares with, or the run never
        // ends.
        trigger.Tag = "Finish";
        var box = trigger.AddComponent<BoxCollider3D>();
        box.IsTrigger = true;
        // As wide as the gap between the posts and wider than the track, so the runner cannot pass
        // beside it.
        box.Size = new Vector3(8f, 4f, 1f);
        box.Center = new Vector3(0f, 2f, 0f);
        return pose;
    }

    private static AnimalSoundPlayer Runner(RectTransform pins, Camera3D camera, CameraFollow follow)
    {
        var go = new GameObject("Runner");
        var pose = go.AddComponent<Transform3D>();
        var player = go.AddComponent<AnimalSoundPlayer>();
        // The collider sits on the same object as the player component that handles triggers. It
        // reaches from 0.1 to 1.3 in height, well within the trigger boxes.
        var solid = go.AddComponent<SphereCollider3D>();
        solid.Radius = 0.6f;
        solid.Center = new Vector3(0f, 0.7f, 0f);
        // Rolling and the finishing hop act on this child. The root keeps still, so the ring, the
        // pin and the camera's target do not spin or jump with the ball.
        var ball = new GameObject("Ball", go.Transform).AddComponent<Transform3D>();
        ball.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var skin = Shape(ball.GameObject, "Skin", Shape3D.Sphere, Vector3.Zero, new Vector3(1.3f), Color.White);
        skin.Texture = "checker";
        skin.TextureColor = Color.FromHex("#FF5A7A");
        skin.Tiling = new Vector2(4f, 2f);
        skin.IgnoreFog = true;
        player.body = ball;
        player.colorRing = Shape(go, "ColorRing", Shape3D.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(2.4f, 0.08f, 2.4f), Color.White);
        player.colorRing.IgnoreFog = true;
        follow.target = pose;
        player.cameraFollow = follow;

        var pin = pins.AddChild("RunnerPin", Anchors.BottomLeft, size: new Vector2(200, 200), pivot: new Vector2(0.5f, 0.5f));
        var worldPin = pin.GameObject.AddComponent<WorldPin>();
        worldPin.anchor = pose;
        worldPin.view = camera;
        worldPin.offset = new Vector3(0f, 2.2f, 0f);
        worldPin.referenceDepth = 10f;
        var wheel = pin.AddChild("Wheel", Anchors.Center, size: new Vector2(190, 190));
        wheel.AddImage(UISprites.FromRecipe(Engine.Drawing.Recipes.RecipeLibrary.Disc(96, Color.FromHex("#FFC93C"))));
        wheel.AddChild("Inner", Anchors.Center, size: new Vector2(150, 150)).AddImage(UISprites.FromRecipe(Engine.Drawing.Recipes.RecipeLibrary.Disc(75, Color.White)));
        player.wheel = wheel.GameObject;
        player.centerImageDisplay = pin.AddChild("CenterImage", Anchors.Center, size: new Vector2(120, 120)).AddImage();
        player.spriteDisplay = pin.AddChild("Picture", Anchors.Center, size: new Vector2(170, 170)).AddImage();
        // Shown by SwitchDefault for picture themes, as panel 0 is for number themes.
        player.defaultSprite = UISprites.FromRecipe(AnimalSoundArt.Picture("?"));
        player.numberPanels = new GameObject[10];
        for (var n = 0; n < 10; n++)
        {
            var panel = pin.AddChild("Number" + n.ToString(CultureInfo.InvariantCulture), Anchors.Center, size: new Vector2(130, 130));
            panel.AddImage(UISprites.RoundedRect(36), Color.White);
            panel.AddChild("Digit", Anchors.Stretch).AddText(n == 0 ? "?" : n.ToString(CultureInfo.InvariantCulture), 100, ShellArt.Ink);
            panel.GameObject.SetActive(false);
            player.numberPanels[n] = panel.GameObject;
        }
        // Comes last because ResetDisplay skips displays that are not yet assigned. It leaves the
        // runner without ring, wheel or picture until one of the switch methods is called.
        player.ResetDisplay();
        return player;
    }

    private static AnimalSoundUIControl Screen(RectTransform canvas, AnimalSoundStageControl stage)
    {
        var ui = canvas.GameObject.AddComponent<AnimalSoundUIControl>();
        var level = canvas.AddChild("Level", Anchors.Top, new Vector2(0, -70), new Vector2(460, 110));
        level.AddImage(UISprites.RoundedRect(55), new Color(0.24f, 0.17f, 0.55f, 0.85f));
        ui.levelDisplay = level.AddChild("Text", Anchors.Stretch).AddText("LEVEL 1", 64);
        ui.backBtn = canvas.AddChild("BackButton", Anchors.TopLeft, new Vector2(40, -60), new Vector2(140, 120)).AddButton("<", color: ShellArt.Ink, fontSize: 80);

        ui.soundGauge = Gauge(canvas);

        var start = canvas.AddChild(StartButtonName, Anchors.Bottom, new Vector2(0, 230), new Vector2(860, 330));
        ui.startBtn = start.AddButton("", color: new Color(1f, 1f, 1f, 0.94f));
        start.AddChild("Title", Anchors.Top, new Vector2(0, -30), new Vector2(820, 100)).AddText("TAP TO START", 80, ShellArt.Pink);
        start.AddChild("Hint", Anchors.Center, new Vector2(0, -10), new Vector2(820, 70)).AddText("Quiet voice picks the first picture, louder the next", 38, ShellArt.Ink);
        var keys = start.AddChild("Keys", Anchors.Bottom, new Vector2(0, 30), new Vector2(820, 70)).AddText("", 40, ShellArt.Sky);
        var line = start.GameObject.AddComponent<VoiceKeysLine>();
        line.text = keys;
        line.keys = "No microphone: hold 1 (quiet) to 5 (loud)";

        var warning = canvas.AddChild("MicWarning", Anchors.Center, new Vector2(0, -200), new Vector2(900, 160));
        warning.AddImage(UISprites.RoundedRect(40), new Color(0.9f, 0.2f, 0.3f, 0.92f));
        warning.AddChild("Text", Anchors.Stretch).AddText("Allow the microphone to play with your voice", 44);
        // Built hidden; the control keeps the object so that it can be shown when needed.
        warning.GameObject.SetActive(false);
        ui.warningMessage = warning.GameObject;

        // The selector and the win screen are added after the gauge and the prompt, which places
        // them later in the canvas's child order.
        ui.themeSelect = AnimalSoundThemeSelectBuilder.Build(canvas);
        var win = WinScreenBuilder.Build(canvas);
        win.GameObject.AddComponent<WinScreenResult>().win = win;
        ui.uiWin = win;
        return ui;
    }

    private static AnimalSoundGauge Gauge(RectTransform canvas)
    {
        var panel = canvas.AddChild("Gauge", Anchors.Top, new Vector2(0, -200), new Vector2(1020, 290));
        panel.AddImage(UISprites.RoundedRect(50), new Color(1f, 1f, 1f, 0.92f));
        var gauge = panel.GameObject.AddComponent<AnimalSoundGauge>();
        var track = panel.AddChild("Track", Anchors.Bottom, new Vector2(0, 26), new Vector2(960, 44));
        track.AddImage(UISprites.RoundedRect(22), Color.FromHex("#E6E1F7"));
        // The fill stretches over the whole track and shows only its FillAmount share, growing
        // sideways, so a value of 0.5 reaches the middle.
        var fill = track.AddChild("Fill", Anchors.Stretch).AddImage(UISprites.RoundedRect(22), Color.FromHex("#FF5A7A"), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        gauge.displayBar = fill;
        // Uses the size the level check demands, so a level that passes has exactly one answer for
        // each entry.
        gauge.animalElements = new AnimalGaugeElement[AnimalSoundLevelCheck.GaugeSize];
        for (var i = 0; i < gauge.animalElements.Length; i++)
        {
            // Entry i sits where the bar's tip stands while it is picked (value i + 1).
            var x = (((i + 0.65f) / AnimalSoundLevelCheck.GaugeSize) - 0.5f) * 960f;
            // Entry 0 lands at (0.13 - 0.5) * 960 = -355.2 and entry 4 at (0.93 - 0.5) * 960 =
            // 412.8. The 960 is the track's width and must change with it. Entries are 192 apart
            // and 180 wide, which leaves a gap of 12.
            var cell = panel.AddChild(GaugeEntryName + i.ToString(CultureInfo.InvariantCulture), Anchors.Top, new Vector2(x, -20), new Vector2(180, 180));
            cell.AddImage(UISprites.RoundedRect(36), Color.FromHex("#F6F3FF"));
            var element = cell.GameObject.AddComponent<AnimalGaugeElement>();
            var holder = cell.AddChild("Holder", Anchors.Stretch);
            element.spriteHolder = holder.GameObject;
            element.spriteDisplay = holder.AddChild("Picture", Anchors.Center, size: new Vector2(160, 160)).AddImage();
            element.textDisplay = cell.AddChild("Text", Anchors.Stretch).AddText("", 44, ShellArt.Ink);
            gauge.animalElements[i] = element;
        }
        return gauge;
    }

    private static MeshRenderer3D Box(GameObject parent, string name, Vector3 position, Vector3 size, Color color) =>
        Shape(parent, name, Shape3D.Box, position, size, color);

    /// <summary>
    /// Position is relative to the parent and marks the middle of the shape, so something standing
    /// on the ground needs half its height as y, as with the trunk: 1.6 tall, placed at 0.8. The
    /// renderer is returned so that callers can add a texture or switch off fog.
    /// </summary>
    private static MeshRenderer3D Shape(GameObject parent, string name, Shape3D shape, Vector3 position, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent.Transform);
        var pose = go.AddComponent<Transform3D>();
        pose.LocalPosition = position;
        var r = go.AddComponent<MeshRenderer3D>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        return r;
    }
}
