using Orvalen;

namespace Game.Tests.minigames;

/// <summary>
/// The play checks every mini-game gets: its auto-player wins in each play mode the game has (or
/// finishes its turn where normal play never ends), nobody playing loses where the game can be
/// lost, and random play throws nothing and leaves a way home. A game's test class passes its
/// table entry and adds the edge cases that matter for it.
/// </summary>
public abstract class MiniGameTests(MiniGame game)
{
    /// <summary>Longer than any round of the game takes.</summary>
    protected virtual double PlaySeconds => 120;

    protected virtual double SoakSeconds => 20;

    protected MiniGame Game => game;

    [Fact]
    public void TheAutoPlayerWinsInEveryPlayModeTheGameHas()
    {
        TypeLevelPlay[] modes = game.InChallengePool ? [TypeLevelPlay.NORMAL, TypeLevelPlay.CHALLENGE] : [TypeLevelPlay.NORMAL];
        foreach (var mode in modes)
        {
            using var run = new MiniGameRun(game);
            var report = run.Play(mode, game.AutoPlayer(), PlaySeconds);
            var expected = mode == TypeLevelPlay.NORMAL && !game.NormalPlayEnds ? PlayOutcome.Turn : PlayOutcome.Win;
            Assert.True(report.Outcome == expected, $"expected {expected}: {report.ResultLine} {report.Detail}");
        }
    }

    [Fact]
    public void NobodyPlayingLosesWhereTheGameCanBeLost()
    {
        using var run = new MiniGameRun(game);
        // A score game's free play ends on its score panel, not in a loss: it is lost in a challenge.
        var mode = game.CanBeLost && !game.NormalPlayEnds && game.InChallengePool ? TypeLevelPlay.CHALLENGE : TypeLevelPlay.NORMAL;
        var report = run.Play(mode, game.Idle(), PlaySeconds);
        var expected = game.CanBeLost ? PlayOutcome.Loss : PlayOutcome.TimedOut;
        Assert.True(report.Outcome == expected, $"expected {expected}: {report.ResultLine} {report.Detail}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayThrowsNothingAndLeavesAWayHome(int seed)
    {
        using var run = new MiniGameRun(game);
        var home = run.Soak(seed, SoakSeconds);
        Assert.True(run.Runtime.UnhandledCount == 0, $"game code threw: {run.Runtime.FirstUnhandled}");
        Assert.True(home.Succeeded, home.Detail);
    }
}
