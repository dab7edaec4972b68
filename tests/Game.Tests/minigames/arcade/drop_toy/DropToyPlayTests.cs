/*
 * Checks the toy-dropping level by tapping one fixed point and reading the game's state
 * afterwards. Open makes a drop predictable: it seeds the random source, stops the claw's swing
 * and puts the prize box at a chosen x. A box at 0 therefore catches the toy, and one at the edge
 * of its range is missed. Buzzes reads the vibration journal to tell how often a catch or a floor
 * hit was signalled.
 */
using System.Numerics;
using DropToy;
using Engine;
using Orvalen;
using Platform.Services;

namespace Game.Tests.minigames.arcade.drop_toy;

public sealed class DropToyPlayTests
{
    private static readonly MiniGame Game = MiniGames.Shipped().Find(LEVEL_NAME.LVL_DROP_TOY)!;
    private static readonly Vector2 TapAt = new(Screen.Width * 0.5f, Screen.Height * 0.55f);

    /// <summary>The level opened in free play with the claw held still straight down and the prize box at <paramref name="boxX"/>.</summary>
    private static DropToyContrller Open(MiniGameRun run, float boxX)
    {
        run.Harness.OpenLevel(LEVEL_NAME.LVL_DROP_TOY);
        // Past the loading overlay, which takes the taps while it fades.
        run.Host.Advance(1.5);
        // Ins and the scene objects can be changed only once the level is open, so the seeding and
        // placing follow OpenLevel.
        var game = DropToyContrller.Ins!;
        game.random = new Random(3);
        var swing = GameObject.FindObjectsOfType<ClawSwing>().Single();
        swing.amplitudeDegrees = 0f;
        game.objGround!.Transform.Position = new Vector3(boxX, DropToyScene.BoxY, 0f);
        run.Host.Step(2);
        return game;
    }

    /// <summary>
    /// The duration tells the events apart: the tests below expect 70 for a toy in the box and 50
    /// for one on the floor.
    /// </summary>
    private static int Buzzes(MiniGameRun run, string milliseconds) =>
        PlatformServices.For(run.Runtime).Journal.Of(VibrationStandIn.Service).Count(e => e["milliseconds"] == milliseconds);

    private static Toy[] Toys() => GameObject.FindObjectsOfType<Toy>().Where(t => t.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void AFirstPlayNeedsAtMostTwoToysAndCountsDownInFreePlayToo()
    {
        using var run = new MiniGameRun(Game);
        var game = Open(run, 0f);
        Assert.InRange(game.missionCount!.numMission, 1, 2);
        var left = game.missionTime!.numTimeNow;
        run.Host.Advance(1);
        Assert.True(game.missionTime.numTimeNow < left);
    }

    [Fact]
    public void TheClawDropsNothingInTheHalfSecondAfterADropAndAToyInTheBoxCountsAndMovesIt()
    {
        using var run = new MiniGameRun(Game);
        var game = Open(run, 0f);
        run.Host.Tap(TapAt);
        run.Host.Advance(0.2);
        // This tap comes about 0.2 seconds after the first, inside the half-second pause, so there
        // must still be one toy and the claw must look empty. By about 0.7 seconds the next toy is
        // shown.
        run.Host.Tap(TapAt);
        Assert.Single(Toys());
        Assert.False(game.sprSpawnToy!.GameObject.ActiveSelf);
        run.Host.Advance(0.5);
        Assert.True(game.sprSpawnToy.GameObject.ActiveSelf);
        run.Host.Advance(1.5);
        Assert.Equal(1, game.missionCount!.numNow);
        // The box began at x 0, so any other position within GroundRange means that the catch
        // moved it.
        Assert.NotEqual(0f, game.objGround!.Transform.Position.X);
        Assert.InRange(game.objGround.Transform.Position.X, -DropToyContrller.GroundRange, DropToyContrller.GroundRange);
        Assert.Equal(1, Buzzes(run, "70"));
    }

    [Fact]
    public void AToyBouncingOnTheFloorIsHeardOnceAndCountsNothing()
    {
        using var run = new MiniGameRun(Game);
        // With the box at the far left, a toy dropped straight down lands on the floor.
        var game = Open(run, -DropToyContrller.GroundRange);
        run.Host.Tap(TapAt);
        run.Host.Advance(3);
        var toy = Assert.Single(Toys());
        Assert.True(toy.isHit);
        Assert.False(toy.isExitDone);
        // Three seconds leave time for several bounces, yet a single buzz is allowed.
        Assert.Equal(1, Buzzes(run, "50"));
        Assert.Equal(0, game.missionCount!.numNow);
    }

    [Fact]
    public void AToyThatReachesTheBoxAfterTheTimeOutCountsNothing()
    {
        using var run = new MiniGameRun(Game);
        var game = Open(run, 0f);
        run.Host.Tap(TapAt);
        // The toy is already falling when the clock is cut to 0.01 seconds, so the game ends
        // before it lands. It still passes through the box, as isExitDone shows, but the count
        // stays 0 and the box does not move.
        game.missionTime!.numTimeNow = 0.01f;
        run.Host.Advance(2);
        Assert.Equal(DropToy.GameState.END_GAME, game.currentGameState);
        Assert.True(Assert.Single(Toys()).isExitDone);
        Assert.Equal(0, game.missionCount!.numNow);
        Assert.Equal(0f, game.objGround!.Transform.Position.X);
    }

    [Fact]
    public void AChallengeTimeOutOpensOneLoseScreenWithOneLossEvent()
    {
        using var run = new MiniGameRun(Game);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 90);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        // Waits past the first lose screen so that a second screen or event would be caught.
        run.Host.Advance(2);
        Assert.Single(GameObject.FindObjectsOfType<UIGameLose>(), p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(1, run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal)));
    }
}
