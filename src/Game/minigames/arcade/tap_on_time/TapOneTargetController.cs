using System.Collections;
using Engine;

namespace Orvalen.TapCorrect;

/// <summary>
/// What the star and drill controllers do alike: a challenge counts down and shows the target's
/// highlight until the scene's first challenge win, free play counts without end and hides it;
/// the win hides the challenge bar and remembers that first win.
/// </summary>
public abstract class TapOneTargetController : MiniGameController
{
    public GameObject? objFakeSelect;

    /// <summary>The preference key that remembers the scene's first challenge win.</summary>
    protected abstract string WinKey { get; }

    /// <summary>The play mode's start; a scene opened on its own plays free but keeps the hint to show where the target is.</summary>
    protected void StartMode(Action onTimeOut, bool initCountdownInNormal)
    {
        var manager = GameManager.Instance;
        if (manager != null && manager.typeLevelPlay == TypeLevelPlay.CHALLENGE)
        {
            isChallenge = true;
            if (missionTime != null)
            {
                missionTime.Init();
                missionTime.ActionLoseGame += onTimeOut;
            }
            missionCount?.GameObject.SetActive(false);
            if (Runtime.Current.Prefs.GetInt(WinKey, 0) == 1) objFakeSelect?.SetActive(false);
        }
        else
        {
            if (initCountdownInNormal) missionTime?.Init();
            MiniGameSteps.HideCountdown(missionTime);
            missionCount?.OnlyCount();
            if (manager != null) objFakeSelect?.SetActive(false);
        }
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void OnDestroy() => MiniGameCamera.RestoreLobbySize();

    public void WinGame()
    {
        if (!TryEnd()) return;
        MiniGameSteps.HideCountdown(missionTime);
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        StartCoroutine(DelayWinGame());
    }

    private IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(WinDelaySeconds);
        uIGameWin?.Show(true, true);
        missionCount?.GameObject.SetActive(false);
        var prefs = Runtime.Current.Prefs;
        if (prefs.GetInt(WinKey, 0) == 0) prefs.SetInt(WinKey, 1);
    }
}
