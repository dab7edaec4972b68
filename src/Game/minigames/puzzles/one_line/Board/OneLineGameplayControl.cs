using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Orvalen;

namespace OnelineGame;

/// <summary>
/// The board: it builds a level's cells from its text, lets the player draw one path from the
/// start through every open cell (steps, undo, cut back), shows hints three cells at a time, pulses
/// the hint button after 5 s without a touch, sizes the camera to the board and plays the win.
/// The play window switches it on (a new game) and off.
/// </summary>
public sealed partial class OneLineGameplayControl : Behaviour
{
    public const int PreloadedCells = 100;
    public const float IdleSecondsBeforePulse = 5f;

    private static readonly RuntimeLocal<OneLineGameplayControl> ins = new();

    public static OneLineGameplayControl? instance => ins.Value;

    public List<OneLineBlock> listBlocks = new();
    public List<OneLineBlock> listCurrentBlocks = new();
    public OneLineBlock? currentBlock;
    public List<OneLineBlock> hintList = new();
    public int hintCount;
    public int hintStep = 3;
    public bool isDraging;
    public GameObject? finger;
    public GameObject? blockPrefap;
    public Pexund.InputHandler? inputHandler;
    public List<GameElementColorType> listBlockColorType = new();
    public GameElementColorType currentBlockColorType = GameElementColorType.BEGINNER_COLOR;
    public float timeShowHints;
    public bool isPlayingHints;
    public bool isPauseHints;
    public int step;
    public bool isLevelEditor;
    public int boardW = 5;
    public int boardH = 5;
    public Collider2D[] hitResult = [];

    /// <summary>The area the board takes presses in, in screen points.</summary>
    public Rect boardArea = new(0, 260, 1080, 1300);

    private Camera? mainCamera;
    private Transform? holder;
    private bool created;
    private Action? showEndMarker;
    private readonly Random random = new();

    protected override void Awake()
    {
        mainCamera = OneLineCamera.Main;
        hitResult = new Collider2D[10];
        showEndMarker = ShowEndMarker;
        holder = new GameObject("BlockPool", Transform).Transform;
        if (blockPrefap != null) SimplePool.Preload(blockPrefap, PreloadedCells, holder);
        ins.Value = this;
        listBlockColorType.AddRange([
            GameElementColorType.BEGINNER_COLOR, GameElementColorType.MEDIUM_COLOR, GameElementColorType.EXPERT_COLOR, GameElementColorType.MASTER_COLOR,
            GameElementColorType.COLOR_1, GameElementColorType.COLOR_2, GameElementColorType.COLOR_3, GameElementColorType.COLOR_4]);
        if (inputHandler != null)
        {
            inputHandler.pointerDownAction = HandlePointerDown;
            inputHandler.dragAction = HandleDrag;
            inputHandler.pointerUpAction = HandlePointerUp;
        }
        created = true;
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    protected override void OnEnable()
    {
        if (!created) return;
        if (isLevelEditor)
        {
            CreateLevelEditorBoard(boardW, boardH);
            GameManager.gameState = GameState.PLAYING;
            TakeTouches(true);
        }
        else
        {
            StartNewGame();
        }
    }

    protected override void OnDisable()
    {
        HideFinger();
        ReturnCells();
        CancelInvoke();
        StopAllCoroutines();
    }

    public void StartNewGame()
    {
        AudioManager.instance?.SetupSound();
        // The last level's win emoji goes with it.
        Orvalen.GameManager.Instance?.uiController?.UIEmoji?.TweenDone();
        listCurrentBlocks.Clear();
        listBlockColorType.Shuffle();
        currentBlockColorType = listBlockColorType[0];
        HideFinger();
        hintList.Clear();
        hintCount = 0;
        isDraging = false;
        ReturnCells();

        var pack = GameManager.gameTypeConfig.listGames.Count > 0 ? GameManager.gameTypeConfig.listGames[0].PackOf(GameManager.currentPackType) : null;
        var number = GameManager.LevelToLoad(GameManager.currentLevel, pack?.LevelsCount ?? int.MaxValue, random);
        var level = LevelText.Read(GameManager.LoadLevel(GameManager.currentPackName, number), out _);
        if (level == null)
        {
            Invoke(static () => GW_GAME_PLAY.instance?.SelectPack(), 0.2f);
            return;
        }
        BuildCells(level.Columns, level.Rows);
        for (var i = 0; i < level.Path.Length; i++)
        {
            var cell = listBlocks[level.Path[i]];
            cell.isWall = false;
            hintList.Add(cell);
            if (i != 0) continue;
            cell.isFiled = true;
            currentBlock = cell;
            cell.startBlockDot?.SetActive(true);
            listCurrentBlocks.Add(cell);
        }
        CalcCamera(level.Columns, level.Rows);
        GW_GAME_PLAY.instance?.InitInfo();
        if (GameManager.currentLevel == 1 && GameManager.currentPackType == PackType.Beginner) ShowFinger();
        GameManager.gameState = GameState.PLAYING;
        TakeTouches(true);
    }

    /// <summary>Every open cell of a wide-open board, for making levels by hand.</summary>
    public void CreateLevelEditorBoard(int w, int h)
    {
        HideFinger();
        listCurrentBlocks.Clear();
        hintList.Clear();
        currentBlock = null;
        ReturnCells();
        BuildCells(w, h);
        foreach (var cell in listBlocks) cell.isWall = false;
        CalcCamera(w, h);
    }

    /// <summary>The camera's half-height: the rows on a tall board, else as many as the columns need across the screen, plus one.</summary>
    public static int CalcCamera(int columns, int rows, int screenWidth, int screenHeight) =>
        columns < rows ? rows : (columns * screenHeight / (2 * screenWidth)) + 1;

    public void CalcCamera(int columns, int rows)
    {
        var camera = mainCamera ?? OneLineCamera.Main;
        if (camera != null) camera.OrthographicSize = CalcCamera(columns, rows, Screen.Width, Screen.Height);
    }

    private void BuildCells(int columns, int rows)
    {
        if (blockPrefap == null) return;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var at = new Vector3((-columns / 2f) + 0.5f + c, (rows / 2f) - 0.5f - r, 0f);
                var obj = SimplePool.Spawn(blockPrefap, at, 0f);
                obj.Transform.SetParent(Transform, true);
                var cell = obj.GetComponent<OneLineBlock>()!;
                cell.id = c + (columns * r);
                obj.Name = CellName(r, c);
                listBlocks.Add(cell);
                cell.isWall = true;
                cell.isFiled = false;
                cell.nextBlock = null;
                cell.Reset();
            }
    }

    /// <summary>
    /// The board's touch area is on only while a level is played: once it is won the popup's buttons
    /// lie over the board and must get the touches.
    /// </summary>
    public void TakeTouches(bool on)
    {
        if (inputHandler != null) inputHandler.area = on ? boardArea : default;
    }

    /// <summary>The name a cell takes on the board, "block_" row "_" column.</summary>
    public static string CellName(int row, int column) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"block_{row}_{column}");

    private void ReturnCells()
    {
        foreach (var cell in listBlocks)
        {
            cell.nextBlock = null;
            SimplePool.Despawn(cell.GameObject);
        }
        listBlocks.Clear();
    }
}
