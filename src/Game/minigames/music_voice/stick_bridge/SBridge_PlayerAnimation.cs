/*
 * Turns four method calls into animator triggers. The trigger names are hashed once, into static
 * fields, and each Trigger method passes its hash to the controller SetAnimator stored last. While
 * that controller is null the call does nothing, so a trigger sent then is dropped, not queued.
 */
using Engine;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>Sends the walker's four moves to the animation controller of the skin it wears.</summary>
public sealed class SBridge_PlayerAnimation : Behaviour
{
    private static readonly int TrigIdle = ChickenAnimation.StringToHash("trigIdle");
    private static readonly int TrigRun = ChickenAnimation.StringToHash("trigRun");
    private static readonly int TrigJump = ChickenAnimation.StringToHash("trigJump");
    private static readonly int TrigDie = ChickenAnimation.StringToHash("trigDie");

    public ChickenAnimation? animator;

    public void SetAnimator(ChickenAnimation? controller) => animator = controller;

    public void TriggerIdle() => animator?.SetTrigger(TrigIdle);

    public void TriggerRun() => animator?.SetTrigger(TrigRun);

    public void TriggerJump() => animator?.SetTrigger(TrigJump);

    public void TriggerDie() => animator?.SetTrigger(TrigDie);
}
