namespace BlockPuzzle;

/// <summary>Points of a clear by its number of lines and the running combo.</summary>
public static class ScoreRules
{
    public static int ClearPoints(int lines, int combo)
    {
        if (combo <= 0 || lines <= 0) return 0;
        if (combo == 1)
            return lines switch
            {
                1 => 10,
                2 => 30,
                3 => 60,
                4 => 100,
                _ => 25 * lines,
            };
        // From combo 2 on every line is worth ten points per step of the combo.
        return 10 * lines * combo;
    }
}
