namespace Orvalen.Phone;

/// <summary>The phone game's state; it stays in the lobby state, so input is never switched off by it.</summary>
public enum GameState
{
    LOBBY = 0,
    IN_GAME = 1,
    END_GAME = 2,
}
