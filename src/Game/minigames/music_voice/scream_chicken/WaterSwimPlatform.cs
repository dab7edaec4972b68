/*
 * Turns the water surface into a floor the player can rest on, and tells the player's movement
 * when it touches or leaves it. Toggle switches the collider, while the enter and exit events from
 * collideEvent start and stop the swim idle. Initialize has to run once the player exists, because
 * the collider to compare with is read there a single time.
 */
using Engine;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The water's surface as ground, switched on while the life buoy is worn.</summary>
public sealed class WaterSwimPlatform : Behaviour
{
    public Collider2D? collider2D;
    public CollideEvent? collideEvent;
    public PlatformLevelManager? levelManager;
    public Collider2D? playerCollider;

    public void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        playerCollider = manager.Player?.Movement?.NaturalCollider;
    }

    protected override void Start()
    {
        if (collideEvent == null) return;
        collideEvent.OnEnterCollide += OnEnter;
        collideEvent.OnExitCollide += OnExit;
    }

    /// <summary>
    /// Mirrors Start, so the event source does not keep calling a destroyed platform.
    /// </summary>
    protected override void OnDestroy()
    {
        if (collideEvent == null) return;
        collideEvent.OnEnterCollide -= OnEnter;
        collideEvent.OnExitCollide -= OnExit;
    }

    public void Toggle(bool isOn)
    {
        if (collider2D != null) collider2D.Enabled = isOn;
    }

    private void OnEnter(Collision2D collision)
    {
        // Other bodies may touch the surface too; only the collider stored by Initialize changes
        // the swim state.
        if (collision.Collider == playerCollider) levelManager?.Player?.Movement?.ToggleSwimIdle(true);
    }

    private void OnExit(Collision2D collision)
    {
        if (collision.Collider == playerCollider) levelManager?.Player?.Movement?.ToggleSwimIdle(false);
    }
}
