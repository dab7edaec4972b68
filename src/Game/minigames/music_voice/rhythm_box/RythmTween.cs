using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Dravune.Game1;

/// <summary>What a pad tween changes on its part.</summary>
public enum RythmTweenKind
{
    Scale = 0,
    Rotate = 1,
}

/// <summary>
/// One tween placed on a pad's part: it runs from wherever the part stands when it starts to its
/// end value, so a tween started half way through another one carries on without a jump.
/// </summary>
public sealed class RythmTween : Behaviour
{
    public RythmTweenKind kind;
    public Vector3 endValue = Vector3.One;
    public float duration = 0.2f;
    public Ease ease = Ease.OutQuad;

    private Tween tween;

    public Tween Tween => tween;

    public void KillTransformTweens() => Tweener.Kill(Transform);

    public void Restart()
    {
        tween = kind == RythmTweenKind.Scale
            ? Transform.TweenScale(endValue, duration)
            : Transform.TweenLocalRotate(endValue.Z, duration);
        tween.SetEase(ease).SetTarget(Transform);
    }
}
