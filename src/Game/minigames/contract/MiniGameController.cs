using System.Collections;
using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// The base of a plain one-screen game's controller: the scene's kit pieces, the done and stop
/// flags, and the contract's start, tutorial, win and lose hand-backs. The scene's own
/// <see cref="LobbyManager"/> registers it with the framework; the controller starts by itself.
/// A subclass states only its own values and rules (see README.md beside this file).
/// </summary>
public abstract class MiniGameController : Behaviour
{
    public const float WinDelaySeconds = 1.5f;

    public bool isChallenge;
    public bool isGameDone;
    public bool isStopGame;
    public MissionTime? missionTime;
    public MissionCount? missionCount;
    public UIGameWin? uIGameWin;
    public UIGameLose? uIGameLose;
    public UILoseNormal? uILoseNormal;
    public SoundAll? soundAll;
    public GameObject? objTut;
    public bool isTut;

    /// <summary>The game's tutorial flag ("Tut" + game), or null for a game without one.</summary>
    protected virtual string? TutorialKey => null;

    /// <summary>
    /// The play mode's start: a challenge starts the countdown with <paramref name="onTimeOut"/>
    /// (and the target with <paramref name="onTarget"/> where the game has one); free play hides the
    /// countdown and counts without a target. Opens the play mode's bar and the tutorial hint.
    /// </summary>
    protected void StartByPlayMode(Action onTimeOut, Action? onTarget = null, bool withoutManager = false)
    {
        isChallenge = MiniGameSteps.IsChallenge(withoutManager);
        if (isChallenge)
        {
            if (missionTime != null)
            {
                missionTime.Init();
                missionTime.ActionLoseGame += onTimeOut;
            }
            if (onTarget != null && missionCount != null)
            {
                missionCount.Init(false);
                missionCount.ActionMissionDone += onTarget;
            }
        }
        else
        {
            MiniGameSteps.HideCountdown(missionTime);
            missionCount?.OnlyCount();
        }
        MiniGameSteps.OpenModeBar(isChallenge);
        ShowTutorial();
    }

    /// <summary>Shows the hint while the game's tutorial flag is 0.</summary>
    protected void ShowTutorial()
    {
        if (TutorialKey is not { } key || objTut == null) return;
        isTut = Runtime.Current.Prefs.GetInt(key, 0) == 0;
        objTut.SetActive(isTut);
    }

    /// <summary>The first touch hides the hint; <paramref name="saveFlag"/> for games that count it as learnt then.</summary>
    protected void HideTutorial(bool saveFlag = false)
    {
        if (!isTut) return;
        isTut = false;
        objTut?.SetActive(false);
        if (saveFlag && TutorialKey is { } key) Runtime.Current.Prefs.SetInt(key, 1);
    }

    /// <summary>Marks a learnt tutorial (most games at their win).</summary>
    protected void SaveTutorialDone()
    {
        if (TutorialKey is { } key) Runtime.Current.Prefs.SetInt(key, 1);
    }

    /// <summary>The first end request decides: true once, for the caller to go on; false for every later one.</summary>
    protected bool TryEnd()
    {
        if (isGameDone) return false;
        isGameDone = true;
        isStopGame = true;
        return true;
    }

    /// <summary>
    /// The win hand-back after <see cref="TryEnd"/>: countdown stopped and hidden, the emoji and the
    /// bars, then the win screen after <paramref name="delay"/>, then <paramref name="afterShown"/>
    /// (most games save their progress there).
    /// </summary>
    protected void HandBackWin(Action? afterShown = null, float delay = WinDelaySeconds, bool hideNormalBar = true)
    {
        MiniGameSteps.HideCountdown(missionTime);
        MiniGameSteps.ShowWinCue(hideNormalBar);
        StartCoroutine(ShowWinLater(delay, afterShown));
    }

    /// <summary>The lose hand-back after <see cref="TryEnd"/>: the play mode's lose screen after the game's delay.</summary>
    protected void HandBackLose(float delay)
    {
        missionTime?.SetStopTime();
        StartCoroutine(ShowLoseLater(delay));
    }

    private IEnumerator ShowWinLater(float delay, Action? afterShown)
    {
        yield return Yielders.Get(delay);
        uIGameWin?.Show(true, true);
        afterShown?.Invoke();
    }

    private IEnumerator ShowLoseLater(float delay)
    {
        yield return Yielders.Get(delay);
        if (isChallenge) uIGameLose?.Show(true);
        else if (uILoseNormal != null) uILoseNormal.Show(true);
        else Log.Warn($"{GameObject.Name} lost in normal mode with no lose panel linked");
    }
}
