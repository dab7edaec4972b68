/*
 * Runs the chop-wood loop on taps and tweens: Update starts one swing, OnHammerDown counts the hit
 * and sinks the screw, and the end of the swing back frees the hammer for the next tap. In free
 * play every numMin-th hit calls Reset, which stops input until OnPlankArrived has put the new
 * plank in place of the old one. The flags hammerMoving and isStopGame keep swings and plank
 * changes from overlapping. ChopWoodScene fills the public references; without a hammer, taps do
 * nothing.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Orvalen.ChopWood;

/// <summary>
/// The chop-wood game: every tap swings the hammer down on the screw and drives it a little
/// deeper. A challenge counts the hits towards a drawn target against the countdown; free play
/// counts without end and brings a fresh plank after every <see cref="MissionCount.numMin"/> hits.
/// </summary>
public sealed class ChopWoodManager : MiniGameController
{
    public const float CameraSize = 6f;
    public const float HitAngle = 36f;
    public const float SwingDownSeconds = 0.05f;
    public const float SwingBackSeconds = 0.1f;
    public const float SinkPerHit = 0.0136f;
    public const float PlankSlide = 6.3f;
    public const float PlankSlideSeconds = 0.5f;
    /// <summary>
    /// Sliding left by PlankSlide ends at 6.25 - 6.3 = -0.05, the x of ChopWoodScene.PlankAt, so a
    /// fresh plank stops where the first one lay. Change the three values together.
    /// </summary>
    public static readonly Vector3 NewPlankAt = new(6.25f, -3f, 0f);

    public NailWood? nailWoodNow;
    public NailWood? nailWoodNew;
    public GameObject? nailWoodOrigin;
    public Transform? pointHammer;
    public Transform? pointScrew;
    public Transform? pointDadReady;
    public Engine.Drawing.Sprite? fxMetal;
    public bool isNormal;
    public int numNow;

    private bool hammerMoving;
    private readonly Action onHammerDown;
    private readonly Action onHammerBack;
    private readonly Action onPlankArrived;

    public ChopWoodManager()
    {
        onHammerDown = OnHammerDown;
        onHammerBack = () => hammerMoving = false;
        onPlankArrived = OnPlankArrived;
    }

    protected override void Start()
    {
        MiniGameCamera.SetSize(CameraSize);
        // Screw and hammer hang on one transform, so lowering it sinks both, and the hammer keeps
        // its reach over the screw as it goes down.
        if (pointScrew != null) pointScrew.SetParent(pointDadReady, true);
        pointHammer?.SetParent(pointDadReady, true);
        StartByPlayMode(LoseGame, WinGame, withoutManager: true);
        isNormal = !isChallenge;
        numNow = 0;
    }

    protected override void OnDestroy() => MiniGameCamera.RestoreLobbySize();

    protected override void Update()
    {
        if (isStopGame || hammerMoving || pointHammer == null) return;
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        hammerMoving = true;
        pointHammer.TweenLocalRotate(HitAngle, SwingDownSeconds).OnComplete(onHammerDown);
    }

    private void OnHammerDown()
    {
        if (fxMetal != null && pointScrew != null) PuffEffect.At(fxMetal, ScrewHead(), Transform, 60);
        soundAll?.PlayFxSound(0);
        missionCount?.CheckMissionDone();
        if (isNormal)
        {
            numNow++;
            // The test for numMin above zero comes first because a remainder by zero would throw.
            // With numMin 10, hits 10, 20 and 30 change the plank.
            if (missionCount != null && missionCount.numMin > 0 && numNow % missionCount.numMin == 0) Reset();
        }
        pointHammer?.TweenLocalRotate(0f, SwingBackSeconds).OnComplete(onHammerBack);
        // Reset may just have set isStopGame and sent this transform back to zero; sinking it as
        // well would put two opposing tweens on it. Steps add up from the current place, so ten
        // hits lower it by 0.136.
        if (pointDadReady != null && !isStopGame) pointDadReady.TweenLocalMove(pointDadReady.LocalPosition + new Vector3(0f, -SinkPerHit, 0f), SwingBackSeconds);
        Vibration.Vibrate(50);
    }

    private Vector2 ScrewHead()
    {
        var at = pointScrew!.Position;
        // The screw's pivot is its foot, so the head is taken as 1.4 above it. The caller has
        // already checked pointScrew for null.
        return new Vector2(at.X, at.Y + 1.4f);
    }

    /// <summary>Free play, every numMin hits: the screwed plank slides away and a fresh one comes in.</summary>
    public void Reset()
    {
        isStopGame = true;
        pointDadReady?.TweenLocalMove(Vector3.Zero, PlankSlideSeconds);
        Log.Info("change----");
        MiniGameSteps.CountFirstPlay();
        ChangeNailWood();
    }

    public void ChangeNailWood()
    {
        if (nailWoodNow != null)
        {
            // During play the screw hangs on pointDadReady, so it is handed back to its plank
            // here; otherwise it would stay behind when the plank slides off.
            pointScrew?.SetParent(nailWoodNow.Transform, true);
            nailWoodNow.Transform.TweenLocalMove(nailWoodNow.Transform.LocalPosition + new Vector3(-PlankSlide, 0f, 0f), PlankSlideSeconds);
        }
        if (nailWoodOrigin == null) return;
        var plank = GameObject.Instantiate(nailWoodOrigin, Transform);
        plank.Name = nailWoodOrigin.Name;
        plank.SetActive(true);
        plank.Transform.LocalPosition = NewPlankAt;
        nailWoodNew = plank.GetComponent<NailWood>();
        plank.Transform.TweenLocalMove(NewPlankAt + new Vector3(-PlankSlide, 0f, 0f), PlankSlideSeconds).OnComplete(onPlankArrived);
    }

    private void OnPlankArrived()
    {
        if (nailWoodNow != null) GameObject.Destroy(nailWoodNow.GameObject);
        nailWoodNow = nailWoodNew;
        nailWoodNew = null;
        pointScrew = nailWoodNow?.pointNail;
        pointScrew?.SetParent(pointDadReady, true);
        isStopGame = false;
        MiniGameSteps.TurnBoundary(isChallenge);
    }

    /// <summary>The challenge target is reached.</summary>
    public void WinGame()
    {
        if (!TryEnd()) return;
        HandBackWin(() => missionCount?.GameObject.SetActive(false), hideNormalBar: false);
    }

    /// <summary>The countdown ran out; it shows the lose screen itself.</summary>
    public void LoseGame() => TryEnd();
}
