namespace OnelineGame;

/// <summary>A list of packs a game's data record carries; nothing fills or reads it.</summary>
public sealed class PackInfoModule
{
    public List<LevelPackModule> Packs = new();
}
