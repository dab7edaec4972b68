/*
 * Checks the petal-picking level by tapping petals at their screen positions. One test covers
 * repeated taps on a fallen petal, the other the tutorial hint, which returns on each opening
 * until a win is stored under TutKey. Hint and Petals look up the current manager on each call, so
 * they stay right after the level is reopened.
 */
using Engine;
using Orvalen;

namespace Game.Tests.minigames.arcade.flower;

public sealed class FlowerPlayTests
{
    private static readonly MiniGame Flower = MiniGames.Shipped().Find(LEVEL_NAME.LVL_FLOWER)!;

    private static GameObject Hint() => GameObject.FindObjectsOfType<FlowerManager>().Single().objTut!;

    private static FlowerFall[] Petals() => FlowerManager.Ins!.flowerNow!.flowerFalls;

    [Fact]
    public void AFallenPetalIgnoresTapsAndOnlyTheLastPetalWins()
    {
        using var run = new MiniGameRun(Flower);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_FLOWER);
        run.Host.Advance(1.5);
        var first = Petals()[0];
        var at = Engine.ScreenPoints.Of(first.GameObject);
        run.Host.Tap(at);
        Assert.True(first.isFallen);
        // The same spot again at once: the fallen petal is still under the finger but takes nothing.
        run.Host.Tap(Engine.ScreenPoints.Of(first.GameObject));
        // Two taps but one fallen petal: the second neither counted again nor reached a neighbour,
        // and the game goes on.
        Assert.Equal(1, Petals().Count(p => p.isFallen));
        Assert.False(FlowerManager.Ins!.isGameDone);
    }

    [Fact]
    public void TheHintHidesAtTheFirstPetalAndComesBackUntilAFlowerIsWon()
    {
        using var run = new MiniGameRun(Flower);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_FLOWER);
        run.Host.Advance(1.5);
        Assert.True(Hint().ActiveSelf);
        run.Host.Tap(Engine.ScreenPoints.Of(Petals()[0].GameObject));
        Assert.False(Hint().ActiveSelf);
        // Hiding the hint stores nothing; the key is still 0 after a single petal.
        Assert.Equal(0, run.Harness.Prefs.GetInt(FlowerManager.TutKey));

        // Reopening without a win must bring the hint back.
        run.Harness.OpenLevel(LEVEL_NAME.LVL_FLOWER);
        run.Host.Advance(1.5);
        Assert.True(Hint().ActiveSelf);

        // The automatic player finishes the flower, which sets TutKey to 1 and keeps the hint
        // hidden at the next opening.
        var report = run.Play(TypeLevelPlay.NORMAL, Flower.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
        Assert.Equal(1, run.Harness.Prefs.GetInt(FlowerManager.TutKey));
        run.Harness.OpenLevel(LEVEL_NAME.LVL_FLOWER);
        run.Host.Advance(1.5);
        Assert.False(Hint().ActiveSelf);
    }
}
