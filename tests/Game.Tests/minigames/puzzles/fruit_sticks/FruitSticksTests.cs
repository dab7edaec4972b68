/*
 * Runs the shared mini-game tests on fruit sticks, playing 100 seconds.
 */
using Orvalen;

namespace Game.Tests.minigames.puzzles.fruit_sticks;

public sealed class FruitSticksTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_FRUIT_STICKS)!)
{
    protected override double PlaySeconds => 100;
}
