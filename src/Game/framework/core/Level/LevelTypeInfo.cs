namespace Orvalen;

/// <summary>Progress through the levels of one level type.</summary>
public sealed class LevelTypeInfo
{
    public LevelType levelType;
    public int currentLevel = 1;
    public int maxLevel = int.MinValue;

    public LevelTypeInfo(LevelType levelType) => this.levelType = levelType;

    public LevelType LevelType { get => levelType; set => levelType = value; }
    public int CurrentLevel { get => currentLevel; set => currentLevel = value; }
    public int MaxLevel => maxLevel;

    /// <summary>Moves to the next level; after the type's last level it wraps to the first.</summary>
    public int IncreaseLevel(LevelConstraint levelConstraint)
    {
        var count = levelConstraint.GetLevelCount(levelType);
        currentLevel++;
        maxLevel = Math.Max(maxLevel, currentLevel);
        if (count >= maxLevel) return currentLevel;
        currentLevel = 1;
        maxLevel = 1;
        return 1;
    }

    public void SetLevel(int level, LevelConstraint levelConstraint)
    {
        currentLevel = level <= 0 ? 1 : Math.Min(level, levelConstraint.GetLevelCount(levelType));
    }
}
