/*
 * Ties a trigger area to the two handlers a pick-up must supply, from Start until destruction;
 * Initialize gives them the manager and the chicken's collider to compare with.
 */
using Engine;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A pick-up on the map: its area reports the chicken entering and leaving.</summary>
public abstract class ItemCollectable : Behaviour
{
    public TriggerEvent? triggerEvent;
    public PlatformLevelManager? levelManager;
    public Collider2D? playerCollider;

    protected override void Start()
    {
        // The area must be assigned before Start, since a later one is not subscribed to.
        if (triggerEvent == null) return;
        triggerEvent.EnterTrigger2D += EnterTrigger;
        triggerEvent.ExitTrigger2D += ExitTrigger;
    }

    protected override void OnDestroy()
    {
        if (triggerEvent == null) return;
        triggerEvent.EnterTrigger2D -= EnterTrigger;
        triggerEvent.ExitTrigger2D -= ExitTrigger;
    }

    /// <summary>
    /// Call it once the player exists, because the collider is read here and kept.
    /// </summary>
    public virtual void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        playerCollider = manager.Player?.Movement?.NaturalCollider;
    }

    public abstract void EnterTrigger(Collider2D other);

    public abstract void ExitTrigger(Collider2D other);
}
