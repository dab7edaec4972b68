/*
 * Runs a round of carving from the candy's arrival to its win or loss. ChangeCandy slides in a
 * copy and OnCandyArrived opens play. From then on Update drops trail dots through CheckRay, which
 * counts strays, while the needle's trigger reports checkpoints to CheckTouch, which frees pieces.
 * WinGame and LoseGame each set the done flags at once and leave the slower steps to a coroutine;
 * a free-play win ends in ChangeCandy again. The piece and checkpoint arrays share one numbering
 * round the shape.
 */
using System.Collections;
using System.Numerics;
using Dravune.Utils;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Tweening;
using Orvalen;

namespace Dravune.Game2;

/// <summary>
/// The carving game: drag the needle along the shape pressed into the sugar. Dots on the sugar
/// are green, strays orange; the eighth stray in a row breaks the candy. Each pair of touched
/// neighbouring checkpoints frees the outer piece between them; when all are gone the shape is out.
/// A challenge plays one candy against the countdown; free play goes from candy to candy.
/// </summary>
public sealed class CheckLine : MiniGameController
{
    public const string LevelKey = "currentLevelSugarCandy";
    public const string IndexKey = "index_rock_sugar";
    public const string TutKey = "TutCandySquid";
    public const int StraysToBreak = 8;
    public const float SlideInSeconds = 0.5f;
    public const float SlideFrom = -30f;
    public const float EndStepSeconds = 0.25f;
    public const float WinWaitSeconds = 1.25f;

    /// <summary>Nearer the camera than the candy, so a press on the needle is never taken by a checkpoint under it.</summary>
    public const float NeedleZ = -1f;

    public static readonly Color DotOnSugar = new(0f, 1f, 0f, 1f);
    public static readonly Color DotStray = new(1f, 0.4f, 0f, 1f);
    public static readonly Color DotBreak = new(1f, 0f, 0f, 1f);

    public CandyPrefab[] candyOrigins = [];
    public CandyPrefab? candyPrefab;
    public Transform? needleTransform;
    public SpriteRenderer? renderNeedle;
    public OnTriggerEnter2DEvent? needleTrigger;
    public GameObject? dotPrefab;
    public int sugarLayer;
    /// <summary>
    /// Distance the needle must travel before the next dot and stray test. It is checked once a
    /// frame, so a fast drag leaves wider gaps.
    /// </summary>
    public float offset = 0.22f;
    public bool[] isCheckPoint = [];
    public bool[] isFragmentMove = [];
    public int numOutLose;
    public float moveTime = 0.6f;
    public float moveLength = 9f;
    /// <summary>
    /// Blocks dragging and checkpoint touches. isDoneGame also blocks checkpoints and keeps a round
    /// from ending twice, while the inherited isGameDone shuts out the strip and further losses.
    /// </summary>
    public bool isStopTouch;
    public bool isDoneGame;
    public bool isStartTut;
    public GameObject? objTut2;
    public UIChooseItem? UIChooseCandy;
    public VariantChoice? variants;
    public int indexLvl = 1;

    private readonly List<GameObject> dots = new(256);
    private Vector3 lastCheckPosition;
    private bool lastRayHit;

    /// <summary>
    /// Before Start has created variants this is a new empty list on each read.
    /// </summary>
    public List<int> listLevelCurrentNormal => variants?.listLevelCurrentNormal ?? [];
    public int indexLevelCurrent => variants?.indexLevelCurrent ?? 0;
    public bool LastRayHit => lastRayHit;
    public int DotCount => dots.Count;

    protected override string? TutorialKey => TutKey;

    protected override void Start()
    {
        MiniGameCamera.KeepSixteenByNine(Transform);
        if (needleTransform != null) lastCheckPosition = needleTransform.Position;
        needleTrigger?.AddListener(NeedleTriggerEnter);
        variants = new VariantChoice(LevelKey, IndexKey, candyOrigins.Length);
        // LoseGame is handed over as the callback for the mode's start; it is the same method that
        // too many strays call.
        StartByPlayMode(LoseGame);
        isStartTut = isTut;
        if (!isChallenge && UIChooseCandy != null)
        {
            UIChooseCandy.Show(true);
            UIChooseCandy.Init(Reset);
            ChangeCandy(variants.ChooseNormal(UIChooseCandy));
        }
        else if (isChallenge)
        {
            MiniGameSteps.HideStrip(UIChooseCandy);
            ChangeCandy(variants.ChooseChallenge());
            indexLvl = variants.indexLvl;
        }
        else
        {
            ChangeCandy(0);
        }
    }

