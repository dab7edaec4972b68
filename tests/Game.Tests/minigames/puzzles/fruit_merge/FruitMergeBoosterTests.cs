/*
 * Checks the fruit merge boosters by tapping their real buttons: shaking the box, removing small
 * fruits, upgrading one fruit and removing one fruit. The first two act at once, while the last
 * two enter a selection mode in which the next tap on an allowed fruit decides the target. Free
 * uses are judged by the panel's badges and by the ad calls recorded in the service journal. Tests
 * let placed fruits settle before tapping them, since the tap point is computed from the fruit's
 * current position.
 */
using Engine;
using Orvalen;
using Orvalen.FruitMerge;
using Orvalen.Utilities;
using Platform.Services;

namespace Game.Tests.minigames.puzzles.fruit_merge;

public sealed class FruitMergeBoosterTests
{
    private static GameObject Button(string name) => GameObject.Find(name)!;

    /// <summary>Where the fruit stands on screen.</summary>
    private static System.Numerics.Vector2 On(FruitCircle fruit) =>
        ScreenPoints.FromWorld(new System.Numerics.Vector2(fruit.Transform.Position.X, fruit.Transform.Position.Y), Engine.Drawing.Camera.Main);

    /// <summary>
    /// Counts rewarded ads requested for one placement by reading the journal, so it shows whether
    /// a booster was paid for with a video.
    /// </summary>
    private static int Videos(MiniGameRun run, string placement) =>
        PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowAdsReward" && e.Parameters.Any(p => p.Key == "placement" && p.Value == placement));

    [Fact]
    public void EachBoosterIsFreeOnceADayThenCostsAVideo()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        var panel = game.uIBoosterFruits!;
        Assert.All(panel.objFree, free => Assert.True(free!.ActiveSelf));
        run.Host.Tap(Button("BtnVibraAll"));
        run.Host.Advance(1.5);
        // The first use was free, so no ad was requested, and the badge then changes from free to
        // video.
        Assert.Equal(0, Videos(run, "video_fruit_vibra"));
        Assert.True(panel.objVideo[3]!.ActiveSelf);
        Assert.False(panel.objFree[3]!.ActiveSelf);
        run.Host.Tap(Button("BtnVibraAll"));
        run.Host.Advance(1.5);
        // The second use on the same day requests exactly one ad.
        Assert.Equal(1, Videos(run, "video_fruit_vibra"));

        // Moves the stored login back a day. The free uses are renewed when the game is opened
        // again, hence the second Open.
        run.Harness.Prefs.SetString("TimeLoginFruitMerge", SavedTime.Format(DateTime.Now.AddDays(-1)));
        game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        Assert.All(game.uIBoosterFruits!.objFree, free => Assert.True(free!.ActiveSelf));
        Assert.False(game.uIBoosterFruits.isVideo[3]);
    }

    [Fact]
    public void RemovingTheSmallFruitsSparesTypeThreeAndUpAndTheWaitingFruit()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        FruitBox.Place(game, 1, -3.5f, -5f);
        FruitBox.Place(game, 2, -1.5f, -5f);
        FruitBox.Place(game, 3, 1.5f, -5f);
        // Taken before the tap, because the waiting fruit must survive even if its type is among
        // those removed.
        var waiting = game.fruitReady!;
        run.Host.Tap(Button("BtnDeleteFruits"));
        run.Host.Advance(0.5);
        Assert.Equal(FruitType.Three, Assert.Single(FruitBox.Board()).fruitType);
        Assert.False(waiting.GameObject.IsDestroyed);
        // One of the three placed fruits is left, and the waiting fruit is not part of the count.
        Assert.Equal(1, game.numFruits);
    }

    [Fact]
    public void UpgradeSkipsTypeElevenAndTheWaitingFruitAndRaisesATen()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        var eleven = FruitBox.Place(game, 11, -2.2f, -3.3f);
        var ten = FruitBox.Place(game, 10, 2.4f, -3.6f);
        run.Host.Advance(1.5);
        run.Host.Tap(Button("BtnUpSizeFruits"));
        run.Host.Step(2);
        // Selection mode is on, and markers show which fruits may be chosen: the ten, but not the
        // eleven, which has no larger size.
        Assert.True(game.isStopSelectFruits);
        Assert.True(ten.objSelect!.ActiveSelf);
        Assert.False(eleven.objSelect!.ActiveSelf);
        // Three taps that must not count as a choice: an eleven, the waiting fruit and an empty
        // spot. Selection mode has to outlast them all.
        run.Host.Tap(On(eleven));
        run.Host.Tap(On(game.fruitReady!));
        run.Host.Tap(ScreenPoints.FromWorld(new System.Numerics.Vector2(0f, 2f), Engine.Drawing.Camera.Main));
        run.Host.Step(2);
        Assert.True(game.isStopSelectFruits);
        run.Host.Tap(On(ten));
        run.Host.Advance(0.5);
        Assert.False(game.isStopSelectFruits);
        // Raising a ten scores like merging two tens: 66 points for the eleven it makes.
        Assert.Equal(66, game.scoreNow);
        // The untouched eleven and the raised ten.
        Assert.Equal(2, FruitBox.Board().Count(f => f.fruitType == FruitType.Eleven));
        Assert.True(game.objUIBooster!.ActiveSelf);
    }

    [Fact]
    public void RemovingOneFruitTakesAnElevenWithTheKnifeInItsFourSteps()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        // An eleven cannot be upgraded, but it can be removed.
        var eleven = FruitBox.Place(game, 11, 0f, -3.3f);
        run.Host.Advance(1.5);
        run.Host.Tap(Button("BtnDeleteOnly1"));
        run.Host.Step(2);
        run.Host.Tap(On(eleven));
        run.Host.Step(2);
        // The knife plays while the booster bar is hidden; the fruit goes and the bar returns
        // within the next 1.5 seconds.
        Assert.True(game.objKnife!.GameObject.ActiveSelf);
        Assert.False(game.objUIBooster!.ActiveSelf);
        run.Host.Advance(1.5);
        Assert.True(eleven.GameObject.IsDestroyed);
        Assert.Empty(FruitBox.Board());
        Assert.Equal(0, game.numFruits);
        Assert.False(game.objKnife.GameObject.ActiveSelf);
        Assert.True(game.objUIBooster.ActiveSelf);
        // The default of -1 tells a stored zero from a missing key, so this proves that the empty
        // board was saved.
        Assert.Equal(0, run.Harness.Prefs.GetInt("numFruits", -1));
    }
}
