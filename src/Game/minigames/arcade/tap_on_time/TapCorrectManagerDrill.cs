/*
 * Runs the drill game as a chain of tween callbacks. Update judges a tap and sends the drill down;
 * a hit goes through OnGoodArrived and OnDrilled, a miss through OnBadArrived. In free play both
 * end in OnBack, which restarts the swing, while a challenge ends in a win or a loss. isStopGame
 * is the gate: Update shuts it on a tap and OnBack opens it again, so a path that skips OnBack
 * leaves taps ignored.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Orvalen.TapCorrect;

/// <summary>
/// The drill over a screw: a tap on time sends the drill onto the screw's head and drives it into
/// the plank; a tap off the mark sends it into the bare wood (a challenge is lost, free play lifts
/// the drill again).
/// </summary>
public sealed class TapCorrectManagerDrill : TapOneTargetController
{
    public const float CameraSize = 6.21f;
    public const float Tolerance = 0.34f;
    public const float GoodDropSeconds = 0.35f;
    public const float BadDropSeconds = 0.4f;
    public const float DrillSeconds = 1.5f;
    /// <summary>
    /// Keep this no shorter than BoardSlideSeconds: both moves start together in OnDrilled, and
    /// taps reopen when the drill is back, by which time the new plank should be in nailWoodNow.
    /// </summary>
    public const float BackSeconds = 0.5f;
    public const float BoardSlideSeconds = 0.5f;
    public static readonly Vector3 BoardSlide = new(-8f, 0f, 0f);
    /// <summary>
    /// Added to BoardSlide this gives the resting place, (0, -4.33, 0).
    /// </summary>
    public static readonly Vector3 NewBoardAt = new(8f, -4.33f, 0f);
    public static readonly Vector3 ScrewSink = new(0f, -1f, 0f);

    public NailWood? nailWoodNow;
    public NailWood? nailWoodNew;
    public GameObject? nailWoodOrigin;
    public Transform? pointDrill;
    public Transform? pointCheck;
    public Transform? pointMoveDownTrue;
    public Transform? pointMoveDownFalse;
    public Transform? pointMoveUp;
    public Transform? pointNail;
    public TapTween? doMoveLoop;
    public TapTween? doVibraDrill;
    public GameObject? fxKhoan;

    /// <summary>
    /// Each callback is stored once and reused, since passing the method itself to OnComplete would
    /// create a new delegate every time.
    /// </summary>
    private readonly Action onGoodArrived;
    private readonly Action onDrilled;
    private readonly Action onBadArrived;
    private readonly Action onBack;
    private readonly Action onBoardArrived;

    protected override string WinKey => "WinLvlDrill";

    /// <summary>
    /// The delegates are bound here because a field initializer cannot refer to an instance method.
    /// </summary>
    public TapCorrectManagerDrill()
    {
        onGoodArrived = OnGoodArrived;
        onDrilled = OnDrilled;
        onBadArrived = OnBadArrived;
        onBack = OnBack;
        onBoardArrived = OnBoardArrived;
    }

    protected override void Start()
    {
        MiniGameCamera.SetSize(CameraSize);
        StartMode(LoseGame, initCountdownInNormal: true);
        fxKhoan?.SetActive(false);
        doMoveLoop?.DOPlay();
    }

    protected override void Update()
    {
        if (isStopGame || pointDrill == null || pointMoveUp == null || pointCheck == null || pointMoveDownTrue == null || pointMoveDownFalse == null) return;
        if (!TapCheck.Pressed()) return;
        // Shut before any tween starts, so a second press cannot send the drill off again while it
        // is moving.
        isStopGame = true;
        doMoveLoop?.DOPause();
        // Measured between the two marker points, not from the drill itself, and after the swing
        // is paused.
        var d = TapCheck.Distance(pointMoveUp.Position, pointCheck.Position);
        Log.Error("tap distance " + d);
        // The limit is inclusive: 0.34 drives the screw, 0.35 goes into the wood.
        if (d <= Tolerance)
        {
            objFakeSelect?.SetActive(false);
            pointDrill.TweenMove(pointMoveDownTrue.Position, GoodDropSeconds).OnComplete(onGoodArrived);
        }
        else pointDrill.TweenMove(pointMoveDownFalse.Position, BadDropSeconds).OnComplete(onBadArrived);
    }

    private void OnGoodArrived()
    {
        soundAll?.PlayFxSound(0);
        doVibraDrill?.DORestart();
        // The screw sinks one unit at linear speed over DrillSeconds, the same time and easing as
        // the drill's own move below, so the two go down in step.
        pointNail?.TweenLocalMove(pointNail.LocalPosition + ScrewSink, DrillSeconds).SetEase(Ease.Linear);
        nailWoodNow?.actionMove?.DORestart();
        fxKhoan?.SetActive(true);
        Vibration.Vibrate(50);
        if (pointDrill != null && pointMoveDownFalse != null) pointDrill.TweenMove(pointMoveDownFalse.Position, DrillSeconds).SetEase(Ease.Linear).OnComplete(onDrilled);
    }

    private void OnDrilled()
    {
        fxKhoan?.SetActive(false);
        doVibraDrill?.DOPause();
        soundAll?.PlayFxSound(1);
        if (isChallenge)
        {
            // No callback is passed, so the drill lifts but the swing and taps stay off while the
            // win plays out.
            GoBack(null);
            WinGame();
            return;
        }
        missionCount?.CheckMissionDone();
        ChangeNailWood();
        GoBack(onBack);
    }

    /// <summary>
    /// Runs the given callback only once the drill is up; if either point is missing it does
    /// nothing, callback included.
    /// </summary>
    private void GoBack(Action? then)
    {
        if (pointDrill == null || pointMoveUp == null) return;
        var back = pointDrill.TweenMove(pointMoveUp.Position, BackSeconds);
        if (then != null) back.OnComplete(then);
    }

    private void OnBadArrived()
    {
        if (isChallenge)
        {
            missionTime?.SetStopTime();
            LoseGame();
            return;
        }
        GoBack(onBack);
    }

    private void OnBack()
    {
        doMoveLoop?.DOPlay();
        isStopGame = false;
    }

    /// <summary>The drilled plank slides off to the left and a fresh one slides in from the right.</summary>
    public void ChangeNailWood()
    {
        // The slide is relative to where the plank is now, while the new one goes from x = 8 to x
        // = 0.
        if (nailWoodNow != null) nailWoodNow.Transform.TweenLocalMove(nailWoodNow.Transform.LocalPosition + BoardSlide, BoardSlideSeconds);
        if (nailWoodOrigin == null) return;
        nailWoodNew = TapBoards.Place(nailWoodOrigin, Transform, NewBoardAt);
        nailWoodNew.objFakeSelect?.SetActive(false);
        nailWoodNew.Transform.TweenLocalMove(NewBoardAt + BoardSlide, BoardSlideSeconds).OnComplete(onBoardArrived);
    }

    private void OnBoardArrived()
    {
        // Destroyed before the reference is replaced, as nailWoodNow is the only handle on the old
        // plank here. pointNail and objFakeSelect must then follow the new plank, or the next hit
        // would move the old screw.
        if (nailWoodNow != null) GameObject.Destroy(nailWoodNow.GameObject);
        nailWoodNow = nailWoodNew;
        nailWoodNew = null;
        pointNail = nailWoodNow?.pointNail;
        objFakeSelect = nailWoodNow?.objFakeSelect;
        MiniGameSteps.TurnBoundary(isChallenge);
    }

    /// <summary>A miss or the time-out (the countdown's own lose screen opens beside this one; an open lose screen ignores a second show).</summary>
    public void LoseGame()
    {
        // A miss and the countdown can both get here; when TryEnd refuses, no screen is shown.
        if (!TryEnd()) return;
        uIGameLose?.Show(true);
    }
}
