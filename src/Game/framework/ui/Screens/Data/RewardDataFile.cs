using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// Reads the reward screens' data files (prize table, reward chain, shop catalogue). A missing or
/// damaged file gives the caller's fallback and one error line: the screens then still open.
/// </summary>
public static class RewardDataFile
{
    public static T Read<T>(string key, Func<JsonElement, T> read, Func<T> fallback)
    {
        var text = Runtime.Current.Assets.ReadText(key);
        if (text == null)
        {
            Log.Error($"{key} is missing; its built-in stand-in is used");
            return fallback();
        }
        if (SafeJson.TryRead(text, read, out var data, out var error)) return data;
        Log.Error($"{key} does not parse ({error}); its built-in stand-in is used");
        return fallback();
    }

    public static int Int(JsonElement e, string name, int fallback = 0) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static string Text(JsonElement e, string name, string fallback = "") =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    /// <summary>An enum member named by its own name; anything else is damage, not a guess.</summary>
    public static T Enum<T>(JsonElement e, string name) where T : struct, System.Enum
    {
        var text = Text(e, name);
        if (System.Enum.GetNames<T>().Contains(text)) return System.Enum.Parse<T>(text);
        throw new JsonException($"\"{text}\" is no {typeof(T).Name}");
    }

    public static List<T> List<T>(JsonElement e, string name, Func<JsonElement, T> read)
    {
        var list = new List<T>();
        if (e.TryGetProperty(name, out var arr) && arr.ValueKind == JsonValueKind.Array)
            foreach (var item in arr.EnumerateArray()) list.Add(read(item));
        return list;
    }

    public static RewardEndGame Reward(JsonElement e) => new()
    {
        Type = Enum<TypeEquipment>(e, "Type"),
        Id = Int(e, "Id"),
        NumberWin = Math.Max(1, Int(e, "NumberWin", 1)),
        NumberCoinReplace = Int(e, "NumberCoinReplace"),
    };
}
