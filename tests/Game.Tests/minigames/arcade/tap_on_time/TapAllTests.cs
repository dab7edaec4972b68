/*
 * Runs the inherited MiniGameTests on LVL_TAP_ALL, with 50 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

public sealed class TapAllTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TAP_ALL)!)
{
    protected override double PlaySeconds => 50;
}
