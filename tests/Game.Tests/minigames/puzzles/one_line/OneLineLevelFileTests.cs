/*
 * Reads the level texts from the asset store, parses them with LevelText and holds them to the
 * size, variety and solvability rules of the puzzle. The same levels then serve as input for
 * LinePathSearch, whose answers go back through LevelText as the judge of a legal line. The
 * explicit test is a tool rather than a check: it writes the output of OneLineLevelGenerator into
 * the repository's assets folder.
 */
using Engine.Content;
using OnelineGame;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>The shipped level texts: 100 per pack, each a valid level, the first the tutorial board.</summary>
public sealed class OneLineLevelFileTests
{
    private static readonly AssetStore Assets = new(AssetStore.DefaultRoot);

    [Fact]
    public void EveryPackShipsAHundredValidLevelsThatGrowWithThePack()
    {
        // Problems are gathered and asserted once at the end, so a single run names all the bad
        // levels.
        var failures = new List<string>();
        var texts = new HashSet<string>();
        foreach (var pack in Enum.GetValues<PackType>())
            for (var level = 1; level <= GameTypeConfig.LevelsPerPack; level++)
            {
                var key = GameManager.LevelAssetKey(GameManager.DefaultGameName, pack.ToString(), level);
                var text = Assets.ReadText(key);
                var read = LevelText.Read(text, out var problem);
                if (read == null) { failures.Add($"{key} {problem}"); continue; }
                // The set spans all packs, so a Medium level may not repeat a Beginner one.
                // Trimming keeps a differing line end from hiding a repeat.
                if (!texts.Add(text!.Trim())) failures.Add($"{key} repeats another level");
                // Integer division sets the floor: a 3 x 3 board needs at least 9 / 2 = 4 open
                // cells.
                if (read.Path.Length < read.Columns * read.Rows / 2) failures.Add($"{key} is mostly walls");
                if (OneLineLevelGenerator.IsPlainSnake(read.Path, read.Columns, read.Rows)) failures.Add($"{key} is a plain snake");
                if (read.Columns > 7 || read.Rows > 10) failures.Add($"{key} is {read.Columns} x {read.Rows}");
            }
        Assert.Empty(failures);
        Assert.Equal(OneLineLevelGenerator.FirstLevel, Assets.ReadText(GameManager.LevelAssetKey("OneLine", "Beginner", 1))!.Trim());
        var last = LevelText.Read(Assets.ReadText(GameManager.LevelAssetKey("OneLine", "Master", 100)), out _)!;
        Assert.Equal((7, 10), (last.Columns, last.Rows));
    }

    [Fact]
    public void TheAutoPlayersSearchFindsALineThroughEveryShippedLevel()
    {
        var failures = new List<string>();
        foreach (var pack in Enum.GetValues<PackType>())
            for (var level = 1; level <= GameTypeConfig.LevelsPerPack; level++)
            {
                var key = GameManager.LevelAssetKey(GameManager.DefaultGameName, pack.ToString(), level);
                var read = LevelText.Read(Assets.ReadText(key), out _)!;
                var found = LinePathSearch.Find(read.Columns, read.Path, read.Path[0]);
                if (found == null) { failures.Add(key + " unsolved"); continue; }
                // Writing the found line and reading it back lets the parser judge its ids and
                // steps. The sorted comparison then shows that it covers exactly the level's open
                // cells, whatever order it takes them in. A failed read ends the condition early,
                // so line is used only when it was set.
                if (LevelText.Read(LevelText.Write(read.Columns, read.Rows, found), out var problem) is not { } line || line.Path.Order().SequenceEqual(read.Path.Order()) == false)
                    failures.Add($"{key} found a line that is not one: {problem}");
            }
        Assert.Empty(failures);
    }

    [Fact]
    public void TheSearchGivesUpOnABoardWithNoLine()
    {
        // A plus shape has three arms off the centre: no single line covers them all.
        Assert.Null(LinePathSearch.Find(3, [1, 3, 4, 5, 7], 1));
        // On an open 3 x 2 board a line from corner 0 exists, for example 0, 1, 2, 5, 4, 3. Six
        // distinct ids mean that no cell was left out.
        var line = LinePathSearch.Find(3, [0, 1, 2, 3, 4, 5], 0)!;
        Assert.NotNull(LevelText.Read(LevelText.Write(3, 2, line), out _));
        Assert.Equal(6, line.Distinct().Count());
    }

    /// <summary>Rewrites the shipped level texts from the generator; run by hand after changing the generator.</summary>
    [Fact(Explicit = true)]
    public void WriteLevelFiles()
    {
        var root = RepositoryRoot();
        foreach (var ((pack, level), text) in OneLineLevelGenerator.MakeAll())
        {
            var path = Path.Combine(root, "assets", GameManager.LevelAssetKey(GameManager.DefaultGameName, pack.ToString(), level));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The added line break is why the tests above trim a text before comparing it.
            File.WriteAllText(path, text + "\n");
        }
        // Four packs of 100 make 400. The search is recursive, so a leftover file from an earlier
        // naming fails here too.
        Assert.Equal(400, Directory.GetFiles(Path.Combine(root, "assets", GameManager.LevelFolder, "oneline"), "Level_*.txt", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first folder that holds both assets/levels and
    /// src. Asking for src as well passes over a folder that has only the assets. Running out of
    /// parents throws, so nothing is written to a wrong place.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "levels")) && Directory.Exists(Path.Combine(dir.FullName, "src"))) return dir.FullName;
        throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
    }
}
