/*
 * Runs the inherited mini-game checks on the shipped LVL_GUN entry, with PlaySeconds set to 40.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.gun_bang;

public sealed class GunBangTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_GUN)!)
{
    protected override double PlaySeconds => 40;
}
