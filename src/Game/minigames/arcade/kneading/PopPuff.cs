using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>The little burst where a bubble popped: it swells and fades, then goes back to its pool.</summary>
public sealed class PopPuff : Behaviour
{
    public const float Seconds = 0.3f;

    public Image? image;
    private Action? despawn;

    protected override void OnEnable()
    {
        despawn ??= () => SimplePool.Despawn(GameObject);
        Tweener.Kill(Transform);
        Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f);
        Transform.TweenScale(1.4f, Seconds).OnComplete(despawn);
        if (image != null)
        {
            Tweener.Kill(image);
            image.Color = image.Color with { A = 1f };
            Tweener.To(image, static i => i.Color.A, static (i, a) => i.Color = i.Color with { A = a }, 0f, Seconds).SetTarget(image);
        }
    }
}
