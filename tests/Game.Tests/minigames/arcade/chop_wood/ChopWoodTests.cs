/*
 * Hands the LVL_CHOP_WOOD game to MiniGameTests with a PlaySeconds of 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.chop_wood;

public sealed class ChopWoodTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CHOP_WOOD)!)
{
    protected override double PlaySeconds => 40;
}
