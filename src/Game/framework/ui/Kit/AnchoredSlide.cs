using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>Slides a piece sideways: a UI piece by its anchored x (from the edge it hangs on), anything else by its local x.</summary>
public static class AnchoredSlide
{
    public static Tween SlideX(Transform target, float x, float duration) =>
        target is RectTransform rt
            ? Tweener.To(rt, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = new Vector2(v, r.AnchoredPosition.Y), x, duration).SetTarget(rt)
            : target.TweenLocalMoveX(x, duration);
}
