/*
 * Checks that damaged configuration never stops the game from starting, for both the cached config
 * in the preferences and the config file in the data folder. Each test puts the damage in place
 * before boot, then looks for a single logged complaint, the values that survive and the defaults
 * used for the rest.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Harness;
using Platform.Services;

namespace Game.Tests.framework.core;

public sealed class DamagedConfigTests
{
    /// <summary>
    /// Counts warnings and worse only, so informational lines that mention the same name do not
    /// disturb the checks.
    /// </summary>
    private static List<string> Lines(GameHarness game, string fragment) =>
        game.Host.LogSink.Lines.Where(l => l.Level >= LogLevel.Warning && l.Message.Contains(fragment, StringComparison.Ordinal))
            .Select(l => l.Message).ToList();

    [Theory]
    [InlineData("values of another kind", """{"a":"x","n":2,"list":[1],"on":true}""", """{"a":"x","n":"2","on":"true"}""")]
    [InlineData("an array", """["a","b"]""", "{}")]
    [InlineData("a lone surrogate", """{"a":"<lone>"}""", "{}")]
    public void ACachedConfigOfTheWrongShapeKeepsWhatReadsAndIsRewrittenOnce(string shape, string cached, string rewritten)
    {
        _ = shape;
        // The store outlives the first harness, so the second one starts from what the first wrote
        // back.
        var store = new MemoryPreferenceStore();
        store.SetString("CONFIG_CACHED", LoneSurrogate.In(cached));
        using (var game = new GameHarness(prefs: store))
        {
            Assert.Single(Lines(game, "CONFIG_CACHED"));
            Assert.Equal(rewritten, store.GetString("CONFIG_CACHED"));
            if (rewritten != "{}")
            {
                Assert.Equal("x", TalpexRemoteConfig.PlayfabStringConfig("a", ""));
                // The value is stored as the text "2" and turned into a number only when it is
                // read.
                Assert.Equal(2, TalpexRemoteConfig.PlayfabIntConfig("n", 0));
                Assert.False(TalpexRemoteConfig.playfabConfig.ContainsKey("list"));
            }
        }

        using var next = new GameHarness(prefs: store);
        // The rewritten text reads without complaint, so a damaged cache is reported at one start
        // and not at each later one.
        Assert.Empty(Lines(next, "CONFIG_CACHED"));
        Assert.Equal(rewritten, store.GetString("CONFIG_CACHED"));
    }

    [Fact]
    public void AConfigFileThatCannotBeReadLeavesTheDefaultsAndTheServiceUp()
    {
        using var game = new GameHarness(boot: false);
        // Read as a file, a folder fails with "access denied", as a file without read permission does.
        Directory.CreateDirectory(Path.Combine(game.Runtime.DataFolder, RemoteConfigStandIn.FileName));
        game.Boot();

        Assert.True(GameService.Instance!.ServiceInitialized);
        // 4 is the fallback passed in this call, returned because no value could be read from the
        // file.
        Assert.Equal(4, TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4));
        Assert.Single(Lines(game, RemoteConfigStandIn.FileName));
        Assert.Equal(0, game.Runtime.UnhandledCount);
    }

    [UnreadableFileFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AConfigFileWithoutReadPermissionLeavesTheDefaultsAndTheServiceUp()
    {
        using var game = new GameHarness(boot: false);
        var path = Path.Combine(game.Runtime.DataFolder, RemoteConfigStandIn.FileName);
        File.WriteAllText(path, """{ "config_level_show_inter_ad": 9 }""");
        // The permissions are removed only after writing. The file holds 9, so getting the
        // fallback 4 below shows that its content was not used.
        File.SetUnixFileMode(path, UnixFileMode.None);
        game.Boot();

        Assert.True(GameService.Instance!.ServiceInitialized);
        Assert.Equal(4, TalpexRemoteConfig.GetIntConfig("config_level_show_inter_ad", 4));
        Assert.Single(Lines(game, RemoteConfigStandIn.FileName));
    }
}
