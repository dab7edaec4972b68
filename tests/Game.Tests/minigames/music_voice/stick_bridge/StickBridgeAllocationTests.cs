using Game.Tests.Harness;

namespace Game.Tests.minigames.music_voice.stick_bridge;

/// <summary>A stick bridge frame allocates nothing once play has settled, standing or growing a bridge.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class StickBridgeAllocationTests
{
    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        using var run = new StickBridgeRun(services: GameHarness.WithoutNativeAds);
        run.StartTap();
        run.WaitUntilReady();
        run.Host.Step(120);
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(300)));

        run.Host.PointerDown(run.TouchPoint);
        run.Host.Step(30);
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(60)));
        run.Host.PointerUp();
    }
}
