using System.Numerics;
using Engine.Testing;
using Orvalen.RedLight;

namespace Game.Tests.minigames.arcade.red_light;

/// <summary>The shipped maps and what a bad map file does.</summary>
public sealed class RedLightMapTests
{
    /// <summary>Room a runner's feet need beside a trap along its route.</summary>
    private const float Margin = 0.8f;

    public static TheoryData<int> Maps() => [.. Enumerable.Range(0, RedLightMap.FileCount)];

    private static RedLightMap Shipped(int index)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", RedLightMap.AssetKey(index));
        var map = RedLightMap.Parse(File.ReadAllText(path), path);
        Assert.NotNull(map);
        return map;
    }

    /// <summary>
    /// Each route starts at the runner, climbs (the auto-player takes the next bend above it),
    /// ends past the finish, stays on the field and keeps clear of every trap; it may cross the
    /// field only through a teleport pad, from the pad to its exit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryShippedMapHasAClearRouteToTheFinish(int index)
    {
        var map = Shipped(index);
        Assert.Equal(map.Player, map.Path[0]);
        Assert.True(map.Path[^1].Y > RedLightMap.FinishY + 0.5f, $"{map.Name} ends short of the finish");
        for (var i = 1; i < map.Path.Count; i++)
        {
            var a = map.Path[i - 1];
            var b = map.Path[i];
            Assert.True(b.Y > a.Y, $"{map.Name}: bend {i} does not climb");
            Assert.True(MathF.Abs(b.X) < RedLightMap.FieldHalfWidth - Margin, $"{map.Name}: bend {i} is off the field");
            if (map.Teleports.Any(t => Near(t.At, a) && Near(t.To, b))) continue;
            foreach (var wall in map.Walls.Concat(map.Movers))
            {
                var min = Vector2.Min(wall.At, wall.To) - (wall.Size / 2f);
                var max = Vector2.Max(wall.At, wall.To) + (wall.Size / 2f);
                Assert.True(SegmentToBox(a, b, min, max) > Margin, $"{map.Name}: leg {i} runs into a wall at {wall.At}");
            }
            Clear(map, i, a, b, map.Bombs.Select(t => t.At), RedLightMapBuilder.BlastRadius);
            Clear(map, i, a, b, map.Springs, RedLightMapBuilder.SpringRadius);
            Clear(map, i, a, b, map.Peels, RedLightMapBuilder.PeelRadius);
            Clear(map, i, a, b, map.Candies, RedLightMapBuilder.CandyRadius);
            Clear(map, i, a, b, map.Teleports.Where(t => !Near(t.At, b)).Select(t => t.At), RedLightMapBuilder.PadRadius);
        }
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ not json", "does not parse")]
    [InlineData("""{ "name": "x", "player": { "x": 0, "y": -8.2 }, "path": [ { "x": 0, "y": -8.2 } ] }""", "has no route")]
    [InlineData("""{ "name": "x", "player": { "x": 0, "y": 9 }, "path": [ { "x": 0, "y": 9 }, { "x": 0, "y": 10 } ] }""", "has no route")]
    public void ABadMapFileIsLeftOutWithOneLogLine(string? text, string said)
    {
        using var host = new HeadlessHost();
        Assert.Null(RedLightMap.Parse(text, "map_x.json"));
        Assert.Single(host.LogSink.Lines, l => l.Message.Contains("map_x.json " + said, StringComparison.Ordinal));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;

    private static void Clear(RedLightMap map, int leg, Vector2 a, Vector2 b, IEnumerable<Vector2> traps, float radius)
    {
        foreach (var trap in traps)
            Assert.True(SegmentToPoint(a, b, trap) - radius > Margin, $"{map.Name}: leg {leg} passes too close to the trap at {trap}");
    }

    private static float SegmentToPoint(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(a + (ab * t), p);
    }

    /// <summary>The least distance from a leg to a box, sampled finely along the leg.</summary>
    private static float SegmentToBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        var best = float.MaxValue;
        for (var k = 0; k <= 200; k++)
        {
            var p = Vector2.Lerp(a, b, k / 200f);
            var d = Vector2.Max(Vector2.Max(min - p, p - max), Vector2.Zero).Length();
            best = MathF.Min(best, d);
        }
        return best;
    }
}
