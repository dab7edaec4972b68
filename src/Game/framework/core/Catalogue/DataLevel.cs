using System.Text.Json;
using Engine;

namespace Orvalen;

/// <summary>
/// The mini-game catalogue the lobby and the challenge run read: the lobby list, the designer's
/// challenge order, the new and hot marks and the challenge variant per displayed level. It comes
/// from assets/data/level_catalogue.json; games whose scene is not built are dropped from the
/// lobby lists when it is read. The challenge order keeps every entry, because the variant table
/// counts by displayed level: the run skips an unbuilt entry when it reaches it.
/// </summary>
public sealed class DataLevel
{
    public const string AssetKey = "data/level_catalogue.json";

    public List<LEVEL_NAME> ListLevelChoose = new();
    public List<LEVEL_NAME> ListLevelCore = new();
    public List<LEVEL_NAME> ListLevelNew = new();
    public List<LEVEL_NAME> ListLevelHot = new();
    public int[] indexLevel = [];

    /// <summary>Reads the catalogue asset; the lobby lists keep only games for which <paramref name="isBuilt"/> holds.</summary>
    public static DataLevel Load(Func<LEVEL_NAME, bool> isBuilt)
    {
        var text = Runtime.Current.Assets.ReadText(AssetKey);
        if (text == null)
        {
            Engine.Diagnostics.Log.Error($"The level catalogue {AssetKey} is missing; the lobby is empty");
            return new DataLevel();
        }
        return Parse(text, isBuilt);
    }

    public static DataLevel Parse(string json, Func<LEVEL_NAME, bool> isBuilt)
    {
        var data = new DataLevel();
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            data.ListLevelChoose = ReadList(root, "ListLevelChoose", isBuilt);
            data.ListLevelCore = ReadList(root, "ListLevelCore", static _ => true);
            data.ListLevelNew = ReadList(root, "ListLevelNew", isBuilt);
            data.ListLevelHot = ReadList(root, "ListLevelHot", isBuilt);
            if (root.TryGetProperty("indexLevel", out var idx) && idx.ValueKind == JsonValueKind.Array)
                data.indexLevel = idx.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : -1).ToArray();
        }
        catch (JsonException ex)
        {
            Engine.Diagnostics.Log.Error($"The level catalogue does not parse: {ex.Message}");
        }
        return data;
    }

    private static List<LEVEL_NAME> ReadList(JsonElement root, string name, Func<LEVEL_NAME, bool> isBuilt)
    {
        var list = new List<LEVEL_NAME>();
        if (!root.TryGetProperty(name, out var arr) || arr.ValueKind != JsonValueKind.Array) return list;
        foreach (var e in arr.EnumerateArray())
        {
            if (e.ValueKind == JsonValueKind.String && Enum.TryParse<LEVEL_NAME>(e.GetString(), out var level)
                && Enum.IsDefined(level))
            {
                if (isBuilt(level)) list.Add(level);
            }
            else
            {
                Engine.Diagnostics.Log.Warn($"The level catalogue's {name} names no game: {e.GetRawText()}");
            }
        }
        return list;
    }

    // Authoring helpers: reset the first 40 entries to the plain catalogue order.
    public void SetUp()
    {
        for (var i = 0; i < 40; i++) ListLevelChoose[i] = (LEVEL_NAME)i;
    }

    public void SetUpCore()
    {
        for (var i = 0; i < 40; i++) ListLevelCore[i] = (LEVEL_NAME)i;
    }

    public void SetUpIndex()
    {
        for (var i = 0; i < 40; i++) indexLevel[i] = -1;
    }
}
