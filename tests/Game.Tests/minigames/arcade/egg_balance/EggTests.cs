/*
 * Runs the shared MiniGameTests suite against the egg-balancing level, with PlaySeconds at 45.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.egg_balance;

public sealed class EggTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_EGG)!)
{
    protected override double PlaySeconds => 45;
}
