/*
 * Covers the rules on the board: merging and scoring, losing at the top line, the challenge
 * countdown, and the angle conversion used for saved fruits. Most tests open a game through
 * FruitBox, place fruits at chosen points, advance the host's clock and then read the manager's
 * state. Timings sit just under or over the limits, so a change to LoseSeconds or CountdownSeconds
 * can affect them.
 */
using Engine;
using Orvalen;
using Orvalen.FruitMerge;

namespace Game.Tests.minigames.puzzles.fruit_merge;

public sealed class FruitMergeBoardTests
{
    /// <summary>
    /// Points match the triangular number of the type made: 4 gives 1+2+3+4 = 10, and 11 gives 66.
    /// Two elevens have no next size, so they stay and score nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 10)]
    [InlineData(10, 11, 66)]
    [InlineData(11, 0, 0)]
    public void TwoEqualFruitsThatTouchBecomeTheNextSizeAndAddItsScore(int type, int madeType, int points)
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        var r = FruitMergeScene.Radii[type - 1];
        FruitBox.Place(game, type, -r, -5.6f + r);
        // The centres are about 0.1 closer than two radii, so the pair overlaps from the start and
        // contact is certain.
        FruitBox.Place(game, type, r - 0.1f, -5.6f + r + 0.05f);
        run.Host.Advance(1.5);
        var board = FruitBox.Board();
        Assert.Equal(points, game.scoreNow);
        if (madeType == 0)
        {
            Assert.Equal(2, board.Count(f => (int)f.fruitType == type));
            return;
        }
        Assert.Equal(madeType, (int)Assert.Single(board).fruitType);
        // The merge also stores the new best score.
        Assert.Equal(points, run.Harness.Prefs.GetInt("HighFruitMaker", 0));
    }

    [Fact]
    public void AFruitOverTheTopLineForUnderTwoSecondsDoesNotLoseButOneThatStaysDoes()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        var fruit = FruitBox.Place(game, 2, 0f, FruitMergeScene.TopLineY + 0.3f, pinned: true);
        // Just short of the two-second limit. Together with the 0.3 seconds below it would exceed
        // it, so surviving proves that leaving the line resets the count.
        run.Host.Advance(1.9);
        Assert.True(fruit.isTouchFinish);
        fruit.rgBody!.Position = new System.Numerics.Vector2(0f, -2f);
        // The body has no gravity to set it moving, so it is woken after its position is changed
        // by hand.
        fruit.rgBody.WakeUp();
        run.Host.Advance(0.3);
        Assert.False(game.isDoneGame);
        Assert.Equal(FruitCircle.LoseSeconds, fruit.timeCheckLose);

        fruit.rgBody.Position = new System.Numerics.Vector2(0f, FruitMergeScene.TopLineY + 0.3f);
        fruit.rgBody.WakeUp();
        run.Host.Advance(2.6);
        Assert.True(game.isDoneGame);
        // The first loss in normal mode offers a continue.
        Assert.True(game.uIContinue!.GameObject.ActiveSelf);
        Assert.True(fruit.isNotKinematic);
    }

    [Fact]
    public void ADroppingFruitPassingThroughTheTopLineStartsNoCount()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        var fruit = FruitBox.Place(game, 1, 0f, FruitMergeScene.TopLineY + 2f);
        // Overrides the Collision state set by Place, because a fruit still falling must not be
        // timed.
        fruit.fruitState = FruitState.Dropping;
        run.Host.Step(10);
        // Guards against an empty test: within ten frames the fruit must have touched the line or
        // already be below it.
        Assert.True(fruit.isTouchFinish || fruit.Transform.Position.Y < FruitMergeScene.TopLineY);
        Assert.Equal(FruitCircle.LoseSeconds, fruit.timeCheckLose);
        run.Host.Advance(3);
        Assert.False(game.isDoneGame);
    }

    [Fact]
    public void AChallengeTimeOutDecidesTheGameAndFreezesTheFruitsSoNoLaterMergeWins()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        // Nobody plays, and the ten extra seconds let the countdown run out and the result appear.
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), FruitMergeScene.CountdownSeconds + 10);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        var game = FruitsManager.Ins!;
        Assert.InRange(game.numTarget, FruitsManager.TargetMin, FruitsManager.TargetMax);
        Assert.True(game.isDoneGame);
        // Reaches the target by force after the loss; the repeated score check must not open the
        // win panel.
        game.scoreNow = game.numTarget;
        game.CheckTxtScore();
        run.Host.Advance(2);
        Assert.False(game.uIGameWin!.GameObject.ActiveSelf);
        Assert.True(game.uIGameLose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChallengeLossAtTheTopLineStopsTheCountdown()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.CHALLENGE);
        FruitBox.Place(game, 2, 0f, FruitMergeScene.TopLineY + 0.3f, pinned: true);
        run.Host.Advance(3);
        Assert.True(game.uIGameLose!.GameObject.ActiveSelf);
        var left = game.missionTime!.numTimeNow;
        run.Host.Advance(2);
        // Equal readings two seconds apart show that the clock stopped with the loss.
        Assert.Equal(left, game.missionTime.numTimeNow);
    }

    /// <summary>
    /// Angles come back between -180 and 180 degrees: 270 returns as 270 - 360 = -90, and 540 as
    /// 540 - 360 = 180.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(170f, 170f)]
    [InlineData(-135f, -135f)]
    [InlineData(270f, -90f)]
    [InlineData(540f, 180f)]
    public void AFruitsAngleComesBackFromItsSavedQuaternion(float saved, float restored)
    {
        var z = FruitsManager.QuaternionZ(saved);
        Assert.Equal(restored, FruitsManager.AngleOfQuaternionZ(z), 2);
    }
}
