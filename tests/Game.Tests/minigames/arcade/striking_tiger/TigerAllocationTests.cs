using System.Numerics;
using Engine;
using Engine.Physics2D;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.StrikingTiger;

namespace Game.Tests.minigames.arcade.striking_tiger;

[Collection(AllocationCountCollection.Name)]
public sealed class TigerAllocationTests
{
    [Fact]
    public void TheClimbAtFourUnitsASecondWithRecycledRowsAllocatesNothingPerFrame()
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(LEVEL_NAME.LVL_STRIKING_TIGER)!, GameHarness.WithoutNativeAds);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_STRIKING_TIGER);
        run.Host.Advance(1.5);
        var game = LevelController.Instance!;
        run.Harness.Manager.isVibration = false;
        run.Host.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
        run.Host.Step(2);
        // Carried up through the openings' height at a steady pace, touching nothing, so the view climbs and rows recycle.
        var body = game.playerController!.rigiBody!;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(0f, 4.5f);
        run.Host.Advance(2);
        var firstRow = game.listObtacles[0];
        var cameraY = MiniGameCamera.Main!.Transform.Position.Y;
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(300)));
        Assert.NotSame(firstRow, game.listObtacles[0]);
        Assert.Equal(LevelController.Rows, game.listObtacles.Count);
        // Five seconds behind an animal rising faster than the view: the view climbs at its own 4 u/s.
        Assert.InRange(MiniGameCamera.Main.Transform.Position.Y - cameraY, 19f, 20.1f);
        // Held still: the view climbs until the animal is back under the middle, then settles one move higher.
        body.Velocity = Vector2.Zero;
        run.Host.Advance(2);
        var settled = MiniGameCamera.Main.Transform.Position.Y;
        Assert.InRange(settled - body.Position.Y, 1.9f, 2.01f);
        run.Host.Advance(1);
        Assert.Equal(settled, MiniGameCamera.Main.Transform.Position.Y);
    }
}
