/*
 * Runs the inherited MiniGameTests on LVL_TAP_BOMB, with 40 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

public sealed class TapBombTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TAP_BOMB)!)
{
    protected override double PlaySeconds => 40;
}
