/*
 * Turns the layout file into BlockStopLayout records. LoadAll fetches the text through the current
 * runtime and hands it to Parse, which walks the "layouts" array and lets Read build and check one
 * record per entry. Parse may return an empty list; LoadAll then adds the built-in layout, so its
 * own result holds at least one.
 */
using System.Text.Json;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Minecraft;

/// <summary>
/// Reads the block-stop layouts from "levels/block_stop/layouts.json". A layout that does not read
/// is left out with one log line; with none left (or no file) the built-in layout plays.
/// </summary>
public static class BlockStopLayouts
{
    public const string Key = "levels/block_stop/layouts.json";

    /// <summary>Plays when the file is missing or holds nothing usable.</summary>
    public static readonly BlockStopLayout BuiltIn = new(
        "built-in", -3.39f, 1.18f, 3f,
        [
            new(-2.1f, 1.4f, -3f, -4f, 4.5f, 10f),
            new(-0.7f, 1.4f, 4f, -4f, 4.5f, 10f),
            new(0.7f, 1.4f, -2f, -4f, 4.5f, 10f),
            new(2.1f, 1.4f, 3f, -4f, 4.5f, 10f),
        ],
        3.39f, 1.18f, 2.95f, 4f);

    public static List<BlockStopLayout> LoadAll()
    {
        var text = Runtime.Current.Assets.ReadText(Key);
        if (text == null)
        {
            Log.Warn($"Block-stop layouts {Key} are missing; the built-in layout plays");
            return [BuiltIn];
        }
        var list = Parse(text);
        if (list.Count == 0)
        {
            Log.Warn($"Block-stop layouts {Key} hold no usable layout; the built-in layout plays");
            list.Add(BuiltIn);
        }
        return list;
    }

    /// <summary>
    /// Keeps the file's order. Text that is not JSON, or an object without a "layouts" array, gives
    /// an empty list.
    /// </summary>
    public static List<BlockStopLayout> Parse(string text)
    {
        var list = new List<BlockStopLayout>();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Error($"Block-stop layouts do not read: {e.Message}");
            return list;
        }
        // The elements are only valid until the document is disposed, so Read copies their values
        // into records inside this block.
        using (doc)
        {
            if (!doc.RootElement.TryGetProperty("layouts", out var layouts) || layouts.ValueKind != JsonValueKind.Array) return list;
            // Counts from 1 and includes rejected entries, so the logged number is the entry's
            // place in the file.
            var n = 0;
            foreach (var item in layouts.EnumerateArray())
            {
                n++;
                // One try per entry, so a bad one costs only itself: a missing property, a value
                // of the wrong kind or a failed check in Read is logged and the loop goes on.
                try
                {
                    list.Add(Read(item));
                }
                catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
                {
                    Log.Error($"Block-stop layout {n} is left out: {e.Message}");
                }
            }
        }
        return list;
    }

    private static BlockStopLayout Read(JsonElement item)
    {
        var ledge = item.GetProperty("ledge");
        var finish = item.GetProperty("finish");
        var blocks = new List<BlockStopColumn>();
        foreach (var b in item.GetProperty("blocks").EnumerateArray())
        {
            var column = new BlockStopColumn(F(b, "x"), F(b, "width"), F(b, "y"), F(b, "minY"), F(b, "maxY"), F(b, "speed"));
            // One bad column rejects the whole layout, not just itself; minY and maxY both at 4.5
            // fail, as the column would have no room to slide.
            if (column.Width <= 0f || column.MinY >= column.MaxY || column.Speed <= 0f) throw new ArgumentException("a block needs a width, minY below maxY and a speed");
            blocks.Add(column);
        }
        if (blocks.Count == 0) throw new ArgumentException("a layout needs blocks");
        return new BlockStopLayout(
            item.TryGetProperty("name", out var name) ? name.GetString() ?? "" : "",
            F(ledge, "x"), F(ledge, "width"), F(ledge, "top"),
            blocks,
            F(finish, "x"), F(finish, "width"),
            F(item, "posXwin"), F(item, "force"));
    }

    /// <summary>
    /// Accepts only a JSON number: a quoted "1.5" throws, and Parse leaves the layout out.
    /// </summary>
    private static float F(JsonElement e, string name) => e.GetProperty(name).GetSingle();
}
