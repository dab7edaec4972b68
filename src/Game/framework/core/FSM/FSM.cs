/*
 * Holds states by integer id and keeps one of them current. Every change of state goes through
 * ChangeToState, whether it comes from Start, from an event resolved by the current state's
 * transitions or from a direct call. Changes and ticks both reach the actions through
 * ProcessStateAction, which is handed the callback to run. Before the first change there is no
 * current state: ticks then do nothing, while SendEvent and GetCurrentState throw.
 */
using Engine.Diagnostics;

namespace Common.FSM;

/// <summary>
/// A small state machine: states carry ordered actions; entering and leaving a state runs its
/// actions, and the ticks go to the actions of the current state.
/// </summary>
public class FSM
{
    private readonly string name;
    private FSMState? currentState;
    private readonly Dictionary<int, FSMState> stateMap = new();

    // Made once and reused so that the ticks allocate nothing.
    private static readonly Action<FSMAction> EnterVisitor = static a => a.OnEnter();
    private static readonly Action<FSMAction> ExitVisitor = static a => a.OnExit();
    private static readonly Action<FSMAction> UpdateVisitor = static a => a.OnUpdate();
    private static readonly Action<FSMAction> LateUpdateVisitor = static a => a.OnLateUpdate();
    private static readonly Action<FSMAction> FixedUpdateVisitor = static a => a.OnFixedUpdate();

    public FSM(string name) => this.name = name;

    public string Name => name;

    public FSMState? CurrentState => currentState;

    /// <summary>
    /// A taken id returns null, not the state already there, so callers must check or use distinct
    /// ids.
    /// </summary>
    public FSMState? AddState(int id)
    {
        if (stateMap.ContainsKey(id))
        {
            Log.Warn("The FSM already contains: " + id);
            return null;
        }
        var state = new FSMState(id, this);
        stateMap[id] = state;
        return state;
    }

    public void Start(int stateId)
    {
        if (stateMap.TryGetValue(stateId, out var state)) ChangeToState(state);
        else Log.Warn("The FSM doesn't contain: " + stateId);
    }

    /// <summary>
    /// Exit actions run while the old state is still current, enter actions once the new one is.
    /// Changing to the state already current runs both, which restarts it.
    /// </summary>
    public void ChangeToState(FSMState state)
    {
        if (currentState != null) ProcessStateAction(currentState, ExitVisitor);
        currentState = state;
        ProcessStateAction(currentState, EnterVisitor);
    }

    public void Update()
    {
        if (currentState != null) ProcessStateAction(currentState, UpdateVisitor);
    }

    public void LateUpdate()
    {
        if (currentState != null) ProcessStateAction(currentState, LateUpdateVisitor);
    }

    public void FixedUpdate()
    {
        if (currentState != null) ProcessStateAction(currentState, FixedUpdateVisitor);
    }

    public void SendEvent(int eventId)
    {
        var state = currentState ?? throw new InvalidOperationException($"FSM {name} has no current state");
        var to = ResolveTransition(eventId);
        if (to == null)
            Log.Warn(string.Format("The current state {0} of FSM {1} has no transition for event ", state.GetId(), name) + eventId);
        else
            ChangeToState(to);
    }

    /// <summary>
    /// Null means either no current state or no transition for the event.
    /// </summary>
    public FSMState? ResolveTransition(int eventId) => currentState?.GetTransition(eventId);

    public int GetCurrentState() =>
        (currentState ?? throw new InvalidOperationException($"FSM {name} has no current state")).GetId();

    private void ProcessStateAction(FSMState state, Action<FSMAction> visit)
    {
        var actions = state.GetActions();
        if (actions.Count == 0) return;
        // An action that changes state stops the rest of this state's actions.
        var remembered = currentState;
        // With actions A, B and C, if B's OnUpdate moves to another state, the nested change runs
        // the exits of all three and enters the new state; back here the check stops the loop, so
        // C is not updated after its exit.
        for (var i = 0; i < actions.Count; i++)
        {
            if (currentState != remembered) return;
            visit(actions[i]);
        }
    }
}
