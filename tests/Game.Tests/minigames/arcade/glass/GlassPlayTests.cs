/*
 * Checks the glass bridge level, where each row has one safe panel on side 0 or 1, listed in
 * numChooses. Open seeds the draws and waits for the manager. The level first reveals the safe
 * panels while isStopGame is true, then takes taps on the left or right half of the screen as
 * jumps to the next row. The tests cover the reveal, a wrong jump, the skin popup that a stored
 * win brings up, and a loss by countdown.
 */
using System.Numerics;
using Engine;
using Game.Tests.minigames.arcade.shared;
using Orvalen;

namespace Game.Tests.minigames.arcade.glass;

public sealed class GlassPlayTests
{
    private static readonly MiniGame Glass = MiniGames.Shipped().Find(LEVEL_NAME.LVL_SQUID_GLASS)!;
    private static readonly Vector2 LeftHalf = new(Screen.Width * 0.25f, Screen.Height * 0.6f);
    private static readonly Vector2 RightHalf = new(Screen.Width * 0.75f, Screen.Height * 0.6f);

    private static GlassDownManager Open(MiniGameRun run, int seed = 3)
    {
        // The safe sides are drawn as the level opens, so the seed must be set first.
        ArcadeDraws.Seed(seed);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_SQUID_GLASS);
        run.Host.RunUntil(() => GlassDownManager.Ins != null, 600);
        return GlassDownManager.Ins!;
    }

    private static Vector2 Side(int side) => side == 0 ? LeftHalf : RightHalf;

    [Fact]
    public void TheRevealLightsEachRowsSafePanelInTurnAndTapsBeforeItOrDuringAJumpAreIgnored()
    {
        using var run = new MiniGameRun(Glass);
        var game = Open(run);
        // Counts, per row, the frames in which its green light was on.
        var lit = new int[GlassLayout.Rows];
        run.Host.Tap(LeftHalf);
        // The clock limit ends the loop if the reveal never finishes, so the test fails instead of
        // hanging.
        while (game.isStopGame && run.Host.Runtime.Clock.UnscaledTime < 30)
        {
            run.Host.Step();
            for (var row = 0; row < GlassLayout.Rows; row++)
                for (var side = 0; side < 2; side++)
                    if (game.glassSquids[side][row].objGreen!.ActiveSelf)
                    {
                        // A light on the other side would point the player to the breaking panel.
                        Assert.Equal(game.numChooses[row], side);
                        lit[row]++;
                    }
        }
        Assert.All(lit, frames => Assert.InRange(frames, 30, 60));
        // The tap made before the reveal had no effect: the runner has not reached row 0.
        Assert.Equal(-1, game.numNow);
        Assert.True(game.objLeftRight!.ActiveSelf);

        run.Host.Tap(Side(game.numChooses[0]));
        run.Host.Step(3);
        // Tapped three frames into the first jump and aimed at the wrong panel of row 1. Had it
        // been taken, the runner would have moved past row 0 and the game would not still be open
        // to taps.
        run.Host.Tap(Side(1 - game.numChooses[1]));
        run.Host.Advance(0.3);
        Assert.Equal(0, game.numNow);
        run.Host.Advance(0.6);
        Assert.False(game.isStopGame);
        Assert.False(game.glassSquids[game.numChooses[0]][0].IsBroken);
        Assert.Equal(GlassLayout.RunnerScale[0], game.pointSpine!.LocalScale.X, 2);
    }

    [Fact]
    public void EachPlayDrawsItsSafeSidesAnew()
    {
        // Each path becomes a string such as "0,1,1", so the set counts distinct paths. Two
        // different ones among five are enough, since single seeds may agree by chance.
        var draws = new HashSet<string>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            using var run = new MiniGameRun(Glass);
            draws.Add(string.Join(",", Open(run, seed).numChooses));
        }
        Assert.True(draws.Count > 1, "five seeded plays drew one path");
    }

    [Fact]
    public void AWrongPanelBreaksAndTheRunnerSinksThenTheLoseScreenOpensAndNoWinIsStored()
    {
        using var run = new MiniGameRun(Glass);
        var game = Open(run);
        run.Host.RunUntil(() => !game.isStopGame, 600);
        // Sides are 0 and 1, so 1 minus the safe side is the breaking one.
        var wrong = 1 - game.numChooses[0];
        var y = game.pointPlayer!.Position.Y;
        run.Host.Tap(Side(wrong));
        run.Host.Advance(1.0);
        Assert.True(game.glassSquids[wrong][0].IsBroken);
        run.Host.Advance(0.9);
        Assert.True(game.isDoneGame);
        // About 1.9 seconds after the tap the runner has sunk by SinkDepth from row 0, and the
        // lose screen is still closed. It opens within the next 1.1 seconds.
        Assert.Equal(GlassLayout.RowY[0] - GlassDownManager.SinkDepth, game.pointPlayer.Position.Y, 1);
        Assert.False(game.uILoseNormal!.GameObject.ActiveSelf);
        run.Host.Advance(1.1);
        Assert.True(game.uILoseNormal.GameObject.ActiveSelf);
        Assert.True(y > game.pointPlayer.Position.Y);
        Assert.Equal(0, run.Harness.Prefs.GetInt(GlassDownManager.WinKey, 0));
    }

    [Fact]
    public void AfterAFreePlayWinTheSkinPopupOpensFirstAndHoldsTheCountdownUntilItIsAnswered()
    {
        using var run = new MiniGameRun(Glass);
        Assert.Equal(PlayOutcome.Win, run.Play(TypeLevelPlay.NORMAL, Glass.AutoPlayer(), 60).Outcome);
        Assert.Equal(1, run.Harness.Prefs.GetInt(GlassDownManager.WinKey, 0));

        using var again = new MiniGameRun(Glass);
        // The win is written straight into this run's prefs before opening, as the popup depends
        // on it.
        again.Harness.Prefs.SetInt(GlassDownManager.WinKey, 1);
        var game = Open(again);
        again.Host.Advance(1);
        var popup = game.uIChooseSkinGlass!;
        Assert.True(popup.GameObject.ActiveSelf);
        var held = game.missionTime!.numTimeNow;
        // Waits longer than the whole countdown, so the game would have been lost by now if the
        // popup did not hold the clock.
        again.Host.Advance(GlassScene.CountdownSeconds + 5);
        Assert.False(game.isDoneGame);
        Assert.Equal(held, game.missionTime.numTimeNow);
        Assert.True(game.isStopGame);

        again.Host.Tap(popup.btnClose!.GameObject);
        again.Host.Advance(1);
        Assert.False(popup.GameObject.ActiveSelf);
        // One second has passed since the close; asking for only half of it leaves room for the
        // popup to go away.
        Assert.True(game.missionTime.numTimeNow < held - 0.5f, "the countdown runs once the popup is answered");
        again.Host.RunUntil(() => !game.isStopGame, 600);
    }

    [Fact]
    public void APlayerWhoDeclinesTheSkinAndThenIdlesLosesToTheCountdown()
    {
        using var run = new MiniGameRun(Glass);
        run.Harness.Prefs.SetInt(GlassDownManager.WinKey, 1);
        var player = new DeclineSkinsThenIdle(nameof(UIChooseSkinGlass));
        var report = run.Play(TypeLevelPlay.NORMAL, player, 60);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine);
        Assert.Equal(1, player.Declined);
        // No time left shows that the countdown caused the loss, not a wrong panel.
        Assert.True(GlassDownManager.Ins!.missionTime!.GetTimeRemaining() <= 0f);
    }
}
