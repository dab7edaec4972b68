using System.Globalization;
using Engine.Content;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Diagnostics;

namespace Dravune.Game1;

/// <summary>
/// Reads the rhythm box's songs: one text file per song under <see cref="Folder"/>, a "title:" line
/// and notes by name ("G4", "F#3"), each followed by ":beats" when it is not one beat long. A token
/// that is not a note is skipped; a song left without notes is dropped, each with one log line.
/// </summary>
public static class RhythmBoxSongs
{
    public const string Folder = "levels/rhythm_box";
    public const float BeatSeconds = 0.5f;

    public static List<DataRythmBox> Load(AssetStore assets, string folder = Folder)
    {
        var songs = new List<DataRythmBox>();
        foreach (var key in assets.List(folder))
        {
            if (!key.EndsWith(".txt", StringComparison.Ordinal)) continue;
            var song = Parse(key, assets.ReadText(key) ?? "");
            if (song.GetNumOfNote() == 0) Log.Warn($"The rhythm box song {key} has no notes; it is left out");
            else songs.Add(song);
        }
        return songs;
    }

    public static DataRythmBox Parse(string key, string text)
    {
        var song = new DataRythmBox { title = Path.GetFileNameWithoutExtension(key) };
        var badTokens = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (line.StartsWith("title:", StringComparison.OrdinalIgnoreCase))
            {
                song.title = line[6..].Trim();
                continue;
            }
            foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (TryNote(token, out var note, out var beats)) song.listNoteOfSong.Add(RhythmBoxSounds.Note(note, beats * BeatSeconds));
                else badTokens++;
            }
        }
        if (badTokens > 0) Log.Warn($"The rhythm box song {key} has {badTokens} unreadable notes; they are skipped");
        return song;
    }

    private static bool TryNote(string token, out int note, out float beats)
    {
        note = 0;
        beats = 1f;
        var colon = token.IndexOf(':');
        var name = colon < 0 ? token : token[..colon];
        if (colon >= 0 && (!float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0 || beats > 8)) return false;
        try
        {
            note = Notes.Parse(name);
        }
        catch (FormatException)
        {
            return false;
        }
        return note is >= 24 and <= 108;
    }
}
