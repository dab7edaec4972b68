/*
 * Assembles the block puzzle's object tree and wires its components to each other. BuildBoard
 * makes the camera, backdrop and board, then the tray, then the play screen, which needs the
 * controller and the spawner to exist. References that point back to the play screen's objects are
 * filled in last. Build adds the lobby manager on top, so BuildBoard alone yields a wired board
 * without it. Board and tray are laid out in board units and scaled by BoardScale.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Orvalen;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle's level scene in code: its own camera over a night-blue field, the 8 x 8
/// board, the three-slot tray below it and the play screen over both (<see cref="BlockPuzzleHud"/>).
/// </summary>
public sealed class BlockPuzzleScene : SceneBuilder
{
    /// <summary>World units per board unit: the board's 483 units come to about 4.8 world units.</summary>
    public const float BoardScale = 0.01f;

    /// <summary>
    /// Half the visible height in world units, so the camera sees 10 units from top to bottom.
    /// </summary>
    public const float CameraSize = 5f;
    public static readonly Vector3 BoardCentre = new(0f, 0.55f, 0f);
    public static readonly Vector3 TrayCentre = new(0f, -3.05f, 0f);
    /// <summary>
    /// In board units: 165 x 0.01 puts the slots 1.65 world units apart.
    /// </summary>
    public const float SlotSpacing = 165f;

    public override void Build(Scene scene)
    {
        var root = BuildBoard().Root;
        new GameObject("LobbyManager", root.Transform).AddComponent<LobbyManager>();
    }

    /// <summary>The board, the tray, the play screen and their wiring, as the root object and the play screen's canvas.</summary>
    public static (GameObject Root, StackManager Stack) BuildBoard()
    {
        var assets = Runtime.Current.Assets;
        var root = new GameObject("BlockPuzzle");

        // The tag is what lets lookups through Camera.Main find this camera.
        var cameraObject = new GameObject("BlockPuzzleCamera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#1A1F52");
        camera.ClearFlags = CameraClearFlags.SolidColor;

        var background = new GameObject("Background", root.Transform).AddComponent<SpriteRenderer>();
        background.Sprite = BlockArt.Background();
        // The picture is 1140 units tall, so this scale makes it 10.5 world units high, 5% more
        // than the camera's 10, and no edge shows above or below.
        background.Transform.LocalScale = new Vector3(2f * CameraSize * 1.05f / 1140f);
        background.SortingOrder = -100;

        var theme = ShapeThemeData.Glossy();
        var controller = new GameObject("GameController", root.Transform).AddComponent<GameController>();
        var boardObject = new GameObject("Board", root.Transform);
        boardObject.Transform.LocalPosition = BoardCentre;
        boardObject.Transform.LocalScale = new Vector3(BoardScale);
        var boardPicture = new GameObject("BoardPicture", boardObject.Transform).AddComponent<SpriteRenderer>();
        // A pitch of 61 leaves 5 units between the 56-unit cells. Eight cells span 7 x 61 + 56 =
        // 483 units, or 4.83 in the world.
        boardPicture.Sprite = BlockArt.Board(8, 8, 61f);
        boardPicture.SortingOrder = 0;
        var content = new GameObject("BoardContent", boardObject.Transform);

        var generator = boardObject.AddComponent<GameBoardGenerator>();
        var progress = boardObject.AddComponent<GameProgressManager>();
        // Loaded before the play screen is wired, because dataTutorial is read from it further
        // down and the level bar and popup are given this progress object.
        progress.dataLevels = DataLevels.Load(assets);
        generator.BoardContent = content.Transform;
        generator.gameProgressManager = progress;
        generator.theme = theme;

        var spawner = BuildTray(root, theme);
        // Creates the GamePlay that the rest of the wiring needs, which is why the generator,
        // progress and spawner get their reference to it only at the end.
        var hud = BlockPuzzleHud.Build(camera, controller, spawner);
        var gamePlay = hud.GamePlay;
        gamePlay.boardGen = generator;
        gamePlay.spawner = spawner;
        gamePlay.theme = theme;
        gamePlay.playCamera = camera;
        gamePlay.progress = progress;
        gamePlay.dataTutorial = progress.dataLevels.dataTutorial;
        gamePlay.MaxAllowedRescuePerGame = 1;
        gamePlay.BombSprite = GemArt.Bomb();
        gamePlay.slotGemSFX = BlockPuzzleSounds.GemSlot();
        var canvas = (RectTransform)hud.Ui.Transform;
        hud.Ui.scoreManager = hud.ScoreManager;
        hud.Ui.targetLevel = LevelScreens.BuildBar(canvas, theme, progress);
        hud.Ui.txtLevel = hud.Ui.targetLevel.txtLevel!.GameObject;
        var stack = canvas.GameObject.GetComponent<StackManager>()!;
        // Registers a builder under the prefixed popup name; the popup itself is made when the
        // builder is called, not here.
        stack.templates[StackManager.TemplatePrefix + GameBoardGenerator.TargetPopupName] = parent => LevelScreens.BuildPopup(parent, theme, progress);
        stack.recueScreen = LevelScreens.BuildRescue(canvas, gamePlay);
        var sounds = new GameObject("BlockPuzzleAudio").AddComponent<AudioManager>();
        BlockPuzzleAudio.Wire(gamePlay, sounds);
        hud.ScoreManager.shakeTarget = boardObject.Transform;
        // The two corners span 1.9 units each way from the board's centre, which keeps them inside
        // its half width of about 2.4.
        hud.ScoreManager.posMin = BoardCentre + new Vector3(-1.9f, -1.9f, 0);
        hud.ScoreManager.posMax = BoardCentre + new Vector3(1.9f, 1.9f, 0);
        hud.ScoreManager.progress = progress;
        hud.Ui.progress = progress;

        // These objects refer to one another in a ring, so the links can be closed only once all
        // of them exist.
        spawner.gamePlay = gamePlay;
        generator.gamePlay = gamePlay;
        generator.spawner = spawner;
        generator.gamePlayUI = hud.Ui;
        progress.gamePlay = gamePlay;
        progress.spawner = spawner;
        controller.boardGenerator = generator;
        controller.gamePlay = gamePlay;
        controller.gamePlayUI = hud.Ui;
        controller.UIChooseMode = hud.Chooser;
        return (root, stack);
    }

    private static BlockShapeSpawner BuildTray(GameObject root, ShapeThemeData theme)
    {
        var tray = new GameObject("Tray", root.Transform);
        tray.Transform.LocalPosition = TrayCentre;
        tray.Transform.LocalScale = new Vector3(BoardScale);
        var spawner = tray.AddComponent<BlockShapeSpawner>();
        // A missing asset is replaced by an empty root element, so both Parse calls still receive
        // a document. The two lists come from the same text and differ only by name.
        var text = Runtime.Current.Assets.ReadText(ShapeBlockList.AssetKey) ?? "<ShapeLists />";
        spawner.shapeBlockList = ShapeBlockList.Parse(text, "shapeBlockList");
        spawner.shapeBlockList_Plus = ShapeBlockList.Parse(text, "shapeBlockList_Plus");
        spawner.shapeThemeData = theme;
        var slots = new Transform[3];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = new GameObject("ShapeContainer-" + i, tray.Transform) { Layer = GamePlay.TrayLayer };
            // Slots 0, 1 and 2 land at -165, 0 and 165. The collider is as wide as the spacing, so
            // neighbouring touch areas meet without a gap.
            slot.Transform.LocalPosition = new Vector3((i - 1) * SlotSpacing, 0, 0);
            slot.AddComponent<BoxCollider2D>().Size = new Vector2(SlotSpacing, 190f);
            slots[i] = slot.Transform;
            var mark = new GameObject("Mark-" + i, tray.Transform);
            // Offset to the slot's lower right: the marks land at x -110, 55 and 220.
            mark.Transform.LocalPosition = new Vector3(((i - 1) * SlotSpacing) + 55f, -62f, 0);
            var markPicture = mark.AddComponent<SpriteRenderer>();
            markPicture.Sprite = BlockArt.LockedMark();
            markPicture.SortingOrder = 30;
            mark.SetActive(false);
            // Added in slot order, so iconsX[i] belongs to ShapeContainers[i]; each mark starts
            // hidden.
            spawner.iconsX.Add(mark);
        }
        spawner.ShapeContainers = slots;
        return spawner;
    }
}
