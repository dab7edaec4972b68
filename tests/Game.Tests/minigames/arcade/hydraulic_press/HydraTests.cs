/*
 * Runs the inherited mini-game checks on the shipped LVL_HYDRALIC entry, with PlaySeconds set to
 * 60.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.hydraulic_press;

public sealed class HydraTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_HYDRALIC)!)
{
    protected override double PlaySeconds => 60;
}
