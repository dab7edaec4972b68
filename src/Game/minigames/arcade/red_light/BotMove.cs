/*
 * Moves one computer runner and answers the triggers it walks into. FixedUpdate sets the body's
 * velocity anew at each physics step from the current stride, unless the bot is stopped or the
 * light is red, which it learns from GreenRedLightManager.Ins. OnTriggerEnter2D picks the reaction
 * by the other object's tag and mostly works by raising isStopBanana, the flag that makes
 * FixedUpdate hold the body still. A teleport or a slip lowers the flag again through a callback
 * or the GetUp routine.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen.RedLight;

/// <summary>
/// A bot runner: it wanders up the field in random strides, freezes at red (the guard never shoots
/// bots), and falls for the same traps as the player.
/// </summary>
public sealed class BotMove : Behaviour, ITriggerEnter2D
{
    public bool isStopWin;
    public AniSquid? aniBot;
    public float moveSpeed = 1.6f;
    public Vector2 moveDirection;
    /// <summary>
    /// Seconds left in the current stride; starting at 0 makes the first moving step draw a new
    /// one.
    /// </summary>
    public float timeRandom;
    public float moveX;
    public float moveY = 1f;
    public Transform? pointPlayer;
    public bool isStopBanana;
    public TypePlayer type = TypePlayer.RIGHT;
    public PuffEffect? fxDead;
    public PuffEffect? fxTele;
    public Rigidbody2D? body;
    public GameObject? objVisual;

    private readonly Action onTeleLanded;

    /// <summary>
    /// One delegate is made per bot and reused for each teleport; running it lets the bot move
    /// again.
    /// </summary>
    public BotMove() => onTeleLanded = () => isStopBanana = false;

    // A runner standing still must still feel a blast going off under it; the body exists from here on.
    protected override void Start()
    {
        if (body != null) body.SleepingAllowed = false;
    }

    protected override void FixedUpdate()
    {
        var manager = GreenRedLightManager.Ins;
        if (body == null || manager == null) return;
        // This test comes before the red one so that a bot that has won, slipped or been hit keeps
        // its own animation state during red instead of having it switched off.
        if (isStopWin || isStopBanana || manager.isChooseSkin)
        {
            body.Velocity = Vector2.Zero;
            return;
        }
        // Red leaves timeRandom and the direction untouched, so the bot takes up the same stride
        // at green.
        if (manager.isStopKill)
        {
            body.Velocity = Vector2.Zero;
            aniBot?.EnableAni(false);
            return;
        }
        aniBot?.EnableAni(true);
        // Only a clearly sideways draw turns the figure; between -0.75 and 0.75 it shows the front
        // run and keeps its last facing.
        if (moveX < -0.75f)
        {
            RunnerContacts.Face(pointPlayer, true);
            aniBot?.SetIsRunSide();
        }
        else if (moveX > 0.75f)
        {
            RunnerContacts.Face(pointPlayer, false);
            aniBot?.SetIsRunSide();
        }
        else aniBot?.SetIsRunFront();
        if (timeRandom <= 0f)
        {
            timeRandom = ArcadeDraws.Range(0.5f, 2f);
            moveX = ArcadeDraws.Range(-1f, 1f);
            moveY = ArcadeDraws.Range(0.75f, 3f);
        }
        else timeRandom -= Time.FixedDeltaTime;
        // Normalising keeps the pace at moveSpeed whatever was drawn: moveX 1 and moveY 0.75 have
        // length 1.25 and give (0.8, 0.6). As moveY is at least 0.75 when drawn, the vector cannot
        // be zero and the bot always heads up the field.
        moveDirection = Vector2.Normalize(new Vector2(moveX, moveY));
        body.Velocity = RunnerContacts.KeepOnField(body.Position, moveDirection * moveSpeed);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var manager = GreenRedLightManager.Ins;
        switch (other.GameObject.Tag)
        {
            case "Finish":
                isStopWin = true;
                aniBot?.EnableAni(true);
                aniBot?.SetIsWin();
                break;
            // The flag in the guard keeps a stopped bot from starting a second teleport.
            case "Shape" when !isStopBanana && other.GameObject.GetComponent<Teleport>() is { } pad:
                isStopBanana = true;
                StartCoroutine(RunnerContacts.TeleportRoutine(Transform, body, pad, fxTele, onTeleLanded));
                break;
            case "Missile":
                manager?.soundAll?.PlayFxSound(6);
                RunnerContacts.SpringTrap(Transform, other);
                isStopBanana = true;
                fxDead?.ReplayAt(new Vector2(Transform.Position.X, Transform.Position.Y + 0.6f));
                aniBot?.EnableAni(false);
                if (body != null)
                {
                    body.Velocity = Vector2.Zero;
                    // A kinematic body is no longer pushed by forces or contacts, so the bot stays
                    // where it was hit.
                    body.BodyType = RigidbodyType2D.Kinematic;
                }
                break;
            case "Fruit":
                manager?.soundAll?.PlayFxSound(7);
                RunnerContacts.KickPeel(other, type);
                isStopBanana = true;
                aniBot?.SetIsRunSide();
                aniBot?.SetIsLose();
                if (body != null) body.Velocity = Vector2.Zero;
                StartCoroutine(GetUp());
                break;
            case "Wall" when !isStopBanana:
                isStopBanana = true;
                objVisual?.SetActive(false);
                break;
        }
    }

    private System.Collections.IEnumerator GetUp()
    {
        // The slip lasts 3.4 s in all: 2 s down, then 1.4 s after the lose pose ends before
        // walking resumes.
        yield return Yielders.Get(2f);
        aniBot?.SetIsNotLose();
        yield return Yielders.Get(1.4f);
        isStopBanana = false;
    }
}
