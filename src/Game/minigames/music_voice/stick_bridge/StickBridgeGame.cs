using Orvalen;

namespace Pexund.Minigame.StickBridge;

/// <summary>The stick bridge's entry in the mini-game table.</summary>
public static class StickBridgeGame
{
    public static MiniGame Entry() => new()
    {
        Level = LEVEL_NAME.LVL_STICKBRIDGES,
        DisplayName = "Stick Bridge",
        Scene = () => new StickBridgeScene(),
        AutoPlayer = () => new StickBridgePlayer(),
        // The walker only moves when someone holds: a player who never touches never falls.
        CanBeLost = false,
    };
}
