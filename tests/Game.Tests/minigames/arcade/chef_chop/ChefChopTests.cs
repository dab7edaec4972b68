/*
 * Hands the LVL_CUT_NGANG_1 game to MiniGameTests with a PlaySeconds of 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.chef_chop;

public sealed class ChefChopTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT_NGANG_1)!)
{
    protected override double PlaySeconds => 40;
}
