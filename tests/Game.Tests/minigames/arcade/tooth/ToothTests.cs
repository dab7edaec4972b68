/*
 * Runs the shared mini-game tests on the LVL_TOOTH entry with a play time of 40 seconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tooth;

public sealed class ToothTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TOOTH)!)
{
    protected override double PlaySeconds => 40;
}
