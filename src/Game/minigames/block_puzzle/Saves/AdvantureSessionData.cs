namespace BlockPuzzle;

/// <summary>A board record with a level's targets, kept as the file's raw texts.</summary>
public sealed class AdvantureSessionData : PreviousSessionData
{
    public string targetBlock = "";
    public string numberTargetBlock = "";
    public string targetScore = "";

    public AdvantureSessionData()
    {
    }

    public AdvantureSessionData(PreviousSessionData other)
        : base(other)
    {
        if (other is AdvantureSessionData level)
        {
            targetBlock = level.targetBlock;
            numberTargetBlock = level.numberTargetBlock;
            targetScore = level.targetScore;
        }
    }
}
