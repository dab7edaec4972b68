namespace DropToy;

/// <summary>Where a drop-toy round is: before the first drop, dropping, or over.</summary>
public enum GameState
{
    LOBBY = 0,
    IN_GAME = 1,
    END_GAME = 2,
}
