using Engine;

namespace OnelineGame;

/// <summary>The menus' colour sets; the shipped game has one.</summary>
public sealed class GameColorDefine
{
    public List<GameColorModule> ListGameColors = new();

    public static GameColorDefine Shipped()
    {
        var define = new GameColorDefine();
        define.ListGameColors.Add(new GameColorModule
        {
            name = "Default",
            levelButtonNormal = Color.FromHex("#C9CFE8"),
            levelButtonPassed = Color.FromHex("#FFB020"),
            backgroundColor = Color.FromHex("#1E2A4A"),
            cellColor = Color.FromHex("#2E3C66"),
        });
        return define;
    }

    /// <summary>The set at that index, or the first when the index is outside.</summary>
    public GameColorModule? At(int id) => id >= 0 && id < ListGameColors.Count ? ListGameColors[id] : ListGameColors.FirstOrDefault();
}
