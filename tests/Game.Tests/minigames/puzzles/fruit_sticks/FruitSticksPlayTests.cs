/*
 * Checks the rules of the stick game, where the top run of equal fruits is lifted from one stick
 * and put on another: merging, overfull sticks, turn counting, challenge targets and the timer.
 * Open starts the level, Lay gives sticks known contents, Move plays a turn with two taps, and
 * Levels reads a stick from the bottom up. Sticks that are not laid keep the fruits they started
 * with, so a test should lay every stick whose contents it relies on.
 */
using Dravune.Game9;
using Engine;
using Orvalen;
using LevelManager = Dravune.Game9.LevelManager;

namespace Game.Tests.minigames.puzzles.fruit_sticks;

public sealed class FruitSticksPlayTests
{
    private static readonly MiniGame Sticks = MiniGames.Shipped().Find(LEVEL_NAME.LVL_FRUIT_STICKS)!;

    /// <summary>
    /// Waits for the sticks to exist, then a further 1.5 seconds so the opening has finished before
    /// anything is laid or tapped.
    /// </summary>
    private static LevelManager Open(MiniGameRun run, TypeLevelPlay mode)
    {
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_FRUIT_STICKS);
        run.Host.RunUntil(() => !manager.IsLevelLoading && LevelManager.instance is { _listStick.Count: > 0 }, 240);
        run.Host.Advance(1.5);
        return LevelManager.instance!;
    }

    /// <summary>Replaces a stick's fruits with the given levels, bottom first.</summary>
    private static void Lay(LevelManager game, int stick, params int[] levels)
    {
        var group = game._listStick[stick].Group;
        // One pop takes only the top batch, so it repeats until the stick is empty, handing back
        // each removed fruit.
        while (group.Count() > 0)
        {
            var popped = group.PopTopFruits();
            for (var i = 0; i < popped.Count(); i++) popped.GetFruit(i).DeSpawn();
        }
        foreach (var level in levels) group.AddFruit(game.GetNewFruit(level));
        // Adding to the group changes only the data; this brings the fruits to their matching
        // places.
        game._listStick[stick].UpdatePosition(true);
    }

    private static int[] Levels(LevelManager game, int stick)
    {
        var group = game._listStick[stick].Group;
        return Enumerable.Range(0, group.Count()).Select(i => group.GetFruit(i)._level).ToArray();
    }

    /// <summary>Lifts from one stick and puts down on another with two real taps.</summary>
    private static void Move(MiniGameRun run, LevelManager game, int from, int to)
    {
        // The pause lets the lift finish before the second tap, and the second afterwards leaves
        // time for merges to play out.
        run.Host.Tap(game._listStick[from].GameObject);
        run.Host.Advance(0.3);
        run.Host.Tap(game._listStick[to].GameObject);
        run.Host.Advance(1);
    }

    /// <summary>
    /// Each case receives one more level 0 fruit. [2, 0] then has only two in a row and stays;
    /// three, four or five zeros all become a single 1. In the last case the new 1 joins the two
    /// below it, and those three become a 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0 }, new[] { 2, 0, 0 })]
    [InlineData(new[] { 2, 0, 0 }, new[] { 2, 1 })]
    [InlineData(new[] { 2, 0, 0, 0 }, new[] { 2, 1 })]
    [InlineData(new[] { 2, 0, 0, 0, 0 }, new[] { 2, 1 })]
    [InlineData(new[] { 1, 1, 0, 0 }, new[] { 2 })]
    public void ARunOfThreeToFiveBecomesOneFruitALevelUpAndChainsGoOn(int[] before, int[] after)
    {
        using var run = new MiniGameRun(Sticks);
        var game = Open(run, TypeLevelPlay.NORMAL);
        Lay(game, 0, before);
        // Only the 0 on top is lifted, because the 3 beneath differs and must stay behind.
        Lay(game, 1, 3, 0);
        Move(run, game, 1, 0);
        Assert.Equal(after, Levels(game, 0));
        Assert.Equal(new[] { 3 }, Levels(game, 1));
        Assert.False(game.isDoneGame);
    }

    [Fact]
    public void SevenFruitsWarnOncePerLiftAndTheEighthLoses()
    {
        using var run = new MiniGameRun(Sticks);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        // Alternating levels keep any run from forming, so the stick holds six fruits and nothing
        // merges as it fills up.
        Lay(game, 0, 1, 2, 1, 2, 1, 2);
        Lay(game, 1, 3);
        Lay(game, 2, 4);
        Move(run, game, 1, 0);
        // Seven is still allowed, but the warning has been used for this lift.
        Assert.Equal(7, game._listStick[0].Group.Count());
        Assert.False(game.isTouchNew);
        Assert.False(game.isDoneGame);
        // The eighth fruit ends the game.
        Move(run, game, 2, 0);
        Assert.True(game.isDoneGame);
        run.Host.Advance(1.2);
        Assert.True(game.uIGameLose!.GameObject.ActiveSelf);
        var left = game.missionTime!.numTimeNow;
        run.Host.Advance(1);
        // The countdown stands still after the loss.
        Assert.Equal(left, game.missionTime.numTimeNow);
    }

    [Fact]
    public void PuttingFruitsBackOnTheirOwnStickIsNoTurnAndEveryFourthTurnDropsARow()
    {
        using var run = new MiniGameRun(Sticks);
        var game = Open(run, TypeLevelPlay.NORMAL);
        // Lifting and returning to the same stick must not use up a turn.
        Move(run, game, 0, 0);
        Assert.Equal(0, game.turnCounter);
        Assert.Equal(new[] { 0, 0 }, Levels(game, 0));
        // Five different levels, so none of the moves below can merge. The single 1 is carried
        // along from stick to stick.
        Lay(game, 0, 1);
        Lay(game, 1, 2);
        Lay(game, 2, 3);
        Lay(game, 3, 4);
        Lay(game, 4, 5);
        Move(run, game, 0, 1);
        Move(run, game, 1, 2);
        Move(run, game, 2, 3);
        Assert.Equal(3, game.turnCounter);
        // Three turns in, the next row is waiting with one fruit for each stick.
        Assert.Equal(game._listStick.Count, game._fallGroup.Count());
        Move(run, game, 3, 4);
        // The fourth turn drops that row and starts the count again.
        Assert.Equal(0, game.turnCounter);
        Assert.All(game._listStick, stick => Assert.True(stick.Group.Count() >= 1));
        // The five fruits laid above plus one dropped on each stick.
        Assert.Equal(game._listStick.Count + 5, game._listStick.Sum(s => s.Group.Count()));
    }

    [Fact]
    public void AChallengeTargetOfZeroIsRaisedToOneAndWinsOnlyWhenAMergeMakesIt()
    {
        using var run = new MiniGameRun(Sticks);
        // Sets each of the 50 challenge targets to zero, so whichever level is current asks for
        // the invalid value.
        run.Harness.Data.DataLevel.indexLevel = Enumerable.Repeat(0, 50).ToArray();
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        Assert.Equal(1, game.numTarget);
        Assert.Equal("2", game.textTarget!.Value);
        // Two zeros here and one on the next stick make a single 1, which is exactly the raised
        // target.
        Lay(game, 0, 0, 0);
        Lay(game, 1, 0);
        Move(run, game, 1, 0);
        Assert.True(game.isDoneGame);
        run.Host.Advance(2.2);
        Assert.True(game.uIGameWin!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AMergeAfterALossDoesNotWin()
    {
        using var run = new MiniGameRun(Sticks);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        game.LoseGame();
        // Three fruits one level below the target would merge into a winning fruit if the game
        // were still open.
        Lay(game, 0, game.numTarget - 1, game.numTarget - 1, game.numTarget - 1);
        game._listStick[0].Group.MergeFruits();
        run.Host.Advance(2.5);
        Assert.False(game.uIGameWin!.GameObject.ActiveSelf);
        Assert.True(game.uIGameLose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void NobodyPlayingAChallengeLosesOnTheTimer()
    {
        using var run = new MiniGameRun(Sticks);
        // Ten seconds beyond the countdown leave room for the loss to be reported.
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), FruitSticksScene.CountdownSeconds + 10);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
    }
}
