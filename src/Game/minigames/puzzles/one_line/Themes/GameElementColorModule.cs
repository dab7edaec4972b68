using Engine;

namespace OnelineGame;

/// <summary>One element's colour in a theme.</summary>
public sealed class GameElementColorModule
{
    public GameElementColorType type;
    public Color color = Color.White;
}
