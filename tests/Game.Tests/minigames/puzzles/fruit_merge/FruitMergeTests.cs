/*
 * Runs the shared mini-game tests on fruit merge, playing 75 seconds.
 */
using Orvalen;

namespace Game.Tests.minigames.puzzles.fruit_merge;

public sealed class FruitMergeTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_FRUIT_MAKER)!)
{
    protected override double PlaySeconds => 75;
}
