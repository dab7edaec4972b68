/*
 * Checks the map files as data, without playing them. Shipped maps are parsed and passed to
 * MapCheck, which returns a list of problems that must be empty; small made-up inputs then show
 * that the checks do report faults and that a damaged file gives null. Files is also used by the
 * play tests to count the maps of a mode.
 */
using System.Numerics;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.scream_chicken;

/// <summary>Every shipped map file of both modes parses and can be played from its spawn to its goal.</summary>
public sealed class ShippedMapsTests
{
    /// <summary>
    /// Ordinal sorting gives the same order under any culture, which matters because the first file
    /// is treated as the easiest map.
    /// </summary>
    public static string[] Files(SC_TypeLevel mode) =>
        [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", D_DataLevelScreamChicken.FolderOf(mode)), "*.json").Order(StringComparer.Ordinal)];

    [Theory]
    [InlineData(SC_TypeLevel.TAP)]
    [InlineData(SC_TypeLevel.VOICE)]
    public void EveryMapOfAModeIsPlayableAndTheFirstIsTheEasiest(SC_TypeLevel mode)
    {
        var files = Files(mode);
        Assert.True(files.Length >= 6, $"{mode} has {files.Length} maps");
        var maps = files.Select(f => D_DataLevelScreamChicken.Parse(File.ReadAllText(f), Path.GetFileName(f))).ToArray();
        foreach (var (map, file) in maps.Zip(files))
        {
            Assert.True(map != null, $"{file} does not parse");
            Assert.Empty(MapCheck.Problems(map!));
        }
        // Each later map is compared with the first alone, so difficulty may go up and down among
        // the rest.
        Assert.All(maps.Skip(1), m => Assert.True(m!.Difficulty >= maps[0]!.Difficulty, $"{m.Name} is easier than the first map"));
        // A mode's list as a whole meets the player with every kind of piece a level map holds.
        (string Kind, Func<MapPieces, bool> Holds)[] kinds =
        [
            ("bridges", m => m.Bridges.Length > 0), ("rafts", m => m.Rafts.Length > 0), ("crabs", m => m.Crabs.Length > 0),
            ("piranhas", m => m.Piranhas.Length > 0), ("airships", m => m.Airships.Length > 0), ("jellies", m => m.Jellies.Length > 0),
            ("bubbles", m => m.Buffs.Any(b => b.Type == TypeBuff.BUBBLE_SHIELD)), ("buoys", m => m.Buffs.Any(b => b.Type == TypeBuff.LIFE_BOAY)),
            ("pumpkins", m => m.Pumpkins.Length > 0),
        ];
        // One map with a given kind is enough; no single map has to hold them all.
        foreach (var (kind, holds) in kinds) Assert.True(maps.Any(m => holds(m!)), $"no {mode} map has {kind}");
    }

    [Fact]
    public void ASpawnOffEveryPlatformIsPutOnTheFirstAndAnOpenGapIsReported()
    {
        using var host = new Engine.Testing.HeadlessHost();
        var map = new MapPieces
        {
            Name = "fixture",
            Spawn = new Vector2(-10f, 4f),
            Goal = new Vector2(20f, 0f),
            Platforms = [new BlockPiece(0f, 0f, 6f), new BlockPiece(12f, 0f, 10f)],
        };
        // The first platform covers x 0 to 6 and the next begins at 12, so a spawn at -10 stands
        // on neither and the gap opens at 6.
        Assert.Contains("the spawn stands on no platform", MapCheck.Problems(map));
        Assert.Contains(MapCheck.Problems(map), p => p.StartsWith("an open gap from 6", StringComparison.Ordinal));
        var settled = MapCheck.Settle(map);
        // Settling moves the spawn one unit in from the first platform's left edge and onto its
        // surface.
        Assert.Equal(new Vector2(1f, 0f), settled.Spawn);
        Assert.Equal(0, MapCheck.SpawnPlatform(settled));
    }

    [Fact]
    public void ADamagedFileIsLeftOutRatherThanThrown()
    {
        using var host = new Engine.Testing.HeadlessHost();
        // The text breaks off before its closing brace, and Parse answers with null instead of an
        // exception.
        Assert.Null(D_DataLevelScreamChicken.Parse("{ \"spawn\": [1] ", "broken.json"));
    }
}
