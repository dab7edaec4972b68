/*
 * Checks hits, misses, time-outs, hints and tolerance by running the same tests over a table of
 * tap scenes. Scenes gives each level its camera size and the key its challenge win is saved
 * under, and Levels, Cameras and WinKeys hand the theories the columns they need. Some tests give
 * the level to MiniGameRun.Play with a player, others open it through TapRun and tap at a chosen
 * distance from the target. Controller finds the running game whichever manager class the scene
 * uses.
 */
using Engine;
using Orvalen;
using Orvalen.TapCorrect;

namespace Game.Tests.minigames.arcade.tap_on_time;

/// <summary>The rules the one-target tap games share, over every scene that carries them.</summary>
public sealed class TapOnTimeTests
{
    /// <summary>
    /// A row added here joins each theory fed by the three methods below, so its camera size and
    /// win key must match the scene.
    /// </summary>
    private static readonly (LEVEL_NAME Level, float Camera, string SaveWin)[] Scenes =
    [
        (LEVEL_NAME.LVL_TAP_BOBA, 10f, "WinTapBoba"),
        (LEVEL_NAME.LVL_TAP_PENCIL, 10f, "WinTapPencil"),
        (LEVEL_NAME.LVL_TAP_COOKIE, 10f, "WinTapCookie"),
        (LEVEL_NAME.LVL_TAP_RING, 10f, "WinTapRing"),
        (LEVEL_NAME.LVL_TAP_NEEDLE, 10f, "WinTapNeedle"),
        (LEVEL_NAME.LVL_TAP_DRILl, 6.21f, "WinLvlDrill"),
    ];

    public static TheoryData<LEVEL_NAME> Levels() => new(Scenes.Select(s => s.Level));

    public static TheoryData<LEVEL_NAME, float> Cameras() => new(Scenes.Select(s => (s.Level, s.Camera)));

    public static TheoryData<LEVEL_NAME, string> WinKeys() => new(Scenes.Select(s => (s.Level, s.SaveWin)));

    /// <summary>
    /// The drill scene has its own manager class, so it is looked up only when no
    /// TapCorrectStarManager exists. The cast gives both sides of the ?? a common type. Two
    /// managers at once would throw here, which also catches a scene left behind.
    /// </summary>
    private static MiniGameController Controller() =>
        (MiniGameController?)GameObject.FindObjectsOfType<TapCorrectStarManager>().SingleOrDefault() ?? TapRun.Single<TapCorrectManagerDrill>();

