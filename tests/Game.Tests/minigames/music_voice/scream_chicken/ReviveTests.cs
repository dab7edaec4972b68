/*
 * Kills the chicken by a direct trap call, or by a fall into the deep water, and follows the
 * revive offer to its end. The chicken comes back at the last platform it stood on, so most tests
 * settle it on a chosen platform before killing it. They then check what the revive resets, what
 * it leaves alone, and how the free revive, the video and the countdown lead on.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.scream_chicken;

/// <summary>Losing and coming back: the revive offer, its countdown, its payouts, and what a revive restores.</summary>
public sealed class ReviveTests
{
    /// <summary>
    /// Height gets a tolerance of 0.2 because the chicken may already have dropped a little since
    /// it was put back; x must agree to two decimals.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 0.2f);
    }

    private static TrapBridge Plank(ScreamChickenRun run, int index) => run.Manager.LevelMap!.arrTrapBridges[index];

    [Fact]
    public void QuickReviveKeepsTheBridge()
    {
        // The shaky planks map: three planks after the first platform, four after the second.
        using var run = ScreamChickenRun.AtTapLevel(2);
        // Planks 0 to 2 follow the first platform, so index 3 is the first one after the second
        // platform.
        var far = Plank(run, 3);
        run.Place(23.5f, 0.3f);
        run.Host.RunUntil(() => far.rb!.BodyType == RigidbodyType2D.Dynamic, 120);
        // Standing on the first platform again makes it the one to revive on, and so decides which
        // planks are restored.
        run.Place(1f, 0.1f);
        run.Settle();
        var near = Plank(run, 0);
        run.Place(9f, 0.3f);
        // The wait ends at the first touch, so the chicken dies while the near plank is still
        // giving way.
        run.Host.RunUntil(() => near.isCollided, 60);
        run.Chicken.OnCollideDeadlyTrap();
        run.Host.Step();
        run.Tap("BtnRevive");
        // The extra time would let an unfinished shake or fall show itself if the revive had left
        // one running.
        run.Host.Advance(1.5f);

        Assert.False(near.isCollided);
        Assert.Equal(RigidbodyType2D.Static, near.rb!.BodyType);
        Assert.Equal(near.defaultPos, near.rb.Transform.Position);
        Assert.Equal(0f, near.visual!.LocalRotation);
        Assert.True(far.isCollided, "a plank of another platform came back");
        Assert.True(far.rb!.Transform.Position.Y < -2f, "a plank of another platform came back");
    }

    [Fact]
    public void TheFreeReviveReturnsToTheLastPlatformAndTheDeathZoneFiresAgain()
    {
        using var run = ScreamChickenRun.AtTapLevel(0);
        var water = run.Manager.DieCheckBox!;
        // Settling on the second platform records it, so the revive should use index 1.
        run.Place(13f, 0.2f);
        run.Settle();
        // A fall into the deep water and a bite on the way down end the run once.
        run.Place(9f, -5f);
        run.Host.RunUntil(() => water.isTriggered, 30);
        run.Chicken.OnCollideDeadlyTrap();
        run.Host.Step(3);
        Assert.True(run.Manager.uiRevive!.IsShow);
        Assert.False(run.Manager.uiRevive.imgVideo!.ActiveSelf, "the first revive is free");
        run.Tap("BtnRevive");
        run.Host.Step(2);
        // The death zone must be armed again, or the next fall would go unnoticed.
        Assert.False(water.isTriggered);
        AssertNear(run.Manager.LevelMap!.collisionManager!.arrPlatforms[1].GetRevivePos(), run.Chicken.Transform.Position);
        Assert.True(run.Movement.IsControllable);
        Assert.Equal(1, run.Harness.Prefs.GetInt(UiRevive.FreeReviveKey, 0));

        run.Place(9f, -5f);
        run.Host.Step(3);
        Assert.True(water.isTriggered);
        Assert.True(run.Manager.uiRevive.IsShow);
        Assert.True(run.Manager.uiRevive.imgVideo.ActiveSelf, "a second revive is paid with a video");
        // Refusing the paid revive leads to the lose screen.
        run.Tap("BtnNoThanks");
        run.Host.Step(3);
        Assert.True(run.Manager.UiLose!.GetComponent<UILoseNormal>() != null && GameObject.Find("UILoseNormal") != null);
    }

    [Fact]
    public void TheOfferRunsOutAfterSixAndAHalfSecondsAndALatePayoutRevivesNothing()
    {
        using var run = ScreamChickenRun.AtTapLevel(0);
        run.Chicken.OnCollideDeadlyTrap();
        run.Host.Step();
        // The two waits fall on either side of the limit: about 6.35 seconds shows "0" with no
        // lose screen yet, and 0.3 more passes six and a half.
        run.Host.Advance(6.35f);
        Assert.Null(GameObject.Find("UILoseNormal"));
        Assert.Equal("0", run.Manager.uiRevive!.txtCountdownTime!.Value);
        run.Host.Advance(0.3f);
        Assert.NotNull(GameObject.Find("UILoseNormal"));

        // A video that pays out after the offer has closed must leave the chicken dead, the game
        // ended and the free revive unspent.
        run.Manager.uiRevive.OnVideoReward();
        run.Host.Step(2);
        Assert.True(run.Chicken.IsDead);
        Assert.True(run.Manager.isEndgame);
        Assert.Equal(0, run.Harness.Prefs.GetInt(UiRevive.FreeReviveKey, 0));
    }

    [Fact]
    public void AChickenRidingARaftMovesWithItAndIsLetGoWhenItDies()
    {
        using var run = ScreamChickenRun.AtTapLevel(4);
        var raft = run.Manager.LevelMap!.arrMovingPlatforms[0];
        var body = raft.collideEvent!.Transform;
        run.Place(2.3f, 0.1f);
        run.Host.Step(2);
        Assert.True(raft.sequence >= 0f, "the raft did not set off");
        run.Place(body.Position.X, 0.3f);
        // Riding works by parenting: the chicken's transform hangs under the raft's body and is
        // carried along with it.
        run.Host.RunUntil(() => run.Chicken.Transform.Parent == body, 60);
        var chickenFrom = run.Chicken.Transform.Position.X;
        var raftFrom = body.Position.X;
        run.Host.Advance(1f);
        Assert.True(body.Position.X - raftFrom > 1f, "the raft did not move");
        // Distances travelled are compared, not positions, as the chicken may stand anywhere on
        // the raft.
        Assert.Equal(body.Position.X - raftFrom, run.Chicken.Transform.Position.X - chickenFrom, 1);

        run.Chicken.OnCollideDeadlyTrap();
        run.Host.Step();
        run.Tap("BtnRevive");
        run.Host.Step(2);
        // If the raft were still the parent, it would carry the revived chicken away from the
        // platform.
        Assert.NotEqual(body, run.Chicken.Transform.Parent);
        AssertNear(run.Manager.LevelMap.collisionManager!.arrPlatforms[0].GetRevivePos(), run.Chicken.Transform.Position);
    }

    [Fact]
    public void AReviveBeforeAnyPlatformWasTouchedReturnsToTheSpawn()
    {
        using var run = ScreamChickenRun.AtTapLevel(0);
        // As if the chicken had never landed on a registered platform.
        run.Chicken.currentPlatform = null;
        run.Chicken.OnCollideDeadlyTrap();
        run.Host.Step();
        run.Tap("BtnRevive");
        run.Host.Step();
        // With no current platform to return to, the revive falls back to the map's spawn point.
        AssertNear(run.Manager.LevelMap!.PlayerSpawnPos!.Position, run.Chicken.Transform.Position);
        Assert.False(run.Chicken.IsDead);
    }
}
