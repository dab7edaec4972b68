namespace Game.Tests.Harness;

/// <summary>
/// Test classes that count a thread's allocations to the byte. They run on their own, after the
/// parallel ones: with other tests busy alongside, the runtime now and then charges a few kilobytes
/// of its own bookkeeping to the counting thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "Allocation counts";
}
