/*
 * Checks the level catalogue from two sides. The first tests read the shipped JSON asset raw and
 * compare its names and numbers with LEVEL_NAME and the challenge pool. The others hand small JSON
 * texts to DataLevel.Parse, with a predicate that says which games are built, and read the
 * complaints from the headless host's log.
 */
using System.Text.Json;
using Orvalen;

namespace Game.Tests.framework.core;

public sealed class CatalogueAssetTests
{
    private static JsonElement Shipped()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", DataLevel.AssetKey);
        // Clone detaches the element from its JsonDocument, so callers can use it without keeping
        // the document.
        return JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone();
    }

    private static List<string> Names(string list) => Shipped().GetProperty(list).EnumerateArray().Select(e => e.GetString()!).ToList();

    [Theory]
    [InlineData("ListLevelChoose")]
    [InlineData("ListLevelCore")]
    [InlineData("ListLevelNew")]
    [InlineData("ListLevelHot")]
    public void EveryListNamesKnownGamesOnce(string list)
    {
        var names = Names(list);
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.True(Enum.TryParse<LEVEL_NAME>(n, out _), n));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void TheLobbyShowsEveryGameAndTheChallengeUsesOnlyThePool()
    {
        // Both sides are sorted, so the lobby's order is free but a missing, extra or repeated
        // game fails.
        Assert.Equal(Enum.GetNames<LEVEL_NAME>().Order(), Names("ListLevelChoose").Order());
        Assert.All(Names("ListLevelCore"), n => Assert.InRange((int)Enum.Parse<LEVEL_NAME>(n), 0, LevelCatalogue.PoolSize - 1));
        // The lowest entry allowed is -1, the same value that Parse gives to an entry it cannot
        // read as a number.
        Assert.All(Shipped().GetProperty("indexLevel").EnumerateArray(), e => Assert.True(e.GetInt32() >= -1));
    }

    [Fact]
    public void ReadingKeepsOnlyBuiltGamesAndSkipsUnknownNames()
    {
        using var host = new Engine.Testing.HeadlessHost();
        // LVL_TOOTH is a known game but not built, so it goes without a complaint, while LVL_NOPE
        // and the bare 3 each log a line, making two. The unreadable "x" becomes -1 instead of
        // being removed, which would shift the entries after it.
        var data = DataLevel.Parse("""{ "ListLevelChoose": ["LVL_TOOTH", "LVL_NOPE", "LVL_EGG", 3], "ListLevelCore": ["LVL_EGG"], "indexLevel": [2, "x"] }""",
            level => level == LEVEL_NAME.LVL_EGG);
        Assert.Equal([LEVEL_NAME.LVL_EGG], data.ListLevelChoose);
        Assert.Equal([LEVEL_NAME.LVL_EGG], data.ListLevelCore);
        Assert.Equal([2, -1], data.indexLevel);
        Assert.Equal(2, host.LogSink.Lines.Count(l => l.Message.StartsWith("The level catalogue's ListLevelChoose names no game", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One quoted number spoils the whole catalogue, LVL_EGG included, whereas the bare 3 in the
    /// test above costs only its own entry.
    /// </summary>
    [Theory]
    [InlineData("an array", """["LVL_EGG"]""")]
    [InlineData("a string", "\"LVL_EGG\"")]
    [InlineData("a game named by number", """{ "ListLevelChoose": ["LVL_EGG", "7"] }""")]
    [InlineData("a lone surrogate", """{ "ListLevelChoose": ["LVL_EGG", "<lone>"] }""")]
    public void ACatalogueThatDoesNotParseGivesAnEmptyLobbyAndOneError(string damage, string json)
    {
        _ = damage;
        using var host = new Engine.Testing.HeadlessHost();
        // The predicate accepts every game, so an empty lobby can come only from the failed parse.
        var data = DataLevel.Parse(Harness.LoneSurrogate.In(json), _ => true);

        Assert.Empty(data.ListLevelChoose);
        Assert.Empty(data.indexLevel);
        Assert.Single(host.LogSink.Lines, l => l.Message.StartsWith("The level catalogue does not parse", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyAGamesOwnNameIsTakenAsThatGame()
    {
        using var host = new Engine.Testing.HeadlessHost();
        // Enum.TryParse alone would accept the name with a leading space and the comma-separated
        // pair, so Parse has to compare the text with the game's exact name. The lower-case form
        // is refused as well, which makes three complaints.
        var data = DataLevel.Parse("""{ "ListLevelChoose": ["LVL_EGG", " LVL_TOOTH", "LVL_TOOTH, LVL_EGG", "lvl_egg"] }""", _ => true);

        Assert.Equal([LEVEL_NAME.LVL_EGG], data.ListLevelChoose);
        Assert.Equal(3, host.LogSink.Lines.Count(l => l.Message.StartsWith("The level catalogue's ListLevelChoose names no game", StringComparison.Ordinal)));
    }
}
