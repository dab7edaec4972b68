using Orvalen;
using Orvalen.UI;

/// <summary>The chicken flight's entry in the mini-game table.</summary>
public static class ChickenFlightGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CHICKEN_FLIGHT, ChickenFlightIcon.Recipe);
        return new()
        {
            Level = LEVEL_NAME.LVL_CHICKEN_FLIGHT,
            DisplayName = "Chicken Flight",
            Scene = () => new ChickenFlightScene(),
            AutoPlayer = () => new ChickenFlightPlayer(),
            // Nothing ends until someone starts the flight, and the flight ends on a score, not a win.
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
