namespace BlockPuzzle;

/// <summary>
/// The running combo: a clear within <see cref="spaceCombo"/> moves of the last one continues it,
/// the <see cref="spaceCombo"/>-th move without a clear ends it. Tells the meter where to go.
/// </summary>
public sealed class ComboCounter
{
    public const int NoMeterChange = -1;

    public int MoveCount;
    public int combo;
    public int lastMoveCombo = -10;
    public int spaceCombo = 3;

    public void Reset()
    {
        MoveCount = 0;
        combo = 0;
        lastMoveCombo = -10;
    }

    /// <summary>Counts a settled drop (already in <see cref="MoveCount"/>); returns the meter level to show, or <see cref="NoMeterChange"/>.</summary>
    public int Settle(bool linesBreak)
    {
        var d = MoveCount - lastMoveCombo;
        if (linesBreak)
        {
            combo = d <= spaceCombo ? combo + 1 : 1;
            lastMoveCombo = MoveCount;
            return combo >= 2 ? 3 : NoMeterChange;
        }
        if (d == spaceCombo)
        {
            var wasCombo = combo >= 2;
            combo = 0;
            return wasCombo ? 0 : NoMeterChange;
        }
        if (d < spaceCombo && combo >= 2) return Math.Clamp(spaceCombo - d, 0, spaceCombo);
        return NoMeterChange;
    }
}
