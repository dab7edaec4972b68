using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A pooled effect's look: it swells and fades each time it is taken from the pool.</summary>
public sealed class EffectPuff : Behaviour
{
    public SpriteRenderer? sprite;
    public float seconds = 0.45f;
    public float grow = 1.4f;

    protected override void OnEnable()
    {
        if (sprite == null) return;
        Tweener.Kill(Transform);
        Tweener.Kill(sprite);
        Transform.LocalScale = new Vector3(0.4f);
        sprite.Alpha = 1f;
        Transform.TweenScale(grow, seconds).SetTarget(Transform);
        sprite.TweenFade(0f, seconds).SetTarget(sprite);
    }
}
