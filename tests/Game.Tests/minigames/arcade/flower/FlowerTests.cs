/*
 * Runs the shared MiniGameTests suite against the petal-picking level, with PlaySeconds at 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.flower;

public sealed class FlowerTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_FLOWER)!)
{
    protected override double PlaySeconds => 40;
}
