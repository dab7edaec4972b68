using Orvalen.UI;

namespace Orvalen.DrawLine;

/// <summary>The draw-line game's line in the mini-game table, and its lobby icon.</summary>
public static class DrawLineGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_DRAW_1_LINE, static () => LobbyIcons.Framed(DrawLineArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#B9A8FF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_DRAW_1_LINE,
            DisplayName = "Draw a Line",
            Scene = static () => new DrawLineScene(),
            AutoPlayer = static () => new DrawLinePlayer(),
        };
    }
}
