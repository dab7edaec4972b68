/*
 * Turns taps on one stick into a two-step move. The first tap pops the top run into the manager's
 * HoldFruitGroup, and the next tap, on whichever stick, adds that group to its own. The held state
 * lives in LevelManager because the two taps usually reach different Stick objects.
 */
using System.Numerics;
using Dravune.Utils;
using Engine;

namespace Dravune.Game9;

/// <summary>One stick of the row: a tap lifts its top run, or puts the lifted fruits down on it.</summary>
public sealed class Stick : Behaviour
{
    public Transform? firstPoint;
    public Transform? outPoint;
    public OnMouseDownEvent? _onMouseDownEvent;
    public int numStick;
    public bool _isClicked;
    private FruitGroup _group = new();

    public FruitGroup Group => _group;

    public void Init(int numStick)
    {
        this.numStick = numStick;
        _group = new FruitGroup { stick = this };
        _onMouseDownEvent?.AddListener(HandleMouseDown);
        _isClicked = false;
    }

    /// <summary>
    /// Falls back to the stick's own position when no point is wired.
    /// </summary>
    public Vector3 GetFirstPosition() => firstPoint?.Position ?? Transform.Position;

    public Vector3 GetOutPosition() => outPoint?.Position ?? Transform.Position;

    public void UpdatePosition(bool forcePosition) => _group.SetVerticalPosition(GetFirstPosition(), forcePosition);

    public void LoseGame() => _group.ChangeRedColor();

    public void HandleMouseDown()
    {
        var manager = LevelManager.instance;
        if (manager == null || manager.isStopTouch || manager.isDoneGame) return;
        if (!manager.isSomeoneClicked)
        {
            if (!manager.isClickTut)
            {
                manager.isClickTut = true;
                manager.objTut1?.SetActive(false);
                manager.objTut2?.SetActive(true);
            }
            manager.isTouchNew = true;
            manager.soundAll?.PlayFxSound(0);
            // The count must be read before PopTopFruits, which can empty the stick: two equal
            // fruits are both lifted and leave 0. An empty stick leaves the flag false, so the
            // next tap is again a lift.
            if (_group.Count() > 0) manager.isSomeoneClicked = true;
            manager.HoldFruitGroup = _group.PopTopFruits();
            manager.HoldFruitGroup.SetVerticalPosition(GetOutPosition(), false);
            manager.numStickTouched = numStick;
            return;
        }
        manager.objTut2?.SetActive(false);
        if (_group.Count() > 0) manager.soundAll?.PlayFxSound(0);
        manager.isSomeoneClicked = false;
        if (manager.HoldFruitGroup != null) _group.AddFruit(manager.HoldFruitGroup);
        UpdatePosition(false);
        // Putting fruits back where they came from is not a move, so it brings the next drop no
        // closer.
        if (numStick == manager.numStickTouched) return;
        manager.turnCounter++;
        manager.CheckCounter();
    }
}
