/*
 * Puts Striking Tiger through the tests inherited from MiniGameTests, with 90 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.striking_tiger;

public sealed class TigerTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_STRIKING_TIGER)!)
{
    protected override double PlaySeconds => 90;
}
