/*
 * Supplies the chop-wood row of the mini-game table; Entry also registers the lobby icon as a side
 * effect, and it passes icon, scene and auto-player as lambdas, so none is built until its lambda
 * is called.
 */
using Orvalen.UI;

namespace Orvalen.ChopWood;

/// <summary>The chop-wood game's line in the mini-game table, and its lobby icon.</summary>
public static class ChopWoodGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CHOP_WOOD, static () => LobbyIcons.Framed(ChopWoodArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FFB84D")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CHOP_WOOD,
            DisplayName = "Chop wood",
            Scene = static () => new ChopWoodScene(),
            AutoPlayer = static () => new ChopWoodPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
