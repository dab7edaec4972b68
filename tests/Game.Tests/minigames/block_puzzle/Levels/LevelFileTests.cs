/*
 * Guards the shipped level files and the rules they are checked by. The files are loaded through
 * DataLevels, checked by LevelFile.Problem and played by LevelSolver from fixed seeds. Broken
 * variants of one small sound level, built by Level, show that the check refuses what it should.
 * WriteLevelFiles is the one test that changes files: it runs only on request and replaces the
 * level set in the repository with LevelGenerator's output.
 */
using System.Globalization;
using BlockPuzzle;
using Engine.Content;

namespace Game.Tests.minigames.block_puzzle.Levels;

/// <summary>The shipped level files: each one well made, and won by the solver from each fixed seed.</summary>
public sealed class LevelFileTests
{
    /// <summary>
    /// Shared by the tests that read shipped levels; WriteLevelFiles opens its own store on the
    /// repository's folder instead.
    /// </summary>
    private static readonly AssetStore Assets = new(AssetStore.DefaultRoot);

    private static IReadOnlyList<ShapeTemplate> Shapes(AssetStore assets) =>
        ShapeBlockList.Parse(assets.ReadText(ShapeBlockList.AssetKey)!, "shapeBlockList_Plus").GetAllShapeObjects();

    public static TheoryData<int> Seeds() => [.. LevelSolver.Seeds];

