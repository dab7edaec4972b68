using Orvalen;

namespace Game.Tests.minigames.arcade.catch_candy;

public sealed class CatchCandyTests() : MiniGameTests(CatchCandyGame.Entry())
{
    protected override double PlaySeconds => 45;
}
