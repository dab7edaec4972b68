using Orvalen;
using Orvalen.UI;

namespace Pexund.Minigame.StickBridge;

/// <summary>The stick bridge's entry in the mini-game table.</summary>
public static class StickBridgeGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_STICKBRIDGES, StickBridgeIcon.Recipe);
        return new()
        {
        Level = LEVEL_NAME.LVL_STICKBRIDGES,
        DisplayName = "Stick Bridge",
        Scene = () => new StickBridgeScene(),
        AutoPlayer = () => new StickBridgePlayer(),
        // The walker only moves when someone holds: a player who never touches never falls.
        CanBeLost = false,
        };
    }
}
