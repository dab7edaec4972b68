namespace Common.FSM;

/// <summary>Something a state does when it is entered, ticked and left.</summary>
public class FSMAction
{
    private readonly FSMState owner;

    public FSMAction(FSMState owner) => this.owner = owner;

    public FSMState GetOwner() => owner;

    public virtual void OnEnter() { }
    public virtual void OnUpdate() { }
    public virtual void OnLateUpdate() { }
    public virtual void OnFixedUpdate() { }
    public virtual void OnExit() { }
}
