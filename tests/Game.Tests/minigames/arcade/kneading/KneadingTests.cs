/*
 * Runs the tests inherited from MiniGameTests against the kneading level, with PlaySeconds at 45.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.kneading;

public sealed class KneadingTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_KNEANING)!)
{
    protected override double PlaySeconds => 45;
}
