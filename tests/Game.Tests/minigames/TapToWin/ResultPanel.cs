using Engine;
using Orvalen;

namespace Game.Tests.minigames.TapToWin;

/// <summary>A result screen that announces its result while it is on show.</summary>
public sealed class ResultPanel : Behaviour, IResultScreen
{
    public LevelResult result;

    public LevelResult ShownResult => GameObject.ActiveInHierarchy ? result : LevelResult.NotDecided;
}
