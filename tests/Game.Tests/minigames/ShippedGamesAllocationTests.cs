using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames;

/// <summary>A shipped game left running, in each play mode, allocates nothing per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class ShippedGamesAllocationTests
{
    public static TheoryData<string, TypeLevelPlay> Runs()
    {
        var runs = new TheoryData<string, TypeLevelPlay>();
        foreach (var game in MiniGames.Shipped().Games)
        {
            runs.Add(game.Level.ToString(), TypeLevelPlay.NORMAL);
            if (game.InChallengePool) runs.Add(game.Level.ToString(), TypeLevelPlay.CHALLENGE);
        }
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void ARunningGameAllocatesNothingPerFrame(string name, TypeLevelPlay mode)
    {
        var table = MiniGames.Shipped();
        var entry = table.FindByName(name)!;
        using var run = new MiniGameRun(entry);
        var play = new PlayRun(run.Runtime, entry, mode, new IdlePlayer(), 30);
        while (!play.Playing) { play.BeforeFrame(run.Host, (float)run.Host.FrameStep); run.Host.Step(); }
        // Past the overlay's close and the bar's open animation; a challenge keeps counting down.
        run.Host.Advance(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
