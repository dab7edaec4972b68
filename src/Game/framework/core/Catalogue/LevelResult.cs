/// <summary>How a level ended, or that it has not yet.</summary>
public enum LevelResult
{
    NotDecided = 0,
    Win = 1,
    Lose = 2,
}
