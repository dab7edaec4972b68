/*
 * Builds connect-the-dots levels that are solvable by construction: the ways are laid first, and
 * the dots and blocks are derived from them. Make sets the difficulty from the level's index and
 * repeats TryMake with a new seed until all the pairs fit. TryMake marks each walk in a shared
 * grid, where 0 is a free cell, so later walks and blocks keep off it. The output depends on the
 * order of the draws from the random generator, so adding or moving a draw changes the levels.
 */
using System.Numerics;
using Orvalen;

namespace Game.Tests.minigames.puzzles.connect_dots;

/// <summary>
/// Makes the shipped levels: pairs of dots joined by self-avoiding walks on a coarse grid (so no
/// two ways ever share a cell or come closer than a cell apart), and blocks in cells next to the
/// ways that no way uses. Seeded, so the same files come out every time.
/// </summary>
public static class ConnectDotsLevelGenerator
{
    public const int Columns = 8;
    public const int Rows = 10;
    public const float Cell = 1.15f;
    public const float BlockSide = 0.7f;
    /// <summary>
    /// Centres the columns on x = 0: 7 * 1.15 / 2 puts them from -4.025 to 4.025. Rows rise from y
    /// = -6.3 to 4.05.
    /// </summary>
    public static readonly Vector2 Origin = new(-(Columns - 1) * Cell / 2f, -6.3f);

    public static IEnumerable<LinkDotLevel> MakeAll()
    {
        for (var i = 0; i < LinkDotLevels.FileCount; i++) yield return Make(i);
    }

    public static LinkDotLevel Make(int index)
    {
        // Integer division spreads two to six pairs over the list: with 25 files, index 0 gives 2,
        // index 12 gives 4 and index 24 gives 6.
        var pairs = 2 + (index * 4 / (LinkDotLevels.FileCount - 1));
        var blocks = Math.Min(index, 9);
        // The first level asks for at least 5 cells a way; after it the minimum climbs from 4 to 8
        // at index 24.
        var minCells = index == 0 ? 5 : 4 + (index / 5);
        // The loop ends only on success, so the pairs and lengths asked for must be able to fit
        // the 8 by 10 grid.
        for (var attempt = 0; ; attempt++)
        {
            // The attempt is part of the seed: a retry draws differently, yet the same index ends
            // at the same level on each run.
            var rng = new Random((41 * 1000) + (index * 97) + attempt);
            var level = TryMake(rng, index, pairs, blocks, minCells);
            if (level != null) return level;
        }
    }

    private static LinkDotLevel? TryMake(Random rng, int index, int pairs, int blocks, int minCells)
    {
        var used = new int[Columns, Rows];
        var dots = new List<LevelDot>();
        var paths = new List<LevelPath>();
        for (var k = 0; k < pairs; k++)
        {
            var cells = Walk(rng, used, minCells, minCells + 4 + (index / 4));
            if (cells == null) return null;
            // Stored as k + 1 because 0 means free, and the first pair has k = 0.
            foreach (var (c, r) in cells) used[c, r] = k + 1;
            var points = Corners(cells.Select(At).ToList());
            // The dots are taken from the way's own ends, so the way joins them exactly.
            dots.Add(new LevelDot((TypeDot)k, points[0]));
            dots.Add(new LevelDot((TypeDot)k, points[^1]));
            paths.Add(new LevelPath((TypeDot)k, points.ToArray()));
        }
        var obstacles = new List<LevelObstacle>();
        var free = new List<(int, int)>();
        // Collected only once all ways are laid, so a block cannot land on a later way.
        for (var c = 0; c < Columns; c++)
            for (var r = 0; r < Rows; r++)
                if (used[c, r] == 0 && NextToAWay(used, c, r)) free.Add((c, r));
        // Places fewer blocks than asked when the free cells run out; removing each picked cell
        // keeps two blocks from sharing one.
        for (var b = 0; b < blocks && free.Count > 0; b++)
        {
            var pick = rng.Next(free.Count);
            obstacles.Add(new LevelObstacle(At(free[pick]), new Vector2(BlockSide, BlockSide)));
            free.RemoveAt(pick);
        }
        return new LinkDotLevel($"level_{index + 1:00}", dots.ToArray(), obstacles.ToArray(), paths.ToArray());
    }

