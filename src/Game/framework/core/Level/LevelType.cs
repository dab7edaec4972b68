namespace Orvalen;

/// <summary>The kinds of level the level model counts; the game has one.</summary>
public enum LevelType
{
    Normal = 0,
}
