/*
 * Runs the tests inherited from MiniGameTests on the one-line puzzle.
 */
using Orvalen;

namespace Game.Tests.minigames.puzzles.one_line;

public sealed class OneLineTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_ONELINE)!)
{
    protected override double PlaySeconds => 40;
}
