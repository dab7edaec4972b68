using Orvalen.UI;

namespace Orvalen.MasterChef;

/// <summary>The chef-chop game's line in the mini-game table, and its lobby icon.</summary>
public static class ChefChopGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CUT_NGANG_1, static () => LobbyIcons.Framed(ChefChopArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#7CC45A")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CUT_NGANG_1,
            DisplayName = "Chef chop",
            Scene = static () => new ChefChopScene(),
            AutoPlayer = static () => new ChefChopPlayer(),
            // Every free-play sweep ends on the win screen; only a challenge can be lost.
            CanBeLost = false,
        };
    }
}
