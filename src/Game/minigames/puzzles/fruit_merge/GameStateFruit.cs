namespace Orvalen.FruitMerge;

/// <summary>The game's coarse state, kept for the record (nothing reads it).</summary>
public enum GameStateFruit
{
    LOBBY = 1,
    INGAME = 2,
    ENDGAME = 3,
}
