/*
 * Load goes through the modes, lists the JSON files of each mode's folder, parses them and stores
 * the maps that survive, settled by MapCheck, under their mode. Read turns each file into pieces,
 * taking the numbers of an entry by their position. Lists of pieces may be missing and then come
 * out empty, but spawn and goal are required. After Load, GetMaps has at least one map for each
 * mode.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The designer maps of each mode, one file each under the mode's folder, played in file-name order.
/// A damaged file is logged and left out; a mode left with none plays a short built-in map.
/// </summary>
public sealed class D_DataLevelScreamChicken
{
    public const string Folder = "levels/scream_chicken";

    public Dictionary<SC_TypeLevel, MapPieces[]> dictLevels = new();

    /// <summary>The maps of a mode; a mode that was never filled is a fault of the data and raises.</summary>
    public MapPieces[] GetMaps(SC_TypeLevel typeLevel) => dictLevels[typeLevel];

    /// <summary>
    /// Two platforms at height 0, from -4 to 6 and from 8 to 20, leave one gap of 2 to jump between
    /// spawn and goal. The instance is shared by the modes that fall back to it, so changing it
    /// changes them all.
    /// </summary>
    public static readonly MapPieces Fallback = new()
    {
        Name = "built-in",
        Spawn = new Vector2(1f, 0f),
        Goal = new Vector2(17f, 0f),
        Platforms = [new BlockPiece(-4f, 0f, 10f), new BlockPiece(8f, 0f, 12f)],
    };

    /// <summary>
    /// Lower-cased without regard to the system's language, so the folder name is the same on each
    /// machine.
    /// </summary>
    public static string FolderOf(SC_TypeLevel mode) => $"{Folder}/{mode.ToString().ToLowerInvariant()}";

    public static D_DataLevelScreamChicken Load()
    {
        var data = new D_DataLevelScreamChicken();
        var assets = Runtime.Current.Assets;
        foreach (var mode in Enum.GetValues<SC_TypeLevel>())
        {
            var maps = new List<MapPieces>();
            // Ordinal order compares characters and not numbers: "map10.json" comes before
            // "map2.json", so numbered files need leading zeros to play in sequence.
            foreach (var key in assets.List(FolderOf(mode)).Where(k => k.EndsWith(".json", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            {
                var map = Parse(assets.ReadText(key) ?? "", key);
                if (map != null) maps.Add(MapCheck.Settle(map));
            }
            if (maps.Count == 0)
            {
                Log.Error($"No scream chicken maps for {mode} under {FolderOf(mode)}; playing the built-in map");
                maps.Add(Fallback);
            }
            data.dictLevels[mode] = [.. maps];
        }
        return data;
    }

    public static MapPieces? Parse(string json, string name)
    {
        if (SafeJson.TryRead(json, root => Read(root, name), out var map, out var error)) return map;
        Log.Error($"Scream chicken map {name} does not parse ({error}); it is left out");
        return null;
    }

    /// <summary>
    /// The file's key stands in when the name is missing or null.
    /// </summary>
    private static MapPieces Read(JsonElement root, string name) => new()
    {
        Name = root.TryGetProperty("name", out var n) ? n.GetString() ?? name : name,
        Spawn = Point(root.GetProperty("spawn")),
        Goal = Point(root.GetProperty("goal")),
        Platforms = List(root, "platforms", a => new BlockPiece(a[0], a[1], a[2])),
        Bridges = List(root, "bridges", a => new BlockPiece(a[0], a[1], a[2])),
        Rafts = List(root, "rafts", a => new RaftPiece(a[0], a[1], a[2], a[3])),
        Crabs = List(root, "crabs", a => new PatrolPiece(a[0], a[1], a[2])),
        Piranhas = List(root, "piranhas", a => new PointPiece(a[0], a[1])),
        Jellies = List(root, "jellies", a => new PointPiece(a[0], a[1])),
        Buffs = ReadBuffs(root),
        Pumpkins = List(root, "pumpkins", a => new PointPiece(a[0], a[1])),
        Airships = List(root, "airships", a => new PatrolPiece(a[0], a[1], a[2])),
    };

    private static Vector2 Point(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());

    /// <summary>
    /// An entry is an array of numbers: [2, 0, 5] under "platforms" is left edge 2, top 0, width 5.
    /// Extra numbers are ignored, while too few raise and cost the whole map, not just the entry.
    /// </summary>
    private static T[] List<T>(JsonElement root, string key, Func<float[], T> make)
    {
        if (!root.TryGetProperty(key, out var list)) return [];
        return [.. list.EnumerateArray().Select(e => make([.. e.EnumerateArray().Select(v => v.GetSingle())]))];
    }

    private static BuffPiece[] ReadBuffs(JsonElement root)
    {
        if (!root.TryGetProperty("buffs", out var list)) return [];
        // The name must match a TypeBuff member, case included; an unknown one raises, so the map
        // is lost and not just this item.
        return [.. list.EnumerateArray().Select(e => new BuffPiece(Enum.Parse<TypeBuff>(e[0].GetString() ?? ""), e[1].GetSingle(), e[2].GetSingle()))];
    }
}
