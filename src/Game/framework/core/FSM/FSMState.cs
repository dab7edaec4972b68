/*
 * Stores what the machine needs to know about one state and leaves running the actions to it. The
 * machine looks up transitions here when an event arrives and walks the action list on each change
 * or tick. SendEvent passes an event back to the owning machine, which resolves it against its
 * current state.
 */
using Engine.Diagnostics;

namespace Common.FSM;

/// <summary>One state: its transitions by event id and its actions in insertion order.</summary>
public class FSMState
{
    private readonly int id;
    private readonly FSM owner;
    private readonly Dictionary<int, FSMState> transitionMap = new();
    private readonly List<FSMAction> actions = new();

    public FSMState(int id, FSM owner)
    {
        this.id = id;
        this.owner = owner;
    }

    /// <summary>
    /// The id here is an event's, not a state's. The first transition added for an event stands; a
    /// second is logged and dropped.
    /// </summary>
    public void AddTransition(int id, FSMState destinationState)
    {
        if (transitionMap.ContainsKey(id))
        {
            Log.Error(string.Format("state {0} already contains transition for {1}", this.id, id));
            return;
        }
        transitionMap[id] = destinationState;
    }

    public void AddAction(FSMAction action)
    {
        if (actions.Contains(action))
        {
            Log.Warn("This state already contains " + action);
            return;
        }
        // An action built for another state only draws a warning and is still added.
        if (action.GetOwner() != this) Log.Warn("This state doesn't own " + action);
        actions.Add(action);
    }

    public bool RemoveAction(FSMAction action)
    {
        // An action taken out of the running state gets its OnExit now, because the next state
        // change will no longer find it in the list.
        if (owner.CurrentState != null && owner.CurrentState.actions.Contains(action)) action.OnExit();
        return actions.Remove(action);
    }

    public IReadOnlyList<FSMAction> GetActions() => actions;

    public int GetId() => id;

    public FSMState? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    public void SendEvent(int eventId) => owner.SendEvent(eventId);
}
