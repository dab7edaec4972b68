using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>The shipped levels: every file that reads as a playable level, in order; the others are left out with one log line each.</summary>
public static class LinkDotLevels
{
    public const int FileCount = 25;

    public static string Key(int index) => $"levels/connect_dots/level_{index + 1:00}.json";

    public static LinkDotLevel[] Load()
    {
        var levels = new List<LinkDotLevel>(FileCount);
        for (var i = 0; i < FileCount; i++)
        {
            var key = Key(i);
            string? text;
            try
            {
                text = Runtime.Current.Assets.ReadText(key);
            }
            catch (IOException e)
            {
                Log.Warn($"connect dots: {key} unreadable ({e.Message}), left out");
                continue;
            }
            if (LinkDotLevelFile.Read(key, text, out var problem) is { } level) levels.Add(level);
            else Log.Warn($"connect dots: {key} {problem}, left out");
        }
        return levels.ToArray();
    }
}
