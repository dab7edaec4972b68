namespace BlockPuzzle;

/// <summary>One board record read from a board document: a saved game, a level, a template or a tutorial board.</summary>
public class PreviousSessionData
{
    public GameMode currentMode;
    public List<string> blockGridInfo = new();
    public string shapeInfo = "";
    public int score;
    public int totalRescueDone;
    public int totalFreeRescueDone;
    public int movesCount;

    public PreviousSessionData()
    {
    }

    public PreviousSessionData(PreviousSessionData other)
    {
        currentMode = other.currentMode;
        blockGridInfo = new List<string>(other.blockGridInfo);
        shapeInfo = other.shapeInfo;
        score = other.score;
        totalRescueDone = other.totalRescueDone;
        totalFreeRescueDone = other.totalFreeRescueDone;
        movesCount = other.movesCount;
    }
}
