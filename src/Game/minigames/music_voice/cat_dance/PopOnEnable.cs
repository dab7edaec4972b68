using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Orvalen.CatRotate;

/// <summary>Pops in each time its object is shown: a small scale-up with an overshoot.</summary>
public sealed class PopOnEnable : Behaviour
{
    public float fromScale = 0.5f;
    public float seconds = 0.25f;

    private Vector3 rest = Vector3.One;
    private bool hasRest;

    protected override void OnEnable()
    {
        if (!hasRest)
        {
            rest = Transform.LocalScale;
            hasRest = true;
        }
        Tweener.Kill(Transform);
        Transform.LocalScale = rest * fromScale;
        Transform.TweenScale(rest, seconds).SetEase(Ease.OutBack).SetTarget(Transform);
    }

    protected override void OnDisable() => Tweener.Kill(Transform);
}
