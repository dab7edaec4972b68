namespace Game.Tests.Harness;

/// <summary>Counts what a run of frames allocates on the calling thread.</summary>
public static class FrameAllocations
{
    /// <summary>
    /// The least of up to three runs: a one-off allocation of the runtime's own (a tiered-up method,
    /// a grown buffer) shows in one run and not the next, a per-frame one in all three.
    /// </summary>
    public static long Quietest(Action frames)
    {
        var least = long.MaxValue;
        for (var i = 0; i < 3 && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
