/*
 * Measures the memory allocated by ordinary frames of both chicken games and requires zero. Each
 * test first steps past start-up, so that one-time allocations stay out of the count, and
 * afterwards checks that the chicken or the flight was still going. The class belongs to a shared
 * xUnit collection, whose tests do not run in parallel with each other.
 */
using Engine;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.music_voice.scream_chicken;

/// <summary>Steady frames of both chicken games allocate nothing: standing by a patrolling crab, running, and flying.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class ScreamChickenFrameTests
{
    [Fact]
    public void AScreamChickenFrameAllocatesNothingStandingOrRunning()
    {
        using var run = ScreamChickenRun.AtTapLevel(1);
        run.Host.Step(120);
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(120)));

        run.Host.PointerDown(ScreenPoints.Of(GameObject.Find("ScreamChickenCamera")!));
        run.Host.Step(10);
        // The window is short because the chicken is now running towards the map's hazards, and it
        // must still be alive at the end.
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(15)));
        run.Host.PointerUp();
        Assert.False(run.Chicken.IsDead);
    }

    [Fact]
    public void AFlightFrameAllocatesNothingAloft()
    {
        using var harness = new GameHarness(games: new MiniGameTable([ChickenFlightGame.Entry()]));
        harness.OpenLevel(LEVEL_NAME.LVL_CHICKEN_FLIGHT);
        harness.Host.RunUntil(() => harness.Manager.UiController?.Loading is not { IsShown: true }, 240);
        harness.Host.Step(2);
        harness.Host.Tap(GameObject.Find("BtnStart")!);
        // The pointer stays down through the measurement to keep the chicken aloft.
        harness.Host.PointerDown(new System.Numerics.Vector2(540f, 960f));
        harness.Host.Step(60);
        Assert.Equal(0, FrameAllocations.Quietest(() => harness.Host.Step(30)));
        Assert.False(FlyManager.Ins!.isDoneGame);
        harness.Host.PointerUp();
    }
}
