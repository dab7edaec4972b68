/*
 * Runs the inherited MiniGameTests on LVL_TAP_NEEDLE, with 40 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

public sealed class TapNeedleTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TAP_NEEDLE)!)
{
    protected override double PlaySeconds => 40;
}
