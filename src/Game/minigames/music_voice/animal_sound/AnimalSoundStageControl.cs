/*
 * Runs one visit to a voice-driven wall level, from lobby to win screen. Start calls InitLevel,
 * which takes a level from the designed array or, past its end, from JSON in Prefs, and sets up
 * gauge, walls and finish. StartGame leads to EnterLevel, after which UpdateInGame turns loudness
 * into a smoothed value, that value into a gauge slot, and a changed slot into a Check on the
 * current wall. Advance moves to the next wall; WinGame saves progress and prepares the next
 * generated level. Gauge slots, picks and help targets are positions in currentSoundData, so its
 * order must match what the gauge shows.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Storage;
using Orvalen;
using Orvalen.Utilities;

namespace Minigame.Zirto;

/// <summary>
/// The stage: builds the level from designed or stored data, turns the player's loudness into a
/// pick on the gauge, tests the current wall against it and wins at the finish.
/// </summary>
public sealed class AnimalSoundStageControl : Behaviour
{
    public const string LevelKey = "AnimalSoundLevel";
    public const string LevelDataKey = "AnimalSoundLevelData";
    public const float WallSpacing = 18f;
    /// <summary>
    /// Wall i stands at 8 + 18 * i, so the third wall is at z = 44.
    /// </summary>
    public const float FirstWallZ = 8f;

    private static readonly RuntimeLocal<AnimalSoundStageControl> instance = new();

    public static AnimalSoundStageControl? Instance => instance.Value;

    public GameState currentState = GameState.LOBBY;
    public ASGameMode currentGameMode;
    public Color skyboxMat = Color.FromHex("#8FD3FF");
    public MicrophoneInput? micInput;
    public AnimalSoundUIControl? uiControl;
    public AnimalSoundPlayer? player;
    public Dictionary<ASGameMode, List<AnimalSoundData>> soundData = new();
    public List<AnimalSoundData> currentSoundData = new();
    public AnimalSoundLevel[] levels = [];
    public AnimalSoundWall[] walls = [];
    /// <summary>
    /// -1 until EnterLevel calls Advance; HasCurrentWall guards uses of it, since it can also run
    /// past the last wall.
    /// </summary>
    public int currentWallIndex = -1;
    public Engine.ThreeD.Transform3D? boxFinish;
    public float currentSoundValue;
    public float targetSoundValue;
    public float smoothSoundVelocity;
    public float switchCheckInterval = 0.1f;
    public float switchCheckTime;
    /// <summary>
    /// The last pick acted on, or null for silence and dead bands; UpdateInGame compares against it
    /// so that a held sound triggers nothing new.
    /// </summary>
    public AnimalSoundData? currentDataValue;
    /// <summary>
    /// Game time after which the stage sings for the player, until Advance sets a later one.
    /// </summary>
    public float aidTime;
    /// <summary>
    /// Gauge value of the right answer, counted from 1 because values near 0 mean silence.
    /// </summary>
    public int aidTarget;

    /// <summary>The skies the scene's camera clears to; the stage hands it <see cref="skyboxMat"/> on its first frame.</summary>
    public Engine.ThreeD.Camera3D? sceneCamera;

    private Random random = Random.Shared;

    /// <summary>
    /// Zero-based, while the screen shows it plus one. It lives in Prefs, so it outlasts the scene,
    /// and a negative stored value reads as 0. An index at or past levels.Length means a generated
    /// level.
    /// </summary>
    public int currentLevelIndex
    {
        get => Math.Max(0, Prefs.GetInt(LevelKey, 0));
        set => Prefs.SetInt(LevelKey, value);
    }

    /// <summary>Lets tests draw the same levels and help every time.</summary>
    public void UseRandom(Random source) => random = source;

    protected override void Awake() => instance.Value = this;

    protected override void OnEnable() => SetFrameworkCamera(false);

    protected override void OnDisable() => SetFrameworkCamera(true);

    protected override void OnDestroy()
    {
        // A newer stage may have registered itself before this one is destroyed; the test keeps
        // its registration.
        if (instance.Value == this) instance.Value = null;
    }

    /// <summary>
    /// The stage has its own camera, so the framework's main camera is off while the stage is
    /// enabled and comes back when it is disabled.
    /// </summary>
    private static void SetFrameworkCamera(bool shown)
    {
        if (GameManager.Instance?.MainCamera is { } cam) cam.GameObject.SetActive(shown);
    }

    protected override void Start()
    {
        InitLevel();
        if (ExtraMaterialManager.Instance is { } cache) cache.Transform.SetParent(Transform);
        if (sceneCamera != null) sceneCamera.SkyColor = skyboxMat;
    }

    protected override void Update()
    {
        if (currentState == GameState.IN_GAME) UpdateInGame();
    }

    /// <summary>
    /// Needs player set, at least one gauge entry and a filled soundData for generated levels. It
    /// draws nothing for a designed level except text colours, and leaves currentState alone.
    /// </summary>
    public void InitLevel()
    {
        player!.Transform3D.LocalPosition = System.Numerics.Vector3.Zero;
        var index = currentLevelIndex;
        uiControl?.SetLevel(index + 1);
        var wallAnswers = new List<AnimalSoundData>();
        currentSoundData.Clear();
        if (index < levels.Length)
        {
            var level = levels[index];
            wallAnswers.AddRange(level.levelData);
            currentSoundData.AddRange(level.gaugeData);
            currentGameMode = level.gameMode;
        }
        else
        {
            // Stored levels hold indices into the theme's answer list rather than the answers
            // themselves, so they are resolved against soundData here.
            var stored = ReadStoredLevel();
            if (stored == null)
            {
                Log.Warn($"No usable generated level is stored past the designed ones; a new one is made (level {index + 1})");
                GenerateLevelData();
                // GenerateLevelData writes to Prefs only, so the new level is read back through
                // the same checks as an old one.
                stored = ReadStoredLevel()!;
            }
            currentGameMode = stored.gameMode;
            var answers = soundData[stored.gameMode];
            foreach (var i in stored.data) wallAnswers.Add(answers[i]);
            // A stored gauge keeps its saved order; one that is too short is ignored as a whole
            // and rebuilt around the wall answers.
            if (stored.gaugeData.Length >= AnimalSoundLevelCheck.GaugeSize)
                foreach (var i in stored.gaugeData.Take(AnimalSoundLevelCheck.GaugeSize)) currentSoundData.Add(answers[i]);
            else
                FillGauge(wallAnswers, answers);
        }
        for (var i = 0; i < wallAnswers.Count && i < walls.Length; i++)
        {
            var wall = walls[i];
            wall.GameObject.SetActive(true);
            wall.SetUp(wallAnswers[i]);
            var pose = wall.Transform3D;
            pose.LocalPosition = pose.LocalPosition with { Z = FirstWallZ + (WallSpacing * i) };
            // In the colour theme SetUp has already given the text the answer's own colour, which
            // a random one would falsify.
            if (currentGameMode != ASGameMode.Color) wall.SetTextColor(RandomTextColour());
        }
        player.SwitchDefault(currentSoundData[0]);
        currentWallIndex = -1;
        // The finish stands 10 units behind the last wall: with 5 walls the last is at 8 + 18 * 4
        // = 80 and the finish at 18 * 5 = 90.
        if (boxFinish != null) boxFinish.LocalPosition = new System.Numerics.Vector3(0, boxFinish.LocalPosition.Y, WallSpacing * Math.Min(wallAnswers.Count, walls.Length));
        if (index >= 1) uiControl?.themeSelect?.Open(currentGameMode);
    }

    /// <summary>The walls' distinct answers in wall order, then random others of the theme, shuffled.</summary>
    private void FillGauge(List<AnimalSoundData> wallAnswers, List<AnimalSoundData> answers)
    {
        // Wall answers go in first, because a wall whose answer is not on the gauge could not be
        // matched; repeats take only one slot.
        foreach (var a in wallAnswers)
            if (!currentSoundData.Contains(a) && currentSoundData.Count < AnimalSoundLevelCheck.GaugeSize) currentSoundData.Add(a);
        var rest = answers.Where(a => !currentSoundData.Contains(a)).ToList();
        // Stops early when the theme has no more answers, so the gauge can end up shorter than
        // GaugeSize.
        while (currentSoundData.Count < AnimalSoundLevelCheck.GaugeSize && rest.Count > 0)
        {
            var pick = random.Next(rest.Count);
            currentSoundData.Add(rest[pick]);
            rest.RemoveAt(pick);
        }
        // Without the shuffle the gauge would list the answers in the order the walls ask for
        // them.
        currentSoundData.Shuffle(random);
    }

    private Color RandomTextColour()
    {
        var colours = soundData.TryGetValue(ASGameMode.Color, out var list) && list.Count > 0 ? list : null;
        return colours == null ? Color.White : colours[random.Next(colours.Count)].color;
    }

    /// <summary>The stored generated level, or null when it is absent or asks for answers or walls the stage lacks.</summary>
    public LevelData? ReadStoredLevel()
    {
        if (!Prefs.HasKey(LevelDataKey)) return null;
        var text = Prefs.GetString(LevelDataKey, "");
        if (!SafeJson.TryRead(text, root => root.Deserialize<LevelData>(LevelData.Options), out var data, out _) || data == null) return null;
        if (!soundData.TryGetValue(data.gameMode, out var answers) || data.data.Length == 0 || data.data.Length > walls.Length) return null;
        // InitLevel indexes the answers without a test of its own, so a level saved when the theme
        // had more entries has to be turned down here.
        if (data.data.Any(i => i < 0 || i >= answers.Count) || data.gaugeData.Any(i => i < 0 || i >= answers.Count)) return null;
        return data;
    }

    /// <summary>
    /// Draws a theme, then a gauge of distinct answers, then walls that ask only for answers on
    /// that gauge, and overwrites the stored level. The running level does not change until
    /// InitLevel reads it.
    /// </summary>
    public void GenerateLevelData()
    {
        var prev = ReadStoredLevel();
        var modes = soundData.Where(p => p.Value.Count >= AnimalSoundLevelCheck.GaugeSize).Select(p => p.Key).ToList();
        var highest = Enum.GetValues<ASGameMode>().Max();
        ASGameMode theme;
        do theme = (ASGameMode)random.Next((int)highest + 1);
        while (!modes.Contains(theme) || (prev != null && prev.isDuplicated && theme == prev.gameMode && modes.Count > 1));
        var answers = soundData[theme];
        // The upper bound of Next is exclusive, so this gives 4 to 7 walls, or fewer if the scene
        // has fewer.
        var count = Math.Min(random.Next(4, 8), walls.Length);
        var pool = Enumerable.Range(0, answers.Count).ToList();
        var gauge = new int[AnimalSoundLevelCheck.GaugeSize];
        for (var i = 0; i < gauge.Length; i++)
        {
            var pick = random.Next(pool.Count);
            gauge[i] = pool[pick];
            pool.RemoveAt(pick);
        }
        var data = new int[count];
        var last = -1;
        for (var i = 0; i < count; i++)
        {
            int slot;
            do slot = random.Next(gauge.Length);
            while (slot == last);
            last = slot;
            data[i] = gauge[slot];
        }
        var level = new LevelData { gameMode = theme, data = data, gaugeData = gauge, isDuplicated = prev != null && prev.gameMode == theme };
        Prefs.SetString(LevelDataKey, JsonSerializer.Serialize(level, LevelData.Options));
    }

    /// <summary>
    /// Re-themes the level in place: the number and position of the walls stay, and their answers
    /// are drawn afresh from the new gauge. Nothing is written to Prefs, so the change lasts for
    /// this visit only. A theme with too few answers is ignored and the selector stays open.
    /// </summary>
    public void SwitchGameMode(ASGameMode theme)
    {
        if (!soundData.TryGetValue(theme, out var answers) || answers.Count < AnimalSoundLevelCheck.GaugeSize) return;
        currentGameMode = theme;
        currentSoundData.Clear();
        var pool = answers.ToList();
        while (currentSoundData.Count < AnimalSoundLevelCheck.GaugeSize)
        {
            var pick = random.Next(pool.Count);
            currentSoundData.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        var last = -1;
        foreach (var wall in walls)
        {
            // Relies on the active walls coming first in the array, as InitLevel lays them out.
            if (!wall.GameObject.ActiveSelf) break;
            int slot;
            do slot = random.Next(currentSoundData.Count);
            while (slot == last);
            last = slot;
            wall.SetUp(currentSoundData[slot]);
            if (theme != ASGameMode.Color) wall.SetTextColor(RandomTextColour());
        }
        player?.SwitchDefault(currentSoundData[0]);
        uiControl?.themeSelect?.Close();
    }

    public void StartGame()
    {
        if (currentState != GameState.LOBBY) return;
        if (HasMicrophonePermission()) EnterLevel();
        else
        {
            Helper.IsPausePermission = true;
            AskMicroPhonePermission();
        }
    }

    /// <summary>The desktop never asks: the microphone is the player's to use.</summary>
    public static bool HasMicrophonePermission() => true;

    public void AskMicroPhonePermission() => PermissionCallbacksPermissionGranted("android.permission.RECORD_AUDIO");

    public void PermissionCallbacksPermissionGranted(string permissionName) => StartCoroutine(EnterNextFrame());

    public void PermissionCallbacksPermissionDenied(string permissionName) => uiControl?.ShowWarning(true);

    private IEnumerator EnterNextFrame()
    {
        yield return null;
        EnterLevel();
    }

    /// <summary>Enters once per visit: the first wall becomes current here, so the help counts from the real start.</summary>
    public void EnterLevel()
    {
        if (currentState != GameState.LOBBY) return;
        // Moves the index from -1 to 0 and starts the help timer. The state changes last, so
        // UpdateInGame first runs with wall, microphone and gauge ready.
        Advance();
        micInput?.Init();
        uiControl?.soundGauge?.SetAnimalElements(currentSoundData);
        uiControl?.SwitchIngame();
        currentState = GameState.IN_GAME;
    }

    public void Advance()
    {
        currentWallIndex += 1;
        // The help begins 10 to 15 seconds from now unless the next wall is reached first.
        aidTime = Time.GameTime + (float)((random.NextDouble() * 5) + 10);
        if (currentWallIndex < walls.Length && walls[currentWallIndex].GameObject.ActiveSelf)
        {
            var position = currentSoundData.IndexOf(walls[currentWallIndex].targetData!);
            // Slot 0 is centred on gauge value 1, so the third entry gives a target of 3, which
            // PickSlot turns back into slot 2.
            if (position >= 0) aidTarget = position + 1;
            if (currentWallIndex >= 1) StartCoroutine(HideWallLater(walls[currentWallIndex - 1]));
        }
    }

    private static IEnumerator HideWallLater(AnimalSoundWall wall)
    {
        // The delay leaves the passed wall time to finish its 0.45 second fall before it vanishes.
        yield return Yielders.Get(1.8f);
        wall.GameObject.SetActive(false);
    }

    private bool HasCurrentWall => currentWallIndex >= 0 && currentWallIndex < walls.Length && walls[currentWallIndex].GameObject.ActiveSelf;

    public void UpdateInGame()
    {
        player?.UpdateInGame();
        var n = currentSoundData.Count;
        if (Time.GameTime > aidTime && HasCurrentWall)
            targetSoundValue = aidTarget + ((float)random.NextDouble() * 0.5f) - 0.25f;
        else
        {
            var volume = micInput != null ? micInput.GetCurrentMicVolume() : 0f;
            targetSoundValue = TargetFromVolume(volume, n);
        }
        // smoothSoundVelocity carries the damping state between frames, so nothing else should
        // write to it during play.
        currentSoundValue = Mathf.SmoothDamp(currentSoundValue, targetSoundValue, ref smoothSoundVelocity, 0.25f, Time.DeltaTime);
        uiControl?.soundGauge?.UpdateValue((currentSoundValue - 0.35f) / n);
        // The needle moves on each frame, but picks are judged at most every 0.1 seconds, which
        // calms flicker between neighbouring entries.
        if (Time.GameTime <= switchCheckTime) return;
        switchCheckTime = Time.GameTime + switchCheckInterval;
        var slot = PickSlot(currentSoundValue, n);
        var pick = slot < 0 ? null : currentSoundData[slot];
        if (pick == currentDataValue) return;
        currentDataValue = pick;
        if (HasCurrentWall) walls[currentWallIndex].Check(pick);
        if (pick != null) player?.SwitchDisplay(pick);
        else player?.SwitchDefault(currentSoundData[0]);
    }

    /// <summary>60 times the reading less 0.8, held to the gauge, and half an entry higher above 3.</summary>
    public static float TargetFromVolume(float volume, int entries)
    {
        // With 5 entries, a volume of 0.05 gives 3 - 0.8 = 2.2, and 0.07 gives 3.4, raised to 3.9.
        // Volumes up to about 0.013 give 0, and the loudest give 5.5, past the last entry, which
        // PickSlot clamps.
        var target = Math.Clamp((60f * volume) - 0.8f, 0f, entries);
        return target > 3f ? target + 0.5f : target;
    }

    /// <summary>The gauge slot a smoothed value picks, or -1 in the quiet and the dead bands between entries.</summary>
    public static int PickSlot(float v, int entries)
    {
        if (v < 0.6f) return -1;
        var fraction = v - MathF.Floor(v);
        if (fraction > 0.4f && fraction < 0.6f) return -1;
        // With 5 entries, 2.3 picks slot 1, 2.5 none and 2.7 slot 2. The dead band has already
        // taken out the halves, so the rounding rule for ties never decides.
        return (int)MathF.Round(Math.Clamp(v - 1f, 0f, entries - 1), MidpointRounding.ToEven);
    }

    public void WinGame()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.uiController?.UIEmoji?.TurnOnEmoji();
            manager.uiController?.UIInGameNormal_?.Show(false, true);
            uiControl?.objBtnCamera?.SetActive(false);
        }
        var index = currentLevelIndex;
        // The next index will be at or past the designed levels, so its data must be ready. With
        // 10 designed levels, winning index 9 already generates the level for index 10.
        if (index >= levels.Length - 1) GenerateLevelData();
        if (GameService.Instance != null) Analytics.LogEndGameAnimalSounds(index, true);
        uiControl?.EndVisual();
        // Saved before the delayed win screen, so leaving during the wait does not lose the
        // progress.
        currentLevelIndex = index + 1;
        StartCoroutine(ShowWinLater());
    }

    private IEnumerator ShowWinLater()
    {
        yield return Yielders.Get(1.5f);
        uiControl?.ShowUIWin();
    }

    /// <summary>Fisher-Yates in place: element i swaps with a uniform pick from i to the end.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Random.Shared.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>The generated level kept between visits, written as JSON.</summary>
    public sealed class LevelData
    {
        /// <summary>
        /// System.Text.Json skips public fields by default; without IncludeFields the level would
        /// be written as an empty object. Reading and writing must share these options.
        /// </summary>
        internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

        public ASGameMode gameMode;
        public int[] data = [];
        public int[] gaugeData = [];
        public bool isDuplicated;
    }
}
