using BlockPuzzle;
using Engine.Storage;
using Orvalen;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>Whole games through the pointer: the tutorial, classic play after it, and what is saved.</summary>
public sealed class BlockPuzzlePlayTests
{
    [Fact]
    public void TheAutoPlayerFinishesTheTutorialAndScoresInClassic()
    {
        using var run = new MiniGameRun(BlockPuzzleGame.Entry());
        var report = run.Play(TypeLevelPlay.NORMAL, new BlockPuzzlePlayer(moves: 20), 120);
        var play = GameObjectFind<GamePlay>();
        Assert.True(report.Outcome == PlayOutcome.Turn, $"{report.ResultLine} {report.Detail}");
        Assert.Equal(1, Prefs.GetInt(GameController.BasicHelpKey, 0));
        Assert.True(play.MoveCount >= 10, $"moves {play.MoveCount}");
        Assert.True(play.scoreManager!.Score > 40, $"score {play.scoreManager.Score}");
    }

    private static T GameObjectFind<T>()
        where T : class => Engine.GameObject.FindObjectOfType<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not in the scene");
}
