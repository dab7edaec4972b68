/*
 * Runs the inherited MiniGameTests on LVL_TAP_COOKIE, with 40 PlaySeconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.tap_on_time;

public sealed class TapCookieTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TAP_COOKIE)!)
{
    protected override double PlaySeconds => 40;
}
