using Engine;
using Orvalen;

namespace BlockPuzzle;

/// <summary>Tells a watching run which result the block puzzle's result screen on this object announces.</summary>
public sealed class BlockResultScreen : Behaviour, IResultScreen
{
    public LevelResult result;

    public LevelResult ShownResult => GameObject.ActiveInHierarchy ? result : LevelResult.NotDecided;
}
