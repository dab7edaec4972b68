using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Orvalen.RedLight;

/// <summary>One of a map's tween animations: a wall sliding to and fro between two places.</summary>
public sealed class MapMover : Behaviour
{
    public Vector3 to;
    public float seconds = 1f;

    public void Play() => Transform.TweenLocalMove(to, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
