using Orvalen.UI;

namespace Orvalen;

/// <summary>The catch-candy game's line in the mini-game table, and its lobby icon.</summary>
public static class CatchCandyGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CATCH_CANDY, static () => LobbyIcons.Framed(CatchCandyArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FFA3C8")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CATCH_CANDY,
            DisplayName = "Catch Candy",
            Scene = static () => new CatchCandyScene(),
            AutoPlayer = static () => new CatchCandyPlayer(),
        };
    }
}
