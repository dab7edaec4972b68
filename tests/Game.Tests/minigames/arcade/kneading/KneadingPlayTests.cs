/*
 * Plays the kneading mini-game by finger: shapes are dragged into the slots of a picture, and once
 * it is full its bubbles are popped by sliding. A level moves from Collage through Wait to PopIt,
 * and the tests check what a touch may do in each phase. KneadingRun opens the game and supplies
 * the drag, slide and fill helpers, while the last two tests use run.Play for whole challenges.
 * LevelManagerPan, above the single level, holds the rotation, the countdown and the saved level
 * number.
 */
using System.Numerics;
using Engine;
using Orvalen;
using Orvalen.Kneading;
using Platform.Services;
using LevelPhase = Orvalen.Kneading.GameState;

namespace Game.Tests.minigames.arcade.kneading;

public sealed class KneadingPlayTests
{
    /// <summary>
    /// Both the event name and the inter_ingame placement must match, so interstitials for another
    /// placement stay out of the count.
    /// </summary>
    private static int InGameInterstitials(KneadingRun k) =>
        PlatformServices.For(k.Run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Key == "placement" && p.Value == "inter_ingame"));

    [Fact]
    public void AShapeLocksIntoAFreeSlotOfItsKindDuringTheDragAndNeverIntoAnotherKind()
    {
        using var k = new KneadingRun();
        var level = k.Level;
        var square = level.listShapes.Single(s => s.Type == TypeShape.Tow);
        var squareSlot = level.listNodes.Single(n => n.type == TypeShape.Tow);
        var triangleSlot = level.listNodes.Single(n => n.type == TypeShape.Three);

        // Right on the triangle's slot: no lock, and let go it flies back small to the tray.
        k.DragAndHold(square, triangleSlot.PosNode);
        Assert.False(triangleSlot.IsFill);
        // The square is still the selected shape, so it hangs on the finger and was not dropped by
        // the wrong slot.
        Assert.Same(square, level.shapeSelected);
        k.Host.PointerUp();
        // The flight home lasts MoveSeconds; the extra 0.1 lets it finish, as the position below
        // must match exactly.
        k.Host.Advance(Shape.MoveSeconds + 0.1);
        Assert.Equal(square.PosStart, square.Rect.AnchoredPosition);
        Assert.Equal(square.startScale, square.Transform.LocalScale.X, 3);
        Assert.Equal(0, level.insertDone);

        // 31 units off its own slot it still hangs on the finger; 29 off, it locks before any release.
        k.DragAndHold(square, squareSlot.PosNode + new Vector2(31f, 0f));
        Assert.False(squareSlot.IsFill);
        k.DragAndHold(square, squareSlot.PosNode + new Vector2(29f, 0f), frames: 2);
        Assert.True(squareSlot.IsFill);
        Assert.Equal(squareSlot.PosNode, square.Rect.AnchoredPosition);
        // Locking lets go of the shape while the finger is still down, so the release that follows
        // must not send it back to the tray.
        Assert.Null(level.shapeSelected);
        k.Host.PointerUp();
        k.Host.Advance(0.5);
        Assert.Equal(squareSlot.PosNode, square.Rect.AnchoredPosition);
        Assert.Equal(1, level.insertDone);

        // A locked shape takes no more presses, so it cannot be counted twice.
        k.DragAndHold(square, square.PosStart);
        k.Host.PointerUp();
        k.Host.Advance(0.5);
        Assert.Equal(squareSlot.PosNode, square.Rect.AnchoredPosition);
        Assert.Equal(1, level.insertDone);
        // One filled slot does not end the collage; the other slots are still open.
        Assert.Equal(LevelPhase.Collage, level.currentGameState);
    }

    [Fact]
    public void TheFilledCollageWaitsASecondThenOneSlidePopsEveryBubbleItCrossesOnce()
    {
        using var k = new KneadingRun(TypeLevelPlay.CHALLENGE);
        var level = k.Level;
        foreach (var node in level.listNodes)
        {
            // Several slots may want the same kind, so shapes already locked are passed over;
            // otherwise First would keep returning the one placed before.
            k.DragAndHold(level.listShapes.First(s => s.Type == node.type && !s.isLocked), node.PosNode);
            k.Host.PointerUp();
            k.Host.Step();
        }
        // Checked one frame after the last shape lands, while the waiting phase is still running.
        // The full picture has already replaced the loose shapes.
        Assert.Equal(LevelPhase.Wait, level.currentGameState);
        Assert.True(level.objFull!.ActiveSelf);
        Assert.All(level.listShapes, s => Assert.False(s.GameObject.ActiveSelf));
        // A slide over a bubble during the wait must pop nothing.
        k.Slide([level.listTouchsPhase2[0].Transform is Engine.UI.RectTransform r ? r.AnchoredPosition : default]);
        Assert.Equal(0, level.numberPopit);
        k.Host.Advance(LevelController.WaitSeconds);
        Assert.Equal(LevelPhase.PopIt, level.currentGameState);

        // A finger resting on one bubble pops it once, however long it stays.
        var bubbles = level.listTouchsPhase2.Select(b => ((Engine.UI.RectTransform)b.Transform).AnchoredPosition).ToArray();
        k.Host.PointerDown(k.ScreenOf(bubbles[0]));
        k.Host.Step(30);
        k.Host.PointerUp();
        k.Host.Step();
        Assert.Equal(1, level.numberPopit);

        // One quick slide (two frames a leg) over the rest pops each of them.
        k.Slide(bubbles, framesPerLeg: 2);
        // The slide crosses the first bubble again. The count equals the target rather than one
        // more, so a popped bubble does not count twice.
        Assert.Equal(level.numberPopitTarget, level.numberPopit);
        Assert.All(level.listTouchsPhase2, b => Assert.True(b.isPopitDone));
        k.Host.Advance(LevelManagerPan.NextLevelSeconds + 0.5);
        Assert.Equal(LevelResult.Win, ResultWatch.Shown());
        // The challenge began on level 1, so the win saves 2.
        Assert.Equal(2, k.Run.Runtime.Prefs.GetInt(LevelManagerPan.LevelKey, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(99)]
    public void ASavedChallengeLevelOutsideTheLevelsPlaysLevelOne(int saved)
    {
        // The bad number is written through the callback before the game opens, as the level is
        // chosen on opening. Level numbers count from 1, so 0 is outside as well.
        using var k = new KneadingRun(TypeLevelPlay.CHALLENGE, prefs => prefs.SetInt(LevelManagerPan.LevelKey, saved));
        Assert.Equal(1, k.Game.indexLvl);
        Assert.IsType<LevelTutorial>(k.Level);
    }

    [Fact]
    public void FreePlayLoadsTheNextLevelOfItsRotationWithTheInGameInterstitial()
    {
        using var k = new KneadingRun();
        var game = k.Game;
        Assert.False(game.missTime!.GameObject.ActiveSelf);
        // The strip's last two levels wait behind a video.
        Assert.Equal([0, 1, 2, 3], game.listLevelCurrentNormal);

        // A level picked in the strip plays at once; the rotation goes on from its own place.
        GameManager.Instance!.numChooseVertical = 2;
        game.ChoosePan();
        Assert.Contains("Flower", game.currentLvl!.GameObject.Name);
        k.FillAllSlots();
        k.Slide(k.Level.listTouchsPhase2.Select(b => ((Engine.UI.RectTransform)b.Transform).AnchoredPosition).ToArray());
        // The finished level is kept so that the check below can tell a newly loaded one from it.
        var done = k.Level;
        k.Host.Advance(LevelManagerPan.NextLevelSeconds + 0.3);
        Assert.NotSame(done, game.currentLvl);
        Assert.Contains("Snowman", game.currentLvl!.GameObject.Name);
        // The rotation stood at 0 and moves to 1, which is the Snowman. Had it followed the
        // strip's pick, it would have gone on from 2.
        Assert.Equal(1, game.indexLevelCurrent);
        Assert.Equal(1, InGameInterstitials(k));
        // Free play goes straight to the next level: the game is not marked as done and no result
        // is shown.
        Assert.False(game.isDoneGame);
        Assert.Equal(LevelResult.NotDecided, ResultWatch.Shown());
    }

    [Fact]
    public void ThePopHintShowsOnTheFirstVisitOnlyAndTheDragHintGoesForGoodOnceGrabbed()
    {
        using var k = new KneadingRun();
        var tutorial = Assert.IsType<LevelTutorial>(k.Level);
        Assert.True(tutorial.hand1!.ActiveSelf);
        k.FillAllSlots();
        Assert.False(tutorial.hand1.ActiveSelf);
        Assert.True(tutorial.hand2!.ActiveSelf);
        // The flag is already saved when the pop hint appears, before a bubble is touched.
        Assert.Equal(1, k.Run.Runtime.Prefs.GetInt(LevelTutorial.TutKey, 0));
        k.Slide([((Engine.UI.RectTransform)tutorial.listTouchsPhase2[0].Transform).AnchoredPosition]);
        Assert.False(tutorial.hand2.ActiveSelf);

        // Back to the tutorial level: neither hint again.
        GameManager.Instance!.numChooseVertical = 0;
        k.Game.ChoosePan();
        var again = Assert.IsType<LevelTutorial>(k.Level);
        // The wait goes past the hint's delay; checked any sooner, a missing drag hint would prove
        // nothing.
        k.Host.Advance(LevelTutorial.HintDelaySeconds + 0.2);
        Assert.False(again.hand1!.ActiveSelf);
        k.FillAllSlots();
        Assert.False(again.hand2!.ActiveSelf);
    }

    /// <summary>
    /// Probes the level files from 1 up to the first missing number, so the test grows with the
    /// levels.
    /// </summary>
    public static TheoryData<int> EveryLevel()
    {
        var data = new TheoryData<int>();
        for (var n = 1; File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", KneadingLevelFile.KeyOf(n))); n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void TheAutoPlayerFinishesEveryLevelInsideTheCountdown(int number)
    {
        using var run = new MiniGameRun(KneadingRun.Entry);
        run.Runtime.Prefs.SetInt(LevelManagerPan.LevelKey, number);
        var report = run.Play(TypeLevelPlay.CHALLENGE, KneadingRun.Entry.AutoPlayer(), 45);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        var game = GameObject.FindObjectsOfType<LevelManagerPan>().Single();
        Assert.True(game.missTime!.numTimeNow > 0f);
        // The save moves on by one and wraps after the last level: with six levels, 5 gives 5 % 6
        // + 1 = 6 and 6 gives 6 % 6 + 1 = 1.
        Assert.Equal(number % game.listLevels.Count + 1, run.Runtime.Prefs.GetInt(LevelManagerPan.LevelKey, 0));
    }

    [Fact]
    public void NobodyKneadingLosesAChallengeToTheCountdownAndALateFinishIsIgnored()
    {
        using var run = new MiniGameRun(KneadingRun.Entry);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 45);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine);
        var game = GameObject.FindObjectsOfType<LevelManagerPan>().Single();
        Assert.True(game.isTimeOut);
        // Calls the finish by hand after the time-out, as if the last bubble had popped too late.
        // Two seconds later the loss must still stand and the saved level must not have moved.
        game.OnFinshed();
        run.Host.Advance(2);
        Assert.Equal(LevelResult.Lose, ResultWatch.Shown());
        Assert.Equal(1, run.Runtime.Prefs.GetInt(LevelManagerPan.LevelKey, 1));
    }
}
