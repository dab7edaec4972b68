/*
 * Registers a lobby icon and returns the game's table entry. Both the scene and the auto-player
 * are given as factories, so each call makes a fresh one and Entry itself builds neither.
 */
using Orvalen.UI;

namespace Orvalen.FruitMerge;

/// <summary>The fruit-merge game's line in the mini-game table, and its lobby icon.</summary>
public static class FruitMergeGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_FRUIT_MAKER, static () => LobbyIcons.Framed(FruitMergeArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FFB36B")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_FRUIT_MAKER,
            DisplayName = "Fruit merge",
            Scene = static () => new FruitMergeScene(),
            AutoPlayer = static () => new FruitMergePlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