    private static List<(int, int)>? Walk(Random rng, int[,] used, int min, int max)
    {
        (int, int)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        // A start on a used cell spends one of the 300 tries. Null makes TryMake drop the whole
        // level, the ways already laid included.
        for (var tries = 0; tries < 300; tries++)
        {
            var start = (rng.Next(Columns), rng.Next(Rows));
            if (used[start.Item1, start.Item2] != 0) continue;
            var cells = new List<(int, int)> { start };
            var seen = new HashSet<(int, int)> { start };
            var dir = steps[rng.Next(4)];
            var length = rng.Next(min, max + 1);
            while (cells.Count < length)
            {
                var (c, r) = cells[^1];
                var options = steps.Where(s => Free(used, seen, c + s.Item1, r + s.Item2) && !TouchesItself(seen, cells[^1], (c + s.Item1, r + s.Item2))).ToList();
                // A dead end stops the walk early; what it has is still accepted below if it
                // reaches the minimum.
                if (options.Count == 0) break;
                // Favours straight runs. With three options, one of them straight on, the walk
                // keeps its direction with a chance of 0.55 + 0.45 / 3 = 0.7.
                dir = options.Contains(dir) && rng.NextDouble() < 0.55 ? dir : options[rng.Next(options.Count)];
                var next = (c + dir.Item1, r + dir.Item2);
                cells.Add(next);
                seen.Add(next);
            }
            if (cells.Count >= min) return cells;
        }
        return null;
    }

    /// <summary>
    /// The range tests must come first, since they guard the array index.
    /// </summary>
    private static bool Free(int[,] used, HashSet<(int, int)> seen, int c, int r) =>
        c >= 0 && r >= 0 && c < Columns && r < Rows && used[c, r] == 0 && !seen.Contains((c, r));

    /// <summary>A way must not run beside itself: a cell next to an earlier one (not the last) would bring its own line too close.</summary>
    private static bool TouchesItself(HashSet<(int, int)> seen, (int, int) from, (int, int) to)
    {
        (int, int)[] around = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        foreach (var (dc, dr) in around)
        {
            var n = (to.Item1 + dc, to.Item2 + dr);
            if (n != from && seen.Contains(n)) return true;
        }
        return false;
    }

    /// <summary>
    /// Diagonal neighbours count too. The caller has already checked that the cell itself is free,
    /// so only its surroundings can match.
    /// </summary>
    private static bool NextToAWay(int[,] used, int c, int r)
    {
        for (var dc = -1; dc <= 1; dc++)
            for (var dr = -1; dr <= 1; dr++)
            {
                var (x, y) = (c + dc, r + dr);
                if (x >= 0 && y >= 0 && x < Columns && y < Rows && used[x, y] != 0) return true;
            }
        return false;
    }

    private static Vector2 At((int Column, int Row) cell) => Origin + new Vector2(cell.Column * Cell, cell.Row * Cell);

    /// <summary>Keeps the ends and the turns of a way.</summary>
    private static List<Vector2> Corners(List<Vector2> points)
    {
        var kept = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count - 1; i++)
        {
            var a = Vector2.Normalize(points[i] - points[i - 1]);
            var b = Vector2.Normalize(points[i + 1] - points[i]);
            // The dot product of the unit steps is 1 straight on and 0 at a right angle; 0.999
            // leaves room for rounding.
            if (Vector2.Dot(a, b) < 0.999f) kept.Add(points[i]);
        }
        kept.Add(points[^1]);
        return kept;
    }
}
