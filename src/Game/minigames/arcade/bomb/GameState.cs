namespace LevelBomb;

/// <summary>The pass-the-bomb game's own state: it stays in the lobby state until the time-out ends it.</summary>
public enum GameState
{
    LOBBY = 0,
    IN_GAME = 1,
    END_GAME = 2,
}
