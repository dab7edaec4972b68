/*
 * Checks the shipped connect-the-dots levels and the reader and writer of their JSON. Each level's
 * stored ways are measured with plane geometry against blocks, foreign dots and each other, to
 * show that a pointer can follow them without touching anything. Malformed texts must give null
 * and a reason, and a generated level must survive a write and a read. An explicit test
 * regenerates the files from ConnectDotsLevelGenerator, after which the geometry test should be
 * run on the result.
 */
using System.Numerics;
using Engine.Content;
using Engine.Geometry;
using Orvalen;

namespace Game.Tests.minigames.puzzles.connect_dots;

/// <summary>The shipped level files, and how a bad one is refused.</summary>
public sealed class ConnectDotsLevelFileTests
{
    private static readonly AssetStore Assets = new(AssetStore.DefaultRoot);

    /// <summary>The pointer's radius: half the line's width and a tenth, as it is scaled when a line starts.</summary>
    private const float PointerRadius = (ConnectDotsScene.LineWidth + 0.1f) / 2f;

    [Fact]
    public void EveryShippedLevelHasAWayForEachPairThatKeepsThePointerClearOfEverythingElse()
    {
        // Failures are gathered rather than asserted one by one, so a single run names each bad
        // level and way.
        var failures = new List<string>();
        for (var i = 0; i < LinkDotLevels.FileCount; i++)
        {
            var key = LinkDotLevels.Key(i);
            var level = LinkDotLevelFile.Read(key, Assets.ReadText(key), out var problem);
            if (level == null) { failures.Add($"{key} {problem}"); continue; }
            // Four dots make two pairs, the fewest a shipped level may have.
            if (level.Dots.Length < 4) failures.Add($"{key} has {level.Dots.Length} dots");
            foreach (var path in level.Paths)
            {
                // The way is the path of the pointer's centre, so the gap to a block's outline
                // must exceed the pointer's radius, with 0.05 to spare.
                foreach (var o in level.Obstacles)
                    if (Distance(path.Points, Box(o)) < PointerRadius + 0.05f) failures.Add($"{key} way {path.Kind} grazes the block at {o.At}");
                foreach (var d in level.Dots.Where(d => d.Kind != path.Kind))
                    if (Distance(path.Points, [d.At]) < ConnectDotsArt.DotRadius + PointerRadius + 0.05f) failures.Add($"{key} way {path.Kind} passes dot {d.Kind}");
                // Comparing only with higher kinds measures each pair of ways once. The other way
                // counts as a drawn line, so half its width is added to the pointer's radius.
                foreach (var other in level.Paths.Where(p => p.Kind > path.Kind))
                    if (Distance(path.Points, other.Points) < (ConnectDotsScene.LineWidth / 2f) + PointerRadius + 0.05f) failures.Add($"{key} ways {path.Kind} and {other.Kind} come too close");
            }
        }
        Assert.Empty(failures);
    }

