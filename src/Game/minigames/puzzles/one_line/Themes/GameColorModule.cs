using Engine;

namespace OnelineGame;

/// <summary>A colour set of the menus; the level grid reads its two button colours.</summary>
public sealed class GameColorModule
{
    public string name = "";
    public int id;
    public Color backgroundColor;
    public Color topBarColor;
    public Color bottomBarColor;
    public Color adsAreaColor;
    public Color levelButtonNormal;
    public Color levelButtonPassed;
    public Color userLevelBgColor;
    public Color userLevelValueColor;
    public Color backButtonColor;
    public Color gameNameColor;
    public Color gameLevelPackColor;
    public Color cellColor;
    public List<Color> listBlockColor = new();
    public Color gameplayMenuButtonColor;
    public Color gameplayMenuButtonColor2;
}
