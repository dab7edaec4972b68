using Common.FSM;

namespace Orvalen.FSM;

/// <summary>A game flow action: it knows the game manager and tells listeners when its state is entered and left.</summary>
public abstract class OrvalenFSMAction : FSMAction
{
    protected OrvalenFSMAction(GameManager gameManager, FSMState owner) : base(owner) => GameManager = gameManager;

    public GameManager GameManager { get; }

    public event Action? Entered;
    public event Action? Exited;

    public override void OnEnter() => Entered?.Invoke();

    public override void OnExit() => Exited?.Invoke();
}
