using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;

namespace Orvalen.RedLight;

/// <summary>A trap of a red-light map: where it is, its size (walls), where it leads (teleports, moving walls) and its delay (bombs, moving walls).</summary>
public readonly record struct MapThing(Vector2 At, Vector2 Size, Vector2 To, float Seconds);

/// <summary>
/// One red-light map as its data file gives it: the runners' places, the traps, and the route a
/// careful runner takes (the first map's guiding arrow follows it). A missing or damaged file logs
/// one line and is left out; with none left the built-in open field is played.
/// </summary>
public sealed record RedLightMap(
    string Name,
    Vector2 Player,
    IReadOnlyList<Vector2> Bots,
    IReadOnlyList<MapThing> Bombs,
    IReadOnlyList<Vector2> Springs,
    IReadOnlyList<MapThing> Teleports,
    IReadOnlyList<Vector2> Peels,
    IReadOnlyList<MapThing> Walls,
    IReadOnlyList<MapThing> Movers,
    IReadOnlyList<Vector2> Candies,
    IReadOnlyList<Vector2> Path)
{
    public const int FileCount = 6;
    public const float FieldHalfWidth = 6.6f;
    public const float StartY = -7.6f;
    public const float FinishY = 4.4f;

    public static readonly RedLightMap Open = new("open", new Vector2(0f, -8.2f), [new(-3f, -8.2f), new(3f, -8.2f)], [], [], [], [], [], [], [], [new(0f, -8.2f), new(0f, FinishY + 0.6f)]);

    public static string AssetKey(int index) => $"levels/red_light/map_{index}.json";

    /// <summary>Every shipped map in order; a bad file is left out with one line.</summary>
    public static IReadOnlyList<RedLightMap> LoadAll()
    {
        var maps = new List<RedLightMap>(FileCount);
        for (var i = 0; i < FileCount; i++)
            if (Parse(Runtime.Current.Assets.ReadText(AssetKey(i)), AssetKey(i)) is { } map) maps.Add(map);
        if (maps.Count == 0) maps.Add(Open);
        return maps;
    }

    public static RedLightMap? Parse(string? text, string source)
    {
        if (text == null)
        {
            Log.Error($"{source} is missing; the map is left out");
            return null;
        }
        if (!SafeJson.TryRead(text, Read, out var map, out var error))
        {
            Log.Error($"{source} does not parse ({error}); the map is left out");
            return null;
        }
        if (map.Path.Count < 2 || !Inside(map.Player))
        {
            Log.Error($"{source} has no route or puts the runner off the field; the map is left out");
            return null;
        }
        return map;
    }

    private static bool Inside(Vector2 p) => MathF.Abs(p.X) <= FieldHalfWidth && p.Y < StartY;

    private static RedLightMap Read(JsonElement root) => new(
        root.GetProperty("name").GetString() ?? "",
        Point(root.GetProperty("player")),
        Points(root, "bots"),
        Things(root, "bombs"),
        Points(root, "springs"),
        Things(root, "teleports"),
        Points(root, "peels"),
        Things(root, "walls"),
        Things(root, "movers"),
        Points(root, "candies"),
        Points(root, "path"));

    private static List<Vector2> Points(JsonElement root, string name)
    {
        var list = new List<Vector2>();
        if (root.TryGetProperty(name, out var array))
            foreach (var e in array.EnumerateArray()) list.Add(Point(e));
        return list;
    }

    private static List<MapThing> Things(JsonElement root, string name)
    {
        var list = new List<MapThing>();
        if (!root.TryGetProperty(name, out var array)) return list;
        foreach (var e in array.EnumerateArray())
        {
            var at = Point(e);
            var size = new Vector2(Optional(e, "w", 1f), Optional(e, "h", 1f));
            var to = new Vector2(Optional(e, "toX", at.X), Optional(e, "toY", at.Y));
            list.Add(new MapThing(at, size, to, Optional(e, "seconds", 0f)));
        }
        return list;
    }

    private static Vector2 Point(JsonElement e) => new(Number(e, "x"), Number(e, "y"));

    private static float Optional(JsonElement e, string name, float fallback) => e.TryGetProperty(name, out _) ? Number(e, name) : fallback;

    private static float Number(JsonElement e, string name)
    {
        var v = e.GetProperty(name).GetSingle();
        if (!float.IsFinite(v)) throw new JsonException($"{name} is not a finite number");
        return v;
    }
}
