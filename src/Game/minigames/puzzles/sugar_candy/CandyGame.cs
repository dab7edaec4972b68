/*
 * Describes the carving game to the mini-game table; scene and auto player are given as factories,
 * so neither is built by calling Entry.
 */
using Orvalen;
using Orvalen.UI;

namespace Dravune.Game2;

/// <summary>The carving game's line in the mini-game table, and its lobby icon.</summary>
public static class CandyGame
{
    public static MiniGame Entry()
    {
        // Index 2 is the star, so reordering CandyShape.All changes the icon.
        LobbyIconBook.Register(LEVEL_NAME.LVL_CANDY_SQUID, static () => LobbyIcons.Framed(CandyArt.IconRecipe(CandyShape.All[2], LobbyIconBook.Size - 40), Engine.Color.FromHex("#F7659B")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CANDY_SQUID,
            DisplayName = "Candy Carve",
            Scene = static () => new CandyScene(),
            AutoPlayer = static () => new CandyPlayer(),
            NormalPlayEnds = false,
        };
    }
}
