namespace OnelineGame;

/// <summary>One game's cache of loaded level texts: pack name to level number to text.</summary>
public sealed class GameDataModule
{
    public string gameName = "";
    public PackInfoModule packInfo = new();
    public Dictionary<string, Dictionary<int, string>> Data = new();
}
