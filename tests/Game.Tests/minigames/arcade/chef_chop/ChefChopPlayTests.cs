/*
 * Checks how strokes are counted, which vegetable is played and how a knife sweep ends, in
 * challenge and in free play. Saved levels, the best score and the designed level are written
 * before Open, because the level picks its vegetable while it starts. The tests then tap through
 * Chop and read the counter, the cut marks, the shown result and the saved values. Where a level
 * number falls outside the vegetables, a log sink added beforehand catches the warning.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Game.Tests.minigames.arcade.shared;
using Orvalen;
using Orvalen.MasterChef;

namespace Game.Tests.minigames.arcade.chef_chop;

public sealed class ChefChopPlayTests
{
    private static readonly MiniGame ChefChop = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT_NGANG_1)!;
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.6f);

    private static MasterChefManager Open(MiniGameRun run, TypeLevelPlay mode)
    {
        var game = LevelInMode.Open<MasterChefManager>(run, mode, g => g.radishTopTop != null);
        // The loading cover fades out first and takes the touches meanwhile.
        run.Host.Advance(1);
        return game;
    }

    /// <summary>
    /// The 0.15 s pause lets a stroke land before the next tap, so the counter rises by one per
    /// slice until the target is met.
    /// </summary>
    private static void Chop(MiniGameRun run, int slices)
    {
        for (var i = 0; i < slices; i++)
        {
            run.Host.Tap(TapAt);
            run.Host.Advance(0.15);
        }
    }

    /// <summary>
    /// Counts the cut marks on the vegetable by their name prefix, independently of the mission
    /// counter.
    /// </summary>
    private static int Marks(MasterChefManager game) => game.radishTopTop!.Transform.Children.Count(c => c.Name.StartsWith("ObjCut", StringComparison.Ordinal));

    [Fact]
    public void AStrokeStillFallingAtTheTargetLeavesItsMarkButIsNotCounted()
    {
        using var run = new MiniGameRun(ChefChop);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        // Read before the win, as the last check depends on the level this round was opened with;
        // -1 stands for no designed level.
        var designed = run.Harness.Manager.GetValueLevel();
        var target = game.missionCount!.numMission;
        Chop(run, target - 1);
        Assert.Equal(target - 1, game.missionCount.numNow);
        // The second stroke starts two frames after the first, while the first is still falling.
        run.Host.Tap(TapAt);
        run.Host.Tap(TapAt);
        run.Host.Advance(0.3);
        Assert.Equal(target, game.missionCount.numNow);
        // Both late strokes leave a mark but only one is counted: with a target of 10, 9 + 2
        // strokes give 11 marks and a count of 10.
        Assert.Equal(target + 1, Marks(game));
        Assert.False(game.knifeMove!.isPlaying);
        run.Host.Advance(1.5);
        Assert.Equal(LevelResult.Win, ResultWatch.Shown());
        Assert.Equal(MasterChefManager.BoardAwayY, game.pointBoardWood!.LocalPosition.Y, 1);
        // A challenge level of its own advances; a designed one leaves the game's level alone.
        Assert.Equal(designed == -1 ? 2 : 1, run.Harness.Prefs.GetInt(MasterChefManager.ChallengeLevelKey, 1));
    }

    /// <summary>
    /// A saved level counts from 1, so 3 plays Radish2, while a designed number is the index
    /// itself, so 2 also plays Radish2. Saved 9 and designed 7 lie outside the vegetables: both
    /// fall back to Radish0 and log a warning. With nothing saved or designed the first vegetable
    /// comes without one.
    /// </summary>
    [Theory]
    [InlineData(-1, null, "Radish0", null)]
    [InlineData(-1, 3, "Radish2", null)]
    [InlineData(-1, 9, "Radish0", MasterChefManager.ChallengeLevelKey)]
    [InlineData(2, null, "Radish2", null)]
    [InlineData(7, null, "Radish0", "Challenge vegetable 7")]
    public void AChallengePlaysItsDesignedOrSavedVegetableAndOneOutsideTheVegetablesAsTheFirst(int designed, int? saved, string vegetable, string? warning)
    {
        using var run = new MiniGameRun(ChefChop);
        var log = new MemoryLogSink();
        run.Runtime.Log.AddSink(log);
        if (saved is { } level) run.Harness.Prefs.SetInt(MasterChefManager.ChallengeLevelKey, level);
        DesignedLevel.Set(run, designed);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        Assert.Equal(vegetable, game.radishTopTop!.Name);
        // For rows without a warning the log is searched for "outside" instead, and finding it
        // fails the test.
        Assert.Equal(warning != null, log.Contains(warning ?? "outside", LogLevel.Warning));
    }

    [Fact]
    public void AChallengeSweepEndingOneShortIsLostTheMomentTheKnifeStops()
    {
        using var run = new MiniGameRun(ChefChop);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        Chop(run, game.missionCount!.numMission - 1);
        run.Host.RunUntil(() => game.knifeMove!.IsOver, 900);
        // One more frame gives the game the chance to notice that the knife has stopped; the loss
        // must show without further delay.
        run.Host.Step();
        Assert.Equal(LevelResult.Lose, ResultWatch.Shown());
        Assert.True(game.uIGameLose!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Row one beats the best of 10 with 12 and moves to level 2; row two keeps 15, as 12 is lower.
    /// The last vegetable wraps round to level 1. Level 9 is played as the first vegetable, so
    /// level 2 follows it.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 12, 12, 2, false)]
    [InlineData(2, 15, 12, 15, 3, true)]
    [InlineData(ChefChopArt.VegetableCount, 0, 3, 3, 1, true)]
    [InlineData(9, 0, 3, 3, 2, false)]
    public void AFreeSweepEndsInTheWinScreenWithTheBestAndBringsTheNextVegetable(int level, int best, int slices, int bestAfter, int levelAfter, bool offersVegetables)
    {
        using var run = new MiniGameRun(ChefChop);
        var log = new MemoryLogSink();
        run.Runtime.Log.AddSink(log);
        run.Harness.Prefs.SetInt(MasterChefManager.NormalLevelKey, level);
        run.Harness.Prefs.SetInt(MasterChefManager.HighscoreKey, best);
        var game = Open(run, TypeLevelPlay.NORMAL);
        // Clamp returns the level unchanged only when it is in range, and the index is then one
        // lower: 2 gives 1. An out-of-range 9 gives 0.
        var played = Math.Clamp(level, 1, ChefChopArt.VegetableCount) == level ? level - 1 : 0;
        Assert.Equal("Radish" + played, game.radishTopTop!.Name);
        // In range, played + 1 equals the level and no warning may appear; for 9 it is 1, so the
        // warning is required.
        Assert.Equal(level != played + 1, log.Contains(MasterChefManager.NormalLevelKey, LogLevel.Warning));
        Assert.Equal(offersVegetables, game.uIChooseSkinCut!.IsShow);
        if (offersVegetables)
        {
            // Closing the chooser without picking anything must keep the vegetable that was
            // loaded.
            run.Host.Tap(game.uIChooseSkinCut.btnClose!.GameObject);
            run.Host.Advance(0.5);
            Assert.Equal("Radish" + played, game.radishTopTop!.Name);
        }
        // Until the first tap the knife waits; that tap starts the sweep and makes the first slice.
        run.Host.Advance(2);
        Assert.False(game.knifeMove!.isPlaying);
        Chop(run, slices);
        Assert.True(game.knifeMove.isPlaying);
        run.Host.RunUntil(() => game.knifeMove.IsOver, 900);
        // Unlike the lost challenge, the win screen is held back after the knife stops and comes
        // within the next 1.6 s.
        Assert.NotEqual(LevelResult.Win, ResultWatch.Shown());
        run.Host.Advance(1.6);
        Assert.Equal(LevelResult.Win, ResultWatch.Shown());
        Assert.Equal(slices, game.missionCount!.numNow);
        Assert.Equal(bestAfter, run.Harness.Prefs.GetInt(MasterChefManager.HighscoreKey, 0));
        Assert.Equal(levelAfter, run.Harness.Prefs.GetInt(MasterChefManager.NormalLevelKey, 1));
    }
}
