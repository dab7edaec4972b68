/*
 * Each physics step reads the stick and the manager's light state, then sets the pose and the
 * body's velocity and, at red, decides whether the runner is shot. Trigger contacts arrive
 * separately and are sorted by tag into winning, dying, skidding, teleporting or being offered a
 * shield. The two paths meet in shared flags: isGameLose marks a death, isStopBanana pins the
 * runner in place, and isHaveShield decides whether a hit kills. Coroutines finish or release
 * these states after a delay.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen.RedLight;

/// <summary>
/// The player's runner: the stick steers it while the light is green or amber; any deflection at
/// red is fatal unless a shield takes the shot. Walls, blasts and spring traps kill too, a peel
/// makes it skid, a pad carries it forward, a sugar candy offers a shield for a video.
/// </summary>
public sealed class PlayerMove : Behaviour, ITriggerEnter2D
{
    /// <summary>
    /// Deflection below this on both axes counts as no input, even at red: x 0.05 with y 0.09 is
    /// still, x 0.05 with y 0.1 is a move.
    /// </summary>
    public const float DeadZone = 0.1f;
    public const float SideRun = 0.4f;
    public const string ShieldPlacement = "video_item_shield";

    public float moveSpeed = 2.2f;
    public Vector2 moveDirection;
    public Joystick? joystick;
    public bool isGameLose;
    public AniSquid? aniPlayer;
    public Transform? pointPlayer;
    public PuffEffect? fxDead;
    public PuffEffect? fxTele;
    /// <summary>
    /// While set, FixedUpdate holds the velocity at zero and ignores the stick; a skid, a teleport
    /// and a fatal wall share it.
    /// </summary>
    public bool isStopBanana;
    public bool isHaveShield;
    /// <summary>
    /// Set when the shield absorbs a move at red; the shield stays up until a step finds the light
    /// no longer red, which then clears both.
    /// </summary>
    public bool isShootDead;
    public GameObject? objShield;
    public TypePlayer type = TypePlayer.TOP;
    public Rigidbody2D? body;

    /// <summary>The runner's picture, hidden when a wall takes it.</summary>
    public GameObject? objVisual;

    private readonly Action onTeleLanded;

    public PlayerMove() => onTeleLanded = OnTeleLanded;

    private static GreenRedLightManager? Manager => GreenRedLightManager.Ins;

    // A runner standing still must still feel a blast going off under it; the body exists from here on.
    protected override void Start()
    {
        if (body != null) body.SleepingAllowed = false;
    }

    protected override void FixedUpdate()
    {
        var manager = Manager;
        if (manager == null || body == null) return;
        if (manager.isDoneGame || isStopBanana)
        {
            body.Velocity = Vector2.Zero;
            return;
        }
        var x = joystick?.Horizontal ?? 0f;
        var y = joystick?.Vertical ?? 0f;
        var moved = MathF.Abs(x) >= DeadZone || MathF.Abs(y) >= DeadZone;
        if (manager.isStopKill)
        {
            manager.objTut?.SetActive(false);
            // A shield does not stop the runner at red: the step goes on to set a velocity below.
            // Without one, Shot raises isGameLose and the check further down zeroes the body in
            // the same step.
            if (moved && !isGameLose)
            {
                if (isHaveShield) isShootDead = true;
                else Shot(manager);
            }
            else if (!isGameLose) aniPlayer?.EnableAni(false);
        }
        else
        {
            if (isShootDead)
            {
                TurnOffShield();
                isShootDead = false;
            }
            aniPlayer?.EnableAni(true);
            if (x > SideRun)
            {
                RunnerContacts.Face(pointPlayer, false);
                aniPlayer?.SetIsRunSide();
                type = TypePlayer.LEFT;
            }
            else if (x < -SideRun)
            {
                RunnerContacts.Face(pointPlayer, true);
                aniPlayer?.SetIsRunSide();
                type = TypePlayer.RIGHT;
            }
            else if (moved)
            {
                aniPlayer?.SetIsRunFront();
                manager.objTut?.SetActive(false);
                type = TypePlayer.TOP;
            }
            else aniPlayer?.SetIsIdle();
        }
        if (isGameLose)
        {
            body.Velocity = Vector2.Zero;
            return;
        }
        // Normalizing makes speed independent of how far the stick is pushed: (0.3, 0.4) becomes
        // (0.6, 0.8), giving 1.32 and 1.76 at speed 2.2. The moved test keeps a zero vector, which
        // would give NaN, out of Normalize.
        moveDirection = moved ? Vector2.Normalize(new Vector2(x, y)) : Vector2.Zero;
        body.Velocity = RunnerContacts.KeepOnField(body.Position, moveDirection * moveSpeed);
    }

    /// <summary>
    /// isGameLose goes up at once, so later steps cannot start a second shot while the coroutine
    /// plays out the fall.
    /// </summary>
    private void Shot(GreenRedLightManager manager)
    {
        manager.soundAll?.PlayFxSound(0);
        isGameLose = true;
        aniPlayer?.SetIsRunSide();
        manager.objEyeRed?.SetActive(true);
        Vibration.Vibrate(70);
        StartCoroutine(FallAfterShot());
    }

    /// <summary>
    /// The runner falls after 0.25 seconds and the loss is reported after 0.5, so the death is seen
    /// before LoseGame is called.
    /// </summary>
    private IEnumerator FallAfterShot()
    {
        yield return Yielders.Get(0.25f);
        PlayDead();
        aniPlayer?.EnableAni(true);
        aniPlayer?.SetIsLose();
        yield return Yielders.Get(0.25f);
        Manager?.LoseGame();
        if (body != null) body.Velocity = Vector2.Zero;
    }

    private void PlayDead() => fxDead?.ReplayAt(new Vector2(Transform.Position.X, Transform.Position.Y + 0.8f));

    public void OnTriggerEnter2D(Collider2D other)
    {
        var manager = Manager;
        if (manager == null || manager.isDoneGame) return;
        switch (other.GameObject.Tag)
        {
            case "Finish":
                manager.WinGame();
                break;
            case "Shape" when !isStopBanana && other.GameObject.GetComponent<Teleport>() is { } pad:
                isStopBanana = true;
                StartCoroutine(RunnerContacts.TeleportRoutine(Transform, body, pad, fxTele, onTeleLanded));
                break;
            case "Missile":
                RunnerContacts.SpringTrap(Transform, other);
                DeadTrap();
                break;
            // With a shield the runner passes over a peel and keeps the shield, unlike with walls,
            // blasts and spring traps.
            case "Fruit" when !isHaveShield:
                manager.soundAll?.PlayFxSound(4);
                RunnerContacts.KickPeel(other, type);
                StopBanana();
                break;
            // Bomb blasts carry this tag too. A shield is spent and the touched object switched
            // off; otherwise isStopBanana both freezes the body and keeps a second wall from
            // reporting another loss.
            case "Wall":
                if (isHaveShield)
                {
                    TurnOffShield();
                    other.GameObject.SetActive(false);
                }
                else if (!isStopBanana)
                {
                    isStopBanana = true;
                    objVisual?.SetActive(false);
                    manager.LoseGame();
                }
                break;
            case "SugarCandy":
                if (AdManager.Instance?.IsInterstitialLoaded(AdEnums.ShowType.VIDEO_REWARD) == true)
                {
                    var candy = other.GameObject;
                    // The callback may run after the runner is gone, hence the IsDestroyed check.
                    // Shield and candy change inside it, so until it runs both stay as they were.
                    OrvalenAdManager.ShowAdsReward(() =>
                    {
                        if (IsDestroyed) return;
                        TurnOnShield();
                        candy.SetActive(false);
                    }, ShieldPlacement, true);
                }
                break;
        }
    }

    private void OnTeleLanded()
    {
        isStopBanana = false;
        aniPlayer?.SetJUMP();
        Manager?.soundAll?.PlayFxSound(5);
    }

    public void TurnOnShield()
    {
        if (isHaveShield) return;
        isHaveShield = true;
        Manager?.soundAll?.PlayFxSound(5);
        objShield?.SetActive(true);
        Manager?.btnShield?.GameObject.SetActive(false);
    }

    public void TurnOffShield()
    {
        isHaveShield = false;
        objShield?.SetActive(false);
        var manager = Manager;
        // The shield button comes back for another offer, except in a challenge or once the round
        // is done.
        if (manager != null && !manager.isChallenge && !manager.isDoneGame) manager.btnShield?.GameObject.SetActive(true);
    }

    /// <summary>The countdown ran out: the guard shoots; the countdown opens the lose screen itself.</summary>
    public void DeadTime()
    {
        if (isGameLose) return;
        var manager = Manager;
        manager?.soundAll?.PlayFxSound(0);
        isGameLose = true;
        PlayDead();
        aniPlayer?.EnableAni(true);
        aniPlayer?.SetIsLose();
        if (body != null) body.Velocity = Vector2.Zero;
        manager?.objEyeRed?.SetActive(true);
        joystick?.SetEnabled(false);
        // From here FixedUpdate holds the body still and trigger contacts return early.
        if (manager != null) manager.isDoneGame = true;
        Vibration.Vibrate(70);
    }

    public void DeadTrap()
    {
        if (isHaveShield)
        {
            TurnOffShield();
            return;
        }
        if (isGameLose) return;
        isGameLose = true;
        PlayDead();
        aniPlayer?.EnableAni(false);
        if (body != null) body.Velocity = Vector2.Zero;
        joystick?.SetEnabled(false);
        Manager?.LoseGame();
        Vibration.Vibrate(70);
    }

    public void StopBanana()
    {
        isStopBanana = true;
        aniPlayer?.EnableAni(true);
        aniPlayer?.SetIsRunSide();
        aniPlayer?.SetIsLose();
        if (body != null) body.Velocity = Vector2.Zero;
        Vibration.Vibrate(70);
        StartCoroutine(GetUp());
    }

    private IEnumerator GetUp()
    {
        yield return Yielders.Get(2f);
        aniPlayer?.SetIsNotLose();
        yield return Yielders.Get(1.4f);
        // A skid pins the runner for 2 + 1.4 = 3.4 seconds; one who died meanwhile stays pinned.
        if (!isGameLose) isStopBanana = false;
    }
}
