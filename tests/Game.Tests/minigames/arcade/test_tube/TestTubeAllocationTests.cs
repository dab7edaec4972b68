/*
 * Checks that 300 frames of falling tubes and a moving hand allocate nothing. Native ads and
 * vibration are off, and the game runs for 3.5 seconds with the finger down first, so that
 * start-up work stays out of the count.
 */
using System.Numerics;
using Engine;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.TestTube;

namespace Game.Tests.minigames.arcade.test_tube;

[Collection(AllocationCountCollection.Name)]
public sealed class TestTubeAllocationTests
{
    [Fact]
    public void FallingTubesAndAMovingHandAllocateNothingPerFrame()
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(LEVEL_NAME.LVL_TEST_TUBE)!, GameHarness.WithoutNativeAds);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_TEST_TUBE);
        run.Host.Advance(1.5);
        var game = GameObject.FindObjectsOfType<LevelController>().Single();
        run.Harness.Manager.isVibration = false;
        var at = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.3f);
        run.Host.SetPointer(at, true);
        run.Host.Advance(3.5);
        Assert.Equal(0, FrameAllocations.Quietest(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                // The finger sweeps from 0 to 495 pixels right of its start and jumps back every
                // 100 frames, so the hand keeps moving.
                run.Host.SetPointer(at + new Vector2(i % 100 * 5f, 0f), true);
                run.Host.Step();
            }
        }));
        // A count of 0 means little if the game had ended or no tubes were falling, so both are
        // ruled out.
        Assert.Equal(Orvalen.TestTube.GameState.IN_GAME, game.gameState);
        Assert.True(game.listTubes.Count < TestTubeScene.TubeCount - 1, "fewer than two tubes fell");
    }
}
