/*
 * Builds the animal-tooth game's table row and, as a side effect of the same call, registers its
 * lobby icon; icon, scene and player are handed over as lambdas, so each is built when its lambda
 * is invoked.
 */
using Orvalen.UI;

namespace Orvalen;

/// <summary>The animal-tooth game's line in the mini-game table, and its lobby icon.</summary>
public static class ToothGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_TOOTH, static () => LobbyIcons.Framed(ToothArt.PortraitRecipe(ToothArt.Kinds[0], LobbyIconBook.Size - 40), Engine.Color.FromHex("#7CC7B5")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_TOOTH,
            DisplayName = "Animal tooth",
            Scene = static () => new ToothScene(),
            AutoPlayer = static () => new ToothPlayer(),
            CanBeLost = false,
        };
    }
}