    public void ChangeCandy(int numCandy)
    {
        if (numCandy != 0) HideTut();
        if (candyPrefab != null) GameObject.Destroy(candyPrefab.GameObject);
        // Both flags stay set during the slide, so nothing can be touched, won or lost until
        // OnCandyArrived clears them.
        isStopTouch = true;
        isDoneGame = true;
        var origin = candyOrigins[Math.Clamp(numCandy, 0, candyOrigins.Length - 1)];
        var copy = GameObject.Instantiate(origin.GameObject, Transform);
        // The copy takes the template's name because CandyPlayer recognises a candy by how its
        // name begins.
        copy.Name = origin.GameObject.Name;
        copy.SetActive(true);
        candyPrefab = copy.GetComponent<CandyPrefab>();
        RemoveDots();
        needleTransform?.GameObject.SetActive(false);
        copy.Transform.LocalPosition = new Vector3(SlideFrom, 0f, 0f);
        // The tween remembers its own candy, so a slide that finishes after another choice does
        // not open play for the wrong one.
        var arriving = candyPrefab;
        copy.Transform.TweenLocalMove(Vector3.Zero, SlideInSeconds).SetEase(Ease.OutBack).OnComplete(() => OnCandyArrived(arriving));
        // Fresh arrays sized from this candy, as the number of pieces differs between shapes.
        isCheckPoint = new bool[candyPrefab!.fragmentCheckPoint.Length];
        isFragmentMove = new bool[candyPrefab.listFragmentOut.Length];
    }

    private void OnCandyArrived(CandyPrefab? arrived)
    {
        if (arrived == null || arrived != candyPrefab || needleTransform == null) return;
        if (renderNeedle != null) renderNeedle.Color = new Color(1f, 1f, 1f, 0f);
        needleTransform.GameObject.SetActive(true);
        if (arrived.pointNeedle != null) needleTransform.Position = arrived.pointNeedle.Position with { Z = NeedleZ };
        // Fade the needle in: it was hidden while the candy slid in.
        renderNeedle?.TweenFade(1f, 0.2f);
        // Without this, the jump to the start point would count as movement and drop a dot at
        // once.
        lastCheckPosition = needleTransform.Position;
        isStopTouch = false;
        isDoneGame = false;
    }

    /// <summary>The strip's callback: the chosen candy at once, and its place saved when it is not locked.</summary>
    public void Reset()
    {
        // After a loss or a challenge win isGameDone is set and the strip does nothing; a
        // free-play win leaves it clear.
        if (UIChooseCandy == null || variants == null || isGameDone) return;
        ChangeCandy(variants.OnStripChoice(UIChooseCandy));
    }

    protected override void Update()
    {
        if (needleTransform == null || !needleTransform.GameObject.ActiveSelf) return;
        if (Vector3.Distance(needleTransform.Position, lastCheckPosition) > offset) CheckRay();
    }

    /// <summary>
    /// Tests the sugar layer right under the needle and marks the spot. One hit on sugar sets the
    /// count back to zero, so seven strays followed by a hit cost nothing, while an eighth in a row
    /// turns its dot red and calls LoseGame. The count runs even without a dot prefab.
    /// </summary>
    public void CheckRay()
    {
        if (needleTransform == null) return;
        var at = needleTransform.Position;
        lastRayHit = Physics2D.OverlapPoint(new Vector2(at.X, at.Y), 1 << sugarLayer) != null;
        lastCheckPosition = at;
        GameObject? dot = null;
        if (dotPrefab != null)
        {
            dot = SimplePool.Spawn(dotPrefab, true, at, 0f);
            dots.Add(dot);
        }
        var color = DotOnSugar;
        if (lastRayHit)
        {
            numOutLose = 0;
        }
        else
        {
            numOutLose++;
            color = numOutLose >= StraysToBreak ? DotBreak : DotStray;
        }
        var sprite = dot?.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = color;
        if (!lastRayHit && numOutLose >= StraysToBreak) LoseGame();
    }

    public void NeedleTriggerEnter(Collider2D other)
    {
        if (isStopTouch || isDoneGame || candyPrefab == null) return;
        // Colliders that are not this candy's checkpoints give -1 and are ignored.
        var index = Array.IndexOf(candyPrefab.fragmentCheckPoint, other);
        if (index < 0) return;
        // Switching the checkpoint off keeps it from reporting again and lets CandyPlayer see that
        // it is done.
        other.GameObject.SetActive(false);
        isCheckPoint[index] = true;
        CheckTouch();
    }

    /// <summary>
    /// Piece i needs checkpoints i and i + 1, wrapping at the end: of 8 pieces, number 7 needs 7
    /// and 0. The order of touching does not matter, and one touch may free two pieces when both
    /// neighbours were already done. isFragmentMove keeps a freed piece from being launched again.
    /// </summary>
    public void CheckTouch()
    {
        if (candyPrefab == null) return;
        var n = isFragmentMove.Length;
        for (var i = 0; i < n; i++)
        {
            if (isFragmentMove[i]) continue;
            if (!isCheckPoint[i] || !isCheckPoint[(i + 1) % isCheckPoint.Length]) continue;
            isFragmentMove[i] = true;
            DoMove(candyPrefab.listFragmentOut[i]);
            soundAll?.PlayFxSound(0);
            Vibration.Vibrate(10);
        }
        if (Array.TrueForAll(isFragmentMove, static moved => moved)) WinGame();
    }

