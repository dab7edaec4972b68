namespace Orvalen;

/// <summary>The level model as the game manager drives it.</summary>
public interface IDataLevel : ILevelInfo
{
    LevelConstraint LevelConstraint { get; set; }
    void SetLevel(LevelType levelType, bool increment);
    void SetLevel(LevelType levelType, int level);
    void SetLevel(int buildIndex);
    int GetBuildIndex();
    void IncreaseLevel();
    void Save();
}
