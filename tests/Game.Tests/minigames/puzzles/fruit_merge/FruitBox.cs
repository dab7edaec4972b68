/*
 * Gives the fruit merge tests a running game and a board they can lay out exactly. Open loads the
 * level and waits until a fruit is ready to drop, Place adds fruits beside it, and Board reads
 * back what lies there. Place does by hand the bookkeeping of a drop, so it must stay in step with
 * FruitsManager.
 */
using System.Numerics;
using Engine;
using Orvalen;
using Orvalen.FruitMerge;

namespace Game.Tests.minigames.puzzles.fruit_merge;

/// <summary>Opens the fruit box in a play mode and puts fruits on its board by hand.</summary>
internal static class FruitBox
{
    public static readonly MiniGame Entry = MiniGames.Shipped().Find(LEVEL_NAME.LVL_FRUIT_MAKER)!;

    /// <summary>
    /// The mode is set before loading. Calling this again on the same run reopens the level, which
    /// is how tests check what was saved.
    /// </summary>
    public static FruitsManager Open(MiniGameRun run, TypeLevelPlay mode)
    {
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_FRUIT_MAKER);
        run.Host.RunUntil(() => !manager.IsLevelLoading && FruitsManager.Ins is { fruitReady: not null }, 240);
        run.Host.Advance(1);
        return FruitsManager.Ins!;
    }

    /// <summary>A board fruit of <paramref name="type"/> resting at a point, as if it had been dropped there.</summary>
    public static FruitCircle Place(FruitsManager game, int type, float x, float y, bool pinned = false)
    {
        // Types count from 1 and the array from 0.
        var copy = GameObject.Instantiate(game.fruitCircle[type - 1].GameObject, game.pointScaleDad);
        copy.Name = game.fruitCircle[type - 1].GameObject.Name;
        copy.SetActive(true);
        copy.Transform.Position = new Vector3(x, y, 0f);
        var fruit = copy.GetComponent<FruitCircle>()!;
        fruit.rgBody!.GravityScale = game.gravityScale;
        // Without gravity the fruit hangs where it was put, which holds it above the top line.
        if (pinned) fruit.rgBody.GravityScale = 0f;
        fruit.fruitState = FruitState.Collision;
        fruit.circleCol!.IsTrigger = false;
        game.listFruits.Add(fruit);
        game.numFruits++;
        return fruit;
    }

    /// <summary>
    /// Leaves out the waiting fruit, inactive ones and those already being destroyed.
    /// </summary>
    public static FruitCircle[] Board() =>
        GameObject.FindObjectsOfType<FruitCircle>().Where(f => f.GameObject.ActiveInHierarchy && !f.GameObject.IsDestroying && f.fruitState != FruitState.Ready && f.Transform.Parent != null && f.Transform.Parent.GameObject.Name == "PointScaleDad").ToArray();
}
