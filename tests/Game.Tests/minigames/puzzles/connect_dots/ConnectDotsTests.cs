/*
 * Runs the shared mini-game tests on connect dots, playing 90 seconds.
 */
using Orvalen;

namespace Game.Tests.minigames.puzzles.connect_dots;

public sealed class ConnectDotsTests() : MiniGameTests(ConnectDotsGame.Entry())
{
    protected override double PlaySeconds => 90;
}
