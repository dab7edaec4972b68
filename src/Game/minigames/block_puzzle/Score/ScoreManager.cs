using Engine.Storage;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Minigame.Zirto;
using Orvalen;

namespace BlockPuzzle;

/// <summary>
/// The running score with its counting label, the best score of the mode, the "+N" label where
/// the last shape landed and the effects that go with a clear.
/// </summary>
public sealed class ScoreManager : Behaviour
{
    public const string BestScoreKey = "BestScore_";

    public int Score;
    public int bestScore;
    public bool bestScoreReached;
    public Routine? scoreAnimRoutine;
    public Text? txtScore;
    public Text? txtScore2;
    public Text? txtBestScore;
    public GameObject? scoreAnimator;
    public Text? txtAnimatedText;
    public Vector3 posMin;
    public Vector3 posMax;
    public Transform? shakeTarget;
    public FxVoice? fxVoice;
    public FxCombo? fxCombo;
    public FxHighScore? fxHighScore;
    public GamePlay? gamePlay;
    public GameProgressManager? progress;

    private Routine? countRoutine;
    private int shownScore;
    private bool storedBestAboveZero;
    private Vector3 shakeHome;

    private GameMode Mode => progress?.loadedMode ?? GameMode.CLASSIC;

    /// <summary>The score the labels show right now (the count may still be running towards <see cref="Score"/>).</summary>
    public int ShownScore => shownScore;

    public int GetScore() => Score;

    public void Reset()
    {
        StopCoroutine(countRoutine);
        StopCoroutine(scoreAnimRoutine);
        countRoutine = null;
        scoreAnimRoutine = null;
        var key = BestScoreKey + Mode;
        var hasBest = Prefs.HasKey(key);
        bestScore = Prefs.GetInt(key, Score);
        storedBestAboveZero = hasBest && bestScore > 0;
        // With no best stored the label follows the score from the first points on.
        bestScoreReached = !hasBest;
        Score = 0;
        shownScore = 0;
        ShowScore(0);
        if (txtBestScore != null) txtBestScore.Value = Text(bestScore);
        scoreAnimator?.SetActive(false);
        if (shakeTarget != null) shakeHome = shakeTarget.LocalPosition;
    }

    /// <summary>Adds points; animated clears float a "+N" and may bring the combo badge and praise.</summary>
    public void AddScore(int scoreToAdd, int combo, bool doAnimate)
    {
        Score += scoreToAdd;
        if (Score > bestScore)
        {
            if (storedBestAboveZero && !bestScoreReached && Mode == GameMode.CLASSIC)
            {
                Shake();
                fxHighScore?.Play();
            }
            bestScore = Score;
            bestScoreReached = true;
        }
        // The best is raised before the clamp: a level's score stops at its goal, the record does not.
        if (Mode == GameMode.ADVANCE && gamePlay?.targetLevel is { IsScoreGoal: true } goal) Score = Math.Clamp(Score, 0, goal.targetScore);
        gamePlay?.gamePlayUI?.targetLevel?.ShowScore(Score);
        CountToScore();
        if (scoreToAdd > 0 && doAnimate)
        {
            StopCoroutine(scoreAnimRoutine);
            scoreAnimRoutine = StartCoroutine(AddScoreAnimation(scoreToAdd, combo));
        }
    }

    /// <summary>The score of a restored game: a best it already beat counts as passed, without a celebration.</summary>
    public void RestoreScore(int score)
    {
        if (score >= bestScore && score > 0) bestScoreReached = true;
        AddScore(score, 0, false);
    }

    public void RecordBest(GameMode mode) => Prefs.SetInt(BestScoreKey + mode, bestScore);

    private void CountToScore()
    {
        // One count at a time, always from what the label shows, so it always ends on the latest score.
        StopCoroutine(countRoutine);
        countRoutine = StartCoroutine(Count(shownScore, Score));
    }

    private IEnumerator Count(int from, int to)
    {
        var diff = to - from;
        if (diff > 0 && diff <= 9)
            for (var i = 1; i <= diff; i++)
            {
                Show(from + i);
                yield return null;
            }
        else if (diff >= 10)
        {
            var step = diff / 10;
            for (var i = 1; i <= 9; i++)
            {
                Show(from + (step * i));
                yield return null;
                yield return null;
            }
        }
        Show(to);
        countRoutine = null;
    }

    private IEnumerator AddScoreAnimation(int addScore, int combo)
    {
        var position = gamePlay?.lastPosition ?? Vector3.Zero;
        if (combo >= 2)
        {
            fxCombo?.Show(position, combo);
            Shake();
            yield return Yielders.Get(0.75f);
            fxCombo?.Close();
            yield return Yielders.Get(0.25f);
        }
        position = new Vector3(Math.Clamp(position.X, posMin.X, posMax.X), Math.Clamp(position.Y, posMin.Y, posMax.Y), position.Z);
        if (txtAnimatedText != null) txtAnimatedText.Value = "+" + Text(addScore);
        if (scoreAnimator != null)
        {
            fxCombo?.PlaceAtWorld((RectTransform)scoreAnimator.Transform, position);
            scoreAnimator.SetActive(true);
            scoreAnimator.Transform.LocalScale = new Vector3(0.6f);
            scoreAnimator.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        }
        fxVoice?.Play(position, addScore);
        yield return Yielders.Get(0.5f);
        if (Mode == GameMode.CLASSIC || gamePlay == null || !gamePlay.CheckWin())
        {
            OrvalenAdManager.ShowInterstitialInGameFruit("bb_ingame_inter");
            var data = PlayerDataManager.Instance;
            var game = GameManager.Instance?.CurrentMinigamePlaying ?? LEVEL_NAME.LVL_BLOCK_BLAST;
            if (data != null && !data.IsFireEventPlayedMinigames(game))
            {
                data.SetNumberGamesPlayed();
                data.SetFireEventPlayedMinigames(game);
            }
        }
        yield return Yielders.Get(0.5f);
        scoreAnimator?.SetActive(false);
        scoreAnimRoutine = null;
    }

    private void Show(int value)
    {
        shownScore = value;
        ShowScore(value);
    }

    private void ShowScore(int value)
    {
        var text = Text(value);
        if (txtScore != null) txtScore.Value = text;
        if (txtScore2 != null) txtScore2.Value = text;
        if (bestScoreReached && txtBestScore != null) txtBestScore.Value = text;
    }

    private void Shake()
    {
        if (shakeTarget == null) return;
        Tweener.Kill(shakeTarget, true);
        shakeTarget.LocalPosition = shakeHome;
        shakeTarget.TweenShakePosition(0.3f, 0.08f, 18);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
