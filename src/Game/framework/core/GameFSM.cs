/*
 * Builds the three states of the game flow in its constructor, gives each its action and switches
 * between them by GameState value. Nothing is entered during construction: until the first
 * ChangeState there is no current state and ticks do nothing. The inherited machine runs the exit
 * and enter actions.
 */
using Common.FSM;
using Engine.Diagnostics;
using Orvalen.FSM;

namespace Orvalen;

/// <summary>The game flow machine: lobby, in game and end game, one action each, no transitions.</summary>
public sealed class GameFSM : Common.FSM.FSM
{
    private readonly FSMState lobbyGameState;
    private readonly FSMState inGameState;
    private readonly FSMState endGameState;
    private readonly LobbyAction lobbyGameAction;
    private readonly InGameAction inGameAction;
    private readonly EndgameAction endGameAction;

    public GameFSM(GameManager gameController) : base("Game FSM")
    {
        // AddState returns null only for an id already taken; the three enum values differ, so the
        // results are not null here.
        lobbyGameState = AddState((int)GameState.LOBBY)!;
        inGameState = AddState((int)GameState.IN_GAME)!;
        endGameState = AddState((int)GameState.END_GAME)!;
        lobbyGameAction = new LobbyAction(gameController, lobbyGameState);
        inGameAction = new InGameAction(gameController, inGameState);
        endGameAction = new EndgameAction(gameController, endGameState);
        lobbyGameState.AddAction(lobbyGameAction);
        inGameState.AddAction(inGameAction);
        endGameState.AddAction(endGameAction);
    }

    /// <summary>
    /// Reads LOBBY, the enum's zero value, even before any state is entered. Setting it does not
    /// move the machine; ChangeState does both.
    /// </summary>
    public GameState CurrentGameState { get; set; }

    public FSMState LobbyGameState => lobbyGameState;
    public FSMState InGameState => inGameState;
    public FSMState EndGameState => endGameState;
    public LobbyAction LobbyGameAction => lobbyGameAction;
    public InGameAction InGameAction => inGameAction;
    public EndgameAction EndGameAction => endGameAction;

    public void ChangeState(GameState state)
    {
        // Set before the switch so that exit and enter actions, and their listeners, already read
        // the new value.
        CurrentGameState = state;
        switch (state)
        {
            case GameState.LOBBY: ChangeToState(lobbyGameState); break;
            case GameState.IN_GAME: ChangeToState(inGameState); break;
            case GameState.END_GAME: ChangeToState(endGameState); break;
            default: Log.Error(string.Format("{0} has not been set up.", state)); break;
        }
    }
}
