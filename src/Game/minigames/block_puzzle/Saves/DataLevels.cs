using Engine;
using Engine.Content;

namespace BlockPuzzle;

/// <summary>The built-in board files: level files (level n is entry n - 1) and the classic template boards.</summary>
public sealed class DataLevels
{
    public const string Folder = "levels/block_puzzle";

    public List<string> dataLevels = new();
    public List<string> dataLevelsClassic = new();
    public List<string> dataTutorial = new();
    public string boardTemplate = "";

    /// <summary>The file of a level; past the last file the files come round again, and a level below 1 reads as 1.</summary>
    public string? GetTextAsset(int level) => dataLevels.Count == 0 ? null : dataLevels[(Math.Max(level, 1) - 1) % dataLevels.Count];

    public string? GetLevelClassic(int index) => index >= 0 && index < dataLevelsClassic.Count ? dataLevelsClassic[index] : null;

    /// <summary>Reads the files shipped under assets/levels/block_puzzle, in name order.</summary>
    public static DataLevels Load(AssetStore assets) => new()
    {
        dataLevels = ReadAll(assets, Folder + "/levels"),
        dataLevelsClassic = ReadAll(assets, Folder + "/classic"),
        dataTutorial = ReadAll(assets, Folder + "/tutorial"),
        boardTemplate = assets.ReadText(Folder + "/BoardTemplate.xml") ?? "",
    };

    private static List<string> ReadAll(AssetStore assets, string folder)
    {
        var texts = new List<string>();
        var keys = new List<string>(assets.List(folder));
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
            if (key.EndsWith(".xml", StringComparison.Ordinal) && assets.ReadText(key) is { } text) texts.Add(text);
        return texts;
    }
}
