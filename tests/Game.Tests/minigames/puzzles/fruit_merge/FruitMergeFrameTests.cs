/*
 * Guards the running cost of a crowded fruit box: forty settled fruits must cause no allocations
 * per frame and stay under half a millisecond each frame. The pile is laid through FruitBox and
 * left to settle first, so that only steady play is measured.
 */
using System.Diagnostics;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.puzzles.fruit_merge;

[Collection(AllocationCountCollection.Name)]
public sealed class FruitMergeFrameTests
{
    [Fact]
    public void AFullBoxOfFortyFruitsAllocatesNothingPerFrameAndStaysQuick()
    {
        using var run = new MiniGameRun(FruitBox.Entry, GameHarness.WithoutNativeAds);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        // Neighbours differ in type, so the pile stays as laid.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 8; col++)
                FruitBox.Place(game, 1 + ((col + (2 * row)) % 4), -3.9f + (col * 1.1f) + ((row % 2) * 0.2f), -5f + (row * 1.5f));
        // Lets the pile come to rest, so that merges and falling do not distort the measurements.
        run.Host.Advance(6);
        var fruits = FruitBox.Board().Length;
        // Forty were placed and each merge takes one away, so up to four chance merges are
        // accepted.
        Assert.True(fruits >= 36, $"{fruits} fruits left on the board");
        Assert.False(game.isDoneGame);

        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(300)));
        var quickest = double.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            // The fastest of three rounds counts, since other work on the machine can only make a
            // round slower.
            var clock = Stopwatch.StartNew();
            run.Host.Step(300);
            quickest = Math.Min(quickest, clock.Elapsed.TotalMilliseconds / 300);
        }
        Assert.True(quickest < 0.5, $"{quickest:F3} ms per frame with {fruits} fruits");
    }
}
