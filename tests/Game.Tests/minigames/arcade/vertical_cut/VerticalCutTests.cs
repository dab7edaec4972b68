/*
 * Runs the shared mini-game tests on the LVL_CUT_DOC entry with a play time of 40 seconds.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.vertical_cut;

public sealed class VerticalCutTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT_DOC)!)
{
    protected override double PlaySeconds => 40;
}
