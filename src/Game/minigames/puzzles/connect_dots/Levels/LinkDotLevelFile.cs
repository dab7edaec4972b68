/*
 * Converts between level text and LinkDotLevel. Read parses the three lists with one reader per
 * entry type, then Check tests the dots and paths against each other. The readers signal bad data
 * by throwing, and Read turns those exceptions into the problem text, so callers get either a
 * level or a reason. Write goes the other way and checks nothing.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Orvalen;

/// <summary>
/// Reads and writes a level's text: {"dots": [{kind, x, y}], "obstacles": [{x, y, w, h}], "paths":
/// [{kind, points: [[x, y], ...]}]}. A file that could never be played (an odd dot count, a kind
/// without its twin, an unknown kind, a missing field, a path that does not join its pair) is
/// refused with the reason.
/// </summary>
public static class LinkDotLevelFile
{
    /// <summary>
    /// Matches DOT_1 to DOT_6, numbered 0 to 5. LinkDotLevelBuilder sizes its per-kind counter with
    /// it, so a new kind needs both the enum and this number changed.
    /// </summary>
    public const int KindCount = 6;

    /// <summary>How far a path's ends may lie from their dots.</summary>
    public const float EndTolerance = 0.05f;

    /// <summary>
    /// Returns null exactly when problem is not empty. The problem texts are worded to follow the
    /// file's name in a log line.
    /// </summary>
    public static LinkDotLevel? Read(string name, string? text, out string problem)
    {
        problem = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "is empty";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var dots = ReadArray(root, "dots", ReadDot);
            var obstacles = ReadArray(root, "obstacles", ReadObstacle);
            var paths = ReadArray(root, "paths", ReadPath);
            // Obstacles are not passed on: whether a path runs through one is not tested here.
            problem = Check(dots, paths);
            return problem.Length == 0 ? new LinkDotLevel(name, dots, obstacles, paths) : null;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Returns the first problem found, or an empty string. A path whose kind has no dots is
    /// ignored.
    /// </summary>
    private static string Check(LevelDot[] dots, LevelPath[] paths)
    {
        if (dots.Length == 0) return "has no dots";
        if (dots.Length % 2 != 0) return $"has an odd number of dots ({dots.Length})";
        for (var k = 0; k < KindCount; k++)
        {
            var twins = dots.Where(d => (int)d.Kind == k).ToArray();
            // An even total is not enough: one dot of kind 0 and three of kind 1 make four, yet
            // neither kind is a pair.
            if (twins.Length is not (0 or 2)) return $"has {twins.Length} dots of kind {k}";
            if (twins.Length == 0) continue;
            var path = paths.FirstOrDefault(p => (int)p.Kind == k);
            if (path == null) return $"has no path for kind {k}";
            if (path.Points.Length < 2) return $"has a path of {path.Points.Length} point for kind {k}";
            // A path may run from either twin to the other, so both directions are tried.
            if (!Joins(path, twins[0].At, twins[1].At) && !Joins(path, twins[1].At, twins[0].At)) return $"has a path for kind {k} that does not join its dots";
        }
        return "";
    }

    /// <summary>
    /// Compares only the first and last points. With a dot at (1, 2), an end at (1.03, 2) joins and
    /// one at (1.06, 2) does not. Needs a path with at least one point; Check has already asked for
    /// two.
    /// </summary>
    private static bool Joins(LevelPath path, Vector2 a, Vector2 b) =>
        Vector2.Distance(path.Points[0], a) <= EndTolerance && Vector2.Distance(path.Points[^1], b) <= EndTolerance;

    private static T[] ReadArray<T>(JsonElement root, string field, Func<JsonElement, T> read)
    {
        // If the root is not an object, TryGetProperty itself throws InvalidOperationException,
        // which Read also catches.
        if (!root.TryGetProperty(field, out var array) || array.ValueKind != JsonValueKind.Array) throw new FormatException($"has no \"{field}\" list");
        var result = new T[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray()) result[i++] = read(item);
        return result;
    }

    private static LevelDot ReadDot(JsonElement e) => new(Kind(e), new Vector2(Number(e, "x"), Number(e, "y")));

    private static LevelObstacle ReadObstacle(JsonElement e)
    {
        var size = new Vector2(Number(e, "w"), Number(e, "h"));
        // Number has already refused infinities, so a size that passes here is finite and above
        // zero.
        if (size.X <= 0 || size.Y <= 0) throw new FormatException("has an obstacle without size");
        return new LevelObstacle(new Vector2(Number(e, "x"), Number(e, "y")), size);
    }

    private static LevelPath ReadPath(JsonElement e)
    {
        if (!e.TryGetProperty("points", out var points) || points.ValueKind != JsonValueKind.Array) throw new FormatException("has a path without \"points\"");
        var list = new List<Vector2>();
        foreach (var p in points.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2) throw new FormatException("has a path point that is not [x, y]");
            // GetSingle throws InvalidOperationException for an element that is not a number, and
            // Read reports that too.
            list.Add(new Vector2(Finite(p[0].GetSingle()), Finite(p[1].GetSingle())));
        }
        return new LevelPath(Kind(e), list.ToArray());
    }

    private static TypeDot Kind(JsonElement e)
    {
        // A fraction such as 1.5 is a JSON number but makes GetInt32 throw FormatException, so it
        // is refused as well.
        var k = e.TryGetProperty("kind", out var kind) && kind.ValueKind == JsonValueKind.Number ? kind.GetInt32() : throw new FormatException("has an entry without \"kind\"");
        // Keeps NONE (-1) out, which lets later code use the kind as an array index.
        if (k is < 0 or >= KindCount) throw new FormatException($"has an unknown kind {k}");
        return (TypeDot)k;
    }

    private static float Number(JsonElement e, string field) =>
        e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number ? Finite(v.GetSingle()) : throw new FormatException($"has an entry without \"{field}\"");

    /// <summary>
    /// GetSingle gives infinity for a number too large for a float, such as 1e40, instead of
    /// throwing.
    /// </summary>
    private static float Finite(float v) => float.IsFinite(v) ? v : throw new FormatException("has a number out of range");

    public static string Write(LinkDotLevel level)
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\n  \"dots\": [");
        // Doubled braces come out as single ones. Coordinates are rounded to three decimals, so
        // 1.23456 is written as 1.235; that shift is far below EndTolerance. The invariant culture
        // keeps the decimal point a dot, as JSON requires.
        sb.AppendJoin(", ", level.Dots.Select(d => string.Format(c, "{{\"kind\": {0}, \"x\": {1:0.###}, \"y\": {2:0.###}}}", (int)d.Kind, d.At.X, d.At.Y)));
        sb.Append("],\n  \"obstacles\": [");
        sb.AppendJoin(", ", level.Obstacles.Select(o => string.Format(c, "{{\"x\": {0:0.###}, \"y\": {1:0.###}, \"w\": {2:0.###}, \"h\": {3:0.###}}}", o.At.X, o.At.Y, o.Size.X, o.Size.Y)));
        sb.Append("],\n  \"paths\": [");
        sb.AppendJoin(",", level.Paths.Select(p => string.Format(c, "\n    {{\"kind\": {0}, \"points\": [{1}]}}", (int)p.Kind,
            string.Join(", ", p.Points.Select(q => string.Format(c, "[{0:0.###}, {1:0.###}]", q.X, q.Y))))));
        sb.Append("\n  ]\n}");
        return sb.ToString();
    }
}
