/*
 * Runs the tests inherited from MiniGameTests on the guess-the-colour game.
 */
using Orvalen;

namespace Game.Tests.minigames.puzzles.spot_difference;

public sealed class GuessColorTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_GUESS_COLOR)!)
{
    protected override double PlaySeconds => 40;
}
