/*
 * Hands the LVL_CATCH_CANDY game to MiniGameTests with a PlaySeconds of 45.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.catch_candy;

public sealed class CatchCandyTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CATCH_CANDY)!)
{
    protected override double PlaySeconds => 45;
}
