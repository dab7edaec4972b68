using Engine;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.arcade.gun_bang;

/// <summary>Automatic fire throws pooled shells and reuses its tweens: held fire allocates nothing per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class GunBangAllocationTests
{
    [Fact]
    public void HeldAutomaticFireAllocatesNothingPerFrame()
    {
        var gun = MiniGames.Shipped().Find(LEVEL_NAME.LVL_GUN)!;
        using var run = new MiniGameRun(gun, GameHarness.WithoutNativeAds);
        var play = new PlayRun(run.Runtime, gun, TypeLevelPlay.NORMAL, new IdlePlayer(), 30);
        while (!play.Playing) { play.BeforeFrame(run.Host, (float)run.Host.FrameStep); run.Host.Step(); }
        run.Host.Advance(2);
        // The phone's buzz is a platform call that keeps a journal; the player's setting turns it off.
        run.Harness.Manager.isVibration = false;
        var game = GunBangManager.Ins!;
        run.Host.PointerDown(new System.Numerics.Vector2(Screen.Width * 0.62f, Screen.Height * 0.42f));
        // A whole magazine and its reload first; then the frames measured fall inside the second magazine.
        run.Host.Advance(4.5);
        var shotsBefore = game.missionCount!.numNow;
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(game.missionCount.numNow - shotsBefore >= 15, $"only {game.missionCount.numNow - shotsBefore} shots");
        Assert.Equal(0, allocated);
        run.Host.PointerUp();
    }
}
