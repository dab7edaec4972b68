using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>
/// The fidget spinner: flicks around it spin it up for the first half second of a touch, a finger
/// held on longer brakes it, and left alone it slows down. Every full turn either way counts one.
/// A challenge needs a drawn number of turns before the countdown ends; free play never ends and
/// lets the player pick the spinner from the strip. Speeds change per frame, not per second.
/// </summary>
public sealed class SpinnerController : MiniGameController
{
    public const string LevelKey = "currentLevelSpine";
    public const string TutKey = "TutSpinner";
    public const float SpeedCap = 30f;
    public const float SpinUpSeconds = 0.5f;
    public const float BrakeFactor = 0.9f;
    public const float DegreesPerSpeed = 200f;
    public const float FxSpeed = 6f;
    public const float LoopSpeed = 5f;
    public const float StillSpeed = 0.05f;

    public float decelerationRate = 0.95f;
    public float speedIncreaseFactor = 0.1f;
    public float spinSpeed;
    public Vector2 lastMousePosition;
    public bool isDragging;
    public float totalRotation;
    public GameObject? objFxRotate;
    public Transform? pointRotate;
    public UIChooseItem? UIChooseItem;
    public UILeftMove? UILeftMove;
    public SpinePart? spinePart;
    public SpinePart[] spineOrigins = [];
    public bool isTouchDown;
    public float timeTouchDown;
    public VariantChoice? variants;

    private SpriteRenderer? fxPicture;

    public bool isStartTut => isTut;

    public int indexLvl => variants?.indexLvl ?? 1;

    protected override string? TutorialKey => TutKey;

    protected override void Start()
    {
        MiniGameCamera.KeepSixteenByNine(Transform);
        fxPicture = objFxRotate?.GetComponent<SpriteRenderer>();
        variants = new VariantChoice(LevelKey, string.Empty, spineOrigins.Length);
        StartByPlayMode(LoseGame, WinGame);
        if (isChallenge)
        {
            MiniGameSteps.HideStrip(UIChooseItem);
            ChangeSpine(variants.ChooseChallenge());
        }
        else
        {
            ChangeSpine(GameManager.Instance?.numChooseVertical ?? 0);
            if (UIChooseItem != null)
            {
                UIChooseItem.Show(true);
                UIChooseItem.Init(ChangeSpine);
            }
        }
    }

    public void ChangeSpine(int numChange)
    {
        if (spineOrigins.Length == 0) return;
        if (spinePart != null) GameObject.Destroy(spinePart.GameObject);
        var template = spineOrigins[Math.Clamp(numChange, 0, spineOrigins.Length - 1)];
        var made = GameObject.Instantiate(template.GameObject, Transform);
        made.Name = template.GameObject.Name;
        made.SetActive(true);
        spinePart = made.GetComponent<SpinePart>();
        pointRotate = spinePart?.pointRotate;
    }

    /// <summary>The strip's callback: the spinner picked there.</summary>
    public void ChangeSpine()
    {
        if (isGameDone) return;
        ChangeSpine(GameManager.Instance?.numChooseVertical ?? 0);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Input.GetMouseButtonDown(0) && !OrvalenExtensions.IsPointerOverUIObject())
        {
            isDragging = true;
            lastMousePosition = Input.MousePosition;
            if (!isChallenge) MiniGameSteps.SlideStripAway(UILeftMove);
            HideTutorial(saveFlag: true);
            MiniGameSteps.CountFirstPlay();
        }
        if (isDragging && Input.GetMouseButton(0)) Drag(dt);
        if (Input.GetMouseButtonUp(0))
        {
            isTouchDown = false;
            isDragging = false;
        }

        var angle = spinSpeed * dt * DegreesPerSpeed;
        if (pointRotate != null) pointRotate.LocalRotation += angle;
        ShowSpeed();
        Count(angle);
        if (!isDragging) spinSpeed *= decelerationRate;
        if (isGameDone || soundAll == null) return;
        var speed = MathF.Abs(spinSpeed);
        if (speed > LoopSpeed) soundAll.PlaySoundLoop(0);
        else if (speed > StillSpeed) soundAll.PlaySoundLoop(-1);
    }

    private void Drag(float dt)
    {
        var now = Input.MousePosition;
        var dx = now.X - lastMousePosition.X;
        var dy = now.Y - lastMousePosition.Y;
        // Only the part of the move that goes round the middle turns the spinner.
        float push;
        if (MathF.Abs(dx) < MathF.Abs(dy)) push = now.X < Screen.Width / 2f ? -dy : dy;
        else push = now.Y < Screen.Height / 2f ? dx : -dx;
        if (!isTouchDown)
        {
            isTouchDown = true;
            timeTouchDown = SpinUpSeconds;
        }
        timeTouchDown -= dt;
        if (timeTouchDown >= 0f)
        {
            if (spinSpeed < SpeedCap) spinSpeed += push * 0.1f * speedIncreaseFactor;
        }
        else
        {
            spinSpeed *= BrakeFactor;
            soundAll?.PlaySoundLoop(-1);
            soundAll?.fxSound?.Stop();
        }
        lastMousePosition = now;
    }

    private void ShowSpeed()
    {
        if (objFxRotate == null) return;
        var show = MathF.Abs(spinSpeed) > FxSpeed;
        if (objFxRotate.ActiveSelf != show) objFxRotate.SetActive(show);
        // The streaks trail behind the turn: mirrored for a counter-clockwise spin.
        if (show && fxPicture != null) fxPicture.FlipX = spinSpeed > FxSpeed;
    }

    private void Count(float angle)
    {
        totalRotation += angle;
        if (totalRotation >= 360f)
        {
            missionCount?.CheckMissionDone();
            totalRotation -= 360f;
        }
        else if (totalRotation <= -360f)
        {
            missionCount?.CheckMissionDone();
            totalRotation += 360f;
        }
    }

    /// <summary>The challenge's turn target is reached.</summary>
    public void WinGame()
    {
        if (isGameDone) return;
        soundAll?.fxSound?.Stop();
        TryEnd();
        HandBackWin(() =>
        {
            if (isChallenge) variants?.SaveWinProgress(true);
        }, hideNormalBar: false);
    }

    /// <summary>The countdown ran out: the spinning sound stops; the countdown shows the lose screen itself.</summary>
    public void LoseGame()
    {
        soundAll?.fxSound?.Stop();
        TryEnd();
    }

    public int LoadCurrentLevelChallenge() => variants?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => variants?.SaveLevelChallenge(lvl);
}