    /// <summary>
    /// Pushes a piece straight away from the candy's centre while it fades. Only the direction
    /// counts, not the distance: an offset of (3, 4) becomes (0.6, 0.8), and times 9 gives a move
    /// of (5.4, 7.2). Z is left out so the piece keeps its depth, and a piece right at the centre
    /// only fades, since it has no direction.
    /// </summary>
    public void DoMove(SpriteRenderer sprite)
    {
        if (candyPrefab?.centerPoint == null) return;
        var from = candyPrefab.centerPoint.Position;
        var at = sprite.Transform.Position;
        var away = at - from;
        away.Z = 0f;
        if (away.Length() > 1e-5f) sprite.Transform.TweenMove(at + (Vector3.Normalize(away) * moveLength), moveTime);
        sprite.TweenFade(0f, moveTime);
    }

    public void WinGame()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        // Only a challenge is over after one candy; free play must leave this clear for the strip
        // to keep working.
        isGameDone = isChallenge;
        missionTime?.SetStopTime();
        MiniGameSteps.HideCountdown(missionTime);
        RemoveDots();
        objTut2?.SetActive(false);
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        StartCoroutine(WinLater());
    }

    private IEnumerator WinLater()
    {
        yield return Yielders.Get(EndStepSeconds);
        isStopTouch = true;
        // Dragging stayed on for the first quarter second, so dots may have been dropped since
        // WinGame cleared them.
        RemoveDots();
        yield return Yielders.Get(WinWaitSeconds);
        SaveTutorialDone();
        if (isChallenge)
        {
            uIGameWin?.Show(true, true);
            variants?.SaveWinProgress(true);
            yield break;
        }
        MiniGameSteps.TurnBoundary(isChallenge, "inter_ingame_cake");
        // The log reads the index before the win is saved and next is read after it, so moving
        // SaveWinProgress could change which candy either one names.
        Analytics.LogEndGameCake(indexLevelCurrent, true);
        variants?.SaveWinProgress(false);
        ShowNextButton();
        var next = listLevelCurrentNormal.Count > 0 ? listLevelCurrentNormal[indexLevelCurrent] : 0;
        ChangeCandy(next);
        GameManager.Instance?.uiController?.UIEmoji?.GameObject.SetActive(false);
        if (GameManager.Instance is { } manager) manager.numChooseHorizontal = next;
        UIChooseCandy?.ResetUI();
    }

    private static void ShowNextButton()
    {
        var bar = GameManager.Instance?.uiController?.UIInGameNormal_;
        bar?.btnNextLevel?.GameObject.SetActive(true);
    }

    /// <summary>The eighth stray in a row or the countdown: the candy breaks.</summary>
    public void LoseGame()
    {
        // A stray or the countdown arriving after a win, or a second loss, stops here.
        if (isDoneGame || isGameDone) return;
        missionTime?.SetStopTime();
        isDoneGame = true;
        isGameDone = true;
        isStopGame = true;
        StartCoroutine(LoseLater());
    }

    /// <summary>
    /// Dragging stays on for a quarter second before the candy breaks, and the panel follows a
    /// quarter second later, so the break is seen first.
    /// </summary>
    private IEnumerator LoseLater()
    {
        yield return Yielders.Get(EndStepSeconds);
        isStopTouch = true;
        DoLose();
        yield return Yielders.Get(EndStepSeconds);
        if (isChallenge)
        {
            uIGameLose?.Show(true);
        }
        else
        {
            uILoseNormal?.Show(true);
            Analytics.LogEndGameCake(indexLevelCurrent, false);
        }
    }

    public void DoLose()
    {
        if (candyPrefab == null) return;
        soundAll?.PlayFxSound(0);
        // Pieces already freed are skipped, as they have had their flight; the inner pieces all
        // go.
        for (var i = 0; i < candyPrefab.listFragmentOut.Length; i++)
            if (!isFragmentMove[i]) DoMove(candyPrefab.listFragmentOut[i]);
        foreach (var piece in candyPrefab.listFragmentIn) DoMove(piece);
        Vibration.Vibrate(70);
    }

    public int LoadCurrentLevelChallenge() => variants?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => variants?.SaveLevelChallenge(lvl);

    /// <summary>Clears the input-off and done flags.</summary>
    public void ResetNewCake()
    {
        isStopTouch = false;
        isDoneGame = false;
    }

    public void HideTut()
    {
        // Acts once: a needle press or a change to any candy but the first clears the flag, and
        // later calls do nothing.
        if (!isStartTut) return;
        isStartTut = false;
        HideTutorial();
    }

    private void RemoveDots()
    {
        foreach (var dot in dots) SimplePool.Despawn(dot);
        // Emptying the list keeps the same dot from being returned to the pool twice.
        dots.Clear();
    }
}
