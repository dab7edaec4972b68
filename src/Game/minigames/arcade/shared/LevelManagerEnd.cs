using System.Collections;
using Engine;

namespace Orvalen;

/// <summary>
/// How the level-manager arcade games end: the countdown hides and stops; a win shows the emoji,
/// closes the bars and sets the game's first-win flag; then, after the delay, the win screen or the
/// play mode's lose screen opens.
/// </summary>
public static class LevelManagerEnd
{
    public const float DelaySeconds = 1.5f;

    public static void Show(Behaviour owner, bool isWin, bool isChallenge, string firstWinKey, MissionTime? missionTime, UIGameWin? win, UIGameLose? lose, UILoseNormal? loseNormal)
    {
        MiniGameSteps.HideCountdown(missionTime);
        if (isWin)
        {
            MiniGameSteps.ShowWinCue();
            Runtime.Current.Prefs.SetInt(firstWinKey, 1);
        }
        owner.StartCoroutine(ShowLater(isWin, isChallenge, win, lose, loseNormal));
    }

    private static IEnumerator ShowLater(bool isWin, bool isChallenge, UIGameWin? win, UIGameLose? lose, UILoseNormal? loseNormal)
    {
        yield return Yielders.Get(DelaySeconds);
        if (isWin) win?.Show(true, true);
        else if (isChallenge) lose?.Show(true);
        else loseNormal?.Show(true);
    }
}
