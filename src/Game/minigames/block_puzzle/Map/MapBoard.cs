using Engine.Storage;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.ThreeD;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// The level drum: a fixed ring of buttons renumbered as the drum turns, so a few buttons show an
/// endless run of levels. A drag spins it, a tap on an open level shows that level's start popup.
/// It is the map's screen, so its popups go under the screen's <see cref="BaseScene.canvas"/>.
/// </summary>
public sealed partial class MapBoard : BaseScene
{
    public const string StartPopupName = "Match3StartGame";
    public const float CentreRayLength = 50f;
    public const float PressRayLength = 15f;
    public const int RenumberReach = 10;

    /// <summary>How close to the top of the screen the backwards walk may come before it stops.</summary>
    public const float WalkStopDistance = 8f;

    private static readonly RuntimeLocal<MapBoard> instance = new();
    private static readonly RuntimeLocal<bool> scrollBlocked = new();

    public ShapeThemeData? shapeThemeData;
    public DataLevels? dataLevels;
    public Camera3D? camera;
    public GameObject? btnContinue;
    public Text? txtMaxLevel;
    public float distanceInScreen = 6f;
    public Vector3 centerPoint;
    public int _min;
    public int _max;
    public float speed = 10f;
    public float strength = 100f;
    public Vector2 startMousePosition;
    public float rotY;
    public LevelButton? pressedButton;
    public bool scrollMap;
    public List<LevelButton> buttonInScreens = new();
    public List<LevelButton> LevelButtons = new();

    /// <summary>The built-in windows the map opens, by "Prefabs/UIScreens/" + name.</summary>
    public Dictionary<string, Func<RectTransform, GameObject>> templates = new();

    // One line per count, made up front, for the log as the drum comes to rest.
    private string[] countLines = [];

    public static MapBoard? Instance => instance.Value;

    /// <summary>True while a start popup is open: the drum then neither spins nor takes taps.</summary>
    public static bool blockScroll
    {
        get => scrollBlocked.Value;
        set => scrollBlocked.Value = value;
    }

    /// <summary>The highest level reached, as the play controller keeps it, else as saved.</summary>
    public int maxLevel => GameController.Instance?.maxLevel ?? Math.Max(1, Prefs.GetInt(GameController.MaxLevelKey, 1));

    public SpinBody3D Body => body ??= GetComponent<SpinBody3D>() ?? GameObject.AddComponent<SpinBody3D>();
    private SpinBody3D? body;

    protected override void Awake()
    {
        instance.Value = this;
        blockScroll = false;
        countLines = new string[LevelButtons.Count + 1];
        for (var i = 0; i < countLines.Length; i++) countLines[i] = "Level map: " + DrumNumbers.Of(i) + " buttons on screen";
    }

    protected override void Start()
    {
        KeepPlaces();
        FindCentre();
        UpdateUI();
    }

    protected override void OnEnable()
    {
        // Shown again after a level: the highest level may have moved on.
        if (LevelButtons.Count > 0 && centerPoint != Vector3.Zero) UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
        blockScroll = false;
    }

    /// <summary>Where the camera's forward ray meets the drum: the point the on-screen buttons are measured from.</summary>
    public void FindCentre()
    {
        if (camera == null) return;
        var from = camera.Pose.Position;
        var forward = camera.Target - from;
        if (World3D.For(Runtime.Current).Raycast(from, forward, out var hit, CentreRayLength)) centerPoint = hit.Point;
        else Log.Warn("Level map: the camera's ray misses the drum; measuring from the drum's centre");
        if (centerPoint == Vector3.Zero) centerPoint = Transform.GameObject.GetComponent<Transform3D>()?.Position ?? Vector3.Zero;
    }

    /// <summary>Numbers every button from the highest level reached and writes the level label.</summary>
    public void UpdateUI()
    {
        var m = maxLevel;
        if (txtMaxLevel != null) txtMaxLevel.Value = "LEVEL " + DrumNumbers.Of(m);
        for (var i = 0; i < LevelButtons.Count; i++) Number(LevelButtons[i], m + i, m);
        // With no button in front of the camera there is nothing to number from.
        var numbered = UpdateLevel();
        LogCount();
        if (!numbered) return;
        var top = buttonInScreens[^1].Position;
        var k = 1;
        for (var i = LevelButtons.Count - 1; i >= 0 && m - k > 0; i--)
        {
            var button = LevelButtons[i];
            if (buttonInScreens.Contains(button)) continue;
            if (Vector3.Distance(button.Position, top) < WalkStopDistance) break;
            Number(button, m - k, m);
            k++;
        }
    }

