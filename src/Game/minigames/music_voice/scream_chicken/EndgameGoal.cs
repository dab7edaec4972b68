/*
 * Initialize supplies the manager and the chicken's collider, Start subscribes to the area and
 * hides the confetti, and the first valid touch ends the level as won and unsubscribes for good.
 */
using Engine;
using Engine.Physics2D;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The flag at the end of the map: the chicken reaching it wins, once per scene.</summary>
public sealed class EndgameGoal : Behaviour
{
    public TriggerEvent? triggerEvent;
    public GameObject? fxConfetti;
    public PlatformLevelManager? levelManager;
    public Collider2D? playerCollider;

    public void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        playerCollider = manager.Player?.Movement?.NaturalCollider;
    }

    protected override void Start()
    {
        if (triggerEvent != null)
        {
            triggerEvent.EnterTrigger2D += OnEnter;
            triggerEvent.ExitTrigger2D += OnExit;
        }
        fxConfetti?.SetActive(false);
    }

    protected override void OnDestroy() => RemoveListeners();

    /// <summary>
    /// Runs after a win and again on destruction; removing a handler that is already gone has no
    /// effect.
    /// </summary>
    private void RemoveListeners()
    {
        if (triggerEvent == null) return;
        triggerEvent.EnterTrigger2D -= OnEnter;
        triggerEvent.ExitTrigger2D -= OnExit;
    }

    private void OnEnter(Collider2D other)
    {
        // The pattern also turns away a missing manager or player. A dead chicken drifting in does
        // not win, and because the listeners stay, it can still win once revived.
        if (other != playerCollider || levelManager?.Player is not { IsDead: false }) return;
        levelManager.Endgame(LevelResult.Win);
        levelManager.SoundController?.PlaySound(ScreamChickenSound.FINISH);
        fxConfetti?.SetActive(true);
        RemoveListeners();
    }

    private void OnExit(Collider2D other)
    {
    }
}
