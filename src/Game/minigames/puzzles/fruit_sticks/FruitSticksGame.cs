/*
 * Builds the fruit-sticks entry for the mini-game table and, as a side effect, registers the
 * framed lobby icon; icon, scene and auto player are passed as factories, so calling Entry does
 * not create them yet.
 */
using Orvalen;
using Orvalen.UI;

namespace Dravune.Game9;

/// <summary>The fruit-sticks game's line in the mini-game table, and its lobby icon.</summary>
public static class FruitSticksGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_FRUIT_STICKS, static () => LobbyIcons.Framed(FruitSticksArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#9BE07A")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_FRUIT_STICKS,
            DisplayName = "Fruit sticks",
            Scene = static () => new FruitSticksScene(),
            AutoPlayer = static () => new FruitSticksPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
