/*
 * Runs one round from Start to the win or lose screen. A challenge sets the knife going at once,
 * while free play waits for a press. Update turns presses into strokes, and the end of each
 * downward tween calls OnKnifeDown, which marks the vegetable and counts the slice. The round ends
 * through WinGame or, when KnifeMove finishes its sweep, through ResetNormal, and TryEnd guards
 * both ways. Levels count from 1, but indexes into radishOrigin from 0.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.MasterChef;

/// <summary>
/// Chef chop: the knife sweeps along a vegetable and every tap brings it down for one slice. A
/// challenge asks for a drawn number of slices before the sweep ends; free play scores each sweep
/// against the best and brings the next vegetable on the next visit.
/// </summary>
public sealed class MasterChefManager : MiniGameController
{
    public const string ChallengeLevelKey = "currentLevelCutNgang";
    public const string NormalLevelKey = "currentCutNgang";
    public const string HighscoreKey = "highscoreCut1";
    public const string TutKey = "TutCut1";
    public const float KnifeStrokeSeconds = 0.05f;
    /// <summary>
    /// Added to the X scale by each stroke that lands: 20 slices widen the vegetable by 0.04.
    /// </summary>
    public const float GrowPerSlice = 0.002f;
    /// <summary>
    /// From the scene's -320 the board climbs 1095 pixels, or 10.95 world units at a scale of 0.01.
    /// </summary>
    public const float BoardAwayY = 775f;
    public const float BoardAwaySeconds = 0.4f;

    public Transform? knifePostion;
    public Transform? pointUp;
    public Transform? pointDown;
    public KnifeMove? knifeMove;
    public Transform? doRotateCut;
    public RadishTopTop[] radishOrigin = [];
    public RadishTopTop? radishTopTop;
    public GameObject? objCut;
    public Transform? pointBoardWood;
    public bool isStartCut;
    public bool isChangeRadish;
    public bool isTapToPlay;
    public GameObject? objTapToCut;
    public GameObject? objRequireCut;
    public GameObject? objHighscore;
    public Text? txtHighscore;
    public UIChooseSkinCut? uIChooseSkinCut;
    public int indexLvl = 1;

    /// <summary>The designed vegetable of this challenge level, or -1 when the game's own level is used.</summary>
    public int valueLevel = -1;

    private readonly Action onKnifeDown;

    /// <summary>
    /// The delegate is made once and handed to each stroke's tween, so a tap does not allocate a
    /// new one.
    /// </summary>
    public MasterChefManager() => onKnifeDown = OnKnifeDown;

    protected override string? TutorialKey => TutKey;

    protected override void Start()
    {
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameSteps.HideCountdown(missionTime);
        MiniGameSteps.OpenModeBar(isChallenge);
        if (isChallenge)
        {
            valueLevel = GameManager.Instance?.GetValueLevel() ?? -1;
            // -1 passes, as it leaves the choice to the saved level. With 5 vegetables 0 to 4 pass
            // too, and -2 or 5 falls back to 0.
            if (valueLevel < -1 || valueLevel >= radishOrigin.Length)
            {
                Log.Warn($"Challenge vegetable {valueLevel} is outside the {radishOrigin.Length} vegetables; playing vegetable 0");
                valueLevel = 0;
            }
            if (valueLevel == -1) indexLvl = LoadCurrentLevelChallenge();
            // A saved level is turned into an index, so level 3 plays vegetable 2; a designed
            // value is an index already.
            ChangeRadish(valueLevel == -1 ? indexLvl - 1 : valueLevel);
            if (missionCount != null)
            {
                missionCount.Init(true);
                missionCount.ActionMissionDone += WinGame;
            }
            objRequireCut?.SetActive(true);
            objHighscore?.SetActive(false);
            objTapToCut?.SetActive(false);
            DelayStartCut();
            knifeMove?.Play();
            return;
        }
        indexLvl = LoadCurrentLevelNormal();
        objRequireCut?.SetActive(false);
        missionCount?.OnlyCount();
        // Level 1 gets no offer; from level 2 on the popup receives the index of the vegetable
        // laid below.
        if (indexLvl > 1 && uIChooseSkinCut != null)
        {
            uIChooseSkinCut.Show(true, true);
            uIChooseSkinCut.Init(indexLvl - 1);
        }
        ChangeRadish(indexLvl - 1);
        objHighscore?.SetActive(true);
        ShowHighscore(Runtime.Current.Prefs.GetInt(HighscoreKey, 0));
        objTapToCut?.SetActive(true);
        // Update drops strokes while this is set; StartCut clears it on the first press.
        isStopGame = true;
        knifeMove?.Pause();
    }

    protected override void Update()
    {
        // The press that starts the sweep also passes the check below in the same frame, since
        // StartCut has just cleared isStopGame and set isStartCut, so it makes the first chop as
        // well.
        if (!isChallenge && !isTapToPlay && !isGameDone && PressedOnPlay())
        {
            isTapToPlay = true;
            StartCut();
        }
        if (isStopGame || !isStartCut || !PressedOnPlay()) return;
        HideTutorial(saveFlag: true);
        doRotateCut?.TweenPunchRotation(-12f, 0.12f, 6);
        // Strokes overlap rather than cancel: each one that lands makes its slice.
        if (knifePostion != null && pointDown != null) knifePostion.TweenLocalMove(pointDown.LocalPosition, KnifeStrokeSeconds).OnComplete(onKnifeDown);
    }

    private static bool PressedOnPlay() => Input.GetMouseButtonDown(0) && !OrvalenExtensions.IsPointerOverUIObject();

    private void OnKnifeDown()
    {
        if (knifePostion == null || pointUp == null) return;
        if (radishTopTop != null)
        {
            var veg = radishTopTop.Transform;
            var s = veg.LocalScale;
            // Widen first: older marks are children of the vegetable and spread with it, while the
            // new one is placed in world space afterwards and lands at the knife's X.
            veg.LocalScale = s with { X = s.X + GrowPerSlice };
            if (objCut != null)
            {
                var mark = GameObject.Instantiate(objCut, veg);
                mark.SetActive(true);
                var at = knifePostion.Position;
                mark.Transform.Position = new Vector3(at.X, veg.Position.Y, 0f);
                var local = mark.Transform.LocalPosition;
                // Local Z is reset after the world position is set, so the mark lies in the
                // vegetable's own plane whatever its depth.
                mark.Transform.LocalPosition = local with { Z = 0f };
            }
        }
        knifePostion.TweenLocalMove(pointUp.LocalPosition, KnifeStrokeSeconds);
        // A stroke that lands after the end still leaves its mark, but no longer counts.
        if (!isStopGame) missionCount?.CheckMissionDone();
        soundAll?.PlayFxSound(0);
        Vibration.Vibrate(30);
    }

    /// <summary>Destroys the vegetable in play and lays a fresh copy of vegetable <paramref name="numChange"/> on the board.</summary>
    public void ChangeRadish(int numChange)
    {
        // With no templates the board stays as it is. Otherwise the index is clamped, so -1 gives
        // the first vegetable and too high a number the last.
        if (radishOrigin.Length == 0) return;
        if (radishTopTop != null) GameObject.Destroy(radishTopTop.GameObject);
        var template = radishOrigin[Math.Clamp(numChange, 0, radishOrigin.Length - 1)];
        var copy = GameObject.Instantiate(template.GameObject, Transform);
        copy.Name = template.GameObject.Name;
        copy.SetActive(true);
        radishTopTop = copy.GetComponent<RadishTopTop>();
    }

    /// <summary>
    /// Takes the index from GameManager, or 0 when there is none, and does nothing while
    /// isChangeRadish is set.
    /// </summary>
    public void ChangeRadish()
    {
        if (!isChangeRadish) ChangeRadish(GameManager.Instance?.numChooseHorizontal ?? 0);
    }

    public void StartCut()
    {
        isStopGame = false;
        objTapToCut?.SetActive(false);
        knifeMove?.Play();
        DelayStartCut();
    }

    /// <summary>
    /// Opens chopping at once; a challenge calls it from Start, free play through StartCut.
    /// </summary>
    public void DelayStartCut()
    {
        isStartCut = true;
        ShowTutorial();
    }

    /// <summary>The challenge target is reached.</summary>
    public void WinGame()
    {
        if (!TryEnd()) return;
        // Stops the sweep short of its end, so KnifeMove does not go on to call ResetNormal.
        knifeMove?.Pause();
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        StartCoroutine(TimedWin());
        pointBoardWood?.TweenLocalMoveY(BoardAwayY, BoardAwaySeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The challenge sweep ended short of the target.</summary>
    public void LoseGame()
    {
        if (!TryEnd()) return;
        uIGameLose?.Show(true);
    }

    /// <summary>The knife's sweep is over: a challenge is lost; free play shows this sweep's slices against the best.</summary>
    public void ResetNormal()
    {
        if (isChallenge)
        {
            LoseGame();
            return;
        }
        if (!TryEnd()) return;
        pointBoardWood?.TweenLocalMoveY(BoardAwayY, BoardAwaySeconds).SetEase(Ease.OutBack);
        var count = missionCount?.numNow ?? 0;
        // Only a higher count replaces the best; an equal one changes nothing. It is saved here,
        // before the win delay.
        if (count > Runtime.Current.Prefs.GetInt(HighscoreKey, 0))
        {
            Runtime.Current.Prefs.SetInt(HighscoreKey, count);
            ShowHighscore(count);
        }
        knifeMove?.Pause();
        MiniGameSteps.ShowWinCue();
        StartCoroutine(TimedWin());
    }

    /// <summary>
    /// Shows the win screen after the delay, then saves the next level, wrapping at the end: with 5
    /// vegetables, level 5 leads to 6, which becomes 1. A designed challenge vegetable leaves the
    /// saved level alone, and so does a loss, which does not start this routine.
    /// </summary>
    private IEnumerator TimedWin()
    {
        yield return Yielders.Get(WinDelaySeconds);
        uIGameWin?.Show(true, true);
        var next = indexLvl + 1;
        if (next > radishOrigin.Length) next = 1;
        if (!isChallenge) SaveLevelNormal(next);
        else if (valueLevel == -1) SaveLevelChallenge(next);
    }

    private void ShowHighscore(int best)
    {
        if (txtHighscore != null) txtHighscore.Value = "BEST " + best;
    }

    /// <summary>
    /// Each mode has its own key, so progress in one does not move the other.
    /// </summary>
    public int LoadCurrentLevelChallenge() => ReadLevel(ChallengeLevelKey);

    public void SaveLevelChallenge(int lvl) => Runtime.Current.Prefs.SetInt(ChallengeLevelKey, lvl);

    public int LoadCurrentLevelNormal() => ReadLevel(NormalLevelKey);

    public void SaveLevelNormal(int lvl) => Runtime.Current.Prefs.SetInt(NormalLevelKey, lvl);

    // A saved level outside the vegetables is read as the first one.
    private int ReadLevel(string key)
    {
        // A missing key reads as 1, the first level.
        var level = Runtime.Current.Prefs.GetInt(key, 1);
        if (level >= 1 && level <= radishOrigin.Length) return level;
        Log.Warn($"Saved {key} = {level} is outside 1..{radishOrigin.Length}; using 1");
        return 1;
    }
}
