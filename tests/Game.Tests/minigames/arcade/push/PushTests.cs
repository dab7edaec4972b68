/*
 * Runs the inherited mini-game tests on the push level, with PlaySeconds 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.push;

public sealed class PushTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_PUSH)!)
{
    protected override double PlaySeconds => 40;
}