    /// <summary>
    /// The cases are, in order: three dots, a kind the game does not have, a dot without its y, no
    /// obstacles list, a way that ends at x = 3 while its dots lie at 0 and 1, and JSON cut off
    /// midway.
    /// </summary>
    [Theory]
    [InlineData("""{"dots": [{"kind": 0, "x": 0, "y": 0}, {"kind": 0, "x": 1, "y": 0}, {"kind": 1, "x": 2, "y": 0}], "obstacles": [], "paths": []}""", "odd number")]
    [InlineData("""{"dots": [{"kind": 7, "x": 0, "y": 0}, {"kind": 7, "x": 1, "y": 0}], "obstacles": [], "paths": []}""", "unknown kind")]
    [InlineData("""{"dots": [{"kind": 0, "x": 0}, {"kind": 0, "x": 1, "y": 0}], "obstacles": [], "paths": []}""", "\"y\"")]
    [InlineData("""{"dots": [{"kind": 0, "x": 0, "y": 0}, {"kind": 0, "x": 1, "y": 0}], "paths": []}""", "\"obstacles\"")]
    [InlineData("""{"dots": [{"kind": 0, "x": 0, "y": 0}, {"kind": 0, "x": 1, "y": 0}], "obstacles": [], "paths": [{"kind": 0, "points": [[0, 0], [3, 0]]}]}""", "does not join")]
    [InlineData("""{"dots": [""", "")]
    public void ABadFileIsRefusedWithItsReason(string text, string reason)
    {
        Assert.Null(LinkDotLevelFile.Read("bad", text, out var problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void AWrittenLevelReadsBackTheSame()
    {
        var text = LinkDotLevelFile.Write(ConnectDotsLevelGenerator.Make(12));
        var read = LinkDotLevelFile.Read("again", text, out var problem);
        Assert.True(read != null, problem);
        // Make(12) gives 2 + 12 * 4 / 24 = 4 pairs with 25 level files, hence eight dots.
        Assert.Equal(8, read.Dots.Length);
        // Comparing the two texts covers everything Write puts out, without an equality on the
        // level types.
        Assert.Equal(text, LinkDotLevelFile.Write(read));
    }

    /// <summary>Rewrites the shipped level files from the generator; run by hand after changing the generator.</summary>
    [Fact(Explicit = true)]
    public void WriteLevelFiles()
    {
        var root = RepositoryRoot();
        var i = 0;
        foreach (var level in ConnectDotsLevelGenerator.MakeAll())
        {
            // The generator yields levels in index order, so counting along with it matches each
            // level to its key.
            var path = Path.Combine(root, "assets", LinkDotLevels.Key(i++));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, LinkDotLevelFile.Write(level) + "\n");
        }
        // A level file left over from a longer list would not be overwritten, and shows up here as
        // a wrong count.
        Assert.Equal(LinkDotLevels.FileCount, Directory.GetFiles(Path.Combine(root, "assets", "levels", "connect_dots"), "level_*.json").Length);
    }

    /// <summary>
    /// Gives the block's outline as a closed polyline: the first corner is repeated at the end, or
    /// the left side would go unmeasured.
    /// </summary>
    private static Vector2[] Box(LevelObstacle o)
    {
        var h = o.Size / 2;
        return [o.At + new Vector2(-h.X, -h.Y), o.At + new Vector2(h.X, -h.Y), o.At + new Vector2(h.X, h.Y), o.At + new Vector2(-h.X, h.Y), o.At + new Vector2(-h.X, -h.Y)];
    }

    /// <summary>The least distance between two polylines (a single point is a polyline too); zero where they cross.</summary>
    private static float Distance(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        var best = float.MaxValue;
        // Math.Max(1, ...) gives a single point one round, in which the Math.Min below makes both
        // segment ends that same point.
        for (var i = 0; i < Math.Max(1, a.Count - 1); i++)
            for (var j = 0; j < Math.Max(1, b.Count - 1); j++)
            {
                var (a0, a1) = (a[i], a[Math.Min(i + 1, a.Count - 1)]);
                var (b0, b1) = (b[j], b[Math.Min(j + 1, b.Count - 1)]);
                if (Cross(a0, a1, b0, b1)) return 0f;
                // Two segments that do not cross are nearest at an end of one of them, so four
                // end-to-segment distances are enough. They are compared squared and only the
                // smallest is rooted.
                best = Math.Min(best, (float)Math.Sqrt(Math.Min(
                    Math.Min(RamerDouglasPeucker.DistanceToSegmentSquared(a0, b0, b1), RamerDouglasPeucker.DistanceToSegmentSquared(a1, b0, b1)),
                    Math.Min(RamerDouglasPeucker.DistanceToSegmentSquared(b0, a0, a1), RamerDouglasPeucker.DistanceToSegmentSquared(b1, a0, a1)))));
            }
        return best;
    }

    /// <summary>
    /// True when each segment's ends lie strictly on opposite sides of the other. For (0,0)-(2,2)
    /// and (0,2)-(2,0) the sides are -4, 4 and 4, -4, so they cross. Segments that merely touch
    /// give a zero and return false; Distance still finds 0 for them from their ends.
    /// </summary>
    private static bool Cross(Vector2 p, Vector2 p2, Vector2 q, Vector2 q2)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        var d1 = Side(q, q2, p);
        var d2 = Side(q, q2, p2);
        var d3 = Side(p, p2, q);
        var d4 = Side(p, p2, q2);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries to the first folder holding both assets/levels and src; a
        // folder with only one of them is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "levels")) && Directory.Exists(Path.Combine(dir.FullName, "src"))) return dir.FullName;
        throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
    }
}
