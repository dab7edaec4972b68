using System.Numerics;
using Engine;
using Engine.Physics2D;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.arcade.catch_candy;

[Collection(AllocationCountCollection.Name)]
public sealed class CatchCandyAllocationTests
{
    [Fact]
    public void CandiesRainingPastADraggedBoxAllocateNothingPerFrame()
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CATCH_CANDY)!, GameHarness.WithoutNativeAds);
        ArcadeDraws.Seed(3);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CATCH_CANDY);
        // The start touch, then the ready cue.
        run.Host.Advance(1.5);
        run.Host.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.45f));
        run.Host.RunUntil(() => CatchCandyManager.Ins is { isGameDone: false }, 600);
        var game = CatchCandyManager.Ins!;
        run.Harness.Manager.isVibration = false;
        // The rain goes on for the whole count: with the box's mouth shut no catch ends the round.
        GameObject.FindObjectsOfType<BoxCatchEvent>().Single().GetComponent<BoxCollider2D>()!.Enabled = false;
        // Every pooled candy falls once first, in waves that do not touch: a body's first fall is a one-off cost.
        var pooled = GameObject.FindObjectsOfType<CandyDown>().Where(c => c.isParked).ToArray();
        for (var i = 0; i < pooled.Length; i++)
        {
            if (i % 5 == 0) run.Host.Advance(0.4);
            pooled[i].Drop(new Vector3(-4f + (i % 5 * 2f), CatchCandyScene.DropFromY, 0f), 0f);
        }
        var at = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.45f);
        run.Host.SetPointer(at, true);
        run.Host.RunUntil(() => GameObject.FindObjectsOfType<CandyDown>().Count(c => !c.isParked) <= 3, 600);
        Assert.Equal(0, FrameAllocations.Quietest(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                run.Host.SetPointer(at + new Vector2(i % 100 * 4f, 0f), true);
                run.Host.Step();
            }
        }));
        Assert.False(game.isGameDone);
        Assert.Contains(GameObject.FindObjectsOfType<CandyDown>(), c => !c.isParked);
    }
}
