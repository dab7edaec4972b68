using System.Numerics;
using Engine.Diagnostics;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// What a map must hold to be played: platforms, a goal ahead of the spawn, no gap wider than a
/// running jump that nothing bridges, and the spawn standing on a platform (so a revive before any
/// platform was touched still has ground to return to).
/// </summary>
public static class MapCheck
{
    /// <summary>The widest gap a full-speed jump clears with room to spare.</summary>
    public const float LongestJump = 3.2f;

    /// <summary>A copy of the map with its spawn put on the first platform when it stood on none.</summary>
    public static MapPieces Settle(MapPieces map)
    {
        if (map.Platforms.Length == 0 || SpawnPlatform(map) >= 0) return map;
        var first = map.Platforms[0];
        Log.Error($"Scream chicken map {map.Name}: the spawn stands on no platform; it is moved onto the first");
        return map with { Spawn = new Vector2(first.X + Math.Min(1f, first.Width / 2f), first.Top) };
    }

    public static int SpawnPlatform(MapPieces map) =>
        Array.FindIndex(map.Platforms, p => map.Spawn.X >= p.X && map.Spawn.X <= p.X + p.Width && MathF.Abs(map.Spawn.Y - p.Top) < 0.6f);

    public static List<string> Problems(MapPieces map)
    {
        var problems = new List<string>();
        if (map.Platforms.Length == 0) problems.Add("no platforms");
        if (map.Platforms.Any(p => p.Width <= 0f)) problems.Add("a platform without width");
        if (SpawnPlatform(map) < 0) problems.Add("the spawn stands on no platform");
        if (map.Goal.X <= map.Spawn.X) problems.Add("the goal is not ahead of the spawn");
        foreach (var gap in OpenGaps(map)) problems.Add($"an open gap from {gap.X:0.#} to {gap.Y:0.#}");
        return problems;
    }

    /// <summary>Stretches between the spawn and the goal wider than a jump where no ground, plank, raft or airship helps.</summary>
    public static IEnumerable<Vector2> OpenGaps(MapPieces map)
    {
        var spans = new List<Vector2>();
        spans.AddRange(map.Platforms.Select(p => new Vector2(p.X, p.X + p.Width)));
        spans.AddRange(map.Bridges.Select(b => new Vector2(b.X, b.X + b.Width)));
        spans.AddRange(map.Rafts.Select(r => new Vector2(Math.Min(r.X, r.ToX), Math.Max(r.X, r.ToX) + r.Width)));
        spans.AddRange(map.Airships.Select(a => new Vector2(a.X - 1f, a.ToX)));
        spans.AddRange(map.Jellies.Select(j => new Vector2(j.X - 1f, j.X + 3f)));
        spans.Sort((a, b) => a.X.CompareTo(b.X));
        var reach = map.Spawn.X;
        foreach (var span in spans)
        {
            if (span.Y <= reach) continue;
            if (span.X - reach > LongestJump) yield return new Vector2(reach, span.X);
            reach = Math.Max(reach, span.Y);
            if (reach >= map.Goal.X) yield break;
        }
        if (reach < map.Goal.X) yield return new Vector2(reach, map.Goal.X);
    }
}
