/*
 * Steps a running catch-candy challenge for 300 frames, with vibration on or off and nobody
 * playing, and logs the frames that allocated on this thread. The log comes out as the message of
 * the closing Assert.Fail.
 */
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames;

[Collection(AllocationCountCollection.Name)]
public sealed class ZzDebugAlloc
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CatchCandyFrames(bool vibration)
    {
        var table = MiniGames.Shipped();
        var entry = table.FindByName("LVL_CATCH_CANDY")!;
        using var run = new MiniGameRun(entry, GameHarness.WithoutNativeAds);
        var play = new PlayRun(run.Runtime, entry, TypeLevelPlay.CHALLENGE, new IdlePlayer(), 30);
        while (!play.Playing) { play.BeforeFrame(run.Host, (float)run.Host.FrameStep); run.Host.Step(); }
        run.Host.Advance(2);
        GameManager.Instance!.isVibration = vibration;
        var log = new List<string>();
        for (var i = 0; i < 300; i++)
        {
            var m = CatchCandyManager.Ins!;
            var (left, done) = (m.numCorrectNow, m.isGameDone);
            // Only the step lies between the two readings, so the strings built for the log aren't
            // counted. The game's counters are read beforehand to show what changed in that frame.
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            var d = GC.GetAllocatedBytesForCurrentThread() - before;
            if (d > 0) log.Add($"f{i}:{d}B left {left}->{m.numCorrectNow} done {done}->{m.isGameDone}");
        }
        Assert.Fail(string.Join("\n", log));
    }
}
