/*
 * Holds an ordered list of fruits and keeps each one's group reference in step with it. Runs move
 * between groups by PopTopFruits and the group overload of AddFruit, and the position methods then
 * place the fruits or send them walking. Each walk that ends calls MergeFruits, which either
 * starts a merge or hands over to CheckLose. When the merged fruit has levelled up it calls
 * MergeFruits again, so one move can set off a chain.
 */
using System.Numerics;
using Engine.Diagnostics;

namespace Dravune.Game9;

/// <summary>Fruits kept in order from the bottom (index 0) to the top: a stick's stack, the lifted fruits or the preview row.</summary>
public sealed class FruitGroup
{
    public const float BlinkSeconds = 0.2f;
    private readonly List<Fruit> _listFruit = new(12);

    /// <summary>The stick holding this group, if any.</summary>
    public Stick? stick;

    public void AddFruit(Fruit fruit)
    {
        _listFruit.Add(fruit);
        fruit.group = this;
    }

    public void AddFruit(FruitGroup group)
    {
        // Each fruit is pointed at this group before the source is emptied, so it ends up in one
        // list only. The source must be another group, since a list cannot grow while it is being
        // enumerated.
        foreach (var fruit in group._listFruit) AddFruit(fruit);
        group._listFruit.Clear();
    }

    public void InsertFruit(Fruit fruit, int index)
    {
        _listFruit.Insert(index, fruit);
        fruit.group = this;
    }

    public Fruit GetFruit(int i) => _listFruit[i];

    public Fruit? GetTopFruit() => _listFruit.Count == 0 ? null : _listFruit[^1];

    public int Count() => _listFruit.Count;

    /// <summary>Takes the top fruit and every fruit of its level directly beneath it off this group, kept bottom to top.</summary>
    public FruitGroup PopTopFruits()
    {
        var popped = new FruitGroup();
        var top = GetTopFruit();
        if (top == null) return popped;
        // Moves down while the level matches: from levels 1, 3, 2, 2 it takes the two 2s and
        // leaves 1, 3.
        var start = _listFruit.Count - 1;
        while (start > 0 && _listFruit[start - 1]._level == top._level) start--;
        for (var i = start; i < _listFruit.Count; i++) popped.AddFruit(_listFruit[i]);
        _listFruit.RemoveRange(start, _listFruit.Count - start);
        return popped;
    }

    /// <summary>Three or more equal fruits on top fly into the lowest of them; otherwise the stick is checked for overfill.</summary>
    public void MergeFruits()
    {
        var top = GetTopFruit();
        if (top == null) return;
        var level = top._level;
        // Counts the equal run from the top down, the top fruit included.
        var i = 0;
        while (i < _listFruit.Count && _listFruit[_listFruit.Count - 1 - i]._level == level) i++;
        if (i < 3)
        {
            CheckLose();
            return;
        }
        var manager = LevelManager.instance;
        manager?.soundAll?.PlayFxSound(1);
        global::Vibration.Vibrate(40);
        // With five fruits and a run of three, the target is index 2, and indices 4 and 3 fly into
        // it. Removing from the top down keeps the lower indices valid.
        var targetIndex = _listFruit.Count - i;
        var target = _listFruit[targetIndex];
        for (var k = _listFruit.Count - 1; k > targetIndex; k--)
        {
            var flying = _listFruit[k];
            _listFruit.RemoveAt(k);
            // The flying fruit has left the stack, so it must not ask this group for merges any
            // more.
            flying.group = null;
            flying.FlyTo(target);
        }
        // Allows the first landing to raise the target's level; without it MergeComplete would do
        // nothing.
        target.isMerging = true;
    }

    public void CheckLose()
    {
        var manager = LevelManager.instance;
        if (manager == null) return;
        Log.Warn(string.Format("Check Merge {0}", _listFruit.Count));
        // Reached only when the top run is shorter than three, so an overfull stack that can merge
        // gets its merge first. One fruit over the limit loses; exactly at the limit only warns.
        if (_listFruit.Count > LevelHelper.MaxFruitsInStick)
        {
            if (manager.isTouchNew)
            {
                manager.isTouchNew = false;
                manager.soundAll?.PlayFxSound(2);
            }
            manager.LoseGame();
            return;
        }
        // Each fruit that lands can bring the check here, so isTouchNew is cleared to give one
        // warning instead of one per fruit.
        if (_listFruit.Count == LevelHelper.MaxFruitsInStick && !manager.isDoneGame && manager.isTouchNew)
        {
            manager.isTouchNew = false;
            manager.soundAll?.PlayFxSound(2);
            global::Vibration.Vibrate(50);
            foreach (var fruit in _listFruit) fruit.WarningRed();
        }
    }

    public void ChangeRedColor()
    {
        foreach (var fruit in _listFruit) fruit.ChangeRed();
    }

    public void SetVerticalPosition(Vector3 first, bool forcePosition)
    {
        for (var i = 0; i < _listFruit.Count; i++) Place(_listFruit[i], LevelHelper.GetVerticalPosition(i, first), forcePosition);
    }

    public void SetHorizontalPosition(Vector3 first, bool forcePosition)
    {
        for (var i = 0; i < _listFruit.Count; i++) Place(_listFruit[i], LevelHelper.GetHorizontalPosition(i, first) + new Vector3(0f, 0.15f, 0f), forcePosition);
    }

    private static void Place(Fruit fruit, Vector3 at, bool force)
    {
        // A forced placement ends any walk and triggers no merge check; a walk runs one when it
        // arrives.
        if (force) fruit.SetPosition(at);
        else fruit.SetTargetPosition(at);
    }
}
