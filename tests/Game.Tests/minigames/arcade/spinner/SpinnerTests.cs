/*
 * Runs the inherited mini-game tests on the spinner level, with PlaySeconds 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.spinner;

public sealed class SpinnerTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_SPINNER)!)
{
    protected override double PlaySeconds => 40;
}
