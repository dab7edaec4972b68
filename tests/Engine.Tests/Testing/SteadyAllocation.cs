namespace Engine.Tests.Testing;

/// <summary>
/// What a stretch of frames allocates on the counting thread, at its quietest over a few tries. Now
/// and then the runtime charges a few kilobytes of its own (code being recompiled for speed) to
/// whichever thread is running; that lands in one try, while an allocation the frames make lands in
/// every try, so the least of them is what the frames cost.
/// </summary>
internal static class SteadyAllocation
{
    public static long Bytes(Action frames, int tries = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < tries && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
