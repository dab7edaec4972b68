namespace BlockPuzzle;

/// <summary>The name of the mode a button stands for.</summary>
public sealed class GameModeData : Engine.Behaviour
{
    public string GameModeName = "";
}
