/*
 * Start subscribes to two trigger areas, and Initialize supplies the level manager and the
 * chicken's collider, without which both handlers ignore what touches them. The surface handler
 * may run many times, while the death handler ends the level once, sets isTriggered and
 * unsubscribes both. Recover undoes this after a revive by subscribing again and clearing the
 * flag.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The level's water: its surface pops a bubble and splashes, the death zone under it ends the
/// life once until a revive re-arms it.
/// </summary>
public sealed class DieCheckBox : Behaviour
{
    public TriggerEvent? waterContatEvent;
    public TriggerEvent? dieCheckEvent;
    public GameObject? fxWaterDrop;
    public float fxOffsetY = 1f;
    public float fxOffsetYPlayerSplash = 4f;
    public PlatformLevelManager? levelManager;
    public Collider2D? playerCollider;
    public bool isTriggered;
    private bool listening;

    /// <summary>
    /// The surface height uses its own offset; the splash is placed with the other one, by default
    /// 4 above this object and not 1.
    /// </summary>
    public float GetSurfaceY() => Transform.Position.Y + fxOffsetY;

    public void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        // The player has to exist by now, since the collider is read once and kept.
        playerCollider = manager.Player?.Movement?.NaturalCollider;
    }

    protected override void Start() => AddListeners();

    protected override void OnDestroy() => RemoveListeners();

    public void AddListeners()
    {
        // Makes repeated calls harmless: a second subscription would play each splash twice.
        if (listening) return;
        listening = true;
        if (waterContatEvent != null) waterContatEvent.EnterTrigger2D += OnWaterContact;
        if (dieCheckEvent != null) dieCheckEvent.EnterTrigger2D += OnDieCheck;
    }

    public void RemoveListeners()
    {
        if (!listening) return;
        listening = false;
        if (waterContatEvent != null) waterContatEvent.EnterTrigger2D -= OnWaterContact;
        if (dieCheckEvent != null) dieCheckEvent.EnterTrigger2D -= OnDieCheck;
    }

    public void Recover()
    {
        // Does nothing unless a death was recorded, so it may be called on any revive.
        if (!isTriggered) return;
        AddListeners();
        isTriggered = false;
    }

    private void OnWaterContact(Collider2D other)
    {
        if (other != playerCollider || levelManager == null) return;
        levelManager.Player?.OnContactWater();
        levelManager.SoundController?.PlaySound(ScreamChickenSound.WATER_DROP);
        if (fxWaterDrop == null) return;
        var at = new Vector3(other.Transform.Position.X, Transform.Position.Y + fxOffsetYPlayerSplash, Transform.Position.Z);
        SimplePool.Spawn(fxWaterDrop, true, at, 0f);
    }

    private void OnDieCheck(Collider2D other)
    {
        if (other != playerCollider || isTriggered || levelManager == null) return;
        // Set before Endgame runs, so another contact arriving during that call is turned away.
        isTriggered = true;
        levelManager.Endgame(LevelResult.Lose);
        RemoveListeners();
    }
}
