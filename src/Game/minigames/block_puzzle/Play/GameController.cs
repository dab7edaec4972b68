using Engine.Storage;
using System.Collections;
using Engine;
using Orvalen;
using Orvalen.Utilities;

namespace BlockPuzzle;

/// <summary>
/// The entry of the block puzzle scene: takes over the camera and the frame rate, hands out the
/// daily free boosters, picks the mode (or shows the chooser) and has the board built.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string MaxLevelKey = "blockBlastMaxLevel";
    public const string LastDayKey = "BBlastLastDay";
    public const string RotateBoosterKey = "BBlastRotateBooster";
    public const string GenBoosterKey = "BBlastGenBooster";
    public const string BasicHelpKey = "isBasicHelpShown";

    private static readonly RuntimeLocal<GameController> instance = new();
    private static readonly RuntimeLocal<GameMode?> standAloneMode = new();
    private static readonly RuntimeLocal<int?> standAloneLevel = new();

    public int currentLevel = 1;
    public int maxLevel = 1;
    public int targetFrameRate = 300;
    public float screenAspect = 1.775f;

    /// <summary>The mode of the game in play; the scene starts in level mode, so both modes deal from the larger shape list.</summary>
    public GameMode gameMode = GameMode.ADVANCE;
    public Minigame.Zirto.BBlastChoseMode? UIChooseMode;
    public GameBoardGenerator? boardGenerator;
    public GamePlay? gamePlay;
    public GamePlayUI? gamePlayUI;

    public static GameController? Instance => instance.Value;

    /// <summary>The mode the stand-alone home screen chose for the next board; the lobby's choice wins where there is a lobby.</summary>
    public static GameMode? StandAloneMode
    {
        get => standAloneMode.Value;
        set => standAloneMode.Value = value;
    }

    /// <summary>The level the stand-alone level map picked for the next board; without one the board opens the highest level reached.</summary>
    public static int? StandAloneLevel
    {
        get => standAloneLevel.Value;
        set => standAloneLevel.Value = value;
    }

    /// <summary>True until the player has finished the tutorial once.</summary>
    public static bool FirstOpen
    {
        get => Prefs.GetInt(BasicHelpKey, 0) == 0;
        set { }
    }

    protected override void Awake()
    {
        if (GameManager.Instance?.mainCamera is { } camera) camera.GameObject.SetActive(false);
        maxLevel = Prefs.GetInt(MaxLevelKey, 1);
        // Only a level already reached can be picked again; the map offers no other.
        currentLevel = StandAloneLevel is { } picked ? Math.Clamp(picked, 1, Math.Max(1, maxLevel)) : maxLevel;
        instance.Value = this;
        Application.TargetFrameRate = targetFrameRate;
        screenAspect = Screen.Width > 0 ? Screen.Height / (float)Screen.Width : screenAspect;
    }

    protected override void OnDisable()
    {
        if (GameManager.Instance?.mainCamera is { } camera) camera.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Start()
    {
        if (Helper.CheckNewDay(Prefs.GetString(LastDayKey, ""), false))
        {
            Prefs.SetString(LastDayKey, SavedTime.Format(DateTime.Now));
            Prefs.SetInt(RotateBoosterKey, 1);
            Prefs.SetInt(GenBoosterKey, 1);
        }
        gamePlayUI?.btnRotate?.SetUseCount(Prefs.GetInt(RotateBoosterKey, 0));
        gamePlayUI?.btnGenerateShape?.SetUseCount(Prefs.GetInt(GenBoosterKey, 0));
        StartCoroutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        yield return null;
        var manager = GameManager.Instance;
        var isPlaying = manager?.isPlaying ?? (StandAloneMode == GameMode.ADVANCE ? 2 : 1);
        if (FirstOpen) gameMode = GameMode.CLASSIC;
        else if (isPlaying == 2) gameMode = GameMode.ADVANCE;
        else if (isPlaying == 1) gameMode = GameMode.CLASSIC;
        else if (isPlaying == 0)
        {
            ShowChooseMode();
            manager?.uiController?.UIInGameNormal_?.Show(true, true);
        }
        boardGenerator!.GenerateBoard();
        if (FirstOpen) gamePlay!.CheckForHelp();
        else LoadLevel();
    }

    public void LoadLevel()
    {
        boardGenerator!.LoadDataLevel();
        OrvalenAdManager.cappedTimeFruit = OrvalenAdManager.Now;
    }

    public void Next()
    {
        currentLevel++;
        if (maxLevel < currentLevel) maxLevel = currentLevel;
        // A board made again (the pause's reset) replays the level on screen, not the one first picked.
        if (StandAloneLevel != null) StandAloneLevel = currentLevel;
        LoadLevel();
    }

    public void ShowChooseMode() => UIChooseMode?.Show(true, true);

    public void QuitGame() => Invoke(Application.Quit, 0.5f);

    public bool isInternetAvailable() => Platform.Services.PlatformServices.Current.Reachability.IsReachable;
}
