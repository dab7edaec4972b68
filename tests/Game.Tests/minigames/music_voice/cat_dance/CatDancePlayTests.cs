/*
 * Plays whole cat dances through MiniGameRun and checks the outcome together with what the game
 * leaves behind in the preferences, its controller and its lose panel. Each test opens its own run
 * and, where it needs a later dance, stores the level before Play opens the game. Winning runs use
 * the entry's own player, losing ones use StartThenStop, which borrows that player's opening moves
 * and then goes idle. The static controller is read while the run is still open, since that is the
 * game just played.
 */
using Engine;
using Orvalen;
using Orvalen.CatRotate;

namespace Game.Tests.minigames.music_voice.cat_dance;

public sealed class CatDancePlayTests
{
    /// <summary>
    /// Calls the factory again on each read, so the run and the auto-player in a test come from
    /// separate calls.
    /// </summary>
    private static MiniGame Entry => CatDanceGame.Entry();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheAutoPlayerWinsTheFirstDanceAndALaterOne(int level)
    {
        using var run = new MiniGameRun(Entry);
        run.Runtime.Prefs.SetInt(CatRotateController.LevelKey, level);
        var report = run.Play(TypeLevelPlay.NORMAL, Entry.AutoPlayer(), 90);

        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        // The stored level is zero-based and a win moves it up by one: a run started at 3 must
        // leave 4.
        Assert.Equal(level + 1, run.Runtime.Prefs.GetInt(CatRotateController.LevelKey, 0));
        Assert.True(run.Runtime.Prefs.GetInt(CatRotateController.HighscoreKey, 0) > 100);
        Assert.Contains(run.Harness.AnalyticsEvents, e => e.StartsWith("level_win_cat_rotate_", StringComparison.Ordinal));
    }

    [Fact]
    public void ALaterDanceLeftAloneLosesOnTheFifthMissAndKeepsItsLevel()
    {
        using var run = new MiniGameRun(Entry);
        run.Runtime.Prefs.SetInt(CatRotateController.LevelKey, 2);
        var report = run.Play(TypeLevelPlay.NORMAL, new StartThenStop(hits: 0), 60);

        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
        Assert.Equal(2, run.Runtime.Prefs.GetInt(CatRotateController.LevelKey, 0));
        // The clock counts down, so time left over together with no hearts shows that the misses
        // ended the dance.
        Assert.True(CatRotateController.Ins!.numTime > 0, "the dance ended before its time ran out");
        Assert.Equal(0, CatRotateController.Ins.uICatRotate!.numHeartNow);
    }

    [Fact]
    public void ALostDanceWithANewBestStoresItWithoutTheNewBestMark()
    {
        using var run = new MiniGameRun(Entry);
        run.Runtime.Prefs.SetInt(CatRotateController.LevelKey, 1);
        var report = run.Play(TypeLevelPlay.NORMAL, new StartThenStop(hits: 3), 60);

        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
        var score = CatRotateController.Ins!.numScoreNow;
        Assert.True(score > 0);
        // The best score is stored on a loss too; only the mark on the lose panel stays hidden.
        Assert.Equal(score, run.Runtime.Prefs.GetInt(CatRotateController.HighscoreKey, 0));
        var panel = GameObject.FindObjectOfType<UILoseHighscore>()!;
        Assert.False(panel.objectNewBest!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomPlayThrowsNothingAndLeavesAWayHome(int seed)
    {
        using var run = new MiniGameRun(Entry);
        var home = run.Soak(seed, 20);
        Assert.True(run.Runtime.UnhandledCount == 0, $"game code threw: {run.Runtime.FirstUnhandled}");
        Assert.True(home.Succeeded, home.Detail);
    }

    /// <summary>Starts the dance as the auto-player does, hits the first notes, then stops playing.</summary>
    private sealed class StartThenStop(int hits) : AutoPlayer
    {
        public override IEnumerable<Gesture> Play()
        {
            var player = new CatDanceAutoPlayer().Play().GetEnumerator();
            var taps = 0;
            // The auto-player's taps: the cat choice, the start, then one per note.
            while (player.MoveNext())
            {
                var gesture = player.Current;
                yield return gesture;
                // Runs after the gesture has been handed over, so it sees the screen that the tap
                // produced. Taps that leave TextTap or NoThanks on screen are not counted. The tap
                // that starts the dance is the extra one that the comparison allows for: with hits
                // 3 the fourth counted tap breaks the loop, with hits 0 the first does.
                if (gesture.Kind == GestureKind.Tap && Find("TextTap") == null && Find("NoThanks") == null && ++taps > hits) break;
            }
            while (true) yield return Gesture.Wait(1f);
        }
    }
}
