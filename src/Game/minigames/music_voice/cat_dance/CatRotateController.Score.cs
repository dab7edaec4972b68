/*
 * Scores the judged taps and brings the dance to its end. The lane reports a hit through
 * GetPerfect or GetGreat, which both pass to UpCombo for the streak, the points and the count-up,
 * while a miss goes to GetFail, which resets the streak and breaks a heart. EndGame is reached
 * from the lane when the clock drops below zero, or from the hearts panel when no heart is left.
 * It stops the floor through EndDance at once and leaves the delayed result screens to ShowResult.
 */
using System.Collections;
using Engine;
using Engine.Tweening;

namespace Orvalen.CatRotate;

// The scoring and the end of a dance.
public sealed partial class CatRotateController
{
    public const int PerfectPoints = 5;
    public const int GreatPoints = 3;
    public const int HitBonus = 5;

    public void GetPerfect()
    {
        Pop(fxNova);
        soundAll?.PlayFxSound(0);
        // A streak of perfects keeps the sprite it has; GetGreat and GetFail move numEmoji off 2,
        // so the next perfect sets it again.
        if (numEmoji != 2 && renderEmoji != null && spritesEmoji.Length > 2) renderEmoji.Sprite = spritesEmoji[2];
        numEmoji = 2;
        UpCombo(true);
    }

    public void GetGreat()
    {
        soundAll?.PlayFxSound(1);
        numEmoji = 1;
        // Next(2) gives 0 or 1, so index 2 stays reserved for perfects.
        if (renderEmoji != null && spritesEmoji.Length > 1) renderEmoji.Sprite = spritesEmoji[Random.Shared.Next(2)];
        UpCombo(false);
    }

    public void UpCombo(bool isPerfect)
    {
        numPerfectCombo++;
        if (renderEmoji != null)
        {
            // Switching off and on fires OnEnable again, which replays a pop-in on the object.
            renderEmoji.GameObject.SetActive(false);
            renderEmoji.GameObject.SetActive(true);
        }
        if (numPerfectCombo >= 2 && txtCombo != null)
        {
            txtCombo.GameObject.SetActive(false);
            txtCombo.Value = ComboText(numPerfectCombo);
            txtCombo.GameObject.SetActive(true);
        }
        // The streak already counts this hit: a third perfect in a row gives 3 * 5 + 5 = 20, a
        // third great 3 * 3 + 5 = 14.
        numScoreNow += (numPerfectCombo * (isPerfect ? PerfectPoints : GreatPoints)) + HitBonus;
        SetPercentReward(numScoreNow);
        doScaleNumScore.Restart();
        if (numScoreNow <= numHighScore) return;
        numHighScore = numScoreNow;
        if (txtHighscore != null) txtHighscore.Value = ScoreText(numHighScore);
    }

    public void SetPercentReward(int score)
    {
        // The count-up runs on from the score on show, so quick hits never make it jump back.
        if (tweenCoin.IsActive) tweenCoin.Kill();
        // ShowScore writes each step back to tmpPercent, which is where the next count starts.
        tweenCoin = Tweener.TweenCount(this, static c => c.tmpPercent, static (c, v) => c.ShowScore(v), score, 0.5f)
            .OnComplete(showExactScore ??= ShowExactScore);
    }

    private void ShowScore(int value)
    {
        tmpPercent = value;
        if (txtScoreNow != null) txtScoreNow.Value = ScoreText(value);
    }

    private void ShowExactScore() => ShowScore(numScoreNow);

    // The shown score counts up every frame after a hit: its texts are made once, not per frame.
    private static readonly Lazy<string[]> ScoreTexts = new(static () =>
    {
        var texts = new string[5000];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    });

    private static readonly Lazy<string[]> ComboTexts = new(static () =>
    {
        var texts = new string[100];
        for (var i = 0; i < texts.Length; i++) texts[i] = "x" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    });

    private Action? showExactScore;

    /// <summary>
    /// Only the upper bound is checked, so combo must not be negative; UpCombo passes 2 or more.
    /// </summary>
    private static string ComboText(int combo) => combo < 100 ? ComboTexts.Value[combo] : "x" + combo.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// 4999 is the last score read from the table; 5000 and up are formatted on each call.
    /// </summary>
    private static string ScoreText(int value) =>
        value >= 0 && value < 5000 ? ScoreTexts.Value[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void GetFail()
    {
        numPerfectCombo = 0;
        txtCombo?.GameObject.SetActive(false);
        numEmoji = 0;
        renderEmoji?.GameObject.SetActive(false);
        soundAll?.PlayFxSound(2);
        // Breaking the last heart calls EndGame before this returns, so the streak and emoji are
        // reset first.
        uICatRotate?.BreakHeart();
    }

    public void EndDance(bool isLose)
    {
        soundAllBG?.StopFxSound();
        foreach (var t in doScaleBegin) t.Pause();
        foreach (var t in resetTweens) t.Pause();
        animalManage?.EndDance(isLose);
        objLightEnd?.SetActive(true);
    }

    public void EndGame(bool isLose)
    {
        // A loss and a win can both be reported; the first one counts, and one result is shown.
        if (isEndDance) return;
        isEndDance = true;
        if (IsFrozen) ResumeGame();
        EndDance(isLose);
        StartCoroutine(ShowResult(isLose));
    }

    private IEnumerator ShowResult(bool isLose)
    {
        if (isLose)
        {
            Analytics.LogEndGameCatRotate(numLevelNow, false);
            yield return Yielders.Get(2f);
            uILoseHighscore?.Show(true);
            uILoseHighscore?.Init(numScoreNow, numHighScore, false);
        }
        else
        {
            // Only the stored level rises; numLevelNow still holds the level just played, which is
            // what gets logged.
            SetLevelNormal();
            Analytics.LogEndGameCatRotate(numLevelNow, true);
            yield return Yielders.Get(0.5f);
            MiniGameSteps.ShowWinCue(hideNormalBar: true);
            uICatRotate?.Show(false, true);
            yield return Yielders.Get(1.5f);
            uiWin?.Show(true, true);
        }
        // When the stored score is beaten, UpCombo has already raised numHighScore to numScoreNow,
        // so both hold the same value here.
        if (Prefs.GetInt(HighscoreKey, 0) < numScoreNow) Prefs.SetInt(HighscoreKey, numHighScore);
    }

    private static void Pop(GameObject? fx)
    {
        if (fx == null) return;
        fx.SetActive(false);
        fx.SetActive(true);
    }
}
