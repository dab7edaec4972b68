using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The designer maps of both modes and the repeat maps played once a mode's list is used up, read
/// from the level file. A missing or damaged file, or an unplayable map in it, is logged and
/// replaced by a short built-in map so the game still opens.
/// </summary>
public sealed class D_MapStickBridges
{
    public const string AssetKey = "levels/stick_bridge/maps.json";

    /// <summary>A bridge of 23 tiles and its end piece: the longest the note lists can voice.</summary>
    public const float LongestBridge = 9.5f;

    public Dictionary<SC_TypeLevel, MapTemplate[]> dictLevels = new();
    public Dictionary<SC_TypeLevel, MapTemplate[]> dictRepeatLevels = new();

    public MapTemplate[] GetMaps(SC_TypeLevel typeLevel) => dictLevels.TryGetValue(typeLevel, out var maps) ? maps : [Fallback];

    public MapTemplate[] GetRepeatMaps(SC_TypeLevel typeLevel) => dictRepeatLevels.TryGetValue(typeLevel, out var maps) ? maps : [Fallback];

    public static readonly MapTemplate Fallback = new([new(0f, 1.6f), new(3.6f, 1.5f), new(7.2f, 1.5f)]);

    public static D_MapStickBridges Load()
    {
        var text = Runtime.Current.Assets.ReadText(AssetKey);
        if (text == null)
        {
            Log.Error($"The stick bridge maps {AssetKey} are missing; playing the built-in map");
            return new D_MapStickBridges();
        }
        return Parse(text);
    }

    public static D_MapStickBridges Parse(string json)
    {
        if (SafeJson.TryRead(json, Read, out var data, out var error)) return data;
        Log.Error($"The stick bridge maps do not parse ({error}); playing the built-in map");
        return new D_MapStickBridges();
    }

    private static D_MapStickBridges Read(JsonElement root)
    {
        var data = new D_MapStickBridges();
        ReadModes(root.GetProperty("levels"), data.dictLevels);
        ReadModes(root.GetProperty("repeat"), data.dictRepeatLevels);
        return data;
    }

    private static void ReadModes(JsonElement modes, Dictionary<SC_TypeLevel, MapTemplate[]> into)
    {
        foreach (var mode in Enum.GetValues<SC_TypeLevel>())
        {
            if (!modes.TryGetProperty(mode.ToString(), out var list)) continue;
            var maps = new List<MapTemplate>();
            var index = 0;
            foreach (var map in list.EnumerateArray())
            {
                var platforms = map.GetProperty("platforms").EnumerateArray()
                    .Select(p => new PlatformPlan(p.GetProperty("x").GetSingle(), p.GetProperty("width").GetSingle())).ToArray();
                var template = new MapTemplate(platforms);
                if (template.IsPlayable(LongestBridge)) maps.Add(template);
                else Log.Error($"Stick bridge map {mode} {index} cannot be played; it is left out");
                index++;
            }
            if (maps.Count > 0) into[mode] = [.. maps];
        }
    }
}
