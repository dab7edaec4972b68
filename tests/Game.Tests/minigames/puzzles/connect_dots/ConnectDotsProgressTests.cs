/*
 * Plays connect-the-dots through whole runs and checks what is stored and shown around the drawing
 * itself. Tests that care about the level write LevelKey before play starts, because the game
 * picks its level from that preference. MiniGameRun serves the runs played by an auto or idle
 * player, ConnectDotsStage those steered by hand. Each starts afresh, so preferences set for one
 * do not reach the next.
 */
using Engine;
using Game.Tests.framework.ui.Screens;
using Orvalen;
using Platform.Services;

namespace Game.Tests.minigames.puzzles.connect_dots;

/// <summary>Which level plays, what a win stores, the hint and retry panel, the tutorial hand, and the challenge's time-out.</summary>
public sealed class ConnectDotsProgressTests
{
    private static readonly MiniGame Dots = ConnectDotsGame.Entry();

    /// <summary>
    /// Each row gives the stored level, the one played and the one stored after the win. With 25
    /// levels, 24 wraps to 0, while 25 and -3 fall outside the list and play level 0, so 1 is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(7, 7, 8)]
    [InlineData(24, 24, 0)]
    [InlineData(25, 0, 1)]
    [InlineData(-3, 0, 1)]
    public void TheStoredLevelPlaysAndTheWinStoresTheNextWhileOneOutsideTheListPlaysTheFirst(int stored, int played, int next)
    {
        using var run = new MiniGameRun(Dots);
        run.Harness.Prefs.SetInt(LinkDotGameplayController.LevelKey, stored);
        var report = run.Play(TypeLevelPlay.NORMAL, Dots.AutoPlayer(), 90);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        // Lets the game run a little past the win before its results are read.
        run.Host.Advance(0.2);
        Assert.Equal(played, LinkDotGameplayController.Ins!.lvl);
        // The default of -1 tells a key that was not written from a stored 0, which is a valid
        // result after the last level.
        Assert.Equal(next, run.Harness.Prefs.GetInt(LinkDotGameplayController.LevelKey, -1));
        // The event must carry the level that was played, not the next one just stored.
        Assert.Contains(run.Harness.Services.Analytics.Events, e =>
            e.Name.StartsWith("level_win_con_", StringComparison.Ordinal) && e.Parameters.Any(p => p.Key == "level" && p.Value == played.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(1, run.Harness.Prefs.GetInt(LinkDotGameplayController.TutKey, 0));
    }

    [Theory]
    [InlineData(TypeLevelPlay.NORMAL)]
    [InlineData(TypeLevelPlay.CHALLENGE)]
    public void TheAutoPlayerWinsEveryShippedLevel(TypeLevelPlay mode)
    {
        var failures = new List<string>();
        for (var level = 0; level < LinkDotLevels.FileCount; level++)
        {
            // A new run for each level keeps the progress stored by one win from choosing the next
            // level.
            using var run = new MiniGameRun(Dots);
            run.Harness.Prefs.SetInt(LinkDotGameplayController.LevelKey, level);
            var report = run.Play(mode, Dots.AutoPlayer(), 90);
            // Challenge wins must advance the stored level as normal ones do, with (24 + 1) % 25 =
            // 0 after the last.
            if (report.Outcome != PlayOutcome.Win) failures.Add($"level {level}: {report.ResultLine} {report.Detail}");
            else if (run.Harness.Prefs.GetInt(LinkDotGameplayController.LevelKey, -1) != (level + 1) % LinkDotLevels.FileCount) failures.Add($"level {level}: next not stored");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void NobodyPlayingAChallengeLosesWhenTheCountdownRunsOut()
    {
        using var run = new MiniGameRun(Dots);
        // The limit lies 30 seconds beyond the countdown, so the game's own time-out ends the run
        // first.
        var report = run.Play(TypeLevelPlay.CHALLENGE, Dots.Idle(), ConnectDotsScene.CountdownSeconds + 30);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
        Assert.DoesNotContain(run.Harness.AnalyticsEvents, e => e.StartsWith("level_win_con_", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstLevelHasNoHintAndTheHandGoesAtTheFirstLinkButIsLearntOnlyAtTheWin()
    {
        using var stage = new ConnectDotsStage();
        var ui = stage.Game.uIConnectDot!;
        Assert.False(ui.btnHint!.GameObject.ActiveSelf);
        Assert.True(ui.btnRetry!.GameObject.ActiveSelf);
        Assert.True(stage.Game.objTut!.ActiveSelf);

        // The level's own reference way is a line known to link its pair, whatever the layout.
        var first = stage.Level.referencePaths[0];
        stage.Draw(first.Points);
        stage.Release();
        Assert.True(stage.Dot(first.Kind, 0).IsDone);
        Assert.False(stage.Game.objTut.ActiveSelf);
        // One link is not a win, so the tutorial stays unlearnt although its hand is already gone.
        Assert.Equal(0, stage.Run.Harness.Prefs.GetInt(LinkDotGameplayController.TutKey, 0));
    }

    [Fact]
    public void TheFirstHintEverIsFreeAndALaterLevelsHintWaitsForTheVideo()
    {
        // FreeKey is unset here, which makes this the first hint. Level 3 is used because the
        // first level hides the button.
        using (var stage = new ConnectDotsStage(run => run.Harness.Prefs.SetInt(LinkDotGameplayController.LevelKey, 3)))
        {
            var ui = stage.Game.uIConnectDot!;
            Assert.True(ui.btnHint!.GameObject.ActiveInHierarchy);
            Assert.True(ui.objFree!.ActiveSelf);
            stage.Host.Tap(ui.btnHint.GameObject);
            stage.Host.Step(2);
            Assert.True(ui.objHint!.ActiveSelf);
            Assert.NotNull(ui.imgHint!.Sprite);
            // Hint pictures are indexed by level, so level 3 must show entry 3.
            Assert.Same(ui.spriteHint[3], ui.imgHint.Sprite);
            // Opening the free hint spends it, which the second half imitates by storing 1
            // beforehand.
            Assert.Equal(1, stage.Run.Harness.Prefs.GetInt(UIConnectDot.FreeKey, 0));
            stage.Host.Tap(ui.btnCloseHint!.GameObject);
            stage.Host.Step(2);
            Assert.False(ui.objHint.ActiveSelf);
        }
        using (var stage = new ConnectDotsStage(run =>
        {
            run.Harness.Prefs.SetInt(LinkDotGameplayController.LevelKey, 5);
            run.Harness.Prefs.SetInt(UIConnectDot.FreeKey, 1);
        }))
        {
            var ui = stage.Game.uIConnectDot!;
            Assert.True(ui.objVideo!.ActiveSelf);
            // The rewarded video has to be loaded before the tap that asks for it.
            RewardedVideos.Load(stage.Run.Harness);
            stage.Host.Tap(ui.btnHint!.GameObject);
            // The panel opens only some time after the tap, so this waits for it rather than
            // stepping a fixed count.
            stage.Host.RunUntil(() => ui.objHint!.ActiveSelf, 1800);
            Assert.False(ui.isVideo);
            // The journal shows that the hint came by way of a rewarded video requested for
            // HintVideo.
            Assert.Contains(PlatformServices.For(stage.Run.Runtime).Journal.Entries,
                e => e.Name == "ShowAdsReward" && e.Parameters.Any(p => p.Value == UIConnectDot.HintVideo));
        }
    }

    [Fact]
    public void RetryReplaysTheLevelBehindItsInterstitial()
    {
        using var stage = new ConnectDotsStage();
        // Kept so that the replay's new controller can be told from this one.
        var before = stage.Game;
        stage.Host.Tap(stage.Game.uIConnectDot!.btnRetry!.GameObject);
        // A new instance alone is not enough: its level must have been created too before the
        // replay counts as started.
        stage.Host.RunUntil(() => LinkDotGameplayController.Ins is { } now && now != before && now.levelClone != null, 600);
        Assert.Contains(PlatformServices.For(stage.Run.Runtime).Journal.Entries,
            e => e.Name == "ShowInterstitial" && e.Parameters.Any(p => p.Value == UIConnectDot.ResetInterstitial));
    }
}
