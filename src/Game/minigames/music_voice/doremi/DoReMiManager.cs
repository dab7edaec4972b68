/*
 * Runs one level from mode choice to win through GameState and isInChooseMode, which together
 * decide what Update does. Awake either opens the mode chooser or goes straight to InitVoice,
 * InitTapTap or InitKaraoke; each resets the scene, sets the texts, places a track and applies a
 * theme. Update then waits in LOBBY for a tap or a sound, and in IN_GAME steps camera, track and
 * ball. WinGame stores the next level for the mode and shows the win panel after a delay. UI
 * fields must be assigned before Awake, which attaches the button listeners.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Audio.Capture;
using Engine.Content;
using Engine.Storage;
using Engine.UI;
using Orvalen;

/// <summary>
/// DoReMi's controller: sets up a sing, tap-and-hold or karaoke level on its designed, random or
/// karaoke track, waits for the start signal, drives the ball and the track, and counts the win.
/// </summary>
public sealed class DoReMiManager : Behaviour
{
    /// <summary>
    /// GameManager.isPlaying holds the mode as this value plus one, so TAP_HOLD (1) is stored as 2
    /// and 0 is left to mean that no mode is chosen.
    /// </summary>
    public enum TypeLevelDoReMi
    {
        SING_NORMAL = 0,
        TAP_HOLD = 1,
        KARAOKE = 2,
    }

    /// <summary>
    /// Each mode counts its levels under its own key, from zero: a stored 4 is shown as LEVEL 5.
    /// </summary>
    public const string VoiceLevelKey = "level_doremi_voice";
    public const string TapLevelKey = "level_doremi";
    public const string KaraokeLevelKey = "level_doremi_kara";
    public const string TutorialKey = "TutDoReMi";

    private static readonly RuntimeLocal<DoReMiManager> ins = new();

    public static DoReMiManager? Ins => ins.Value;

    public GameState GameState = GameState.LOBBY;
    public SquereMovement? squereMove;
    public SkinManager? skinManager;
    public UIChooseSkinDoReMi? UIChooseSkinDoReMi;
    public Button? btnOpenTut;
    public Button? btnCloseTut;
    public Button? btnBackChoose;
    public Button? btnCamera;
    public GameObject? objTapToPlay;
    public GameObject? objPowerBar;
    public GameObject? objTutTap;
    public GameObject? objPowerVoice;
    public GameObject? objPowerTap;
    public UIGameWin? uIWin;
    public TutDoreMi? objTut;
    public bool isInGame;
    /// <summary>
    /// Turns true once ApplyThemeOnce has picked a theme, so going back and choosing another mode
    /// keeps the look already on screen.
    /// </summary>
    public bool isFisrtOpen;
    public bool isInChooseMode;
    public bool isMapRandom;
    public Prefab[] objMap = [];
    public Prefab[] objMapKaraoke = [];
    public GameObject? objMapNow;
    public MapRandom? mapRandom;
    public UIChooseModeDoReMi? UIChooseModeDoReMi;
    public TypeLevelDoReMi typeLevelDoReMi;
    public int numRd;
    public Text? txtLevelNum;
    public Text? txtToPlay;
    public Text? textWarning;

    /// <summary>The start prompt's line naming the stand-in voice keys (sing modes only).</summary>
    public Text? txtStandInKeys;
    public Engine.ThreeD.Transform3D? doRotateBall;

    private bool rolling;
    private Random random = Random.Shared;

    /// <summary>
    /// Affects only theme picks made afterwards. Awake may already start a level and pick a theme,
    /// so a seeded source has to be set before that to make the first pick repeatable.
    /// </summary>
    public void UseRandom(Random source) => random = source;

    protected override void Awake()
    {
        SetFrameworkCamera(false);
        ins.Value = this;
        btnOpenTut?.OnClick.AddListener(OnClickBtnOpenTut);
        btnCloseTut?.OnClick.AddListener(OnClickBtnCloseTut);
        btnBackChoose?.OnClick.AddListener(OnClickBtnBackChoose);
        // The Init methods write isPlaying back, so a manager created later while that value
        // stands reopens the same mode without showing the chooser.
        switch (GameManager.Instance?.isPlaying ?? 0)
        {
            case 0:
                isInChooseMode = true;
                UIChooseModeDoReMi?.Show(true, true);
                UIChooseModeDoReMi?.Init();
                GameManager.Instance?.uiController?.UIInGameNormal_?.Show(true, true);
                break;
            case 1: InitVoice(); break;
            case 2: InitTapTap(); break;
            default: InitKaraoke(); break;
        }
    }

    protected override void OnDestroy()
    {
        SetFrameworkCamera(true);
        // Clears the static reference only if it is still this object, so a late destroy can't
        // wipe out a newer manager that has registered itself.
        if (ins.Value == this) ins.Value = null;
    }

    private static void SetFrameworkCamera(bool shown)
    {
        if (GameManager.Instance?.MainCamera is { } cam) cam.GameObject.SetActive(shown);
    }

    /// <summary>
    /// Puts ball, track holder and flags back to their start values. It has to run before the rest
    /// of an Init method: it hides textWarning, which the singing modes then set again, and it
    /// moves mapMove to the origin before a new track is hung under it. It leaves GameState alone,
    /// so the caller must already be in the state it wants.
    /// </summary>
    public void ResetMap()
    {
        textWarning?.GameObject.SetActive(false);
        isInGame = false;
        rolling = false;
        if (squereMove != null)
        {
            squereMove.Pose.LocalPosition = System.Numerics.Vector3.Zero;
            squereMove.isDoneGame = false;
            squereMove.isDone = false;
            squereMove.numSoSanh = 1;
            squereMove.numVoiceMove = 4f;
            squereMove.numVoiceGet = 4f;
            if (squereMove.mapMove != null) squereMove.mapMove.Pose.LocalPosition = System.Numerics.Vector3.Zero;
        }
        objTutTap?.SetActive(false);
        txtLevelNum?.GameObject.SetActive(true);
    }

    public void InitVoice()
    {
        GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
        squereMove?.microInput?.Init();
        ResetMap();
        objPowerVoice?.SetActive(true);
        objPowerTap?.SetActive(false);
        typeLevelDoReMi = TypeLevelDoReMi.SING_NORMAL;
        textWarning?.GameObject.SetActive(Microphone.Devices.Count == 0);
        var lvl = GetLevelNormalVoice();
        SetUpLevel(lvl, "SING TO PLAY");
        PlaceDesignedOrRandom(lvl);
        btnOpenTut?.GameObject.SetActive(false);
        ApplyThemeOnce(lvl);
        if (GameManager.Instance is { } manager) manager.isPlaying = 1;
    }

    public void InitTapTap()
    {
        GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
        ResetMap();
        objPowerVoice?.SetActive(false);
        objPowerTap?.SetActive(true);
        typeLevelDoReMi = TypeLevelDoReMi.TAP_HOLD;
        // The key is written only by a tap-and-hold win, so the lesson opens again on each start
        // until then. It must open before SetUpLevel, which reads the END_GAME state set by
        // OpenTut.
        if (Prefs.GetInt(TutorialKey, 0) == 0)
        {
            OpenTut();
            if (squereMove != null) squereMove.isLevelTut = true;
        }
        var lvl = GetLevelNormal();
        SetUpLevel(lvl, "TAP TO PLAY");
        PlaceDesignedOrRandom(lvl);
        btnOpenTut?.GameObject.SetActive(true);
        ApplyThemeOnce(lvl);
        if (GameManager.Instance is { } manager) manager.isPlaying = 2;
    }

    public void InitKaraoke()
    {
        GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
        squereMove?.microInput?.Init();
        ResetMap();
        objPowerVoice?.SetActive(true);
        objPowerTap?.SetActive(false);
        typeLevelDoReMi = TypeLevelDoReMi.KARAOKE;
        textWarning?.GameObject.SetActive(Microphone.Devices.Count == 0);
        var lvl = GetLevelKaraoke();
        SetUpLevel(lvl, "SING TO PLAY");
        mapRandom?.GameObject.SetActive(false);
        mapRandom?.DeleteAll();
        isMapRandom = false;
        // Karaoke has no random tracks; it starts over instead. With three tunes, level 4 plays
        // index 1. The array must not be empty, since the remainder by zero throws.
        PlaceTrack(objMapKaraoke[lvl % objMapKaraoke.Length]);
        btnOpenTut?.GameObject.SetActive(false);
        ApplyThemeOnce(lvl);
        if (GameManager.Instance is { } manager) manager.isPlaying = 3;
    }

    /// <summary>Steps 2 and 3 of every mode: the texts, then the start prompt or, from the second level, the theme offer.</summary>
    private void SetUpLevel(int lvl, string toPlay)
    {
        if (txtLevelNum != null) txtLevelNum.Value = "LEVEL " + (lvl + 1).ToString(CultureInfo.InvariantCulture);
        if (txtToPlay != null) txtToPlay.Value = toPlay;
        if (txtStandInKeys != null)
            txtStandInKeys.Value = typeLevelDoReMi == TypeLevelDoReMi.TAP_HOLD ? "Tap to climb, hold to keep the note" : VoiceKeyPrompt.Line("No microphone: hold 1-5 to sing, let go to drop");
        // The first level can start at once. Later ones show the theme offer and set
        // isInChooseMode, which keeps CheckStartGame from running, so a tap on the offer or a
        // noise doesn't start the ball.
        if (lvl == 0)
        {
            // The tutorial, when it opened first, keeps the prompt hidden until it closes.
            if (GameState != GameState.END_GAME) objTapToPlay?.SetActive(true);
            isInChooseMode = false;
        }
        else
        {
            objTapToPlay?.SetActive(false);
            UIChooseSkinDoReMi?.Show(true, true);
            UIChooseSkinDoReMi?.Init(numRd, lvl == 1);
            isInChooseMode = true;
        }
    }

    private void PlaceDesignedOrRandom(int lvl)
    {
        // Levels count from zero, so with ten designed tracks levels 0 to 9 use them and level 10
        // is the first random one.
        if (lvl < objMap.Length)
        {
            mapRandom?.GameObject.SetActive(false);
            // Must come before PlaceTrack, whose call to ChangeChristmas uses this flag to choose
            // between the random map and objMapNow.
            isMapRandom = false;
            PlaceTrack(objMap[lvl]);
            return;
        }
        DestroyTrackNow();
        if (mapRandom == null) return;
        mapRandom.DeleteAll();
        mapRandom.GameObject.SetActive(true);
        mapRandom.Init();
    }

    private void PlaceTrack(Prefab template)
    {
        DestroyTrackNow();
        if (squereMove?.mapMove == null) return;
        // Made as a child of mapMove, so the track travels with it. The new copy knows nothing of
        // the current Christmas setting, hence the call that follows.
        objMapNow = template.Instantiate(squereMove.mapMove.Transform);
        if (skinManager != null) ChangeChristmas(skinManager.ChristmasShown);
    }

    private void DestroyTrackNow()
    {
        if (objMapNow == null) return;
        GameObject.Destroy(objMapNow);
        objMapNow = null;
    }

    private void ApplyThemeOnce(int lvl)
    {
        if (isFisrtOpen) return;
        isFisrtOpen = true;
        ChangeMapFollowLevel(lvl);
    }

    protected override void Update()
    {
        // END_GAME matches neither branch, which is how an open tutorial holds the level still.
        if (GameState == GameState.IN_GAME) UpdateInGame();
        else if (GameState == GameState.LOBBY && !isInChooseMode) CheckStartGame();
    }

    public void CheckStartGame()
    {
        // Tap-and-hold needs a press that began this frame and isn't on the UI, so a button click
        // can't start the level. The singing modes need a volume above 0.01 (30 times the volume
        // over 0.3), and without a microInput they give no signal.
        bool signal;
        if (typeLevelDoReMi == TypeLevelDoReMi.TAP_HOLD)
            signal = Input.GetMouseButtonDown(0) && !Input.IsPointerOverUI() && !Input.IsPointerOverUI(Input.MousePosition);
        else
            signal = squereMove?.microInput != null && 30f * squereMove.microInput.GetCurrentMicVolume() > 0.3f;
        if (!signal) return;
        objTapToPlay?.SetActive(false);
        GameState = GameState.IN_GAME;
        isInGame = true;
        SoundManager.Instance?.PlaySoundButton();
        txtLevelNum?.GameObject.SetActive(false);
        rolling = true;
    }

    public void UpdateInGame()
    {
        if (squereMove == null) return;
        squereMove.cameraFollow?.UpdateInGame();
        squereMove.mapMove?.UpdateInGame();
        // Rolls 300 degrees per second, about 5 per frame at 60 frames a second, and wraps at 360
        // to keep the angle small. The roll ends when the ball reports isDoneGame.
        if (rolling && doRotateBall != null && !squereMove.isDoneGame)
            doRotateBall.LocalEulerAngles = doRotateBall.LocalEulerAngles with { X = (doRotateBall.LocalEulerAngles.X + (300f * Time.DeltaTime)) % 360f };
        if (typeLevelDoReMi == TypeLevelDoReMi.TAP_HOLD)
        {
            squereMove.UpdateInGameTapTap();
            return;
        }
        if (Microphone.Devices.Count == 0)
        {
            textWarning?.GameObject.SetActive(true);
            return;
        }
        textWarning?.GameObject.SetActive(false);
        squereMove.UpdateInGameVoice();
    }

    /// <summary>
    /// Call it once per win, because each call raises the stored level by one. The level is read
    /// first so that analytics gets the one just finished and not the next.
    /// </summary>
    public void WinGame()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.uiController?.UIEmoji?.TurnOnEmoji();
            manager.uiController?.UIInGameNormal_?.Show(false, true);
            btnBackChoose?.GameObject.SetActive(false);
            btnCamera?.GameObject.SetActive(false);
        }
        switch (typeLevelDoReMi)
        {
            case TypeLevelDoReMi.SING_NORMAL:
            {
                var lvl = GetLevelNormalVoice();
                Analytics.LogEndGameDoRe(lvl, TypeLevelDoReMi.SING_NORMAL);
                SetLevelNormalVoice(lvl + 1);
                break;
            }
            case TypeLevelDoReMi.KARAOKE:
            {
                var lvl = GetLevelKaraoke();
                Analytics.LogEndGameDoRe(lvl, TypeLevelDoReMi.KARAOKE);
                SetLevelKaraoke(lvl + 1);
                break;
            }
            default:
            {
                var lvl = GetLevelNormal();
                Prefs.SetInt(TutorialKey, 1);
                Analytics.LogEndGameDoRe(lvl, TypeLevelDoReMi.TAP_HOLD);
                SetLevelNormal(lvl + 1);
                btnOpenTut?.GameObject.SetActive(false);
                break;
            }
        }
        objPowerBar?.SetActive(false);
        StartCoroutine(DelayWinGame());
    }

    public IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(1.5f);
        uIWin?.Show(true, true);
    }

    public void OpenTut()
    {
        objTut?.GameObject.SetActive(true);
        objTut?.Init();
        // Stops Update from running the level or looking for a start signal; OnClickBtnCloseTut
        // sets the state back.
        GameState = GameState.END_GAME;
        squereMove?.soundAll?.PlaySoundLoop2(-1);
        objTapToPlay?.SetActive(false);
    }

    public void ChangeMapFollowLevel(int lvl)
    {
        if (skinManager == null) return;
        // Levels 0 and 1 get theme 0; from level 2 any index below texBall.Length can come up,
        // including 0. The pick stays in numRd.
        if (lvl >= 2) numRd = random.Next(skinManager.texBall.Length);
        else numRd = 0;
        skinManager.ChangeMatAll(numRd);
    }

    public void ChangeChristmas(bool show)
    {
        if (isMapRandom) mapRandom?.ChangeChristmas(show);
        else objMapNow?.GetComponent<SkinMap>()?.ChangeChristmas(show);
    }

    /// <summary>
    /// Clamping at zero keeps a negative stored value from becoming an invalid index into objMap;
    /// the other two getters do the same.
    /// </summary>
    public int GetLevelNormalVoice() => Math.Max(0, Prefs.GetInt(VoiceLevelKey, 0));

    public int GetLevelNormal() => Math.Max(0, Prefs.GetInt(TapLevelKey, 0));

    public int GetLevelKaraoke() => Math.Max(0, Prefs.GetInt(KaraokeLevelKey, 0));

    public void SetLevelNormalVoice(int n)
    {
        // Uses the same limit as PlaceDesignedOrRandom, so mapRandom is told about a new level
        // exactly when the level being stored will be a random one.
        if (n >= objMap.Length) mapRandom?.SetLvlNew();
        Prefs.SetInt(VoiceLevelKey, n);
    }

    public void SetLevelNormal(int n)
    {
        if (n >= objMap.Length) mapRandom?.SetLvlNew();
        Prefs.SetInt(TapLevelKey, n);
    }

    public void SetLevelKaraoke(int n) => Prefs.SetInt(KaraokeLevelKey, n);

    public void OnClickBtnOpenTut()
    {
        SoundManager.Instance?.PlaySoundButton();
        OpenTut();
    }

    public void OnClickBtnCloseTut()
    {
        objTut?.GameObject.SetActive(false);
        // isInGame outlives the switch to END_GAME, so it tells whether the tutorial interrupted a
        // running level or was opened before the start.
        if (isInGame) GameState = GameState.IN_GAME;
        else
        {
            GameState = GameState.LOBBY;
            if (!isInChooseMode) objTapToPlay?.SetActive(true);
        }
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnClickBtnBackChoose()
    {
        isInChooseMode = true;
        UIChooseModeDoReMi?.Show(true, true);
        UIChooseModeDoReMi?.Init();
        // The Init methods don't set this state themselves, so without it a mode chosen after
        // leaving a running level would carry on in IN_GAME and skip the start prompt.
        GameState = GameState.LOBBY;
        squereMove?.StopSoundLoop();
        squereMove?.soundAll?.PlaySoundLoop2(-1);
        GameManager.Instance?.uiController?.UIInGameNormal_?.Show(true, true);
        SoundManager.Instance?.PlaySoundButton();
    }
}
