using System.Numerics;
using Engine;
using Skarnel;

namespace Orvalen;

/// <summary>The tutorial hand: it slides from a dot toward its twin, again and again, until the first link.</summary>
public sealed class Tut : Behaviour
{
    public const float MoveSeconds = 1.3f;

    public Transform? _hand;
    public Transform? _target;
    public Transform? _start;
    public Vector3 _offSet;
    public Vector3 startPos;
    public Vector3 endPos;

    private Engine.Tweening.Tween? move;
    private bool started;

    protected override void Start()
    {
        Brask_DrawingManager.A_DoneDot.Add(DespawnHand);
        startPos = (_start?.Position ?? Vector3.Zero) + _offSet;
        endPos = (_target?.Position ?? Vector3.Zero) + _offSet;
        if (_hand != null) _hand.Position = startPos;
        started = true;
        MoveToTarget();
    }

    protected override void OnEnable()
    {
        if (started) MoveToTarget();
    }

    protected override void OnDisable()
    {
        Brask_DrawingManager.A_DoneDot.Remove(DespawnHand);
        move?.Kill();
        move = null;
    }

    public void MoveToTarget()
    {
        if (_hand == null) return;
        _hand.Position = startPos;
        // Restarting from the start at each end is the gesture again, without making a new move every time.
        move?.Kill();
        move = Engine.Tweening.TransformTweens.TweenMove(_hand, endPos + new Vector3(0.6f, 0f, 0f), MoveSeconds).SetLoops(-1, Engine.Tweening.LoopType.Restart);
    }

    public void DespawnHand() => GameObject.SetActive(false);
}
