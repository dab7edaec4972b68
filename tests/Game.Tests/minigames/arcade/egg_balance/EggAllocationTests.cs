/*
 * Checks that balancing the egg allocates nothing per frame while a finger steers the spoon. The
 * level opens without native ads, plays some warm-up frames and is then measured in batches of 300
 * frames. The checks at the end prove that the egg was still up and the clock running, as a
 * finished game would make a zero count meaningless.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.Egg;

namespace Game.Tests.minigames.arcade.egg_balance;

[Collection(AllocationCountCollection.Name)]
public sealed class EggAllocationTests
{
    [Fact]
    public void BalancingTheEggAllocatesNothingPerFrame()
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(LEVEL_NAME.LVL_EGG)!, GameHarness.WithoutNativeAds);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_EGG);
        run.Host.Advance(1.5);
        var game = GameObject.FindObjectsOfType<LevelController>().Single();
        var camera = Camera.Main!;
        var y = Screen.Height * 0.5f;
        // One finger down for the whole run, keeping the spoon a little ahead of the rolling egg.
        Vector2 Finger() => new(camera.WorldToScreenPoint(new Vector2((1.15f * game.rigEgg!.Position.X) + (0.35f * game.rigEgg.Velocity.X), 0f)).X, y);
        run.Host.SetPointer(new Vector2(camera.WorldToScreenPoint(new Vector2(game.objSpoon!.Transform.Position.X, 0f)).X, y), true);
        // Warm-up frames let first-use allocations happen before the measurement.
        for (var i = 0; i < 120; i++)
        {
            // The aim leads the egg: at x 1 with velocity 2 it is 1.15 + 0.70 = 1.85 world units,
            // converted to screen x.
            run.Host.SetPointer(Finger(), true);
            run.Host.Step();
        }
        Assert.Equal(0, FrameAllocations.Quietest(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                run.Host.SetPointer(Finger(), true);
                run.Host.Step();
            }
        }));
        Assert.False(game.isDoneGame);
        Assert.Equal(MissionClock.Format(game.numTime), game.textTime!.Value);
        Assert.True(game.numTime > 6f);
    }
}
