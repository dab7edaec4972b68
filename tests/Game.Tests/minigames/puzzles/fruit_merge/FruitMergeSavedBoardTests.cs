/*
 * Checks what fruit merge keeps between sessions: fruit types, places and angles, the score, the
 * waiting fruit and the count, stored in Prefs as numFruits and numbered Obj entries. A test
 * reopens the level with FruitBox.Open on the same run, so the second game reads what the first
 * one wrote. Saved state can lag behind the visible board, and a final loss empties it.
 */
using System.Numerics;
using Engine;
using Orvalen;
using Orvalen.FruitMerge;

namespace Game.Tests.minigames.puzzles.fruit_merge;

public sealed class FruitMergeSavedBoardTests
{
    /// <summary>
    /// Sorted from left to right, so fruits in two snapshots can be compared by index even if they
    /// were recreated in another order.
    /// </summary>
    private static (int Type, Vector2 At, float Angle)[] Snapshot() =>
        FruitBox.Board().Select(f => ((int)f.fruitType, new Vector2(f.Transform.Position.X, f.Transform.Position.Y), f.Transform.Rotation))
            .OrderBy(f => f.Item2.X).ToArray();

    [Fact]
    public void AReopenedGameShowsTheBoardOfTheLastSaveNotTheDropsSince()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        FruitBox.Place(game, 3, -3f, -4.5f);
        // Overlaps the other three, so the two merge into a four worth 10 points; with the six,
        // that leaves two fruits.
        FruitBox.Place(game, 3, -2.2f, -4.4f);
        FruitBox.Place(game, 6, 2.5f, -3f);
        run.Host.Advance(3);
        run.Host.PressKey(Key.Space);
        run.Host.Step(2);
        var saved = Snapshot();
        var score = game.scoreNow;
        var waiting = game.fruitReady!.fruitType;
        Assert.Equal(10, score);
        Assert.Equal(2, saved.Length);

        // A drop without a merge is not kept.
        var from = ScreenPoints.Of(game.fruitReady.GameObject);
        // A short drag from the waiting fruit drops it, giving a third fruit that the save does
        // not contain.
        run.Host.Drag(from, from + new Vector2(-20, 0));
        run.Host.Advance(2);
        Assert.Equal(3, FruitBox.Board().Length);

        game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        var back = Snapshot();
        Assert.Equal(saved.Select(f => f.Type), back.Select(f => f.Type));
        for (var i = 0; i < saved.Length; i++)
        {
            // Small differences are allowed, because physics runs again for a moment after
            // reopening.
            Assert.True(Vector2.Distance(saved[i].At, back[i].At) < 0.1f, $"{saved[i]} came back as {back[i]}");
            Assert.Equal(saved[i].Angle, back[i].Angle, 0.5f);
        }
        Assert.Equal(score, game.scoreNow);
        Assert.Equal(waiting, game.fruitReady!.fruitType);
    }

    [Fact]
    public void ASavedFruitOfAnUnknownTypeIsLeftOut()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var prefs = run.Harness.Prefs;
        // Three entries are stored, but types run from 1 to 11, so 12 and 0 are skipped. The count
        // afterwards must be 1, not the stored 3.
        prefs.SetInt("numFruits", 3);
        (int Type, float X)[] saved = [(12, -2f), (4, 0f), (0, 2f)];
        for (var i = 0; i < saved.Length; i++)
        {
            prefs.SetInt($"Obj{i}_Type", saved[i].Type);
            prefs.SetFloat($"Obj{i}_X", saved[i].X);
            prefs.SetFloat($"Obj{i}_Y", -4f);
        }
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        Assert.Equal(FruitType.Four, Assert.Single(FruitBox.Board()).fruitType);
        Assert.Equal(1, game.numFruits);
        Assert.Equal(0, run.Runtime.UnhandledCount);
    }

    [Fact]
    public void OneContinueSweepsTheTopAndIsKeptThenTheSecondLossClearsTheBoard()
    {
        using var run = new MiniGameRun(FruitBox.Entry);
        var game = FruitBox.Open(run, TypeLevelPlay.NORMAL);
        FruitBox.Place(game, 1, -3f, -5f);
        // Held above the line to force the loss, while the small fruit at the bottom should
        // survive the continue.
        var high = FruitBox.Place(game, 2, 0f, FruitMergeScene.TopLineY + 0.3f, pinned: true);
        run.Host.RunUntil(() => game.uIContinue!.GameObject.ActiveInHierarchy, 400);
        // The continue is paid for with a rewarded video, so one has to be loaded before the
        // button is tapped.
        Game.Tests.framework.ui.Screens.RewardedVideos.Load(run.Harness);
        run.Host.Tap(game.uIContinue!.btnContinue!.GameObject);
        run.Host.RunUntil(() => !game.uIContinue.GameObject.ActiveSelf, 1800);
        run.Host.Advance(1);
        Assert.True(high.GameObject.IsDestroyed);
        Assert.False(game.isDoneGame);
        Assert.Equal(FruitType.One, Assert.Single(FruitBox.Board()).fruitType);
        // The swept board is saved straight away: one fruit, of type 1.
        Assert.Equal(1, run.Harness.Prefs.GetInt("numFruits", -1));
        Assert.Equal(1, (int)run.Harness.Prefs.GetInt("Obj0_Type", 0));

        // The continue is used up, so the second loss goes directly to the lose panel and the
        // saved count drops to zero.
        FruitBox.Place(game, 2, 0f, FruitMergeScene.TopLineY + 0.3f, pinned: true);
        run.Host.RunUntil(() => game.uILoseNormal!.GameObject.ActiveInHierarchy, 400);
        Assert.False(game.uIContinue.GameObject.ActiveInHierarchy);
        Assert.Equal(0, run.Harness.Prefs.GetInt("numFruits", -1));
    }
}
