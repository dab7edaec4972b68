/*
 * Runs the inherited mini-game checks on the shipped LVL_KEYBOARD entry, with PlaySeconds set to
 * 60.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.keyboard;

public sealed class KeyboardTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_KEYBOARD)!)
{
    protected override double PlaySeconds => 60;
}
