using Engine.UI;

namespace Engine.Tweening;

/// <summary>Fades a whole canvas group (everything under it) through its alpha.</summary>
public static class CanvasGroupTweens
{
    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tweener.To(group, static x => x.Alpha, static (x, a) => x.Alpha = a, alpha, duration);
}
