/*
 * Runs the inherited MiniGameTests on LVL_TAP_DRILl, with 40 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

public sealed class TapDrillTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TAP_DRILl)!)
{
    protected override double PlaySeconds => 40;
}
