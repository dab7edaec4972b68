/*
 * Starts a run in the chosen mode and decides how it ends. Start opens the requested mode or the
 * chooser; InitializeMap or PlayEndless then sets up platforms and player, and both finish in
 * StartRun. The walker reports its result to Endgame, which isEndgame closes to further reports
 * until Revive opens it again. A loss leads to the revive offer, while a win saves the next level
 * and shows its screen after a delay. Other components find this object through Instance, set in
 * Awake and cleared in OnDestroy.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Audio.Capture;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// Runs one stick bridge scene: starts a level map of the voice or tap mode or the endless mode,
/// hands the walker its platforms, and ends the run with the revive offer, the win or the end screen.
/// </summary>
public sealed class SBridge_LevelManager : Behaviour
{
    public const string TapLevelKey = "_STICK_BRIDGES_DISPLAYLEVEL";
    public const string VoiceLevelKey = "_STICK_BRIDGES_VOICE_DISPLAYLEVEL";
    public const string FirstTimeKey = "_STICK_BRIDGES_FIRST_TIME_ENTER_GAME";
    public const float WinScreenDelay = 2f;

    private static readonly RuntimeLocal<SBridge_LevelManager> instance = new();

    public static SBridge_LevelManager? Instance => instance.Value;

    public SBridge_EndlessManager? endlessManager;
    public ThemeController? themeController;
    public SoundController? soundController;
    public SBridge_SoundController? instrumentSound;
    public SBridge_CameraFollow? cameraFollow;
    public SBridge_DieLine? dieLine;
    public SBridge_Player? player;
    public D_MapStickBridges? dataLevel;
    public D_InstrumentInfo? dataInstrument;
    public GameObject? noMicroDetected;
    public Text? txtLevel;
    public UIGameWin? uiWin;
    public UILoseNormal? uiLose;
    public UiRevive? uiRevive;
    public UiChooseControl? UiChooseControl;
    public UiChooseInstrument? UiChooseInstrument;
    public UiIngame? UiIngame;
    public UiEndlessEndgame? UiEndlessEndgame;
    public GameObject? uiCameraHolder;

    public SBridge_LevelMap? levelMap;
    public SC_TypeLevel currentTypeLevel;
    public bool isEndgame;

    public bool IsEndless { get; private set; }
    public SBridge_CameraFollow? CameraFollow => cameraFollow;
    public SBridge_LevelMap? LevelMap => levelMap;
    public SBridge_Player? Player => player;
    public SBridge_EndlessManager? EndlessManager => endlessManager;
    public D_InstrumentInfo? DataInstrument => dataInstrument;
    public float DieLineY => dieLine?.Transform.Position.Y ?? -20f;
    public SBridge_SoundController? InstrumentSound => instrumentSound;
    public SoundController? SoundController => soundController;

    protected override void Awake() => instance.Value = this;

    protected override void Start()
    {
        IsEndless = false;
        // The panels receive this manager before a mode is picked below, because the modes are
        // started through UiChooseControl.
        UiChooseControl?.Init(this);
        UiChooseInstrument?.Init(this);
        uiRevive?.Init(this);
        themeController?.DecideTheme();
        if (player?.SkinChanger is { } changer) soundController?.Init(changer);
        uiCameraHolder?.SetActive(true);

        // The stored endless choice takes precedence over the current tap or voice mode.
        if (ScreamChickenDataManager.GetEndless()) UiChooseControl?.PlayModeEndless();
        else
        {
            switch (GameManager.Instance?.MINIGAME_CURRENT_MODE ?? MINIGAME_CURRENT_MODE.NONE)
            {
                case MINIGAME_CURRENT_MODE.TAP:
                    UiChooseControl?.PlayModeTap();
                    break;
                case MINIGAME_CURRENT_MODE.VOICE:
                    UiChooseControl?.PlayModeVoice();
                    break;
                default:
                    GameManager.Instance?.UiController?.UIInGameNormal_?.Show(true, true);
                    UiChooseControl?.Show(true, true);
                    break;
            }
        }
        // The game's main camera stays off while this scene is up; OnDestroy turns it back on.
        GameManager.Instance?.MainCamera?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var missing = !isEndgame && player is { ControlledByVoice: true } && Microphone.Devices.Count == 0;
        if (noMicroDetected != null && noMicroDetected.ActiveSelf != missing) noMicroDetected.SetActive(missing);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a manager that woke later keeps
        // its place.
        if (instance.Value == this) instance.Value = null;
        GameManager.Instance?.MainCamera?.GameObject.SetActive(true);
    }

    public void InitializeMap(SC_TypeLevel typeLevel)
    {
        currentTypeLevel = typeLevel;
        // Levels are stored from zero: a saved 0 is shown as LEVEL 1.
        var level = GetLevel(typeLevel);
        if (txtLevel != null)
        {
            txtLevel.GameObject.SetActive(true);
            txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level + 1);
        }
        var data = dataLevel ??= D_MapStickBridges.Load();
        var maps = data.GetMaps(typeLevel);
        MapTemplate map;
        // Past the last authored map a random repeat map is used. With 20 maps, stored levels 0 to
        // 19 have their own and 20, shown as LEVEL 21, is the first random one. The repeat list
        // must not be empty.
        if (level < maps.Length) map = maps[level];
        else
        {
            var repeats = data.GetRepeatMaps(typeLevel);
            map = repeats[Random.Shared.Next(repeats.Length)];
        }
        levelMap = SBridge_LevelMap.Instantiate(map, Transform);
        SubscribeInstrument();
        UiIngame?.Show(false, false);
        UiIngame?.ToggleInstruction(true, typeLevel == SC_TypeLevel.VOICE ? 0 : 1);
        UiIngame?.ToggleVoiceBar(typeLevel == SC_TypeLevel.VOICE);
        UiIngame?.ToggleRecordingObject(false);

        levelMap.Initialize();
        // Initialize gives the player this manager, which SetPlatform needs to aim the camera and
        // reveal the following platform. levelMap must be assigned by then too.
        player!.Initialize(this);
        var start = levelMap.arrPlatforms[0];
        player.Transform.Position = start.GetCenterPoint();
        player.SetPlatform(start);
        StartRun();
    }

    public void PlayEndless()
    {
        // Set first, because the steps below and the player's SetPlatform branch on it.
        IsEndless = true;
        txtLevel?.GameObject.SetActive(false);
        SubscribeInstrument();
        UiIngame?.Show(false, false);
        // The player comes before the endless manager, whose Initialize already calls SetPlatform
        // on it.
        player!.Initialize(this);
        endlessManager!.Initialize(this);
        if (player.CurrentPlatform != null) player.Transform.Position = player.CurrentPlatform.GetCenterPoint();
        StartRun();
    }

    private void SubscribeInstrument()
    {
        if (instrumentSound != null) instrumentSound.OnChangeInstrument += ChangeInstrument;
    }

    private void StartRun()
    {
        player!.isDead = false;
        player.Animation?.TriggerIdle();
        cameraFollow?.MoveToPlayer(null, 0.25f);
        CheckPopupChooseSkin();
    }

    private void CheckPopupChooseSkin()
    {
        // The very first entry skips the instrument chooser: it takes the piano and hands over
        // control at once. Later entries show the chooser, and control is not granted here.
        if (Prefs.GetInt(FirstTimeKey, 0) == 0)
        {
            UiIngame?.Show(true, true);
            Prefs.SetInt(FirstTimeKey, 1);
            instrumentSound?.SetInstrument(TypeInstrument.PIANO);
            player!.isControllable = true;
            return;
        }
        UiChooseInstrument?.Show(true, true);
    }

    public void ChangeInstrument(TypeInstrument type)
    {
        // Endless platforms are not in a level map, so its manager updates the bridges of the
        // current and next platforms itself.
        if (IsEndless)
        {
            endlessManager?.SetInstrument(type);
            return;
        }
        if (levelMap == null || dataInstrument == null) return;
        var sprite = dataInstrument.dictInfos[type].ingameSprite;
        foreach (var bridge in levelMap.arrBridges) bridge.Initialize(sprite);
    }

    public static int GetLevel(SC_TypeLevel typeLevel) => typeLevel switch
    {
        SC_TypeLevel.TAP => Prefs.GetInt(TapLevelKey, 0),
        SC_TypeLevel.VOICE => Prefs.GetInt(VoiceLevelKey, 0),
        _ => 0,
    };

    public static void SetLevel(SC_TypeLevel typeLevel, int level)
    {
        if (typeLevel == SC_TypeLevel.TAP) Prefs.SetInt(TapLevelKey, level);
        else if (typeLevel == SC_TypeLevel.VOICE) Prefs.SetInt(VoiceLevelKey, level);
    }

    public void Endgame(LevelResult levelResult)
    {
        // Keeps a repeated report from logging twice or advancing two levels.
        if (isEndgame) return;
        isEndgame = true;
        // Logged before SetLevel raises the number, so the event carries the level just played.
        if (!IsEndless) Analytics.LogEndGameStickBridges(currentTypeLevel, GetLevel(currentTypeLevel), levelResult == LevelResult.Win);
        if (levelResult == LevelResult.Lose)
        {
            uiRevive?.Show(true, true);
            return;
        }
        if (IsEndless) return;
        uiCameraHolder?.SetActive(false);
        GameManager.Instance?.UiController?.UIEmoji?.TurnOnEmoji();
        StartCoroutine(WinLater());
        // WinLater only waits and shows the screen, so the new level is stored at once and
        // survives leaving during the delay.
        SetLevel(currentTypeLevel, GetLevel(currentTypeLevel) + 1);
    }

    private IEnumerator WinLater()
    {
        yield return Yielders.Get(WinScreenDelay);
        ShowUiEndgame(LevelResult.Win);
    }

    public void ShowUiEndgame(LevelResult levelResult)
    {
        if (levelResult == LevelResult.Win)
        {
            uiWin?.Show(true, true);
            return;
        }
        if (!IsEndless)
        {
            uiLose?.Show(true);
            return;
        }
        // The first-time mark is written when a run is closed, not when the revive offer appears,
        // so a revived first run keeps its gentle platforms.
        endlessManager?.SetFirstTimeEndless();
        UiEndlessEndgame?.Show(true, true);
    }

    public void Revive()
    {
        // Reopens Endgame, so that the next fall can be reported.
        isEndgame = false;
        if (player == null) return;
        // Takes the physics body away and puts the walker back before isDead is cleared. With the
        // body still there, CheckDeath could end the run again on the next frame.
        player.ResetForRevive();
        player.CurrentPlatform?.childBridge?.Setup();
        player.isDead = false;
        player.Animation?.TriggerIdle();
        player.isControllable = true;
        // Passing true skips the new platform, point and ad of an arrival. When the wait ends the
        // state returns to STATIC and touches count again.
        player.StartCoroutine(player.DelayStatic(0.25f, true));
    }
}
