using System.Globalization;

namespace BlockPuzzle;

/// <summary>
/// What a level file must hold to be played: an 8 x 8 board of known ids without a full line, a
/// fresh game's counters, and goals the target bar can show. The same check guards the shipped
/// files in the tests and a damaged file at run time.
/// </summary>
public static class LevelFile
{
    public const int Rows = 8;
    public const int Columns = 8;
    public const int FirstGem = 11;
    public const int LastGem = 14;
    public const int BarSlots = 4;

    /// <summary>The score goal a broken level file opens with, on an empty board.</summary>
    public const int FallbackScore = 500;

    private static readonly string[] targetElements = ["TargetBlock", "NumberTargetBlock", "TargetScore"];

    /// <summary>Why <paramref name="text"/> is no playable level, or null when it is one.</summary>
    public static string? Problem(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "is empty";
        var data = BoardDocument.Parse(text, out var problem);
        if (data == null) return problem ?? "is empty";
        foreach (var name in targetElements)
            if (!text.Contains("<" + name, StringComparison.Ordinal)) return $"has no \"{name}\"";
        if (!text.Contains("<BlockData", StringComparison.Ordinal)) return "has no \"BlockData\"";
        if (data.score != 0 || data.movesCount != 0 || data.totalRescueDone != 0 || data.totalFreeRescueDone != 0)
            return "does not start from a fresh game";
        if (BoardProblem(data) is { } board) return board;
        var target = ReadTargets(data, out problem);
        if (target == null) return problem;
        return null;
    }

    /// <summary>The goals of a level record, read strictly; null with <paramref name="problem"/> set when they make no level.</summary>
    public static GamePlay.TargetLevel? ReadTargets(AdvantureSessionData data, out string? problem)
    {
        problem = null;
        if (!TryList(data.targetBlock, out var ids) || !TryList(data.numberTargetBlock, out var counts))
        {
            problem = "has target lists that are not integers";
            return null;
        }
        if (!TryInt(data.targetScore, out var score))
        {
            problem = "has a score goal that is not an integer";
            return null;
        }
        if (ids.Count != counts.Count)
        {
            problem = "has target lists of unequal length";
            return null;
        }
        if (score == GamePlay.TargetLevel.BlockGoal)
        {
            if (ids.Count > BarSlots)
            {
                problem = $"has more than {BarSlots} targets";
                return null;
            }
            var sum = 0;
            for (var i = 0; i < ids.Count; i++)
            {
                if (counts[i] < 0 || !IsTargetId(ids[i]))
                {
                    problem = "has a bad target";
                    return null;
                }
                sum += counts[i];
            }
            if (sum == 0)
            {
                problem = "asks for nothing";
                return null;
            }
        }
        else if (score < 1)
        {
            problem = "has a score goal below 1";
            return null;
        }
        return new GamePlay.TargetLevel(counts, ids, score);
    }

    /// <summary>The record a broken level opens as: an empty board and a score goal.</summary>
    public static AdvantureSessionData Fallback()
    {
        var data = new AdvantureSessionData
        {
            currentMode = GameMode.ADVANCE,
            shapeInfo = "-1,-1,-1",
            targetBlock = "0",
            numberTargetBlock = "0",
            targetScore = FallbackScore.ToString(CultureInfo.InvariantCulture),
        };
        for (var r = 0; r < Rows; r++) data.blockGridInfo.Add("-1,-1,-1,-1,-1,-1,-1,-1");
        return data;
    }

    public static bool IsCellId(int id) => id == -1 || (id >= 1 && id <= 9) || (id >= FirstGem && id <= LastGem);

    private static bool IsTargetId(int id) => (id >= 1 && id <= 9) || (id >= FirstGem && id <= LastGem);

    private static string? BoardProblem(AdvantureSessionData data)
    {
        if (data.blockGridInfo.Count != Rows) return $"has {data.blockGridInfo.Count} rows";
        var board = new BoardModel(Rows, Columns);
        for (var r = 0; r < Rows; r++)
        {
            var values = data.blockGridInfo[r].Split(',');
            if (values.Length != Columns) return $"has {values.Length} values in row {r}";
            for (var c = 0; c < Columns; c++)
            {
                if (!TryInt(values[c], out var id) || !IsCellId(id)) return $"has the cell \"{values[c]}\" in row {r}";
                board.Set(r, c, id);
            }
        }
        for (var i = 0; i < Rows; i++)
            if (board.RowFull(i) || board.ColumnFull(i)) return "has a full line";
        return null;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryList(string text, out List<int> values)
    {
        values = new List<int>();
        foreach (var item in text.Split(','))
        {
            if (!TryInt(item, out var v)) return false;
            values.Add(v);
        }
        return true;
    }
}
