/*
 * Plays the bomb game in free play through a hit, a miss, the fresh bomb and the way home.
 * PointerFromTarget reads the current mark's swing, and the test waits on it so that each tap
 * lands at a chosen distance. The hit has to come first: it moves numTapBomb to 1, which gives the
 * reset after the miss something to undo.
 */
using Engine;
using Engine.ThreeD;
using Orvalen;
using Orvalen.TapCorrect;

namespace Game.Tests.minigames.arcade.tap_on_time;

/// <summary>The bomb: seen in perspective and judged on the screen's plane; a miss sets it off and free play brings a fresh one.</summary>
public sealed class TapBombPlayTests
{
    /// <summary>
    /// The gap is signed, so callers take its absolute value. It follows numTapBomb, and so reads
    /// the next mark's pointer after a hit.
    /// </summary>
    private static float PointerFromTarget(TapCorrectBombManager game)
    {
        var mark = game.tapBombs[game.numTapBomb];
        return mark.doMovePointer!.GetComponent<Transform3D>()!.Position.X - mark.pointCheck!.Position.X;
    }

    [Fact]
    public void AMissInFreePlaySetsTheBombOffAndAFreshBombFollowsWithTheInGameInterstitial()
    {
        using var tap = new TapRun(LEVEL_NAME.LVL_TAP_BOMB, TypeLevelPlay.NORMAL);
        var game = TapRun.Single<TapCorrectBombManager>();
        Assert.True(game.cameraPerspective!.Enabled);
        tap.Run.Host.RunUntil(() => MathF.Abs(PointerFromTarget(game)) < 0.05f, 600);
        tap.Run.Host.Tap(TapTimingPlayer.TapAt);
        tap.Run.Host.Step(2);
        Assert.Equal(1, game.numTapBomb);
        Assert.True(game.tapBombs[0].objTurnOn!.ActiveSelf);
        tap.Run.Host.RunUntil(() => MathF.Abs(PointerFromTarget(game)) > 0.8f, 600);
        tap.Run.Host.Tap(TapTimingPlayer.TapAt);
        tap.Run.Host.Step(2);
        Assert.False(game.objBomb!.ActiveSelf);
        Assert.True(game.vfxBomb!.ActiveSelf);
        tap.Run.Host.Advance(TapCorrectBombManager.NextTurnSeconds + 0.1);
        Assert.True(game.objBomb.ActiveSelf);
        Assert.False(game.isGameDone || game.isStopGame);
        // The fresh bomb starts over: the hit made before the miss is lost, and only the first
        // mark's pointer swings.
        Assert.Equal(0, game.numTapBomb);
        Assert.All(game.tapBombs, m => Assert.False(m.objTurnOn!.ActiveSelf));
        Assert.True(game.tapBombs[0].doMovePointer!.GameObject.ActiveSelf);
        Assert.False(game.tapBombs[1].doMovePointer!.GameObject.ActiveSelf);
        Assert.Equal(1, tap.InGameInterstitials());
        Assert.Equal(0, TapRun.OpenLoseScreens());
        tap.Run.Harness.Manager.isPlaying = 0;
        tap.Run.GoHome();
        // This game turned the perspective camera on, so leaving has to turn it off and restore
        // the lobby's view size.
        Assert.False(game.cameraPerspective.Enabled);
        Assert.Equal(MiniGameCamera.LobbySize, MiniGameCamera.Main!.OrthographicSize);
    }
}
