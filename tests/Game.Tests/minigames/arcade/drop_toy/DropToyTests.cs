/*
 * Runs the shared MiniGameTests suite against the toy-dropping level, with PlaySeconds at 60.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.drop_toy;

public sealed class DropToyTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_DROP_TOY)!)
{
    protected override double PlaySeconds => 60;
}
