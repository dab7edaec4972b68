using System.Diagnostics;
using Game.Tests.Harness;
using Game.Tests.minigames.arcade.shared;
using Orvalen;
using Orvalen.Hydra;

namespace Game.Tests.minigames.arcade.hydraulic_press;

/// <summary>The press at work with a full belt costs no garbage and little time per frame, as in a release build.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class HydraStrikeCostTests
{
    [Fact]
    public void StrikingWithAFullBeltAllocatesNothingAndStaysUnderHalfAMillisecondAFrame()
    {
        var entry = MiniGames.Shipped().Find(LEVEL_NAME.LVL_HYDRALIC)!;
        using var run = new MiniGameRun(entry, GameHarness.WithoutNativeAds);
        var game = LevelInMode.Open<HydralicManager>(run, TypeLevelPlay.NORMAL);
        var press = game.hydralicMove!;
        // Past the tutorial hand (its flag is written once), the first crush (the first-play counter) and the first strike.
        run.Host.RunUntil(() => !game.handTutorial!.ActiveSelf, 600);
        run.Host.RunUntil(() => press.isMoveUp, 1800);
        run.Host.Advance(1);
        run.Runtime.Log.Enabled = false;
        press.speedMin = press.speedBonus;
        press.speedMove = press.speedBonus;
        var strikes = 0;
        press.ActionHit += () => strikes++;
        var steadyBytes = 0L;
        var eventFrames = 0;
        var ticks = 0L;
        const int frames = 600;
        for (var i = 0; i < frames; i++)
        {
            var count = game.MissionCount!.numNow;
            var struck = strikes;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run.Host.Step();
            ticks += Stopwatch.GetTimestamp() - start;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // A strike vibrates and a crush redraws the count: those frames belong to the kit and the device.
            if (strikes != struck || game.MissionCount.numNow != count) eventFrames++;
            else steadyBytes += bytes;
        }
        Assert.True(strikes >= 2, $"{strikes} strikes");
        Assert.True(eventFrames < frames / 10, $"{eventFrames} event frames");
        Assert.Equal(game.MaxItemSpawn, game.listItemBreaks.Count);
        Assert.Equal(0, steadyBytes);
        var perFrame = ticks * 1000.0 / Stopwatch.Frequency / frames;
        Assert.True(perFrame < 0.5, $"{perFrame:0.000} ms a frame");
    }
}
