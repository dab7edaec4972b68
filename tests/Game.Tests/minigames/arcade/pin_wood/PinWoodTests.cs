/*
 * Runs the tests inherited from MiniGameTests against the pin-wood level, with PlaySeconds at 90.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.pin_wood;

public sealed class PinWoodTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_PIN_WOOD)!)
{
    protected override double PlaySeconds => 90;
}
