/*
 * Hands the LVL_CAT_VS_ZB game to MiniGameTests with a PlaySeconds of 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.cat_vs_zombie;

public sealed class CatvsZombieTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CAT_VS_ZB)!)
{
    protected override double PlaySeconds => 40;
}
