/*
 * Closes a round: EndGame logs the result, saves progress on a win and starts the coroutine that
 * shows the win or lose screen. AdvanceLevel only writes the next level and difficulty to the
 * preferences, where LoadFirstFace and the mode setup read them next time.
 */
using System.Collections;
using Orvalen;

namespace Minigame.Zirto;

// The end of a face and the way to the next one.
public sealed partial class FacePuzzleManager
{
    public const float LoseDelay = 0.75f;
    /// <summary>
    /// Counted from the end of the round, not added to LoseDelay: a win waits 0.75 seconds, then
    /// the remaining 0.75.
    /// </summary>
    public const float WinDelay = 1.5f;

    private bool ended;

    public void EndGame(bool isWin)
    {
        if (ended) return;
        ended = true;
        var level = isSelfieMode ? 0 : displayLevel;
        if (isWin)
        {
            if (inTutorial) Prefs.SetInt(TutorialKey, 1);
            Analytics.LogEndGameGeneral(level, true, Game);
            AdvanceLevel();
        }
        else
        {
            Analytics.LogEndGameGeneral(level, false, Game);
        }
        StartCoroutine(WaitEndVisual(isWin));
    }

    private IEnumerator WaitEndVisual(bool win)
    {
        if (win) GameManager.Instance?.uiController?.UIEmoji?.TurnOnEmoji();
        yield return Yielders.Get(LoseDelay);
        if (!win)
        {
            UIControl?.uiLose?.Show(true);
            yield break;
        }
        yield return Yielders.Get(WinDelay - LoseDelay);
        UIControl?.uiWin?.Show(true, true);
    }

    public void AdvanceLevel()
    {
        if (isSelfieMode)
        {
            Prefs.SetInt(SelfieDifficultyKey, Math.Min((int)difficulty + 1, (int)Difficulty.HARD));
            return;
        }
        displayLevel++;
        // Must come before the HasKey test: winning the last level then takes the random branch,
        // so the other branch never indexes past the end.
        if (currentLevelIndex + 1 >= levels.Length) Prefs.SetInt(FinishedKey, 1);
        int next;
        Difficulty nextDifficulty;
        if (Prefs.HasKey(FinishedKey))
        {
            // A single level can only follow itself; with more, never the same face twice running.
            next = levels.Length <= 1 ? 0 : (currentLevelIndex + 1 + Random.Shared.Next(levels.Length - 1)) % levels.Length;
            nextDifficulty = (Difficulty)Random.Shared.Next(3);
        }
        else
        {
            next = currentLevelIndex + 1;
            nextDifficulty = levels[next].difficulty;
        }
        Prefs.SetInt(ClassicDifficultyKey, (int)nextDifficulty);
        Prefs.SetInt(LevelKey, next);
        Prefs.SetInt(DisplayKey, displayLevel);
    }
}
