/// <summary>The states of the game flow machine.</summary>
public enum GameState
{
    LOBBY = 0,
    IN_GAME = 1,
    END_GAME = 2,
}
