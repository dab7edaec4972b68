/*
 * Describes the spinner game to the mini-game table and registers its lobby icon on the way.
 */
using Orvalen.UI;

namespace Orvalen;

/// <summary>The spinner game's line in the mini-game table, and its lobby icon.</summary>
public static class SpinnerGame
{
    public static MiniGame Entry()
    {
        // Calling Entry has this side effect; the drawing itself waits in a lambda. The icon is 40
        // smaller than the frame size to leave a margin.
        LobbyIconBook.Register(LEVEL_NAME.LVL_SPINNER, static () => LobbyIcons.Framed(SpinnerArt.IconRecipe(SpinnerArt.Kinds[0], LobbyIconBook.Size - 40), Engine.Color.FromHex("#B08AF0")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_SPINNER,
            DisplayName = "Spinner",
            Scene = static () => new SpinnerScene(),
            AutoPlayer = static () => new SpinnerPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