    [Theory]
    [MemberData(nameof(Levels))]
    [InlineData(LEVEL_NAME.LVL_TAP_BOMB)]
    public void NobodyPlayingAChallengeLosesAtTheTimeOutWithOneLoseScreenAndOneLoss(LEVEL_NAME level)
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(level)!);
        // Forty seconds outlast the countdown, so the loss can come from the time-out alone.
        Assert.Equal(PlayOutcome.Loss, run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 40).Outcome);
        // The game's own lose call and the countdown's both land by now.
        run.Host.Advance(1.5);
        Assert.Equal(1, TapRun.OpenLoseScreens());
        Assert.IsType<UIGameLose>(GameObject.FindObjectsOfType<LosePanel>().Single(p => p.GameObject.ActiveInHierarchy));
        Assert.Equal(1, run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal)));
        // The bomb goes off at the time-out as at a miss.
        if (level == LEVEL_NAME.LVL_TAP_BOMB) Assert.False(TapRun.Single<TapCorrectBombManager>().objBomb!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void AGoodTapInFreePlayCountsOneAndBringsTheNextBoardWithTheInGameInterstitial(LEVEL_NAME level, float camera)
    {
        using var tap = new TapRun(level, TypeLevelPlay.NORMAL);
        Assert.Equal(camera, MiniGameCamera.Main!.OrthographicSize, 3);
        var first = GameObject.Find("NailWood");
        tap.TapOnTarget();
        // A second tap while the tool is on its way is not taken.
        tap.Run.Host.Step(5);
        tap.Run.Host.Tap(TapTimingPlayer.TapAt);
        var game = Controller();
        // isStopGame stays up while the tool drops and the boards change, and goes down once taps
        // count again. A count of 1 at that point shows that the second tap was not taken.
        tap.Run.Host.RunUntil(() => !game.isStopGame, 600);
        Assert.Equal(1, game.missionCount!.numNow);
        Assert.Equal(1, tap.InGameInterstitials());
        Assert.True(tap.Run.Harness.Data.IsFireEventPlayedMinigames(level));
        var boards = GameObject.FindObjectsOfType<NailWood>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Single shows that the old board is gone, NotSame that the one left is a new object.
        Assert.NotSame(first, Assert.Single(boards).GameObject);
        // A missing highlight counts as hidden, and free play gives no hint.
        Assert.False(GameObject.Find("Target")?.ActiveInHierarchy ?? false);
        tap.Run.Harness.Manager.isPlaying = 0;
        tap.Run.GoHome();
        Assert.Equal(MiniGameCamera.LobbySize, MiniGameCamera.Main!.OrthographicSize);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AMissInFreePlayLiftsTheToolForAnotherTryAndAMissInAChallengeLosesAtOnce(LEVEL_NAME level)
    {
        // The block closes the free run before the challenge opens, because the lookups search by
        // type and name and must not meet objects of both runs.
        using (var free = new TapRun(level, TypeLevelPlay.NORMAL))
        {
            free.TapOffTarget();
            var game = Controller();
            free.Run.Host.RunUntil(() => !game.isStopGame, 300);
            Assert.Equal(0, game.missionCount!.numNow);
            Assert.Equal(0, TapRun.OpenLoseScreens());
            // The second try has to count, which shows that the miss left the game playable.
            free.TapOnTarget();
            free.Run.Host.RunUntil(() => game.missionCount.numNow == 1, 600);
        }
        using var challenge = new TapRun(level, TypeLevelPlay.CHALLENGE);
        challenge.TapOffTarget();
        var lost = Controller();
        challenge.Run.Host.RunUntil(() => TapRun.OpenLoseScreens() == 1, 90);
        // With more than five seconds left on the clock, the loss must come from the miss and not
        // from the time-out.
        Assert.True(lost.missionTime!.GetTimeRemaining() > 5f);
        Assert.IsType<UIGameLose>(GameObject.FindObjectsOfType<LosePanel>().Single(p => p.GameObject.ActiveInHierarchy));
        // The stopped countdown opens nothing more.
        challenge.Run.Host.Advance(12);
        Assert.Equal(1, TapRun.OpenLoseScreens());
        Assert.Equal(1, challenge.LossEvents());
    }

    [Theory]
    [MemberData(nameof(WinKeys))]
    public void TheChallengeHintShowsUntilTheScenesFirstChallengeWinAndNeverAfter(LEVEL_NAME level, string saveWin)
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(level)!);
        Assert.Equal(PlayOutcome.Win, run.Play(TypeLevelPlay.CHALLENGE, new HintWatcher(), 40).Outcome);
        Assert.Equal(1, run.Harness.Prefs.GetInt(saveWin, 0));
        run.Harness.Manager.isPlaying = 0;
        run.GoHome();
        // Three idle seconds are too short for the countdown, so TimedOut means the challenge is
        // still open while the missing hint is checked.
        var again = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 3);
        Assert.Equal(PlayOutcome.TimedOut, again.Outcome);
        Assert.False(GameObject.Find("Target")?.ActiveInHierarchy ?? false);
    }

    /// <summary>Wins like the auto-player, but first checks that the target's highlight is showing.</summary>
    private sealed class HintWatcher : AutoPlayer
    {
        /// <summary>
        /// If the highlight never shows, this player never taps, and the expected win does not
        /// come.
        /// </summary>
        public override IEnumerable<Gesture> Play()
        {
            while (Find("Target") == null) yield return Gesture.Wait();
            foreach (var g in new TapTimingPlayer().Play()) yield return g;
        }
    }

    [Theory]
    [InlineData(LEVEL_NAME.LVL_TAP_BOBA)]
    [InlineData(LEVEL_NAME.LVL_TAP_NEEDLE)]
    public void ATapExactlyAtTheToleranceIsGoodAndOneJustBeyondIsAMiss(LEVEL_NAME level)
    {
        foreach (var beyond in new[] { false, true })
        {
            using var tap = new TapRun(level, TypeLevelPlay.NORMAL);
            var game = TapRun.Single<TapCorrectStarManager>();
            // The swing has to stand still, or the distance measured below would no longer hold
            // when the tap lands.
            game.doMoveLoop!.DOPause();
            var swing = game.pointMoveUp!.Parent!;
            swing.Position = new System.Numerics.Vector3(game.pointCheck!.Position.X + game.disCheck, swing.Position.Y, 0f);
            // The distance is measured with TapCheck and then made the tolerance, so no rounding
            // in the placing can shift the edge.
            var d = TapCheck.Distance(game.pointMoveUp.Position, game.pointCheck.Position);
            // The scene's tolerance set to the distance itself, or to the float just below it.
            game.disCheck = beyond ? MathF.BitDecrement(d) : d;
            tap.Run.Host.Tap(TapTimingPlayer.TapAt);
            tap.Run.Host.RunUntil(() => !game.isStopGame, 600);
            // The tolerance itself is still good: at a distance of 0.5, a tolerance of 0.5 counts
            // one, and the next float down, about 0.49999997, counts none.
            Assert.Equal(beyond ? 0 : 1, game.missionCount!.numNow);
        }
    }
}
