/*
 * Runs the inherited mini-game checks on the shipped LVL_SQUID_GLASS entry, with PlaySeconds set
 * to 60.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.glass;

public sealed class GlassTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_SQUID_GLASS)!)
{
    protected override double PlaySeconds => 60;
}
