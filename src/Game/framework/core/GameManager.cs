using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tweening;
using Orvalen.UI;
using Orvalen.Utilities;
using Pexund.Minigame.HoriEndless;

namespace Orvalen;

/// <summary>
/// The centre of the permanent scenes: it owns the game flow machine, the profile and the level
/// model, keeps the play state the mini-games read, loads a mini-game's level scene behind the
/// loading overlay and takes the registration of its controller, which ends the load.
/// </summary>
public sealed class GameManager : Behaviour
{
    private static readonly RuntimeLocal<GameManager> instance = new();

    /// <summary>The manager of the running game (none in a level scene opened alone).</summary>
    public static GameManager? Instance => instance.Value;

    public LevelConstraint levelConstraint = new();
    public UiController? uiController;
    public CameraController? mainCamera;
    private LevelManager? currentLevelManager;
    private IDataLevel? dataLevel;

    public event Action? GamePaused;
    public event Action? GameResumed;

    public bool IsLevelLoading { get; private set; }
    public GameFSM GameStateController { get; private set; } = null!;
    public Profile Profile { get; private set; } = null!;

    public TypeLevelPlay typeLevelPlay;
    public List<int> listNumLevels = new();
    public int LevelDisplay = 1;
    public int numChooseVertical;
    public int numChooseHorizontal;
    public int levelNow;
    public int levelEnterChoose;
    public bool isVibration;
    public DeviceCamera? deviceCamera;
    public CameraShake? cameraShake;
    public bool IsFirstOpenNormalGame;
    public int isPlaying;
    public int TurnOnCam;
    public LEVEL_NAME CurrentMinigamePlaying;

    /// <summary>The level scene key of each mini-game, indexed by its <see cref="LEVEL_NAME"/> value.</summary>
    public List<string> listLevels = LevelCatalogue.SceneKeys();

    /// <summary>The level scene loaded last through the catalogue, held from the moment its load starts.</summary>
    private SceneOperation? previousSceneOp;

    public MINIGAME_CURRENT_MODE MINIGAME_CURRENT_MODE;

    public UiController? UiController => uiController;
    public CameraController? MainCamera => mainCamera;
    public ILevelInfo? DataLevel => dataLevel;
    public LevelManager? LevelManager { get => currentLevelManager; set => currentLevelManager = value; }
    public int CurrentLevel => dataLevel?.GetCurrentLevel() ?? 0;
    public PlayerDataManager? PlayerDataManager => Orvalen.PlayerDataManager.Instance;

    /// <summary>The scene handle of the loaded (or loading) level scene, if any.</summary>
    public SceneOperation? LoadedLevelScene => previousSceneOp;

    protected override void Awake()
    {
        instance.Value = this;
        GameStateController = new GameFSM(this);
        Profile = new Profile();
        Application.TargetFrameRate = 60;
        TweenSystem.Current.SetCapacity(200, 125);
        Runtime.Current.Log.Enabled = false;
        var data = Orvalen.PlayerDataManager.Instance
            ?? throw new InvalidOperationException("The player data must wake before the game manager");
        dataLevel = data.GetDataLevel(levelConstraint);
        dataLevel.LevelConstraint = levelConstraint;
        isPlaying = 0;
        TurnOnCam = 0;
        IsFirstOpenNormalGame = true;
        TweenSystem.Current.DefaultEase = Ease.OutQuad;
        if (!ScreamChickenDataManager.GetSkinUnlocked(TypeSkin.ORIGINAL)) ScreamChickenDataManager.SetSkinUnlocked(TypeSkin.ORIGINAL, true);
        // Timed no-ads rights end here, once per start.
        data.CheckNoAds7Days();
        data.CheckNoAds30Days();
    }

