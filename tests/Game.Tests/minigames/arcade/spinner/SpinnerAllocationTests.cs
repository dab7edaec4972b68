/*
 * Sums the managed bytes allocated on the test's thread over 300 single frames. An idle PlayRun
 * first brings the level into play, and unmeasured frames at full speed let first-use allocations
 * happen before counting starts.
 */
using Engine;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.arcade.spinner;

/// <summary>A spinner turning at full speed, with its streaks and count, allocates nothing per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SpinnerAllocationTests
{
    [Fact]
    public void FullSpeedAllocatesNothingPerFrame()
    {
        var spinner = MiniGames.Shipped().Find(LEVEL_NAME.LVL_SPINNER)!;
        using var run = new MiniGameRun(spinner, GameHarness.WithoutNativeAds);
        var play = new PlayRun(run.Runtime, spinner, TypeLevelPlay.NORMAL, new IdlePlayer(), 30);
        // PlayRun has to act before each frame to move the level towards Playing.
        while (!play.Playing) { play.BeforeFrame(run.Host, (float)run.Host.FrameStep); run.Host.Step(); }
        run.Host.Advance(2);
        var game = GameObject.FindObjectsOfType<SpinnerController>().Single();
        game.spinSpeed = SpinnerController.SpeedCap;
        run.Host.Step(30);
        var turnsBefore = game.missionCount!.numNow;
        long allocated = 0;
        for (var i = 0; i < 300; i++)
        {
            // An untouched spinner slows down, so the cap is set again before every frame.
            game.spinSpeed = SpinnerController.SpeedCap;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // A standing spinner could also allocate nothing; over 60 turns in 300 frames proves the
        // work was done.
        Assert.True(game.missionCount.numNow - turnsBefore > 60, "the spinner did not turn at full speed");
        Assert.Equal(0, allocated);
    }
}
