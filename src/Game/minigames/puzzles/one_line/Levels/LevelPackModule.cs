namespace OnelineGame;

/// <summary>One pack of a game type: its type and how many numbered levels it ships.</summary>
public sealed class LevelPackModule
{
    public PackType packType;
    public int LevelsCount;
}
