/*
 * Lets OneLinePlayer play a whole pack in one session, with GestureRunner feeding its gestures to
 * the host frame by frame, and then compares the saved list of won levels with 1 to 100.
 */
using Engine;
using OnelineGame;
using GameManager = OnelineGame.GameManager;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>The auto-player, through the host's pointer only, wins every shipped level of a pack in a row.</summary>
public sealed class OneLineShippedLevelsTests
{
    [Theory]
    [InlineData(PackType.Beginner)]
    [InlineData(PackType.Medium)]
    [InlineData(PackType.Expert)]
    [InlineData(PackType.Master)]
    public void TheAutoPlayerWinsEveryLevelOfThePack(PackType pack)
    {
        using var run = new OneLineRun().Open();
        var player = new OneLinePlayer("Pack_" + (int)pack, GameTypeConfig.LevelsPerPack);
        var runner = new GestureRunner(player.Play());
        // The limit is on the game's own clock, so a stuck player ends the loop and the checks
        // below fail.
        var end = run.Host.Runtime.Clock.UnscaledTime + 3000;
        while (!runner.Finished && run.Host.Runtime.Clock.UnscaledTime < end) run.Host.Step(runner);
        Assert.True(run.Run.Runtime.UnhandledCount == 0, run.Run.Runtime.FirstUnhandled?.ToString());
        var passed = GameManager.dataSaveDict![GameManager.DefaultGameName].ListOf(pack)!;
        // Order matters here: the levels must have been won from 1 upwards.
        Assert.Equal(Enumerable.Range(1, GameTypeConfig.LevelsPerPack), passed.Take(GameTypeConfig.LevelsPerPack));
    }
}
