namespace Orvalen;

/// <summary>What the rest of the game may read of the level model.</summary>
public interface ILevelInfo
{
    LevelType LevelType { get; }
    int DisplayLevel { get; }
    int GetCurrentLevel();
}
