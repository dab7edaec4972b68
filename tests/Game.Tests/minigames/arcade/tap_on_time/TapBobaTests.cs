/*
 * Runs the inherited MiniGameTests on LVL_TAP_BOBA, with 40 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

public sealed class TapBobaTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TAP_BOBA)!)
{
    protected override double PlaySeconds => 40;
}
