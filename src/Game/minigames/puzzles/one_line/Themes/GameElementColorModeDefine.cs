namespace OnelineGame;

/// <summary>A colour theme: its name and a colour per element.</summary>
public sealed class GameElementColorModeDefine
{
    public string colorModeName = "";
    public List<GameElementColorModule> listColorModule = new();
}
