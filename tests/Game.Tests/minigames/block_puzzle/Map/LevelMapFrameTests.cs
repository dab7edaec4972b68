using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.minigames.block_puzzle.Map;

/// <summary>Frames of the level drum allocate nothing while a finger turns it and while it spins on by itself.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class LevelMapFrameTests
{
    [Fact]
    public void TurningAndSpinningTheDrumAllocateNothingPerFrame()
    {
        using var map = new LevelMapSession(maxLevel: 14);
        var host = map.Host;
        var at = new Vector2(540, 700);
        // Once round the ring first, so every number the frames below show has been shown before.
        host.PointerDown(at);
        for (var i = 0; i < 120; i++) host.PointerMove(at + new Vector2(0, (i % 40) * 6));
        host.PointerUp();
        host.Step(120);

        host.PointerDown(at);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) host.PointerMove(at + new Vector2(0, i % 2 == 0 ? 8 : -8));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.PointerUp();

        map.Map.Body.AngularVelocity = new Vector3(1.5f, 0, 0);
        Assert.Equal(0, FrameAllocations.Quietest(() => host.Step(300)));
        Assert.True(map.Map.IsMoving);
    }
}
