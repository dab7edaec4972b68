/*
 * Hands the LVL_MINECRAFT game to MiniGameTests with a PlaySeconds of 60.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.block_stop;

public sealed class BlockStopTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_MINECRAFT)!)
{
    protected override double PlaySeconds => 60;
}
