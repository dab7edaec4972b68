using Engine;
using Orvalen;

namespace Pexund.Minigame.StickBridge;

/// <summary>Tells the run watchers what the player sees at the end: the win screen, the lose panel or the endless end.</summary>
public sealed class SBridge_ResultBoard : Behaviour, IResultScreen
{
    public SBridge_LevelManager? levelManager;

    public LevelResult ShownResult
    {
        get
        {
            if (levelManager == null) return LevelResult.NotDecided;
            if (levelManager.uiWin is { IsShow: true }) return LevelResult.Win;
            if (levelManager.uiLose is { GameObject.ActiveSelf: true }) return LevelResult.Lose;
            if (levelManager.UiEndlessEndgame is { IsShow: true }) return LevelResult.Lose;
            return LevelResult.NotDecided;
        }
    }
}
