/*
 * Describes the keyboard game to the mini-game table and registers its lobby icon on the way, so
 * the icon is in the book only after Entry has run.
 */
using Orvalen.UI;

namespace Orvalen.Keyboard;

/// <summary>The keyboard game's line in the mini-game table, and its lobby icon.</summary>
public static class KeyboardGame
{
    public static MiniGame Entry()
    {
        // The picture is made 40 smaller than the book's icon size, as it goes inside a frame.
        LobbyIconBook.Register(LEVEL_NAME.LVL_KEYBOARD, static () => LobbyIcons.Framed(KeyboardArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#8FD3FF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_KEYBOARD,
            DisplayName = "Keyboard",
            Scene = static () => new KeyboardScene(),
            AutoPlayer = static () => new KeyboardPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
