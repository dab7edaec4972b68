/*
 * Loads level files in number order and turns each into KneadingLevelData. LoadAll asks Parse for
 * each text, Parse reads the JSON and passes the result to Check, and only a level with an empty
 * error joins the list. Bad content thus comes back as a message for the log instead of an
 * exception, and the builder and controller can rely on the rules Check enforces.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Kneading;

/// <summary>
/// Reads the kneading levels, "levels/kneading/level_01.json" onwards until the first missing
/// number. A file that does not read, or whose shapes could never fill its slots, is left out with
/// one log line; the rest still play.
/// </summary>
public static class KneadingLevelFile
{
    public const string Folder = "levels/kneading/";
    public const int MaxLevels = 99;

    /// <summary>
    /// Two digits with a leading zero: 3 gives "levels/kneading/level_03.json".
    /// </summary>
    public static string KeyOf(int number) => Folder + "level_" + number.ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>
    /// A missing number ends the search, but a rejected file is only skipped, so list positions can
    /// shift: if level 2 is rejected, level 3 lands at index 1.
    /// </summary>
    public static List<KneadingLevelData> LoadAll()
    {
        var levels = new List<KneadingLevelData>();
        for (var n = 1; n <= MaxLevels; n++)
        {
            var text = Runtime.Current.Assets.ReadText(KeyOf(n));
            if (text == null) break;
            if (Parse(text, out var level, out var error)) levels.Add(level!);
            else Log.Error($"Kneading level {KeyOf(n)} is left out: {error}");
        }
        return levels;
    }

    /// <summary>
    /// On true, level is set and error is empty; on false, level is null and error says why. Slots,
    /// shapes and bubbles are required, while title, tutorial and board have defaults.
    /// </summary>
    public static bool Parse(string text, out KneadingLevelData? level, out string error)
    {
        level = null;
        error = "";
        try
        {
            // The elements are readable only until the document is disposed, so all values are
            // copied out within this block.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            var slots = ReadPlaced(root.GetProperty("slots"));
            var shapes = ReadPlaced(root.GetProperty("shapes"));
            var bubbles = new List<Vector2>();
            foreach (var b in root.GetProperty("bubbles").EnumerateArray()) bubbles.Add(new Vector2(b[0].GetSingle(), b[1].GetSingle()));
            level = new KneadingLevelData
            {
                Title = root.TryGetProperty("title", out var t) ? t.GetString() ?? "" : "",
                IsTutorial = root.TryGetProperty("tutorial", out var tut) && tut.GetBoolean(),
                Board = root.TryGetProperty("board", out var board) ? Color.FromHex(board.GetString() ?? "#FFFFFF") : Color.White,
                Slots = slots,
                Shapes = shapes,
                Bubbles = bubbles,
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
        error = Check(level);
        if (error.Length == 0) return true;
        level = null;
        return false;
    }

    /// <summary>What makes a level unplayable, or "" when it can be finished.</summary>
    public static string Check(KneadingLevelData level)
    {
        if (level.Slots.Count == 0) return "no slots";
        // A level completes when its last bubble pops, so without bubbles it could never end.
        if (level.Bubbles.Count == 0) return "no bubbles";
        for (var k = 0; k < 6; k++)
        {
            var kind = (TypeShape)k;
            // Counts must be equal for each kind: two slots with one matching shape could never
            // all be filled, and the picture would not appear.
            if (CountOf(level.Slots, kind) != CountOf(level.Shapes, kind)) return $"the {kind} shapes do not match the {kind} slots";
        }
        // Only the slot's centre is tested, and the edge counts as inside: 450 passes, 451 does
        // not.
        foreach (var (_, at) in level.Slots)
            if (MathF.Abs(at.X) > KneadingLevelData.BoardHalf || MathF.Abs(at.Y) > KneadingLevelData.BoardHalf) return $"a slot at {at} is off the board";
        // Each pair is compared once. Slots exactly 240 apart just touch and pass; 239 is refused.
        // Bubbles below follow the same rule with 90.
        for (var i = 0; i < level.Slots.Count; i++)
            for (var j = i + 1; j < level.Slots.Count; j++)
                if (Vector2.Distance(level.Slots[i].At, level.Slots[j].At) < KneadingLevelData.ShapeSize) return $"the slots at {level.Slots[i].At} and {level.Slots[j].At} overlap";
        for (var i = 0; i < level.Bubbles.Count; i++)
            for (var j = i + 1; j < level.Bubbles.Count; j++)
                if (Vector2.Distance(level.Bubbles[i], level.Bubbles[j]) < KneadingLevelData.BubbleSize) return $"the bubbles at {level.Bubbles[i]} and {level.Bubbles[j]} overlap";
        return "";
    }

    private static int CountOf(IReadOnlyList<(TypeShape Type, Vector2 At)> placed, TypeShape kind)
    {
        var n = 0;
        foreach (var p in placed)
            if (p.Type == kind) n++;
        return n;
    }

    /// <summary>
    /// Reads entries with type, x and y in file order, which decides the first shape used by the
    /// drag hint. One bad entry throws and so rejects the whole level.
    /// </summary>
    private static List<(TypeShape, Vector2)> ReadPlaced(JsonElement array)
    {
        var list = new List<(TypeShape, Vector2)>();
        foreach (var e in array.EnumerateArray())
        {
            var name = e.GetProperty("type").GetString() ?? "";
            // Enum.TryParse also accepts numbers written as text, such as "2", so those are
            // refused separately; names must match in case, and a null type becomes "" and fails.
            if (!Enum.TryParse<TypeShape>(name, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(name, out _))
                throw new FormatException($"unknown shape kind '{name}'");
            list.Add((kind, new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle())));
        }
        return list;
    }
}
