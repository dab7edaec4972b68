/*
 * Runs the tests inherited from MiniGameTests on the guess-the-icon game.
 */
using Orvalen;

namespace Game.Tests.minigames.puzzles.spot_difference;

public sealed class GuessIconTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_GUESS_ICON)!)
{
    protected override double PlaySeconds => 40;
}
