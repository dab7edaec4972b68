/*
 * Runs the inherited mini-game tests on red light, green light, with PlaySeconds 90.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.red_light;

public sealed class RedLightTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_SQUID_RED_GREEN)!)
{
    protected override double PlaySeconds => 90;
}
