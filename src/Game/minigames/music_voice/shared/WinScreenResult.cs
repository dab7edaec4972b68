using Engine;
using Orvalen;

/// <summary>Tells whoever reads the screen that the round was won while the scene's win screen is open.</summary>
public sealed class WinScreenResult : Behaviour, IResultScreen
{
    public UIGameWin? win;

    public LevelResult ShownResult => win != null && win.IsShow && win.GameObject.ActiveInHierarchy ? LevelResult.Win : LevelResult.NotDecided;
}
