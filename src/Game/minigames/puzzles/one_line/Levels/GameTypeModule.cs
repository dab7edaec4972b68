using Engine.Drawing;

namespace OnelineGame;

/// <summary>One game type of the catalogue: its logo, its name (level folder and progress key) and its packs in pack order.</summary>
public sealed class GameTypeModule
{
    public Sprite? gameLogo;
    public string gameName = GameManager.DefaultGameName;
    public string gameNameShow = "One Line";
    public LevelPackModule[] levelPacks = [];

    public LevelPackModule? PackOf(PackType type) => (int)type >= 0 && (int)type < levelPacks.Length ? levelPacks[(int)type] : null;

    /// <summary>The sum of the packs' level counts: the total a game-type button counts against.</summary>
    public int TotalLevels()
    {
        var total = 0;
        foreach (var pack in levelPacks) total += pack.LevelsCount;
        return total;
    }
}
