namespace BlockPuzzle;

/// <summary>The block puzzle's own two modes; their names are written into saved boards and keys.</summary>
public enum GameMode
{
    CLASSIC = 1,
    ADVANCE = 2,
}
