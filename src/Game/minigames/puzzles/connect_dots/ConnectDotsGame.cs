/*
 * Registers the lobby icon as a side effect and returns the table entry, whose scene and auto
 * player are factories, so neither is built until the entry's delegate is called.
 */
using Orvalen.UI;

namespace Orvalen;

/// <summary>The connect-the-dots game's line in the mini-game table, and its lobby icon.</summary>
public static class ConnectDotsGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CONNECT_DOT, static () => LobbyIcons.Framed(ConnectDotsArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#CDE7FF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CONNECT_DOT,
            DisplayName = "Connect Dots",
            Scene = static () => new ConnectDotsScene(),
            AutoPlayer = static () => new ConnectDotsPlayer(),
            CanBeLost = false,
        };
    }
}
