using OnelineGame;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>
/// Makes the shipped levels: for each pack a board that grows with the level number, a seeded
/// random walk that never crosses itself (it prefers cells with few free neighbours, so it runs
/// long), the cells it never reached as walls. Walks that are too short, plain snakes (row after
/// row or column after column over the whole board) and levels already made are drawn again.
/// The text of each level is its own solution.
/// </summary>
public static class OneLineLevelGenerator
{
    public const string FirstLevel = "3,2,0,1,2,5,4";

    // From which level on each board size is used, per pack.
    private static readonly (int From, int Columns, int Rows)[][] sizes =
    [
        [(1, 3, 2), (2, 3, 3), (8, 3, 4), (20, 4, 4), (45, 4, 5)],
        [(1, 4, 5), (20, 4, 6), (40, 5, 5), (60, 5, 6), (80, 5, 7)],
        [(1, 5, 7), (25, 6, 6), (50, 6, 7), (75, 6, 8)],
        [(1, 6, 8), (25, 6, 9), (50, 7, 9), (75, 7, 10)],
    ];

    public static (int Columns, int Rows) SizeOf(PackType pack, int level)
    {
        var size = sizes[(int)pack].Last(s => s.From <= level);
        return (size.Columns, size.Rows);
    }

    /// <summary>Every level of every pack, by pack and number.</summary>
    public static Dictionary<(PackType Pack, int Level), string> MakeAll()
    {
        var made = new Dictionary<(PackType, int), string>();
        var seen = new HashSet<string>();
        foreach (var pack in Enum.GetValues<PackType>())
        {
            var random = new Random(7919 + (int)pack);
            for (var level = 1; level <= GameTypeConfig.LevelsPerPack; level++)
            {
                if (pack == PackType.Beginner && level == 1)
                {
                    made[(pack, level)] = FirstLevel;
                    seen.Add(FirstLevel);
                    continue;
                }
                var (columns, rows) = SizeOf(pack, level);
                string text;
                var tries = 0;
                do
                {
                    // A small board runs out of new walks; the next size up takes over.
                    if (++tries % 5000 == 0) (columns, rows) = (columns + (rows > columns ? 1 : 0), rows + (rows > columns ? 0 : 1));
                    text = Walk(columns, rows, random);
                }
                while (text.Length == 0 || !seen.Add(text));
                made[(pack, level)] = text;
            }
        }
        return made;
    }

    private static string Walk(int columns, int rows, Random random)
    {
        var cells = columns * rows;
        var used = new bool[cells];
        var path = new List<int> { random.Next(cells) };
        used[path[0]] = true;
        while (true)
        {
            var options = Free(path[^1], columns, rows, used).ToList();
            if (options.Count == 0) break;
            // Mostly the free cell with the fewest free neighbours (the walk then fills corners), sometimes any.
            var pick = random.NextDouble() < 0.8
                ? options.OrderBy(n => Free(n, columns, rows, used).Count()).ThenBy(_ => random.Next()).First()
                : options[random.Next(options.Count)];
            used[pick] = true;
            path.Add(pick);
        }
        var least = Math.Max(4, (int)Math.Ceiling(cells * 0.72));
        if (path.Count < least || IsPlainSnake(path, columns, rows)) return "";
        return LevelText.Write(columns, rows, path);
    }

    private static IEnumerable<int> Free(int id, int columns, int rows, bool[] used)
    {
        int c = id % columns, r = id / columns;
        if (c > 0 && !used[id - 1]) yield return id - 1;
        if (c < columns - 1 && !used[id + 1]) yield return id + 1;
        if (r > 0 && !used[id - columns]) yield return id - columns;
        if (r < rows - 1 && !used[id + columns]) yield return id + columns;
    }

    /// <summary>A path that runs whole rows (or whole columns) one after another, with nothing to think about.</summary>
    public static bool IsPlainSnake(IReadOnlyList<int> path, int columns, int rows)
    {
        if (path.Count < 2) return true;
        bool Straight(Func<int, int> line, int length)
        {
            // Each stretch of `length` cells lies on one line, and consecutive stretches on neighbouring lines.
            if (path.Count % length != 0) return false;
            for (var i = 0; i < path.Count; i++)
                if (line(path[i]) != line(path[i - (i % length)])) return false;
            return true;
        }
        return Straight(id => id / columns, columns) || Straight(id => id % columns, rows);
    }
}
