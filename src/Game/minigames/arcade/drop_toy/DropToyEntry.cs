using Orvalen;
using Orvalen.UI;

namespace DropToy;

/// <summary>The drop-toy game's line in the mini-game table, and its lobby icon.</summary>
public static class DropToyEntry
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_DROP_TOY, static () => LobbyIcons.Framed(DropToyArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#C58BFF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_DROP_TOY,
            DisplayName = "Drop toy",
            Scene = static () => new DropToyScene(),
            AutoPlayer = static () => new DropToyPlayer(),
        };
    }
}
