using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The chicken's reactions: deadly hits and the water (a bubble takes one), landings, its cry on a
/// tap, its buffs' buttons, its death and its revive on the last platform it touched.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public PlayerBuffer? playerBuffer;
    public PlayerMovement? movement;
    public PlayerSkinChanger? skinChanger;
    public CollideEvent? collideEvent;
    public GameObject? fxCollideStar;

    public bool isVulnerable;
    public bool IsDead;
    public PlatformLevelManager? levelManager;
    public CollisionManager? collisionManager;
    public ScreamChickenPlatform? currentPlatform;

    public bool IsVulnerable => isVulnerable;
    public PlayerMovement? Movement => movement;
    public PlayerSkinChanger? SkinChanger => skinChanger;
    public PlayerBuffer? PlayerBuffer => playerBuffer;

    /// <summary>
    /// Wires the listeners at wake-up rather than on the first frame: a remembered mode builds the
    /// map on the level controller's first frame, and the skin put on there must reach the movement.
    /// </summary>
    protected override void Awake()
    {
        if (movement != null)
        {
            movement.IsDead = false;
            movement.OnMouseTap += OnTap;
        }
        if (collideEvent != null) collideEvent.OnEnterCollide += OnEnterCollide;
        if (skinChanger != null) skinChanger.OnSkinChanged += OnSkinChanged;
        if (playerBuffer == null) return;
        foreach (var (type, buff) in playerBuffer.dictBuffs)
        {
            buff.OnActivateBuff += () => ToggleBooster(type, false);
            buff.OnDeactivateBuff += () => ToggleBooster(type, true);
            if (type == TypeBuff.BUBBLE_SHIELD)
            {
                buff.OnActivateBuff += () => ToggleInvulnerable(true);
                buff.OnDeactivateBuff += () => ToggleInvulnerable(false);
            }
            else if (type == TypeBuff.LIFE_BOAY)
            {
                buff.OnActivateBuff += () => levelManager?.WaterSwimPlatform?.Toggle(true);
                buff.OnDeactivateBuff += () => levelManager?.WaterSwimPlatform?.Toggle(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (movement != null) movement.OnMouseTap -= OnTap;
        if (collideEvent != null) collideEvent.OnEnterCollide -= OnEnterCollide;
        if (skinChanger != null) skinChanger.OnSkinChanged -= OnSkinChanged;
        if (playerBuffer == null) return;
        foreach (var buff in playerBuffer.dictBuffs.Values)
        {
            buff.OnActivateBuff = null;
            buff.OnDeactivateBuff = null;
        }
    }

    private void ToggleBooster(TypeBuff type, bool isOn) => levelManager?.UiIngame?.ToggleButtonBooster(type, isOn);

    private void OnSkinChanged(ChickenAnimation? animation) => movement?.SetAnimator(animation);

    private void OnTap() => levelManager?.SoundController?.PlaySound(ScreamChickenSound.CHICKEN_TAP);

    public void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        collisionManager = manager.LevelMap?.CollisionManager;
    }

    public bool CheckInvulnerable()
    {
        var was = isVulnerable;
        if (isVulnerable && playerBuffer != null && playerBuffer.dictBuffs.TryGetValue(TypeBuff.BUBBLE_SHIELD, out var bubble) && bubble.IsActive)
        {
            levelManager?.SoundController?.PlaySound(ScreamChickenSound.POP_BUBBLE);
            playerBuffer.Deactivate(TypeBuff.BUBBLE_SHIELD);
            movement?.BubbleJump(1f);
        }
        return was;
    }

    public void OnCollideDeadlyTrap()
    {
        if (CheckInvulnerable()) return;
        levelManager?.Endgame(LevelResult.Lose);
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CHICKEN_DIE);
        ToggleDead(true);
    }

    public void OnContactWater()
    {
        if (playerBuffer != null && playerBuffer.dictBuffs.TryGetValue(TypeBuff.LIFE_BOAY, out var buoy) && buoy.IsActive) return;
        CheckInvulnerable();
    }

    public void ToggleDead(bool isDead)
    {
        IsDead = isDead;
        if (movement == null) return;
        movement.IsDead = isDead;
        if (isDead) movement.FreezeMovement();
    }

    public void ToggleInvulnerable(bool isOn) => isVulnerable = isOn;

    private void OnEnterCollide(Collision2D collision)
    {
        var other = collision.Collider;
        if (collisionManager != null && collisionManager.TryGetPlatform(other, out var platform)) currentPlatform = platform;
        if (!other.GameObject.CompareTag("Ground") || collision.RelativeVelocity.Length() <= 4f) return;
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.LAND_GROUND);
        if (fxCollideStar == null || collision.ContactCount == 0) return;
        var point = collision.GetContact(0).Point;
        SimplePool.Spawn(fxCollideStar, true, new Vector3(point.X, point.Y, 0f), 0f);
    }

    /// <summary>
    /// Back on the last platform touched, or on the spawn point when none was touched yet. A chicken
    /// that died riding a raft or a seat is let go to the scene root first, or it would be put back
    /// relative to what it rode.
    /// </summary>
    public void Revive()
    {
        if (Transform.Parent != null) Transform.SetParent(null, true);
        currentPlatform?.Recover();
        IsDead = false;
        if (movement != null) movement.IsDead = false;
        Transform.Rotation = 0f;
        Transform.Position = currentPlatform != null ? currentPlatform.GetRevivePos()
            : levelManager?.LevelMap?.PlayerSpawnPos?.Position ?? Transform.Position;
        movement?.ResumeMovement();
        if (movement != null) movement.IsControllable = true;
    }
}