    /// <summary>
    /// Renumbers the buttons around the ones on screen, so the levels run on past both edges.
    /// False when no button is near the centre, which leaves every number as it was.
    /// </summary>
    public bool UpdateLevel()
    {
        buttonInScreens.Clear();
        var limit = distanceInScreen * distanceInScreen;
        var drum = DrumPose.LocalToWorld;
        for (var i = 0; i < LevelButtons.Count; i++)
            if (Vector3.DistanceSquared(PlaceOf(i, drum), centerPoint) < limit) buttonInScreens.Add(LevelButtons[i]);
        if (buttonInScreens.Count == 0) return false;
        var m = maxLevel;
        var first = buttonInScreens[0];
        var last = buttonInScreens[^1];
        _min = first.level;
        _max = last.level;
        var n = LevelButtons.Count;
        var after = GetIndexButton(last);
        var before = GetIndexButton(first);
        for (var i = 1; i <= RenumberReach; i++)
        {
            Number(LevelButtons[(after + i) % n], _max + i, m);
            Number(LevelButtons[(((before - i) % n) + n) % n], _min - i, m);
        }
        return true;
    }

    // The buttons ride the drum: where each sits on it is kept once, so a frame of the spin turns
    // forty points by one matrix instead of walking each button's parents.
    private Vector3[] places = [];
    private bool[] onDrum = [];

    private Transform3D DrumPose => drumPose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();
    private Transform3D? drumPose;

    private void KeepPlaces()
    {
        places = new Vector3[LevelButtons.Count];
        onDrum = new bool[LevelButtons.Count];
        for (var i = 0; i < LevelButtons.Count; i++)
        {
            var pose = LevelButtons[i].GetComponent<Transform3D>();
            onDrum[i] = pose != null && pose.Parent == DrumPose;
            if (onDrum[i]) places[i] = pose!.LocalPosition;
        }
    }

    private Vector3 PlaceOf(int index, in Matrix4x4 drum) =>
        index < onDrum.Length && onDrum[index] ? Vector3.Transform(places[index], drum) : LevelButtons[index].Position;

    /// <summary>Writes how many buttons are on screen to the debug log.</summary>
    public void LogCount() =>
        Log.Debug(buttonInScreens.Count < countLines.Length ? countLines[buttonInScreens.Count] : "Level map: buttons on screen");

    private static void Number(LevelButton button, int level, int maxLevel)
    {
        button.SetLevel(level);
        button.ChangeType(LevelButton.Classify(level, maxLevel));
    }

    public int GetIndexButton(LevelButton button) => LevelButtons.IndexOf(button);

    /// <summary>The level's goals as its level file gives them; a file that makes no level gives the fallback score goal.</summary>
    public GamePlay.TargetLevel GetTargetLevel(int level)
    {
        // Level numbers past the last file come round to the first again, as in play.
        var text = dataLevels?.GetTextAsset(level);
        if (LevelFile.Problem(text) is { } problem)
        {
            Log.Warn($"Level map: the file of level {level} {problem}; showing the fallback score goal");
            return new GamePlay.TargetLevel(new List<int>(), new List<int>(), LevelFile.FallbackScore);
        }
        var record = BoardDocument.Parse(text, out _)!;
        return LevelFile.ReadTargets(record, out _)!;
    }

    public void ShowPlayPopup(int level)
    {
        if (canvas == null || !templates.TryGetValue(StackManager.TemplatePrefix + StartPopupName, out var make)) return;
        var window = make(canvas);
        window.Name = StartPopupName;
        if (window.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = Vector3.One;
            rect.SizeDelta = Vector2.Zero;
            rect.SetAsLastSibling();
        }
        var popup = window.GetComponent<StartLevelPopup>()!;
        popup.level = level;
        popup.SetTargetLevel(GetTargetLevel(level), level);
        popup.UpdateUI();
        popup.Show(true);
        btnContinue?.SetActive(false);
    }

    public void OnClickContinue()
    {
        AudioManager.Instance?.PlayButtonClickSound();
        if (GameController.Instance is { } controller)
        {
            controller.gameMode = GameMode.ADVANCE;
            controller.currentLevel = maxLevel;
        }
        ShowPlayPopup(maxLevel);
    }

    public void OnBackButtonPressed() => AudioManager.Instance?.PlayButtonClickSound();

    public void ShowMap(bool isShow) => GameObject.SetActive(isShow);

    /// <summary>The start popup closed: the drum takes drags again and the continue button comes back.</summary>
    public void PopupClosed()
    {
        blockScroll = false;
        btnContinue?.SetActive(true);
    }
}
