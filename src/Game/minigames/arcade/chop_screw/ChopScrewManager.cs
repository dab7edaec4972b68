using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// The chop-screw game: a plank full of nails slides past the hammer, and every tap swings it down.
/// A nail under the strike point at that moment is driven in and counts one; the target within
/// nine seconds wins, in both play modes. There is no countdown on screen, only the counter.
/// </summary>
public sealed class ChopScrewManager : MiniGameController
{
    public const float LoseAfterSeconds = 9f;
    public const float PlankEndX = -40f;
    public const float PlankSlideSeconds = 10f;
    public const float StrikeAngle = -42f;
    public const float SwingDownSeconds = 0.1f;
    public const float SwingBackSeconds = 0.2f;
    public const float Reach = 0.75f;
    public const float NailSink = 2.6f;
    public const float SinkDelay = 0.035f;
    public const float SinkSeconds = 0.05f;

    public Transform? pointHammer;
    public DadNails? dadNails;
    public Transform? pointCheckNails;
    public PuffEffect? fxMetal;

    private bool hammerMoving;
    private readonly Action onSwungDown;
    private readonly Action onSwungBack;

    public ChopScrewManager()
    {
        onSwungBack = () => hammerMoving = false;
        onSwungDown = () => pointHammer?.TweenLocalRotate(0f, SwingBackSeconds).SetEase(Ease.Linear).OnComplete(onSwungBack);
    }

    protected override void Start()
    {
        StartCoroutine(DelayCheckLose());
        MiniGameSteps.HideCountdown(missionTime);
        if (missionCount != null)
        {
            missionCount.Init(false);
            missionCount.ActionMissionDone += WinGame;
        }
        dadNails?.Transform.TweenLocalMoveX(PlankEndX, PlankSlideSeconds).SetEase(Ease.Linear);
        dadNails?.Init(this);
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void Update()
    {
        // The hammer answers every tap, even after the end: the game is over, the toy is not.
        if (hammerMoving || pointHammer == null) return;
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        hammerMoving = true;
        dadNails?.CheckNails();
        pointHammer.TweenLocalRotate(StrikeAngle, SwingDownSeconds).SetEase(Ease.Linear).OnComplete(onSwungDown);
    }

    /// <summary>A nail under the strike point: sparks, the knock, and it sinks into the plank.</summary>
    public void StrikeNail(Transform nail)
    {
        soundAll?.PlayFxSound(0);
        var head = nail.Position;
        fxMetal?.ReplayAt(new Vector2(head.X, head.Y));
        nail.TweenLocalMoveY(nail.LocalPosition.Y - NailSink, SinkSeconds).SetDelay(SinkDelay).SetEase(Ease.Linear);
        missionCount?.CheckMissionDone();
        Vibration.Vibrate(50);
    }

    /// <summary>Nine seconds after the start the round is lost unless the target was reached.</summary>
    public IEnumerator DelayCheckLose()
    {
        yield return Yielders.Get(LoseAfterSeconds);
        if (!TryEnd()) yield break;
        if (isChallenge) uIGameLose?.Show(true);
        else uILoseNormal?.Show(true);
    }

    /// <summary>The target is reached.</summary>
    public void WinGame()
    {
        if (!TryEnd()) return;
        MiniGameSteps.ShowWinCue();
        StartCoroutine(DelayWinGame());
    }

    public IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(WinDelaySeconds);
        uIGameWin?.Show(true, true);
    }
}
