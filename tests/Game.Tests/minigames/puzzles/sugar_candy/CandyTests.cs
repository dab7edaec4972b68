/*
 * Runs the inherited mini game tests on the candy game.
 */
using Orvalen;

namespace Game.Tests.minigames.puzzles.sugar_candy;

public sealed class CandyTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CANDY_SQUID)!)
{
    protected override double PlaySeconds => 60;
}
