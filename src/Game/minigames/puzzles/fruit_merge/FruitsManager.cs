/*
 * Runs a round from Start to its win, loss or continue. Start picks challenge or free play,
 * restores the saved board in free play, then spawns the first waiting fruit. DropReady releases a
 * fruit and schedules the next CreateFruit, CombineFruit replaces a touching pair with the next
 * size, and CheckTxtScore follows each score change and decides a challenge win. ShowEndGame and
 * LoseGame end the round through the isDoneGame latch, which Revive reopens after a continue.
 * Board changes in free play are written by the end-of-frame save, which reads listFruits,
 * scoreNow and the waiting fruit.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using Orvalen.FruitArt;

namespace Orvalen.FruitMerge;

/// <summary>
/// The fruit-merge game: fruits wait at the top, are slid sideways and dropped into the box, and
/// two equal fruits that touch become one of the next size, adding its score. A fruit resting over
/// the top line for two seconds ends the game. Free play keeps its board between visits and offers
/// one paid continue; a challenge asks for a target score before the countdown runs out.
/// </summary>
public sealed partial class FruitsManager : MiniGameController
{
    public const float CameraSize = 10f;
    public const float SweepLineY = 0.5f;
    /// <summary>
    /// Only the five smallest kinds, indexes 0 to 4, are dealt as waiting fruits; larger ones come
    /// from merges and upgrades.
    /// </summary>
    public const int FirstKinds = 5;
    public const int TargetMin = 50;
    public const int TargetMax = 69;
    public const float NextFruitDelay = 0.5f;
    public const string InGamePlacement = "inter_fruit_ingame";
    public const string RevivePlacement = "video_fruit_revive";
    public const string ResetPlacement = "inter_reset_fruits";
    public const string TutFruitMergeKey = "TutFruitMerge";
    public const string HighscoreKey = "HighFruitMaker";

    private static readonly RuntimeLocal<FruitsManager> ins = new();

    public static FruitsManager? Ins => ins.Value;

    public Transform? pointBorn;
    public Transform? pointScaleDad;
    public float gravityScale = 2.5f;
    public float numScreen = 1f;
    public Sprite[] fxSpawn = [];
    public Sprite? fxSpawnDelete;
    public UIContinue? uIContinue;
    public GameObject? uIModeNormal;

    /// <summary>
    /// Latch for a decided round: WinGame, LoseGame and ShowEndGame return at once when it is set,
    /// so the first outcome stands. Revive clears it.
    /// </summary>
    public bool isDoneGame;
    public bool isCheckContinue;
    /// <summary>
    /// Set once the continue has been offered, so the next free-play loss goes straight to the lose
    /// screen.
    /// </summary>
    public bool isRevive;
    public bool isPlayFade;
    public bool isStopSelectFruits;
    public bool isUpSize;
    public bool isDeleteFruit;

    /// <summary>
    /// Templates indexed by type minus 1; code that passes a type unchanged as the index therefore
    /// gets the next size.
    /// </summary>
    public FruitCircle[] fruitCircle = [];
    public Sprite[] spriteFruits = [];
    public Image? imgFruit;
    public Image? imgFruitChallenge;
    /// <summary>
    /// Zero-based template index of the fruit CreateFruit will spawn next, not a FruitType value.
    /// </summary>
    public int numFruitNext;
    /// <summary>
    /// Holds the waiting fruit as well as those on the board. Destroyed fruits can stay in it until
    /// the next prune, so readers check for them.
    /// </summary>
    public readonly List<FruitCircle> listFruits = new(64);
    /// <summary>
    /// Counts fruits on the board without the waiting one: raised on a drop or a restore, lowered
    /// by a merge or a removal.
    /// </summary>
    public int numFruits;
    public FruitCircle? fruitReady;

    public int scoreNow;
    public int numTarget;
    public Text? txtScore;
    public Text? txtHighscore;
    public Text? txtScoreNormal;
    public Text? txtTarget;
    public Tween doScaleNormal;
    public Tween doScaleTarget;
    public Tween doFadeTopLine;
    public SpriteRenderer? spriteVach;

    public bool isStartTut;
    public GameObject? objTutHand;
    public GameObject? objUIBooster;
    public GameObject? objTopCheck;
    public GameObject? objBoard;
    public GameStateFruit gameState;

    private bool mergedOnce;
    private readonly Action createFruit;
    private readonly Action showGameOverView;
    private readonly Action revive;
    private readonly Action setIsPlayFade;

    public FruitsManager()
    {
        // Instance methods can't be used in field initialisers, so the delegates are made here,
        // once, and the same objects serve each later Invoke and swing.
        createFruit = CreateFruit;
        showGameOverView = ShowGameOverView;
        revive = Revive;
        setIsPlayFade = SetIsPlayFade;
        onKnifeStep = [SetUpKnifeFollowFruit, DeleteOnCompleteKnifeMove, OnCompleteMoveHammer, DeleteOnCompleteKnifeFade];
    }

    protected override void Awake() => ins.Value = this;

    protected override void Start()
    {
        ins.Value = this;
        MiniGameCamera.SetSize(CameraSize);
        // Scale factor for tall screens, at most 1. At 1080 x 2400 the ratio is 2.222 and the
        // result 0.85; at 1080 x 1920 it would be 1.06 and is capped to 1. The cast to float
        // avoids integer division.
        numScreen = Math.Min(1f, 1.8888888f / ((float)Screen.Height / Screen.Width));
        isChallenge = MiniGameSteps.IsChallenge(withoutManager: true);
        if (isChallenge)
        {
            numFruitNext = Dice.Range(0, FirstKinds);
            numFruits = 0;
            scoreNow = 0;
            missionTime?.Init();
            if (missionTime != null) missionTime.ActionLoseGame += LoseGame;
            objUIBooster?.SetActive(false);
            uIModeNormal?.SetActive(true);
            imgFruit?.Transform.Parent?.Parent?.GameObject.SetActive(false);
            // The + 1 is there so that TargetMax itself can be drawn.
            numTarget = Dice.Range(TargetMin, TargetMax + 1);
        }
        else
        {
            numFruitNext = ReadyKindAtStart();
            // A negative stored score counts as 0.
            scoreNow = Math.Max(0, Prefs.GetInt("Score_Fruit", 0));
            MiniGameSteps.HideCountdown(missionTime);
            objUIBooster?.SetActive(true);
            uIModeNormal?.SetActive(false);
            SetNewLevel();
        }
        MiniGameSteps.OpenModeBar(isChallenge);
        // StartGame spawns from numFruitNext, so the kind must be chosen before this call.
        StartGame();
        ChangeFruitNext();
        CheckTxtScore();
        GameManager.Instance?.uiController?.UIInGameChallenge_?.ShowTxtLevel(false);
        if (Prefs.GetInt(TutFruitMergeKey, 0) == 0)
        {
            isStartTut = true;
            objTutHand?.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        MiniGameCamera.RestoreLobbySize();
        // Cleared only if it still points here, so a newer manager that has already registered
        // itself is kept.
        if (ins.Value == this) ins.Value = null;
    }

    protected override void Update()
    {
        if (!isChallenge && Input.GetKeyDown(Key.Space)) TakeSave();
    }

    private static int ReadyKindAtStart()
    {
        var saved = Prefs.GetInt("numReady", -1);
        // Keeps a saved kind from 0 to 4; a missing entry reads as -1 and gives a random kind.
        // After ResetData the stored 0 makes the next free game start with the smallest fruit.
        return saved is >= 0 and < FirstKinds ? saved : Dice.Range(0, FirstKinds);
    }

    public void StartGame()
    {
        // Stays LOBBY until the first drop sets INGAME.
        gameState = GameStateFruit.LOBBY;
        OrvalenAdManager.cappedTimeFruit = DateTime.Now;
        CreateFruit();
    }

    /// <summary>
    /// Spawns the waiting fruit from numFruitNext and only then draws the following kind, since
    /// ChangeFruitNext overwrites that field. Without a spawn point or a matching template nothing
    /// is made.
    /// </summary>
    public void CreateFruit()
    {
        if (pointBorn == null || numFruitNext >= fruitCircle.Length) return;
        var fruit = Spawn(numFruitNext, new Vector2(pointBorn.Position.X, pointBorn.Position.Y), 0f);
        fruit.fruitState = FruitState.Ready;
        // Without gravity and as a trigger, the fruit hangs at the top and does not push others
        // until it is released.
        if (fruit.rgBody != null) fruit.rgBody.GravityScale = 0f;
        if (fruit.circleCol != null) fruit.circleCol.IsTrigger = true;
        fruit.PopIn();
        fruitReady = fruit;
        listFruits.Add(fruit);
        ChangeFruitNext();
        if (!isChallenge) OrvalenAdManager.ShowInterstitialInGameFruit(InGamePlacement);
    }

    public void InvokeCreateFruit() => Invoke(createFruit, NextFruitDelay);

    /// <summary>A copy of the template of <paramref name="index"/> (type − 1) at a world point, under the fruits' parent.</summary>
    private FruitCircle Spawn(int index, Vector2 at, float rotation)
    {
        var template = fruitCircle[index];
        var copy = GameObject.Instantiate(template.GameObject, pointScaleDad);
        copy.Name = template.GameObject.Name;
        copy.SetActive(true);
        copy.Transform.Position = new Vector3(at, 0f);
        copy.Transform.Rotation = rotation;
        return copy.GetComponent<FruitCircle>()!;
    }

    /// <summary>The waiting fruit is let go where the finger left it.</summary>
    public void DropReady(FruitCircle fruit)
    {
        fruit.Release(gravityScale);
        gameState = GameStateFruit.INGAME;
        InvokeCreateFruit();
        soundAll?.PlayFxSound(1);
        // Counted only now, because CreateFruit leaves the waiting fruit out of numFruits.
        numFruits++;
    }

    public void ChangeFruitNext()
    {
        numFruitNext = Dice.Range(0, FirstKinds);
        var image = isChallenge ? imgFruitChallenge : imgFruit;
        // The kind has been drawn by this point, so a missing image or sprite only skips the
        // preview.
        if (image == null || numFruitNext >= spriteFruits.Length) return;
        image.Sprite = spriteFruits[numFruitNext];
        // The preview grows with the kind: index 0 gives 0.6, index 1 gives 0.71 and index 4 gives
        // 0.89.
        var s = numFruitNext == 0 ? 0.6f : (0.06f * numFruitNext) + 0.65f;
        image.Transform.LocalScale = Vector3.Zero;
        image.Transform.TweenScale(new Vector3(s, s, 1f), 0.25f);
    }

    public void HideTutorialHand()
    {
        if (!isStartTut) return;
        isStartTut = false;
        objTutHand?.SetActive(false);
        // Stored so that Start does not show the hand on later visits.
        Prefs.SetInt(TutFruitMergeKey, 1);
    }

    /// <summary>
    /// Passes on only the first merge of this manager's life; later calls do nothing.
    /// </summary>
    public void CountFirstMerge()
    {
        if (mergedOnce) return;
        mergedOnce = true;
        MiniGameSteps.CountFirstPlay();
    }

    /// <summary>
    /// Merges two fruits of the same type at the midpoint between them. currentType is their type
    /// number and so the index of the next size: two Threes give index 3, a Four, whose own score
    /// is added. For the largest type there is no next template, so nothing is spawned or scored.
    /// </summary>
    public void CombineFruit(Vector2 currentPos, Vector2 collisionPos, int currentType)
    {
        // Two fruits become one, a net loss of one.
        numFruits--;
        if (currentType >= fruitCircle.Length) return;
        var p = (currentPos + collisionPos) / 2f;
        var fruit = Spawn(currentType, p, fruitCircle[currentType].Transform.Rotation);
        fruit.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Settle(fruit);
        // Sized from the collider radius at resting scale, because the new fruit has just been set
        // to 0.6.
        Splash(currentType, p, fruit.circleCol!.Radius * FruitCircle.RestScale);
        listFruits.Add(fruit);
        scoreNow += fruit.fruitScore;
        CheckTxtScore();
        soundAll?.PlayFxSound(0);
        // Longer for bigger fruits: merging types 1 to 3 gives 50, 4 to 7 gives 70 and above that
        // 100.
        Vibration.Vibrate(currentType <= 3 ? 50 : currentType <= 7 ? 70 : 100);
        if (!isChallenge) SavePostion();
    }

    /// <summary>A fruit made on the board (by a merge or an upgrade): falling, solid, already resting.</summary>
    private void Settle(FruitCircle fruit)
    {
        if (fruit.rgBody != null) fruit.rgBody.GravityScale = gravityScale;
        fruit.objLine?.SetActive(false);
        fruit.fruitState = FruitState.Collision;
        if (fruit.circleCol != null) fruit.circleCol.IsTrigger = false;
    }

    /// <summary>
    /// Expects a zero-based index of 0 or more; an index without a sprite shows no splash. A radius
    /// of 1 makes the puff grow to 1.25.
    /// </summary>
    private void Splash(int index, Vector2 at, float radius)
    {
        if (pointScaleDad == null || index >= fxSpawn.Length) return;
        PuffEffect.At(fxSpawn[index], at, pointScaleDad, 30).growTo = radius * 2.5f * 0.5f;
    }

    /// <summary>
    /// Halves the scale it is given, so DestoryFruits, passing the radius times 2.5, gets the same
    /// proportion as Splash.
    /// </summary>
    private void SplashDelete(Vector2 at, float scale)
    {
        if (pointScaleDad == null || fxSpawnDelete == null) return;
        PuffEffect.At(fxSpawnDelete, at, pointScaleDad, 30).growTo = scale * 0.5f;
    }

    /// <summary>
    /// Must run after each change of scoreNow: it refreshes the labels, and in a challenge it also
    /// checks for the win. The high score belongs to free play only, as the challenge branch
    /// returns first.
    /// </summary>
    public void CheckTxtScore()
    {
        if (isChallenge)
        {
            Pulse(ref doScaleTarget, txtScoreNormal);
            if (txtScoreNormal != null) txtScoreNormal.Value = scoreNow.ToString();
            if (txtTarget != null) txtTarget.Value = "/ " + numTarget;
            // Compared with >= because one merge can jump past the target.
            if (scoreNow >= numTarget) WinGame();
            return;
        }
        Pulse(ref doScaleNormal, txtScore);
        if (txtScore != null) txtScore.Value = scoreNow.ToString();
        var best = GetNumScore();
        if (best < scoreNow)
        {
            best = scoreNow;
            Prefs.SetInt(HighscoreKey, best);
        }
        if (txtHighscore != null) txtHighscore.Value = best.ToString();
    }

    private static void Pulse(ref Tween tween, Text? text)
    {
        if (text == null) return;
        // The running punch is stopped and the scale reset first; otherwise quick merges would
        // start each punch from a half-finished size.
        tween.Kill();
        text.Transform.LocalScale = Vector3.One;
        tween = text.Transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 0f), 0.3f, 4);
    }

    public static int GetNumScore() => Prefs.GetInt(HighscoreKey, 0);

    public void WinGame()
    {
        // CheckTxtScore calls this again for any score at or above the target, so repeats must
        // have no effect.
        if (isDoneGame) return;
        isDoneGame = true;
        isGameDone = true;
        HandBackWin(hideNormalBar: false);
        uIModeNormal?.SetActive(false);
        objBoard?.SetActive(false);
    }

    /// <summary>The countdown ran out (it opens the lose screen itself): the game is decided and the fruits freeze.</summary>
    public void LoseGame()
    {
        // Called by the countdown's ActionLoseGame; a round already won or lost keeps its result.
        if (isDoneGame) return;
        isDoneGame = true;
        isGameDone = true;
        gameState = GameStateFruit.ENDGAME;
        fruitReady?.GameObject.SetActive(false);
    }

    public void PlayTopLineWarning()
    {
        if (isPlayFade || spriteVach == null) return;
        isPlayFade = true;
        spriteVach.Color = new Color(1f, 0f, 0f, 0f);
        doFadeTopLine.Kill();
        // Four yoyo loops of 0.35 s take 1.4 s, and the even number ends the line transparent
        // again. Until then isPlayFade ignores further warnings.
        doFadeTopLine = spriteVach.TweenFade(1f, 0.35f).SetLoops(4, LoopType.Yoyo).OnComplete(setIsPlayFade);
    }

    public void SetIsPlayFade() => isPlayFade = false;

    public void ShowEndGame()
    {
        if (isDoneGame) return;
        fruitReady?.GameObject.SetActive(false);
        isDoneGame = true;
        isGameDone = true;
        gameState = GameStateFruit.ENDGAME;
        // A loss ends the countdown too: it must not warn or open a second lose screen later.
        missionTime?.SetStopTime();
        // The blink is paused before the line is set to solid red, or it would go on changing the
        // alpha.
        doFadeTopLine.Pause();
        if (spriteVach != null) spriteVach.Color = new Color(1f, 0f, 0f, 1f);
        Invoke(showGameOverView, 0.5f);
    }

    /// <summary>
    /// Chooses between three endings: a challenge shows its lose screen, the first free-play loss
    /// offers the continue, and a later one clears the saved board before the lose screen opens.
    /// </summary>
    public void ShowGameOverView()
    {
        if (isChallenge)
        {
            uIGameLose?.Show(true);
            return;
        }
        if (!isRevive)
        {
            soundAll?.PlayFxSound(6);
            uIContinue?.GameObject.SetActive(true);
            isRevive = true;
            return;
        }
        ResetData();
        uILoseNormal?.Show(true);
    }

    /// <summary>The paid continue: fruits above the sweep line go, then play resumes.</summary>
    public void Continue()
    {
        // Stays true for the half second until Revive clears it, while the top check is off.
        isCheckContinue = true;
        objUIBooster?.SetActive(false);
        objTopCheck?.SetActive(false);
        soundAll?.PlayFxSound(5);
        Invoke(revive, 0.5f);
    }

    public void Revive()
    {
        objTopCheck?.SetActive(true);
        objUIBooster?.SetActive(true);
        isCheckContinue = false;
        gameState = GameStateFruit.INGAME;
        if (spriteVach != null) spriteVach.Color = new Color(1f, 0f, 0f, 0f);
        // Without clearing the latch, the next loss would be ignored by ShowEndGame.
        isDoneGame = false;
        isGameDone = false;
        isStopGame = false;
        // The blink may have been paused midway, in which case its completion never reset this
        // flag and later warnings would be blocked.
        isPlayFade = false;
        // Brings back the waiting fruit that ShowEndGame hid, or makes a new one if it is gone.
        if (fruitReady != null && !fruitReady.GameObject.IsDestroying) fruitReady.GameObject.SetActive(true);
        else CreateFruit();
        // The swept board is the one to come back to, not the board of the last merge.
        SavePostion();
    }

    public void DestoryFruits(FruitCircle fruit)
    {
        // Stops a second call for the same fruit from lowering numFruits twice. The entry stays in
        // listFruits until a caller or the save prunes it.
        if (fruit.GameObject.IsDestroying) return;
        var at = fruit.Transform.Position;
        SplashDelete(new Vector2(at.X, at.Y), fruit.WorldRadius * 2.5f);
        GameObject.Destroy(fruit.GameObject);
        numFruits--;
    }

    public void ResetData()
    {
        // A count of 0 is enough to empty the board, since SetNewLevel reads entries only up to
        // it. The high score is kept.
        Prefs.SetInt("numFruits", 0);
        Prefs.SetInt("Score_Fruit", 0);
        Prefs.SetInt("numReady", 0);
    }

    public void ResetLevel()
    {
        // Cleared before the reload, so that a free-play Start finds no old board or score.
        ResetData();
        GameManager.Instance?.LoadLevelReplay();
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial(ResetPlacement, true);
    }
}
