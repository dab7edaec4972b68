using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>A block of a push course's ground: its middle, its size and its tilt in degrees.</summary>
public readonly record struct PushBlock(Vector2 At, Vector2 Size, float Angle);

/// <summary>
/// One push course as its data file gives it: the ground blocks and the fish to eat. The courses
/// file is read once per scene; a missing or damaged file, or a course without fish, logs one line
/// and leaves the built-in flat course so the game still plays.
/// </summary>
public sealed record PushCourse(string Name, IReadOnlyList<PushBlock> Ground, IReadOnlyList<Vector2> Fish)
{
    public const string AssetKey = "levels/push/courses.json";

    public static readonly PushCourse Flat = new(
        "flat",
        [new PushBlock(new Vector2(0f, 0.5f), new Vector2(12f, 1f), 0f), new PushBlock(new Vector2(6.1f, 2.5f), new Vector2(0.6f, 5f), 0f)],
        [new Vector2(-1.2f, 1.45f), new Vector2(0.8f, 1.45f), new Vector2(2.8f, 1.45f)]);

    public static IReadOnlyList<PushCourse> Load() => Parse(Runtime.Current.Assets.ReadText(AssetKey), AssetKey);

    public static IReadOnlyList<PushCourse> Parse(string? text, string source)
    {
        if (text == null)
        {
            Log.Error($"{source} is missing; the built-in course is played");
            return [Flat];
        }
        if (!SafeJson.TryRead(text, ReadAll, out var courses, out var error))
        {
            Log.Error($"{source} does not parse ({error}); the built-in course is played");
            return [Flat];
        }
        if (courses.Count == 0 || courses.Any(c => c.Fish.Count == 0 || c.Ground.Count == 0))
        {
            Log.Error($"{source} has a course without ground or fish; the built-in course is played");
            return [Flat];
        }
        return courses;
    }

    private static List<PushCourse> ReadAll(JsonElement root)
    {
        var list = new List<PushCourse>();
        foreach (var c in root.GetProperty("courses").EnumerateArray())
        {
            var ground = new List<PushBlock>();
            foreach (var b in c.GetProperty("ground").EnumerateArray())
                ground.Add(new PushBlock(Point(b), new Vector2(Number(b, "w"), Number(b, "h")), b.TryGetProperty("angle", out var a) ? a.GetSingle() : 0f));
            var fish = new List<Vector2>();
            foreach (var f in c.GetProperty("fish").EnumerateArray()) fish.Add(Point(f));
            list.Add(new PushCourse(c.GetProperty("name").GetString() ?? "", ground, fish));
        }
        return list;
    }

    private static Vector2 Point(JsonElement e) => new(Number(e, "x"), Number(e, "y"));

    private static float Number(JsonElement e, string name)
    {
        var v = e.GetProperty(name).GetSingle();
        if (!float.IsFinite(v)) throw new JsonException($"{name} is not a finite number");
        return v;
    }
}
