/*
 * Hands the LVL_BOMB game to MiniGameTests with a PlaySeconds of 60.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.bomb;

public sealed class BombTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_BOMB)!)
{
    protected override double PlaySeconds => 60;
}
