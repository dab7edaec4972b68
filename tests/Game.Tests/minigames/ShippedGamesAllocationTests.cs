using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames;

/// <summary>A shipped game left running, in each play mode, allocates nothing per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class ShippedGamesAllocationTests
{
    // Seconds of play before counting: past the overlay's close and the bar's open animation, and
    // past what a game does once early on. The press saves its tutorial flag at 5 s, counts the
    // first play at its first crush and takes its first item back from the pool at about 9 s.
    private static double WarmUp(LEVEL_NAME level) => level == LEVEL_NAME.LVL_HYDRALIC ? 10 : 2;

    public static IEnumerable<TheoryDataRow<string, TypeLevelPlay>> Runs()
    {
        foreach (var game in MiniGames.Shipped().Games)
        {
            yield return new TheoryDataRow<string, TypeLevelPlay>(game.Level.ToString(), TypeLevelPlay.NORMAL);
            if (game.InChallengePool) yield return new TheoryDataRow<string, TypeLevelPlay>(game.Level.ToString(), TypeLevelPlay.CHALLENGE);
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void ARunningGameAllocatesNothingPerFrame(string name, TypeLevelPlay mode)
    {
        var table = MiniGames.Shipped();
        var entry = table.FindByName(name)!;
        using var run = new MiniGameRun(entry, GameHarness.WithoutNativeAds);
        var play = new PlayRun(run.Runtime, entry, mode, new IdlePlayer(), 30);
        while (!play.Playing) { play.BeforeFrame(run.Host, (float)run.Host.FrameStep); run.Host.Step(); }
        // A challenge keeps counting down meanwhile. Its countdown can be as short as 10 s, so its
        // counted frames stay inside it: the time-out and the lose screen are not running play.
        run.Host.Advance(WarmUp(entry.Level));
        var frames = mode == TypeLevelPlay.CHALLENGE ? 150 : 300;
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(frames)));
    }
}