    // One row per seed, so the long solve runs on several workers at once.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryShippedLevelIsWellMadeAndTheSolverWinsItFromTheSeed(int seed)
    {
        var levels = DataLevels.Load(Assets).dataLevels;
        // Without this floor, a load that found no files would pass, since the loop would have
        // nothing to fail on.
        Assert.True(levels.Count >= 50, $"{levels.Count} level files");
        var shapes = Shapes(Assets);
        // Failures are gathered instead of asserted one at a time, so a single run names every bad
        // level for the seed.
        var failures = new List<string>();
        for (var i = 0; i < levels.Count; i++)
        {
            if (LevelFile.Problem(levels[i]) is { } problem)
            {
                failures.Add($"level {i + 1} {problem}");
                // A malformed level is not played: the solver needs a record with readable targets
                // and would throw, hiding the levels after it.
                continue;
            }
            if (!LevelSolver.Play(BoardDocument.Parse(levels[i], out _)!, shapes, seed).Won) failures.Add($"level {i + 1} lost");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void TheFirstLevelsAreQuickWinsAndGoalsRise()
    {
        var levels = DataLevels.Load(Assets).dataLevels;
        var shapes = Shapes(Assets);
        // Only the first seed is played here, as winning from all the seeds is the other test's
        // concern; this one limits the number of moves.
        var first = levels.Take(3).Select(t => LevelSolver.Play(BoardDocument.Parse(t, out _)!, shapes, LevelSolver.Seeds[0])).ToList();
        Assert.All(first, o => Assert.True(o.Won && o.Moves <= 25, $"{o.Moves} moves"));
        // Takes a level number counted from 1, hence the index minus one. Levels with gem or
        // colour targets have no positive score goal, so the search below passes over them.
        int Goal(int level) => LevelFile.ReadTargets(BoardDocument.Parse(levels[level - 1], out _)!, out _)!.targetScore;
        var lastScoreLevel = Enumerable.Range(1, levels.Count).Last(n => Goal(n) > 0);
        Assert.True(Goal(lastScoreLevel) > 3 * Goal(1), $"level {lastScoreLevel} asks {Goal(lastScoreLevel)}, level 1 {Goal(1)}");
    }

    /// <summary>
    /// Pairs a label with a faulty text; all but the first start from the sound Level() text. The
    /// Replace calls match its exact markup, so if Level's layout changes they alter nothing, the
    /// text stays sound and the case fails under its label.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles() => new()
    {
        { "not well-formed", "<Board><ModeName>ADVANCE</ModeName>" },
        { "a DTD", "<!DOCTYPE Board [<!ENTITY x \"y\">]>" + Level() },
        { "no target list", Level().Replace("<TargetBlock>11</TargetBlock>", "") },
        { "seven rows", Level(rows: 7) },
        { "a row of nine", Level(row0: "-1,-1,-1,-1,-1,-1,-1,-1,-1") },
        { "a cell 10", Level(row0: "10,-1,-1,-1,-1,-1,-1,-1") },
        { "a cell 15", Level(row0: "15,-1,-1,-1,-1,-1,-1,-1") },
        { "a full line", Level(row0: "1,2,3,4,5,6,7,8") },
        { "lists of unequal length", Level(ids: "11,12", counts: "4") },
        { "a count that is no number", Level(counts: "four") },
        { "a negative count", Level(ids: "11,12", counts: "4,-1") },
        { "five targets", Level(ids: "11,12,13,14,1", counts: "1,1,1,1,1") },
        { "counts summing to 0", Level(counts: "0") },
        { "a score goal of 0", Level(score: "0") },
        { "a saved score", Level().Replace("<Score>0</Score>", "<Score>40</Score>") },
        { "moves made", Level().Replace("<MovesCount>0</MovesCount>", "<MovesCount>3</MovesCount>") },
        { "a rescue used", Level().Replace("<TotalFreeRescueDone>0</TotalFreeRescueDone>", "<TotalFreeRescueDone>1</TotalFreeRescueDone>") },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenLevelFileIsRefused(string what, string text)
    {
        // The unchanged level must pass first, or a refusal of the altered one would prove nothing
        // about the alteration.
        Assert.Null(LevelFile.Problem(Level()));
        Assert.True(LevelFile.Problem(text) != null, what);
    }

    [Fact]
    public void LevelsPastTheLastFileComeRoundAgainAndALevelBelowOneReadsOne()
    {
        var data = new DataLevels { dataLevels = ["a", "b", "c"] };
        // With three texts, level 4 wraps to the first and level 5 to the second, while 0 and -7
        // both give the first.
        Assert.Equal(["a", "c", "a", "b", "a", "a"], new[] { 1, 3, 4, 5, 0, -7 }.Select(n => data.GetTextAsset(n)!).ToArray());
    }

    /// <summary>Rewrites the shipped level files from the generator; run by hand after changing the rules or the generator.</summary>
    [Fact(Explicit = true)]
    public void WriteLevelFiles()
    {
        // The target is the repository's own assets folder, not the copy the tests read, so the
        // assets must be deployed again before the other tests see new levels.
        var folder = Path.Combine(RepositoryRoot(), "assets", DataLevels.Folder, "levels");
        Directory.CreateDirectory(folder);
        var shapes = Shapes(new AssetStore(Path.Combine(RepositoryRoot(), "assets")));
        for (var level = 1; level <= LevelGenerator.Count; level++)
        {
            var text = LevelGenerator.Make(level, shapes);
            // Three digits, as in level_001.xml, keep the names in level order when sorted as
            // text.
            File.WriteAllText(Path.Combine(folder, "level_" + level.ToString("000", CultureInfo.InvariantCulture) + ".xml"), text);
        }
        // Files are overwritten but not deleted, so this count fails if Count was lowered and
        // older files with higher numbers remain.
        Assert.Equal(LevelGenerator.Count, Directory.GetFiles(folder, "level_*.xml").Length);
    }

    /// <summary>
    /// The defaults make a sound level: eight empty rows, a target of four blocks of id 11, and -1
    /// for no score goal. row0 replaces only the first row, and each argument lets a test spoil one
    /// part.
    /// </summary>
    internal static string Level(int rows = 8, string row0 = "-1,-1,-1,-1,-1,-1,-1,-1", string ids = "11", string counts = "4", string score = "-1")
    {
        var body = string.Concat(Enumerable.Range(0, rows).Select(r => "<Row>" + (r == 0 ? row0 : "-1,-1,-1,-1,-1,-1,-1,-1") + "</Row>\n"));
        return "<Board><ModeName>ADVANCE</ModeName><BlockData>\n" + body + "</BlockData><ShapeInfo>-1,-1,-1</ShapeInfo><Score>0</Score>"
            + "<TotalRescueDone>0</TotalRescueDone><TotalFreeRescueDone>0</TotalFreeRescueDone><MovesCount>0</MovesCount>"
            + $"<TargetBlock>{ids}</TargetBlock><NumberTargetBlock>{counts}</NumberTargetBlock><TargetScore>{score}</TargetScore></Board>";
    }

    private static string RepositoryRoot()
    {
        // Walks up from the test binaries to the first folder holding both assets/levels and src.
        // Asking for src too passes over an output folder that has only assets; reaching the
        // drive's root without a match throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "levels")) && Directory.Exists(Path.Combine(dir.FullName, "src"))) return dir.FullName;
        throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
    }
}
