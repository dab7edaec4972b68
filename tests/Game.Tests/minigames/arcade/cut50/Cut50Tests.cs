/*
 * Runs the shared MiniGameTests suite against two cut50 levels from the shipped list, with
 * PlaySeconds at 30.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.cut50;

public sealed class Cut50ItemsTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT50_RADISH)!)
{
    protected override double PlaySeconds => 30;
}

public sealed class Cut50MeatTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT50_MEAT)!)
{
    protected override double PlaySeconds => 30;
}
