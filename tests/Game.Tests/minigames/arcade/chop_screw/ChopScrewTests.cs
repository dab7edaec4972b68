/*
 * Hands the LVL_CHOP_SCREW game to MiniGameTests with a PlaySeconds of 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.chop_screw;

public sealed class ChopScrewTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CHOP_SCREW)!)
{
    protected override double PlaySeconds => 40;
}
