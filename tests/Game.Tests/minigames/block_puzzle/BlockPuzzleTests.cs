using BlockPuzzle;
using Orvalen;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The shared play checks, plus the careless player who fills the board until nothing fits.</summary>
public sealed class BlockPuzzleTests() : MiniGameTests(BlockPuzzleGame.Entry())
{
    protected override double PlaySeconds => 90;

    [Fact]
    public void ACarelessPlayerReachesTheLoseScreen()
    {
        using var run = new MiniGameRun(Game);
        var report = run.Play(TypeLevelPlay.NORMAL, new BlockPuzzlePlayer(moves: 400, careless: true), 300);
        var play = Engine.GameObject.FindObjectOfType<GamePlay>();
        Assert.True(report.Outcome == PlayOutcome.Loss, $"{report.ResultLine} {report.Detail} moves {play?.MoveCount} filled {play?.board?.FilledCount()} over {play?.IsGameOver}");
    }
}
