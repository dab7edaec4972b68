using Engine;

namespace BlockPuzzle;

/// <summary>Marks the scrolling map's root; the drum itself does the scrolling.</summary>
public sealed class InfiniteScrollMap : Behaviour
{
}
