/*
 * Plays whole stick bridge games with an automatic player and checks the results, saved progress
 * and endless-mode screens. Play drives a PlayRun frame by frame until it reports or a caller's
 * condition holds; EndlessScore supplies that condition for endless runs. The revive tests then
 * take over the same harness by hand: they release the pointer, wait for the walker to stand, note
 * the score and let FallShort open the offer. The live game is reached through
 * SBridge_LevelManager.Instance, so it is read after Play has started the game.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.HoriEndless;
using Pexund.Minigame.StickBridge;

namespace Game.Tests.minigames.music_voice.stick_bridge;

public sealed class StickBridgePlayTests() : MiniGameTests(StickBridgeGame.Entry())
{
    protected override double PlaySeconds => 90;

    [Theory]
    [InlineData(SC_TypeLevel.TAP)]
    [InlineData(SC_TypeLevel.VOICE)]
    public void TheAutoPlayerWinsEveryMapOfAMode(SC_TypeLevel mode)
    {
        var key = mode == SC_TypeLevel.TAP ? SBridge_LevelManager.TapLevelKey : SBridge_LevelManager.VoiceLevelKey;
        // The number of maps comes from the shipped file, so an added map is played too.
        var maps = D_MapStickBridges.Parse(File.ReadAllText(MapsFile)).GetMaps(mode).Length;
        for (var level = 0; level < maps; level++)
        {
            // The lambda captures a copy that belongs to this pass, not the loop variable that
            // goes on changing. Storing it before boot makes the run open directly on that map,
            // and a win must then save the next index.
            var index = level;
            using var harness = new GameHarness(games: new MiniGameTable([Game]), beforeBoot: rt => rt.Prefs.SetInt(key, index));
            var report = Play(harness, new StickBridgePlayer(mode), 120);
            Assert.True(report.Outcome == PlayOutcome.Win, $"{mode} map {level}: {report.ResultLine} {report.Detail}");
            Assert.Equal(level + 1, harness.Prefs.GetInt(key, 0));
        }
    }

    [Fact]
    public void TheAutoPlayerScoresTenInTheEndlessModeWithAPickUp()
    {
        using var harness = new GameHarness(games: new MiniGameTable([Game]));
        var player = new StickBridgePlayer(endless: true, endlessTarget: 10);
        var report = Play(harness, player, 240, EndlessScore(10));
        var manager = SBridge_LevelManager.Instance!;
        Assert.True(manager.IsEndless, report.Detail);
        var endless = manager.EndlessManager!;
        Assert.True(endless.Score >= 10, $"score {endless.Score}: {report.Detail}");
        // A collected pick-up is one that no longer flies and has been switched off. The search
        // includes inactive objects, since a platform may be inactive by the time it is counted.
        var collected = GameObject.FindObjectsOfType<SBridge_Platform>(true).Count(p => p.HasItem && p.itemInstrument is { IsFly: false, GameObject.ActiveSelf: false });
        var reached = player.Bridges;
        // A pick-up is demanded only from runs of ten bridges or more; a shorter run passes
        // without one.
        Assert.True(collected > 0 || reached < 10, "the run passed pick-ups without collecting one");
        Assert.Equal(endless.Score, ScreamChickenDataManager.GetHighScore());
    }

    [Fact]
    public void DecliningTheReviveInTheEndlessModeShowsItsEndScreen()
    {
        using var harness = new GameHarness(games: new MiniGameTable([Game]));
        Play(harness, new StickBridgePlayer(endless: true, endlessTarget: 2), 120, EndlessScore(2));
        var manager = SBridge_LevelManager.Instance!;
        // The player may have been holding when its turn was cut: let go, and wait for the walker to stand.
        harness.Host.PointerUp();
        harness.Host.RunUntil(() => manager.Player is { currentState: PlayerState.STATIC, isTouching: false }, 900);
        // Taken before the fall, so the end screen can be compared with what the player had really
        // earned.
        var score = manager.EndlessManager!.Score;
        FallShort(harness, manager);
        var card = manager.uiRevive!.Transform.Find("Card")!;
        // Compares world rectangles, so a layout change that slides the countdown ring over the
        // ribbon or either button fails here.
        var ring = ((RectTransform)card.Find("Countdown")!).WorldRect;
        foreach (var part in new[] { "Ribbon", "BtnRevive", "BtnNoThanks" })
        {
            var rect = ((RectTransform)card.Find(part)!).WorldRect;
            Assert.False(ring.Overlaps(rect), $"the countdown ring {ring} covers {part} at {rect}");
        }
        harness.Host.Tap(GameObject.Find("BtnNoThanks")!);
        harness.Host.RunUntil(() => manager.UiEndlessEndgame!.IsShow, 120);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), manager.UiEndlessEndgame!.txtYourScore!.Value);
        Assert.Equal(1, harness.Prefs.GetInt(SBridge_EndlessManager.FirstTimeKey, 0));
        // Endless mode has an end screen of its own, so the level mode's lose panel must stay
        // hidden.
        Assert.False(manager.uiLose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEndlessReviveKeepsTheScoreAndSpawnsNothing()
    {
        using var harness = new GameHarness(games: new MiniGameTable([Game]));
        Play(harness, new StickBridgePlayer(endless: true, endlessTarget: 2), 120, EndlessScore(2));
        var manager = SBridge_LevelManager.Instance!;
        harness.Host.PointerUp();
        harness.Host.RunUntil(() => manager.Player is { currentState: PlayerState.STATIC, isTouching: false }, 900);
        var score = manager.EndlessManager!.Score;
        // Inactive platforms are counted too, so a spawn that is not yet shown would still be
        // noticed.
        var platforms = GameObject.FindObjectsOfType<SBridge_Platform>(true).Length;
        FallShort(harness, manager);
        harness.Host.Tap(GameObject.Find("BtnRevive")!);
        harness.Host.RunUntil(() => manager.Player is { currentState: PlayerState.STATIC, isControllable: true, isDead: false }, 600);
        // The extra second gives a late score change or spawn time to appear before the
        // comparison.
        harness.Host.Advance(1);
        Assert.Equal(score, manager.EndlessManager.Score);
        Assert.Equal(platforms, GameObject.FindObjectsOfType<SBridge_Platform>(true).Length);
        Assert.False(manager.isEndgame);
    }

    /// <summary>
    /// A short stick, so the walker falls and the revive offer opens. The arrival before may have
    /// started the in-game ad break, whose cover takes the touch, so the hold waits for it to end.
    /// </summary>
    private static void FallShort(GameHarness harness, SBridge_LevelManager manager)
    {
        // Both patterns accept a missing instance: no tea break object counts as not breaking, and
        // a null AdManager is not equal to true.
        harness.Host.RunUntil(() => UiTeaBreak.Instance is not { IsBreaking: true } && AdManager.Instance?.IsShowingAds() != true, 900);
        harness.Host.Hold(ScreenPoints.Of(GameObject.Find("TouchArea")!), 0.15);
        // The fall, the cry and the screen's own wait; generous, since a loaded run's workers lag the frames.
        harness.Host.RunUntil(() => manager.uiRevive!.IsShow, 3000);
        Assert.True(manager.uiRevive!.IsShow, $"no revive offer: walker {manager.Player?.currentState}, dead {manager.Player?.isDead}");
    }

    private static string MapsFile => Path.Combine(AppContext.BaseDirectory, "assets", D_MapStickBridges.AssetKey);

    /// <summary>Plays until a result shows, or until <paramref name="enough"/> holds (the endless runs have no result of their own).</summary>
    private static PlayReport Play(GameHarness harness, AutoPlayer player, double seconds, Func<bool>? enough = null)
    {
        // The loop below has no time limit of its own: it ends when the run has a report or when
        // enough holds. That condition is consulted only while the run is Playing, so it cannot
        // end the run during loading or menus.
        var run = new PlayRun(harness.Runtime, StickBridgeGame.Entry(), TypeLevelPlay.NORMAL, player, seconds);
        var host = harness.Host;
        while (run.Report == null && !(run.Playing && enough?.Invoke() == true))
        {
            // The player acts before the step, so its input is there for the frame about to run.
            run.BeforeFrame(host, (float)host.FrameStep);
            host.Step();
        }
        return run.Report ?? new PlayReport(PlayOutcome.Turn, "stick bridge", "endless", 0, "enough played");
    }

    /// <summary>
    /// Besides the score it requires a standing walker, so play is not cut off in mid-walk. The
    /// pattern is false while there is no manager, endless manager or player, which lets it be
    /// polled from the first frame.
    /// </summary>
    private static Func<bool> EndlessScore(int points) => () =>
        SBridge_LevelManager.Instance is { IsEndless: true, EndlessManager: { } e, Player.currentState: PlayerState.STATIC } && e.Score >= points;
}
