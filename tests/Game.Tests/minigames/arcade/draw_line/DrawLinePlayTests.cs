/*
 * Plays the one-line drawing level with simulated drags and checks how the pulled length is
 * judged, shown and stored. Opened prepares a run and steps it until the level has a target
 * height. Tests then usually Pull the finger, step on to END_GAME and then to the win or lose
 * panel, because the panel comes after the verdict. Level and Manager search the live scene on
 * every use, so they mean something only while a run has the level open. The last test checks the
 * level data parser with good and bad JSON.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Orvalen;
using Orvalen.DrawLine;

namespace Game.Tests.minigames.arcade.draw_line;

public sealed class DrawLinePlayTests
{
    private static readonly MiniGame DrawLine = MiniGames.Shipped().Find(LEVEL_NAME.LVL_DRAW_1_LINE)!;

    /// <summary>
    /// The saved level and the mode are set before OpenLevel so that they are in place while the
    /// level opens. A null savedLevel leaves the key unwritten, which is a different case from
    /// saving 0.
    /// </summary>
    private static MiniGameRun Opened(int? savedLevel = null, TypeLevelPlay mode = TypeLevelPlay.NORMAL)
    {
        var run = new MiniGameRun(DrawLine);
        if (savedLevel is { } level) run.Runtime.Prefs.SetInt(LevelManagerDraw.LevelKey, level);
        run.Harness.Manager.typeLevelPlay = mode;
        run.Harness.OpenLevel(LEVEL_NAME.LVL_DRAW_1_LINE);
        // Callers multiply totalHeightTarget to size their pulls, so the wait lasts until it is
        // above zero. While no LevelController exists the pattern is false and stepping goes on.
        run.Host.RunUntil(() => Level is { totalHeightTarget: > 0f }, 600);
        return run;
    }

    /// <summary>
    /// Null while no level exists; SingleOrDefault throws if two are alive at once.
    /// </summary>
    private static LevelController? Level => GameObject.FindObjectsOfType<LevelController>().SingleOrDefault();

    private static LevelManagerDraw Manager => GameObject.FindObjectsOfType<LevelManagerDraw>().Single();

    /// <summary>Presses on the finger and pulls it to <paramref name="length"/> canvas units above the bar's foot.</summary>
    private static void Pull(MiniGameRun run, LevelController level, float length)
    {
        var finger = level.transFinger!;
        var board = (RectTransform)finger.Parent!;
        // The end point is built in the space of the finger's parent and then transformed for the
        // drag. Keeping the finger's own X makes the pull vertical, and the bar's anchored Y is
        // the zero of the length, so a negative length ends below the foot.
        var to = board.TransformPoint(new Vector2(finger.AnchoredPosition.X, level.transParentBar!.AnchoredPosition.Y + length));
        run.Host.Drag(ScreenPoints.Of(finger.GameObject), to, 20);
    }

    /// <summary>
    /// Both ends of the band are inclusive: 99 and 102 win, while a hundredth beyond either end
    /// loses.
    /// </summary>
    [Theory]
    [InlineData(99f, true)]
    [InlineData(102f, true)]
    [InlineData(98.99f, false)]
    [InlineData(102.01f, false)]
    [InlineData(150f, false)]
    public void TheBandFrom99To102PercentWins(float percent, bool wins)
    {
        using var run = Opened();
        var level = Level!;
        var bar = (RectTransform)level.bar!.Transform;
        // The bar gets its height directly and MathfResult judges it, so no drag or pour can blur
        // the edges of the band. With a target of 1000, 98.99 percent is a bar of 989.9.
        bar.SizeDelta = new Vector2(bar.SizeDelta.X, level.totalHeightTarget * percent / 100f);
        level.MathfResult();
        Assert.Equal(wins, level.isWin);
    }

    [Fact]
    public void APullJustOverTheLengthWinsAndTheCountEndsOnTheExactFigure()
    {
        using var run = Opened(savedLevel: 4);
        var level = Level!;
        // 1.004 times the target is 100.4 percent, inside the band but not exactly 100, so the
        // label must show the real figure and not a rounded one.
        Pull(run, level, level.totalHeightTarget * 1.004f);
        run.Host.RunUntil(() => level.gameState == Orvalen.DrawLine.GameState.END_GAME, 900);
        Assert.True(level.isWin, $"{level.percent}%");
        Assert.Equal(level.percent.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "%", level.txtPercent!.Value);
        Assert.Equal(1f, level.imgLine2!.FillAmount, 3);
        Assert.Equal(1f, level.imgLine1!.FillAmount, 2);
        // The saved level is read only after the win panel is up, by which time it must have moved
        // from 4 to 5.
        run.Host.RunUntil(() => Manager.uiWin!.GameObject.ActiveSelf, 600);
        Assert.Equal(5, run.Runtime.Prefs.GetInt(LevelManagerDraw.LevelKey, 0));
    }

    [Fact]
    public void AShortPullOnTwoCirclesFillsOnlyThePartOfTheFirstItReaches()
    {
        using var run = Opened(savedLevel: 4);
        var level = Level!;
        // Half of the first perimeter should leave the first line at a fill of 0.5 and the second
        // at 0, because the second circle takes only what is left over from the first.
        var length = level.perimeterLine1 * 0.5f;
        Pull(run, level, length);
        run.Host.RunUntil(() => level.gameState == Orvalen.DrawLine.GameState.END_GAME, 900);
        Assert.Equal(length / level.perimeterLine1, level.imgLine1!.FillAmount, 2);
        Assert.Equal(0f, level.imgLine2!.FillAmount);
        Assert.False(level.isWin);
        run.Host.RunUntil(() => Manager.uILoseNormal!.GameObject.ActiveSelf, 600);
        // A loss must not advance progress, so the saved level is still 4.
        Assert.Equal(4, run.Runtime.Prefs.GetInt(LevelManagerDraw.LevelKey, 0));
    }

    [Fact]
    public void ReleasingAtOrBelowTheBarsFootPoursNothingAndLoses()
    {
        using var run = Opened();
        var level = Level!;
        // The release is 200 units below the foot. The expected result is exactly zero for the
        // text, the percentage and the fill, not a negative length.
        Pull(run, level, -200f);
        run.Host.RunUntil(() => level.gameState == Orvalen.DrawLine.GameState.END_GAME, 600);
        Assert.Equal("0.00%", level.txtPercent!.Value);
        Assert.Equal(0f, level.percent);
        Assert.Equal(0f, level.imgLine1!.FillAmount);
        run.Host.RunUntil(() => Manager.uILoseNormal!.GameObject.ActiveSelf, 600);
        Assert.False(Manager.uiWin!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AfterLevelTwelveComesLevelOne()
    {
        using var run = Opened(savedLevel: 12);
        Assert.Equal(12, Manager.currentLvl);
        var level = Level!;
        // 100.5 percent wins the last level, and the stored next level must wrap to 1 instead of
        // becoming 13.
        Pull(run, level, level.totalHeightTarget * 1.005f);
        run.Host.RunUntil(() => Manager.uiWin!.GameObject.ActiveSelf, 1200);
        Assert.Equal(1, run.Runtime.Prefs.GetInt(LevelManagerDraw.LevelKey, 0));
    }

    /// <summary>
    /// The values sit just below the range, just above it and well into the negatives; valid levels
    /// run from 1 to 12.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-4)]
    public void ASavedLevelOutsideTheTwelvePlaysLevelOne(int saved)
    {
        using var run = Opened(savedLevel: saved);
        Assert.Equal(1, Manager.currentLvl);
        // Level 1 is index 0 of the loaded array. Comparing the circle on screen with its data
        // shows that the first level was really built, not only that the number was corrected.
        Assert.Equal(DrawLineLevels.Load()[0].Circle1.Diameter, ((RectTransform)Level!.imgLine1!.Transform).SizeDelta.X);
    }

    [Fact]
    public void ATimeOutEndsTheChallengeOnceAndALateReleaseOpensNothing()
    {
        using var run = new MiniGameRun(DrawLine);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new HoldTheFinger(), 60);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        Assert.True(Manager.isTimeOut);
        // The run let go: the bar pours and is judged, and nothing further opens.
        run.Host.RunUntil(() => Level!.gameState == Orvalen.DrawLine.GameState.END_GAME, 900);
        // The extra time gives a second screen or a repeated lose event the chance to appear
        // before they are ruled out.
        run.Host.Advance(4);
        Assert.True(Manager.uiLose!.GameObject.ActiveSelf);
        Assert.False(Manager.uiWin!.GameObject.ActiveSelf);
        Assert.Equal(1, run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose_", StringComparison.Ordinal)));
    }

    /// <summary>Presses the finger and never lets go.</summary>
    private sealed class HoldTheFinger : AutoPlayer
    {
        public override IEnumerable<Gesture> Play()
        {
            // The search repeats after each short wait, since the finger may not exist yet when
            // play begins.
            GameObject? finger;
            while ((finger = Find("Finger")) == null) yield return Gesture.Wait(0.1f);
            // A hold of 120 outlasts the 60 given to Play, so the finger is still down when the
            // challenge times out.
            yield return Gesture.Hold(PointOf(finger), 120f);
        }
    }

    [Fact]
    public void TheShippedLevelsAreAllPlayableAndABadEntryFallsBackAlone()
    {
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", DrawLineLevels.AssetKey));
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        // Entries are counted in the raw JSON because Parse always returns levelMax levels here,
        // so its length would not reveal a short list.
        Assert.Equal(LevelManagerDraw.levelMax, doc.RootElement.GetProperty("levels").GetArrayLength());
        using var run = new MiniGameRun(DrawLine);
        var levels = DrawLineLevels.Parse(json);
        Assert.All(levels, l => Assert.Null(DrawLineLevels.Problem(l)));
        Assert.DoesNotContain(DrawLineLevels.Fallback, levels);

        // The first three entries are an unknown kind, a zero speed and two identical circles.
        // Each is replaced by Fallback without affecting its neighbours: the fourth stays at index
        // 3 with diameter 200, and the array is still levelMax long.
        var broken = DrawLineLevels.Parse("""
            { "levels": [
              { "kind": "Square", "circle1": { "x": 0, "y": 0, "d": 200 }, "speed": 500, "seconds": 20 },
              { "kind": "OneCircle", "circle1": { "x": 0, "y": 0, "d": 200 }, "speed": 0, "seconds": 20 },
              { "kind": "TwoCircles", "circle1": { "x": 0, "y": 0, "d": 480 }, "circle2": { "x": 0, "y": 0, "d": 480 }, "speed": 500, "seconds": 20 },
              { "kind": "OneCircle", "circle1": { "x": 0, "y": 0, "d": 200 }, "speed": 500, "seconds": 20 }
            ] }
            """);
        Assert.Equal(LevelManagerDraw.levelMax, broken.Length);
        Assert.All(broken.Take(3), l => Assert.Same(DrawLineLevels.Fallback, l));
        Assert.Equal(200f, broken[3].Circle1.Diameter);
        // Text that is not JSON at all yields fallback levels instead of throwing.
        Assert.All(DrawLineLevels.Parse("not json"), l => Assert.Same(DrawLineLevels.Fallback, l));
    }
}
