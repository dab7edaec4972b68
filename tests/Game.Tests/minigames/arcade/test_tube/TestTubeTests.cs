/*
 * Runs the checks inherited from MiniGameTests on the test tube level.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.test_tube;

public sealed class TestTubeTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TEST_TUBE)!)
{
    protected override double PlaySeconds => 40;
}
