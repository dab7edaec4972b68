/*
 * Plays the candy carving game through simulated input and checks the state it leaves behind. Each
 * test builds its own MiniGameRun, so saved values and the clock start fresh. The tests that steer
 * by hand call Open first, since the needle and candy they read exist only after it, and those
 * that trace also press the pointer on the needle before MoveNeedleTo, which drags a held pointer.
 * The tests of whole games leave the tracing to the game's auto player. Durations are read from
 * the game clock and compared with a tolerance of a few frames.
 */
using System.Numerics;
using Dravune.Game2;
using Engine;
using Engine.Drawing;
using Game.Tests.minigames.arcade.shared;
using Orvalen;
using Platform.Services;

namespace Game.Tests.minigames.puzzles.sugar_candy;

public sealed class CandyCarvingTests
{
    /// <summary>
    /// The lookup result is asserted non-null, so every test here needs the candy game to be in the
    /// shipped list.
    /// </summary>
    private static readonly MiniGame Candy = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CANDY_SQUID)!;

    /// <summary>Opens free play and waits for the first candy to slide in and the needle to show.</summary>
    private static CheckLine Open(MiniGameRun run)
    {
        // The level is ready only when touch is no longer stopped and the needle is active, and
        // then when no loading screen is still unfinished. A missing LoadingStartManager counts as
        // finished.
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CANDY_SQUID);
        run.Host.RunUntil(() => GameObject.FindObjectsOfType<CheckLine>().SingleOrDefault() is { isStopTouch: false, needleTransform.GameObject.ActiveSelf: true }, 240);
        run.Host.RunUntil(() => LoadingStartManager.Instance is not { IsFinished: false }, 240);
        // A few frames for the needle, just placed on the candy, to be where the physics looks for it.
        run.Host.Advance(2);
        return GameObject.FindObjectsOfType<CheckLine>().Single();
    }

    /// <summary>Canvas points per world unit: the canvas's height spans the camera's view.</summary>
    private static float PointsPerUnit => Engine.Physics2D.WorldPointer.CanvasHeight / (2f * MiniGameCamera.Main!.OrthographicSize);

    /// <summary>Moves the held pointer so the needle lands on a world point in one frame: one trail test per move.</summary>
    private static void MoveNeedleTo(MiniGameRun run, CheckLine line, Vector3 world)
    {
        // The needle is moved by an offset, not to an absolute screen point, so wherever the
        // finger grabbed it the distance stays right. With a canvas 1920 high and an orthographic
        // size of 5, one unit is 192 points, so half a unit moves the pointer by 96.
        var away = world - line.needleTransform!.Position;
        run.Host.PointerMove(run.Host.Input.PointerPosition + (new Vector2(away.X, away.Y) * PointsPerUnit));
    }

    /// <summary>
    /// Takes the last active dot in the order the search returns them as the newest one. Last
    /// throws when no dot is showing, so call it only after a move.
    /// </summary>
    private static Color LastDot() =>
        GameObject.FindObjectsOfType<SpriteRenderer>().Where(s => s.GameObject.Name.StartsWith("TrailDot", StringComparison.Ordinal) && s.GameObject.ActiveSelf).Last().Color;

    /// <summary>
    /// The stray count must be consecutive: seven strays, a return to the band that sets the count
    /// back to zero, then eight more, of which the last one breaks the candy.
    /// </summary>
    [Fact]
    public void SevenStraysThenAHitKeepTheCandyButTheEighthStrayInARowBreaksIt()
    {
        using var run = new MiniGameRun(Candy);
        var line = Open(run);
        var start = line.needleTransform!.Position;
        var centre = line.candyPrefab!.centerPoint!.Position;
        // Unit length, so the factors used in Strays are distances in world units.
        var inward = Vector3.Normalize(centre - start);
        run.Host.PointerDown(ScreenPoints.Of(line.needleTransform.GameObject));
        // Distances begin at 1.5 units from the start point (1.2 + 0.3) and reach 3.3 at the
        // seventh step or 3.6 at the eighth. Every call begins again at 1.5.
        void Strays(int count)
        {
            // Onto the plain sugar inside the band, then further in: no step lands on the band.
            for (var i = 1; i <= count; i++) MoveNeedleTo(run, line, start + (inward * (1.2f + (0.3f * i))));
        }
        Strays(7);
        Assert.Equal(7, line.numOutLose);
        Assert.Equal(CheckLine.DotStray, LastDot());
        // The start point lies on the band, so this one move counts as a hit and clears the seven
        // strays.
        MoveNeedleTo(run, line, start);
        Assert.Equal(0, line.numOutLose);
        Assert.Equal(CheckLine.DotOnSugar, LastDot());
        Assert.False(line.isDoneGame);

        Strays(8);
        Assert.Equal(CheckLine.DotBreak, LastDot());
        Assert.True(line.isGameDone);
        // On the game clock, to within a frame: the pieces fly 0.25 s after the break, the lose screen 0.25 s after that.
        var clock = run.Runtime.Clock;
        // One frame plus a sliver for rounding, because events can only be seen on frame
        // boundaries.
        var frame = run.Host.FrameStep + 1e-6;
        // The first outer fragment stands for them all: its first change of position marks the
        // moment the pieces fly.
        var piece = line.candyPrefab.listFragmentOut[0].Transform;
        var pieceAt = piece.Position;
        var brokeAt = clock.Time;
        run.Host.RunUntil(() => piece.Position != pieceAt, 60);
        Assert.InRange(clock.Time - brokeAt, 0.25 - frame, 0.25 + (2 * frame));
        // Checked between the two waits, to show that the lose screen does not open together with
        // the flying pieces.
        Assert.False(line.uILoseNormal!.GameObject.ActiveInHierarchy);
        run.Host.RunUntil(() => line.uILoseNormal.GameObject.ActiveInHierarchy, 60);
        Assert.InRange(clock.Time - brokeAt, 0.5 - frame, 0.5 + frame);
        Assert.Contains(run.Harness.AnalyticsEvents, e => e.StartsWith("level_lose_cake_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Piece i needs checkpoints i and i + 1, and the ring closes, so piece 7 needs 7 and 0.
    /// Touching 0, 2, 1 frees nothing until the 1, which completes both 0-1 and 1-2 and so frees
    /// pieces 0 and 1. The order of touching does not matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new int[0])]
    [InlineData(new[] { 2, 1 }, new[] { 1 })]
    [InlineData(new[] { 0, 2, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 7, 0 }, new[] { 7 })]
    public void AnOuterPieceFallsOnceBothItsCheckpointsAreTouched(int[] touched, int[] freed)
    {
        using var run = new MiniGameRun(Candy);
        var line = Open(run);
        var points = line.candyPrefab!.fragmentCheckPoint;
        run.Host.PointerDown(ScreenPoints.Of(line.needleTransform!.GameObject));
        foreach (var i in touched)
        {
            MoveNeedleTo(run, line, points[i].Transform.Position);
            run.Host.Advance(0.05);
        }
        // Indexes come out in ascending order, so the expected arrays must be ascending too.
        var moved = Enumerable.Range(0, line.isFragmentMove.Length).Where(i => line.isFragmentMove[i]).ToArray();
        Assert.Equal(freed, moved);
        // A touched checkpoint switches off at once, even when its piece is still held by the
        // other one.
        foreach (var i in touched) Assert.False(points[i].GameObject.ActiveSelf);
        Assert.False(line.isDoneGame);
    }

    /// <summary>
    /// With -1 as the designed level the saved level picks the candy, and a win saves the next:
    /// unset gives the circle and saves 2, while 4 gives the heart and wraps to 1. A designed level
    /// of 2 gives the star and saves nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, null, "CandyCircle", 2)]
    [InlineData(-1, 2, "CandyTriangle", 3)]
    [InlineData(-1, 4, "CandyHeart", 1)]
    [InlineData(2, null, "CandyStar", null)]
    public void EachCandyIsTracedThroughItsCheckpointsToAChallengeWinOneAndAHalfSecondsAfterItsLastPiece(int designed, int? saved, string candy, int? savedAfter)
    {
        using var run = new MiniGameRun(Candy);
        var prefs = run.Harness.Prefs;
        if (saved is { } level) prefs.SetInt(CheckLine.LevelKey, level);
        DesignedLevel.Set(run, designed);
        // Played frame by frame, to see when the last piece falls and when the win screen opens.
        var play = new PlayRun(run.Runtime, Candy, TypeLevelPlay.CHALLENGE, Candy.AutoPlayer(), 40);
        var clock = run.Runtime.Clock;
        CheckLine? line = null;
        double? carvedAt = null, wonAt = null;
        while (play.Report == null)
        {
            // Input goes in before the step, so the frame that follows already sees it.
            play.BeforeFrame(run.Host, (float)run.Host.FrameStep);
            run.Host.Step();
            line ??= GameObject.FindObjectsOfType<CheckLine>().SingleOrDefault();
            if (line == null) continue;
            // TrueForAll is true for an empty array, so without the length check the carving would
            // be timed before any pieces exist.
            if (carvedAt == null && line.isFragmentMove.Length > 0 && Array.TrueForAll(line.isFragmentMove, static m => m)) carvedAt = clock.Time;
            if (wonAt == null && line.uIGameWin!.GameObject.ActiveInHierarchy) wonAt = clock.Time;
        }
        Assert.True(play.Report.Outcome == PlayOutcome.Win, $"{play.Report.ResultLine} {play.Report.Detail}");
        Assert.Equal(candy, line!.candyPrefab!.Name);
        Assert.InRange(wonAt!.Value - carvedAt!.Value, 1.5 - run.Host.FrameStep, 1.5 + (2 * run.Host.FrameStep));
        // A missing key becomes null, which keeps "nothing was saved" apart from a saved 1.
        Assert.Equal(savedAfter, prefs.HasKey(CheckLine.LevelKey) ? prefs.GetInt(CheckLine.LevelKey, 1) : null);
    }

    [Fact]
    public void AStripChoiceReplacesTheCandyAtOnceWithTheNeedleOffUntilItHasSlidIn()
    {
        using var run = new MiniGameRun(Candy);
        var line = Open(run);
        var clock = run.Runtime.Clock;
        run.Host.Tap(line.UIChooseCandy!.itemChoose[2].GameObject);
        // The half second is measured from after the tap returns, which is why the lower bound
        // below allows three frames.
        var choseAt = clock.Time;
        Assert.Equal("CandyStar", line.candyPrefab!.Name);
        Assert.True(line.isStopTouch);
        Assert.False(line.needleTransform!.GameObject.ActiveSelf);
        Assert.Equal(2, run.Harness.Prefs.GetInt(CheckLine.IndexKey, -1));
        // Only one candy may be active, so the replaced one must already be gone or hidden.
        Assert.Single(GameObject.FindObjectsOfType<CandyPrefab>(), c => c.GameObject.ActiveInHierarchy);
        run.Host.RunUntil(() => !line.isStopTouch, 120);
        Assert.InRange(clock.Time - choseAt, 0.5 - (3 * run.Host.FrameStep), 0.5 + (2 * run.Host.FrameStep));
        Assert.True(line.needleTransform.GameObject.ActiveSelf);
        Assert.Equal(0f, line.candyPrefab.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AfterTheLastUnlockedCandyFreePlayWrapsToTheFirstAndSavesIndexZero()
    {
        using var run = new MiniGameRun(Candy);
        // The third free candy (the star); the heart is locked, so the next is the circle again.
        // The turn ends as the second candy is carved, before its own win moves the index on.
        run.Harness.Prefs.SetInt(CheckLine.IndexKey, 2);
        var report = run.Play(TypeLevelPlay.NORMAL, Candy.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Turn, report.Outcome);
        var line = GameObject.FindObjectsOfType<CheckLine>().Single();
        // The default of -1 makes a key that was never written fail, where a default of 0 would
        // pass unnoticed.
        Assert.Equal(0, run.Harness.Prefs.GetInt(CheckLine.IndexKey, -1));
        Assert.Equal("CandyCircle", line.candyPrefab!.Name);
        Assert.Equal(1, run.Harness.Prefs.GetInt(CheckLine.TutKey, 0));
        var ads = PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Key == "placement" && p.Value == "inter_ingame_cake"));
        Assert.True(ads == 1, $"in-game interstitials: {ads}");
        Assert.Contains(run.Harness.AnalyticsEvents, e => e.StartsWith("level_win_cake_", StringComparison.Ordinal));
        Assert.False(line.uILoseNormal!.GameObject.ActiveInHierarchy);
    }
}
