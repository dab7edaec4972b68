/*
 * Plays the LVL_HYDRALIC press in its two modes and checks the timed challenge, the press's
 * reaction to taps, the item strip, the belt boost, the tutorial hand and the camera. Most tests
 * call Open and then alternate touches with RunUntil, which steps frames until a condition on the
 * manager holds or a frame limit is reached. The early-win test instead passes run.Play a nested
 * player, which leaves its findings in static fields for the test to read afterwards.
 */
using System.Numerics;
using Engine;
using Game.Tests.minigames.arcade.shared;
using Orvalen;
using Orvalen.Hydra;

namespace Game.Tests.minigames.arcade.hydraulic_press;

public sealed class HydraPlayTests
{
    private static readonly MiniGame Hydra = MiniGames.Shipped().Find(LEVEL_NAME.LVL_HYDRALIC)!;
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.42f);

    /// <summary>
    /// The level counts as open once the belt carries at least one item; one more second then lets
    /// the scene run before a test acts.
    /// </summary>
    private static HydralicManager Open(MiniGameRun run, TypeLevelPlay mode)
    {
        var game = LevelInMode.Open<HydralicManager>(run, mode, g => g.listItemBreaks.Count > 0);
        run.Host.Advance(1);
        return game;
    }

    [Fact]
    public void TheCreepAloneMissesTheTargetAndLosesTheMomentTheTimerRunsOut()
    {
        using var run = new MiniGameRun(Hydra);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        // Stops just short of the end, with under 0.05 seconds on the timer, to show that no loss
        // is out yet. The next wait allows 30 frames for the game to end, so the loss is tied to
        // the timer.
        run.Host.RunUntil(() => game.missionTime!.numTimeNow < 0.05f, 3000);
        Assert.NotEqual(LevelResult.Lose, ResultWatch.Shown());
        run.Host.RunUntil(() => game.CurrentGameState == Orvalen.Hydra.GameState.END_GAME, 30);
        Assert.Equal(LevelResult.Lose, ResultWatch.Shown());
        Assert.False(game.isWin);
        Assert.True(game.MissionCount!.numNow < game.MissionCount.numMission, $"{game.MissionCount.numNow} of {game.MissionCount.numMission}");
        // The belt's speed lives in its material, so a zero there shows that it stopped with the
        // game.
        Assert.Equal(0f, game.conveyor!.material!.GetFloat(Conveyor.SpeedProperty));
    }

    [Fact]
    public void AChallengeTargetReachedEarlyWinsOnlyAtTheTimeOut()
    {
        using var run = new MiniGameRun(Hydra);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new TargetThenWatch(), 60);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine);
        var game = GameObject.FindObjectsOfType<HydralicManager>().Single();
        Assert.True(game.isWin);
        // With more than a second left at the target, the player had time to watch for a result
        // that came too early.
        Assert.True(TargetThenWatch.TimeLeftAtTarget > 1f, $"target reached with {TargetThenWatch.TimeLeftAtTarget} s left");
        Assert.True(TargetThenWatch.NoResultBeforeTimeOut);
    }

    /// <summary>The auto-player until the target is reached, then it watches: no result may show while time is left.</summary>
    private sealed class TargetThenWatch : AutoPlayer
    {
        /// <summary>
        /// The player reports through statics because the test keeps no reference to it. They are
        /// per thread, so runs on other threads cannot overwrite them, and the test must read them
        /// on the thread that played.
        /// </summary>
        [ThreadStatic] public static float TimeLeftAtTarget;
        [ThreadStatic] public static bool NoResultBeforeTimeOut;

        public override IEnumerable<Gesture> Play()
        {
            // Set at the start of each play, since the value left by an earlier run on the same
            // thread would otherwise carry over.
            NoResultBeforeTimeOut = true;
            var game = GameObject.FindObjectsOfType<HydralicManager>().SingleOrDefault();
            // The normal auto-player is stepped by hand, one gesture at a time, so that it can be
            // dropped as soon as isWin turns true.
            using var taps = new HydraPlayer().Play().GetEnumerator();
            while (game == null || !game.isWin)
            {
                // The manager may not exist yet when the first gesture is asked for, so the lookup
                // is repeated until it is found.
                game ??= GameObject.FindObjectsOfType<HydralicManager>().SingleOrDefault();
                if (taps.MoveNext()) yield return taps.Current;
            }
            TimeLeftAtTarget = game.missionTime!.numTimeNow;
            while (true)
            {
                // Looks every 0.05 seconds. The last 0.1 seconds are left out, so a result shown
                // right at the time-out does not count as early.
                if (game.missionTime.numTimeNow > 0.1f && ResultWatch.Shown() != LevelResult.NotDecided) NoResultBeforeTimeOut = false;
                yield return Gesture.Wait(0.05f);
            }
        }
    }

    [Fact]
    public void ATapBelowTheCheckIsIgnoredAndATapWhileRisingSendsThePressStraightDown()
    {
        using var run = new MiniGameRun(Hydra);
        var game = Open(run, TypeLevelPlay.NORMAL);
        var press = game.hydralicMove!;
        var check = press.pointCheckY!.LocalPosition.Y;
        // A margin of 0.2 below the check point puts the press clearly in the zone where a tap
        // must change nothing.
        run.Host.RunUntil(() => press.Transform.LocalPosition.Y < check - 0.2f, 1200);
        run.Host.Tap(TapAt);
        Assert.False(press.isTapDown);
        // Now the press is on its way up and 0.1 above the check, where a tap is accepted and must
        // turn the rise into a fall.
        run.Host.RunUntil(() => press.isMoveUp && press.Transform.LocalPosition.Y > check + 0.1f, 1200);
        run.Host.PointerDown(TapAt);
        Assert.True(press.isTapDown);
        Assert.False(press.isMoveUp);
        // The height is read with the finger still down; the drop is then measured over the
        // release and two more frames.
        var from = press.Transform.LocalPosition.Y;
        run.Host.PointerUp();
        run.Host.Step(2);
        var fell = from - press.Transform.LocalPosition.Y;
        // Three frames of physics steps at the tapped speed, far faster than the creep.
        Assert.True(fell > press.speedTap * 0.03f, $"fell {fell}");
    }

    [Fact]
    public void TheStripKeepsTheFirstKindRidingAndAVideoUnlocksAKindForGood()
    {
        using var run = new MiniGameRun(Hydra);
        var game = Open(run, TypeLevelPlay.NORMAL);
        var strip = game.UiController!.items;
        // Taps the first four entries once, id 0 included, yet the spawn list ends as [0]: the
        // strip does not let the last kind go, so there is something left to spawn.
        for (var id = 0; id < 4; id++) run.Host.Tap(strip[id].GameObject);
        Assert.Equal([0], game.listIdItemSqawn!);
        Assert.True(strip[0].isSelect);
        // Everything spawned from now on is of the first kind, until the whole belt is.
        Assert.Contains(game.listItemBreaks, i => i.id != 0);
        // Items already on the belt keep their kind, so the change shows only after the older ones
        // have gone; 1800 frames are allowed for that.
        run.Host.RunUntil(() => game.listItemBreaks.All(i => i.id == 0), 1800);

        var locked = strip[4];
        Assert.True(locked.objVideo!.ActiveSelf);
        run.Host.Tap(locked.GameObject);
        // Selection comes after the video, not with the tap, hence the wait. The unlock is stored
        // under the key prefix followed by the id, here 4, and the kind joins the spawn list
        // beside 0.
        run.Host.RunUntil(() => locked.isSelect, 900);
        Assert.Equal(1, run.Harness.Prefs.GetInt(Orvalen.Hydra.PlayerDataManager.UnlockKey + 4, 0));
        Assert.Equal([0, 4], game.listIdItemSqawn!);
        Assert.False(locked.objVideo.ActiveSelf);
    }

    [Fact]
    public void ABeltBoostRunsForItsTimeAndCanBeBoughtAgainFresh()
    {
        using var run = new MiniGameRun(Hydra);
        var game = Open(run, TypeLevelPlay.NORMAL);
        var ui = game.UiController!;
        var data = game.data!;
        // A function rather than a value, so each call reads the material afresh. The expected
        // figure is the data's speed divided by the conveyor's ratio, compared to four decimals.
        var speed = () => game.conveyor!.material!.GetFloat(Conveyor.SpeedProperty);
        Assert.Equal(data.SpeedNormal / game.conveyor!.ratio, speed(), 4);
        run.Host.Tap(ui.btnTransferX4!.GameObject);
        run.Host.RunUntil(() => game.isTransferX4, 900);
        Assert.Equal(data.SpeedX4 / game.conveyor.ratio, speed(), 4);
        Assert.False(ui.btnTransferX4.Interactable);
        // The limit turns the boost's seconds into frames at 60 a second and adds 120 spare: a
        // TimeBonus of 10 would allow 720 frames.
        run.Host.RunUntil(() => !game.isTransferX4, (int)(data.TimeBonus * 60) + 120);
        Assert.Equal(data.SpeedNormal / game.conveyor.ratio, speed(), 4);
        Assert.True(ui.btnTransferX4.Interactable);
        Assert.False(ui.txtTimeResetTransfer!.GameObject.ActiveSelf);
        run.Host.Tap(ui.btnTransferX4.GameObject);
        run.Host.RunUntil(() => game.isTransferX4, 900);
        // The boost's clock must be under a second right after the second purchase, so nothing is
        // carried over from the first run.
        Assert.True(game.timeTransferX4 < 1f);
    }

    [Fact]
    public void TheTutorialHandCountsAsSeenOnlyAfterItsFiveSeconds()
    {
        using var run = new MiniGameRun(Hydra);
        var game = Open(run, TypeLevelPlay.NORMAL);
        var hand = game.handTutorial!;
        Assert.True(hand.ActiveSelf);
        // Open already spent a second, so the hand has been up for about four here and the flag
        // must still be unset; it is written by the time the hand disappears.
        run.Host.Advance(3);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(0, run.Harness.Prefs.GetInt(HydralicManager.TutKey, 0));
        run.Host.RunUntil(() => !hand.ActiveSelf, 120);
        Assert.Equal(1, run.Harness.Prefs.GetInt(HydralicManager.TutKey, 0));

        // Going home and reopening within the same run keeps the saved flag, so the second visit
        // must start without the hand.
        Assert.True(run.GoHome().Succeeded);
        var again = Open(run, TypeLevelPlay.NORMAL);
        Assert.False(again.handTutorial!.ActiveSelf);
    }

    [Fact]
    public void TheCameraTakesThePressLookAndGivesTheLobbyItsOwnBack()
    {
        using var run = new MiniGameRun(Hydra);
        Open(run, TypeLevelPlay.NORMAL);
        // The same camera object is held across the trip home, so the later checks show its size
        // and colour being put back.
        var camera = MiniGameCamera.Main!;
        Assert.Equal(HydralicManager.CameraSize, camera.OrthographicSize);
        Assert.Equal(HydralicManager.CameraColor, camera.BackgroundColor);
        Assert.True(run.GoHome().Succeeded);
        Assert.Equal(MiniGameCamera.LobbySize, camera.OrthographicSize);
        Assert.Equal(Color.White, camera.BackgroundColor);
    }
}
