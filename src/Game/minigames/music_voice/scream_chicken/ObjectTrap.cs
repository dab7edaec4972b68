/*
 * Turns the player's entry into a trigger area into a deadly hit, then tells listeners such as the
 * piranha. Until Initialize has supplied the collider and manager, entries are ignored.
 */
using Engine;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A biting area: touching it is a deadly hit (a bubble may take it).</summary>
public sealed class ObjectTrap : Behaviour
{
    public TriggerEvent? triggerEvent;
    public PlatformLevelManager? levelManager;
    public Collider2D? playerCollider;
    public Action? OnBitePlayer;

    public PlatformLevelManager? LevelManager => levelManager;

    public void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        playerCollider = manager.Player?.Movement?.NaturalCollider;
    }

    protected override void Start()
    {
        if (triggerEvent != null) triggerEvent.EnterTrigger2D += OnEnter;
    }

    protected override void OnDestroy()
    {
        if (triggerEvent != null) triggerEvent.EnterTrigger2D -= OnEnter;
    }

    private void OnEnter(Collider2D other)
    {
        // A dead chicken is skipped, so one death cannot be reported again by the same trap.
        if (other != playerCollider || levelManager?.Player is not { IsDead: false } player) return;
        // The player decides whether a bubble absorbs the hit; the bite is announced either way.
        player.OnCollideDeadlyTrap();
        OnBitePlayer?.Invoke();
    }
}
