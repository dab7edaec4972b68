/*
 * Runs the shared mini-game tests on the LVL_X_RAY entry with a play time of 40 seconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.xray;

public sealed class XRayTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_X_RAY)!)
{
    protected override double PlaySeconds => 40;
}
