/*
 * Turns the JSON theme file into ThemeEntry objects for the scene and the stage builder. Load
 * fetches the text and hands it to Parse, which calls ReadTheme on one array element after another
 * and keeps file order. ReadTheme signals bad data by throwing, and Parse catches that per theme.
 * The small helpers at the end decide what counts as missing: Str and Bool are lenient, while Type
 * and Line throw.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Audio.Synthesis;

namespace Minigame.Zirto;

/// <summary>
/// Reads the music box's theme file: every theme's stage (characters, colours, parts), its locks
/// and its score. A theme that does not read is left out with one log line; the rest still load.
/// </summary>
public static class ThemeFile
{
    public const string AssetKey = "levels/music_box/themes.json";

    public sealed class ThemeEntry
    {
        public MusicBoxTheme theme = new();
        public string title = "";
        public float[] parts = [];
        public int partCount = 4;
        public int characters = 5;
        public Color[] palette = [];
        public Color skyTop = Color.FromHex("#7FD1FF");
        public Color skyBottom = Color.FromHex("#FFE9B8");
        public bool randomizeInstrument;
        public bool isNew;
        public bool disable;
        public string decor = "clouds";
        public string? switchTo;
        public MusicBoxEntity.InstrumentType switchType;

        /// <summary>The deck's slots, each with its alternatives.</summary>
        public List<ThemeScore.InstrumentLine[]> slots = new();

        /// <summary>
        /// Holds for entries made by ReadTheme, which sets the score; on a bare ThemeEntry it is
        /// still null.
        /// </summary>
        public ThemeScore Score => theme.score!;
    }

    public static List<ThemeEntry> Load()
    {
        var text = Runtime.Current.Assets.ReadText(AssetKey);
        if (text == null)
        {
            // A missing file is not fatal: callers get an empty list, never null.
            Engine.Diagnostics.Log.Error($"The music box themes {AssetKey} are missing; the menu is empty");
            return new();
        }
        return Parse(text);
    }

    public static List<ThemeEntry> Parse(string text)
    {
        var result = new List<ThemeEntry>();
        JsonDocument doc;
        try
        {
            // Comments and trailing commas are accepted, so the file may be edited by hand in that
            // looser style.
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Engine.Diagnostics.Log.Error($"The music box themes do not read: {e.Message}");
            return result;
        }
        using (doc)
        {
            // A document without a "themes" array gives an empty list and no log line.
            if (!doc.RootElement.TryGetProperty("themes", out var themes) || themes.ValueKind != JsonValueKind.Array) return result;
            foreach (var t in themes.EnumerateArray())
            {
                try
                {
                    // Added after ReadTheme has returned, so a half-read theme never reaches the
                    // list.
                    result.Add(ReadTheme(t));
                }
                catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
                {
                    Engine.Diagnostics.Log.Error($"A music box theme is left out: {e.Message}");
                }
            }
        }
        return result;
    }

    /// <summary>
    /// Properties read with GetProperty are required and cost the whole theme when absent; those
    /// read with TryGetProperty, Str or Bool have a fallback.
    /// </summary>
    private static ThemeEntry ReadTheme(JsonElement t)
    {
        var entry = new ThemeEntry();
        var score = new ThemeScore
        {
            bpm = t.GetProperty("bpm").GetSingle(),
            bars = t.GetProperty("bars").GetInt32(),
            root = Notes.Parse(t.GetProperty("root").GetString() ?? ""),
            minor = Str(t, "mode") == "minor",
            chords = [.. t.GetProperty("chords").EnumerateArray().Select(c => c.GetInt32())],
        };
        entry.theme.themeName = t.GetProperty("themeName").GetString() ?? throw new FormatException("a theme has no name");
        entry.theme.score = score;
        entry.title = Str(t, "title") ?? entry.theme.themeName;
        entry.parts = [.. t.GetProperty("parts").EnumerateArray().Select(p => p.GetSingle())];
        // Without "partCount" the number of part lengths is used, so the field's default of 4
        // never survives reading.
        entry.partCount = t.TryGetProperty("partCount", out var pc) ? pc.GetInt32() : entry.parts.Length;
        entry.characters = t.GetProperty("characters").GetInt32();
        entry.palette = [.. t.GetProperty("palette").EnumerateArray().Select(c => Color.FromHex(c.GetString() ?? "#FFFFFF"))];
        // A sky array of any length but two is ignored and both default colours stay.
        if (t.TryGetProperty("sky", out var sky) && sky.GetArrayLength() == 2)
        {
            entry.skyTop = Color.FromHex(sky[0].GetString() ?? "#7FD1FF");
            entry.skyBottom = Color.FromHex(sky[1].GetString() ?? "#FFE9B8");
        }
        // The first palette colour doubles as the tint of the stage's lights and floor.
        entry.theme.tint = entry.palette.Length > 0 ? entry.palette[0] : Color.White;
        entry.decor = Str(t, "decor") ?? "clouds";
        entry.theme.ignoreConfig = Bool(t, "ignoreConfig");
        entry.randomizeInstrument = Bool(t, "randomizeInstrument");
        entry.isNew = Bool(t, "isNew");
        entry.disable = Bool(t, "disable");
        // One unknown name among the locks throws in Type and drops the whole theme, not just that
        // lock.
        if (t.TryGetProperty("lockedInstruments", out var locks))
            foreach (var l in locks.EnumerateArray()) entry.theme.lockedInstruments.Add(Type(l.GetString()));
        if (t.TryGetProperty("switch", out var sw))
        {
            // With no "to" the theme stays without a switch tile, yet "type" must still name an
            // instrument once "switch" is present.
            entry.switchTo = Str(sw, "to");
            entry.switchType = Type(Str(sw, "type"));
        }
        foreach (var slot in t.GetProperty("instruments").EnumerateArray())
        {
            // A slot is either a list of alternatives or one instrument written directly. A slot
            // with two options stays one entry in slots, hence one tile, but adds two lines to the
            // flat list of the score.
            var options = slot.TryGetProperty("options", out var opts) ? opts.EnumerateArray().Select(Line).ToArray() : [Line(slot)];
            entry.slots.Add(options);
            foreach (var o in options) score.instruments.Add(o);
        }
        return entry;
    }

    private static ThemeScore.InstrumentLine Line(JsonElement e) => new()
    {
        type = Type(Str(e, "type")),
        line = Str(e, "line") ?? throw new FormatException("an instrument has no line"),
        octave = e.TryGetProperty("octave", out var o) ? o.GetInt32() : 0,
        gain = e.TryGetProperty("gain", out var g) ? g.GetSingle() : 1f,
        pan = e.TryGetProperty("pan", out var p) ? p.GetSingle() : 0f,
    };

    /// <summary>
    /// Case matters, and null fails to parse. TryParse also accepts numbers written as text, so
    /// IsDefined is needed to refuse a number that matches no member.
    /// </summary>
    private static MusicBoxEntity.InstrumentType Type(string? name) =>
        Enum.TryParse<MusicBoxEntity.InstrumentType>(name, false, out var type) && Enum.IsDefined(type)
            ? type
            : throw new FormatException($"'{name}' is no instrument");

    /// <summary>
    /// A value of another kind, such as a number, is treated like a missing one.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static bool Bool(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True;

    /// <summary>
    /// The invariant culture keeps the decimal point in the tempo the same on every machine.
    /// </summary>
    public static string Describe(ThemeEntry entry) => string.Create(CultureInfo.InvariantCulture,
        $"{entry.theme.themeName}: {entry.Score.bpm} bpm, {entry.Score.bars} bars, {entry.characters} characters, {entry.slots.Count} instruments");
}
