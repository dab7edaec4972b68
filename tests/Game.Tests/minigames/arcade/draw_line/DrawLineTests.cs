/*
 * Runs the shared MiniGameTests suite against the one-line drawing level, with PlaySeconds at 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.draw_line;

public sealed class DrawLineTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_DRAW_1_LINE)!)
{
    protected override double PlaySeconds => 40;
}
