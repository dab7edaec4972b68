/*
 * Turns two JSON texts into the records that describe tracks, karaoke tunes, random segments and
 * theme looks. Current asks Load for the instance, and Load hands each text through SafeJson to
 * ReadTracks or ReadThemes, which fill the lists while they parse. Load then tops up what is empty
 * or short, so it returns at least one track, one karaoke tune, one segment and ThemeCount themes.
 * The two texts are handled apart, so bad themes leave good tracks in place.
 */
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;

/// <summary>
/// DoReMi's tracks, karaoke tunes, random segments and themes, read once per run from
/// assets/levels/doremi. A damaged file logs one line and leaves a short scale track and plain themes.
/// </summary>
public sealed class DoReMiContent
{
    public const string TracksKey = "levels/doremi/tracks.json";
    public const string ThemesKey = "levels/doremi/themes.json";
    public const int ThemeCount = 10;

    private static readonly RuntimeLocal<DoReMiContent> current = new();

    public float[] NoteHeights { get; private set; } = [1, 2, 3, 4, 5, 6, 7, 8];
    public List<DoReMiTrack> Tracks { get; } = new();
    public List<DoReMiTrack> Karaoke { get; } = new();
    public List<DoReMiSegment> Segments { get; } = new();
    public List<DoReMiTheme> Themes { get; } = new();
    public Color[] Skies { get; private set; } = [Color.FromHex("#8FD3FF"), Color.FromHex("#1B1035")];

    public static DoReMiContent Current => current.GetOrCreate(Load);

    public static DoReMiContent Load()
    {
        var content = new DoReMiContent();
        var assets = Runtime.Current.Assets;
        var error = "the file is missing";
        var tracks = assets.ReadText(TracksKey);
        if (tracks == null || !SafeJson.TryRead(tracks, root => { content.ReadTracks(root); return true; }, out _, out error))
        {
            Log.Warn($"DoReMi's tracks ({TracksKey}) are unusable ({error}); one scale track is played");
            // ReadTracks adds entries one at a time, so a bad note in the fifth track leaves four
            // behind; clearing all three lists keeps half a file from being played.
            content.Tracks.Clear();
            content.Karaoke.Clear();
            content.Segments.Clear();
        }
        // These fallbacks test for empty lists, so they also cover a valid file whose arrays are
        // empty. Their order counts: karaoke borrows Tracks[0], which is sure to exist only after
        // the scale track had its chance to be added.
        if (content.Tracks.Count == 0) content.Tracks.Add(new DoReMiTrack("Scale", [1, 2, 3, 4, 5, 6, 7, 8], []));
        if (content.Karaoke.Count == 0) content.Karaoke.Add(content.Tracks[0]);
        if (content.Segments.Count == 0) content.Segments.Add(new DoReMiSegment(4, true));
        var themes = assets.ReadText(ThemesKey);
        if (themes == null || !SafeJson.TryRead(themes, root => { content.ReadThemes(root); return true; }, out _, out error))
        {
            Log.Warn($"DoReMi's themes ({ThemesKey}) are unusable ({error}); plain themes are used");
            content.Themes.Clear();
        }
        // Pads instead of replacing: a file with seven themes gets three plain ones, and one with
        // twelve keeps them all. Indexes 0 to ThemeCount - 1 are therefore valid after Load.
        while (content.Themes.Count < ThemeCount)
        {
            var plain = new DoReMiLook(null, Color.White, Color.White);
            content.Themes.Add(new DoReMiTheme("Plain", plain, plain, plain));
        }
        return content;
    }

    private void ReadTracks(JsonElement root)
    {
        NoteHeights = [.. root.GetProperty("noteHeights").EnumerateArray().Select(e => e.GetSingle())];
        foreach (var t in root.GetProperty("tracks").EnumerateArray()) Tracks.Add(ReadTrack(t));
        foreach (var t in root.GetProperty("karaoke").EnumerateArray()) Karaoke.Add(ReadTrack(t));
        foreach (var s in root.GetProperty("segments").EnumerateArray())
            Segments.Add(new DoReMiSegment(Height(s.GetProperty("height").GetInt32()), s.GetProperty("overhead").GetBoolean()));
    }

    private static DoReMiTrack ReadTrack(JsonElement t)
    {
        var shapes = t.TryGetProperty("shapes", out var s) ? s.EnumerateArray().Select(e => Height(e.GetInt32())).ToArray() : [];
        var notes = t.GetProperty("notes").EnumerateArray().Select(e => Height(e.GetInt32())).ToArray();
        // Thrown from inside the read, so a single track without notes rejects the whole tracks
        // text, not just that track.
        if (notes.Length == 0) throw new JsonException("a track has no notes");
        return new DoReMiTrack(t.GetProperty("name").GetString() ?? "", notes, shapes);
    }

    /// <summary>
    /// Passes 1 to 8 through and throws on anything else, such as 0 or 9, which ends the read of
    /// the whole text.
    /// </summary>
    private static int Height(int h) => h is >= 1 and <= 8 ? h : throw new JsonException($"note height {h} is not 1 to 8");

    private void ReadThemes(JsonElement root)
    {
        Skies = [.. root.GetProperty("skies").EnumerateArray().Select(e => Color.FromHex(e.GetString()!))];
        if (Skies.Length < 2) throw new JsonException("two skies are needed");
        foreach (var t in root.GetProperty("themes").EnumerateArray())
            Themes.Add(new DoReMiTheme(t.GetProperty("name").GetString() ?? "", Look(t.GetProperty("ball")), Look(t.GetProperty("road")), Look(t.GetProperty("pillar"))));
    }

    /// <summary>
    /// A missing or non-string "texture" gives a look with colours alone, while "color" and
    /// "second" are required, because GetProperty throws when a name is absent.
    /// </summary>
    private static DoReMiLook Look(JsonElement e) => new(
        e.TryGetProperty("texture", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null,
        Color.FromHex(e.GetProperty("color").GetString()!),
        Color.FromHex(e.GetProperty("second").GetString()!));
}

/// <summary>A designed or karaoke track: the note heights in the order they come, and the tutorial targets before them.</summary>
public sealed record DoReMiTrack(string Name, int[] Notes, int[] Shapes);

/// <summary>A random track's piece: one note pillar, with or without a block over it.</summary>
public sealed record DoReMiSegment(int Height, bool Overhead);

/// <summary>One theme's looks of ball, road and pillars.</summary>
public sealed record DoReMiTheme(string Name, DoReMiLook Ball, DoReMiLook Road, DoReMiLook Pillar);
