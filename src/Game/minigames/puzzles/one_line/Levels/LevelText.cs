using System.Globalization;

namespace OnelineGame;

/// <summary>
/// Reads a level text ("C,R,id,id,..."): whole numbers separated by commas, white space around each
/// allowed. A text is only a level when the board is 1 to 20 cells each way and the ids form one
/// path of at least two cells inside it, each cell once, every step to a left, right, upper or lower
/// neighbour (never wrapping from one row's end to the next row).
/// </summary>
public static class LevelText
{
    public const int MaxSide = 20;

    /// <summary>The level, or null with <paramref name="problem"/> saying what is wrong.</summary>
    public static OneLineLevel? Read(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "is empty";
            return null;
        }
        var fields = text.Split(',');
        if (fields.Length < 4)
        {
            problem = $"has {fields.Length} fields, fewer than a board and two cells";
            return null;
        }
        var values = new int[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            if (!int.TryParse(fields[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                problem = $"has the field \"{fields[i].Trim()}\", not a whole number";
                return null;
            }
        }
        int columns = values[0], rows = values[1];
        if (columns < 1 || columns > MaxSide || rows < 1 || rows > MaxSide)
        {
            problem = $"has a board of {columns} x {rows}";
            return null;
        }
        var path = new int[values.Length - 2];
        var seen = new bool[columns * rows];
        for (var i = 0; i < path.Length; i++)
        {
            var id = values[i + 2];
            if (id < 0 || id >= seen.Length)
            {
                problem = $"has the cell {id} outside the board";
                return null;
            }
            if (seen[id])
            {
                problem = $"lists the cell {id} twice";
                return null;
            }
            if (i > 0 && !AreNeighbours(path[i - 1], id, columns))
            {
                problem = $"steps from {path[i - 1]} to {id}, not a neighbour";
                return null;
            }
            seen[id] = true;
            path[i] = id;
        }
        return new OneLineLevel(columns, rows, path);
    }

    public static bool AreNeighbours(int a, int b, int columns)
    {
        int ca = a % columns, ra = a / columns, cb = b % columns, rb = b / columns;
        return (ra == rb && Math.Abs(ca - cb) == 1) || (ca == cb && Math.Abs(ra - rb) == 1);
    }

    /// <summary>The text of a level, as the files hold it.</summary>
    public static string Write(int columns, int rows, IReadOnlyList<int> path) =>
        string.Join(",", new[] { columns, rows }.Concat(path).Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
