/*
 * Runs the inherited MiniGameTests on LVL_TAP_RING, with 40 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

public sealed class TapRingTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TAP_RING)!)
{
    protected override double PlaySeconds => 40;
}
