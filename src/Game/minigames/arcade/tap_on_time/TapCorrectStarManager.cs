/*
 * Runs the one-tap, one-target game for two kinds of board, sliding planks and rising needles,
 * chosen by isNeedle. Update judges a tap and drops the tool; OnGoodArrived then starts a
 * coroutine that wins the challenge or brings a fresh board, while OnBadArrived loses the
 * challenge or lifts the tool again. isStopGame blocks taps from the press until OnBack (after a
 * miss) or OnBoardArrived (after a hit) clears it. A free-play hit thus blocks taps for 1 + 0.4 +
 * 0.5 = 1.9 seconds, a miss for 0.75 + 0.5 = 1.25.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Orvalen.TapCorrect;

/// <summary>
/// One tap, one target: the tool swings above the board and a tap drops it. Close enough to the
/// target and the item goes in (a challenge is won, free play counts one and brings the next
/// board); too far and a challenge is lost, free play lifts the tool for another try.
/// </summary>
public sealed class TapCorrectStarManager : TapOneTargetController
{
    public const float GoodDropSeconds = 1f;
    public const float BadDropSeconds = 0.75f;
    public const float BackSeconds = 0.5f;
    public const float AfterGoodSeconds = 0.4f;
    public const float BoardSlideSeconds = 0.5f;
    public const float ToolPopSeconds = 0.2f;
    public static readonly Vector3 BoardSlide = new(-8f, 0f, 0f);
    /// <summary>
    /// Start plus slide is where the board comes to rest: (0, 2.52, 0).
    /// </summary>
    public static readonly Vector3 NewBoardAt = new(8f, 2.52f, 0f);
    public static readonly Vector3 NeedleRise = new(0f, 10f, 0f);
    /// <summary>
    /// With NeedleRise added, the needle board rests at (-2.07, -0.605, 0).
    /// </summary>
    public static readonly Vector3 NewNeedleAt = new(-2.07f, -10.605f, 0f);

    public NailWood? nailWoodNow;
    public NailWood? nailWoodNew;
    public GameObject? nailWoodOrigin;
    public Transform? pointDrill;
    public Transform? pointCheck;
    public Transform? pointMoveDown;
    public Transform? pointMoveUp;
    public TapTween? doMoveLoop;
    /// <summary>
    /// Largest distance that still counts as a hit, the limit included; as a field it can differ
    /// per scene.
    /// </summary>
    public float disCheck = 0.4f;
    public bool isNeedle;
    public string saveWin = "";
    public int CameraProjectionSize = 14;
    public Engine.Drawing.Sprite? vfxBuff;

    /// <summary>
    /// Bound once in the constructor and reused, so a tap does not create new delegates.
    /// </summary>
    private readonly Action onGoodArrived;
    private readonly Action onBadArrived;
    private readonly Action onBack;
    private readonly Action onBoardArrived;

    protected override string WinKey => saveWin;

    public TapCorrectStarManager()
    {
        onGoodArrived = OnGoodArrived;
        onBadArrived = OnBadArrived;
        onBack = OnBack;
        onBoardArrived = OnBoardArrived;
    }

    protected override void Start()
    {
        MiniGameCamera.SetSize(CameraProjectionSize);
        // The time-out gets LoseTime, not LoseGame, because the countdown shows its own lose
        // screen.
        StartMode(LoseTime, initCountdownInNormal: false);
        doMoveLoop?.DOPlay();
    }

    protected override void Update()
    {
        if (isStopGame || pointDrill == null || pointMoveUp == null || pointCheck == null || pointMoveDown == null) return;
        if (!TapCheck.Pressed()) return;
        // Set before the drop begins, so further presses are ignored while the tool is in the air.
        isStopGame = true;
        doMoveLoop?.DOPause();
        var d = TapCheck.Distance(pointMoveUp.Position, pointCheck.Position);
        Log.Error("tap distance " + d);
        if (d <= disCheck)
        {
            // Hit and miss drop to the same point; only the duration and the callback differ.
            objFakeSelect?.SetActive(false);
            pointDrill.TweenMove(pointMoveDown.Position, GoodDropSeconds).OnComplete(onGoodArrived);
        }
        else pointDrill.TweenMove(pointMoveDown.Position, BadDropSeconds).OnComplete(onBadArrived);
    }

    private void OnGoodArrived()
    {
        soundAll?.PlayFxSound(0);
        if (pointDrill != null)
        {
            // The tool vanishes where it landed and the board's own pointNail object is switched
            // on, so the item seems to have gone in. OnBoardArrived shows the tool again.
            pointDrill.GameObject.SetActive(false);
            if (vfxBuff != null) PuffEffect.At(vfxBuff, new Vector2(pointDrill.Position.X, pointDrill.Position.Y), Transform, 60);
        }
        if (nailWoodNow != null)
        {
            nailWoodNow.pointNail?.GameObject.SetActive(true);
            nailWoodNow.actionMove?.DORestart();
        }
        Vibration.Vibrate(50);
        if (isChallenge)
        {
            StartCoroutine(DelayChallenge());
            return;
        }
        Log.Info("new-----");
        MiniGameSteps.CountFirstPlay();
        StartCoroutine(DelayNormal());
    }

    private IEnumerator DelayChallenge()
    {
        yield return Yielders.Get(AfterGoodSeconds);
        WinGame();
    }

    private IEnumerator DelayNormal()
    {
        yield return Yielders.Get(AfterGoodSeconds);
        // The turn is counted before the next board is called in, and the interstitial is
        // requested only after the slide has started.
        missionCount?.CheckMissionDone();
        if (isNeedle) ChangeNeedle();
        else ChangeNailWood();
        OrvalenAdManager.ShowInterstitialInGame(MiniGameSteps.InGamePlacement);
    }

    private void OnBadArrived()
    {
        if (isChallenge)
        {
            // The countdown is told to stop before the loss is declared.
            missionTime?.SetStopTime();
            LoseGame();
            return;
        }
        if (pointDrill != null && pointMoveUp != null) pointDrill.TweenMove(pointMoveUp.Position, BackSeconds).OnComplete(onBack);
    }

    /// <summary>
    /// Resumes the paused swing with DOPlay, whereas a new board restarts it with DORestart.
    /// </summary>
    private void OnBack()
    {
        doMoveLoop?.DOPlay();
        isStopGame = false;
    }

    /// <summary>The board in play slides off to the left and a fresh one slides in from the right.</summary>
    public void ChangeNailWood() => BringBoard(BoardSlide, NewBoardAt);

    /// <summary>Needle mode: the board in play rises away and a fresh one rises from below.</summary>
    public void ChangeNeedle() => BringBoard(NeedleRise, NewNeedleAt);

    /// <summary>
    /// Both boards move by the same offset, so the new one must start at its resting place minus
    /// that offset. The old board stays in nailWoodNow until the new one arrives.
    /// </summary>
    private void BringBoard(Vector3 move, Vector3 newAt)
    {
        if (nailWoodNow != null) nailWoodNow.Transform.TweenLocalMove(nailWoodNow.Transform.LocalPosition + move, BoardSlideSeconds);
        if (nailWoodOrigin == null) return;
        var board = GameObject.Instantiate(nailWoodOrigin, Transform);
        board.Name = nailWoodOrigin.Name;
        board.SetActive(true);
        nailWoodNew = board.GetComponent<NailWood>();
        nailWoodNew?.objFakeSelect?.SetActive(false);
        board.Transform.LocalPosition = newAt;
        // The tween runs on the board's own transform, so arrival is reported even if the copy has
        // no NailWood.
        board.Transform.TweenLocalMove(newAt + move, BoardSlideSeconds).OnComplete(onBoardArrived);
    }

    private void OnBoardArrived()
    {
        // The old board is destroyed first, then the new one takes its place and nailWoodNew is
        // emptied for the next turn.
        if (nailWoodNow != null) GameObject.Destroy(nailWoodNow.GameObject);
        nailWoodNow = nailWoodNew;
        nailWoodNew = null;
        objFakeSelect = nailWoodNow?.objFakeSelect;
        if (pointDrill != null && pointMoveUp != null)
        {
            pointDrill.GameObject.SetActive(true);
            // Local positions are copied, so the tool lands on pointMoveUp only while the two
            // share a parent. It grows from zero in 0.2 seconds, and taps are already open during
            // that time.
            pointDrill.LocalPosition = pointMoveUp.LocalPosition;
            pointDrill.LocalScale = Vector3.Zero;
            pointDrill.TweenScale(1f, ToolPopSeconds);
        }
        doMoveLoop?.DORestart();
        isStopGame = false;
    }

    /// <summary>A challenge miss: the lose screen at once.</summary>
    public void LoseGame()
    {
        // Shows the screen only if this call is the one that ends the game.
        if (!TryEnd()) return;
        uIGameLose?.Show(true);
    }

    /// <summary>The countdown ran out; it opens the lose screen itself.</summary>
    public void LoseTime() => TryEnd();
}
