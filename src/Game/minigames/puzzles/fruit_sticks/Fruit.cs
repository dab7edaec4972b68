/*
 * Moves one fruit and raises its level. SetTargetPosition starts a walk that Update advances frame
 * by frame, and its end asks the group to look for a merge. The group then calls FlyTo on the
 * upper fruits of the run; on landing each one goes back to the pool and calls MergeComplete on
 * the fruit it flew to. That fruit levels up and asks its group again, so merges can chain. A
 * flight takes precedence over a walk, and _curMoveTime below 1 marks a walk in progress.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Text;
using Engine.Tweening;

namespace Dravune.Game9;

/// <summary>
/// One numbered fruit on a stick: it walks to its slot along an L-shaped path, flies into the
/// fruit it merges with, and rises a level when the others have arrived.
/// </summary>
public sealed class Fruit : Behaviour
{
    /// <summary>
    /// Any value of 1 or more means standing still, since Update walks only below 1.
    /// </summary>
    public const float IdleMoveTime = 10f;
    /// <summary>
    /// Progress per second, not distance: at 10 a flight lasts about 0.1 seconds however far it
    /// goes.
    /// </summary>
    public const float FlySpeed = 10f;
    public const int SortingFruit = 21;
    public const int SortingNumber = 22;

    public TextRenderer? textLevel;
    public Tween tweenAnimation;
    public FruitGroup? group;
    public SpriteRenderer? _renderer;
    public Transform? _movementTransform;
    public Sprite? fxSpawn;
    public int _level;
    public Vector3 _targetPosition;
    public Vector3 _curPosition;
    public float _totalDistance;
    public float _lastDistance;
    public float _curMoveTime = IdleMoveTime;
    public bool isMerging;
    public bool _isInit;

    private Fruit? flyTarget;
    private Vector3 flyFrom;
    private float flyT;

    public void Init()
    {
        if (_isInit) return;
        _isInit = true;
        _movementTransform ??= Transform;
    }

    /// <summary>Back to a fresh fruit of a level (a fruit from the pool carries its last life).</summary>
    public void Reset(int level)
    {
        // A leftover flyTarget would make Update fly the reused fruit to its old target, and a
        // leftover group would receive its merge calls.
        Init();
        isMerging = false;
        flyTarget = null;
        group = null;
        _curMoveTime = IdleMoveTime;
        Transform.LocalScale = Vector3.One;
        Fade(false);
        SetLevel(level);
        if (_renderer != null) _renderer.Color = Color.White;
    }

    public void SetLevel(int level)
    {
        _level = level;
        UpdateLevel();
    }

    public void LevelUp()
    {
        SetLevel(_level + 1);
        GameObject.SetActive(true);
        var manager = LevelManager.instance;
        if (manager == null) return;
        // Runs after SetLevel, so _level is already the new one: rising from 3 to 4 lifts
        // numValueMax to at least 5, if the cap allows. The outer Max keeps it from dropping.
        manager.numValueMax = Math.Max(manager.numValueMax, Math.Min(_level + 1, LevelManager.MaxNewLevel));
        if (fxSpawn != null) Orvalen.PuffEffect.At(fxSpawn, new Vector2(Transform.Position.X, Transform.Position.Y), manager.Transform, 30).growTo = 1.6f;
        if (manager.isChallenge)
        {
            if (_level == manager.numTarget) manager.WinGame();
        }
        else manager.CheckHighscore(_level);
    }

    public void UpdateLevel()
    {
        var manager = LevelManager.instance;
        // Pictures repeat once the levels outnumber them: with 10 sprites, level 12 shows sprite
        // 2.
        if (manager != null && _renderer != null && manager.levelSprite.Count > 0) _renderer.Sprite = manager.levelSprite[_level % manager.levelSprite.Count];
        if (textLevel != null) textLevel.Text = LevelNames.Shown(_level);
    }

    /// <summary>A preview fruit is faded and drawn under the others.</summary>
    public void Fade(bool faded)
    {
        if (_renderer != null)
        {
            _renderer.SortingOrder = faded ? 19 : SortingFruit;
            _renderer.Alpha = faded ? 0.7f : 1f;
        }
        if (textLevel != null)
        {
            textLevel.SortingOrder = faded ? 20 : SortingNumber;
            textLevel.Color = textLevel.Color with { A = faded ? 0.7f : 1f };
        }
    }

    public void SetPosition(Vector3 position)
    {
        _curMoveTime = IdleMoveTime;
        _targetPosition = position;
        Transform.Position = position;
    }

    public void SetTargetPosition(Vector3 position)
    {
        _curPosition = Transform.Position;
        _targetPosition = position;
        // The length of the L-shaped path, not the straight line: 3 across and 4 up gives 7.
        _totalDistance = MathF.Abs(position.X - _curPosition.X) + MathF.Abs(position.Y - _curPosition.Y);
        _curMoveTime = 0f;
        _lastDistance = 0f;
    }

    protected override void Update()
    {
        if (flyTarget != null) Fly();
        else if (_curMoveTime < 1f) UpdateMovement();
    }

    /// <summary>Walks along x first, then along y, at the shared speed; at the end the group looks for a merge.</summary>
    public void UpdateMovement()
    {
        // Progress runs from 0 to 1, so a walk takes 1 / MovementSpeed seconds whatever its
        // length, and fruits that start together land together.
        _curMoveTime += Time.DeltaTime * LevelHelper.MovementSpeed;
        var covered = _totalDistance * Math.Clamp(_curMoveTime, 0f, 1f);
        // Only the part newly covered is walked this frame, x first and the rest along y. On a
        // path of 3 across and 4 up, going from 0.4 to 0.5 covers 2.8 to 3.5: of the 0.7 step, 0.2
        // finishes x and 0.5 goes to y.
        var step = covered - _lastDistance;
        _lastDistance = covered;
        var at = Transform.Position;
        var dx = _targetPosition.X - at.X;
        var alongX = Math.Min(MathF.Abs(dx), step);
        at.X += MathF.Sign(dx) * alongX;
        step -= alongX;
        var dy = _targetPosition.Y - at.Y;
        at.Y += MathF.Sign(dy) * Math.Min(MathF.Abs(dy), step);
        Transform.Position = at;
        if (_curMoveTime < 1f) return;
        // Snaps to the exact slot, so rounding from the many small steps does not remain.
        Transform.Position = _targetPosition;
        group?.MergeFruits();
    }

    public void FlyTo(Fruit target)
    {
        flyTarget = target;
        flyFrom = Transform.Position;
        flyT = 0f;
        // Ends any walk under way, so it does not resume after the flight.
        _curMoveTime = IdleMoveTime;
    }

    private void Fly()
    {
        flyT += Time.DeltaTime * FlySpeed;
        var target = flyTarget!;
        // Aims at where the target is now, so the flight still ends on it if it moves.
        Transform.Position = Vector3.Lerp(flyFrom, target.Transform.Position, Math.Min(1f, flyT));
        if (flyT < 1f) return;
        flyTarget = null;
        DeSpawn();
        target.MergeComplete();
    }

    public void MergeComplete()
    {
        // Several fruits may land on one target, but the first landing clears isMerging, so the
        // level rises only once per merge.
        if (!isMerging) return;
        LevelUp();
        isMerging = false;
        // Stops an earlier punch and restores the scale, so that the new one does not start from a
        // distorted size.
        tweenAnimation.Kill();
        Transform.LocalScale = Vector3.One;
        tweenAnimation = Transform.TweenPunchScale(new Vector3(0.35f, 0.35f, 0f), 0.3f, 5);
        group?.MergeFruits();
    }

    public void ChangeRed()
    {
        if (_renderer != null) _renderer.Color = new Color(1f, 0f, 0f, 1f);
    }

    public void WarningRed() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        for (var i = 0; i < 2; i++)
        {
            ChangeRed();
            yield return Orvalen.Yielders.Get(FruitGroup.BlinkSeconds);
            // Read after the wait: if the game is decided during the blink, the fruit stays red
            // instead of turning white.
            var decided = LevelManager.instance?.isDoneGame ?? false;
            if (_renderer != null) _renderer.Color = decided ? new Color(1f, 0f, 0f, 1f) : Color.White;
            yield return Orvalen.Yielders.Get(FruitGroup.BlinkSeconds);
        }
    }

    public void DeSpawn()
    {
        // Cleared before pooling, so the idle fruit no longer points at a stick's group.
        group = null;
        global::SimplePool.Despawn(GameObject);
    }
}
