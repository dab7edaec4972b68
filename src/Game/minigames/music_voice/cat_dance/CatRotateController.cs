/*
 * Runs one dance from loading to teardown. Start restores the high score and level and prepares
 * the panel and the lane, then Update waits for a tap that is not on the UI and calls BeginDance.
 * From there each frame runs the lane first, then the time bar and the animals, until isEndDance
 * is set. The lane works on this object's public state: it counts numTime down and reads
 * isStopComing and isStartTut to decide what a tap does. On the first dance TutorialFreeze stops
 * game time and ResumeGame starts it again.
 */
using System.Collections;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.CatRotate;

/// <summary>
/// The cat dance: taps on the beat score, a streak raises the score faster and makes the cat dance
/// harder, five misses end the dance; surviving its 25.6 s wins and makes the next dance denser.
/// The first dance teaches itself: it freezes with the first note in the ring until a tap.
/// </summary>
public sealed partial class CatRotateController : Behaviour
{
    public const string HighscoreKey = "Highscore_CatRotate";
    public const string LevelKey = "level_cat_rotate";
    /// <summary>
    /// 64 beats of 60 / 150 = 0.4 s each, so a change of tempo or beat count in CatDanceSounds must
    /// be matched here.
    /// </summary>
    public const float DanceSeconds = 25.6f;
    /// <summary>
    /// A note made as the dance starts has moved 2.48 * 1.2 = 2.976 of its 3 units by then, so it
    /// stops about 0.02 from the centre, well inside the perfect window of 0.1.
    /// </summary>
    public const float TutorialFreezeAt = 2.48f;

    private static readonly RuntimeLocal<CatRotateController?> Current = new();

    public static CatRotateController? Ins
    {
        get => Current.Value;
        private set => Current.Value = value;
    }

    public Tween[] doScaleBegin = [];
    public Tween[] resetTweens = [];
    public Tween doScaleNumScore;
    public GameObject? objTextYou;
    public GameObject? objFxDJFast;
    public GameObject? objLightEnd;
    public GameObject? fxDJCalm;
    public GameObject? fxNova;
    public bool isBeginDance;
    public bool isEndDance;
    /// <summary>
    /// While true, the lane ignores taps; it is set for the first dance and cleared at the freeze.
    /// </summary>
    public bool isStopComing;
    /// <summary>
    /// Stays set after the lesson, so later taps of the first dance still call ResumeGame, which
    /// then does nothing.
    /// </summary>
    public bool isStartTut;
    public bool isResumGame;
    public TapTapCat? tapTapCat;
    public AnimalManage? animalManage;
    public SkinManagerAll? skinManagerAll;
    public UICatRotate? uICatRotate;
    public UILoseHighscore? uILoseHighscore;
    public UIChooseSkinAll? uIChooseSkinAll;
    public UIGameWin? uiWin;
    public Text? txtHighscore;
    public Text? txtScoreNow;
    public Text? txtCombo;
    public int numScoreNow;
    public int numHighScore;
    public SpriteRenderer? renderEmoji;
    public Sprite[] spritesEmoji = [];
    public int numEmoji;
    public int numPerfectCombo;
    public int numLevelNow;
    public SoundAll? soundAllBG;
    public SoundAll? soundAll;
    public float numTime = DanceSeconds;
    public GameObject? objTut;
    public Tween tweenCoin;
    /// <summary>
    /// The score currently on show, not a percentage; it trails numScoreNow while the count-up
    /// runs.
    /// </summary>
    public int tmpPercent;

    /// <summary>The parts that pulse on the beat once the dance begins (the hit ring, the DJ's lights).</summary>
    public Transform[] beatParts = [];

    /// <summary>True while this dance holds the game's time scale at 0 for its lesson.</summary>
    public bool IsFrozen { get; private set; }

    protected override void Awake() => Ins = this;

    protected override void Start()
    {
        MakeTweens();
        animalManage?.Init();
        numHighScore = Prefs.GetInt(HighscoreKey, 0);
        if (txtHighscore != null) txtHighscore.Value = ScoreText(numHighScore);
        numTime = DanceSeconds;
        numLevelNow = Prefs.GetInt(LevelKey, 0);
        if (uICatRotate != null)
        {
            uICatRotate.numHeartNow = 5;
            uICatRotate.Show(true, false);
        }
        if (numLevelNow > 0)
        {
            objTut?.SetActive(false);
            if (uIChooseSkinAll != null)
            {
                uIChooseSkinAll.ActionTouchBtn = ChangeAnimal;
                uIChooseSkinAll.Show(true, true);
                uIChooseSkinAll.Init();
            }
        }
        else
        {
            objTut?.SetActive(true);
            isStopComing = true;
            isStartTut = true;
        }
        // The lane derives its difficulty from numLevelNow, so the level must be read before this.
        tapTapCat?.Init();
        txtCombo?.GameObject.SetActive(false);
        renderEmoji?.GameObject.SetActive(false);
        MiniGameSteps.OpenModeBar(isChallenge: false);
    }

