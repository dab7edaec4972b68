using Orvalen;
using Orvalen.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The scream chicken's entry in the mini-game table.</summary>
public static class ScreamChickenGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_SCREAMCHICKEN, ScreamChickenIcon.Recipe);
        return new()
        {
            Level = LEVEL_NAME.LVL_SCREAMCHICKEN,
            DisplayName = "Scream Chicken",
            Scene = () => new ScreamChickenScene(),
            AutoPlayer = () => new ScreamChickenPlayer(),
            // The chicken only runs while someone holds or sings: a player who never touches never falls.
            CanBeLost = false,
        };
    }
}
