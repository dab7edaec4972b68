/*
 * Measures what a held drag costs per frame on a 70-cell board. The pointer circles the first
 * drawn cell at a radius of 20 while the host steps, first unmeasured, then under an allocation
 * counter and a stopwatch.
 */
using System.Diagnostics;
using System.Numerics;
using Game.Tests.Harness;
using OnelineGame;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>A finger held and moving over the biggest board costs no allocation and little time per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class OneLineFrameTests
{
    [Fact]
    public void DraggingOverASevenByTenBoardAllocatesNothingPerFrame()
    {
        // The saved level is written before boot, so pack 3 opens at Master's level 100.
        using var run = new OneLineRun(runtime => runtime.Prefs.SetInt(GameDefine.LevelKey + PackType.Master, 100), GameHarness.WithoutNativeAds).Open().OpenPack(3);
        Assert.Equal(70, OneLineRun.Board.listBlocks.Count);
        var start = OneLineRun.Board.listCurrentBlocks[0].id;
        var centre = OneLineRun.PointOf(start);
        run.Host.SetPointer(centre, true);
        run.Host.Step();
        void Wiggle(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                run.Host.SetPointer(centre + new Vector2(MathF.Cos(i * 0.3f), MathF.Sin(i * 0.3f)) * 20f, true);
                run.Host.Step();
            }
        }
        // One-time costs such as just-in-time compilation fall into these frames, outside the
        // measured 300.
        Wiggle(400);
        var clock = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        Wiggle(300);
        clock.Stop();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames were still drag frames and not idle ones.
        Assert.True(OneLineRun.Board.isDraging);
        Assert.True(clock.Elapsed.TotalMilliseconds / 300 < 2, $"{clock.Elapsed.TotalMilliseconds / 300:0.###} ms a frame");
    }
}
