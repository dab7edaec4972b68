/*
 * Carries the chicken along x from boarding until its port calls ReachPort. OnBoard takes the
 * controls and parents the player to lockUpPos, FixedUpdate moves the ship with the player as its
 * child, and ReachPort unparents the player and hands control back. ReachPort leaves both flags
 * set, so a ship makes one trip.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>An airship that takes the chicken aboard once and flies it right to its port.</summary>
public sealed class SC_Airship : Behaviour
{
    public float speed = 10f;
    public TriggerEvent? triggerEvent;
    public Transform? lockUpPos;
    public Action? OnAirshipEnter;
    public Action? OnAirshipExit;
    public PlatformLevelManager? levelManager;
    public bool isActivated;
    public bool isFinished;

    public bool IsActivated => isActivated;
    public bool IsFinised => isFinished;

    public void Init(PlatformLevelManager manager) => levelManager = manager;

    protected override void Start()
    {
        if (triggerEvent != null) triggerEvent.EnterTrigger2D += OnBoard;
        isActivated = false;
    }

    protected override void OnDestroy()
    {
        if (triggerEvent != null) triggerEvent.EnterTrigger2D -= OnBoard;
    }

    private void OnBoard(Collider2D other)
    {
        if (isActivated || isFinished || levelManager?.Player is not { } player || other != player.Movement?.NaturalCollider) return;
        if (player.IsDead || lockUpPos == null) return;
        isActivated = true;
        var movement = player.Movement;
        // Control goes first so that PlayerMovement stops writing the horizontal speed. The body
        // is then Static while the player is moved under lockUpPos, and Dynamic again with no
        // speed afterwards.
        movement.IsControllable = false;
        movement.FreezeMovement();
        player.Transform.SetParent(lockUpPos, false);
        player.Transform.LocalPosition = Vector3.Zero;
        player.Transform.LocalRotation = 0f;
        movement.ResumeMovement();
        OnAirshipEnter?.Invoke();
        var camera = levelManager.CameraFollow;
        if (camera == null) return;
        // Following is off while MoveTo brings the camera to the ship, and the callback turns it
        // on again.
        camera.ToggleEnable(false);
        camera.MoveTo(lockUpPos.Position, 0.5f, () => camera.ToggleEnable(true));
    }

    protected override void FixedUpdate()
    {
        if (!isActivated || isFinished) return;
        Transform.Position += new Vector3(speed * Time.FixedDeltaTime, 0f, 0f);
    }

    public void ReachPort()
    {
        isFinished = true;
        if (levelManager?.Player is { } player)
        {
            player.Transform.SetParent(null, true);
            player.Movement?.ResumeMovement();
            // A chicken that died on board is set down too, but doesn't get its controls back.
            if (player.Movement != null && !player.IsDead) player.Movement.IsControllable = true;
        }
        OnAirshipExit?.Invoke();
    }
}
