namespace BlockPuzzle;

/// <summary>One mode the home screen may offer, and whether it does.</summary>
public sealed class GameModesInfo
{
    public string modeName = "";
    public GameMode gameMode = GameMode.CLASSIC;
    public int modeIndex;
    public bool isActive = true;
}
