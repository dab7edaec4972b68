using System.Text.Json;
using Engine;
using Engine.Content;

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

    /// <summary>
    /// Reads the catalogue text. One that does not parse (not JSON, a root that is not an object,
    /// games named by number) gives an empty catalogue and one error line; single names of no game
    /// are skipped with a warning each.
    /// </summary>
    public static DataLevel Parse(string json, Func<LEVEL_NAME, bool> isBuilt)
    {
        if (SafeJson.TryRead(json, root => Read(root, isBuilt), out var data, out var error)) return data;
        Engine.Diagnostics.Log.Error($"The level catalogue does not parse: {error}");
        return new DataLevel();
    }

    private static DataLevel Read(JsonElement root, Func<LEVEL_NAME, bool> isBuilt)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"its root is a {root.ValueKind}, not an object");
        var data = new DataLevel
        {
            ListLevelChoose = ReadList(root, "ListLevelChoose", isBuilt),
            ListLevelCore = ReadList(root, "ListLevelCore", static _ => true),
            ListLevelNew = ReadList(root, "ListLevelNew", isBuilt),
            ListLevelHot = ReadList(root, "ListLevelHot", isBuilt),
        };
        if (root.TryGetProperty("indexLevel", out var idx) && idx.ValueKind == JsonValueKind.Array)
            data.indexLevel = idx.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : -1).ToArray();
        return data;
    }

    private static readonly HashSet<string> MemberNames = new(Enum.GetNames<LEVEL_NAME>(), StringComparer.Ordinal);

    private static List<LEVEL_NAME> ReadList(JsonElement root, string name, Func<LEVEL_NAME, bool> isBuilt)
    {
        var list = new List<LEVEL_NAME>();
        if (!root.TryGetProperty(name, out var arr) || arr.ValueKind != JsonValueKind.Array) return list;
        foreach (var e in arr.EnumerateArray())
        {
            var text = e.ValueKind == JsonValueKind.String ? e.GetString()! : null;
            // The enum parser also takes "7", " LVL_EGG" and "LVL_EGG, LVL_TOOTH"; only a member's own
            // name is a game. A number where a name belongs means the file was written by something
            // that does not know the names, so none of its entries can be trusted.
            if (text != null && int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _)) throw new JsonException($"{name} names a game by number: \"{text}\"");
            if (text != null && MemberNames.Contains(text))
            {
                var level = Enum.Parse<LEVEL_NAME>(text);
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