    protected override void Start()
    {
        var data = Orvalen.PlayerDataManager.Instance!;
        isVibration = data.GetVibrationSetting();
        Vibration.Init();
        if (data.IsNoAds())
        {
            foreach (var id in new[] { 0, 2, 5, 8 }) data.SetUnlockSkin(TypeEquipment.DO_RE_MI, id);
            foreach (var skin in new[] { TypeSkin.ROOSTER, TypeSkin.CAPYBARA, TypeSkin.CAT, TypeSkin.PARROT_2 })
                ScreamChickenDataManager.SetSkinUnlocked(skin, false);
        }
        data.SetNumberLogin(data.GetNumberLogin() + 1);
        if (Helper.CheckLoginD3()) Analytics.LogEventByName("event_login_D3");
        if (!ScreamChickenDataManager.IsOwlAnalyticSent() && GameService.Instance is { ServiceInitialized: true })
        {
            Analytics.LogEventByName("screamChicken_halloween_skin_unlocked");
            ScreamChickenDataManager.SetOwlAnalyticSent();
        }
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Update()
    {
        if (!IsLevelLoading) GameStateController.Update();
    }

    protected override void LateUpdate()
    {
        if (!IsLevelLoading) GameStateController.LateUpdate();
    }

    protected override void FixedUpdate()
    {
        if (!IsLevelLoading) GameStateController.FixedUpdate();
    }

    // ---- level loading ----

    /// <summary>
    /// Loads a mini-game's level scene behind the loading overlay, replacing the one loaded before.
    /// A request while a load runs is ignored, so two level scenes can never stack.
    /// </summary>
    public void LoadAddressbleLevel(int indexLevel)
    {
        if (IsLevelLoading)
        {
            Log.Warn("Level load " + indexLevel + " ignored: a level is still loading");
            return;
        }
        if (!HasLevelScene(indexLevel))
        {
            Log.Error("Level " + indexLevel + " has no scene; nothing is loaded");
            return;
        }
        uiController?.UIEmoji?.TweenDone();
        Log.Error("indexlevel " + indexLevel);
        IsLevelLoading = true;
        loadingOp = null;
        var key = listLevels[indexLevel];
        void ActDone()
        {
            ReplaceLevelScene(key, 100);
            levelNow = indexLevel;
        }
        if (uiController != null) uiController.OpenLoading(true, ActDone);
        else ActDone();
    }

    public void LoadLevelReplay() => LoadAddressbleLevel(levelNow);

    public void LoadLevelRandom()
    {
        SoundManager.Instance?.StopFxSound2();
        LoadAddressbleLevel(levelNow);
    }

    public void LoadLevelBeginChallenge()
    {
        var data = Orvalen.PlayerDataManager.Instance!;
        LevelDisplay = Math.Max(1, data.GetDisplayLevel());
        levelNow = data.GetDataLevel();
        if (!HasLevelScene(levelNow))
        {
            // The saved game is not in this build: choose this level's game afresh rather than leave the run stuck.
            Log.Warn("Challenge level " + levelNow + " has no scene; choosing another");
            ChooseChallengeLevel(data);
            data.SetDataLevel(levelNow);
        }
        LoadAddressbleLevel(levelNow);
    }

    /// <summary>Advances the challenge run to its next level; loads nothing.</summary>
    public void SetDataLevelNew()
    {
        var data = Orvalen.PlayerDataManager.Instance!;
        LevelDisplay++;
        data.SetDisplayLevel(LevelDisplay);
        ChooseChallengeLevel(data);
        data.SetDataLevel(levelNow);
    }

    /// <summary>
    /// The designer's entry for <see cref="LevelDisplay"/> while there is one, else a draw from the
    /// pool. An entry whose game is not in this build is drawn for too, so the later entries keep
    /// their places beside the variant table.
    /// </summary>
    private void ChooseChallengeLevel(PlayerDataManager data)
    {
        var core = data.DataLevel.ListLevelCore;
        if (LevelDisplay >= 1 && LevelDisplay <= core.Count && HasLevelScene((int)core[LevelDisplay - 1]))
        {
            levelNow = (int)core[LevelDisplay - 1];
        }
        else
        {
            DrawFromPool(data);
        }
    }

    private void DrawFromPool(PlayerDataManager data)
    {
        listNumLevels.Clear();
        for (var n = 0; n < LevelCatalogue.PoolSize; n++)
            if (!data.GetLevelList(n) && HasLevelScene(n)) listNumLevels.Add(n);
        if (listNumLevels.Count == 0)
        {
            for (var n = 0; n < LevelCatalogue.PoolSize; n++)
            {
                data.SetLevelList(n, 0);
                if (HasLevelScene(n)) listNumLevels.Add(n);
            }
        }
        if (listNumLevels.Count == 0)
        {
            Log.Error("No challenge game is built; the challenge stays on level " + levelNow);
            return;
        }
        var at = Random.Shared.Next(listNumLevels.Count);
        levelNow = listNumLevels[at];
        data.SetLevelList(levelNow, 1);
        listNumLevels.RemoveAt(at);
    }

    /// <summary>True when <paramref name="indexLevel"/> names a mini-game whose level scene is built.</summary>
    public bool HasLevelScene(int indexLevel) =>
        indexLevel >= 0 && indexLevel < listLevels.Count && LevelCatalogue.HasScene(indexLevel)
        && Runtime.Current.Scenes.Registry.Contains(listLevels[indexLevel]);

    /// <summary>The challenge variant of the current challenge level, or -1 past the variant table.</summary>
    public int GetValueLevel()
    {
        var table = Orvalen.PlayerDataManager.Instance!.DataLevel.indexLevel;
        var i = LevelDisplay - 1;
        return i >= 0 && i < table.Length ? table[i] : -1;
    }

    /// <summary>Leaves the mini-game for the lobby. Ignored while a level is loading.</summary>
    public void LoadHome()
    {
        if (IsLevelLoading)
        {
            Log.Warn("Going home ignored: a level is still loading");
            return;
        }
        deviceCamera?.TurnOff();
        if (levelNow is (int)LEVEL_NAME.LVL_DOREMI or (int)LEVEL_NAME.LVL_SCREAMCHICKEN
            or (int)LEVEL_NAME.LVL_ANIMALSOUND or (int)LEVEL_NAME.LVL_STICKBRIDGES)
            CameraMode.Ins?.deviceCamera?.TurnOff();
        uiController?.UIEmoji?.TweenDone();
        UnloadLevelScene();
        if (typeLevelPlay == TypeLevelPlay.CHALLENGE)
        {
            uiController?.UIInGameChallenge_?.Show(false, true);
            OpenUIMain();
        }
        else
        {
            uiController?.UIInGameNormal_?.Show(false, true);
            uiController?.OpenChooseLevel(true);
        }
        SoundManager.Instance?.PlayFxSound(SoundManager.GameSound.Lobby);
    }

    public void OpenUIMain()
    {
        uiController?.OpenChooseLevel(true);
        ScreamChickenDataManager.SetEndless(false);
    }

    /// <summary>Loads the level scene of the level model's build index.</summary>
    public void LoadLevel()
    {
        if (IsLevelLoading)
        {
            Log.Warn("Build index load ignored: a level is still loading");
            return;
        }
        var buildIndex = dataLevel?.GetBuildIndex() ?? -1;
        var order = LevelCatalogue.BuildOrder();
        var own = order.IndexOf(PlayScene.Key);
        if (own < buildIndex && buildIndex < order.Count)
        {
            IsLevelLoading = true;
            loadingOp = null;
            ReplaceLevelScene(order[buildIndex], 0);
            uiController?.OpenLoading(true, null);
        }
        else
        {
            Log.Error("No valid scene is found! \nFailed build index: " + buildIndex);
            GameStateController.ChangeState(GameState.LOBBY);
        }
    }

    /// <summary>Unloads the level scene, if any. Ignored while a level is loading, as going home is.</summary>
    public void BackLobbyLevel()
    {
        if (IsLevelLoading)
        {
            Log.Warn("Leaving the level ignored: a level is still loading");
            return;
        }
        UnloadLevelScene();
    }

    /// <summary>Loads <paramref name="key"/> once the level scene loaded before, if it is still there, has gone.</summary>
    private void ReplaceLevelScene(string key, int priority)
    {
        var scenes = Runtime.Current.Scenes;
        if (previousSceneOp?.Scene is { IsLoaded: true } old)
        {
            previousSceneOp = null;
            scenes.UnloadAsync(old).Completed += _ => previousSceneOp = loadingOp = scenes.LoadAsync(key, priority);
        }
        else
        {
            previousSceneOp = loadingOp = scenes.LoadAsync(key, priority);
        }
    }

    /// <summary>The load the current request started, once it has (null from the request until then).</summary>
    private SceneOperation? loadingOp;

    private void UnloadLevelScene()
    {
        if (previousSceneOp == null) return;
        var op = previousSceneOp;
        previousSceneOp = null;
        if (op.Scene is { IsLoaded: true } scene) Runtime.Current.Scenes.UnloadAsync(scene);
    }

    // ---- registration and game flow ----

    public void RegisterLevelManager(LevelManager levelManager)
    {
        // While a level loads only its own scene's manager ends the load: one made late in the
        // scene on its way out would open the way home before the new level lands behind it.
        if (IsLevelLoading && (loadingOp?.Scene is not { } loading || levelManager.GameObject.Scene != loading))
        {
            Log.Warn("Level manager " + levelManager.GameObject.Name + " ignored: another level is loading");
            return;
        }
        currentLevelManager = levelManager;
        GameStateController.ChangeState(GameState.LOBBY);
        uiController?.OpenLoading(false, null);
        IsLevelLoading = false;
    }

    public void StartLevel() => GameStateController.ChangeState(GameState.IN_GAME);

    public void DelayedEndgame(LevelResult result, float delayTime) => StartCoroutine(EndAfter(result, delayTime));

    private IEnumerator EndAfter(LevelResult result, float delayTime)
    {
        yield return Yielders.Get(delayTime);
        EndLevel(result);
    }

    public void EndLevel(LevelResult result)
    {
        GameStateController.ChangeState(GameState.END_GAME);
        if (result == LevelResult.Win) IncreaseLevel();
    }

    public void IncreaseLevel() => dataLevel?.IncreaseLevel();

    public void Revive() => currentLevelManager?.ResetLevelState();

    public void Pause()
    {
        PauseHold.Hold(this);
        GamePaused?.Invoke();
    }

    public void Resume()
    {
        PauseHold.Release(this);
        GameResumed?.Invoke();
    }

    public bool CheckNoTouchUI() => !OrvalenExtensions.IsPointerOverUIObject();
}
