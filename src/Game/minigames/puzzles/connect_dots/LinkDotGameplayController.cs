using System.Collections;
using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// The connect-the-dots game: plays the stored level in both modes, wins when every dot is linked,
/// and in a challenge loses when the countdown runs out. "LvlConnect" moves on after each win.
/// </summary>
public sealed class LinkDotGameplayController : MiniGameController
{
    public const string LevelKey = "LvlConnect";
    public const string TutKey = "TutConnectDot";
    public const float CameraSize = 9.8f;
    public const float LoseDelaySeconds = 0.5f;
    public const float WinRoutineSeconds = 0.8f;

    private static readonly RuntimeLocal<LinkDotGameplayController> ins = new();

    public static LinkDotGameplayController? Ins => ins.Value;

    public GAMEPLAYSTATE _gamePlayState = GAMEPLAYSTATE.PLAYING;
    public LinkDotLevel[] levelNew = [];
    public GameObject? levelClone;
    public UIConnectDot? uIConnectDot;
    public GameObject? objTut2;
    public int lvl;
    public bool isStartTut;
    public bool isDoneGame;
    public Func<LinkDotLevel, Transform, GameObject>? levelMaker;

    public GAMEPLAYSTATE GamePlayState
    {
        get => _gamePlayState;
        set => _gamePlayState = value;
    }

    protected override string? TutorialKey => TutKey;

    protected override void Awake()
    {
        if (ins.Value is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        ins.Value = this;
    }

    protected override void Start()
    {
        MiniGameCamera.SetSize(CameraSize);
        StartByPlayMode(LoseGame);
        isStartTut = isTut;
        uIConnectDot?.btnRetry?.GameObject.SetActive(!isChallenge);
        lvl = LoadCurrentLevelChallenge();
        LoadLevel(lvl);
        uIConnectDot?.Init(lvl);
    }

    protected override void OnDestroy()
    {
        MiniGameCamera.RestoreLobbySize();
        if (ins.Value == this) ins.Value = null;
    }

    /// <summary>The stored level; one outside the list plays the first, and that is the index used from then on.</summary>
    public int LoadCurrentLevelChallenge()
    {
        var stored = Runtime.Current.Prefs.GetInt(LevelKey, 0);
        if (stored >= 0 && stored < levelNew.Length) return stored;
        Log.Warn($"connect dots: stored level {stored} is outside 0..{levelNew.Length - 1}, playing level 0");
        return 0;
    }

    public void SaveLevelChallenge(int level) => Runtime.Current.Prefs.SetInt(LevelKey, level);

    public void LoadLevel(int index)
    {
        if (levelClone != null)
        {
            levelClone.GetComponent<LevelLinkDotController>()?.Release();
            GameObject.Destroy(levelClone);
        }
        levelClone = null;
        if ((uint)index >= (uint)levelNew.Length || levelMaker == null) return;
        levelClone = levelMaker(levelNew[index], Transform);
    }

    /// <summary>A new level has started: play is on.</summary>
    public void SetPlaying() => GamePlayState = GAMEPLAYSTATE.PLAYING;

    public void TransitionState(GAMEPLAYSTATE state)
    {
        if (GamePlayState != GAMEPLAYSTATE.PLAYING) return;
        GamePlayState = state;
        if (state == GAMEPLAYSTATE.WIN) StartCoroutine(WinRoutine());
    }

    private IEnumerator WinRoutine()
    {
        WinGame();
        yield return new WaitForSecondsRealtime(WinRoutineSeconds);
    }

    public void ShowFxBeforeWin() => WinGame();

    public void WinGame()
    {
        if (isDoneGame) return;
        Analytics.LogEndGameConnectDot(lvl, true);
        isDoneGame = true;
        TryEnd();
        missionTime?.SetStopTime();
        objTut2?.SetActive(false);
        uIConnectDot?.GameObject.SetActive(false);
        HandBackWin(AfterWinShown);
    }

    private void AfterWinShown()
    {
        Runtime.Current.Prefs.SetInt(TutKey, 1);
        SaveLevelChallenge(lvl + 1 < levelNew.Length ? lvl + 1 : 0);
    }

    /// <summary>The countdown ran out: nothing more can be won; the lose screen follows.</summary>
    public void LoseGame()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        TryEnd();
        HandBackLose(LoseDelaySeconds);
    }

    /// <summary>After every completed link: the tutorial hand goes.</summary>
    public static void TurnOffTut()
    {
        if (Ins is not { isStartTut: true } game) return;
        game.objTut?.SetActive(false);
        game.isStartTut = false;
        game.isTut = false;
    }
}
