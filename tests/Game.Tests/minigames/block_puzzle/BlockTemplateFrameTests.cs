using BlockPuzzle;
using Engine;
using Game.Tests.Harness;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The stand-alone game's steady frames allocate nothing: the fade's frames, the home at rest, a countdown over the board.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class BlockTemplateFrameTests
{
    [Fact]
    public void FadingWaitingAndCountingDownAllocateNothingPerFrame()
    {
        using var s = new BlockTemplateSession();
        s.Host.Step(120);
        Assert.Equal(0, FrameAllocations.Quietest(() => s.Host.Step(300)));

        // Into the black and back out (a name with no scene keeps the frames to the cover's own work).
        SceneFader.LoadScene("NoSuchScene");
        s.Host.Step(2);
        Assert.Equal(0, FrameAllocations.Quietest(() => s.Host.Step(25)));
        s.Host.RunUntil(() => !SceneFader.Instance!.IsFading, 120);
        s.Host.Step(4);
        Assert.Equal(0, FrameAllocations.Quietest(() => s.Host.Step(20)));

        s.OpenBoard();
        var holder = new GameObject("Countdown");
        holder.SetActive(false);
        var timer = holder.AddComponent<Timer_Help>();
        timer.imageProgress = holder.AddComponent<Engine.UI.Image>();
        holder.SetActive(true);
        s.Host.Step(120);
        Assert.Equal(0, FrameAllocations.Quietest(() => s.Host.Step(300)));
        Assert.True(timer.IsRunning);
        Assert.InRange(timer.GetRemainingTime(), 40f, 55f);
    }
}
