using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;

namespace Orvalen.DrawLine;

/// <summary>
/// The twelve levels, read from the level file. A missing or damaged file, or a level in it that
/// cannot be played, is logged and the built-in level takes its place so the game still opens.
/// </summary>
public static class DrawLineLevels
{
    public const string AssetKey = "levels/draw_line/levels.json";

    /// <summary>The longest bar the screen leaves room for, in canvas units: every level's outlines must be shorter.</summary>
    public const float LongestBar = 1380f;

    public static readonly DrawLineLevel Fallback = new(DrawLineKind.OneCircle, new(new(-120, 240), 260), new(new(-120, 240), 260), 620f, 20f);

    public static DrawLineLevel[] Load()
    {
        var text = Runtime.Current.Assets.ReadText(AssetKey);
        if (text == null)
        {
            Log.Error($"The draw-line levels {AssetKey} are missing; playing the built-in level");
            return Filled([]);
        }
        return Parse(text);
    }

    /// <summary>The file's levels, each checked; a bad level, or a bad file, is replaced by the built-in one.</summary>
    public static DrawLineLevel[] Parse(string json)
    {
        if (!SafeJson.TryRead(json, ReadAll, out var levels, out var error))
        {
            Log.Error($"The draw-line levels do not parse ({error}); playing the built-in level");
            return Filled([]);
        }
        return Filled(levels);
    }

    /// <summary>Why a level cannot be played, or null when it can.</summary>
    public static string? Problem(DrawLineLevel level)
    {
        if (!(level.SpeedFillBall > 0f) || !float.IsFinite(level.SpeedFillBall)) return "its pouring speed is not positive";
        if (!(level.Seconds > 0f) || !float.IsFinite(level.Seconds)) return "its countdown is not positive";
        if (!Fits(level.Circle1) || !Fits(level.Circle2)) return "an outline is not a circle of 40 to 500 units";
        var total = TotalLength(level);
        if (total > LongestBar) return $"its outlines ({total.ToString("0", CultureInfo.InvariantCulture)}) are longer than the longest bar";
        return null;
    }

    /// <summary>What the level's outlines measure together, as the level's set-up measures them.</summary>
    public static float TotalLength(DrawLineLevel level)
    {
        var one = level.Circle1.Diameter * 0.5f * LevelController.TwoPi;
        return level.Kind switch
        {
            DrawLineKind.TwoCircles => one + (level.Circle2.Diameter * 0.5f * LevelController.TwoPi),
            DrawLineKind.HalfCircle => one * 0.5f,
            _ => one,
        };
    }

    private static bool Fits(DrawLineCircle c) => c.Diameter is >= 40f and <= 500f && float.IsFinite(c.Center.X) && float.IsFinite(c.Center.Y);

    private static DrawLineLevel[] Filled(List<DrawLineLevel?> read)
    {
        var levels = new DrawLineLevel[LevelManagerDraw.levelMax];
        for (var i = 0; i < levels.Length; i++)
        {
            var level = i < read.Count ? read[i] : null;
            var problem = level == null ? "it is missing" : Problem(level);
            if (problem != null) Log.Error($"Draw-line level {i + 1}: {problem}; playing the built-in level");
            levels[i] = problem == null ? level! : Fallback;
        }
        return levels;
    }

    private static List<DrawLineLevel?> ReadAll(JsonElement root)
    {
        var list = new List<DrawLineLevel?>();
        foreach (var item in root.GetProperty("levels").EnumerateArray()) list.Add(ReadLevel(item));
        return list;
    }

    private static DrawLineLevel? ReadLevel(JsonElement item)
    {
        try
        {
            var kind = Enum.Parse<DrawLineKind>(item.GetProperty("kind").GetString() ?? "", ignoreCase: false);
            var one = ReadCircle(item.GetProperty("circle1"));
            var two = item.TryGetProperty("circle2", out var second) ? ReadCircle(second) : one;
            return new DrawLineLevel(kind, one, two, item.GetProperty("speed").GetSingle(), item.GetProperty("seconds").GetSingle());
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private static DrawLineCircle ReadCircle(JsonElement c) => new(new Vector2(c.GetProperty("x").GetSingle(), c.GetProperty("y").GetSingle()), c.GetProperty("d").GetSingle());
}
