namespace BlockPuzzle;

/// <summary>A language the player can pick: its code and the name it goes by in itself.</summary>
public sealed class Langauge
{
    public string code = "EN";
    public string name = "English";
}
