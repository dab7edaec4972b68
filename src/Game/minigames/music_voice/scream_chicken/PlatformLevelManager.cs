/*
 * Takes a level from mode choice to its end. Start freezes the player and opens either the
 * remembered mode or the chooser; InitializeMap then builds the map and InitIngame connects the
 * player, camera, water, goal and UI to it. Endgame closes the run once, guarded by isEndgame: a
 * loss offers a revive, and Revive reopens the run, while a win leads to ShowUiEndgame after a
 * delay. Progress is kept in preferences, separately for voice and tap.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Audio.Capture;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.UI;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// Runs one scream-chicken scene: picks or remembers the mode, builds the mode's map for the saved
/// level, and ends the run with the revive offer or the win.
/// </summary>
public sealed class PlatformLevelManager : Behaviour
{
    /// <summary>
    /// Saved levels count from zero; only the label adds one.
    /// </summary>
    public const string VoiceLevelKey = "_SCREAM_CHICKEN_VOICE_DISPLAYLEVEL";
    public const string TapLevelKey = "_SCREAM_CHICKEN_DISPLAYLEVEL";
    public const string FirstTimeKey = "_SCREAM_CHICKEN_FIRST_TIME_ENTER_GAME";
    public const float FreezeDelay = 0.5f;
    public const float WinScreenDelay = 2f;

    private static readonly RuntimeLocal<PlatformLevelManager> instance = new();

    public static PlatformLevelManager? Instance => instance.Value;

    public ThemeController? themeController;
    public SoundController? soundController;
    public CameraFollow? cameraFollow;
    public PlayerController? player;
    public DieCheckBox? dieCheckBox;
    public WaterSwimPlatform? waterSwimPlatform;
    public D_DataLevelScreamChicken? dataLevels;
    public UiIngame? UiIngame;
    public UIChooseControl? UIChooseControl;
    public UiChooseSkin? UiChooseSkin;
    public UiRevive? uiRevive;
    public UIGameWin? UiWin;
    public UILoseNormal? UiLose;
    public GameObject? noMicroDetected;
    public Text? txtLevel;
    public ScreamChickenEffects? effects;
    public Engine.Drawing.SpriteRenderer? waterLook;

    public LevelMap? levelMap;
    public EndgameGoal? endgameGoal;
    public SC_TypeLevel currentTypeLevel;
    public bool isEndgame;

    public PlayerController? Player => player;
    public EndgameGoal? EndgameGoal => endgameGoal;
    public ThemeController? ThemeController => themeController;
    public LevelMap? LevelMap => levelMap;
    public DieCheckBox? DieCheckBox => dieCheckBox;
    public WaterSwimPlatform? WaterSwimPlatform => waterSwimPlatform;
    public SoundController? SoundController => soundController;
    public CameraFollow? CameraFollow => cameraFollow;

    protected override void Awake() => instance.Value = this;

    protected override void Start()
    {
        GameManager.Instance?.MainCamera?.GameObject.SetActive(false);
        UIChooseControl?.Init(this);
        uiRevive?.Init(this);
        UiChooseSkin?.Init(this);
        UiIngame?.GameObject.SetActive(true);
        txtLevel?.GameObject.SetActive(true);
        // The theme has to be settled before the switch below, because a remembered mode can build
        // the map within this same call and the map depends on it.
        themeController?.DecideTheme();
        // The chicken is held until InitIngame has put it on the spawn point and resumes its
        // movement.
        player?.Movement?.FreezeMovement();
        // Without a game manager the mode falls back to NONE, which shows the chooser.
        switch (GameManager.Instance?.MINIGAME_CURRENT_MODE ?? MINIGAME_CURRENT_MODE.NONE)
        {
            case MINIGAME_CURRENT_MODE.TAP:
                UIChooseControl?.PlayModeTap();
                break;
            case MINIGAME_CURRENT_MODE.VOICE:
                UIChooseControl?.OnClickBtnVoice();
                break;
            default:
                GameManager.Instance?.UiController?.UIInGameNormal_?.Show(true, true);
                UIChooseControl?.Show(true, true);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The reference is cleared only if it is still this manager, so one that has registered
        // since is not wiped out.
        if (instance.Value == this) instance.Value = null;
        GameManager.Instance?.MainCamera?.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        // The warning concerns voice control only and goes away when the run ends. Devices are
        // checked each frame, so plugging a microphone in or out is noticed during play.
        var missing = !isEndgame && player?.Movement is { ControlledByVoice: true } && Microphone.Devices.Count == 0;
        if (noMicroDetected != null && noMicroDetected.ActiveSelf != missing) noMicroDetected.SetActive(missing);
    }

    public void InitializeMap(SC_TypeLevel typeLevel)
    {
        currentTypeLevel = typeLevel;
        var level = GetLevel(typeLevel);
        if (txtLevel != null) txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level + 1);
        var maps = (dataLevels ??= D_DataLevelScreamChicken.Load()).GetMaps(typeLevel);
        // Past the last map a random one is played: with 5 maps, saved level 4 opens index 4,
        // while level 5 and up draw from 0 to 4. The label still shows the real level. The mode
        // needs at least one map.
        var index = level >= maps.Length ? Random.Shared.Next(maps.Length) : level;
        var halloween = themeController is { IsSpecial: true, specialTheme: TypeTheme.HALLOWEEN };
        if (waterLook != null) waterLook.Sprite = ScreamChickenArt.Water(halloween);
        // The effects are built on the first call and reused after that. The levelMap field must
        // be set before InitIngame, which reads it, as does the player's Initialize.
        levelMap = LevelMapBuilder.Build(maps[index], Transform, effects ??= ScreamChickenEffects.Build(Transform), halloween);
        InitIngame();
    }

    private void InitIngame()
    {
        endgameGoal = levelMap!.EndgameGoal;
        // Without a player the map stands, but nothing is connected to it.
        if (player == null) return;
        if (levelMap.PlayerSpawnPos != null) player.Transform.Position = levelMap.PlayerSpawnPos.Position;
        player.SkinChanger?.ChangeSkin(ScreamChickenDataManager.GetEquipSkin());
        if (cameraFollow != null)
        {
            cameraFollow.isFollowing = true;
            cameraFollow.target = player.Transform;
        }
        if (player.SkinChanger != null) soundController?.Init(player.SkinChanger);
        player.Initialize(this);
        endgameGoal?.Initialize(this);
        dieCheckBox?.Initialize(this);
        waterSwimPlatform?.Initialize(this);
        // The swim platform starts switched off; the player's life buoy buff turns it on.
        waterSwimPlatform?.Toggle(false);
        levelMap.Init(this);
        UiIngame?.Init(this);
        if (themeController is { IsSpecial: true }) player.SkinChanger?.ToggleSpecialTheme(themeController.specialTheme);
        player.Movement?.ResumeMovement();
        // On the very first entry the skin chooser is skipped and control is given at once. Later
        // entries show the chooser and do not grant control here.
        if (GetFirstTimeEnter())
        {
            SetFirstTimeEnter();
            if (player.Movement != null) player.Movement.IsControllable = true;
        }
        else UiChooseSkin?.Show(true, true);
    }

    public void Endgame(LevelResult levelResult)
    {
        // The first result stands: a trap touched after the win, for example, changes nothing
        // until Revive clears the flag.
        if (isEndgame) return;
        UiIngame?.GameObject.SetActive(false);
        isEndgame = true;
        cameraFollow?.ToggleEnable(false);
        if (levelResult == LevelResult.Lose)
        {
            Log.Error("LOSE");
            if (player?.Movement != null) player.Movement.IsControllable = false;
            uiRevive?.Show(true, true);
            return;
        }
        Log.Error("WIN");
        GameManager.Instance?.UiController?.UIEmoji?.TurnOnEmoji();
        if (player?.Movement != null) player.Movement.IsControllable = false;
        GameManager.Instance?.UiController?.UIInGameNormal_?.Show(false, true);
        // Both waits start together, so the freeze comes at 0.5 seconds and the win screen at 2
        // seconds, not 2.5.
        StartCoroutine(FreezeLater());
        StartCoroutine(WinLater());
    }

    private IEnumerator FreezeLater()
    {
        yield return Yielders.Get(FreezeDelay);
        player?.Movement?.FreezeMovement();
    }

    private IEnumerator WinLater()
    {
        yield return Yielders.Get(WinScreenDelay);
        ShowUiEndgame(LevelResult.Win);
    }

    public void ShowUiEndgame(LevelResult levelResult)
    {
        txtLevel?.GameObject.SetActive(false);
        // Logged before the level is raised, so the report carries the level just played.
        Analytics.LogEndGameScreamChicken(currentTypeLevel, GetLevel(currentTypeLevel), levelResult == LevelResult.Win);
        if (levelResult == LevelResult.Win)
        {
            // Only a win moves the saved level on; a loss leaves it for another try.
            SetLevel(currentTypeLevel, GetLevel(currentTypeLevel) + 1);
            UiWin?.Show(true, true);
            return;
        }
        UiLose?.Show(true);
    }

    public void Revive()
    {
        // Clearing the flag lets the next death or win end the run again.
        isEndgame = false;
        cameraFollow?.ToggleEnable(true);
        player?.Revive();
        dieCheckBox?.Recover();
        UiIngame?.GameObject.SetActive(true);
    }

    /// <summary>
    /// An unsaved level and any other mode both read as 0, the first map; SetLevel ignores other
    /// modes.
    /// </summary>
    public static int GetLevel(SC_TypeLevel typeLevel) => typeLevel switch
    {
        SC_TypeLevel.VOICE => Prefs.GetInt(VoiceLevelKey, 0),
        SC_TypeLevel.TAP => Prefs.GetInt(TapLevelKey, 0),
        _ => 0,
    };

    public static void SetLevel(SC_TypeLevel typeLevel, int level)
    {
        if (typeLevel == SC_TypeLevel.VOICE) Prefs.SetInt(VoiceLevelKey, level);
        else if (typeLevel == SC_TypeLevel.TAP) Prefs.SetInt(TapLevelKey, level);
    }

    /// <summary>
    /// A missing key reads as 0, which counts as the first time.
    /// </summary>
    public static bool GetFirstTimeEnter() => Prefs.GetInt(FirstTimeKey, 0) == 0;

    public static void SetFirstTimeEnter() => Prefs.SetInt(FirstTimeKey, 1);
}
