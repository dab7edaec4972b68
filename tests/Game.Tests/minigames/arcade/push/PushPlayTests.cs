/*
 * Plays the push level, where a squeezed spring kicks a ball through a course, and checks kicks,
 * losses, saved progress and test keys. Most tests open the level with Open, set currentScale
 * directly and tap, which lets go of that squeeze. Others hand the play to an auto or idle player.
 * The saved course number must be in the preferences before the level opens, because it picks the
 * course. The last test loads the scene on a bare host instead.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Orvalen;

namespace Game.Tests.minigames.arcade.push;

public sealed class PushPlayTests
{
    private static readonly MiniGame Push = MiniGames.Shipped().Find(LEVEL_NAME.LVL_PUSH)!;
    private static readonly Vector2 Middle = new(Screen.Width * 0.5f, Screen.Height * 0.7f);

    private static ScaleController Open(MiniGameRun run)
    {
        run.Harness.OpenLevel(LEVEL_NAME.LVL_PUSH);
        // Past the loading overlay, which takes the taps while it fades.
        run.Host.Advance(1.5);
        return ScaleController.Ins!;
    }

    private static int CourseCount => PushCourse.Load().Count;

    /// <summary>
    /// Gives one case per course, numbered from 1 like the saved value. The host exists because
    /// courses are loaded here while no test has started a run of its own.
    /// </summary>
    public static TheoryData<int> Courses()
    {
        using var host = new HeadlessHost();
        var data = new TheoryData<int>();
        for (var i = 1; i <= CourseCount; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void EveryCourseIsWonByTheAutoPlayerAndTheNextOneIsSaved(int course)
    {
        using var run = new MiniGameRun(Push);
        // Has to come before Play, which opens the level and with it the saved course.
        run.Harness.Prefs.SetInt(ScaleController.LevelKey, course);
        var report = run.Play(TypeLevelPlay.NORMAL, Push.AutoPlayer(), 40);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        var game = ScaleController.Ins!;
        Assert.Equal(course, game.indexLvl);
        // Winning saves the next number, and winning the last course wraps round to 1. The default
        // of 0 would show that nothing was saved.
        Assert.Equal(course == game.BGPartOrigins.Length ? 1 : course + 1, run.Harness.Prefs.GetInt(ScaleController.LevelKey, 0));
        Assert.Equal(1, run.Harness.Prefs.GetInt(ScaleController.TutKey, 0));
    }

    /// <summary>A tap lets go of the squeeze the spring holds.</summary>
    [Theory]
    [InlineData(0.9f, true, 3470f)]
    [InlineData(0.91f, false, 0f)]
    [InlineData(0.6f, true, 3575f)]
    [InlineData(0.58f, true, 3635f)]
    [InlineData(0.5f, true, 3635f)]
    public void ALetGoKicksOnlyAtNineTenthsOrTighterWithTheStrongBandLifted(float squeeze, bool kicks, float power)
    {
        using var run = new MiniGameRun(Push);
        var game = Open(run);
        // Sets the squeeze by hand so that the limit can be hit exactly: 0.9 kicks and 0.91 does
        // not.
        game.currentScale = squeeze;
        run.Host.Tap(Middle);
        Assert.Equal(kicks, game.isPushDone);
        // Power grows from 3470 at 0.9 to 3575 at 0.6, a rise of 105 over 0.3. At 0.58 it jumps to
        // 3635 and stays there at 0.5.
        Assert.Equal(power, game.BGPart!.ballMove!.numPower, 0.01f);
        Assert.Equal(power, kicks ? ScaleController.PowerFor(squeeze) : 0f, 0.01f);
        run.Host.Advance(0.6);
        // The controller's flag is set right after the tap; the ball's own flag is read 0.6 s
        // later, once the kick has had time to reach it.
        Assert.Equal(kicks, game.BGPart.ballMove.isPushDone);
    }

    [Fact]
    public void AStretchToTheRightIsNoKickAndTheSpringGoesBack()
    {
        using var run = new MiniGameRun(Push);
        var game = Open(run);
        run.Host.Drag(Middle, Middle + new Vector2(Screen.Width * 0.45f, 0f), 60);
        Assert.True(game.currentScale > 1.2f, $"stretched to {game.currentScale}");
        // Read straight after the drag: currentScale still holds the stretch while the target
        // object's own scale is exactly 1.
        Assert.Equal(1f, game.targetObject!.LocalScale.X);
        // Six seconds outlast the five-second wait after a kick, so a kick made by mistake would
        // have had time to end the game.
        run.Host.Advance(6);
        Assert.False(game.isPushDone || game.BGPart!.ballMove!.isPushDone);
        Assert.False(game.isGameDone);
    }

    [Fact]
    public void AChallengeBallShortOfAFishLosesAtOnceFiveSecondsAfterTheKickWithTheCountdownStopped()
    {
        using var run = new MiniGameRun(Push);
        // Two seconds are too short to finish, so this only brings the level into challenge play
        // and its report is ignored.
        run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 2);
        run.Host.Advance(1);
        var game = ScaleController.Ins!;
        // One fish out of reach: the course can no longer be finished.
        game.BGPart!.GetComponentsInChildren<Engine.Physics2D.CircleCollider2D>().First(c => c.GameObject.CompareTag(BallMove.FishTag)).GameObject.SetActive(false);
        game.currentScale = 0.5f;
        run.Host.Tap(Middle);
        // The five seconds run from the ball's kick, not from the tap, so the clock of this test
        // starts here. At 4.8 s the game is still open; at 5.1 s it is lost.
        run.Host.RunUntil(() => game.BGPart.ballMove!.isPushDone, 60);
        run.Host.Advance(4.8);
        Assert.False(game.isGameDone);
        run.Host.Advance(0.3);
        Assert.True(game.isGameDone);
        Assert.True(game.uIGameLose!.GameObject.ActiveSelf);
        var left = game.missionTime!.numTimeNow;
        // Long past where the countdown would have run out: it neither warns nor opens the screen again.
        run.Host.Advance(PushScene.CountdownSeconds + 2);
        // An unchanged value shows that the loss stopped the countdown, and the single event below
        // shows that it caused no second loss.
        Assert.Equal(left, game.missionTime.numTimeNow);
        Assert.Equal(1, run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal)));
    }

    [Fact]
    public void AChallengeTimeOutOpensOneLoseScreenWithOneLossEvent()
    {
        using var run = new MiniGameRun(Push);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 60);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        // Leaves time for a second lose screen to appear before the active ones are counted.
        run.Host.Advance(2);
        Assert.Single(GameObject.FindObjectsOfType<UIGameLose>(), p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(1, run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Courses start at 1, so 0 is out of range just like -2 and 99. Each falls back to course 1
    /// and logs one line naming the preference key.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(99)]
    public void ASavedCourseOutsideTheCoursesPlaysTheFirst(int saved)
    {
        using var run = new MiniGameRun(Push);
        run.Harness.Prefs.SetInt(ScaleController.LevelKey, saved);
        var game = Open(run);
        Assert.Equal(1, game.indexLvl);
        Assert.NotNull(game.BGPart);
        Assert.Single(run.Host.LogSink.Lines, l => l.Message.Contains(ScaleController.LevelKey, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDesktopTestKeysWorkOnlyInADevelopmentBuild(bool development)
    {
        using var run = new MiniGameRun(Push);
        var game = Open(run);
        // Set by hand after opening, so both cases run whatever the build is.
        game.isDevelopmentKeys = development;
        var ball = game.BGPart!.ballMove!;
        run.Host.PressKey(Key.Space);
        run.Host.Advance(0.3);
        Assert.Equal(development, ball.isPushDone);
        Assert.Equal(development, ball.rbBall!.Velocity.X > 1f);
        run.Host.PressKey(Key.R);
        run.Host.Step(2);
        // R drops the ball below y = -8 within two steps. With the flag off, neither key may move
        // it.
        Assert.Equal(development, ball.Transform.Position.Y < -8f);
    }

    [Fact]
    public void TheSceneAloneWinsWithoutTheFramework()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Registry.Register("Push", static () => new PushScene());
        host.Runtime.Scenes.LoadAsync("Push");
        // Loading is asynchronous, so the test waits until the controller exists and has its
        // course.
        host.RunUntil(() => ScaleController.Ins?.BGPart != null, 120);
        var game = ScaleController.Ins!;
        game.currentScale = 0.5f;
        host.Tap(Middle);
        host.RunUntil(() => game.uIGameWin!.GameObject.ActiveSelf, 60 * 10);
        Assert.Equal(0, host.Runtime.UnhandledCount);
        // No course was saved on this host, so course 1 was played and its win stores 2.
        Assert.Equal(2, host.Runtime.Prefs.GetInt(ScaleController.LevelKey, 0));
    }
}
