/*
 * Starts layout tweens by handing Tweener.To the rect transform, a getter, a setter, the end value
 * and the duration. The accessors take the transform as an argument and capture nothing, and end
 * values pass through unclamped.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of a rect transform's layout values: the anchored position and the size delta.</summary>
public static class RectTransformTweens
{
    public static Tween TweenAnchoredMove(this RectTransform rt, Vector2 end, float duration) =>
        Tweener.To(rt, static x => x.AnchoredPosition, static (x, v) => x.AnchoredPosition = v, end, duration);

    /// <summary>
    /// The setter rereads the position on each write and replaces X alone, so a Y tween can run
    /// alongside.
    /// </summary>
    public static Tween TweenAnchoredMoveX(this RectTransform rt, float end, float duration) =>
        Tweener.To(rt, static x => x.AnchoredPosition.X, static (x, v) => x.AnchoredPosition = x.AnchoredPosition with { X = v }, end, duration);

    public static Tween TweenAnchoredMoveY(this RectTransform rt, float end, float duration) =>
        Tweener.To(rt, static x => x.AnchoredPosition.Y, static (x, v) => x.AnchoredPosition = x.AnchoredPosition with { Y = v }, end, duration);

    public static Tween TweenSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Tweener.To(rt, static x => x.SizeDelta, static (x, v) => x.SizeDelta = v, end, duration);
}