    protected override void OnDestroy()
    {
        // Leaving in the middle of the lesson's freeze must not leave the next game without time.
        if (IsFrozen) Time.TimeScale = 1f;
        IsFrozen = false;
        if (tweenCoin.IsActive) tweenCoin.Kill();
        foreach (var t in doScaleBegin) t.Kill();
        foreach (var t in resetTweens) t.Kill();
        doScaleNumScore.Kill();
        // If another controller has already taken Ins in its Awake, it is left in place.
        if (Ins == this) Ins = null;
    }

    protected override void Update()
    {
        if (!isBeginDance)
        {
            // The open skin chooser holds the dance back, while a missing GameManager does not.
            if (!Input.GetMouseButtonDown(0) || GameManager.Instance?.CheckNoTouchUI() == false || (uIChooseSkinAll?.IsShow ?? false)) return;
            isBeginDance = true;
            // The lane also sees this tap in the same frame: on the first dance isStopComing
            // swallows it, later it finds no note to judge.
            BeginDance();
        }
        if (isEndDance) return;
        tapTapCat?.UpdateInGame();
        // The lane may just have ended the dance, by a last miss or the clock, and the animals
        // must not be updated after their EndDance.
        if (isEndDance) return;
        uICatRotate?.ChangeImgTime();
        animalManage?.UpdateInGame();
    }

    // The beat pulses wait, paused, for the dance; the score's pulse replays on every hit.
    private void MakeTweens()
    {
        doScaleBegin = new Tween[beatParts.Length];
        // Half a beat up and half a beat back, 0.2 s each, makes one pulse per beat; without
        // auto-kill the tween stays restartable.
        for (var i = 0; i < beatParts.Length; i++)
            doScaleBegin[i] = beatParts[i].TweenScale(beatParts[i].LocalScale * 1.12f, CatDanceSounds.BeatSeconds / 2)
                .SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).SetTarget(beatParts[i]);
        foreach (var t in doScaleBegin) t.Pause();
        if (txtScoreNow != null)
        {
            doScaleNumScore = txtScoreNow.Transform.TweenPunchScale(new System.Numerics.Vector3(0.3f, 0.3f, 0f), 0.3f, 6).SetAutoKill(false).SetTarget(txtScoreNow.Transform);
            doScaleNumScore.Pause();
        }
    }

    public int GetLevelNormal() => Prefs.GetInt(LevelKey, 0);

    public void SetLevelNormal() => Prefs.SetInt(LevelKey, GetLevelNormal() + 1);

    public void ChangeAnimal()
    {
        if (uIChooseSkinAll != null) skinManagerAll?.ChangeSkin(uIChooseSkinAll.numChooseFinal);
    }

    public void BeginDance()
    {
        if (isStartTut)
        {
            objTut?.SetActive(false);
            StartCoroutine(TutorialFreeze());
        }
        // Restarted in the same call that starts the music, so the pulses fall on its beat.
        foreach (var t in doScaleBegin) t.Restart();
        foreach (var t in resetTweens) t.Restart();
        objTextYou?.SetActive(false);
        tapTapCat?.ShowTextTap(false);
        animalManage?.ChangeDance();
        fxDJCalm?.SetActive(false);
        objFxDJFast?.SetActive(true);
        fxNova?.SetActive(true);
        soundAllBG?.PlaySoundLoop2(0);
    }

    private IEnumerator TutorialFreeze()
    {
        yield return Yielders.Get(TutorialFreezeAt);
        // The dance may have ended during the wait, and freezing then would stop time under the
        // result.
        if (!isStopComing || isEndDance) yield break;
        Time.TimeScale = 0f;
        IsFrozen = true;
        soundAllBG?.PauseFxSound();
        // Taps count from here on: the next one resumes the game and is judged in the same frame,
        // on the note waiting in the ring.
        isStopComing = false;
        objTut?.SetActive(true);
    }

    public void ResumeGame()
    {
        // The freeze happens once, so only the first call has anything to undo.
        if (isResumGame) return;
        isResumGame = true;
        Time.TimeScale = 1f;
        IsFrozen = false;
        soundAllBG?.ResumeFxSound();
        objTut?.SetActive(false);
    }

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
