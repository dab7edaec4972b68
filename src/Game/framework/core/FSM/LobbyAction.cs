/*
 * Logs entry into the lobby, then lets the base class raise Entered for its listeners.
 */
using Common.FSM;
using Engine.Diagnostics;

namespace Orvalen.FSM;

public sealed class LobbyAction : OrvalenFSMAction
{
    public LobbyAction(GameManager gameManager, FSMState owner) : base(gameManager, owner) { }

    public override void OnEnter()
    {
        Log.Info("OnEnter Lobby");
        base.OnEnter();
    }
}
