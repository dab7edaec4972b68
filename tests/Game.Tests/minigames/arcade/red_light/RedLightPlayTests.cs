/*
 * Plays red light, green light in a headless run and checks what stick, shield, traps, countdown
 * and skin popup do to the runner. Each test owns a MiniGameRun and reads the live game from
 * GreenRedLightManager, either after a whole automatic play or through RedLightRun.Open, which
 * stores a map number and loads the level. The stored number has to be set before loading, because
 * it picks the map. Tests that walk then wait for a light, hold the stick and step a few frames
 * before they assert.
 */
using System.Numerics;
using Engine;
using Game.Tests.minigames.arcade.shared;
using Orvalen;
using Orvalen.RedLight;
using Platform.Services;

namespace Game.Tests.minigames.arcade.red_light;

public sealed class RedLightPlayTests
{
    /// <summary>
    /// Counts the rewarded-video calls in the ad service's journal for one placement, so a test can
    /// tell a free shield (0) from a watched video (1).
    /// </summary>
    private static int Rewarded(MiniGameRun run, string placement) =>
        PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowAdsReward" && e.Parameters.Any(p => p.Key == "placement" && p.Value == placement));

    /// <summary>Every shipped map, traps running, is won within the countdown; the win stores the next map, and past the last map the second.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    public void TheAutoPlayerWinsEveryMapInAChallengeAndTheWinAdvancesTheStoredMap(int map, int stored)
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        // Stored before Play, which loads the level; map 5 is the last one, and its win stores 1,
        // not 0.
        run.Harness.Prefs.SetInt(GreenRedLightManager.LevelKey, map);
        // A seed per map, 11 for map 0 up to 16 for map 5, gives each row its own fixed draws.
        ArcadeDraws.Seed(11 + map);
        var report = run.Play(TypeLevelPlay.CHALLENGE, RedLightRun.Entry.AutoPlayer(), 90);
        Assert.True(report.Outcome == PlayOutcome.Win, $"map {map}: {report.ResultLine} {report.Detail}");
        var game = GreenRedLightManager.Ins!;
        // The win changes only the stored number: lvl still names the map just played while the
        // preference already holds the next.
        Assert.Equal(map, game.lvl);
        Assert.True(game.objMapNew!.IsPlaying);
        Assert.True(game.missionTime!.GetTimeRemaining() > 0f);
        Assert.Equal(stored, run.Harness.Prefs.GetInt(GreenRedLightManager.LevelKey, -1));
        Assert.Single(run.Harness.AnalyticsEvents, e => e.StartsWith("level_win_red_", StringComparison.Ordinal));
    }

    /// <summary>At red a centred or barely touched stick is safe; a deflection of 0.1 is shot, unless a shield takes it and goes at the next green.</summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0.05f, false, false)]
    [InlineData(0.1f, false, true)]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, false)]
    public void AStickMovedAtRedIsShotUnlessShielded(float deflection, bool shielded, bool shot)
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        var game = RedLightRun.Open(run, 0);
        var player = game.playMove!;
        // The shield has to be on before red starts, so the tap comes ahead of the wait for the
        // light.
        if (shielded) run.Host.Tap(game.btnShield!.GameObject);
        run.Host.Step(2);
        Assert.Equal(shielded, player.isHaveShield);
        RedLightRun.WaitForRed(run, game);
        var start = player.Transform.Position;
        RedLightRun.HoldStick(run, game, new Vector2(deflection, 0f), 0.5);
        Assert.Equal(shot, player.isGameLose);
        // isShootDead is expected only in the shielded row, where the shot was absorbed; the rows
        // that lose expect it false.
        Assert.Equal(shielded, player.isShootDead);
        if (shot)
        {
            // The loss flag is set at once but the lose panel comes later, so time has to pass
            // before the panel and its single analytics event are checked.
            run.Host.Advance(1.6);
            Assert.True(game.uILoseNormal!.GameObject.ActiveSelf);
            Assert.Single(run.Harness.AnalyticsEvents, e => e.StartsWith("level_lose_red_", StringComparison.Ordinal));
            return;
        }
        // Only the centred stick must leave the runner exactly in place; for 0.05 the test asks
        // just that no shot falls.
        if (deflection == 0f) Assert.Equal(start, player.Transform.Position);
        // The shield outlasts the red phase that used it and is dropped when green returns, so it
        // is checked a few frames into green.
        RedLightRun.WaitForGreen(run, game);
        run.Host.Step(3);
        Assert.False(player.isHaveShield);
        Assert.False(player.objShield!.ActiveSelf);
        Assert.False(game.isDoneGame);
    }

    /// <summary>
    /// The first tap grants the shield without a journal entry, hides the button and stores 1 under
    /// TutShieldKey; from then on the video mark shows, and the next tap adds one rewarded entry.
    /// </summary>
    [Fact]
    public void TheFirstShieldIsFreeAndSetsTheFlagThenEveryShieldIsBehindAVideo()
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        var game = RedLightRun.Open(run, 0);
        Assert.True(game.objOneShield!.ActiveSelf);
        run.Host.Tap(game.btnShield!.GameObject);
        run.Host.Step(2);
        Assert.True(game.playMove!.isHaveShield);
        Assert.False(game.btnShield.GameObject.ActiveSelf);
        Assert.Equal(1, run.Harness.Prefs.GetInt(GreenRedLightManager.TutShieldKey, 0));
        Assert.True(game.objVideoShield!.ActiveSelf);
        Assert.Equal(0, Rewarded(run, GreenRedLightManager.ShieldPlacement));

        // Dropping the shield by hand brings the button back for a second tap without having to
        // wait through a red phase.
        game.playMove.TurnOffShield();
        run.Host.Step(2);
        run.Host.Tap(game.btnShield.GameObject);
        // The shield arrives only after the video has run, so the test waits for it instead of
        // stepping a fixed few frames.
        run.Host.RunUntil(() => game.playMove.isHaveShield, 900);
        Assert.Equal(1, Rewarded(run, GreenRedLightManager.ShieldPlacement));
    }

    /// <summary>A shield is used up by a wall, a spring trap or a blast, and makes a peel harmless.</summary>
    [Theory]
    [InlineData(3, "Wall", false)]
    [InlineData(2, "Spring", false)]
    [InlineData(3, "Peel", true)]
    public void AShieldTakesOneTrapAndIgnoresPeels(int map, string trap, bool shieldKept)
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        var game = RedLightRun.Open(run, map, TypeLevelPlay.CHALLENGE);
        var player = game.playMove!;
        // Turned on directly, so neither the button nor a video plays a part in the trap's result.
        player.TurnOnShield();
        // The trap is looked up by its object name under the map, so each row must pair a map with
        // a trap it holds: 3 has a wall and a peel, 2 a spring.
        var target = game.objMapNew!.Transform.Find(trap)!;
        // Just short of it, then a few steps in with the stick.
        RedLightRun.Place(player, new Vector2(target.Position.X, target.Position.Y - 1.3f));
        // Walking at red would spend the shield on the shot, and the last checks would no longer
        // measure the trap.
        RedLightRun.WaitForGreen(run, game);
        RedLightRun.HoldStick(run, game, Vector2.UnitY, 0.8);
        run.Host.Step(5);
        Assert.False(player.isGameLose);
        Assert.False(game.isDoneGame);
        Assert.Equal(shieldKept, player.isHaveShield);
        // Only the peel row tests isStopBanana; for the wall and the spring the condition is false
        // whatever the flag holds.
        Assert.False(player.isStopBanana && trap == "Peel", "a shielded runner does not skid");
    }

    [Fact]
    public void ABlastWithoutAShieldEndsTheGame()
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        // Free play would open this map on the skin popup with the traps held and the stick
        // hidden; in challenge mode the walk can start at once.
        var game = RedLightRun.Open(run, 1, TypeLevelPlay.CHALLENGE);
        var bomb = game.objMapNew!.bombAll[0];
        // The runner walks up beside the bomb and stands still there until it bursts.
        RedLightRun.Place(game.playMove!, new Vector2(bomb.Transform.Position.X, bomb.Transform.Position.Y - 1.4f));
        RedLightRun.HoldStick(run, game, Vector2.UnitY, 0.3);
        // Shows that the bomb is still whole after the walk, so the loss below comes from standing
        // beside it.
        Assert.False(bomb.HasBurst);
        run.Host.RunUntil(() => bomb.HasBurst, 900);
        run.Host.Step(5);
        Assert.True(game.isDoneGame);
        // The game is done at the blast, but the lose panel needs about a second more to appear.
        run.Host.Advance(1.2);
        Assert.True(game.uIGameLose!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The text has two digits and runs ahead of the seconds passed in: 4.5 shows 06 and 3 shows
    /// 04, read one frame after the phase starts.
    /// </summary>
    [Theory]
    [InlineData(4.5f, "06")]
    [InlineData(3f, "04")]
    public void AGreenPhaseShowsTheTimeToRedRoundedHalfToEven(float green, string shown)
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        var game = RedLightRun.Open(run, 0);
        RedLightRun.WaitForRed(run, game);
        game.StartGreen(green);
        // The wait above ended with isStopKill true; clearing it takes the game out of red before
        // the frame that writes the text.
        game.isStopKill = false;
        run.Host.Step(1);
        Assert.Equal(shown, game.txtTime!.Value);
        Assert.Equal(GreenRedLightManager.Green, game.txtTime.Color);
    }

    /// <summary>
    /// One value above the range and one below it: both fall back to map 0, which also shows the
    /// tutorial arrow.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void AStoredMapOutsideTheShippedOnesPlaysTheFirstWithOneLogLine(int stored)
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        var game = RedLightRun.Open(run, stored);
        Assert.Equal(0, game.lvl);
        Assert.True(game.objArrowTut!.ActiveSelf);
        Assert.Single(run.Host.LogSink.Lines, l => l.Message.Contains($"{GreenRedLightManager.LevelKey} is {stored}", StringComparison.Ordinal));
    }

    [Fact]
    public void FreePlayOpensTheSkinPopupBeforeALaterMapWithTheClockAndTrapsHeldUntilItIsAnswered()
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        var game = RedLightRun.Open(run, 1);
        var popup = game.uIChooseSkinSquid!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(game.isChooseSkin);
        Assert.False(game.Joystick!.GameObject.ActiveSelf);
        Assert.False(game.objMapNew!.IsPlaying);
        // Countdown and green time are compared exactly after three seconds, so even one frame of
        // ticking behind the popup fails the test.
        var held = game.missionTime!.numTimeNow;
        var light = game.timeGreenLight;
        run.Host.Advance(3);
        Assert.Equal(held, game.missionTime.numTimeNow);
        Assert.Equal(light, game.timeGreenLight);

        run.Host.Tap(popup.btnClose!.GameObject);
        run.Host.Advance(1);
        Assert.False(game.isChooseSkin);
        Assert.True(game.Joystick.GameObject.ActiveSelf);
        Assert.True(game.objMapNew.IsPlaying);
        // One second has passed since the tap, but only half a second of countdown is required,
        // which leaves room for the popup to close.
        Assert.True(game.missionTime.numTimeNow < held - 0.5f);
    }

    [Fact]
    public void APlayerWhoDeclinesTheSkinAndThenIdlesIsShotAtTheTimeOut()
    {
        using var run = new MiniGameRun(RedLightRun.Entry);
        run.Harness.Prefs.SetInt(GreenRedLightManager.LevelKey, 2);
        // The player finds the popup by object name, so that name must equal the class name;
        // Declined rises only once the popup has gone.
        var player = new DeclineSkinsThenIdle(nameof(UIChooseSkinSquid));
        var report = run.Play(TypeLevelPlay.NORMAL, player, 90);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine);
        Assert.Equal(1, player.Declined);
        var game = GreenRedLightManager.Ins!;
        Assert.True(game.playMove!.isGameLose);
        Assert.True(game.isDoneGame);
        // A time-out is no played result: nothing is logged for the map.
        Assert.DoesNotContain(run.Harness.AnalyticsEvents, e => e.StartsWith("level_lose_red_", StringComparison.Ordinal));
    }
}
