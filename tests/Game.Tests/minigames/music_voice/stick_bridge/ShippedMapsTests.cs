/*
 * Parses the level file copied beside the test assembly and checks that both modes have enough
 * real, bridgeable maps. Damaged text goes through the same parser, which must log an error and
 * supply the built-in map for normal and repeat lists alike.
 */
using Pexund.Minigame.HoriEndless;
using Pexund.Minigame.StickBridge;

namespace Game.Tests.minigames.music_voice.stick_bridge;

/// <summary>The level file as shipped: every map of both modes loads, can be bridged, and the gaps grow.</summary>
public sealed class ShippedMapsTests
{
    private static readonly string Text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", D_MapStickBridges.AssetKey));

    [Theory]
    [InlineData(SC_TypeLevel.VOICE)]
    [InlineData(SC_TypeLevel.TAP)]
    public void EveryShippedMapIsPlayableAndTheGapsGrow(SC_TypeLevel mode)
    {
        var data = D_MapStickBridges.Parse(Text);
        var maps = data.GetMaps(mode);
        Assert.True(maps.Length >= 10, $"{mode} ships {maps.Length} maps");
        // Parse does not throw on bad data but substitutes Fallback, so without this line a broken
        // file could pass for a shipped one.
        Assert.NotSame(D_MapStickBridges.Fallback, maps[0]);
        Assert.All(maps, m => Assert.True(m.IsPlayable(D_MapStickBridges.LongestBridge)));
        Assert.NotEmpty(data.GetRepeatMaps(mode));
        Assert.True(MeanGap(maps[^1]) > MeanGap(maps[0]), "later maps should be harder");
    }

    /// <summary>
    /// The rows are text that is not JSON, a file without any maps, and a map with a single
    /// platform, which leaves no gap to bridge.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "levels": {} }""")]
    [InlineData("""{ "levels": { "TAP": [ { "platforms": [ { "x": 0, "width": 1.5 } ] } ] }, "repeat": {} }""")]
    public void ADamagedLevelFileFallsBackToTheBuiltInMap(string json)
    {
        using var host = new Engine.Testing.HeadlessHost();
        var data = D_MapStickBridges.Parse(json);
        // The first letter is left out so that the match holds for both a capital and a small s.
        Assert.True(host.LogSink.Contains("tick bridge map", Engine.Diagnostics.LogLevel.Error));
        Assert.Same(D_MapStickBridges.Fallback, data.GetMaps(SC_TypeLevel.TAP)[0]);
        Assert.Same(D_MapStickBridges.Fallback, data.GetRepeatMaps(SC_TypeLevel.VOICE)[0]);
    }

    /// <summary>
    /// Averages the open space between neighbours, from the right edge of one to the left edge of
    /// the next. Platforms at 0 (width 1.5) and 3 (width 1) give 2.5 - 0.75 = 1.75. It needs two
    /// platforms or more, as one would divide by zero.
    /// </summary>
    private static float MeanGap(MapTemplate map)
    {
        var sum = 0f;
        for (var i = 1; i < map.platforms.Length; i++)
            sum += (map.platforms[i].x - (map.platforms[i].width / 2f)) - (map.platforms[i - 1].x + (map.platforms[i - 1].width / 2f));
        return sum / (map.platforms.Length - 1);
    }
}
